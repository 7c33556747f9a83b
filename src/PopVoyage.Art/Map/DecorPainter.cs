/*
 * Builds the painters for the map's scenery, one per named sprite, each with its own drawing
 * routine in fixed pixel coordinates. All pairs names and sizes with those routines through Make,
 * which adds the shared scale and a pivot. Most routines begin with Foot for the ground shadow,
 * then build a path, often with Puffs, and pass it to Blob for shading and an outline. Details
 * such as berries, snow or dots go on last, because painting order alone decides what is in front.
 * No state is shared between routines; paths and paints are disposed by the method that holds
 * them.
 */
using PopVoyage.Art.Atlas;
using PopVoyage.Art.Drawing;
using SkiaSharp;
using static PopVoyage.Art.Map.MapPalette;

namespace PopVoyage.Art.Map;

/// <summary>
/// The things that stand on the islands ("map_tree", "map_palm", "map_snowman", ...): round,
/// outlined shapes with a soft shadow at their foot, the pivot at the foot so lower things
/// can be drawn in front.
/// </summary>
public static class DecorPainter
{
    public static IEnumerable<SpritePainter> All()
    {
        // The size is given twice, once for the sprite and once for Tree, which places its parts
        // by it; the two must agree or the tree no longer fits its canvas.
        yield return Make("map_tree", 112, 128, c => Tree(c, 112, 128, new(0x5C, 0xBF, 0x4E), new(0x3E, 0x99, 0x3A)));
        yield return Make("map_tree_autumn", 112, 128, c => Tree(c, 112, 128, new(0xF2, 0x8C, 0x2C), new(0xC8, 0x5A, 0x1E)));
        yield return Make("map_bush", 80, 64, Bush);
        yield return Make("map_flowers", 72, 48, Flowers);
        yield return Make("map_rock", 64, 48, Rock);
        yield return Make("map_palm", 120, 144, Palm);
        yield return Make("map_parasol", 96, 112, Parasol);
        // The starfish has no foot shadow and is centred at y = 30, so its pivot sits near the
        // middle, at 0.6 * 56 = 33.6 px, instead of at the default height.
        yield return Make("map_starfish", 56, 56, Starfish, pivotY: 0.6f);
        yield return Make("map_pine", 96, 136, Pine);
        yield return Make("map_snowman", 80, 112, Snowman);
        yield return Make("map_ice", 80, 72, Ice);
        yield return Make("map_pumpkin", 72, 64, Pumpkin);
        yield return Make("map_mushroom", 64, 72, Mushroom);
    }

    /// <summary>
    /// The default pivot puts the ground line at 88% of the height, close to where the routines
    /// place their shadows: a 64 px bush gets 56.3 and its shadow lies at 56. A changed height or
    /// shadow position needs the other checked.
    /// </summary>
    private static SpritePainter Make(string name, int w, int h, Action<SKCanvas> draw, float pivotY = 0.88f) =>
        new(name, w, h, draw) { PixelsPerUnit = PixelsPerUnit, PivotY = pivotY };

    /// <summary>
    /// Call it before the object's own shapes, or the shadow lies over them. The ellipse is
    /// flattened to 0.32 of its half-width, so rx = 30 gives a half-height of 9.6.
    /// </summary>
    private static void Foot(SKCanvas c, float cx, float y, float rx)
    {
        using var shadow = Paints.Soft(Shadow, 3f);
        c.DrawOval(cx, y, rx, rx * 0.32f, shadow);
    }

    /// <summary>
    /// Shades and outlines a path that stays the caller's to dispose. The light sits up and to the
    /// left in proportion to the path's bounds, so shapes of different size are lit alike. The
    /// snowman's body, 52 px wide from (14, 52), gets its light at (32.2, 67.6) with a radius of
    /// 41.6.
    /// </summary>
    private static void Blob(SKCanvas c, SKPath path, SKColor light, SKColor dark)
    {
        var b = path.Bounds;
        using (var shader = SKShader.CreateRadialGradient(new SKPoint(b.Left + b.Width * 0.35f, b.Top + b.Height * 0.3f),
                   MathF.Max(b.Width, b.Height) * 0.8f, [ColorMath.Lighten(light, 0.25f), light, dark], [0f, 0.45f, 1f], SKShaderTileMode.Clamp))
        using (var fill = Paints.Fill(shader))
            c.DrawPath(path, fill);
        // The stroke is centred on the path and reaches 1.5 px beyond it, so shapes need that much
        // room to the canvas edge.
        using var edge = Paints.Stroke(ColorMath.Mix(dark, Outline, 0.5f), 3f);
        c.DrawPath(path, edge);
    }

