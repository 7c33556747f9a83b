/*
 * Checks the table of piece records that BubbleCatalog creates: which kinds and colours exist,
 * which level numbers they carry, which pictures they name and whether their numbers suit their
 * kind. The records are created once and only read, so the tests share them. Level loading and the
 * colour draw depend on these IDs, so a changed number here affects the level files too.
 */
using PopVoyage.Engine.Logging;
using PopVoyage.Engine.Platform;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Content;
using PopVoyage.Game.Core;
using PopVoyage.Game.Tests.Bubbles;

namespace PopVoyage.Game.Tests.Content;

public sealed class BubbleCatalogTests
{
    private static readonly BubbleData[] Records = BubbleCatalog.Create();

    /// <summary>
    /// None is left out, as it marks a piece without colour and is expected only on uncoloured
    /// kinds.
    /// </summary>
    private static readonly BubbleColor[] Colours =
        Enum.GetValues<BubbleColor>().Where(c => c != BubbleColor.None).ToArray();

    [Fact]
    public void Every_kind_is_there_in_every_colour_it_can_have_and_the_catalogue_builds()
    {
        var manager = new BubbleManager(Records, new FakeBoardColors(), new GameRandom(1), new MemoryLog());

        foreach (var type in Enum.GetValues<BubbleType>().Where(t => t != BubbleType.None))
        {
            var colours = Records.Where(d => d.type == type).Select(d => d.color).Order().ToArray();
            // ChangeBubble2 is named separately because it needs a record per colour in addition
            // to the kinds IsColorBubble accepts.
            bool coloured = MathUtils.IsColorBubble(type) || type == BubbleType.ChangeBubble2;
            // Comparing sorted lists catches a missing colour as well as a doubled one.
            Assert.Equal(coloured ? Colours : [BubbleColor.None], colours);
        }
        // Equal counts mean that no two records fell onto the same key of the manager's
        // dictionary.
        Assert.Equal(Records.Length, manager.dictionBubbleDatas.Count);
    }

    [Fact]
    public void Level_numbers_follow_the_loader_and_the_colour_placeholders()
    {
        var ids = Records.ToDictionary(d => d.ID);

        for (int id = 1; id <= 7; id++) Assert.Equal((BubbleType.Normal, (BubbleColor)id), (ids[id].type, ids[id].color));
        // IDs 11 to 16 carry colours 1 to 6, and 10 carries colour 7: 12 gives 2, while 10 would
        // give 0 by subtraction and is the exception.
        for (int id = 10; id <= 16; id++) Assert.Equal((BubbleColor)(id == 10 ? 7 : id - 10), ids[id].color);
        Assert.Equal((BubbleType.Normal, BubbleColor.Blue), (Records[0].type, Records[0].color));
        // ConverRandomColor writes 128 and 131 in place of 136 and 135, so the first two need
        // records and the last two must have none.
        Assert.Contains(128, ids.Keys);
        Assert.Contains(131, ids.Keys);
        Assert.DoesNotContain(ids.Keys, id => id is 0 or 100 or 135 or 136 or 171);
    }

    /// <summary>
    /// A normal piece leaves its kind out of the name, a colourless one leaves out the colour, and
    /// a digit stays joined to the word before it.
    /// </summary>
    [Theory]
    [InlineData(BubbleType.Normal, BubbleColor.Blue, "bubble_blue")]
    [InlineData(BubbleType.Buddy, BubbleColor.Red, "bubble_buddy_red")]
    [InlineData(BubbleType.AddStep5, BubbleColor.Pink, "bubble_add_step5_pink")]
    [InlineData(BubbleType.Big3Buddy, BubbleColor.None, "bubble_big3_buddy")]
    public void Pictures_use_the_atlas_names(BubbleType type, BubbleColor color, string sprite)
    {
        Assert.Equal(sprite, Records.Single(d => d.type == type && d.color == color).sprite);
    }

    [Fact]
    public void Counters_delays_and_animated_objects_fit_their_kinds()
    {
        // Reads the first record of a kind only, so other colours of that kind are not compared.
        float Counter(BubbleType t) => Records.First(d => d.type == t).valueBad;

        Assert.All(new[] { BubbleType.Bog, BubbleType.Ice3, BubbleType.Ice7, BubbleType.Gold, BubbleType.AddStep,
                           BubbleType.AddStep5, BubbleType.StepBubble }, t => Assert.True(Counter(t) > 0, t.ToString()));
        Assert.True(Counter(BubbleType.Poison) < 0);
        Assert.All(Records.Where(d => MathUtils.IsSpecialBubble(d.type)), d => Assert.True(d.additionDelay > 0, d.type.ToString()));
        Assert.True(Records.Single(d => d.type == BubbleType.Flash).additionDelay > 0.25f);
        // The flag and the object type must agree both ways: an animated record names a pool item,
        // and a plain one names none.
        Assert.All(Records, d => Assert.Equal(d.useAnimObject, d.animObjectType != PoolItem.None));
        Assert.All(Records, d => Assert.True(d.effect is not null && d.preloadNumber > 0 && d.durationEffect > 0, d.sprite));
    }
}
