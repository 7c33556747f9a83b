using PopVoyage.Engine.Rendering;
using SkiaSharp;

namespace PopVoyage.Art.Atlas;

/// <summary>Turns an atlas into a Skia image or a PNG file, for review without a window.</summary>
public static class AtlasPng
{
    /// <summary>A copy of the atlas pixels as an unpremultiplied RGBA8 image.</summary>
    public static SKImage ToImage(SpriteAtlas atlas)
    {
        var info = new SKImageInfo(atlas.Width, atlas.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        return SKImage.FromPixelCopy(info, atlas.Pixels);
    }

    /// <summary>Writes the atlas as PNG to <paramref name="path"/>, making its folder if needed.</summary>
    public static void Save(SpriteAtlas atlas, string path)
    {
        using var image = ToImage(atlas);
        Save(image, path);
    }

    public static void Save(SKImage image, string path)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null)
            Directory.CreateDirectory(folder);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
