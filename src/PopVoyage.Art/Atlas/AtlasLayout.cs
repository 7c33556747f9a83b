namespace PopVoyage.Art.Atlas;

/// <summary>
/// Chooses the atlas size and where each sprite goes. Each sprite owns a cell: the sprite
/// plus a <see cref="Border"/> px border on every side, rounded up to a multiple of
/// <see cref="CellAlign"/>. Cells start on that grid too, and the builder fills the border
/// with the sprite's edge pixels, so bilinear filtering with mipmaps down to 1/4 size
/// (a 2.8x smaller bubble blends levels 1 and 2) never mixes two sprites.
/// The width is a power of two and the height only as tall as the packing, in whole
/// <see cref="CellAlign"/> steps (OpenGL 3.3 takes any size, and the first mip levels still
/// halve exactly), so no empty rows are stored or uploaded; both at most <see cref="MaxSide"/>.
/// </summary>
internal static class AtlasLayout
{
    public const int MaxSide = 4096;
    public const int Border = 4;
    public const int CellAlign = 4;

    /// <summary>A sprite's cell in the atlas and the top-left of the sprite inside it.</summary>
    public readonly record struct Cell(int X, int Y, int Width, int Height)
    {
        public int SpriteX => X + Border;

        public int SpriteY => Y + Border;
    }

    /// <summary>Places the sizes; answers the atlas size and each sprite's cell, in input order.</summary>
    public static (int Width, int Height, Cell[] Cells) Arrange(IReadOnlyList<(int Width, int Height)> sizes)
    {
        var cellSizes = sizes.Select(s => (W: Align(s.Width + 2 * Border), H: Align(s.Height + 2 * Border))).ToArray();
        // tallest first packs a skyline tightly; the index breaks ties so the order is fixed
        int[] order = Enumerable.Range(0, sizes.Count)
            .OrderByDescending(i => cellSizes[i].H).ThenByDescending(i => cellSizes[i].W).ThenBy(i => i)
            .ToArray();

        (int Width, int Height, Cell[] Cells)? best = null;
        for (int side = 64; side <= MaxSide; side *= 2)
        {
            var cells = TryPack(cellSizes, order, side, out int usedHeight);
            if (cells is null || usedHeight > MaxSide)
                continue;
            int height = Align(usedHeight);
            long area = (long)side * height;
            if (best is not { } b || area < (long)b.Width * b.Height
                || (area == (long)b.Width * b.Height && Math.Max(side, height) < Math.Max(b.Width, b.Height)))
                best = (side, height, cells);
        }
        return best ?? throw new InvalidOperationException($"the sprites do not fit into a {MaxSide}x{MaxSide} atlas");
    }

    private static Cell[]? TryPack((int W, int H)[] cellSizes, int[] order, int side, out int usedHeight)
    {
        var packer = new SkylinePacker(side);
        var cells = new Cell[cellSizes.Length];
        usedHeight = 0;
        foreach (int i in order)
        {
            var (w, h) = cellSizes[i];
            if (!packer.TryPlace(w, h, out int x, out int y))
                return null;
            cells[i] = new Cell(x, y, w, h);
        }
        usedHeight = packer.UsedHeight;
        return cells;
    }

    private static int Align(int value) => (value + CellAlign - 1) / CellAlign * CellAlign;
}
