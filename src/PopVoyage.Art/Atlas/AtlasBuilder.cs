using System.Buffers;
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
        var flatCentres = new Color?[painters.Count];
        // the pictures are mostly large enough for the large-object heap, which only a full
        // collection empties: lent out and taken back, a few buffers serve them all, and the
        // pool goes with this call
        var buffers = ArrayPool<byte>.Create(maxArrayLength: painters.Select(SpriteRasterizer.Size).DefaultIfEmpty(1).Max(), maxArraysPerBucket: Environment.ProcessorCount);
        Parallel.ForEach(Partitioner.Create(order, loadBalance: true), i =>
        {
            var p = painters[i];
            var picture = buffers.Rent(SpriteRasterizer.Size(p));
            SpriteRasterizer.Rasterize(p, picture);
            if (p.Slices.Left + p.Slices.Right + p.Slices.Top + p.Slices.Bottom > 0) flatCentres[i] = FlatCentre(picture, p);
            Blit(picture, p.Width, p.Height, pixels, width, cells[i]);
            buffers.Return(picture);
        });

        var frames = new Dictionary<string, SpriteFrame>(StringComparer.Ordinal);
        for (int i = 0; i < painters.Count; i++)
        {
            var p = painters[i];
            var cell = cells[i];
            frames[p.Name] = new SpriteFrame(cell.SpriteX, cell.SpriteY, p.Width, p.Height, p.PixelsPerUnit, p.PivotX, p.PivotY,
                p.Slices.Left, p.Slices.Right, p.Slices.Top, p.Slices.Bottom, flatCentres[i]);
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

    // The one colour of a nine-slice's whole centre, or null when it has more than one (or no area).
    private static Color? FlatCentre(byte[] picture, SpritePainter p)
    {
        int left = p.Slices.Left, right = p.Width - p.Slices.Right, top = p.Slices.Top, bottom = p.Height - p.Slices.Bottom;
        if (left >= right || top >= bottom) return null;
        int first = (top * p.Width + left) * 4;
        var colour = picture.AsSpan(first, 4);
        for (int y = top; y < bottom; y++)
            for (int x = left; x < right; x++)
                if (!picture.AsSpan((y * p.Width + x) * 4, 4).SequenceEqual(colour)) return null;
        return new Color(colour[0] / 255f, colour[1] / 255f, colour[2] / 255f, colour[3] / 255f);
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
