/*
 * Supplies the island, bridge and trail sprites as nine-slices, whose middle is stretched while
 * the corners keep their shape. All makes one island painter per entry of the palette's Islands
 * table, then adds the bridge and the trail. Island, Bridge and Trail each layer shapes from back
 * to front, and their coordinates must fit the slice insets declared in All, or curved parts would
 * be stretched.
 */
using PopVoyage.Art.Atlas;
using PopVoyage.Art.Drawing;
using SkiaSharp;
using static PopVoyage.Art.Map.MapPalette;

namespace PopVoyage.Art.Map;

/// <summary>
/// "map_island_" + look: a nine-slice island of rounded corners, a ring of foam, a sandy
/// shore and the ground inside; stretched to the chapter's size. Also "map_bridge", a
/// plank bridge stretched along its length, and "map_trail", a white capsule tinted per island.
/// </summary>
public static class IslandPainter
{
    public static IEnumerable<SpritePainter> All()
    {
        // The loop variable is new for each entry, so every delegate keeps its own look even when
        // it runs after the loop.
        foreach (var look in Islands)
            yield return new SpritePainter("map_island_" + look.Name, IslandSize, IslandSize,
                canvas => Island(canvas, look.Ground, look.GroundDeep, look.Shore, look.Edge))
            {
                PixelsPerUnit = PixelsPerUnit, Slices = SliceInsets.All(IslandInset),
            };
        yield return new SpritePainter("map_bridge", 96, 128, Bridge) { PixelsPerUnit = PixelsPerUnit, Slices = new SliceInsets(40, 40, 24, 24) };
        yield return new SpritePainter("map_trail", 96, 48, Trail) { PixelsPerUnit = 60f, Slices = new SliceInsets(24, 24, 0, 0) };
    }

    private static void Island(SKCanvas canvas, SKColor ground, SKColor deep, SKColor shore, SKColor edge)
    {
        // The outer corner curve ends at 6 + 96 = 102 px, within the 112 px inset, so stretching
        // leaves it round.
        var whole = new SKRect(6, 6, IslandSize - 6, IslandSize - 6);
        using (var foam = Paints.Soft(Foam, 3f))
            canvas.DrawRoundRect(whole, IslandRadius, IslandRadius, foam);
        // Each inner radius shrinks by the total inset so far (8, 12, then 34), which keeps the
        // bands evenly wide around the corners.
        var sand = SKRect.Inflate(whole, -8, -8);
        using (var p = Paints.Fill(edge))
            canvas.DrawRoundRect(sand, IslandRadius - 8, IslandRadius - 8, p);
        var beach = SKRect.Inflate(sand, -4, -4);
        using (var p = Paints.Fill(shore))
            canvas.DrawRoundRect(beach, IslandRadius - 12, IslandRadius - 12, p);
        var inside = SKRect.Inflate(beach, -22, -22);
        using (var shader = SKShader.CreateRadialGradient(new SKPoint(IslandSize / 2f, IslandSize / 2f), IslandSize * 0.5f,
                   [ground, deep], SKShaderTileMode.Clamp))
        using (var p = Paints.Fill(shader))
            canvas.DrawRoundRect(inside, IslandRadius - 34, IslandRadius - 34, p);
        using var rim = Paints.Stroke(ColorMath.Darken(deep, 0.12f), 3f);
        canvas.DrawRoundRect(inside, IslandRadius - 34, IslandRadius - 34, rim);
    }

    private static void Bridge(SKCanvas canvas)
    {
        using (var shadow = Paints.Soft(Shadow, 3f))
            canvas.DrawRect(new SKRect(14, 4, 86, 126), shadow);
        using (var rope = Paints.Fill(Rope))
        {
            // The ropes run the full height, and the planks painted later overlap their inner
            // edges by 2 px.
            canvas.DrawRect(new SKRect(8, 0, 16, 128), rope);
            canvas.DrawRect(new SKRect(80, 0, 88, 128), rope);
        }
        // planks every 16 px so the stretched middle keeps an even rhythm
        for (int y = 0; y < 128; y += 16)
        {
            var plank = new SKRect(14, y + 1, 82, y + 14);
            // Integer division numbers the planks 0 to 7, and the remainder cycles their darkening
            // through 0, 0.12 and 0.24.
            using (var wood = Paints.Fill(ColorMath.Mix(Wood, WoodDark, (y / 16 % 3) * 0.12f)))
                canvas.DrawRoundRect(plank, 3, 3, wood);
            using var edge = Paints.Stroke(WoodDark, 2f);
            canvas.DrawRoundRect(plank, 3, 3, edge);
        }
    }

    private static void Trail(SKCanvas canvas)
    {
        using (var soft = Paints.Soft(new SKColor(0xFF, 0xFF, 0xFF, 0x90), 2f))
            canvas.DrawRoundRect(new SKRect(2, 2, 94, 46), 22, 22, soft);
        using var body = Paints.Fill(SKColors.White);
        // Both capsules have radii of half their height, and their round ends stop at x = 24 and
        // 72, matching the 24 px slices.
        canvas.DrawRoundRect(new SKRect(6, 6, 90, 42), 18, 18, body);
    }
}
