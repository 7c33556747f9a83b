/*
 * Describes the buddy sprites and paints each one when its canvas callback runs. All pairs a name
 * and a cell cluster with a paint routine, and Sprite wraps them so that size, pivot and drawing
 * come from the same cluster. Most kinds go through InGlass, which draws the glass and calls back
 * for the contents; Caged and Frozen bring their own casing. Creature draws the buddy itself in
 * every kind.
 */
using PopVoyage.Art.Atlas;
using PopVoyage.Art.Bubbles;
using PopVoyage.Art.Drawing;
using PopVoyage.Art.Groups;
using SkiaSharp;
using static PopVoyage.Art.Buddies.BuddyPalette;

namespace PopVoyage.Art.Buddies;

/// <summary>
/// The buddy kinds: "bubble_buddy_&lt;colour&gt;" (a buddy with fur in its colour, seen through
/// the bubble), "bubble_rotate_buddy", "bubble_fly_buddy", "bubble_iron_buddy",
/// "bubble_ice_buddy", "bubble_big3_buddy" and "bubble_big7_buddy".
/// </summary>
public static class BuddyPainters
{
    /// <summary>
    /// 64 - 1.5 = 62.5 pixels, so an outline of OutlineWidth centred on this radius ends at the
    /// disc's 64.
    /// </summary>
    private static float R => BubblePalette.Diameter / 2f - BubblePalette.OutlineWidth / 2f;

    /// <summary>
    /// Enumeration is lazy and only creates the descriptions. Each lambda captures its own hue,
    /// because a foreach variable is new in each round.
    /// </summary>
    public static IEnumerable<SpritePainter> All()
    {
        foreach (var hue in BubblePalette.Hues)
            yield return Sprite("bubble_buddy_" + hue.Name, CellCluster.One, (canvas, cluster) => InGlass(canvas, cluster, hue, Fur.Of(hue), BuddySize));
        yield return Sprite("bubble_rotate_buddy", CellCluster.One, Proud);
        yield return Sprite("bubble_fly_buddy", CellCluster.One, Flying);
        yield return Sprite("bubble_iron_buddy", CellCluster.One, Caged);
        yield return Sprite("bubble_ice_buddy", CellCluster.One, Frozen);
        yield return Sprite("bubble_big3_buddy", CellCluster.Three, (canvas, cluster) => InGlass(canvas, cluster, ClearGlass, Mascot, BigThreeSize));
        yield return Sprite("bubble_big7_buddy", CellCluster.Seven, (canvas, cluster) => InGlass(canvas, cluster, ClearGlass, Mascot, BigSevenSize));
    }

    private static SpritePainter Sprite(string name, CellCluster cluster, Action<SKCanvas, CellCluster> paint) =>
        new(name, cluster.Width, cluster.Height, canvas => paint(canvas, cluster))
        {
            PixelsPerUnit = BubblePalette.PixelsPerUnit, PivotX = cluster.PivotX, PivotY = cluster.PivotY,
        };

    /// <summary>A buddy inside glass of the hue; size is the creature's radius in disc radii (units for big clusters).</summary>
    private static void InGlass(SKCanvas canvas, CellCluster cluster, BubbleHue glass, Fur fur, float size) =>
        InGlass(canvas, cluster, glass, (c, r) => Creature.Paint(canvas, new SKPoint(c.X, c.Y + BuddyDrop * r), size * r, fur));

    /// <summary>
    /// Layers run from back to front: shadow, pale glass, contents, then the gloss over the
    /// contents so they appear to be inside.
    /// </summary>
    private static void InGlass(SKCanvas canvas, CellCluster cluster, BubbleHue glass, Action<SKPoint, float> inside)
    {
        using var shape = BlobPath.For(cluster, R, GroupPalette.Fillet * R);
        Gloss.Shadow(canvas, shape);
        Gloss.Fill(canvas, shape, [ColorMath.Lighten(glass.Body, GlassLighten + 0.1f), ColorMath.Lighten(glass.Body, GlassLighten), ColorMath.Lighten(glass.Body, 0.25f)], [0f, 0.55f, 1f]);
        canvas.Save();
        // Contents are cut at the glass edge. The Restore below lifts the clip again before
        // Gloss.Finish draws.
        canvas.ClipPath(shape, antialias: true);
        // The callback's unit is R for one cell but a whole world unit for larger clusters. A
        // single buddy of size 0.7 gets a radius of 43.75 pixels, and the three-cell one of 0.6
        // gets 76.8.
        inside(cluster.Pivot, cluster.Centres.Count == 1 ? R : BubblePalette.PixelsPerUnit);
        canvas.Restore();
        Gloss.Finish(canvas, shape, glass.Body, glass.Deep, 0.9f, GroupBubblePainter.KeyLobe(cluster), R);
    }

    private static void Proud(SKCanvas canvas, CellCluster cluster) =>
        InGlass(canvas, cluster, GoldGlass, (c, r) =>
        {
            // The creature sits lower than usual to make room for the crown, whose base is 37
            // pixels above the creature's centre and whose top ball ends about 56 above the disc
            // centre, within the 62.5 of the glass.
            var centre = new SKPoint(c.X, c.Y + 0.14f * r);
            Creature.Paint(canvas, centre, ProudSize * r, Mascot, proud: true);
            Crown.Paint(canvas, new SKPoint(centre.X, centre.Y - 0.8f * ProudSize * r), 0.6f * r);
        });

    private static void Flying(SKCanvas canvas, CellCluster cluster) =>
        InGlass(canvas, cluster, ClearGlass, (c, r) =>
        {
            var centre = new SKPoint(c.X, c.Y + 0.1f * r);
            // Wings come before the creature so that its body hides their roots, which lie at 0.78
            // of its radius.
            foreach (float side in new[] { -1f, 1f })
                Wing.Paint(canvas, new SKPoint(centre.X + side * 0.78f * FlySize * r, centre.Y - 0.08f * r), 0.6f * r, side, 22f);
            Creature.Paint(canvas, centre, FlySize * r, Mascot);
        });

    private static void Caged(SKCanvas canvas, CellCluster cluster)
    {
        var c = cluster.Pivot;
        using (var disc = Shapes.Circle(c.X, c.Y, R))
            Gloss.Shadow(canvas, disc);
        // The creature has to be drawn between Back and Front to stand behind the bars. No clip is
        // set, but its ears reach at most 1.28 * 37.5 = 48 pixels from its centre, inside the
        // rim's inner edge at about 51.9.
        IronCage.Back(canvas, c, R);
        Creature.Paint(canvas, new SKPoint(c.X, c.Y + BuddyDrop * R), CagedSize * R, Mascot);
        IronCage.Front(canvas, c, R);
    }

    private static void Frozen(SKCanvas canvas, CellCluster cluster)
    {
        var c = cluster.Pivot;
        // The creature is handed over as a callback, so IceFacets.Paint decides where it falls
        // among the ice layers.
        IceFacets.Paint(canvas, IceFacets.Around(cluster, 0.98f * R, 20f), c, 0.72f, corner: 8f,
            () => Creature.Paint(canvas, new SKPoint(c.X, c.Y + 0.04f * R), FrozenSize * R, Mascot), FrozenIce);
    }
}
