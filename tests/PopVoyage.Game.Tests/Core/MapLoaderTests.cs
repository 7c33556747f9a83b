/*
 * Runs MapLoader against real files in a temporary folder and checks both what it returns and what
 * it logs. xUnit builds a new instance for each test case, so every case starts with its own empty
 * folder and log. Tests write level or information files with Write and then call the loader. A
 * file that can't be used must give null or false plus a log line naming it, while a good level
 * must log nothing.
 */
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Content;
using PopVoyage.Game.Tests.Bubbles;
using PopVoyage.Engine.Logging;
using PopVoyage.Engine.Resources;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Tests.Core;

public sealed class MapLoaderTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("levels").FullName;
    private readonly MemoryLog log = new();
    private readonly MapLoader loader;

    /// <summary>
    /// Both subfolders must exist before Write is called, since File.WriteAllText doesn't create
    /// missing directories.
    /// </summary>
    public MapLoaderTests()
    {
        Directory.CreateDirectory(Path.Combine(root, "Levels"));
        Directory.CreateDirectory(Path.Combine(root, "LevelsInfo"));
        loader = new MapLoader(new ResourceLoader(root, log), log);
    }

    /// <summary>
    /// Deletes recursively, because the folder still holds the subfolders and whatever the test
    /// wrote.
    /// </summary>
    public void Dispose() => Directory.Delete(root, true);

    /// <summary>
    /// Takes a path relative to the root and without its extension, the same form in which the log
    /// lines name a file.
    /// </summary>
    private void Write(string path, string text) => File.WriteAllText(Path.Combine(root, path + ".json"), text);

    /// <summary>
    /// Each entry pairs a file's text, or null for no file at all, with a fragment of the expected
    /// log line. Columns run from 0 to 10, so x 11 is outside. In the type_2 entry y 3 becomes row
    /// 1, an odd row, so x 0 shifts to column -1. The entry with y 2000000000 must be refused by
    /// its row number rather than lead to a table of that size.
    /// </summary>
    public static TheoryData<string?, string> BrokenFiles => new()
    {
        { null, "missing" },
        { "{ \"bubbles\": [ ", "not valid JSON" },
        { "[1, 2]", "not a JSON object" },
        { "{ \"target_scores\": [1, 2, 3] }", "no \"bubbles\" array" },
        { "{ \"target_scores\": [1, 2, 3], \"bubbles\": {} }", "no \"bubbles\" array" },
        { "{ \"target_scores\": [1, 2, 3], \"bubbles\": [] }", "\"bubbles\" is empty" },
        { "{ \"target_scores\": [1, 2, 3], \"bubbles\": [ 5 ] }", "is not a JSON object" },
        { LevelJson.Level("type_4", (100, 4, 0)), "no bubble has a row" },
        { LevelJson.Level("type_4", (1, 11, 1)), "bubble 0 (x 11, y 1) lies outside the 1 x 11 table" },
        { LevelJson.Level("type_4", (1, 3, 0), (1, 3, 2)), "bubble 0 (x 3, y 0) lies outside the 2 x 11 table" },
        { LevelJson.Level("type_2", (1, 0, 3)), "bubble 0 (x 0, y 3) lies outside" },
        { LevelJson.Level("type_4", (1, 0, 1), (1, 0, 2_000_000_000)), "\"y\" 2000000000) is above the most rows" },
        { "{ \"target_scores\": [1, 2], \"bubbles\": [ { \"id\": 1, \"x\": 0, \"y\": 1 } ] }", "needs three entries, has 2" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_level_is_logged_with_its_file_and_cannot_be_played(string? text, string problem)
    {
        if (text is not null) Write("Levels/level_4", text);

        Assert.Null(loader.GetMap(4));
        // The prefix and the problem must be on the same line, so a problem logged for another
        // file doesn't count.
        Assert.Contains(log.Lines, l => l.StartsWith("Level file Levels/level_4: ", StringComparison.Ordinal)
                                        && l.Contains(problem, StringComparison.Ordinal));
    }

    /// <summary>
    /// These levels have sound JSON and cells inside the table, but contents that can't be played.
    /// Rows in the messages follow the file's y, so y 2 is reported as row 2 although it is table
    /// row 1. In the entry without bubbles, both 7s become empty cells and the 100 is skipped,
    /// which leaves nothing on the field.
    /// </summary>
    public static TheoryData<string, string> UnplayableFields => new()
    {
        { LevelJson.Level("type_4", (999, 0, 1)), "row 1, column 0 has the unknown id 999" },
        { LevelJson.Level("type_4", (1, 0, 1), (-5, 4, 2)), "row 2, column 4 has the unknown id -5" },
        { LevelJson.Level("type_4", (168, 2, 1)), "unknown id 168" },
        { LevelJson.Level("type_4", (7, 0, 1), (100, 3, 2), (7, 4, 2)), "the field holds no bubble" },
        { LevelJson.Level("type_2", (1, 3, 5), (2, 4, 6)), "no centre buddy" },
    };

    [Theory]
    [MemberData(nameof(UnplayableFields))]
    public void A_field_that_cannot_be_played_is_refused_at_load(string text, string problem)
    {
        // The catalogue supplies the lookup from a level id to its kind. The loader built in the
        // constructor has no such lookup, so these checks need a loader of their own.
        var catalogue = new BubbleManager(BubbleCatalog.Create(), new FakeBoardColors(), new(1), log);
        var checkedLoader = new MapLoader(new ResourceLoader(root, log), log, catalogue.KindOfLevelId);
        Write("Levels/level_4", text);

        Assert.Null(checkedLoader.GetMap(4));
        Assert.Contains(log.Lines, l => l.StartsWith("Level file Levels/level_4: ", StringComparison.Ordinal)
                                        && l.Contains(problem, StringComparison.Ordinal));

        // the placeholders and the centre buddy are kinds a level may hold
        Write("Levels/level_5", LevelJson.Level("type_2", (171, 3, 5), (136, 4, 6), (111, 4, 4)));
        // The same loader that refused level 4 accepts level 5, so the refusals above come from
        // the level's contents and not from the setup.
        Assert.NotNull(checkedLoader.GetMap(5));
    }

    [Fact]
    public void A_good_level_loads_without_a_log_line()
    {
        // The second bubble has file id 0, which is remapped to 7, and y 2, which is row 1. Under
        // type_3 odd rows don't shift, so it stays in column 1.
        Write("Levels/level_0", LevelJson.Level("type_3", (2, 1, 1), (0, 1, 2)));

        var data = loader.GetMap(0);

        Assert.NotNull(data);
        Assert.Equal(7, data.bubbles[1, 1]);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Level_information_fills_both_arrays()
    {
        Write("LevelsInfo/levelInfo", "{ \"gameObjectives\": [0, 1, 3], \"levelNums\": [1, 2, 3] }");

        Assert.True(loader.LoadMap());
        Assert.Equal(new[] { 0, 1, 3 }, loader.gameObjectives);
        Assert.Equal(new[] { 1, 2, 3 }, loader.levelNums);
    }

    /// <summary>
    /// Covers a missing file, valid JSON without gameObjectives, and text that isn't JSON. In the
    /// second case levelNums must stay empty even though the file does list a level.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ \"levelNums\": [1] }")]
    [InlineData("not json")]
    public void Unusable_level_information_answers_false_and_logs(string? text)
    {
        if (text is not null) Write("LevelsInfo/levelInfo", text);

        Assert.False(loader.LoadMap());
        Assert.Empty(loader.levelNums);
        Assert.Contains(log.Lines, l => l.StartsWith("Level file LevelsInfo/levelInfo: ", StringComparison.Ordinal));
    }

    [Theory]
    // levels listed in the information file, the level won, the next one
    [InlineData(42, 41, 42)]
    [InlineData(42, 42, 42)]    // the last shipped level: no level 43 to bounce off
    [InlineData(3000, 2999, 3000)]
    [InlineData(5000, 3000, 3000)]  // never past the map's slots
    [InlineData(0, 7, 7)]       // nothing known to ship: stay
    public void The_next_level_stays_within_the_levels_that_ship(int listed, int current, int next)
    {
        // With 0 listed no file is written, so the count comes from a missing information file.
        if (listed > 0)
            Write(MapLoader.INFO_PATH, $"{{ \"gameObjectives\": [ {string.Join(", ", Enumerable.Repeat(0, listed))} ], " +
                                       $"\"levelNums\": [ {string.Join(", ", Enumerable.Range(1, listed))} ] }}");

        // ShippedCount is asked without a LoadMap call before it. NextLevel then takes the count
        // as its limit: 42 listed and level 41 won gives 42, while 5000 listed still stops at
        // 3000.
        Assert.Equal(next, MapLoader.NextLevel(current, loader.ShippedCount()));
    }
}
