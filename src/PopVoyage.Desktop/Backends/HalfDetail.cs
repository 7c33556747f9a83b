namespace PopVoyage.Desktop.Backends;

/// <summary>
/// A picture at half its width and height, each block of four pixels averaged into one: the
/// picture the GPU's first mipmap level holds, with which it draws a sprite shown at less
/// than about 0.7 of its size anyway.
/// </summary>
public static class HalfDetail
{
    /// <summary>The half-size RGBA pixels of a <paramref name="width"/> x <paramref name="height"/> RGBA picture, rows from the top; odd sizes round up.</summary>
    public static (byte[] Pixels, int Width, int Height) Of(byte[] rgba, int width, int height)
    {
        int w = (width + 1) / 2, h = (height + 1) / 2;
        var half = new byte[w * h * 4];
        Parallel.For(0, h, y =>
        {
            int top = 2 * y, bottom = Math.Min(2 * y + 1, height - 1);
            for (int x = 0; x < w; x++)
            {
                int left = 2 * x, right = Math.Min(2 * x + 1, width - 1);
                int a = (top * width + left) * 4, b = (top * width + right) * 4, c = (bottom * width + left) * 4, d = (bottom * width + right) * 4;
                int target = (y * w + x) * 4;
                for (int k = 0; k < 4; k++)
                    half[target + k] = (byte)((rgba[a + k] + rgba[b + k] + rgba[c + k] + rgba[d + k] + 2) >> 2);
            }
        });
        return (half, w, h);
    }
}