    /// <summary>
    /// Merges overlapping circles into one silhouette. Without Simplify, the stroke in Blob would
    /// also trace the arcs inside the overlaps. The result is a new path that the caller must
    /// dispose.
    /// </summary>
    private static SKPath Puffs(params (float X, float Y, float R)[] circles)
    {
        using var all = new SKPath();
        foreach (var (x, y, r) in circles) all.AddCircle(x, y, r);
        return all.Simplify();
    }

    private static void Trunk(SKCanvas c, float cx, float top, float bottom, float w)
    {
        using var trunk = Paints.Fill(Wood);
        c.DrawRoundRect(new SKRect(cx - w / 2, top, cx + w / 2, bottom), 4, 4, trunk);
        using var edge = Paints.Stroke(WoodDark, 3f);
        c.DrawRoundRect(new SKRect(cx - w / 2, top, cx + w / 2, bottom), 4, 4, edge);
    }

    /// <summary>
    /// Positions follow w and h, but the radii and trunk width are plain pixels, so a larger canvas
    /// spreads the puffs without enlarging them. At h = 128 the trunk runs from 70.4 to 115.2 and
    /// the crown, painted later, hides it down to about 97.7.
    /// </summary>
    private static void Tree(SKCanvas c, float w, float h, SKColor leaf, SKColor deep)
    {
        Foot(c, w / 2, h * 0.88f, 30);
        Trunk(c, w / 2, h * 0.55f, h * 0.9f, 16);
        using var crown = Puffs((w / 2, h * 0.36f, 34), (w / 2 - 26, h * 0.5f, 24), (w / 2 + 26, h * 0.5f, 24), (w / 2, h * 0.56f, 26));
        Blob(c, crown, leaf, deep);
    }

    private static void Bush(SKCanvas c)
    {
        Foot(c, 40, 56, 30);
        using var bush = Puffs((26, 38, 18), (54, 38, 18), (40, 28, 20));
        Blob(c, bush, new(0x6C, 0xC9, 0x58), new(0x3E, 0x99, 0x3A));
        using var berry = Paints.Fill(new SKColor(0xFF, 0x5F, 0x8F));
        foreach (var (x, y) in new[] { (30f, 32f), (48f, 26f), (54f, 42f) }) c.DrawCircle(x, y, 4, berry);
    }

    private static void Flowers(SKCanvas c)
    {
        SKColor[] petals = [new(0xFF, 0x6F, 0xA8), new(0xFF, 0xE0, 0x4A), new(0xFF, 0xFF, 0xFF)];
        (float X, float Y)[] places = [(18, 26), (38, 18), (56, 28), (30, 36)];
        using var stem = Paints.Stroke(new SKColor(0x3E, 0x99, 0x3A), 3f);
        using var heart = Paints.Fill(new SKColor(0xFF, 0xB0, 0x2E));
        // Each flower is finished before the next, so a later one overlaps its neighbours; the
        // last, at (30, 36), stands in front. With three colours for four places the modulo gives
        // it the first colour again.
        for (int i = 0; i < places.Length; i++)
        {
            var (x, y) = places[i];
            c.DrawLine(x, y, x, 44, stem);
            using var petal = Paints.Fill(petals[i % petals.Length]);
            for (int k = 0; k < 5; k++)
            {
                // Five petals stand 72 degrees apart on a ring of 6 px; with a radius of 5 they
                // reach 11 px from the centre and cover the stem's upper end.
                float a = k * MathF.Tau / 5;
                c.DrawCircle(x + 6 * MathF.Cos(a), y + 6 * MathF.Sin(a), 5, petal);
            }
            c.DrawCircle(x, y, 3.5f, heart);
        }
    }

    private static void Rock(SKCanvas c)
    {
        Foot(c, 32, 42, 26);
        using var rock = Puffs((24, 30, 16), (40, 28, 14), (32, 22, 14));
        Blob(c, rock, new(0xB8, 0xB4, 0xC0), new(0x84, 0x80, 0x92));
    }

