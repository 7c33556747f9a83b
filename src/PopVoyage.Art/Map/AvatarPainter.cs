/*
 * Paints the player's map marker with Skia and hands it out as a single SpritePainter. Create only
 * ties Paint to the sprite's size, scale and pivot; the drawing happens when that delegate is
 * given a canvas. Paint works back to front, from shadow through ball and face to cap, so the
 * order of its blocks decides what covers what.
 */
using PopVoyage.Art.Atlas;
using PopVoyage.Art.Drawing;
using SkiaSharp;
using static PopVoyage.Art.Map.MapPalette;

namespace PopVoyage.Art.Map;

/// <summary>"map_avatar": the player's marker, a round little sailor with big eyes and a white cap, standing on its foot.</summary>
public static class AvatarPainter
{
    private const int Width = 128;
    private const int Height = 150;

    /// <summary>
    /// The pivot falls at 0.92 * 150 = 138 px, between the ball's lowest point (88 + 46 = 134) and
    /// the shadow's centre at 140. Moving the ball or the shadow means adjusting it too.
    /// </summary>
    public static SpritePainter Create() =>
        new("map_avatar", Width, Height, Paint) { PixelsPerUnit = 110f, PivotY = 0.92f };

    private static void Paint(SKCanvas c)
    {
        const float cx = Width / 2f, cy = 88f;
        using (var shadow = Paints.Soft(new SKColor(0, 0, 0, 0x50), 4f))
            c.DrawOval(cx, 140, 34, 8, shadow);

        // body: a warm orange ball
        using (var shader = SKShader.CreateRadialGradient(new SKPoint(cx - 14, cy - 18), 60,
                   [new SKColor(0xFF, 0xC8, 0x6A), new SKColor(0xFF, 0x96, 0x3A), new SKColor(0xE0, 0x6A, 0x22)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp))
        using (var fill = Paints.Fill(shader))
            c.DrawCircle(cx, cy, 46, fill);
        using (var edge = Paints.Stroke(Outline, 4f))
            c.DrawCircle(cx, cy, 46, edge);

        // belly and cheeks
        using (var belly = Paints.Fill(new SKColor(0xFF, 0xEE, 0xCC)))
            c.DrawOval(cx, cy + 22, 26, 18, belly);
        using (var blush = Paints.Fill(new SKColor(0xFF, 0x6F, 0x8F, 0x90)))
        {
            c.DrawOval(cx - 28, cy + 6, 8, 5, blush);
            c.DrawOval(cx + 28, cy + 6, 8, 5, blush);
        }

        // big eyes with a shine
        foreach (float dx in new[] { -15f, 15f })
        {
            using var white = Paints.Fill(SKColors.White);
            c.DrawOval(cx + dx, cy - 8, 11, 13, white);
            using var pupil = Paints.Fill(Outline);
            // Pupil and shine are shifted right in both eyes rather than mirrored, so the two eyes
            // look the same way.
            c.DrawCircle(cx + dx + 1, cy - 6, 7, pupil);
            using var shine = Paints.Fill(SKColors.White);
            c.DrawCircle(cx + dx + 3.5f, cy - 10, 2.6f, shine);
        }
        // Skia's angles run clockwise from the right, so 20 to 160 degrees passes through the
        // bottom and the mouth curves upward.
        using (var smile = Paints.Stroke(Outline, 3f))
            c.DrawArc(new SKRect(cx - 8, cy + 2, cx + 8, cy + 14), 20, 140, false, smile);

        // sailor cap with a blue band
        var crown = new SKRect(cx - 30, 20, cx + 30, 48);
        using (var cap = Paints.Fill(SKColors.White))
            c.DrawRoundRect(crown, 14, 14, cap);
        using (var band = Paints.Fill(new SKColor(0x2F, 0x7B, 0xFF)))
            c.DrawRect(new SKRect(cx - 30, 38, cx + 30, 46), band);
        // The outline comes after the band, which would otherwise paint over its sides.
        using (var capEdge = Paints.Stroke(Outline, 3f))
            c.DrawRoundRect(crown, 14, 14, capEdge);
        using var anchor = Paints.Stroke(new SKColor(0x2F, 0x7B, 0xFF), 3f);
        c.DrawLine(cx, 24, cx, 34, anchor);
        c.DrawLine(cx - 5, 27, cx + 5, 27, anchor);
    }
}
