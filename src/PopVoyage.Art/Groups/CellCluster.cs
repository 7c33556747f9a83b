using PopVoyage.Art.Bubbles;
using SkiaSharp;

namespace PopVoyage.Art.Groups;

/// <summary>
/// Where the discs of a one-, three- or seven-cell kind lie in its sprite. The pivot is the
/// average of the cell centres, so the sprite drawn there covers exactly its cells; a
/// three-cell kind's main (top) cell lies <see cref="ThreeCellMainOffset"/> units above it,
/// a seven-cell kind's main (middle) cell on it. Pixel coordinates, y down.
/// </summary>
public sealed class CellCluster
{
    /// <summary>Units from the pivot of a three-cell sprite up to its main cell: 2/3 of a row.</summary>
    public const float ThreeCellMainOffset = 0.8660254f * 2f / 3f;

    private const float Row = 0.8660254f;
    private const float Margin = (BubblePalette.SpriteSize - BubblePalette.Diameter) / 2f;

    private CellCluster(IReadOnlyList<SKPoint> unitCentres)
    {
        const float ppu = BubblePalette.PixelsPerUnit;
        float minX = unitCentres.Min(p => p.X) - 0.5f, maxX = unitCentres.Max(p => p.X) + 0.5f;
        float minY = unitCentres.Min(p => p.Y) - 0.5f, maxY = unitCentres.Max(p => p.Y) + 0.5f;
        Width = (int)MathF.Ceiling((maxX - minX) * ppu + 2 * Margin);
        Height = (int)MathF.Ceiling((maxY - minY) * ppu + 2 * Margin);
        var pivot = new SKPoint(Margin - minX * ppu, Margin - minY * ppu);
        PivotX = pivot.X / Width;
        PivotY = pivot.Y / Height;
        Centres = unitCentres.Select(u => new SKPoint(pivot.X + u.X * ppu, pivot.Y + u.Y * ppu)).ToArray();
        Pivot = pivot;
    }

    /// <summary>One cell: the plain bubble's 144 px square.</summary>
    public static CellCluster One { get; } = new([new SKPoint(0f, 0f)]);

    /// <summary>A triangle pointing up: the main cell above the two cells of the row below.</summary>
    public static CellCluster Three { get; } = new(
    [
        new SKPoint(0f, -ThreeCellMainOffset),
        new SKPoint(-0.5f, Row - ThreeCellMainOffset),
        new SKPoint(0.5f, Row - ThreeCellMainOffset),
    ]);

    /// <summary>The middle cell and its six neighbours, a hexagonal flower.</summary>
    public static CellCluster Seven { get; } = new(
    [
        new SKPoint(0f, 0f),
        new SKPoint(1f, 0f), new SKPoint(0.5f, Row), new SKPoint(-0.5f, Row),
        new SKPoint(-1f, 0f), new SKPoint(-0.5f, -Row), new SKPoint(0.5f, -Row),
    ]);

    public int Width { get; }

    public int Height { get; }

    /// <summary>Pivot in 0..1 of the sprite, y down, for the painter.</summary>
    public float PivotX { get; }

    public float PivotY { get; }

    /// <summary>The average of the cell centres in pixels.</summary>
    public SKPoint Pivot { get; }

    /// <summary>Disc centres in pixels, main cell first.</summary>
    public IReadOnlyList<SKPoint> Centres { get; }

    /// <summary>The cells that lie around the pivot, in turn (all but a seven-cell kind's middle).</summary>
    public IEnumerable<SKPoint> Rim => Centres.Where(p => SKPoint.Distance(p, Pivot) > 1f)
        .OrderBy(p => MathF.Atan2(p.Y - Pivot.Y, p.X - Pivot.X));
}
