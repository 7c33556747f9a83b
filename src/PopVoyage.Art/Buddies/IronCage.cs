/*
 * Paints the cage in two passes around whatever it holds. Back must run before the prisoner is
 * drawn and Front after it, both with the same centre and radius, or the rim will not cover the
 * edge of the dark disc. Nothing is remembered between the two calls.
 */
using PopVoyage.Art.Drawing;
using SkiaSharp;
using static PopVoyage.Art.Buddies.BuddyPalette;

namespace PopVoyage.Art.Buddies;

/// <summary>A round riveted iron cage: dark inside, bars in front, a thick metal rim with rivets.</summary>
public static class IronCage
{
    private const int Rivets = 8;

    /// <summary>The dark inside of the cage, drawn before its prisoner.</summary>
    public static void Back(SKCanvas canvas, SKPoint c, float r)
    {
        using var shader = SKShader.CreateRadialGradient(new SKPoint(c.X, c.Y - 0.2f * r), r,
            [ColorMath.Lighten(CageInside, 0.3f), CageInside], [0f, 1f], SKShaderTileMode.Clamp);
        using var fill = Paints.Fill(shader);
        canvas.DrawCircle(c, r, fill);
    }

    /// <summary>Bars, rim and rivets over the prisoner.</summary>
    public static void Front(SKCanvas canvas, SKPoint c, float r)
    {
        float band = 0.17f * r;
        // Bars are rectangles of the cage's full height, so they are clipped to the opening inside
        // the rim. The outer ones, at 0.52r, would otherwise stick out past the circle.
        using (var inner = Shapes.Circle(c.X, c.Y, r - band))
        {
            canvas.Save();
            canvas.ClipPath(inner, antialias: true);
            foreach (float x in new[] { -0.52f, 0f, 0.52f })
                Bar(canvas, new SKRect(c.X + x * r - 0.055f * r, c.Y - r, c.X + x * r + 0.055f * r, c.Y + r));
            canvas.Restore();
        }

        using (var shader = Paints.Vertical(c.Y - r, c.Y + r, MetalLight, MetalMid, MetalDark))
        using (var rim = Paints.Stroke(SKColors.White, band))
        {
            // The shader replaces the white as the stroke's colour source.
            rim.Shader = shader;
            // A stroke grows equally to both sides, so centring it at r - band / 2 covers exactly
            // r - band to r.
            canvas.DrawCircle(c, r - band / 2f, rim);
        }
        using (var edge = Paints.Stroke(ColorMath.Darken(MetalDark, 0.35f), 2.5f))
        {
            // Half of the 2.5 pixel width is taken off, so the dark edge ends at r.
            canvas.DrawCircle(c, r - 1.25f, edge);
            canvas.DrawCircle(c, r - band, edge);
        }
        for (int i = 0; i < Rivets; i++)
        {
            // The half step puts the first rivet at 22.5 degrees and the rest 45 apart, leaving
            // none at the very top, bottom or sides.
            float a = (i + 0.5f) * MathF.Tau / Rivets;
            var p = new SKPoint(c.X + (r - band / 2f) * MathF.Cos(a), c.Y + (r - band / 2f) * MathF.Sin(a));
            using var shader = SKShader.CreateRadialGradient(new SKPoint(p.X - 0.02f * r, p.Y - 0.025f * r), 0.06f * r,
                [SKColors.White, MetalMid, MetalDark], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
            using var rivet = Paints.Fill(shader);
            canvas.DrawCircle(p, 0.05f * r, rivet);
        }
    }

    // a round steel bar, lit along its left side
    private static void Bar(SKCanvas canvas, SKRect bar)
    {
        // Only the x positions matter for this gradient, so the shading is the same along the
        // bar's length.
        using var shader = SKShader.CreateLinearGradient(new SKPoint(bar.Left, 0), new SKPoint(bar.Right, 0),
            [MetalMid, MetalLight, MetalMid, MetalDark], [0f, 0.3f, 0.65f, 1f], SKShaderTileMode.Clamp);
        using var fill = Paints.Fill(shader);
        canvas.DrawRect(bar, fill);
        using var edge = Paints.Stroke(ColorMath.Fade(ColorMath.Darken(MetalDark, 0.4f), 0.8f), 1.5f);
        canvas.DrawLine(bar.Left, bar.Top, bar.Left, bar.Bottom, edge);
        canvas.DrawLine(bar.Right, bar.Top, bar.Right, bar.Bottom, edge);
    }
}
