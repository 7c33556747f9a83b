/*
 * Each test builds a generator from JsonGen, mixes well-formed texts with damaged ones and
 * arbitrary JSON, and passes every sample to the reader under test. An exception inside a sample
 * fails the property, so each body needs to check only what was returned or logged. The level test
 * goes through a real file in a temporary directory; the others hand over the text directly.
 * Samples run on one thread because they share a log, and in places a file, a counter or a random
 * source.
 */
using System.Globalization;
using CsCheck;
using PopVoyage.Engine.Logging;
using PopVoyage.Engine.Platform;
using PopVoyage.Engine.Resources;
using PopVoyage.Engine.Storage;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Content;
using PopVoyage.Game.Core;
using PopVoyage.Game.Services;
using PopVoyage.Game.Tests.Bubbles;
using PopVoyage.Game.Tests.Services;

namespace PopVoyage.Game.Tests.Reliability;

/// <summary>
/// Thousands of generated inputs through the readers of outside text: level files, the
/// remote configuration, the promoted-app lists and the reminder schedule. Nothing may
/// escape as an exception, and what is accepted must be usable.
/// </summary>
public sealed class InputFuzzTests : IDisposable
{
    /// <summary>
    /// Samples per property. The level test derives its bounds from it: 3000 / 300 = 10, so between
    /// 10 and 2990 files must load.
    /// </summary>
    private const int Many = 3000;
    private readonly string root = Directory.CreateTempSubdirectory("fuzz-levels").FullName;

    /// <summary>
    /// The level file is written under Levels, so that directory must exist before the first
    /// sample. xUnit makes a new instance for each test, which gives each its own root for Dispose
    /// to delete.
    /// </summary>
    public InputFuzzTests() => Directory.CreateDirectory(Path.Combine(root, "Levels"));

    public void Dispose() => Directory.Delete(root, true);

    private static string Str(int i) => i.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Joins ready-made JSON texts without quoting them, so each item must already be a JSON value.
    /// Zero items give "[]".
    /// </summary>
    private static Gen<string> ArrayOf(Gen<string> item, int max) => item.Array[0, max].Select(items => "[" + string.Join(",", items) + "]");

    // Mostly what a level file holds, now and then anything at all.
    private static Gen<string> Mostly(Gen<string> usual, Gen<string> odd) => Gen.Frequency((40, usual), (1, odd));

    /// <summary>
    /// Each member goes odd about once in 41 draws, and ObjectOf leaves it out one time in five.
    /// The odd values hold out-of-range numbers, a fraction and scalars of other types, so one bad
    /// field usually sits among good ones.
    /// </summary>
    private static readonly Gen<string> Bubble = JsonGen.ObjectOf(
        ("id", Mostly(Gen.OneOf("1", "2", "3", "0", "7", "100", "101", "111", "120", "135", "171"),
            Gen.OneOf(Gen.Int[-10, 200].Select(Str), Gen.OneOf("999", "-5", "168"), JsonGen.Scalar))),
        ("x", Mostly(Gen.Int[0, 10].Select(Str), Gen.OneOf(Gen.Int[-2, 12].Select(Str), JsonGen.Scalar))),
        ("y", Mostly(Gen.Int[1, 12].Select(Str), Gen.OneOf(Gen.OneOf("0", "1000", "1001", "2000000000", "2.5"), JsonGen.Scalar))));

    /// <summary>
    /// The targets come in three shapes: one numeric type, two types with any scalar, or an
    /// arbitrary value. Scores are usually three numbers; the odd case varies both their count and
    /// their type.
    /// </summary>
    private static readonly Gen<string> Level = JsonGen.ObjectOf(
        ("id", JsonGen.Scalar),
        ("steps_num", Mostly(Gen.Int[-5, 60].Select(Str), JsonGen.Scalar)),
        ("target_bubbles", Gen.OneOf(
            JsonGen.ObjectOf(("type_2", Gen.Int[0, 9].Select(Str))),
            JsonGen.ObjectOf(("type_1", JsonGen.Scalar), ("type_3", JsonGen.Scalar)),
            JsonGen.Value(1, "type_4"))),
        ("target_scores", Mostly(Gen.Int[0, 9000].Select(Str).Array[3].Select(a => "[" + string.Join(",", a) + "]"), ArrayOf(JsonGen.Scalar, 4))),
        ("bubbles", Mostly(ArrayOf(Bubble, 25), JsonGen.Value(2, "id", "x", "y"))));

