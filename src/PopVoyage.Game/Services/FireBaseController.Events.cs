namespace PopVoyage.Game.Services;

public sealed partial class FireBaseController
{
    /// <summary>Analytics ready: every <c>LogEvent</c> is dropped while false.</summary>
    public static bool finishInitFirebase;

    private static IAnalytics sink = NullAnalytics.Instance;

    /// <summary>
    /// The gated analytics as an <see cref="IAnalytics"/>, for components that take one:
    /// drops every event while <see cref="finishInitFirebase"/> is false.
    /// </summary>
    public static readonly IAnalytics Events = new GatedAnalytics();

    public static void LogEvent(string eventName) => Events.LogEvent(eventName);

    public static void LogEvent(string eventName, string paramName, string paramValue) =>
        Events.LogEvent(eventName, AnalyticsParameter.Of(paramName, paramValue));

    /// <summary>Sent as a 64-bit integer parameter.</summary>
    public static void LogEvent(string eventName, string paramName, int paramValue) =>
        Events.LogEvent(eventName, AnalyticsParameter.Of(paramName, (long)paramValue));

    /// <summary>Sent as a double parameter.</summary>
    public static void LogEvent(string eventName, string paramName, float paramValue) =>
        Events.LogEvent(eventName, AnalyticsParameter.Of(paramName, (double)paramValue));

    /// <summary>
    /// The analytics as the services give it, without the gate: the ad network's revenue
    /// reports (<see cref="AnalyticsEvents.PaidAdImpression"/>) go out even before
    /// analytics is ready. Drops everything when there are no services.
    /// </summary>
    public static IAnalytics UngatedEvents => sink;

    private sealed class GatedAnalytics : IAnalytics
    {
        public void LogEvent(string name, params ReadOnlySpan<AnalyticsParameter> parameters)
        {
            if (finishInitFirebase) sink.LogEvent(name, parameters);
        }
    }
}
