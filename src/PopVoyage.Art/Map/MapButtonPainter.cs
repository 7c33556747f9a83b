using PopVoyage.Art.Atlas;
using PopVoyage.Art.Drawing;
using SkiaSharp;
using static PopVoyage.Art.Map.MapPalette;

namespace PopVoyage.Art.Map;

/// <summary>
/// "map_button_open", "map_button_current" and "map_button_locked": glossy level discs on a
/// gold rim (the current one orange with a glow), the locked one grey with a padlock. The
/// number is drawn over them by the game; the locked disc keeps a clear band for it.
/// </summary>
public static class MapButtonPainter
{
    public static IEnumerable<SpritePainter> All()
    {
        yield return Make("map_button_open", c => Disc(c, OpenFace, Rim, glow: false));
        yield return Make("map_button_current", c => Disc(c, CurrentFace, Rim, glow: true));
        yield return Make("map_button_locked", Locked);
    }

    private static SpritePainter Make(string name, Action<SKCanvas> draw) =>
        new(name, ButtonSize, ButtonSize, draw) { PixelsPerUnit = 100f };

    private static void Disc(SKCanvas c, SKColor face, SKColor rim, bool glow)
    {
        const float cx = ButtonSize / 2f, cy = ButtonSize / 2f;
        if (glow)
        {
            using var halo = Paints.Soft(new SKColor(0xFF, 0xF0, 0x90, 0xC0), 8f);
            c.DrawCircle(cx, cy, 58, halo);
        }
        using (var shadow = Paints.Soft(new SKColor(0, 0, 0, 0x50), 3f))
            c.DrawCircle(cx, cy + 5, 50, shadow);
        using (var rimShader = Paints.Vertical(cy - 50, cy + 50, ColorMath.Lighten(rim, 0.4f), rim, ColorMath.Darken(rim, 0.3f)))
        using (var rimPaint = Paints.Fill(rimShader))
            c.DrawCircle(cx, cy, 50, rimPaint);
        using (var shader = SKShader.CreateRadialGradient(new SKPoint(cx - 12, cy - 16), 52,
                   [ColorMath.Lighten(face, 0.35f), face, ColorMath.Darken(face, 0.3f)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp))
        using (var fill = Paints.Fill(shader))
            c.DrawCircle(cx, cy, 41, fill);
        using (var edge = Paints.Stroke(ColorMath.Darken(face, 0.45f), 3f))
            c.DrawCircle(cx, cy, 41, edge);
        using (var gloss = Paints.Fill(ColorMath.Fade(SKColors.White, 0.45f)))
            c.DrawOval(cx - 8, cy - 22, 24, 11, gloss);
        using var outline = Paints.Stroke(Outline, 3f);
        c.DrawCircle(cx, cy, 50, outline);
    }

    private static void Locked(SKCanvas c)
    {
        Disc(c, LockedFace, LockedRim, glow: false);
        const float cx = ButtonSize / 2f;
        // a small padlock hanging from the rim's lower edge, clear of the number
        using var shackle = Paints.Stroke(new SKColor(0x6A, 0x66, 0x78), 5f);
        c.DrawArc(new SKRect(cx - 11, 86, cx + 11, 108), 180, 180, false, shackle);
        var body = new SKRect(cx - 16, 96, cx + 16, 120);
        using (var gold = Paints.Vertical(body.Top, body.Bottom, new SKColor(0xFF, 0xE2, 0x6A), new SKColor(0xE0, 0xA0, 0x22)))
        using (var fill = Paints.Fill(gold))
            c.DrawRoundRect(body, 5, 5, fill);
        using var edge = Paints.Stroke(Outline, 2.5f);
        c.DrawRoundRect(body, 5, 5, edge);
        using var hole = Paints.Fill(Outline);
        c.DrawCircle(cx, 106, 3.5f, hole);
    }
}
