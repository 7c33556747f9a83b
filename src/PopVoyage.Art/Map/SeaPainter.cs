using PopVoyage.Art.Atlas;
using PopVoyage.Art.Drawing;
using SkiaSharp;
using static PopVoyage.Art.Map.MapPalette;

namespace PopVoyage.Art.Map;

/// <summary>"map_sea" (a deep-to-light gradient, stretched behind the view) and "map_waves" (a tile of ripples that repeats sideways).</summary>
public static class SeaPainter
{
    public static IEnumerable<SpritePainter> All()
    {
        yield return new SpritePainter("map_sea", 16, 128, Sea) { PixelsPerUnit = 16f };
        yield return new SpritePainter("map_waves", 256, 64, Waves) { PixelsPerUnit = 64f };
    }

    private static void Sea(SKCanvas canvas)
    {
        using var shader = Paints.Vertical(0, 128, SeaTop, SeaBottom);
        using var paint = Paints.Fill(shader);
        canvas.DrawRect(0, 0, 16, 128, paint);
    }

    // two short arcs per tile, placed so the tile's ends meet
    private static void Waves(SKCanvas canvas)
    {
        using var paint = Paints.Stroke(Ripple, 4f);
        foreach (var (x, y) in new[] { (40f, 24f), (168f, 44f) })
        {
            using var path = new SKPath();
            path.MoveTo(x - 26, y);
            path.QuadTo(x - 13, y - 10, x, y);
            path.QuadTo(x + 13, y - 10, x + 26, y);
            canvas.DrawPath(path, paint);
        }
    }
}
