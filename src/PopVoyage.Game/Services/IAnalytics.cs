namespace PopVoyage.Game.Services;

/// <summary>
/// Where the game sends its analytics events. Names and parameter keys are sent exactly
/// as given; most events carry one parameter or none. Called on the main thread.
/// </summary>
public interface IAnalytics
{
    void LogEvent(string name, params ReadOnlySpan<AnalyticsParameter> parameters);
}
