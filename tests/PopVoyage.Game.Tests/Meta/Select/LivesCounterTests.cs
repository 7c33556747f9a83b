/*
 * Checks the lives counter's texts and plus button against the headless host's fake clock. Waits
 * are simulated by back-dating the stored time stamp before the scene loads, then stepping a few
 * frames so the counter refreshes.
 */
using PopVoyage.Game.Lives;
using PopVoyage.Game.Store;


namespace PopVoyage.Game.Tests.Meta.Select;

public sealed class LivesCounterTests
{
    private static readonly long Second = LiveManager.TICKS_IN_SECONDS;

    // stamp ages sit half a second off a whole second, so the few frames stepped never cross one
    [Theory]
    [InlineData(4, 29.5, false, "4", "04:30")]
    [InlineData(1, 239.5, false, "1", "01:00")]
    [InlineData(0, 0.5, false, "0", "04:59")]
    [InlineData(3, 0.5, true, "3", "01:59:59")]
    [InlineData(5, 0, false, "5", "Full")]
    public void The_counter_shows_the_lives_and_the_wait_for_the_next_one(int lives, double stampAge, bool unlimited, string count, string countdown)
    {
        using var map = new SelectScreenScene(lives: lives, before: m =>
        {
            // A life takes 300 s, and the remainder is shown rounded down: a stamp 29.5 s old
            // leaves 270.5 s, shown as 04:30. The 16 frames stepped in all take about 0.27 s, less
            // than the half second to spare.
            m.PlayerData.SetTicks(StoreKeys.TIME_STAMP, FakeNow() - (long)(stampAge * Second));
            if (!unlimited) return;
            m.PlayerData.SetUnLimitLive(true);
            m.PlayerData.SetTimeUnLimitLive(2 * 3600 * Second);
        });
        map.Host.Step(14);
        var counter = map.Screen.uiLiveCtr!;
        Assert.Equal(count, counter.liveText!.Text);
        Assert.Equal(countdown, counter.timeLeftText!.Text);
        Assert.Equal(lives < 5, counter.addLiveBtn!.Interactable);
    }

    [Fact]
    public void Lives_filled_while_the_screen_is_open_show_FULL_and_idle_the_plus()
    {
        using var map = new SelectScreenScene(lives: 4, before: m => m.PlayerData.SetTicks(StoreKeys.TIME_STAMP, FakeNow()));
        map.Host.Step(14);
        // The lives change behind the counter's back, so it must notice on its own within the next
        // frames.
        map.PlayerData.SetLives(5);
        map.Host.Step(14);
        var counter = map.Screen.uiLiveCtr!;
        Assert.Equal("5", counter.liveText!.Text);
        Assert.Equal("FULL", counter.timeLeftText!.Text);
        Assert.False(counter.addLiveBtn!.Interactable);
    }

    // the headless host's clock starts here
    private static long FakeNow() => new Engine.Platform.FakeClock().Now.Ticks;
}
