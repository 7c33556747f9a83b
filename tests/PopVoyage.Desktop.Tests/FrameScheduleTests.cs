namespace PopVoyage.Desktop.Tests;

public class FrameScheduleTests
{
    // 60 frames a second of 1,000-tick seconds would not divide; 50 gives a period of 20 ticks
    private const int Rate = 50, Second = 1000, Period = Second / Rate;

    // each frame's work in ticks, and the waits that follow it
    [Theory]
    [InlineData(new[] { 5, 5, 5 }, new[] { 15, 15, 15 })]        // steady frames wait out their period
    [InlineData(new[] { 5, 28, 5, 5 }, new[] { 15, 0, 7, 15 })]  // a long frame is made up by the next
    [InlineData(new[] { 5, 50, 5 }, new[] { 15, 0, 15 })]        // more than a period late: start again, do not hurry
    public void Frames_begin_one_period_after_the_last_was_due(int[] work, int[] waits)
    {
        long now = 1_000_000;
        var schedule = new FrameSchedule(now);
        var seen = new List<long>();
        foreach (int ticks in work)
        {
            now += ticks;
            long wait = schedule.WaitBeforeNext(now, Rate, Second);
            seen.Add(wait);
            now += wait;
        }
        Assert.Equal(waits.Select(w => (long)w), seen);
    }

    [Fact]
    public void Over_many_frames_of_uneven_work_the_rate_holds()
    {
        long start = 0, now = start;
        var schedule = new FrameSchedule(start);
        for (int frame = 0; frame < 1000; frame++)
        {
            now += frame % 5 == 0 ? Period + Period / 2 : Period / 4;
            now += schedule.WaitBeforeNext(now, Rate, Second);
        }
        Assert.Equal(1000 * Period, now - start);
    }
}
