using SkiaSharp;

namespace PopVoyage.Art.Atlas;

/// <summary>
/// One named picture of the atlas: its pixel size, how it maps to world units and the code
/// that draws it. <see cref="Draw"/> gets a cleared canvas of exactly Width x Height pixels
/// (origin top-left, y down) and may be called from any thread, so it must touch no shared
/// mutable state.
/// </summary>
public sealed record SpritePainter(string Name, int Width, int Height, Action<SKCanvas> Draw)
{
    /// <summary>Atlas pixels per world unit at scale 1.</summary>
    public float PixelsPerUnit { get; init; } = 100f;

    /// <summary>Pivot in 0..1 of the sprite, y down; (0.5, 0.5) is the centre.</summary>
    public float PivotX { get; init; } = 0.5f;

    public float PivotY { get; init; } = 0.5f;

    public SliceInsets Slices { get; init; }
}
