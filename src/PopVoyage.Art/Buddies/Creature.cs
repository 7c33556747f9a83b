/*
 * Draws a buddy entirely from offsets and stroke widths that are multiples of its radius, so it
 * scales to any size. Paint works from back to front: ears, furry body, forelock, face patch,
 * cheeks, eyes and smile, each covering part of what came before. The helpers share no state and
 * receive the centre and radius each time. FurPath and Tuft return paths that the calling code
 * disposes, and the proud flag only changes the eyes and the smile.
 */
using PopVoyage.Art.Drawing;
using SkiaSharp;
using static PopVoyage.Art.Buddies.BuddyPalette;

namespace PopVoyage.Art.Buddies;

/// <summary>
/// The buddy itself: a round furry creature with tufted ears, big shiny eyes, blushing
/// cheeks and a small open smile. Drawn around a centre with radius R (pixels, y down).
/// </summary>
public static class Creature
{
    /// <summary>
    /// Number of scallops around the body; FurPath derives its angles from it, so the outline
    /// closes for any positive count.
    /// </summary>
    private const int Tufts = 22;

    /// <summary>Paints the creature; proud gives it half-lidded eyes and a smug smile (the crown is separate).</summary>
    public static void Paint(SKCanvas canvas, SKPoint c, float R, Fur fur, bool proud = false)
    {
        // Ears go first because their bases, at 0.72R, lie inside the body and must be hidden by
        // it.
        Ears(canvas, c, R, fur);
        using (var body = FurPath(c, R))
        {
            // The light spot is up and to the left, about 0.57R from the centre. The far edge is
            // then nearly 1.6R away, so the darkest fur appears only at the lower right.
            using var shader = SKShader.CreateRadialGradient(new SKPoint(c.X - 0.35f * R, c.Y - 0.45f * R), 1.6f * R,
                [FurLight(fur), fur.Body, ColorMath.Mix(fur.Body, fur.Deep, 0.7f)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
            using var fill = Paints.Fill(shader);
            canvas.DrawPath(body, fill);
            using var edge = Paints.Stroke(ColorMath.Fade(ColorMath.Darken(fur.Deep, 0.25f), 0.7f), 0.035f * R);
            canvas.DrawPath(body, edge);
        }
        // Drawn after the body, since the hairs are rooted at 0.86R, inside the outline, and would
        // otherwise lose their lower ends.
        Forelock(canvas, c, R, fur);

        // a lighter face patch keeps the features readable on the dark furs
        using (var shader = SKShader.CreateRadialGradient(new SKPoint(c.X, c.Y + 0.2f * R), 0.7f * R,
                   [ColorMath.Fade(FaceLight(fur), 0.85f), ColorMath.Fade(FaceLight(fur), 0f)], [0.3f, 1f], SKShaderTileMode.Clamp))
        using (var face = Paints.Fill(shader))
            canvas.DrawOval(c.X, c.Y + 0.18f * R, 0.72f * R, 0.6f * R, face);

        using (var blush = Paints.Soft(Blush, 0.06f * R))
        {
            canvas.DrawOval(c.X - 0.6f * R, c.Y + 0.26f * R, 0.16f * R, 0.1f * R, blush);
            canvas.DrawOval(c.X + 0.6f * R, c.Y + 0.26f * R, 0.16f * R, 0.1f * R, blush);
        }
        // The fourth argument points towards the nose: 1 for the left eye and -1 for the right, so
        // both pupils turn inwards.
        Eye(canvas, new SKPoint(c.X - 0.34f * R, c.Y - 0.06f * R), R, 1f, proud, fur);
        Eye(canvas, new SKPoint(c.X + 0.34f * R, c.Y - 0.06f * R), R, -1f, proud, fur);
        Smile(canvas, new SKPoint(c.X, c.Y + 0.33f * R), R, proud);
    }

    // scalloped outline: tuft tips and the valleys between them
    private static SKPath FurPath(SKPoint c, float R)
    {
        var path = new SKPath();
        for (int i = 0; i < Tufts; i++)
        {
            float a0 = i * MathF.Tau / Tufts, a1 = (i + 0.5f) * MathF.Tau / Tufts, a2 = (i + 1) * MathF.Tau / Tufts;
            var valley = Polar(c, 0.95f * R, a0);
            if (i == 0)
                path.MoveTo(valley);
            // The control point at 1.1R is not reached. The curve's middle lies halfway between it
            // and the chord of the two valleys, at about 1.02R. Each a2 equals the next a0, which
            // keeps the contour continuous.
            path.QuadTo(Polar(c, 1.1f * R, a1), Polar(c, 0.95f * R, a2));
        }
        path.Close();
        return path;
    }

    private static void Ears(SKCanvas canvas, SKPoint c, float R, Fur fur)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            // Straight up is -90 degrees and the ear leans about 35.5 degrees to its side.
            // Multiplying every later angle offset by side as well makes the two ears mirror
            // images.
            float a = -MathF.PI / 2 + side * 0.62f;
            using var ear = Tuft(Polar(c, 0.72f * R, a - 0.34f * side), Polar(c, 1.28f * R, a + 0.06f * side), Polar(c, 0.72f * R, a + 0.42f * side), 0.08f * R);
            using (var fill = Paints.Fill(ColorMath.Mix(fur.Body, fur.Deep, 0.25f)))
                canvas.DrawPath(ear, fill);
            using (var edge = Paints.Stroke(ColorMath.Fade(ColorMath.Darken(fur.Deep, 0.25f), 0.7f), 0.035f * R))
                canvas.DrawPath(ear, edge);
            // The pink triangle uses smaller angles and a shorter tip, 1.12R against 1.28R, which
            // leaves a border of fur around it.
            using var inner = Tuft(Polar(c, 0.8f * R, a - 0.18f * side), Polar(c, 1.12f * R, a + 0.05f * side), Polar(c, 0.8f * R, a + 0.26f * side), 0.06f * R);
            using var pink = Paints.Fill(ColorMath.Fade(InnerEar, 0.85f));
            canvas.DrawPath(inner, pink);
        }
    }

