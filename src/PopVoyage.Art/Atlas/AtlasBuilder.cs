using System.Collections.Concurrent;
using PopVoyage.Engine.Rendering;

namespace PopVoyage.Art.Atlas;

/// <summary>
/// Draws every painter (in parallel, each into its own surface), packs the pictures into one
/// texture and answers the <see cref="SpriteAtlas"/>: unpremultiplied RGBA8, top row first.
/// The same painters always give the same bytes.
/// </summary>
public static class AtlasBuilder
{
    public static SpriteAtlas Build(IReadOnlyList<SpritePainter> painters)
    {
        CheckNames(painters);
        var (width, height, cells) = AtlasLayout.Arrange(painters.Select(p => (p.Width, p.Height)).ToArray());
        var pixels = new byte[width * height * 4];
        // largest first, handed out one at a time: a few big sprites then never queue behind each other.
        // Each picture goes into its own cell as soon as it is drawn, so they are never all held at once.
        var order = Enumerable.Range(0, painters.Count).OrderByDescending(i => painters[i].Width * painters[i].Height).ToArray();
        Parallel.ForEach(Partitioner.Create(order, loadBalance: true),
            i => Blit(SpriteRasterizer.Rasterize(painters[i]), painters[i].Width, painters[i].Height, pixels, width, cells[i]));

        var frames = new Dictionary<string, SpriteFrame>(StringComparer.Ordinal);
        for (int i = 0; i < painters.Count; i++)
        {
            var p = painters[i];
            var cell = cells[i];
            frames[p.Name] = new SpriteFrame(cell.SpriteX, cell.SpriteY, p.Width, p.Height, p.PixelsPerUnit, p.PivotX, p.PivotY,
                p.Slices.Left, p.Slices.Right, p.Slices.Top, p.Slices.Bottom);
        }
        return new SpriteAtlas(width, height, pixels, frames);
    }

    private static void CheckNames(IReadOnlyList<SpritePainter> painters)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var p in painters)
        {
            if (!seen.Add(p.Name))
                throw new ArgumentException($"two sprites are named {p.Name}", nameof(painters));
            if (p.Width <= 0 || p.Height <= 0)
                throw new ArgumentException($"sprite {p.Name} has no area", nameof(painters));
        }
    }

    // Copies the picture into its cell and repeats its edge pixels out to the cell's border,
    // so filtering and mipmaps at the frame's edge see only the sprite's own colours.
    private static void Blit(byte[] source, int w, int h, byte[] atlas, int atlasWidth, AtlasLayout.Cell cell)
    {
        int left = cell.SpriteX - cell.X;
        int right = cell.Width - left - w;
        for (int row = 0; row < cell.Height; row++)
        {
            int sourceRow = Math.Clamp(row - (cell.SpriteY - cell.Y), 0, h - 1) * w * 4;
            int target = ((cell.Y + row) * atlasWidth + cell.SpriteX) * 4;
            Buffer.BlockCopy(source, sourceRow, atlas, target, w * 4);
            for (int k = 1; k <= left; k++)
                Buffer.BlockCopy(source, sourceRow, atlas, target - 4 * k, 4);
            for (int k = 0; k < right; k++)
                Buffer.BlockCopy(source, sourceRow + (w - 1) * 4, atlas, target + (w + k) * 4, 4);
        }
    }
}
