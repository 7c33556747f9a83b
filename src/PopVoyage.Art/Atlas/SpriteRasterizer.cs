using System.Runtime.InteropServices;
using SkiaSharp;

namespace PopVoyage.Art.Atlas;

/// <summary>Draws one painter into its own surface and reads it back as unpremultiplied RGBA8.</summary>
internal static class SpriteRasterizer
{
    /// <summary>Bytes the picture of <paramref name="painter"/> takes.</summary>
    public static int Size(SpritePainter painter) => painter.Width * painter.Height * 4;

    /// <summary>Fills the first <see cref="Size"/> bytes of <paramref name="pixels"/> with the picture, rows from the top.</summary>
    public static void Rasterize(SpritePainter painter, byte[] pixels)
    {
        var info = new SKImageInfo(painter.Width, painter.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info)
            ?? throw new InvalidOperationException($"cannot make a {painter.Width}x{painter.Height} surface for {painter.Name}");
        surface.Canvas.Clear(SKColors.Transparent);
        painter.Draw(surface.Canvas);
        surface.Canvas.Flush();

        // Straight alpha: the renderer blends with normal alpha, and premultiplied
        // pixels would give dark halos around every soft edge.
        if (pixels.Length < info.BytesSize) throw new ArgumentException($"{pixels.Length} bytes cannot hold {painter.Name}", nameof(pixels));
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
    }
}
