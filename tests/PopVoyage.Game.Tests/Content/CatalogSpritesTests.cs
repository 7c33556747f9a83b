/*
 * Checks that each sprite name in the bubble catalogue can be found in the built game atlas.
 */
using PopVoyage.Art;
using PopVoyage.Game.Content;

namespace PopVoyage.Game.Tests.Content;

public sealed class CatalogSpritesTests
{
    [Fact]
    public void Every_picture_the_catalogue_names_is_in_the_atlas()
    {
        var atlas = GameAtlas.Build(typeface: null);
        // Missing names are collected first, so one failed run lists them all in sorted order.
        var missing = BubbleCatalog.Create().Select(d => d.sprite).Distinct()
            .Where(name => !atlas.TryGet(name, out _)).Order(StringComparer.Ordinal).ToArray();
        Assert.True(missing.Length == 0, $"{missing.Length} pictures missing from the atlas: {string.Join(", ", missing)}");
    }
}
