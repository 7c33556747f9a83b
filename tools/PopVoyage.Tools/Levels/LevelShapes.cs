using static PopVoyage.Tools.Levels.FieldGeometry;

namespace PopVoyage.Tools.Levels;

/// <summary>
/// Outlines and colourings. Every rule but the slopes depends on a cell's row and its
/// distance from the centre line only, so those outlines are mirror-symmetric.
/// </summary>
public static class LevelShapes
{
    /// <summary>Centre cell of the turning levels: file x 5, y 7, at the middle of the field.</summary>
    public const int CentreRow = 6, CentreCol = 5;

    /// <summary>Whether cell (r, c) belongs to the outline; size is rows, or the radius of a disk.</summary>
    public static bool Contains(Shape shape, int size, int r, int c)
    {
        float d = FromCentre(r, c);
        int last = size - 1;
        return shape switch
        {
            Shape.Full => r < size,
            Shape.Pyramid => r < size && d <= 5f - r * 0.5f,
            Shape.Diamond => r < size && d <= 1.5f + Math.Min(r, last - r) * 1.25f,
            Shape.Arch => r < size && (r < 2 || d is >= 2.5f and <= 4.5f),
            Shape.Teeth => r < size && (r < size - 2 || (int)((d + 0.5f) / 2f) % 2 == 0),
            Shape.Heart => r < size && InHeart(d, r, size),
            Shape.SlopeLeft => r < size * (1f - 0.5f * X(r, c) / Columns),
            Shape.SlopeRight => r < size * (1f - 0.5f * (Columns - X(r, c)) / Columns),
            Shape.Disk => Ring(r, c) <= size,
            Shape.Flower => Ring(r, c) < size || (Ring(r, c) == size && NearCorner(r, c, size)),
            _ => false,
        };
    }

    /// <summary>The colour index (0 to colours - 1) the motif gives cell (r, c); ClusterPainter follows it where groups stay small.</summary>
    public static int ColourIndex(Paint paint, int colours, int r, int c)
    {
        float d = FromCentre(r, c);
        int index = paint switch
        {
            Paint.Bands => r / 2,
            Paint.Stripes => (int)(d / 1.5f),
            Paint.Chevron => (r + (int)d) / 2,
            Paint.Checker => r / 2 + (int)(d / 1.5f),
            Paint.Rings => Math.Max(0, Ring(r, c) - 1),   // the centre is the buddy
            Paint.Wedges => Wedge(r, c),
            _ => 0,
        };
        return index % colours;
    }

    private static int Ring(int r, int c) => HexDistance(r, c, CentreRow, CentreCol);

    // Six petals: the cells of the outer ring that lie within one step of its corners.
    private static bool NearCorner(int r, int c, int size)
    {
        int dr = Math.Abs(r - CentreRow);
        float d = FromCentre(r, c);
        bool sideCorner = dr <= 1 && d >= size - 1;
        bool slantCorner = dr >= size - 1 && MathF.Abs(d - size / 2f) <= 1f;
        return sideCorner || slantCorner;
    }

    // Three wedges per half, mirrored: measured by the angle from straight up.
    private static int Wedge(int r, int c)
    {
        float dx = FromCentre(r, c), dy = (CentreRow - r) * 0.8660254f;
        float angle = MathF.Atan2(dx, dy);
        return Math.Min(2, (int)(angle / (MathF.PI / 3f)));
    }

    // The classic heart curve, lobes at the top, point at the bottom row.
    private static bool InHeart(float d, int r, int size)
    {
        float x = d / 4.6f;
        float y = 1.15f - r * 2.4f / (size - 0.5f);
        float a = x * x + y * y - 1f;
        return a * a * a - x * x * y * y * y <= 0f;
    }
}