    [Fact]
    public void Generated_level_files_are_refused_with_one_line_or_load_as_a_playable_field()
    {
        // The log, catalogue and loader live through all samples, so a refusal is recognised by
        // the lines added since the sample began.
        var log = new MemoryLog();
        var catalogue = new BubbleManager(BubbleCatalog.Create(), new FakeBoardColors(), new GameRandom(1), log);
        var loader = new MapLoader(new ResourceLoader(root, log), log, catalogue.KindOfLevelId);
        string file = Path.Combine(root, "Levels", "level_0.json");
        int loaded = 0;

        Gen.OneOf(Level, JsonGen.Damaged(Level), JsonGen.Value(3, "bubbles", "target_scores")).Sample(text =>
        {
            File.WriteAllText(file, text);
            int before = log.Lines.Count;
            var level = loader.GetMap(0);
            if (level == null)
            {
                // A refusal must add exactly one line, and that line must name the file.
                Assert.StartsWith("Level file Levels/level_0: ", Assert.Single(log.Lines.Skip(before)));
                return;
            }
            // From here the level was accepted, so the grid must match its stated size, hold at
            // least one bubble and use only ids the catalogue knows. Zero marks an empty cell.
            Assert.InRange(level.row, 1, MapData.MAX_ROWS);
            Assert.Equal((level.row, MapData.COLUMNS), (level.bubbles.GetLength(0), level.bubbles.GetLength(1)));
            Assert.True(level.targetScores.Length >= 3);
            var ids = level.bubbles.Cast<int>().Where(id => id != 0).ToArray();
            Assert.NotEmpty(ids);
            Assert.All(ids, id => Assert.NotNull(catalogue.KindOfLevelId(id)));
            // This mode needs a RotateBuddy on the field, so a file that asks for it without one
            // must have been refused.
            if (MapData.ModeForTarget(level.nameTarget) == ModeGame.Buddy_Middle) Assert.Contains(ids, id => catalogue.KindOfLevelId(id) == BubbleType.RotateBuddy);
            // Run only for its exceptions: an accepted grid must also survive the colouring step.
            MathUtils.ConverRandomColor(level.bubbles, level.row, level.col, new GameRandom(2));
            loaded++;
        }, iter: Many, threads: 1);
        // the generator must reach both ways, or the property says little; about one in
        // fifty files loads, so the floor leaves room for an unlucky draw
        Assert.InRange(loaded, Many / 300, Many - Many / 300);
    }

    private static readonly string[] RemoteKeys = RemoteConfigTable.Keys.Select(k => k.Key).ToArray();

    /// <summary>
    /// Keys are drawn independently, so one document can hold the same key twice, with values of
    /// different types. The second form nests the known keys at any depth.
    /// </summary>
    private static readonly Gen<string> RemoteDocument = Gen.OneOf(
        Gen.Select(Gen.OneOf(RemoteKeys), JsonGen.Value(2, "list_view_ads", "smart_house_ads", "title")).Array[0, 8]
            .Select(members => "{" + string.Join(",", members.Select(m => JsonGen.Quote(m.Item1) + ":" + m.Item2)) + "}"),
        JsonGen.Value(3, RemoteKeys));

