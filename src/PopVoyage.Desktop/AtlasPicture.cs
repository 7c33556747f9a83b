using PopVoyage.Engine.Rendering;

namespace PopVoyage.Desktop;

/// <summary>One sprite's pixels copied out of the atlas, for the places outside the renderer that want a picture (the window's icon).</summary>
public sealed record AtlasPicture(int Width, int Height, byte[] Pixels)
{
    /// <summary>The sprite's RGBA pixels, row by row from the top; null when the atlas has no such sprite.</summary>
    public static AtlasPicture? Crop(SpriteAtlas atlas, string sprite)
    {
        if (!atlas.TryGet(sprite, out var frame)) return null;
        var pixels = new byte[frame.Width * frame.Height * 4];
        for (int row = 0; row < frame.Height; row++)
            Array.Copy(atlas.Pixels, ((frame.Y + row) * atlas.Width + frame.X) * 4, pixels, row * frame.Width * 4, frame.Width * 4);
        return new AtlasPicture(frame.Width, frame.Height, pixels);
    }
}
