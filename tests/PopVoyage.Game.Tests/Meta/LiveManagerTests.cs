/*
 * Checks how LiveManager gives lives back over time, with a store in memory and a clock that the
 * test moves. The constructor loads the "Map" scene, which adds the manager; a test then sets
 * lives and stamp with Given, moves the clock with Away, lets the manager work with Evaluate and
 * reads PlayerData. Times are in ticks, a life takes one Interval of five minutes and five lives
 * are full. xUnit creates the class anew for each test, so no store, host or clock is shared.
 */
using PopVoyage.Engine;
using PopVoyage.Engine.Platform;
using PopVoyage.Engine.Storage;
using PopVoyage.Game.Lives;
using PopVoyage.Game.Map;
using PopVoyage.Game.Store;

namespace PopVoyage.Game.Tests.Meta;

public sealed class LiveManagerTests : IDisposable
{
    private PlayerData PlayerData => PlayerData.Of(host.Host);
    private static readonly long Minute = LiveManager.TICK_IN_MINUTES;
    private static readonly long Interval = 5 * Minute;

    /// <summary>
    /// Kept beside the host so that tests can read raw keys and write broken values past
    /// PlayerData.
    /// </summary>
    private readonly MemoryStore store = new();
    private readonly HeadlessHost host;
    private readonly LiveManager lives;

    public LiveManagerTests()
    {
        host = new HeadlessHost(store: store);
        host.Scenes.Register("Map", scene => scene.CreateNode("LiveManager").AddComponent<LiveManager>());
        host.Scenes.Register("Other", scene => scene.CreateNode("Empty"));
        host.LoadScene("Map");
        lives = host.Get<LiveManager>();
    }

    public void Dispose() => host.Dispose();

    private long Now => host.Clock.Now.Ticks;

    private long Stamp => PlayerData.GetTicks(StoreKeys.TIME_STAMP);

    /// <summary>
    /// Sets the lives and a stamp that is stampAge ticks old. A negative age puts the stamp ahead
    /// of the clock, as after the clock was set back.
    /// </summary>
    private void Given(int livesHeld, long stampAge)
    {
        PlayerData.SetLives(livesHeld);
        lives.SetTimeStamp(Now - stampAge);
    }

    // Any run of FRAME_TO_UPDATE + 1 frames holds exactly one evaluation.
    private void Evaluate() => host.Step(LiveManager.FRAME_TO_UPDATE + 1);

    /// <summary>
    /// Moves the clock without running a frame, so the manager learns of the time only at its next
    /// evaluation.
    /// </summary>
    private void Away(long ticks) => host.Clock.Advance(TimeSpan.FromTicks(ticks));

    [Fact]
    public void Losing_the_first_life_starts_the_interval_and_it_comes_back_five_minutes_later()
    {
        // An empty store counts as five lives, so this is the step from full to 4 that starts the
        // clock.
        lives.MinusLive();
        Assert.Equal(4, PlayerData.GetLives());
        Assert.Equal(Now, Stamp);

        Away(Interval - Minute);
        Evaluate();
        Assert.Equal(4, PlayerData.GetLives());
        // Four of five minutes are gone. The second of slack covers the time that the stepped
        // frames add themselves.
        Assert.InRange(lives.timeLeftBonus, Minute - TimeSpan.TicksPerSecond, Minute);

        Away(Minute);
        // The clock also moves while Evaluate steps, so the new stamp can only be pinned between
        // the times before and after.
        long before = Now;
        Evaluate();
        Assert.Equal(5, PlayerData.GetLives());
        Assert.InRange(Stamp, before, Now);
    }

    /// <summary>
    /// Only whole intervals count: 11 minutes hold two, so 1 life becomes 3, while 4 minutes hold
    /// none.
    /// </summary>
    [Theory]
    [InlineData(4, 12, 5)] // two intervals, clamped to full; the 2 minutes over are dropped
    [InlineData(2, 120, 5)]
    [InlineData(1, 11, 3)]
    [InlineData(3, 4, 3)]
    [InlineData(0, 60 * 24 * 365 * 10, 5)] // ten years away
    public void One_evaluation_grants_the_whole_intervals_since_the_stamp(int held, long minutesAgo, int expected)
    {
        Given(held, minutesAgo * Minute);
        long stampBefore = Stamp;
        long before = Now;
        Evaluate();

        Assert.Equal(expected, PlayerData.GetLives());
        // With no life granted the stamp has to stay, or each evaluation would throw away the time
        // already waited.
        if (minutesAgo < 5)
        {
            Assert.Equal(stampBefore, Stamp);
            return;
        }
        Assert.InRange(Stamp, before, Now);
        if (expected < 5)
        {
            // the next life needs a whole new interval
            Evaluate();
            Assert.InRange(lives.timeLeftBonus, Interval - TimeSpan.TicksPerSecond, Interval);
        }
    }

    [Fact]
    public void Losing_a_life_below_full_keeps_the_running_interval()
    {
        Given(3, 2 * Minute);
        long stamp = Stamp;
        lives.MinusLive();
        Assert.Equal(2, PlayerData.GetLives());
        // The stamp stays two minutes old, so the next life is still due in three minutes and not
        // in five.
        Assert.Equal(stamp, Stamp);
    }

    [Fact]
    public void Losing_a_life_at_zero_stores_zero()
    {
        Given(0, Minute);
        lives.MinusLive();
        // Reads the raw key with -1 as the default, so a stored 0 can be told from a key that was
        // never written.
        Assert.Equal(0, store.GetInt(StoreKeys.CURRENT_LIVE, -1));
    }

