namespace PopVoyage.Game.Services;

/// <summary>Analytics that drops every event: for runs and tests that record nothing.</summary>
public sealed class NullAnalytics : IAnalytics
{
    public static readonly NullAnalytics Instance = new();

    public void LogEvent(string name, params ReadOnlySpan<AnalyticsParameter> parameters) { }
}