    // three little hairs standing up on the crown of the head
    private static void Forelock(SKCanvas canvas, SKPoint c, float R, Fur fur)
    {
        using var hair = Paints.Stroke(ColorMath.Mix(fur.Body, fur.Deep, 0.45f), 0.07f * R);
        using var path = new SKPath();
        for (int i = -1; i <= 1; i++)
        {
            var root = new SKPoint(c.X + i * 0.1f * R, c.Y - 0.86f * R);
            path.MoveTo(root);
            // The 0.6 makes the tuft lean right: the tips end 0.048R left of their roots for the
            // first hair, then 0.072R and 0.192R to the right.
            path.QuadTo(root.X + i * 0.05f * R, root.Y - 0.2f * R, root.X + (i + 0.6f) * 0.12f * R, root.Y - 0.3f * R);
        }
        canvas.DrawPath(path, hair);
    }

    /// <summary>
    /// Here e is the eye's centre, while R is still the radius of the whole creature.
    /// </summary>
    private static void Eye(SKCanvas canvas, SKPoint e, float R, float inward, bool proud, Fur fur)
    {
        float rx = 0.26f * R, ry = 0.32f * R;
        using (var white = Paints.Fill(SKColors.White))
            canvas.DrawOval(e, new SKSize(rx, ry), white);
        var pupil = new SKPoint(e.X + inward * 0.05f * R, e.Y + 0.06f * R);
        using (var clip = new SKPath())
        {
            clip.AddOval(SKRect.Create(e.X - rx, e.Y - ry, 2 * rx, 2 * ry));
            canvas.Save();
            // The lid below is a plain rectangle, and this clip gives it the eye's oval outline.
            canvas.ClipPath(clip, antialias: true);
            using (var shader = SKShader.CreateRadialGradient(new SKPoint(pupil.X, pupil.Y + 0.08f * R), 0.22f * R,
                       [ColorMath.Mix(Ink, fur.Body, 0.35f), Ink], [0f, 1f], SKShaderTileMode.Clamp))
            using (var iris = Paints.Fill(shader))
                canvas.DrawCircle(pupil, 0.2f * R, iris);
            if (proud)
            {
                // a lid over the top third: calm and sure of itself
                using var lid = Paints.Fill(ColorMath.Mix(fur.Body, fur.Deep, 0.3f));
                // The lid ends at e.Y - 0.25 * ry, the height of the lid line drawn at the end of
                // this method; change both together.
                canvas.DrawRect(e.X - rx, e.Y - ry, 2 * rx, 0.75f * ry, lid);
            }
            canvas.Restore();
        }
        using (var shine = Paints.Fill(SKColors.White))
        {
            // The highlight is drawn over the lid, so a proud eye lowers it. Its top is then
            // 0.035R above the eye's centre, below the lid edge at 0.08R; the usual offset would
            // put it at 0.095R, on the lid.
            canvas.DrawCircle(pupil.X - 0.07f * R, pupil.Y - (proud ? 0.02f : 0.08f) * R, 0.075f * R, shine);
            canvas.DrawCircle(pupil.X + 0.07f * R, pupil.Y + 0.08f * R, 0.035f * R, shine);
        }
        // The rim follows once the clip is gone, so its full width shows, and it covers the edges
        // of the white and the lid.
        using var rim = Paints.Stroke(Ink, 0.04f * R);
        canvas.DrawOval(e, new SKSize(rx, ry), rim);
        if (proud)
            canvas.DrawLine(e.X - rx, e.Y - 0.25f * ry, e.X + rx, e.Y - 0.25f * ry, rim);
    }

