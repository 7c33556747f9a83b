/*
 * Checks that progress kept in a real SQLite file survives closing and reopening the store.
 * Calling OpenRun twice on the same folder stands for two runs of the game; the first store is
 * disposed before the second opens. Both runs write to one log, so the log checks cover the whole
 * test.
 */
using PopVoyage.Engine.Logging;
using PopVoyage.Engine.Storage;
using PopVoyage.Game.Store;

namespace PopVoyage.Game.Tests.Meta;

public sealed class PlayerDataSqliteTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so the Guid gives every test its own folder.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "pop-voyage-store-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLog log = new();
    private PlayerData PlayerData = null!;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Also replaces the PlayerData field, so later reads go through the newly opened store. The
    /// caller owns the returned store and must dispose it.
    /// </summary>
    private IKeyValueStore OpenRun()
    {
        var store = KeyValueStoreFactory.Open(folder, log);
        Assert.IsType<SqliteStore>(store);
        PlayerData = new PlayerData(store, log);
        return store;
    }

    [Fact]
    public void Progress_survives_a_restart_of_the_file_store()
    {
        using (OpenRun() as IDisposable)
        {
            PlayerData.CurrentLevel = 9;
            PlayerData.BestLevelFinish = 8;
            PlayerData.SetNumberStar(8, 2);
            PlayerData.SetLives(3);
            PlayerData.SetMusic(0);
            PlayerData.SetTicks(StoreKeys.TIME_STAMP, 638_730_123_456_789_012L);
            PlayerData.SetString(StoreKeys.LIST_MORE_APP_CLICKED, "app-a;app-b");
        }

        using var reopened = OpenRun() as IDisposable;
        Assert.Equal(9, PlayerData.CurrentLevel);
        Assert.Equal(8, PlayerData.BestLevelFinish);
        Assert.Equal(2, PlayerData.GetNumberStar(8));
        // Level 9 and the sound setting were never written, so they show that defaults still apply
        // next to restored values.
        Assert.Equal(0, PlayerData.GetNumberStar(9));
        Assert.Equal(3, PlayerData.GetLives());
        Assert.Equal(0, PlayerData.GetMusic);
        Assert.Equal(1, PlayerData.GetSound);
        Assert.Equal(638_730_123_456_789_012L, PlayerData.GetTicks(StoreKeys.TIME_STAMP));
        Assert.Equal("app-a;app-b", PlayerData.GetString(StoreKeys.LIST_MORE_APP_CLICKED, ""));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_value_of_the_wrong_type_in_the_file_reads_as_the_default_and_is_kept()
    {
        using (OpenRun() as IDisposable) PlayerData.SetString(StoreKeys.BEST_LEVEL_FINISH, "lots");

        using var reopened = OpenRun() as IDisposable;
        Assert.Equal(1, PlayerData.BestLevelFinish);
        Assert.Equal("lots", PlayerData.GetString(StoreKeys.BEST_LEVEL_FINISH, ""));
        // The failed number read logs one line, and reading the same key as text adds none.
        Assert.Single(log.Lines);
    }
}
