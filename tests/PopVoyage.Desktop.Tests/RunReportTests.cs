/*
 * Checks the JSON of a run report that has had nothing filled in.
 */
using System.Text.Json;

namespace PopVoyage.Desktop.Tests;

public class RunReportTests
{
    [Fact]
    public void A_report_names_every_field_and_the_window_as_width_and_height()
    {
        using var json = JsonDocument.Parse(new RunReport().ToJson(1280, 720));
        var root = json.RootElement;

        // The sequences are compared in order, so adding, renaming or moving a field fails here.
        Assert.Equal(["scene", "level", "shots", "movesLeft", "score", "stars", "result", "window"],
            root.EnumerateObject().Select(p => p.Name).ToArray());
        Assert.Equal("playing", root.GetProperty("result").GetString());
        Assert.Equal([1280, 720], root.GetProperty("window").EnumerateArray().Select(e => e.GetInt32()).ToArray());
    }
}
