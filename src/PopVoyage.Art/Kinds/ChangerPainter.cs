/*
 * Builds one sprite painter per colour. The orb's inside is layered from the rim inwards: rainbow
 * band, white streaks, dark edge, then a shaded core disc. KindCanvas.Orb clips these layers to
 * the disc and lays its gloss over them, so their order decides what stays visible.
 */
using PopVoyage.Art.Atlas;
using PopVoyage.Art.Bubbles;
using PopVoyage.Art.Drawing;
using SkiaSharp;
using static PopVoyage.Art.Kinds.KindCanvas;

namespace PopVoyage.Art.Kinds;

/// <summary>"bubble_change_bubble2_&lt;colour&gt;": a bubble of the colour ringed by a swirling rainbow.</summary>
public static class ChangerPainter
{
    private const float RingInner = 0.68f;

    public static SpritePainter For(BubbleHue hue) => Sprite("bubble_change_bubble2_" + hue.Name, canvas =>
        Orb(canvas, hue, inside =>
        {
            // the rainbow band, turned a little so red sits at the top right
            inside.Save();
            inside.RotateDegrees(-60f);
            // The wheel begins and ends with red, so the gradient closes without a seam where the
            // sweep wraps round.
            using (var shader = SKShader.CreateSweepGradient(SKPoint.Empty, KindPalette.RainbowWheel()))
            using (var band = Paints.Stroke(SKColors.White, 1f - RingInner))
            {
                band.Shader = shader;
                // A stroke is centred on its circle: radius 0.84 and width 0.32 cover 0.68 to 1.
                inside.DrawCircle(0f, 0f, (1f + RingInner) / 2f, band);
            }
            inside.Restore();

            // white streaks spiralling in give the band its swirl
            using (var streak = Paints.Stroke(ColorMath.Fade(SKColors.White, 0.75f), 3.5f * Pixel))
            {
                for (int i = 0; i < 5; i++)
                {
                    using var arm = SpiralArm(MathF.Tau * i / 5f);
                    inside.DrawPath(arm, streak);
                }
            }
            using (var edge = Paints.Stroke(ColorMath.Fade(hue.Deep, 0.8f), 2.5f * Pixel))
                inside.DrawCircle(0f, 0f, RingInner, edge);
            // the coloured core keeps its own shading inside the ring
            using var core = SKShader.CreateRadialGradient(new SKPoint(-0.2f, -0.25f), RingInner * 1.3f,
                [ColorMath.Lighten(hue.Body, 0.3f), hue.Body, ColorMath.Mix(hue.Body, hue.Deep, 0.4f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
            using var fill = Paints.Fill(core);
            // Stopping 1.2 pixels short keeps the core off nearly all of the 2.5 pixel edge line.
            inside.DrawCircle(0f, 0f, RingInner - 1.2f * Pixel, fill);
        }));

    private static SKPath SpiralArm(float start)
    {
        var path = new SKPath();
        for (int k = 0; k <= 12; k++)
        {
            float t = k / 12f;
            float a = start + t * 1.3f;
            // Runs from 0.97 at t = 0 to 0.72 at t = 1, just outside the core.
            float radius = 0.97f - t * (0.97f - RingInner - 0.04f);
            var p = new SKPoint(radius * MathF.Cos(a), radius * MathF.Sin(a));
            if (k == 0) path.MoveTo(p); else path.LineTo(p);
        }
        return path;
    }
}