    private static void Palm(SKCanvas c)
    {
        Foot(c, 60, 128, 30);
        using (var trunk = new SKPath())
        {
            trunk.MoveTo(54, 128);
            trunk.QuadTo(48, 80, 64, 40);
            trunk.LineTo(72, 42);
            trunk.QuadTo(58, 80, 66, 128);
            trunk.Close();
            Blob(c, trunk, new(0xC8, 0x8E, 0x52), WoodDark);
        }
        foreach (float angle in new[] { -160f, -120f, -60f, -20f, 20f, 160f })
        {
            float a = angle * MathF.PI / 180f;
            // With y pointing down, negative angles rise; the extra 18 px makes the tips droop. At
            // -160 degrees the tip is near (22.9, 47.7), at 20 degrees near (113.1, 68.3), still
            // inside the 120 px width.
            var tip = new SKPoint(68 + 48 * MathF.Cos(a), 40 + 30 * MathF.Sin(a) + 18);
            using var leaf = new SKPath();
            leaf.MoveTo(68, 40);
            // The upper curve is pulled 14 px above the midpoint to arch the leaf, while the way
            // back runs lower and ends at y = 44, leaving the leaf 4 px thick at its root.
            leaf.QuadTo((68 + tip.X) / 2 + 8 * MathF.Sin(a), (40 + tip.Y) / 2 - 14, tip.X, tip.Y);
            leaf.QuadTo((68 + tip.X) / 2, (40 + tip.Y) / 2 + 4, 68, 44);
            leaf.Close();
            Blob(c, leaf, new(0x4F, 0xC4, 0x5A), new(0x2E, 0x8A, 0x3A));
        }
        // The nuts come last so that they cover the place where the leaves meet.
        using var nut = Paints.Fill(new SKColor(0x8A, 0x58, 0x2E));
        c.DrawCircle(62, 46, 6, nut);
        c.DrawCircle(74, 47, 6, nut);
    }

    private static void Parasol(SKCanvas c)
    {
        Foot(c, 48, 100, 34);
        using (var pole = Paints.Stroke(new SKColor(0xF0, 0xF0, 0xF0), 5f))
            c.DrawLine(48, 30, 48, 102, pole);
        for (int i = 0; i < 4; i++)
        {
            using var slice = new SKPath();
            // Four slices of 20 px span x = 8 to 88, exactly the base of the canopy outlined
            // below; a different count or width must keep that span.
            float x0 = 8 + i * 20, x1 = x0 + 20;
            slice.MoveTo(48, 10);
            slice.LineTo(x0, 46);
            slice.QuadTo((x0 + x1) / 2, 40, x1, 46);
            slice.Close();
            using var fill = Paints.Fill(i % 2 == 0 ? new SKColor(0xFF, 0x4F, 0x5E) : new SKColor(0xFF, 0xFF, 0xFF));
            c.DrawPath(slice, fill);
        }
        using var canopy = new SKPath();
        canopy.MoveTo(48, 10);
        canopy.LineTo(8, 46);
        canopy.LineTo(88, 46);
        canopy.Close();
        using var edge = Paints.Stroke(Outline, 3f);
        c.DrawPath(canopy, edge);
    }

    private static void Starfish(SKCanvas c)
    {
        using var sharp = Shapes.Star(28, 30, 24, 0.45f);
        // The rounded star is a path of its own, so both paths need disposing.
        using var star = Shapes.Rounded(sharp, 6f);
        Blob(c, star, new(0xFF, 0x8A, 0x5C), new(0xE0, 0x5A, 0x3A));
    }

    private static void Pine(SKCanvas c)
    {
        Foot(c, 48, 122, 28);
        Trunk(c, 48, 100, 124, 14);
        for (int tier = 0; tier < 3; tier++)
        {
            // Tiers widen downward and overlap by 20 px: the first spans y = 8 to 56, the second
            // 36 to 84, the third 64 to 112. Drawing from the top down lets each lower tier cover
            // the base of the one above.
            float top = 8 + tier * 28, half = 22 + tier * 9, bottom = top + 48;
            using var cone = new SKPath();
            cone.MoveTo(48, top);
            cone.LineTo(48 + half, bottom);
            cone.LineTo(48 - half, bottom);
            cone.Close();
            using var round = Shapes.Rounded(cone, 6f);
            Blob(c, round, new(0x3F, 0xA8, 0x6A), new(0x24, 0x72, 0x4C));
            using var snow = Paints.Fill(new SKColor(0xFF, 0xFF, 0xFF, 0xF0));
            c.DrawOval(48, top + 10, half * 0.4f, 6, snow);
        }
    }

