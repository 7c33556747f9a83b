using System.Runtime.InteropServices;
using SkiaSharp;

namespace PopVoyage.Art.Atlas;

/// <summary>Draws one painter into its own surface and reads it back as unpremultiplied RGBA8.</summary>
internal static class SpriteRasterizer
{
    public static byte[] Rasterize(SpritePainter painter)
    {
        var info = new SKImageInfo(painter.Width, painter.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info)
            ?? throw new InvalidOperationException($"cannot make a {painter.Width}x{painter.Height} surface for {painter.Name}");
        surface.Canvas.Clear(SKColors.Transparent);
        painter.Draw(surface.Canvas);
        surface.Canvas.Flush();

        // Straight alpha: the renderer blends with normal alpha, and premultiplied
        // pixels would give dark halos around every soft edge.
        var pixels = new byte[info.BytesSize];
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            if (!surface.ReadPixels(info.WithAlphaType(SKAlphaType.Unpremul), handle.AddrOfPinnedObject(), info.RowBytes, 0, 0))
                throw new InvalidOperationException($"cannot read back the pixels of {painter.Name}");
        }
        finally
        {
            handle.Free();
        }
        return pixels;
    }
}
