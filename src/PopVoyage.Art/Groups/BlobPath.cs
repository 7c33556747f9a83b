using PopVoyage.Art.Drawing;
using SkiaSharp;

namespace PopVoyage.Art.Groups;

/// <summary>The outline of a multi-cell kind: its discs as one soft blob.</summary>
public static class BlobPath
{
    /// <summary>
    /// The union of the cluster's discs of radius pixels, with the notches where discs touch
    /// filled by arcs of fillet pixels (a closing: grow by fillet, then shrink by it).
    /// </summary>
    public static SKPath For(CellCluster cluster, float radius, float fillet)
    {
        if (cluster.Centres.Count == 1)
            return Shapes.Circle(cluster.Centres[0].X, cluster.Centres[0].Y, radius);

        // grown discs overlap, so their union has no tangent points for the path ops to trip on
        using var grown = new SKPath();
        foreach (var c in cluster.Centres)
            grown.AddCircle(c.X, c.Y, radius + fillet);
        using var union = grown.Simplify();
        using var band = Band(union, fillet);
        return union.Op(band, SKPathOp.Difference);
    }

    /// <summary>Every point within distance of the outline, as a fill path.</summary>
    private static SKPath Band(SKPath outline, float distance)
    {
        using var paint = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 2f * distance, StrokeJoin = SKStrokeJoin.Round };
        var band = new SKPath();
        paint.GetFillPath(outline, band);
        return band;
    }
}
