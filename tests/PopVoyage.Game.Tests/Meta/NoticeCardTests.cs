/*
 * Opens the notice card in a scene of its own and checks what it shows when the store reports
 * trouble. The notice comes from the store handed to the host: a MemoryStore that carries it from
 * the start, or a real SqliteStore made to fail in mid run. Cards queue, so closing one and
 * stepping on brings up the next, or leaves Showing null.
 */
using Microsoft.Data.Sqlite;
using PopVoyage.Engine;
using PopVoyage.Engine.Storage;
using PopVoyage.Game.Content;
using PopVoyage.Game.Popups;

namespace PopVoyage.Game.Tests.Meta;

/// <summary>The message card telling the player what became of their saved progress.</summary>
public sealed class NoticeCardTests
{
    private static NoticeCard Open(HeadlessHost host)
    {
        host.Scenes.Register("Any", scene => NoticeCard.Create(scene));
        host.LoadScene("Any");
        // These frames bring a notice already held by the store onto the screen, so a card shown
        // by the test afterwards has to queue behind it.
        host.Step(3);
        return host.Get<NoticeCard>();
    }

    [Theory]
    [InlineData(StoreNotice.Restored, "Progress restored")]
    [InlineData(StoreNotice.StartedAnew, "Progress lost")]
    [InlineData(StoreNotice.NotSaving, "Progress cannot be saved")]
    public void A_store_notice_is_shown_once_and_other_cards_wait_their_turn(StoreNotice notice, string title)
    {
        using var host = new HeadlessHost(store: new MemoryStore(notice));
        var card = Open(host);
        card.Show(NoticeTexts.LevelCannotBePlayed(4));

        Assert.Equal(title, card.Showing?.Title);
        Assert.Single(host.Log.Lines, l => l == "Notice shown: " + title);
        card.Close();
        host.Step(10);
        Assert.Equal("Level 4 cannot be played", card.Showing?.Title);
        card.Close();
        host.Step(10);
        Assert.Null(card.Showing);
    }

    [Fact]
    public void A_store_that_stops_saving_mid_run_is_told_on_screen_and_the_run_goes_on()
    {
        string folder = Directory.CreateTempSubdirectory("store").FullName;
        try
        {
            // The type check matters: the trigger set up later can only affect a store that really
            // writes to the file.
            using (var store = Assert.IsType<SqliteStore>(KeyValueStoreFactory.Open(folder, new Engine.Logging.MemoryLog())))
            {
                using var host = new HeadlessHost(store: store);
                var card = Open(host);
                Assert.Null(card.Showing);
                store.SetInt("level", 4);
                // Without pooling, disposing this second connection really closes the file, so it
                // cannot hold up later work on it or the deletion of the folder.
                using (var other = new SqliteConnection($"Data Source={store.FilePath};Pooling=false"))
                {
                    other.Open();
                    using var block = other.CreateCommand();
                    // The trigger makes every later insert into kv fail as a full disk would.
                    // Level 4 was stored before it existed.
                    block.CommandText = "CREATE TRIGGER full BEFORE INSERT ON kv BEGIN SELECT RAISE(ABORT, 'database or disk is full'); END;";
                    block.ExecuteNonQuery();
                }

                store.SetInt("BestLevelFinish", 5);
                host.Step();

                Assert.Equal("Progress cannot be saved", card.Showing?.Title);
                // The 5 could not be written to the file, yet it still reads back, so play goes on
                // with the unsaved value.
                Assert.Equal((4, 5), (store.GetInt("level"), store.GetInt("BestLevelFinish")));
            }
        }
        finally
        {
            // Pooled connections can keep the file open after the store is disposed, and on
            // Windows an open file cannot be deleted.
            SqliteConnection.ClearAllPools();
            Directory.Delete(folder, true);
        }
    }
}
