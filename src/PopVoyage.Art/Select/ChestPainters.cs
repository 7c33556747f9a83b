/*
 * Draws a treasure chest as separate sprites that can be put together, plus one ready-made picture
 * of it locked. The box and closed lid are painted by methods that take a top offset, so the same
 * code serves the single parts at offset 0 and the locked chest, where they are stacked on one
 * canvas. Solid shapes are built alike: a dark silhouette first, then a smaller gradient face that
 * leaves the dark as a rim. Changing a shared method therefore changes both the loose part and the
 * locked picture.
 */
using PopVoyage.Art.Atlas;
using PopVoyage.Art.Drawing;
using SkiaSharp;
using static PopVoyage.Art.Select.SelectPalette;

namespace PopVoyage.Art.Select;

/// <summary>
/// The booster chest: its box, its lid closed and flung open, the gold shine that spills
/// out, and the padlocked chest of levels that have none yet.
/// </summary>
public static class ChestPainters
{
    public static IEnumerable<SpritePainter> All()
    {
        yield return Part(SelectSprites.ChestBase, ChestWidth, ChestBaseHeight, c => PaintBase(c, 0f));
        yield return Part(SelectSprites.ChestLid, ChestWidth, ChestLidHeight, c => PaintLid(c, 0f));
        yield return Part(SelectSprites.ChestLidOpen, ChestWidth, ChestLidOpenHeight, PaintLidOpen);
        yield return Part(SelectSprites.ChestShine, ShineSize, ShineSize, PaintShine);
        // One pixel per unit makes this sprite's size in units equal its pixel size, unlike the
        // parts above, which share ChestPixelsPerUnit.
        yield return new SpritePainter(SelectSprites.ChestLocked, LockedWidth, LockedHeight, PaintLocked) { PixelsPerUnit = 1f };
    }

    private static SpritePainter Part(string name, int w, int h, Action<SKCanvas> draw) =>
        new(name, w, h, draw) { PixelsPerUnit = ChestPixelsPerUnit };

    // the box: planks, two gold bands and a keyhole plate; drawn from the top edge down
    private static void PaintBase(SKCanvas canvas, float top)
    {
        // The 8 px left free under the box take the shadow, which is moved down by 5.
        var box = new SKRect(10, top + 6, ChestWidth - 10, top + ChestBaseHeight - 8);
        using (var shadow = Paints.Soft(new SKColor(0, 0, 0, 80), 5f))
            canvas.DrawRoundRect(Shapes.Moved(box, 0, 5), 18, 18, shadow);
        using (var edge = Paints.Fill(WoodDark))
            canvas.DrawRoundRect(box, 18, 18, edge);
        var body = SKRect.Inflate(box, -5, -5);
        using (var shader = Paints.Vertical(body.Top, body.Bottom, WoodLight, Wood, ColorMath.Darken(Wood, 0.15f)))
        using (var fill = Paints.Fill(shader))
            canvas.DrawRoundRect(body, 14, 14, fill);
        using (var plank = Paints.Stroke(ColorMath.Fade(WoodDark, 0.45f), 3f))
            for (float y = body.Top + body.Height / 3; y < body.Bottom - 4; y += body.Height / 3)
                canvas.DrawLine(body.Left + 8, y, body.Right - 8, y, plank);
        // Centres at 15 + 34 = 49 px from either side, the same as 10 + 39 in the lid painters;
        // move them together or the bands no longer line up.
        foreach (float x in new[] { body.Left + 34, body.Right - 34 })
            Band(canvas, new SKRect(x - 14, box.Top, x + 14, box.Bottom));
        var plate = new SKRect(ChestWidth / 2f - 24, box.Top - 4, ChestWidth / 2f + 24, box.Top + 52);
        Band(canvas, plate);
        using var hole = Paints.Fill(Inside);
        canvas.DrawCircle(plate.MidX, plate.Top + 24, 7, hole);
        canvas.DrawRect(plate.MidX - 3, plate.Top + 26, 6, 16, hole);
    }

    /// <summary>
    /// Also used for the keyhole plate. Each rivet is centred 11 px in from an end, so a band
    /// shorter than 29 px would make the two overlap.
    /// </summary>
    private static void Band(SKCanvas canvas, SKRect band)
    {
        using (var edge = Paints.Fill(GoldDark))
            canvas.DrawRoundRect(band, 6, 6, edge);
        var face = SKRect.Inflate(band, -3, -3);
        using var shader = Paints.Vertical(face.Top, face.Bottom, ColorMath.Lighten(Gold, 0.5f), Gold, ColorMath.Darken(Gold, 0.1f));
        using var fill = Paints.Fill(shader);
        canvas.DrawRoundRect(face, 4, 4, fill);
        using var rivet = Paints.Fill(ColorMath.Lighten(Gold, 0.7f));
        canvas.DrawCircle(face.MidX, face.Top + 8, 3.5f, rivet);
        canvas.DrawCircle(face.MidX, face.Bottom - 8, 3.5f, rivet);
    }

