/*
 * Yields three sprite painters for a hue, each an Orb with a teardrop of the same place and size
 * inside. Poison darkens the orb and adds slime and fizz; Gift lightens it and, when rich, adds
 * gold trim. Both take the drop's own colours from the original hue, not from the adjusted copy
 * that shades the orb.
 */
using PopVoyage.Art.Atlas;
using PopVoyage.Art.Bubbles;
using PopVoyage.Art.Drawing;
using SkiaSharp;
using static PopVoyage.Art.Kinds.KindCanvas;

namespace PopVoyage.Art.Kinds;

/// <summary>
/// The move bubbles of a colour: "bubble_poison_" (a dark dripping drop that takes moves),
/// "bubble_add_step_" and "bubble_add_step5_" (a bright drop that gives them; the 5 one
/// with a gold rim). The game sets the "-N" / "+N" label over the drop's belly, so that
/// part stays plain.
/// </summary>
public static class DropPainters
{
    // the drop's belly is the label's place: centred, about half the disc wide
    private const float BellyY = 0.14f;
    /// <summary>
    /// With BellyY this puts the drop's tip at 0.14 - 1.45 * 0.56 = -0.67 and its bottom at 0.70,
    /// inside the unit disc.
    /// </summary>
    private const float BellyR = 0.56f;

    public static IEnumerable<SpritePainter> For(BubbleHue hue)
    {
        yield return Sprite("bubble_poison_" + hue.Name, canvas => Poison(canvas, hue));
        yield return Sprite("bubble_add_step_" + hue.Name, canvas => Gift(canvas, hue, rich: false));
        yield return Sprite("bubble_add_step5_" + hue.Name, canvas => Gift(canvas, hue, rich: true));
    }

    private static void Poison(SKCanvas canvas, BubbleHue hue)
    {
        // The copy only recolours the orb's body and gloss; the sprite's name has already been
        // built from the hue passed to For.
        var murky = new BubbleHue(hue.Name, ColorMath.Mix(hue.Body, hue.Deep, 0.35f), ColorMath.Darken(hue.Deep, 0.35f));
        var dark = ColorMath.Darken(hue.Deep, 0.55f);
        Orb(canvas, murky, inside =>
        {
            using (var drop = KindShapes.Teardrop(0f, BellyY, BellyR))
            {
                using (var fill = Paints.Fill(ColorMath.Fade(dark, 0.8f)))
                    inside.DrawPath(drop, fill);
                KindShapes.Outline(inside, drop, ColorMath.Fade(ColorMath.Lighten(hue.Body, 0.2f), 0.9f), 3f);
            }
            // slime running down from the top
            using (var slime = KindShapes.Blob((0f, -1.25f, 0.55f), (-0.62f, -0.7f, 0.1f), (0.58f, -0.66f, 0.12f), (0.78f, -0.5f, 0.08f), (-0.8f, -0.46f, 0.07f)))
            using (var fill = Paints.Fill(ColorMath.Fade(dark, 0.9f)))
                inside.DrawPath(slime, fill);
            using (var drips = Paints.Stroke(ColorMath.Fade(dark, 0.9f), 9f * Pixel))
            {
                // Each drip ends at the centre of a slime circle above, (-0.62, -0.7) and (0.58,
                // -0.66), joining that bead to the rim. Move a line and its circle together.
                inside.DrawLine(-0.62f, -0.8f, -0.62f, -0.7f, drips);
                inside.DrawLine(0.58f, -0.8f, 0.58f, -0.66f, drips);
            }
            // toxic fizz round the belly
            var fizz = ColorMath.Lighten(hue.Body, 0.25f);
            // Each bubble stays clear of the belly: the nearest, at (-0.66, 0.42), is 0.72 from
            // the belly's centre, and less its radius 0.1 that leaves 0.62 against 0.56.
            foreach (var (x, y, r) in new[] { (-0.66f, 0.42f, 0.1f), (-0.44f, 0.74f, 0.065f), (0.64f, 0.5f, 0.11f), (0.36f, 0.8f, 0.06f), (0.8f, 0.12f, 0.055f) })
                KindShapes.TinyBubble(inside, x, y, r, fizz);
        });
    }

    private static void Gift(SKCanvas canvas, BubbleHue hue, bool rich)
    {
        var bright = new BubbleHue(hue.Name, ColorMath.Lighten(hue.Body, 0.1f), hue.Deep);
        Orb(canvas, bright, inside =>
        {
            using (var drop = KindShapes.Teardrop(0f, BellyY, BellyR))
            {
                using (var glow = Paints.Soft(ColorMath.Fade(SKColors.White, 0.7f), 4f * Pixel))
                {
                    // Stroking turns the blurred paint into a halo along the outline; its inner
                    // half shows through the translucent fill drawn next.
                    glow.Style = SKPaintStyle.Stroke;
                    glow.StrokeWidth = 6f * Pixel;
                    inside.DrawPath(drop, glow);
                }
                using (var fill = Paints.Fill(ColorMath.Fade(ColorMath.Lighten(hue.Body, 0.35f), 0.45f)))
                    inside.DrawPath(drop, fill);
                KindShapes.Outline(inside, drop, rich ? KindPalette.Gold : SKColors.White, rich ? 5f : 4f);
                // The thin white line runs down the middle of the 5 pixel gold one, leaving 1.75
                // pixels of gold on either side.
                if (rich)
                    KindShapes.Outline(inside, drop, SKColors.White, 1.5f);
            }
            if (rich)
            {
                using var ring = Paints.Stroke(KindPalette.Gold, 5f * Pixel);
                inside.DrawCircle(0f, 0f, 0.94f, ring);
                using var shine = Paints.Stroke(ColorMath.Fade(KindPalette.GoldLight, 0.9f), 2f * Pixel);
                // Angles run clockwise from the right, so 190 to 260 degrees lights the upper left
                // of the ring.
                inside.DrawArc(new SKRect(-0.94f, -0.94f, 0.94f, 0.94f), 190f, 70f, false, shine);
            }
        }, over =>
        {
            // Sparkles go in the second callback, which Orb runs after the gloss, so the gloss
            // does not cover them.
            KindShapes.Sparkle(over, 0.56f, -0.52f, 0.2f, SKColors.White);
            KindShapes.Sparkle(over, -0.6f, 0.46f, 0.14f, SKColors.White);
            if (!rich) return;
            KindShapes.Sparkle(over, -0.5f, -0.36f, 0.12f, KindPalette.GoldLight);
            KindShapes.Sparkle(over, 0.64f, 0.4f, 0.13f, KindPalette.GoldLight);
        });
    }
}
