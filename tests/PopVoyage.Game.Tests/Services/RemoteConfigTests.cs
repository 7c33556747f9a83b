/*
 * Checks how remote values get from registered defaults, the key-value store and a fetched JSON
 * document into the running game. Each test starts a FireBaseRun over a store, with a source that
 * answers at once, in sequence, on demand or not at all, and settles it so that the fetch is
 * applied. Starting a second run over the same store stands for a later launch, which shows which
 * values outlive a run. Until a fetch completes or fails, the remote object has only its start
 * values.
 */
using PopVoyage.Engine.Storage;
using PopVoyage.Game.Content;
using PopVoyage.Game.Content.Data;
using PopVoyage.Game.Services;
using PopVoyage.Game.Store;

namespace PopVoyage.Game.Tests.Services;

public sealed class RemoteConfigTests
{
    /// <summary>
    /// Shared by all runs within one test, so a second run finds what the first stored; xUnit gives
    /// each test a fresh one.
    /// </summary>
    private readonly MemoryStore store = new();

    [Fact]
    public void Without_network_the_values_are_the_registered_defaults_and_are_stored()
    {
        // The source is never answered and the run is not settled, so this block sees the state
        // before any fetch has ended.
        using (var waiting = new FireBaseRun(store, new ManualSource(), settle: false))
        {
            // until a fetch completes, the start values hold
            Assert.False(waiting.Remote.game_play_poup_rate_value);
            Assert.Equal(0, waiting.Remote.game_play_level_pass_to_rate_value);
            Assert.Null(waiting.Remote.network_video_ads_value);
            Assert.False(store.HasKey("game_play_poup_rate"));
        }
        // With no source the fetch fails, and that failure is what puts the registered defaults
        // into the remote object and the store.
        using var run = new FireBaseRun(store);

        Assert.True(run.Remote.game_play_poup_rate_value);
        Assert.Equal(10, run.Remote.game_play_level_pass_to_rate_value);
        Assert.Equal("libad", run.Remote.network_video_ads_value);
        Assert.Equal(256, run.Remote.game_play_level_logevent_name_value);
        Assert.Equal(AdUnitSettings.BANNER, run.Remote.libad_banner_ad_id_value);
        Assert.Equal(2, run.Remote.number_win_before_inters_value);
        // Booleans are stored as the text "true" or "false", whole numbers as integers.
        Assert.Equal("true", store.GetString("game_play_poup_rate"));
        Assert.Equal(10, store.GetInt("game_play_level_pass_to_rate"));
        Assert.Equal("We miss you! Tap here to continue your Adventure", store.GetString("notify_day_content"));
        // Not every key is stored: this one has its default of 2 in memory but leaves no trace in
        // the store.
        Assert.False(store.HasKey("number_win_before_inters"));
        Assert.Contains(run.Host.Log.Lines, l => l.StartsWith("Remote config: fetch failed: no remote configuration source is set", StringComparison.Ordinal));
        Assert.Equal(["app_loading", "app_loading"], run.Analytics.Events);
    }

    [Fact]
    public void Fetched_values_are_stored_and_a_later_offline_launch_starts_from_them()
    {
        // Covers a whole number, a boolean, a text, a key that is not stored, a nested object and
        // an unknown key, which must not disturb the rest.
        const string document = """
            { "home_ads_ratio": 50, "game_play_poup_rate": false, "notify_week_title": "Come back",
              "number_win_after_inters": 3, "list_view_ads": { "list_view_ads": [] }, "not_a_key": 1 }
            """;
        using (var online = new FireBaseRun(store, new FixedSource(document)))
        {
            Assert.Equal((50L, false, "Come back", 3L), (online.Remote.home_ads_ratio_value, online.Remote.game_play_poup_rate_value, online.Remote.notify_week_title_value, online.Remote.number_win_after_inters_value));
            // A nested object is handed on as its JSON text, with the spacing of the document.
            Assert.Equal("""{ "list_view_ads": [] }""", online.Remote.list_view_ads_value);
            Assert.Equal((50, "false", "Come back"), (store.GetInt("home_ads_ratio"), store.GetString("game_play_poup_rate"), store.GetString("notify_week_title")));
            Assert.Contains(online.Host.Log.Lines, l => l.StartsWith("Remote config: fetched test://fixed", StringComparison.Ordinal));
        }

        using var offline = new FireBaseRun(store, settle: false);
        // Read before settling: the stored 50 and false have already become this launch's
        // defaults, while the key that is not stored is back at 0 instead of the fetched 3.
        Assert.Equal(RemoteValue.Of(50L), offline.Controller.defaultConfig["home_ads_ratio"]);
        Assert.Equal(RemoteValue.Of(false), offline.Controller.defaultConfig["game_play_poup_rate"]);
        Assert.Equal(RemoteValue.Of(0L), offline.Controller.defaultConfig["number_win_after_inters"]);
        // The fetch fails here for want of a source, so the values below can only come from the
        // store.
        offline.Settle();
        Assert.Equal((50L, false, "Come back"), (offline.Remote.home_ads_ratio_value, offline.Remote.game_play_poup_rate_value, offline.Remote.notify_week_title_value));
        // kept for its own run only
        Assert.Equal(0, offline.Remote.number_win_after_inters_value);
        Assert.Equal("", offline.Remote.list_view_ads_value);
    }