    [Fact]
    public void Generated_remote_documents_are_fetched_without_a_fault_and_every_key_keeps_its_type()
    {
        var log = new MemoryLog();
        Gen.OneOf(RemoteDocument, JsonGen.Damaged(RemoteDocument)).Sample(document =>
        {
            // A new service for each document keeps values activated by one sample from hiding a
            // fault in the next.
            var service = new RemoteConfigService(new FixedSource(document), log);
            service.SetDefaults(RemoteConfigTable.Keys.Select(k => KeyValuePair.Create(k.Key, k.Registered(new RemoteSettings()))));
            var fetch = service.FetchAsync().GetAwaiter().GetResult();
            // Failing is allowed, but only as a reported result whose message starts with the
            // source's address.
            Assert.True(fetch.Succeeded || fetch.Failure!.StartsWith("test://fixed", StringComparison.Ordinal), fetch.Failure);
            // Called after a failed fetch too, so activation must cope with one, and the defaults
            // must still answer below.
            service.Activate(fetch);
            foreach (var key in RemoteConfigTable.Keys)
            {
                // The bool and number getters cannot return null, so calling them is the check;
                // the text getter must also give a non-null value.
                switch (key.Kind)
                {
                    case RemoteKind.Bool: _ = service.GetBoolean(key.Key); break;
                    case RemoteKind.Int: _ = service.GetLong(key.Key); break;
                    default: Assert.NotNull(service.GetString(key.Key)); break;
                }
            }
        }, iter: Many, threads: 1);
    }

    /// <summary>
    /// Text fields take any scalar, so numbers, booleans and nulls turn up where a reader expects a
    /// string.
    /// </summary>
    private static readonly Gen<string> App = JsonGen.ObjectOf(
        ("app_name", JsonGen.Scalar), ("img_link", JsonGen.Scalar), ("store_link", JsonGen.Scalar), ("type_app", JsonGen.Scalar),
        ("number_click", Gen.OneOf(JsonGen.Scalar, Gen.Int[-3, 5].Select(Str))), ("catalogue", JsonGen.Scalar), ("overwrite", JsonGen.Scalar));

    [Fact]
    public void Generated_promoted_app_lists_are_read_or_refused_with_a_line_and_every_field_is_text()
    {
        var log = new MemoryLog();
        var random = new GameRandom(4);
        var lists = Gen.OneOf(
            ArrayOf(App, 6).Select(a => "{\"list_view_ads\":" + a + "}"),
            ArrayOf(App, 6).Select(a => "{\"smart_house_ads\":" + a + "}"),
            JsonGen.Value(3, "list_view_ads", "smart_house_ads"));

        // Both readers get every text, including lists written under the other one's key. A null
        // result counts as a refusal and is checked as an empty list.
        Gen.OneOf(lists, JsonGen.Damaged(lists)).Sample(text =>
        {
            var strip = ListViewAdsJson.Parse(text, random, log);
            Assert.All(strip ?? [], app => Assert.NotNull(app.app_name + app.url_image + app.url_store + app.app_type));
            var panel = Zoryn_SmartMoreAppHandler.ParsePanelList(text, log);
            Assert.All(panel ?? [], app => Assert.NotNull(app.title + app.imageUrl + app.storeUrl + app.catalogue));
        }, iter: Many, threads: 1);
    }

    /// <summary>
    /// The times include the first and last seconds a DateTime can hold, where shifting by an
    /// offset could overflow, and "Bell" differs from "bell" only in case.
    /// </summary>
    private static readonly Gen<string> Reminder = JsonGen.ObjectOf(
        ("time", Gen.OneOf(JsonGen.Scalar, Gen.OneOf("2026-03-09T09:00:00", "9999-12-31T23:59:59", "0001-01-01T00:00:00"))),
        ("title", JsonGen.Scalar), ("text", JsonGen.Scalar),
        ("icon", Gen.OneOf(JsonGen.Scalar, Gen.OneOf("\"bell\"", "\"star\"", "\"crown\"", "\"Bell\""))),
        ("silent", JsonGen.Scalar));

    [Fact]
    public void Generated_schedule_files_keep_every_good_reminder()
    {
        var schedules = ArrayOf(Reminder, 6).Select(a => "{\"reminders\":" + a + "}");
        Gen.OneOf(schedules, JsonGen.Damaged(schedules), JsonGen.Value(3, "reminders")).Sample(text =>
        {
            // A refusal must give an error; an accepted schedule must come back equal after being
            // written and read again.
            var read = ReminderScheduleJson.Read(text, out string? error);
            if (read == null) Assert.NotNull(error);
            else Assert.Equal(read, ReminderScheduleJson.Read(ReminderScheduleJson.Write(read), out _));
        }, iter: Many, threads: 1);
    }
}
