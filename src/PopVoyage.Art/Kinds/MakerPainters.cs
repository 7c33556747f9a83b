/*
 * Makes painters for two bubbles that carry a metal hatch: Coloured takes a hue and puts its name
 * into the sprite name, Colourless always gives the same sprite. Both draw inside Orb, calling the
 * shared Hatch first and then placing small bubbles over it, so these seem to come out of the
 * opening. Hatch scales its parts by the radius it is given, which lets one method serve both
 * sizes.
 */
using PopVoyage.Art.Atlas;
using PopVoyage.Art.Bubbles;
using PopVoyage.Art.Drawing;
using SkiaSharp;
using static PopVoyage.Art.Kinds.KindCanvas;

namespace PopVoyage.Art.Kinds;

/// <summary>
/// The bubble makers: "bubble_bubble_add_bubble2_&lt;colour&gt;" (a bubble of the colour with a
/// small hatch puffing out little bubbles of it) and "bubble_create_bubble" (a metal pod
/// whose big hatch lets out bubbles of every colour).
/// </summary>
public static class MakerPainters
{
    public static SpritePainter Coloured(BubbleHue hue) => Sprite("bubble_bubble_add_bubble2_" + hue.Name, canvas =>
        Orb(canvas, hue, inside =>
        {
            // The hatch sits low, at y 0.4, to leave room above; the puffs shrink from 0.13 to
            // 0.07 as they rise from y -0.06 to -0.58.
            Hatch(inside, 0f, 0.4f, 0.34f);
            var puff = ColorMath.Lighten(hue.Body, 0.45f);
            KindShapes.TinyBubble(inside, 0.1f, -0.06f, 0.13f, puff);
            KindShapes.TinyBubble(inside, -0.16f, -0.34f, 0.095f, puff);
            KindShapes.TinyBubble(inside, 0.12f, -0.58f, 0.07f, puff);
        }));

    public static SpritePainter Colourless() => Sprite("bubble_create_bubble", canvas =>
        Orb(canvas, KindPalette.Create, inside =>
        {
            Hatch(inside, 0f, 0.14f, 0.66f);
            string[] colours = ["red", "yellow", "blue"];
            (float X, float Y, float R)[] spots = [(-0.2f, -0.02f, 0.17f), (0.22f, -0.3f, 0.14f), (-0.04f, -0.62f, 0.12f)];
            // Colours and spots are paired by index, and First throws if BubblePalette.Hues lacks
            // one of the names.
            for (int i = 0; i < spots.Length; i++)
            {
                var hue = BubblePalette.Hues.First(h => h.Name == colours[i]);
                var (x, y, r) = spots[i];
                using var ball = Shapes.Circle(x, y, r);
                KindShapes.FillLit(inside, ball, ColorMath.Lighten(hue.Body, 0.5f), hue.Body, hue.Deep);
                KindShapes.TinyBubble(inside, x, y, r, SKColors.Transparent);
            }
        }));

    /// <summary>A round metal hatch of radius r at (x, y): riveted rim, dark opening, lid hinged open above.</summary>
    private static void Hatch(SKCanvas canvas, float x, float y, float r)
    {
        // The lid goes first so that the rim hides its lower middle; being 0.95 r wide to each
        // side at a height where the rim is only 0.6 r, it still shows at both shoulders.
        using (var lid = new SKPath())
        {
            lid.AddOval(new SKRect(x - 0.95f * r, y - 1.05f * r, x + 0.95f * r, y - 0.55f * r));
            KindShapes.FillLit(canvas, lid, KindPalette.Steel, ColorMath.Mix(KindPalette.Steel, KindPalette.SteelDark, 0.4f), KindPalette.SteelDark);
            KindShapes.Outline(canvas, lid, KindPalette.Hole, 2f);
        }
        using (var rim = Shapes.Circle(x, y, r))
        {
            KindShapes.Shadow(canvas, rim);
            KindShapes.FillLit(canvas, rim, KindPalette.Steel, ColorMath.Mix(KindPalette.Steel, KindPalette.SteelDark, 0.45f), KindPalette.SteelDark);
            KindShapes.Outline(canvas, rim, KindPalette.Hole, 2f);
        }
        // The gradient centre lies lower than the hole's, so the top of the opening is fully dark
        // and the lighter tone stays near the bottom.
        using (var hole = Shapes.Circle(x, y + 0.04f * r, 0.7f * r))
        using (var shader = SKShader.CreateRadialGradient(new SKPoint(x, y + 0.2f * r), 0.75f * r,
                   [ColorMath.Lighten(KindPalette.Hole, 0.2f), KindPalette.Hole], [0f, 1f], SKShaderTileMode.Clamp))
        using (var fill = Paints.Fill(shader))
            canvas.DrawPath(hole, fill);
        for (int i = 0; i < 8; i++)
        {
            // The half step puts the first rivet at 22.5 degrees, so none sits exactly at the top,
            // bottom or sides. The ring at 0.86 r runs between the hole's edge and the rim's, and
            // the lower bound of 2.2 Pixel keeps rivets visible on a small hatch.
            float a = MathF.Tau * (i + 0.5f) / 8f;
            KindShapes.Rivet(canvas, x + 0.86f * r * MathF.Cos(a), y + 0.86f * r * MathF.Sin(a), MathF.Max(0.1f * r, 2.2f * Pixel), KindPalette.Steel, KindPalette.SteelDark);
        }
    }
}
