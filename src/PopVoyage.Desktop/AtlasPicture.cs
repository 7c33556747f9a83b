using PopVoyage.Engine.Rendering;

namespace PopVoyage.Desktop;

/// <summary>One sprite's pixels copied out of the atlas, for the places outside the renderer that want a picture (the window's icon).</summary>
public sealed record AtlasPicture(int Width, int Height, byte[] Pixels)
{
    /// <summary>The sprite's RGBA pixels, row by row from the top; null when the atlas has no such sprite.</summary>
    public static AtlasPicture? Crop(SpriteAtlas atlas, string sprite)
    {
        if (!atlas.TryGet(sprite, out var frame)) return null;
        // frames name full-detail pixels; an atlas at less detail holds the sprite smaller
        int x = (int)(frame.X * atlas.Detail), y = (int)(frame.Y * atlas.Detail);
        int width = Math.Clamp((int)(frame.Width * atlas.Detail), 1, atlas.Width - x);
        int height = Math.Clamp((int)(frame.Height * atlas.Detail), 1, atlas.Height - y);
        var pixels = new byte[width * height * 4];
        for (int row = 0; row < height; row++)
            Array.Copy(atlas.Pixels, ((y + row) * atlas.Width + x) * 4, pixels, row * width * 4, width * 4);
        return new AtlasPicture(width, height, pixels);
    }
}
