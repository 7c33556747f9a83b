using PopVoyage.Art.Bubbles;
using PopVoyage.Art.Scene;
using SkiaSharp;

namespace PopVoyage.Art.Review;

/// <summary>
/// Every "bubble_*" sprite of the atlas on the sky, in name order: each once at play size
/// (46 px, as on a 540-wide window) and once large beside it, so kinds can be judged both
/// at a glance and in detail.
/// </summary>
public static class BubbleSheet
{
    private const float Small = 46f;
    private const float Large = 96f;
    private const float Cell = Small + Large + 24f;
    private const int Columns = 6;

    public static SKImage Draw(AtlasSprites sprites, IEnumerable<string> spriteNames)
    {
        var names = spriteNames.Where(n => n.StartsWith("bubble_", StringComparison.Ordinal)).Order(StringComparer.Ordinal).ToArray();
        int rows = Math.Max(1, (names.Length + Columns - 1) / Columns);
        int width = (int)(Columns * Cell), height = (int)(rows * (Large + 16f) + 16f);
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        float sky = MathF.Max(width / (float)ScenePalette.SkyWidth, height / (float)ScenePalette.SkyHeight);
        sprites.Draw(canvas, "bg_sky", width / 2f, height / 2f, sky);
        for (int i = 0; i < names.Length; i++)
        {
            float left = i % Columns * Cell, middle = 16f + (i / Columns) * (Large + 16f) + Large / 2f;
            var frame = sprites.Frame(names[i]);
            // a cell of the grid is one world unit; multi-cell kinds come out larger
            sprites.Draw(canvas, names[i], left + 8f + Small / 2f, middle, Small / frame.PixelsPerUnit);
            float fit = MathF.Min(Large / frame.PixelsPerUnit, Large / MathF.Max(frame.Width, frame.Height) * BubblePalette.SpriteSize / BubblePalette.PixelsPerUnit);
            sprites.Draw(canvas, names[i], left + 16f + Small + Large / 2f, middle, fit);
        }
        return surface.Snapshot();
    }
}
