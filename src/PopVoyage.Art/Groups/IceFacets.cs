using PopVoyage.Art.Drawing;
using SkiaSharp;
using static PopVoyage.Art.Groups.GroupPalette;

namespace PopVoyage.Art.Groups;

/// <summary>
/// Translucent cut ice over any convex outline: a flat top face and a bevel of side faces,
/// each lit by how much it faces the light, a few cracks and a glint.
/// </summary>
public static class IceFacets
{
    /// <summary>
    /// Paints ice over the outline (corners in turn); the top face is the outline shrunk by
    /// topScale about centre. What is frozen in is drawn by inside after the shadow, and shows
    /// through ice of the given opacity (0..1).
    /// </summary>
    public static void Paint(SKCanvas canvas, IReadOnlyList<SKPoint> outline, SKPoint centre, float topScale, float corner,
        Action? inside = null, float opacity = 1f)
    {
        var top = outline.Select(p => new SKPoint(centre.X + (p.X - centre.X) * topScale, centre.Y + (p.Y - centre.Y) * topScale)).ToArray();
        using var outer = Polygon(outline);
        using var rounded = Shapes.Rounded(outer, corner);
        float size = outer.Bounds.Width;

        Gloss.Shadow(canvas, rounded);
        inside?.Invoke();
        canvas.Save();
        canvas.ClipPath(rounded, antialias: true);
        using (var veil = new SKPaint { Color = SKColors.White.WithAlpha((byte)MathF.Round(255f * opacity)) })
            canvas.SaveLayer(veil);
        Gloss.Fill(canvas, rounded, [ColorMath.Lighten(IceBody, 0.5f), IceBody, ColorMath.Mix(IceBody, IceShade, 0.6f)], [0f, 0.5f, 1f]);
        for (int i = 0; i < outline.Count; i++)
        {
            int j = (i + 1) % outline.Count;
            using var face = Polygon([outline[i], outline[j], top[j], top[i]]);
            using var paint = Paints.Fill(FaceColor(outline[i], outline[j], centre));
            canvas.DrawPath(face, paint);
        }
        using (var topFace = Polygon(top))
        using (var paint = Paints.Fill(ColorMath.Fade(IceLit, 0.22f)))
            canvas.DrawPath(topFace, paint);
        canvas.Restore();
        using (var seams = Paints.Stroke(ColorMath.Fade(SKColors.White, 0.55f), 0.012f * size))
        {
            for (int i = 0; i < outline.Count; i++)
                canvas.DrawLine(outline[i], top[i], seams);
            using var topFace = Polygon(top);
            canvas.DrawPath(topFace, seams);
        }
        Cracks(canvas, top, centre, size);
        canvas.Restore();

        // a bright glint on the lit corner of the top face
        var glint = top.MinBy(p => p.X + p.Y);
        using (var spark = Paints.Soft(ColorMath.Fade(SKColors.White, 0.9f), 0.02f * size))
            canvas.DrawOval(glint.X + 0.06f * size, glint.Y + 0.06f * size, 0.09f * size, 0.04f * size, spark);
        using var edge = Paints.Stroke(IceEdge, 3f);
        canvas.DrawPath(rounded, edge);
    }

    // faces turned towards the light are near white, those turned away take the blue shade
    private static SKColor FaceColor(SKPoint a, SKPoint b, SKPoint centre)
    {
        var mid = new SKPoint((a.X + b.X) / 2f - centre.X, (a.Y + b.Y) / 2f - centre.Y);
        float length = MathF.Max(1e-3f, mid.Length);
        float lit = (mid.X * LightDirection.X + mid.Y * LightDirection.Y) / length;
        return lit >= 0f ? ColorMath.Mix(ColorMath.Fade(IceLit, 0.15f), IceLit, lit) : ColorMath.Mix(ColorMath.Fade(IceShade, 0.2f), IceShade, -lit);
    }

    // two forked cracks from a point on the top face towards its corners
    private static void Cracks(SKCanvas canvas, SKPoint[] top, SKPoint centre, float size)
    {
        using var crack = Paints.Stroke(IceCrack, 0.014f * size);
        var start = new SKPoint(centre.X + 0.12f * size, centre.Y + 0.05f * size);
        var far = top[top.Length / 2];
        var bend = new SKPoint((start.X + far.X) / 2f + 0.04f * size, (start.Y + far.Y) / 2f - 0.03f * size);
        using var path = new SKPath();
        path.MoveTo(start);
        path.LineTo(bend);
        path.LineTo(new SKPoint((bend.X + far.X) / 2f, (bend.Y + far.Y) / 2f));
        path.MoveTo(bend);
        path.LineTo(bend.X + 0.08f * size, bend.Y + 0.1f * size);
        path.MoveTo(start);
        path.LineTo(start.X + 0.1f * size, start.Y - 0.08f * size);
        canvas.DrawPath(path, crack);
    }

    public static SKPath Polygon(IReadOnlyList<SKPoint> points)
    {
        var path = new SKPath();
        path.AddPoly(points.ToArray(), close: true);
        return path;
    }

    /// <summary>
    /// The outline of ice around a cluster: for each rim disc two corners at reach pixels from
    /// its centre, spread degrees either side of the direction out from the pivot. A single
    /// disc gets a cube face: two corners about each diagonal.
    /// </summary>
    public static SKPoint[] Around(CellCluster cluster, float reach, float spread)
    {
        var arms = cluster.Centres.Count == 1
            ? new[] { 45f, 135f, 225f, 315f }.Select(d => (disc: cluster.Pivot, outward: d * MathF.PI / 180f))
            : cluster.Rim.Select(disc => (disc, outward: MathF.Atan2(disc.Y - cluster.Pivot.Y, disc.X - cluster.Pivot.X)));
        var corners = new List<SKPoint>();
        foreach (var (disc, outward) in arms)
        {
            foreach (float turn in new[] { -spread, spread })
            {
                float a = outward + turn * MathF.PI / 180f;
                corners.Add(new SKPoint(disc.X + reach * MathF.Cos(a), disc.Y + reach * MathF.Sin(a)));
            }
        }
        return corners.ToArray();
    }
}