    [Fact]
    public void Full_lives_neither_regenerate_nor_move_the_stamp()
    {
        // The stamp is twelve intervals old, so only the full count can keep lives and stamp from
        // changing.
        Given(5, 60 * Minute);
        long stamp = Stamp;
        Evaluate();
        Assert.Equal(5, PlayerData.GetLives());
        Assert.Equal(stamp, Stamp);
    }

    [Fact]
    public void Missing_or_unreadable_stamp_is_replaced_by_now_without_granting_lives()
    {
        // Nothing has written a stamp yet, so the first evaluation meets a missing one.
        PlayerData.SetLives(2);
        Evaluate();
        Assert.InRange(Stamp, Now - Minute, Now);

        store.SetString(StoreKeys.TIME_STAMP, "garbage");
        long before = Now;
        Evaluate();
        Assert.Equal(2, PlayerData.GetLives());
        Assert.InRange(Stamp, before, Now);
        // Just one line names the key over both evaluations, so the missing stamp was replaced
        // silently and only the unreadable one was logged.
        Assert.Single(host.Log.Lines, l => l.Contains("\"time_stamp\"", StringComparison.Ordinal));
    }

    [Fact]
    public void Clock_set_back_less_than_an_interval_grants_nothing_and_counts_down_past_the_stamp()
    {
        Given(2, -3 * Minute);
        long stamp = Stamp;
        Evaluate();
        Assert.Equal(2, PlayerData.GetLives());
        Assert.Equal(stamp, Stamp);
        Assert.Equal(0, lives.liveBonus);
        // three minutes until the clock reaches the stamp, then a whole interval
        Assert.InRange(lives.timeLeftBonus, 8 * Minute - TimeSpan.TicksPerSecond, 8 * Minute);

        // Three minutes to reach the stamp and five for the interval bring exactly one life.
        Away(8 * Minute);
        Evaluate();
        Assert.Equal(3, PlayerData.GetLives());
    }

    /// <summary>
    /// Six minutes is just beyond the interval of five. Without the new start, a stamp a year ahead
    /// would hold back lives for that year.
    /// </summary>
    [Theory]
    [InlineData(6L)]
    [InlineData(365L * 24 * 60)]
    public void A_stamp_further_ahead_than_an_interval_starts_again_now(long minutesAhead)
    {
        Given(0, -minutesAhead * Minute);
        Evaluate();
        Assert.InRange(Stamp, Now - TimeSpan.TicksPerSecond, Now);
        Assert.InRange(lives.timeLeftBonus, Interval - TimeSpan.TicksPerSecond, Interval);
        Assert.Single(host.Log.Lines, l => l.StartsWith("Lives: the stamp lies", StringComparison.Ordinal));

        Away(Interval);
        Evaluate();
        Assert.Equal(1, PlayerData.GetLives());
    }

    /// <summary>
    /// Below an hour an ordinary wait shows minutes and seconds only, an unlimited one always hours
    /// too. Hours aren't turned into days: 365 * 24 = 8760, and 366 seconds over give 06:06.
    /// </summary>
    [Theory]
    [InlineData(0L, false, "00:00")]
    [InlineData(4 * 60 + 59L, false, "04:59")]
    [InlineData(59 * 60 + 59L, false, "59:59")]
    [InlineData(3600L, false, "01:00:00")]
    [InlineData(365L * 24 * 3600 + 366, false, "8760:06:06")]
    [InlineData(125L, true, "00:02:05")]
    [InlineData(2 * 24 * 3600 + 5L, true, "48:00:05")]
    public void The_countdown_shows_whole_hours_when_the_wait_has_any(long seconds, bool unlimited, string shown) =>
        Assert.Equal(shown, UILiveController.Countdown(seconds * TimeSpan.TicksPerSecond, unlimited));

    [Fact]
    public void Unlimited_lives_hold_lives_until_their_time_runs_out()
    {
        Given(2, 30 * Minute);
        PlayerData.SetUnLimitLive(true);
        // The hour is counted from the stamp, which is already 30 minutes old, so 30 minutes are
        // left.
        PlayerData.SetTimeUnLimitLive(60 * Minute);

        lives.MinusLive();
        Evaluate();
        Assert.Equal(2, PlayerData.GetLives());
        Assert.True(PlayerData.GetUnLimitLive());
        Assert.InRange(lives.timeUnLimitLive, 30 * Minute - TimeSpan.TicksPerSecond, 30 * Minute);

        // Brings the stamp to 61 minutes, just past the hour.
        Away(31 * Minute);
        Evaluate();
        // The evaluation that ends the unlimited time grants nothing itself, though the stamp is
        // many intervals old.
        Assert.Equal(2, PlayerData.GetLives());
        Assert.Equal(0, store.GetInt(StoreKeys.UNLIMIT_LIVE, -1));
        Assert.Equal("0", store.GetString(StoreKeys.TIME_UNLIMIT_LIVE));

        // from now on the ordinary clock runs from the old stamp
        Evaluate();
        // 61 minutes hold twelve intervals, so the 2 lives are filled up to 5.
        Assert.Equal(5, PlayerData.GetLives());
    }

    [Fact]
    public void One_clock_runs_across_scene_loads()
    {
        host.LoadScene("Other");
        // "Other" builds no manager, so the one found here must have survived the load.
        Assert.Same(lives, host.Get<LiveManager>());
        host.LoadScene("Map");
        // "Map" has just built a second manager; this frame lets it give way to the first.
        host.Step();
        Assert.Same(lives, host.Get<LiveManager>());
        Assert.Single(host.Scenes.Kept.Roots);

        // Exactly one interval is enough for a life, and the manager that was kept still grants it
        // after the loads.
        Given(4, Interval);
        Evaluate();
        Assert.Equal(5, PlayerData.GetLives());
    }
}
