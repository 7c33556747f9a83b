using PopVoyage.Engine.Rendering;
using SkiaSharp;

namespace PopVoyage.Art.Ads;

/// <summary>Turns downloaded picture bytes (PNG, JPEG, WebP, ...) into a texture; any thread.</summary>
public static class PictureDecoder
{
    /// <summary>
    /// The picture as unpremultiplied RGBA, scaled down to fit <paramref name="maxSide"/>
    /// pixels on its longer side; null when the bytes are no picture Skia can read.
    /// </summary>
    public static Texture? Decode(string name, byte[] bytes, int maxSide)
    {
        using var decoded = SKBitmap.Decode(bytes);
        if (decoded == null || decoded.Width <= 0 || decoded.Height <= 0) return null;
        float scale = MathF.Min(1f, maxSide / (float)Math.Max(decoded.Width, decoded.Height));
        var info = new SKImageInfo(Math.Max(1, (int)(decoded.Width * scale)), Math.Max(1, (int)(decoded.Height * scale)), SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var scaled = new SKBitmap(info);
        if (!decoded.ScalePixels(scaled, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None))) return null;
        return new Texture(name, info.Width, info.Height, scaled.Bytes);
    }
}
