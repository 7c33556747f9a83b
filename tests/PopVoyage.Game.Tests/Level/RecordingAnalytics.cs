/*
 * Stands in for the analytics service and turns each event into a line of text, in sending order,
 * so tests can compare whole lists.
 */
using System.Globalization;
using PopVoyage.Game.Services;

namespace PopVoyage.Game.Tests.Level;

/// <summary>Keeps every event sent as one line: "name key=Kind:value ...".</summary>
internal sealed class RecordingAnalytics : IAnalytics
{
    public List<string> Events { get; } = new();

    public void LogEvent(string name, params ReadOnlySpan<AnalyticsParameter> parameters)
    {
        var line = name;
        foreach (var p in parameters) line += $" {p.Key}={p.Kind}:{Value(p)}";
        Events.Add(line);
    }

    /// <summary>
    /// The invariant culture keeps 1.5 written with a point on any machine, so expected strings
    /// match.
    /// </summary>
    private static string? Value(AnalyticsParameter p) => p.Kind switch
    {
        AnalyticsValueKind.Integer => p.Integer.ToString(CultureInfo.InvariantCulture),
        AnalyticsValueKind.Real => p.Real.ToString(CultureInfo.InvariantCulture),
        _ => p.Text,
    };
}
