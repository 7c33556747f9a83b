/*
 * Builds the painters of the booster meter, its fill and the shuriken bubble. All attaches sizes,
 * slice insets and a drawing delegate to each name, and the pictures are drawn when those
 * delegates run. Meter and fill share the Capsule helper, which insets a rectangle from the
 * sprite's edges, and their measures depend on one another: the fill is as thick as the meter's
 * inner channel. The shuriken is computed from the bubble's size through Point, so it scales with
 * BubblePalette, apart from its fixed stroke widths.
 */
using PopVoyage.Art.Atlas;
using PopVoyage.Art.Bubbles;
using PopVoyage.Art.Drawing;
using SkiaSharp;

namespace PopVoyage.Art.Shooter;

/// <summary>
/// The booster bar and the shuriken booster: "booster_meter" (a glass tube with a dark
/// inside), "booster_meter_fill" (the glowing gold charge inside it), both nine-sliced along
/// their length, and "booster_shuriken" (a steel throwing star in a blue glass bubble).
/// The bar runs left to right; the game stands it up. The bubble is drawn at the bubble's
/// pixels per unit, the bar at 128 px per unit.
/// </summary>
public static class BoosterPainters
{
    public const string Meter = "booster_meter", MeterFill = "booster_meter_fill", Shuriken = "booster_shuriken";

    /// <summary>
    /// The fill's 40 px equal the meter's 56 less the 8 px inset on both sides of its channel. Cap
    /// is half the meter's thickness, the length of its rounded end.
    /// </summary>
    private const int MeterLength = 160, MeterThickness = 56, FillThickness = 40, Cap = 28;

    private static readonly SKColor Ink = new(30, 36, 70);
    private static readonly SKColor GlassInside = new(36, 52, 96);
    private static readonly SKColor Gold = new(255, 214, 64), Orange = new(255, 138, 30), Cream = new(255, 246, 200);
    private static readonly SKColor SteelLight = new(236, 242, 250), SteelDark = new(120, 134, 158);
    private static readonly SKColor GlassBlue = new(120, 190, 255);

    /// <summary>
    /// Only the two ends are protected by slices; the zero insets leave the thickness as a single
    /// stretchable piece. The meter keeps 160 - 2 * 28 = 104 px of middle. The fill's caps are 22
    /// px, enough for its curve, which ends at x = 2 + 18 = 20.
    /// </summary>
    public static IEnumerable<SpritePainter> All() =>
    [
        new(Meter, MeterLength, MeterThickness, PaintMeter) { PixelsPerUnit = BubblePalette.PixelsPerUnit, Slices = new SliceInsets(Cap, Cap, 0, 0) },
        new(MeterFill, MeterLength, FillThickness, PaintFill) { PixelsPerUnit = BubblePalette.PixelsPerUnit, Slices = new SliceInsets(Cap - 6, Cap - 6, 0, 0) },
        new(Shuriken, BubblePalette.SpriteSize, BubblePalette.SpriteSize, PaintShuriken) { PixelsPerUnit = BubblePalette.PixelsPerUnit },
    ];

    private static SKRect Capsule(float width, float height, float inset) => new(inset, inset, width - inset, height - inset);