    private static void Smile(SKCanvas canvas, SKPoint m, float R, bool proud)
    {
        float w = (proud ? 0.2f : 0.14f) * R;
        using var mouth = new SKPath();
        mouth.MoveTo(m.X - w, m.Y - 0.03f * R);
        // The curve dips only halfway to its control point: the lowest point is 0.115R below m for
        // the open mouth and 0.045R for the proud one.
        mouth.QuadTo(m.X, m.Y + (proud ? 0.12f : 0.26f) * R, m.X + w, m.Y - 0.03f * R);
        // A proud smile strokes the still open curve and stops. Otherwise the same contour gets a
        // flatter upper lip and is closed for filling.
        if (proud)
        {
            using var line = Paints.Stroke(Mouth, 0.05f * R);
            canvas.DrawPath(mouth, line);
            return;
        }
        mouth.QuadTo(m.X, m.Y + 0.02f * R, m.X - w, m.Y - 0.03f * R);
        mouth.Close();
        using (var fill = Paints.Fill(Mouth))
            canvas.DrawPath(mouth, fill);
        canvas.Save();
        // Keeps the tongue within the lips, as its circle extends below the mouth.
        canvas.ClipPath(mouth, antialias: true);
        using (var tongue = Paints.Fill(Tongue))
            canvas.DrawCircle(m.X, m.Y + 0.2f * R, 0.09f * R, tongue);
        canvas.Restore();
    }

    private static SKPath Tuft(SKPoint a, SKPoint tip, SKPoint b, float round)
    {
        using var path = new SKPath();
        path.MoveTo(a);
        path.LineTo(tip);
        path.LineTo(b);
        path.Close();
        return Shapes.Rounded(path, round);
    }

    /// <summary>
    /// With y down, angles grow clockwise from the right, so -PI / 2 is the top of the head.
    /// </summary>
    private static SKPoint Polar(SKPoint c, float r, float angle) => new(c.X + r * MathF.Cos(angle), c.Y + r * MathF.Sin(angle));
}
