using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using PopVoyage.Engine.Logging;
using PopVoyage.Engine.Platform;

namespace PopVoyage.Game.Services;

/// <summary>
/// The desktop's analytics: every event appended to "analytics.jsonl" in the data folder
/// as one JSON object per line: "time" (local, ISO 8601), "name", and "parameters" (an
/// object; texts as strings, 64-bit integers as whole numbers, doubles always with a
/// decimal point or exponent). When the file cannot be written, or is a symbolic link
/// (never followed), one log line says so and later events are dropped. Main thread only.
/// </summary>
public sealed class AnalyticsLog : IAnalytics
{
    public const string FileName = "analytics.jsonl";

    private readonly IClock clock;
    private readonly ILog log;
    private readonly ArrayBufferWriter<byte> buffer = new();
    private bool broken;

    public AnalyticsLog(string dataDir, IClock clock, ILog log)
    {
        FilePath = Path.Combine(dataDir, FileName);
        this.clock = clock;
        this.log = log;
    }

    public string FilePath { get; }

    public void LogEvent(string name, params ReadOnlySpan<AnalyticsParameter> parameters)
    {
        if (broken) return;
        buffer.ResetWrittenCount();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", clock.Now.ToString("yyyy-MM-ddTHH:mm:ss.fff", CultureInfo.InvariantCulture));
            json.WriteString("name", name);
            json.WriteStartObject("parameters");
            foreach (var p in parameters) WriteParameter(json, p);
            json.WriteEndObject();
            json.WriteEndObject();
        }
        try
        {
            DataFolderFile.RefuseLink(FilePath);
            File.AppendAllText(FilePath, Encoding.UTF8.GetString(buffer.WrittenSpan) + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            broken = true;
            log.Write($"Analytics: {FilePath} cannot be written ({e.Message}); events of this run are dropped");
        }
    }

    private static void WriteParameter(Utf8JsonWriter json, AnalyticsParameter p)
    {
        switch (p.Kind)
        {
            case AnalyticsValueKind.Integer:
                json.WriteNumber(p.Key, p.Integer);
                break;
            case AnalyticsValueKind.Real when double.IsFinite(p.Real):
                // "2.0", not "2", so a reader still sees a double
                string real = p.Real.ToString("R", CultureInfo.InvariantCulture);
                json.WritePropertyName(p.Key);
                json.WriteRawValue(real.AsSpan().IndexOfAny('.', 'E') >= 0 ? real : real + ".0");
                break;
            case AnalyticsValueKind.Real:
                // JSON has no NaN or infinity
                json.WriteNull(p.Key);
                break;
            default:
                json.WriteString(p.Key, p.Text);
                break;
        }
    }
}
