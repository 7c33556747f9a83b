/*
 * Draws the crown from a single zigzag contour measured upwards from the middle of its base, with
 * all sizes derived from the width. The contour is rounded, filled with a vertical gradient and
 * edged, and the gem and tip balls are laid on top.
 */
using PopVoyage.Art.Drawing;
using SkiaSharp;
using static PopVoyage.Art.Buddies.BuddyPalette;

namespace PopVoyage.Art.Buddies;

/// <summary>The middle buddy's little gold crown with a gem, sitting on the head.</summary>
public static class Crown
{
    /// <summary>Paints a crown whose base is centred at base, width w pixels.</summary>
    public static void Paint(SKCanvas canvas, SKPoint base_, float w)
    {
        // For the proud buddy w is 37.5, so h is 23.25. The outer points flare to 0.56w, and with
        // their balls the crown is 1.26w wide.
        float h = 0.62f * w;
        using var sharp = new SKPath();
        sharp.MoveTo(base_.X - 0.5f * w, base_.Y);
        sharp.LineTo(base_.X - 0.56f * w, base_.Y - h);
        sharp.LineTo(base_.X - 0.25f * w, base_.Y - 0.52f * h);
        sharp.LineTo(base_.X, base_.Y - 1.1f * h);
        sharp.LineTo(base_.X + 0.25f * w, base_.Y - 0.52f * h);
        sharp.LineTo(base_.X + 0.56f * w, base_.Y - h);
        sharp.LineTo(base_.X + 0.5f * w, base_.Y);
        sharp.Close();
        using var crown = Shapes.Rounded(sharp, 0.05f * w);
        using (var shader = Paints.Vertical(base_.Y - h, base_.Y, ColorMath.Lighten(CrownBody, 0.5f), CrownBody, CrownDeep))
        using (var fill = Paints.Fill(shader))
            canvas.DrawPath(crown, fill);
        using (var edge = Paints.Stroke(ColorMath.Darken(CrownDeep, 0.3f), 0.045f * w))
            canvas.DrawPath(crown, edge);
        using (var gem = Paints.Fill(CrownGem))
            canvas.DrawCircle(base_.X, base_.Y - 0.3f * h, 0.1f * w, gem);
        using var balls = Paints.Fill(ColorMath.Lighten(CrownBody, 0.6f));
        // These offsets repeat the three peaks of the contour above, so the balls cover the
        // rounded tips; move both together.
        foreach (var (x, y) in new[] { (-0.56f, -1f), (0f, -1.1f), (0.56f, -1f) })
            canvas.DrawCircle(base_.X + x * w, base_.Y + y * h, 0.07f * w, balls);
    }
}
