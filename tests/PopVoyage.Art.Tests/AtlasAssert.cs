/*
 * Reads single pixels out of an atlas and checks how its frames are laid out, for the tests that
 * look into the built atlas.
 */
using PopVoyage.Engine.Rendering;

namespace PopVoyage.Art.Tests;

internal static class AtlasAssert
{
    /// <summary>
    /// Four bytes a pixel, row after row, alpha last: in an atlas 256 wide, pixel (3, 2) has its
    /// alpha at (2 * 256 + 3) * 4 + 3 = 2063.
    /// </summary>
    public static byte Alpha(SpriteAtlas atlas, int x, int y) => atlas.Pixels[(y * atlas.Width + x) * 4 + 3];

    public static (byte R, byte G, byte B, byte A) Pixel(SpriteAtlas atlas, int x, int y)
    {
        int i = (y * atlas.Width + x) * 4;
        return (atlas.Pixels[i], atlas.Pixels[i + 1], atlas.Pixels[i + 2], atlas.Pixels[i + 3]);
    }

    /// <summary>Every frame lies inside the atlas and at least minGap pixels from every other.</summary>
    public static void FramesApart(SpriteAtlas atlas, int minGap)
    {
        var frames = atlas.Frames.ToArray();
        foreach (var (name, f) in frames)
        {
            Assert.True(f.X >= 0 && f.Y >= 0 && f.X + f.Width <= atlas.Width && f.Y + f.Height <= atlas.Height,
                $"{name} lies outside the {atlas.Width}x{atlas.Height} atlas");
        }
        for (int i = 0; i < frames.Length; i++)
        {
            for (int j = i + 1; j < frames.Length; j++)
            {
                var a = frames[i].Value;
                var b = frames[j].Value;
                // A gap along one axis is enough. With minGap 2, a frame at X 0 and 10 wide lets
                // the next begin at X 12, whatever their rows.
                bool apart = a.X + a.Width + minGap <= b.X || b.X + b.Width + minGap <= a.X
                    || a.Y + a.Height + minGap <= b.Y || b.Y + b.Height + minGap <= a.Y;
                Assert.True(apart, $"{frames[i].Key} and {frames[j].Key} are closer than {minGap} px");
            }
        }
    }
}
