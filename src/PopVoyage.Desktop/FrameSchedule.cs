namespace PopVoyage.Desktop;

/// <summary>
/// When each frame is due: one period after the last one was due, not after it ended, so a
/// frame that ran long (a picture made again, a collection) is made up by the next ones
/// waiting less, and the rate holds on average. A frame more than a whole period late starts
/// the schedule again from its end instead of hurrying several frames through. Times are
/// <see cref="System.Diagnostics.Stopwatch"/> ticks.
/// </summary>
/// <param name="firstFrameBegan">when the first frame began</param>
public sealed class FrameSchedule(long firstFrameBegan)
{
    private long due = firstFrameBegan;

    /// <summary>The ticks to wait, from <paramref name="now"/>, before the next frame of a rate of <paramref name="framesPerSecond"/> begins.</summary>
    public long WaitBeforeNext(long now, int framesPerSecond, long ticksPerSecond)
    {
        long period = ticksPerSecond / framesPerSecond;
        due += period;
        if (now - due > period) due = now;
        return Math.Max(0, due - now);
    }
}
