/*
 * Draws the levels' figures onto an in-memory Skia surface and saves it as one PNG. Write sets up
 * a table of three panels, each with its axis maximum, tick count and a function that picks its
 * figure from a BotFigures, and one loop draws them all through the same X and Y mapping. Within a
 * panel the frame comes first, the win-rate curves next and the dots last, so later marks cover
 * earlier ones. DrawFrame computes its own X for the vertical grid lines, so the two formulas must
 * change together.
 */
using SkiaSharp;
using PopVoyage.Art.Text;

namespace PopVoyage.Tools.Report;

/// <summary>
/// The report's picture: three panels over the level number, the sampled levels as dots.
/// Top, the win rates of the search (blue) and greedy (orange) bots against the plan's
/// greedy curve (grey line), with the greedy rate's running mean over nine sampled levels
/// (orange line); middle, stars on a win; bottom, shots per run.
/// </summary>
public static class ReportChart
{
    /// <summary>
    /// Top leaves room for the legend and the first panel's title; Gap holds a panel's level
    /// numbers and the title of the next one.
    /// </summary>
    private const int Width = 1800, PanelHeight = 330, Top = 80, Left = 80, Right = 30, Gap = 60;

    private static readonly SKColor SearchColour = new(40, 110, 220), GreedyColour = new(235, 130, 30),
        NoviceColour = new(60, 170, 90), PlanColour = new(120, 120, 120), Grid = new(225, 225, 225);

    /// <summary>
    /// The levels must not be empty, since Max throws on an empty list, and should ascend, since
    /// the mean line joins neighbours in list order. The planned function is asked for every level
    /// from 1 to lastLevel, sampled or not.
    /// </summary>
    public static void Write(string path, IReadOnlyList<LevelFigures> levels, Func<int, double> planned, int lastLevel)
    {
        int height = Top + 3 * (PanelHeight + Gap);
        using var surface = SKSurface.Create(new SKImageInfo(Width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.White);
        using var typeface = FontLocator.ForThisMachine().LoadTypeface();
        using var font = new SKFont(typeface ?? SKTypeface.Default, 18);

        // the shots axis ends at the next ten above the most, with a line every ten
        double shotsTop = Math.Max(10, Math.Ceiling(levels.Max(l => Math.Max(l.Search.Shots, l.Greedy.Shots)) / 10) * 10);
        // The maximum also scales Y, so it must not be 0. Shot ticks are clamped to 2 to 10: a top
        // of 30 gives steps of ten, a top of 10 steps of five, a top of 140 steps of 14.
        var panels = new (string title, double max, int ticks, Func<BotFigures, double> figure)[]
        {
            ("win rate per level (grey: the plan's greedy rate, its saw-tooth a band; orange line: greedy's running mean)", 1, 4, f => f.WinRate),
            ("stars on a win", 3, 3, f => f.Stars),
            ("shots per run", shotsTop, (int)Math.Clamp(shotsTop / 10, 2, 10), f => f.Shots),
        };
        for (int p = 0; p < panels.Length; p++)
        {
            var (title, max, ticks, figure) = panels[p];
            var area = new SKRect(Left, Top + p * (PanelHeight + Gap), Width - Right, Top + p * (PanelHeight + Gap) + PanelHeight);
            DrawFrame(canvas, font, area, title, max, ticks, lastLevel);
            // Level 1 falls on the left edge and lastLevel on the right; the Max keeps a one-level
            // map from dividing by zero.
            float X(int level) => area.Left + (level - 1) / (float)Math.Max(1, lastLevel - 1) * area.Width;
            // Skia's y grows downwards, so the value is taken off the bottom edge.
            float Y(double value) => area.Bottom - (float)(value / max) * area.Height;
            if (p == 0)
            {
                using var line = new SKPaint { Color = PlanColour, StrokeWidth = 1.5f, IsStroke = true, IsAntialias = true };
                using var plan = new SKPath();
                plan.MoveTo(X(1), Y(planned(1)));
                for (int level = 2; level <= lastLevel; level++) plan.LineTo(X(level), Y(planned(level)));
                canvas.DrawPath(plan, line);
                line.Color = GreedyColour;
                line.StrokeWidth = 2f;
                using var mean = new SKPath();
                for (int i = 0; i < levels.Count; i++)
                {
                    // Four levels before to four after. The start still takes nine, so the first
                    // point averages entries 0 to 8, while the last averages only five.
                    var window = levels.Skip(Math.Max(0, i - 4)).Take(9).ToList();
                    var point = new SKPoint(X(levels[i].Level), Y(window.Average(l => l.Greedy.WinRate)));
                    if (i == 0) mean.MoveTo(point);
                    else mean.LineTo(point);
                }
                canvas.DrawPath(mean, line);
            }
            foreach (var level in levels)
            {
                // Greedy goes first so that search stays visible where they meet. A bot without a
                // win has 0 stars and sits on the bottom line.
                Dot(canvas, X(level.Level), Y(figure(level.Greedy)), GreedyColour);
                Dot(canvas, X(level.Level), Y(figure(level.Search)), SearchColour);
                if (level.Novice is { } novice) Dot(canvas, X(level.Level), Y(figure(novice)), NoviceColour);
            }
        }
        using var legend = new SKPaint { IsAntialias = true };
        float lx = Left;
        foreach (var (name, colour) in new[] { ("search", SearchColour), ("greedy", GreedyColour), ("novice", NoviceColour), ("plan", PlanColour) })
        {
            Dot(canvas, lx + 6, 24, colour);
            legend.Color = SKColors.Black;
            canvas.DrawText(name, lx + 16, 30, SKTextAlign.Left, font, legend);
            lx += 120;
        }
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }

    private static void DrawFrame(SKCanvas canvas, SKFont font, SKRect area, string title, double max, int ticks, int lastLevel)
    {
        using var grid = new SKPaint { Color = Grid, StrokeWidth = 1 };
        using var text = new SKPaint { Color = SKColors.Black, IsAntialias = true };
        for (int i = 0; i <= ticks; i++)
        {
            float y = area.Bottom - i / (float)ticks * area.Height;
            canvas.DrawLine(area.Left, y, area.Right, y, grid);
            // A maximum of 1 needs two decimals for its quarter steps, such as 0.25.
            canvas.DrawText((max * i / ticks).ToString(max <= 1 ? "0.00" : "0.#", System.Globalization.CultureInfo.InvariantCulture),
                area.Left - 8, y + 6, SKTextAlign.Right, font, text);
        }
        for (int level = 500; level <= lastLevel; level += 500)
        {
            float x = area.Left + (level - 1) / (float)Math.Max(1, lastLevel - 1) * area.Width;
            canvas.DrawLine(x, area.Top, x, area.Bottom, grid);
            canvas.DrawText(level.ToString(System.Globalization.CultureInfo.InvariantCulture), x, area.Bottom + 20, SKTextAlign.Center, font, text);
        }
        canvas.DrawText(title, area.Left, area.Top - 8, SKTextAlign.Left, font, text);
    }

    private static void Dot(SKCanvas canvas, float x, float y, SKColor colour)
    {
        // Partly transparent, so overlapping dots show as a darker spot.
        using var paint = new SKPaint { Color = colour.WithAlpha(190), IsAntialias = true };
        canvas.DrawCircle(x, y, 3.5f, paint);
    }
}
