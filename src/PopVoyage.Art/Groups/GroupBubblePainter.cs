using PopVoyage.Art.Atlas;
using PopVoyage.Art.Bubbles;
using SkiaSharp;
using static PopVoyage.Art.Groups.GroupPalette;

namespace PopVoyage.Art.Groups;

/// <summary>"bubble_color3_&lt;colour&gt;" and "bubble_color7_&lt;colour&gt;": one big glossy bubble over 3 or 7 cells.</summary>
public static class GroupBubblePainter
{
    public static IEnumerable<SpritePainter> All() =>
        BubblePalette.Hues.SelectMany(hue => new[] { For("bubble_color3_" + hue.Name, CellCluster.Three, hue), For("bubble_color7_" + hue.Name, CellCluster.Seven, hue) });

    /// <summary>A painter sized and pivoted as the cluster says (see <see cref="CellCluster"/>).</summary>
    public static SpritePainter For(string name, CellCluster cluster, BubbleHue hue) =>
        new(name, cluster.Width, cluster.Height, canvas => Paint(canvas, cluster, hue))
        {
            PixelsPerUnit = BubblePalette.PixelsPerUnit, PivotX = cluster.PivotX, PivotY = cluster.PivotY,
        };

    private static void Paint(SKCanvas canvas, CellCluster cluster, BubbleHue hue)
    {
        float r = BubblePalette.Diameter / 2f - BubblePalette.OutlineWidth / 2f;
        using var shape = BlobPath.For(cluster, r, Fillet * r);
        Gloss.Shadow(canvas, shape);
        Gloss.Body(canvas, shape, hue.Body, hue.Deep);
        var key = KeyLobe(cluster);
        // a faint glint on every other lobe shows how many cells the bubble takes
        foreach (var lobe in cluster.Centres.Where(c => c != key))
            Gloss.Highlight(canvas, lobe, r, LobeHighlight);
        Gloss.Finish(canvas, shape, hue.Body, hue.Deep, GroupEdge, key, r);
    }

    /// <summary>The lobe nearest the light, which carries the full highlight.</summary>
    public static SKPoint KeyLobe(CellCluster cluster) => cluster.Centres.MinBy(c => c.X + 1.2f * c.Y);
}
