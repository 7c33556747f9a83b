/*
 * Exports a store to a JSON file and imports it into another, then tries files that must be
 * refused. Played supplies the filled store: it is the source of the export, and in the refusal
 * tests the store that must survive. Results carry Ok and a Message, and the tests look for the
 * reason in that message. Files go into a temporary folder that is created for each test and
 * deleted with its contents afterwards.
 */
using PopVoyage.Engine.Storage;
using PopVoyage.Game.Assists;
using PopVoyage.Game.Store;

namespace PopVoyage.Game.Tests.Assists;

/// <summary>The progress written to one JSON file and read back, and the files an import refuses.</summary>
public sealed class SaveTransferTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("pv-save-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string FilePath(string name = "save.json") => Path.Combine(folder, name);

    /// <summary>
    /// Mixes plain numbers, stars kept under one key per level, a timestamp held as digits in a
    /// string, and key bindings, so that both integer and string entries make the trip.
    /// </summary>
    private static MemoryStore Played()
    {
        var store = new MemoryStore();
        store.SetInt(StoreKeys.LEVEL, 14);
        store.SetInt(StoreKeys.BEST_LEVEL_FINISH, 13);
        store.SetInt(StoreKeys.NumberStar(1), 3);
        store.SetInt(StoreKeys.NumberStar(13), 1);
        store.SetInt(StoreKeys.CURRENT_LIVE, 2);
        store.SetString(StoreKeys.TIME_STAMP, "638712345678901234");
        store.SetInt(StoreKeys.SETTING_MUSIC, 0);
        store.SetInt(StoreKeys.SETTING_GAME_SPEED, 2);
        store.SetString(StoreKeys.SETTING_KEYS, "Shoot=W;Undo=U");
        return store;
    }

    [Fact]
    public void An_exported_save_imported_elsewhere_brings_the_same_progress_and_drops_what_it_lacks()
    {
        Assert.True(SaveTransfer.Export(Played(), FilePath()).Ok);
        var other = new MemoryStore();
        // The receiving store is further on, at level 40, and holds two keys the save lacks.
        // Import must still bring it down to 14, so it replaces the progress and does not keep the
        // higher value.
        other.SetInt(StoreKeys.LEVEL, 40);
        other.SetInt(StoreKeys.NumberStar(39), 2);
        other.SetInt(StoreKeys.RATE_GAME, 1);

        var result = SaveTransfer.Import(other, FilePath());

        Assert.True(result.Ok, result.Message);
        Assert.Equal((14, 13, 3, 1, 2, 0, 2), (other.GetInt(StoreKeys.LEVEL), other.GetInt(StoreKeys.BEST_LEVEL_FINISH),
            other.GetInt(StoreKeys.NumberStar(1)), other.GetInt(StoreKeys.NumberStar(13)), other.GetInt(StoreKeys.CURRENT_LIVE),
            other.GetInt(StoreKeys.SETTING_MUSIC), other.GetInt(StoreKeys.SETTING_GAME_SPEED)));
        Assert.Equal("638712345678901234", other.GetString(StoreKeys.TIME_STAMP));
        Assert.Equal("Shoot=W;Undo=U", other.GetString(StoreKeys.SETTING_KEYS));
        // the save's progress replaces the old one: what it does not hold is gone
        Assert.False(other.HasKey(StoreKeys.NumberStar(39)));
        // HasKey tells a removed entry from one merely set to zero.
        Assert.False(other.HasKey(StoreKeys.RATE_GAME));
    }

    /// <summary>
    /// Each case pairs a file with words its message must contain; for a bad entry that is the
    /// quoted key. Four stars are out of range, "NumberStar_04" is refused for its spelling, level
    /// 0 is too low, and a number in quotes does not pass for a number. Key bindings are checked by
    /// content too: "Jump=W" names no known action.
    /// </summary>
    [Theory]
    [InlineData("not json at all", "not readable JSON")]
    [InlineData("[1, 2]", "not a Pop Voyage save")]
    [InlineData("""{"format": "other-game", "version": 1, "progress": {}}""", "not a Pop Voyage save")]
    [InlineData("""{"format": "pop-voyage-save", "version": 2, "progress": {}}""", "another version")]
    [InlineData("""{"format": "pop-voyage-save", "version": 1}""", "no progress")]
    [InlineData("""{"format": "pop-voyage-save", "version": 1, "progress": {"level": 3, "secret": 1}}""", "\"secret\"")]
    [InlineData("""{"format": "pop-voyage-save", "version": 1, "progress": {"level": "3"}}""", "\"level\"")]
    [InlineData("""{"format": "pop-voyage-save", "version": 1, "progress": {"level": 0}}""", "\"level\"")]
    [InlineData("""{"format": "pop-voyage-save", "version": 1, "progress": {"NumberStar_4": 4}}""", "\"NumberStar_4\"")]
    [InlineData("""{"format": "pop-voyage-save", "version": 1, "progress": {"NumberStar_04": 1}}""", "\"NumberStar_04\"")]
    [InlineData("""{"format": "pop-voyage-save", "version": 1, "progress": {"time_stamp": "-5"}}""", "\"time_stamp\"")]
    [InlineData("""{"format": "pop-voyage-save", "version": 1, "progress": {"level": 3, "level": 4}}""", "twice")]
    [InlineData("""{"format": "pop-voyage-save", "version": 1, "progress": {"setting_keys": "Jump=W"}}""", "\"setting_keys\"")]
    [InlineData("""{"format": "pop-voyage-save", "version": 1, "progress": {"current_live": 2.5}}""", "\"current_live\"")]
    public void A_damaged_or_foreign_file_is_refused_with_the_reason_and_changes_nothing(string text, string reason)
    {
        File.WriteAllText(FilePath(), text);
        var store = Played();

        var result = SaveTransfer.Import(store, FilePath());

        Assert.False(result.Ok);
        Assert.Contains(reason, result.Message);
        // In the "secret" case the file also holds a valid level 3, yet the store must stay at 14.
        // Import therefore has to check the whole file before it writes anything.
        Assert.Equal((14, 3, "638712345678901234"), (store.GetInt(StoreKeys.LEVEL), store.GetInt(StoreKeys.NumberStar(1)), store.GetString(StoreKeys.TIME_STAMP)));
    }

    [Fact]
    public void A_missing_or_oversized_file_is_refused()
    {
        Assert.False(SaveTransfer.Import(Played(), FilePath("absent.json")).Ok);
        // One byte over the limit is the smallest size to refuse. The zero bytes are not JSON
        // either, so the word "larger" below shows that size was the reason given.
        File.WriteAllBytes(FilePath("big.json"), new byte[SaveTransfer.MaxFileBytes + 1]);
        var big = SaveTransfer.Import(Played(), FilePath("big.json"));
        Assert.False(big.Ok);
        Assert.Contains("larger", big.Message);
    }

    [Fact]
    public void An_export_that_cannot_be_written_says_so_and_leaves_no_partial_file()
    {
        // The target is an existing directory, which cannot be written as a file, so the export
        // fails on disk and not on its data.
        var result = SaveTransfer.Export(Played(), folder);
        Assert.False(result.Ok);
        // The temporary name is the target path plus ".tmp", which here lies beside the test
        // folder and not inside it, so Dispose would not remove a leftover.
        Assert.False(File.Exists(folder + ".tmp"));
    }
}