    private static void PaintMeter(SKCanvas canvas)
    {
        var outer = Capsule(MeterLength, MeterThickness, 3f);
        // Half the height as radius makes the ends full half circles. With an inset of 3 that is
        // 25, so the curve ends at x = 28, exactly at the slice line; the inner shapes end there
        // as well.
        float r = outer.Height / 2f;
        using (var ink = Paints.Fill(Ink)) canvas.DrawRoundRect(outer, r, r, ink);
        var inner = Capsule(MeterLength, MeterThickness, 8f);
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, inner.Top), new SKPoint(0, inner.Bottom),
                   [ColorMath.Lighten(GlassInside, 0.1f), GlassInside, ColorMath.Lighten(GlassInside, 0.25f)], SKShaderTileMode.Clamp))
        using (var inside = Paints.Fill(shader))
            canvas.DrawRoundRect(inner, inner.Height / 2f, inner.Height / 2f, inside);
        // the glass's rim catches the light along the top
        using var rim = Paints.Stroke(ColorMath.Fade(SKColors.White, 0.75f), 3f);
        // The inset of 5.5 centres the 3 px stroke at 4 to 7 px from the edge, between the dark
        // outline at 3 and the channel at 8. Its radius shrinks by the same 2.5 px as the inset
        // grows, which keeps the curves concentric.
        canvas.DrawRoundRect(Capsule(MeterLength, MeterThickness, 5.5f), r - 2.5f, r - 2.5f, rim);
    }

    private static void PaintFill(SKCanvas canvas)
    {
        var body = Capsule(MeterLength, FillThickness, 2f);
        float r = body.Height / 2f;
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, body.Top), new SKPoint(0, body.Bottom),
                   [Cream, Gold, Orange], [0f, 0.35f, 1f], SKShaderTileMode.Clamp))
        using (var fill = Paints.Fill(shader))
            canvas.DrawRoundRect(body, r, r, fill);
        // The gloss starts 0.6 of the radius in from each end, at x = 12.8, and its own rounded
        // corner is finished by about x = 18. That lies within the 22 px cap, so stretching leaves
        // its ends intact.
        var shine = new SKRect(body.Left + r * 0.6f, body.Top + 4f, body.Right - r * 0.6f, body.Top + body.Height * 0.38f);
        using var gloss = Paints.Fill(ColorMath.Fade(SKColors.White, 0.7f));
        canvas.DrawRoundRect(shine, shine.Height / 2f, shine.Height / 2f, gloss);
    }

    private static void PaintShuriken(SKCanvas canvas)
    {
        // The 2 px taken off leave room for the 3 px edge stroke, half of which falls outside the
        // circle.
        float c = BubblePalette.SpriteSize / 2f, radius = BubblePalette.Diameter / 2f - 2f;
        // The light's centre is up and to the left. The far side of the disc lies about 1.53 radii
        // away, past the gradient's 1.4, and Clamp continues the last, darkest colour there.
        using (var shader = SKShader.CreateRadialGradient(new SKPoint(c - radius * 0.35f, c - radius * 0.4f), radius * 1.4f,
                   [ColorMath.Fade(SKColors.White, 0.65f), ColorMath.Fade(GlassBlue, 0.55f), ColorMath.Fade(ColorMath.Darken(GlassBlue, 0.45f), 0.8f)],
                   [0f, 0.55f, 1f], SKShaderTileMode.Clamp))
        using (var glass = Paints.Fill(shader))
            canvas.DrawCircle(c, c, radius, glass);
        using (var edge = Paints.Stroke(ColorMath.Darken(GlassBlue, 0.55f), 3f))
            canvas.DrawCircle(c, c, radius, edge);

        // four curved blades around a hub
        using var star = new SKPath();
        float reach = radius * 0.78f, waist = radius * 0.2f;
        for (int i = 0; i < 4; i++)
        {
            // Quarter turns, starting to the right and going clockwise on the canvas.
            float a = i * MathF.PI / 2f;
            var tip = Point(c, a, reach);
            var left = Point(c, a - MathF.PI / 4f, waist);
            var right = Point(c, a + MathF.PI / 4f, waist);
            // The control point is turned 0.35 radians (about 20 degrees) off the blade's axis, so
            // one edge curves while the other is straight, which gives the star its spin.
            var bend = Point(c, a + 0.35f, reach * 0.55f);
            // A blade's left point coincides with the previous blade's right one: a = 90 degrees
            // less 45 equals 0 plus 45. The contour therefore stays closed around the hub with a
            // single MoveTo.
            if (i == 0) star.MoveTo(left);
            else star.LineTo(left);
            star.QuadTo(bend, tip);
            star.LineTo(right);
        }
        star.Close();
        // The outline goes under the steel, which hides its inner half. Round joins keep the sharp
        // blade tips from growing long spikes.
        using (var ink = Paints.Stroke(Ink, 6f)) { ink.StrokeJoin = SKStrokeJoin.Round; canvas.DrawPath(star, ink); }
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(c - reach, c - reach), new SKPoint(c + reach, c + reach),
                   [SteelLight, SteelDark], SKShaderTileMode.Clamp))
        using (var steel = Paints.Fill(shader))
            canvas.DrawPath(star, steel);
        using (var hub = Paints.Fill(new SKColor(230, 60, 60))) canvas.DrawCircle(c, c, radius * 0.14f, hub);
        using (var hubEdge = Paints.Stroke(Ink, 3f)) canvas.DrawCircle(c, c, radius * 0.14f, hubEdge);
        using var spec = Paints.Fill(ColorMath.Fade(SKColors.White, 0.8f));
        // Drawn last, over the star, so the highlight appears to lie on the glass in front of it.
        canvas.DrawOval(new SKRect(c - radius * 0.62f, c - radius * 0.72f, c - radius * 0.22f, c - radius * 0.5f), spec);
    }

    /// <summary>
    /// Converts an angle in radians and a distance into a point around (c, c). Since y grows
    /// downwards, an angle of pi / 2 gives (c, c + distance), below the centre.
    /// </summary>
    private static SKPoint Point(float c, float angle, float distance) =>
        new(c + MathF.Cos(angle) * distance, c + MathF.Sin(angle) * distance);
}
