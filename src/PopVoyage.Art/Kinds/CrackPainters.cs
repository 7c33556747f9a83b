using PopVoyage.Art.Atlas;
using PopVoyage.Art.Bubbles;
using PopVoyage.Art.Drawing;
using SkiaSharp;

namespace PopVoyage.Art.Kinds;

/// <summary>
/// "fx_crack_1" .. "fx_crack_6": cracks laid over a struck ice block or gold nugget, one
/// more fracture per stage, so each hit shows. White lines with a dark seam, on clear
/// ground; a bubble wide at the bubble's pixels per unit, stretched over bigger pieces.
/// </summary>
public static class CrackPainters
{
    public const int Stages = 6;

    private const int Size = 144;

    public static string Name(int stage) => "fx_crack_" + stage;

    public static IEnumerable<SpritePainter> All()
    {
        for (int stage = 1; stage <= Stages; stage++)
        {
            int fractures = stage;
            yield return new SpritePainter(Name(stage), Size, Size, canvas => Paint(canvas, fractures))
            {
                PixelsPerUnit = BubblePalette.PixelsPerUnit,
            };
        }
    }

    // Each fracture starts near the middle and zigzags out, with a short branch; the same
    // seed draws the same fractures, so a later stage keeps the earlier ones. Successive
    // fractures head to opposite sides, so even the first stages crack the whole piece.
    private static readonly int[] Headings = [0, 3, 1, 4, 2, 5];

    private static void Paint(SKCanvas canvas, int fractures)
    {
        var random = new Random(7);
        using var path = new SKPath();
        for (int f = 0; f < Stages; f++)
        {
            float angle = Headings[f] * MathF.Tau / Stages + (float)random.NextDouble() * 0.6f;
            var point = new SKPoint(Size / 2f + (float)(random.NextDouble() - 0.5) * 14f, Size / 2f + (float)(random.NextDouble() - 0.5) * 14f);
            var start = point;
            var zig = new List<SKPoint> { point };
            for (int step = 0; step < 4; step++)
            {
                float turn = angle + (float)(random.NextDouble() - 0.5) * 0.9f;
                float length = 13f + (float)random.NextDouble() * 7f;
                point = new SKPoint(point.X + MathF.Cos(turn) * length, point.Y + MathF.Sin(turn) * length);
                zig.Add(point);
            }
            var branchFrom = zig[2];
            float branchAngle = angle + (random.NextDouble() < 0.5 ? 0.8f : -0.8f);
            var branchTo = new SKPoint(branchFrom.X + MathF.Cos(branchAngle) * 13f, branchFrom.Y + MathF.Sin(branchAngle) * 13f);
            if (f >= fractures) continue;
            path.MoveTo(start);
            foreach (var p in zig.Skip(1)) path.LineTo(p);
            path.MoveTo(branchFrom);
            path.LineTo(branchTo);
        }
        using (var seam = Paints.Stroke(new SKColor(20, 40, 70, 180), 6f))
        {
            seam.StrokeJoin = SKStrokeJoin.Round;
            seam.StrokeCap = SKStrokeCap.Round;
            canvas.DrawPath(path, seam);
        }
        using var line = Paints.Stroke(new SKColor(255, 255, 255, 240), 3f);
        line.StrokeJoin = SKStrokeJoin.Round;
        line.StrokeCap = SKStrokeCap.Round;
        canvas.DrawPath(path, line);
    }
}
