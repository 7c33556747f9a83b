/*
 * Tests the bubble records' lookups, the sharing of effect pools and the random draws. A small
 * hand-made table serves the lookup and pool tests, where exact order and values matter, while the
 * draws use the full BubbleCatalog. FakeBoardColors stands for the colours on the board and counts
 * how often they are asked for. The random source has a fixed seed, so the sets of drawn kinds
 * come out the same on each run.
 */
using PopVoyage.Engine.Logging;
using PopVoyage.Engine.Platform;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Content;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Tests.Bubbles;

public sealed class BubbleManagerTests
{
    /// <summary>
    /// The test class is created anew for each test, so the log starts empty and can be compared as
    /// a whole.
    /// </summary>
    private readonly MemoryLog log = new();

    private static BubbleData Record(BubbleType type, BubbleColor color, int id, int layer = 0, string? effect = null,
        int rotation = 0, float duration = 0.5f, int preload = 1) =>
        new() { type = type, color = color, ID = id, layer = layer, effect = effect, rotation = rotation,
                durationEffect = duration, preloadNumber = preload, sprite = "" };

    /// <summary>
    /// The order matters. Cyan comes first and Blue second, with different IDs and layers, so the
    /// tests can tell a fall-back to the first record from one to the second or to (Normal, Blue).
    /// </summary>
    private static readonly BubbleData[] Small =
    [
        Record(BubbleType.Normal, BubbleColor.Cyan, 2, layer: 4, effect: "Pop_Cyan"),
        Record(BubbleType.Normal, BubbleColor.Blue, 1, layer: 6, effect: "Pop_Blue", duration: 0.7f, preload: 9),
        Record(BubbleType.AddStep, BubbleColor.Blue, 41, effect: "Pop_Blue", duration: 2f),
        Record(BubbleType.Bomb, BubbleColor.None, 101, layer: 3, effect: "Explosion", rotation: 30),
        Record(BubbleType.Iron, BubbleColor.None, 120),
    ];

    private BubbleManager Manager(BubbleData[] records, params BubbleColor[] present) =>
        new(records, new FakeBoardColors(present), new GameRandom(11), log);

    [Fact]
    public void Unknown_keys_answer_the_fixed_fall_backs_and_log()
    {
        var manager = Manager(Small);

        Assert.Equal(2, manager.GetData(999).ID);                                    // the first record
        Assert.Equal(6, manager.GetLayer(999));                                      // the second record's layer
        Assert.Equal(3, manager.GetLayer(101));
        Assert.Equal(1, manager.GetData((BubbleType.Star, BubbleColor.None)).ID);     // (Normal, Blue)
        Assert.Equal((0, 101), (manager.GetID((BubbleType.Star, BubbleColor.Red)), manager.GetID((BubbleType.Bomb, BubbleColor.None))));
        Assert.Equal((0, 30), (manager.GetRotation((BubbleType.Star, BubbleColor.Red)), manager.GetRotation((BubbleType.Bomb, BubbleColor.None))));
        // Five lookups above miss but only two lines are logged. The ID and rotation lookups by
        // pair answer 0 in silence.
        Assert.Equal(new[] { "UnKnow ID : 999", "Bug Select new Bubble :(Star, None)" }, log.Lines);
    }

    /// <summary>
    /// One effect entry is made per template, in record order, and the first record to use it sets
    /// its values. AddStep Blue also names Pop_Blue, so it gets no entry: its 2 s is ignored for
    /// Blue's 0.7 s, and DataFix points it to (Normal, Blue). Iron has no effect and appears in
    /// neither list.
    /// </summary>
    [Fact]
    public void Records_sharing_a_template_share_the_first_ones_pool()
    {
        var table = Manager(Small).ApplyEffect();

        Assert.Equal(new[] { (BubbleType.Normal, BubbleColor.Cyan), (BubbleType.Normal, BubbleColor.Blue), (BubbleType.Bomb, BubbleColor.None) },
            table.EffectTypes.Select(e => (e.type, e.color)));
        var blue = table.EffectTypes[1];
        Assert.Equal(("", "Pop_Blue", 0.7f, 9f), (blue.name, blue.effectPrefab, blue.duration, blue.preloadNumber));
        Assert.Equal((BubbleType.Normal, BubbleColor.Blue), Assert.Single(table.DataFix, kv => kv.Key == (BubbleType.AddStep, BubbleColor.Blue)).Value);
        Assert.Single(table.DataFix);
    }

    [Theory]
    [InlineData(2, BubbleType.Bomb, BubbleColor.Red)]       // ID given twice
    [InlineData(77, BubbleType.Bomb, BubbleColor.None)]     // pair given twice
    public void A_duplicate_in_the_scene_data_stops_the_build(int id, BubbleType type, BubbleColor color)
    {
        // Append makes a new sequence and leaves the shared table as it was. Each case repeats
        // just one key: 2 is Cyan's ID with a new pair, and 77 is a new ID with Bomb's pair.
        var records = Small.Append(Record(type, color, id)).ToArray();

        Assert.Throws<InvalidDataException>(() => Manager(records));
    }

    [Fact]
    public void With_no_colour_on_the_board_draws_fall_back_to_blue_and_colourless_specials()
    {
        var board = new FakeBoardColors();
        var manager = new BubbleManager(BubbleCatalog.Create(), board, new GameRandom(5), log);

        // ToList runs the 200 draws here. Left lazy, they would run again on each use and upset
        // the recount total below.
        var specials = Enumerable.Range(0, 200).Select(_ => manager.GetRandSpecialType()).ToList();

        Assert.Equal(BubbleColor.Blue, manager.GetRandomColor());
        Assert.Equal(new[] { BubbleType.Bomb, BubbleType.Fire, BubbleType.Flash, BubbleType.Iron },
            specials.Select(d => d.type).Distinct().Order());
        Assert.All(specials, d => Assert.Equal(BubbleColor.None, d.color));
        // 200 special draws and one colour draw, each of which counts the board's colours afresh.
        Assert.Equal(201, board.Recounts);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void With_colours_on_the_board_draws_take_only_those()
    {
        var manager = new BubbleManager(BubbleCatalog.Create(), new FakeBoardColors(BubbleColor.Red, BubbleColor.Cyan), new GameRandom(5), log);

        var colors = Enumerable.Range(0, 100).Select(_ => manager.GetRandomColor()).ToHashSet();
        var specials = Enumerable.Range(0, 300).Select(_ => manager.GetRandSpecialType()).ToList();

        // Cyan comes before Red although the fake was given them the other way round, so callers
        // don't get the order of the board.
        Assert.Equal(new[] { BubbleColor.Cyan, BubbleColor.Red }, manager.ColorsPresent());
        Assert.Equal(new HashSet<BubbleColor> { BubbleColor.Red, BubbleColor.Cyan }, colors);
        // With colours present, coloured kinds join the draw and the four kinds of the empty board
        // become seven.
        Assert.Equal(7, specials.Select(d => d.type).Distinct().Count());
        // Colourless kinds are left out here because their colour is not one from the board.
        Assert.All(specials.Where(d => MathUtils.IsColorBubble(d.type)), d => Assert.Contains(d.color, colors));
        Assert.Empty(log.Lines);
    }
}
