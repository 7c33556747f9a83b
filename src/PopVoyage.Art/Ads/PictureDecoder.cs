using PopVoyage.Engine.Rendering;
using SkiaSharp;

namespace PopVoyage.Art.Ads;

/// <summary>Turns downloaded picture bytes (PNG, JPEG, WebP, ...) into a texture; any thread.</summary>
public static class PictureDecoder
{
    /// <summary>
    /// The most pixels a picture's header may claim: far more than any promoted-app picture
    /// needs, and 64 MB at most while it decodes, so a few kilobytes that claim a huge
    /// picture cannot take the memory.
    /// </summary>
    public const long MAX_PIXELS = 4096L * 4096L;

    /// <summary>
    /// The picture as unpremultiplied RGBA, scaled down to fit <paramref name="maxSide"/>
    /// pixels on its longer side. The size is read from the header before anything is
    /// decoded, and formats that can (JPEG, WebP) decode straight at a smaller size.
    /// Throws InvalidDataException, its message fit to follow the picture's address, when
    /// the bytes are no picture, claim too many pixels or cannot be decoded.
    /// </summary>
    public static Texture Decode(string name, byte[] bytes, int maxSide)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data) ?? throw new InvalidDataException("is not a picture in a known format (PNG, JPEG, WebP, GIF, BMP)");
        var (width, height) = (codec.Info.Width, codec.Info.Height);
        if (width <= 0 || height <= 0) throw new InvalidDataException($"claims a size of {width} x {height} pixels");
        if ((long)width * height > MAX_PIXELS)
            throw new InvalidDataException($"is {width} x {height} pixels, more than the {MAX_PIXELS / 1_000_000} million a picture may have");

        float scale = MathF.Min(1f, maxSide / (float)Math.Max(width, height));
        var decodedSize = codec.GetScaledDimensions(scale);
        var decodedInfo = new SKImageInfo(decodedSize.Width, decodedSize.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var decoded = new SKBitmap(decodedInfo);
        var result = codec.GetPixels(decodedInfo, decoded.GetPixels());
        // a truncated file still shows what arrived
        if (result is not (SKCodecResult.Success or SKCodecResult.IncompleteInput))
            throw new InvalidDataException($"cannot be decoded ({result})");

        var info = new SKImageInfo(Math.Max(1, (int)(width * scale)), Math.Max(1, (int)(height * scale)), SKColorType.Rgba8888, SKAlphaType.Unpremul);
        if (info.Width == decodedInfo.Width && info.Height == decodedInfo.Height) return new Texture(name, info.Width, info.Height, decoded.Bytes);
        using var scaled = new SKBitmap(info);
        if (!decoded.ScalePixels(scaled, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None)))
            throw new InvalidDataException("cannot be scaled down");
        return new Texture(name, info.Width, info.Height, scaled.Bytes);
    }
}