    // the closed lid: a barrel arch sitting on the box; its hinge is its bottom edge
    private static void PaintLid(SKCanvas canvas, float top)
    {
        using var arch = new SKPath();
        arch.MoveTo(8, top + ChestLidHeight - 4);
        arch.LineTo(8, top + 50);
        // The control points at top + 4 only pull the curve: its peak is (50 + 3 * 4 + 3 * 4 + 50)
        // / 8 = 15.5 px below top.
        arch.CubicTo(8, top + 4, ChestWidth - 8, top + 4, ChestWidth - 8, top + 50);
        arch.LineTo(ChestWidth - 8, top + ChestLidHeight - 4);
        arch.Close();
        using (var edge = Paints.Fill(WoodDark))
            canvas.DrawPath(arch, edge);
        using (var shader = Paints.Vertical(top + 8, top + ChestLidHeight, ColorMath.Lighten(WoodLight, 0.2f), Wood))
        using (var fill = Paints.Fill(shader))
        {
            canvas.Save();
            // Shrinks about the middle of the bottom edge, so that edge stays put and the dark rim
            // shows at the sides and along the arch.
            canvas.Scale(0.96f, 0.93f, ChestWidth / 2f, top + ChestLidHeight - 4);
            canvas.DrawPath(arch, fill);
            canvas.Restore();
        }
        foreach (float x in new[] { 10f + 39, ChestWidth - 10f - 39 })
            Band(canvas, new SKRect(x - 14, top + 22, x + 14, top + ChestLidHeight - 2));
        // a glossy streak along the arch
        using var gloss = Paints.Stroke(ColorMath.Fade(SKColors.White, 0.45f), 8f);
        using var streak = new SKPath();
        streak.MoveTo(70, top + 28);
        // Passes 20 px below top at its middle, so the 8 px stroke stays just under the arch's
        // peak at 15.5.
        streak.QuadTo(ChestWidth / 2f, top + 12, ChestWidth - 70, top + 28);
        canvas.DrawPath(streak, gloss);
    }

    // the lid flung back: its dark inside faces us, the rim on top
    private static void PaintLidOpen(SKCanvas canvas)
    {
        var back = new SKRect(8, 8, ChestWidth - 8, ChestLidOpenHeight - 6);
        using (var edge = Paints.Fill(WoodDark))
            canvas.DrawRoundRect(back, 40, 40, edge);
        // Leaves a 10 px rim of dark wood around the inside, wider than the 5 px on the box.
        var inner = SKRect.Inflate(back, -10, -10);
        using (var shader = Paints.Vertical(inner.Top, inner.Bottom, ColorMath.Lighten(Inside, 0.25f), Inside))
        using (var fill = Paints.Fill(shader))
            canvas.DrawRoundRect(inner, 32, 32, fill);
        foreach (float x in new[] { 10f + 39, ChestWidth - 10f - 39 })
            Band(canvas, new SKRect(x - 14, back.Top, x + 14, back.Bottom));
    }

    private static void PaintShine(SKCanvas canvas)
    {
        const float c = ShineSize / 2f;
        // Opacity falls to zero at the circle's radius, so the glow ends without a visible edge.
        using var shader = SKShader.CreateRadialGradient(new SKPoint(c, c), c,
            [ColorMath.Fade(ColorMath.Lighten(Gold, 0.6f), 0.95f), ColorMath.Fade(Gold, 0.5f), ColorMath.Fade(Gold, 0f)],
            [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        using var glow = Paints.Fill(shader);
        canvas.DrawCircle(c, c, c, glow);
        using var ray = Paints.Fill(ColorMath.Fade(SKColors.White, 0.35f));
        for (int i = 0; i < 8; i++)
        {
            canvas.Save();
            // The angle is counted from upright each time, so the canvas has to be restored after
            // every beam or the turns would add up.
            canvas.RotateDegrees(i * 45f, c, c);
            using var beam = new SKPath();
            // A thin triangle, 16 px wide at the centre with its tip 14 px from the sprite's edge.
            // The beams are translucent and overlap in the middle, which brightens it.
            beam.MoveTo(c - 8, c);
            beam.LineTo(c, 14);
            beam.LineTo(c + 8, c);
            beam.Close();
            canvas.DrawPath(beam, ray);
            canvas.Restore();
        }
    }

    // the same chest, greyed down, with a padlock over the keyhole
    private static void PaintLocked(SKCanvas canvas)
    {
        float offsetX = (LockedWidth - ChestWidth) / 2f;
        canvas.Save();
        canvas.Translate(offsetX, 0);
        using (var grey = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(new SKColor(0x70, 0x70, 0x88, 0x90), SKBlendMode.SrcATop) })
        {
            // Lid and box are painted into one layer and tinted together when it is restored.
            // SrcATop colours only what was painted, so the surroundings stay clear.
            canvas.SaveLayer(grey);
            PaintLid(canvas, 0f);
            // Painted after the lid so the box and its plate cover the lid's lower edge: the box
            // starts at ChestLidHeight - 6, the arch ends at ChestLidHeight - 4. To show the box
            // whole, LockedHeight must be at least ChestLidHeight + ChestBaseHeight - 20.
            PaintBase(canvas, ChestLidHeight - 12f);
            canvas.Restore();
        }
        canvas.Restore();
        // The padlock comes after both restores, so it is neither greyed nor shifted and is
        // centred on the full sprite. Its body starts at ChestLidHeight + 4, above the chest's
        // keyhole, and hides it.
        float cx = LockedWidth / 2f, cy = ChestLidHeight + 24;
        using (var shackle = Paints.Stroke(PadlockDark, 12f))
            canvas.DrawArc(new SKRect(cx - 26, cy - 56, cx + 26, cy + 4), 180, 180, false, shackle);
        var body = new SKRect(cx - 40, cy - 20, cx + 40, cy + 50);
        using (var edge = Paints.Fill(PadlockDark))
            canvas.DrawRoundRect(body, 14, 14, edge);
        var face = SKRect.Inflate(body, -4, -4);
        using (var shader = Paints.Vertical(face.Top, face.Bottom, ColorMath.Lighten(Padlock, 0.4f), Padlock))
        using (var fill = Paints.Fill(shader))
            canvas.DrawRoundRect(face, 11, 11, fill);
        using var hole = Paints.Fill(PadlockDark);
        canvas.DrawCircle(cx, cy + 10, 8, hole);
        canvas.DrawRect(cx - 3.5f, cy + 12, 7, 18, hole);
    }
}