    private static void Snowman(SKCanvas c)
    {
        Foot(c, 40, 104, 28);
        // Body and head are separate blobs, as one call to Puffs would merge them and lose the
        // line between. They overlap from y = 52 to 56, which the scarf later covers.
        using (var body = Puffs((40, 78, 26)))
            Blob(c, body, SKColors.White, new(0xC8, 0xDC, 0xF0));
        using (var head = Puffs((40, 38, 18)))
            Blob(c, head, SKColors.White, new(0xC8, 0xDC, 0xF0));
        using var dark = Paints.Fill(Outline);
        c.DrawCircle(34, 34, 3, dark);
        c.DrawCircle(46, 34, 3, dark);
        using var nose = Paints.Fill(new SKColor(0xFF, 0x8A, 0x2B));
        using (var carrot = new SKPath())
        {
            carrot.MoveTo(40, 39);
            carrot.LineTo(54, 42);
            carrot.LineTo(40, 44);
            carrot.Close();
            c.DrawPath(carrot, nose);
        }
        using var scarf = Paints.Fill(new SKColor(0xFF, 0x4F, 0x5E));
        c.DrawRoundRect(new SKRect(22, 52, 58, 60), 4, 4, scarf);
        c.DrawRoundRect(new SKRect(46, 54, 54, 72), 3, 3, scarf);
    }

    private static void Ice(SKCanvas c)
    {
        Foot(c, 40, 64, 30);
        using var shape = new SKPath();
        shape.MoveTo(10, 62);
        shape.LineTo(18, 30);
        shape.LineTo(36, 12);
        shape.LineTo(56, 24);
        shape.LineTo(70, 62);
        shape.Close();
        Blob(c, shape, new(0xC8, 0xEC, 0xFF), new(0x7C, 0xBE, 0xE8));
        using var facet = Paints.Stroke(new SKColor(0xFF, 0xFF, 0xFF, 0xB0), 2.5f);
        // Both facet lines start at corners of the outline above, so they have to move with it.
        c.DrawLine(36, 12, 40, 62, facet);
        c.DrawLine(18, 30, 40, 40, facet);
    }

    private static void Pumpkin(SKCanvas c)
    {
        Foot(c, 36, 58, 28);
        using var body = Puffs((24, 38, 16), (48, 38, 16), (36, 36, 18));
        Blob(c, body, new(0xFF, 0x9A, 0x2E), new(0xD8, 0x62, 0x16));
        using var stalk = Paints.Stroke(new SKColor(0x3E, 0x7A, 0x2A), 5f);
        // The stalk starts 2 px below the body's top at y = 18 and is drawn afterwards, so no gap
        // shows.
        c.DrawLine(36, 20, 40, 12, stalk);
    }

    private static void Mushroom(SKCanvas c)
    {
        Foot(c, 32, 64, 22);
        using (var stem = Paints.Fill(new SKColor(0xFF, 0xF4, 0xE0)))
            c.DrawRoundRect(new SKRect(24, 34, 40, 66), 6, 6, stem);
        using (var cap = new SKPath())
        {
            // Starting at the left and sweeping 180 degrees clockwise gives the upper half of the
            // oval; Close adds the flat underside at y = 34, where the stem begins.
            cap.AddArc(new SKRect(6, 10, 58, 58), 180, 180);
            cap.Close();
            Blob(c, cap, new(0xFF, 0x4F, 0x5E), new(0xC8, 0x2A, 0x3A));
        }
        using var dot = Paints.Fill(SKColors.White);
        foreach (var (x, y, r) in new[] { (22f, 24f, 4f), (38f, 20f, 5f), (48f, 30f, 3.5f) }) c.DrawCircle(x, y, r, dot);
    }
}
