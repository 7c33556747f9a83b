using PopVoyage.Art.Drawing;
using SkiaSharp;
using static PopVoyage.Art.Buddies.BuddyPalette;

namespace PopVoyage.Art.Buddies;

/// <summary>A small feathered wing: white, softly shaded, with three scalloped feathers.</summary>
public static class Wing
{
    /// <summary>Paints a wing from its root outwards to one side (side -1 left, 1 right), length in pixels, tilted up by tilt degrees.</summary>
    public static void Paint(SKCanvas canvas, SKPoint root, float length, float side, float tilt)
    {
        canvas.Save();
        canvas.Translate(root.X, root.Y);
        canvas.Scale(side * length, length);
        canvas.RotateDegrees(-tilt);
        using var wing = Outline();
        using (var shader = Paints.Vertical(-0.6f, 0.25f, WingLight, WingLight, WingShade))
        using (var fill = Paints.Fill(shader))
            canvas.DrawPath(wing, fill);
        using (var lines = Paints.Stroke(ColorMath.Fade(WingEdge, 0.55f), 0.035f))
        {
            canvas.DrawLine(0.12f, -0.02f, 0.5f, -0.08f, lines);
            canvas.DrawLine(0.12f, 0.04f, 0.72f, -0.22f, lines);
        }
        using var edge = Paints.Stroke(WingEdge, 0.05f);
        canvas.DrawPath(wing, edge);
        canvas.Restore();
    }

    // unit wing pointing right: an arched top edge to the tip, feathers back along the bottom
    private static SKPath Outline()
    {
        var path = new SKPath();
        path.MoveTo(0f, 0.05f);
        path.CubicTo(0.2f, -0.45f, 0.65f, -0.72f, 1f, -0.6f);
        path.QuadTo(1f, -0.3f, 0.8f, -0.24f);
        path.QuadTo(0.82f, -0.02f, 0.56f, -0.02f);
        path.QuadTo(0.52f, 0.2f, 0.28f, 0.16f);
        path.QuadTo(0.14f, 0.28f, 0f, 0.05f);
        path.Close();
        return path;
    }
}
