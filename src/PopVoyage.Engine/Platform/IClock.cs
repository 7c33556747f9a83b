namespace PopVoyage.Engine.Platform;

/// <summary>The local wall clock. Game code never reads the system time directly.</summary>
public interface IClock
{
    /// <summary>Local date and time.</summary>
    DateTime Now { get; }
}

public static class ClockExtensions
{
    /// <summary>Local time in ticks: 100 ns units since 1 January of year 1.</summary>
    public static long Ticks(this IClock clock) => clock.Now.Ticks;

    public static int Hour(this IClock clock) => clock.Now.Hour;

    public static int Minute(this IClock clock) => clock.Now.Minute;

    public static DayOfWeek DayOfWeek(this IClock clock) => clock.Now.DayOfWeek;

    public static DateTime Date(this IClock clock) => clock.Now.Date;
}