    /// <summary>
    /// The first three rows break the document as a whole, the others only the type of one value.
    /// Text, a fraction, null and a number too large for 64 bits are all refused, not converted or
    /// rounded.
    /// </summary>
    [Theory]
    [InlineData("""{ "home_ads_ratio": 50""", "is not valid JSON")]
    [InlineData("""[ { "home_ads_ratio": 50 } ]""", "is not a JSON object")]
    [InlineData("", "is not valid JSON")]
    [InlineData("""{ "home_ads_ratio": "fifty" }""", "\"home_ads_ratio\" should be a whole number, got \"fifty\"; keeping 35")]
    [InlineData("""{ "home_ads_ratio": 50.5 }""", "\"home_ads_ratio\" should be a whole number, got 50.5; keeping 35")]
    [InlineData("""{ "home_ads_ratio": null }""", "\"home_ads_ratio\" should be a whole number, got null; keeping 35")]
    [InlineData("""{ "home_ads_ratio": 99999999999999999999 }""", "\"home_ads_ratio\" should be a whole number")]
    public void A_broken_document_or_a_wrong_type_keeps_the_stored_value_with_one_log_line(string document, string logged)
    {
        // Differs from the start value of 20, so a result of 35 proves that the stored value was
        // kept and not a built-in one.
        store.SetInt("home_ads_ratio", 35);
        using var run = new FireBaseRun(store, new FixedSource(document));

        Assert.Equal(35, run.Remote.home_ads_ratio_value);
        Assert.Equal(35, store.GetInt("home_ads_ratio"));
        Assert.Single(run.Host.Log.Lines, l => l.Contains(logged, StringComparison.Ordinal));
        Assert.Equal(["app_loading", "app_loading"], run.Analytics.Events);
    }

    [Fact]
    public void A_wrong_type_keeps_a_value_fetched_earlier_in_the_run_and_the_rest_of_the_document_applies()
    {
        // The first document is applied while the run is set up; the second waits for the explicit
        // FetchData below.
        using var run = new FireBaseRun(store, new SequenceSource("""{ "number_win_after_inters": 3 }""",
            """{ "number_win_after_inters": true, "mobile_network_ads_ratio": 60 }"""));
        Assert.Equal(3, run.Remote.number_win_after_inters_value);

        run.Controller.FetchData();
        run.Settle();

        // Keeps the 3 from the first fetch and does not fall back to the default of 0. The valid
        // key beside it is still applied, so one bad value does not reject the document.
        Assert.Equal(3, run.Remote.number_win_after_inters_value);
        Assert.Equal(60, run.Remote.mobile_network_ads_ratio_value);
        Assert.Contains(run.Host.Log.Lines, l => l.Contains("\"number_win_after_inters\" should be a whole number, got true; keeping 3", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_fetch_finishing_on_another_thread_is_applied_on_the_main_thread_in_a_frame()
    {
        var source = new ManualSource();
        var threads = new ThreadRecordingStore(store);
        using var run = new FireBaseRun(threads, source, settle: false);
        run.Host.Step(3);
        Assert.True(run.Controller.IsFetching);
        // Drops the writes made during start-up, so that the list records only those caused by the
        // answer.
        threads.Writers.Clear();

        // Answers from a pool thread. Until the host is stepped, the old value of 14 must hold and
        // nothing may be written, or game state would change outside a frame.
        await Task.Run(() => source.Answer("""{ "count_bubble_exclamation_1": 9 }"""));
        Assert.Equal(14, run.Remote.count_bubble_exclamation_1_value);
        Assert.Empty(threads.Writers);

        run.Settle();
        Assert.Equal(9, run.Remote.count_bubble_exclamation_1_value);
        Assert.Equal(9, store.GetInt("count_bubble_exclamation_1"));
        // A single distinct id equal to the thread that ran Settle shows both that writes took
        // place and that none came from the pool thread.
        Assert.Equal([Environment.CurrentManagedThreadId], threads.Writers.Distinct());
    }

    [Fact]
    public void Without_services_events_are_silent_and_the_values_keep_their_start_values()
    {
        // The stored 50 must not show up below: without services the stored values are not loaded,
        // and the start value of 20 remains.
        store.SetInt("home_ads_ratio", 50);
        using var run = new FireBaseRun(store, withServices: false);
        run.Controller.LogEvent("home_scene");
        run.Controller.LogEvent("rating_submit", "rating_count", 4);

        Assert.Equal(DependencyStatus.Unavailable, run.Controller.dependencyStatus);
        Assert.False(run.RunAnalytics.finishInitFirebase);
        Assert.Equal(20, run.Remote.home_ads_ratio_value);
        Assert.False(run.Remote.game_play_poup_rate_value);
        Assert.Empty(run.Analytics.Events);
        Assert.Single(run.Host.Log.Lines, l => l.StartsWith("FireBase: services Unavailable", StringComparison.Ordinal));
    }

    [Fact]
    public void A_resume_fetches_again_but_the_first_notification_only_marks_the_start()
    {
        using var run = new FireBaseRun(store, new SequenceSource("""{ "home_ads_ratio": 1 }""", """{ "home_ads_ratio": 2 }"""));
        // The first "not paused" notification must not fetch. If it did, the second document would
        // be used and the value would already be 2.
        run.Controller.OnApplicationPause(false);
        run.Settle();
        Assert.Equal(1, run.Remote.home_ads_ratio_value);

        // A real pause followed by a resume starts the next fetch, which takes the second
        // document.
        run.Controller.OnApplicationPause(true);
        run.Controller.OnApplicationPause(false);
        run.Settle();
        Assert.Equal(2, run.Remote.home_ads_ratio_value);
    }

    [Fact]
    public void The_stored_remote_keys_are_the_ones_the_store_index_lists()
    {
        // Ties the two lists together: a key marked as stored in the table must also be in the
        // store index, and the other way round.
        var stored = RemoteConfigTable.Keys.Where(k => k.Stored).Select(k => k.Key);
        Assert.Equal(StoreKeys.RemoteConfig, stored);
    }
}
