using PopVoyage.Art.Atlas;
using PopVoyage.Art.Drawing;
using SkiaSharp;

namespace PopVoyage.Art.Popups;

/// <summary>
/// The level popups' own pictures: "popup_rays", a soft sunburst turned slowly behind the
/// win banner, and "popup_hand", a pointing hand for hints (fingertip at the top left).
/// Both 1 px per canvas unit.
/// </summary>
public static class PopupPainters
{
    public const int RaysSize = 512, HandSize = 128, RayCount = 12;

    private static readonly SKColor RayLight = new(0xFF, 0xF6, 0xC8, 0xB0);
    private static readonly SKColor HandSkin = new(0xFF, 0xE0, 0xC2);
    private static readonly SKColor HandEdge = new(0x6B, 0x3E, 0x26);
    private static readonly SKColor Cuff = new(0x35, 0x9B, 0xF5);

    public static IEnumerable<SpritePainter> All() =>
    [
        new("popup_rays", RaysSize, RaysSize, PaintRays) { PixelsPerUnit = 1f },
        new("popup_hand", HandSize, HandSize, PaintHand) { PixelsPerUnit = 1f, PivotX = 0.2f, PivotY = 0.1f },
    ];

    private static void PaintRays(SKCanvas canvas)
    {
        float c = RaysSize / 2f;
        using var path = new SKPath();
        for (int i = 0; i < RayCount; i++)
        {
            float a0 = (i - 0.22f) * MathF.Tau / RayCount, a1 = (i + 0.22f) * MathF.Tau / RayCount;
            path.MoveTo(c, c);
            path.LineTo(c + c * MathF.Cos(a0), c + c * MathF.Sin(a0));
            path.LineTo(c + c * MathF.Cos(a1), c + c * MathF.Sin(a1));
            path.Close();
        }
        // the rays fade toward their tips, so the turning edge never shows
        using var shader = SKShader.CreateRadialGradient(new SKPoint(c, c), c,
            [RayLight, RayLight.WithAlpha(0x60), RayLight.WithAlpha(0)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        using var fill = Paints.Fill(shader);
        canvas.DrawPath(path, fill);
    }

    private static void PaintHand(SKCanvas canvas)
    {
        using var hand = new SKPath();
        // the raised index finger, then the fist below it, leaning toward the tip
        hand.AddRoundRect(new SKRoundRect(new SKRect(22, 10, 50, 80), 14, 14));
        hand.AddRoundRect(new SKRoundRect(new SKRect(26, 50, 104, 108), 22, 22));
        using var outline = hand.Simplify() ?? new SKPath(hand);
        canvas.Save();
        canvas.RotateDegrees(-18f, 40f, 60f);
        using (var shadow = Paints.Soft(new SKColor(0x20, 0x10, 0x30, 0x70), 4f))
        {
            canvas.Save();
            canvas.Translate(4f, 5f);
            canvas.DrawPath(outline, shadow);
            canvas.Restore();
        }
        using (var skin = Paints.Fill(HandSkin)) canvas.DrawPath(outline, skin);
        using (var edge = Paints.Stroke(HandEdge, 5f)) canvas.DrawPath(outline, edge);
        using (var knuckles = Paints.Stroke(HandEdge.WithAlpha(0x90), 3f))
        {
            canvas.DrawLine(54, 62, 54, 78, knuckles);
            canvas.DrawLine(78, 62, 78, 78, knuckles);
        }
        using (var cuff = Paints.Fill(Cuff)) canvas.DrawRoundRect(new SKRect(34, 104, 100, 124), 8, 8, cuff);
        canvas.Restore();
    }
}
