using PopVoyage.Art;
using PopVoyage.Game.Core;
using PopVoyage.Game.Content;

namespace PopVoyage.Game.Tests.Content;

public sealed class CatalogSpritesTests
{
    // Kinds whose pictures are painted on another branch; empty this once they are in the atlas.
    private static readonly BubbleType[] PaintedElsewhere =
    [
        BubbleType.Buddy, BubbleType.RotateBuddy, BubbleType.FlyBuddy, BubbleType.IronBuddy, BubbleType.IceBuddy,
        BubbleType.Big3Buddy, BubbleType.Big7Buddy, BubbleType.Color3, BubbleType.Color7, BubbleType.Ice3, BubbleType.Ice7,
    ];

    [Fact]
    public void Every_picture_the_catalogue_names_is_in_the_atlas()
    {
        var atlas = GameAtlas.Build();
        var missing = BubbleCatalog.Create()
            .Where(d => !PaintedElsewhere.Contains(d.type) && !atlas.TryGet(d.sprite, out _))
            .Select(d => d.sprite)
            .ToArray();
        Assert.True(missing.Length == 0, "no picture for: " + string.Join(", ", missing));
    }
}
