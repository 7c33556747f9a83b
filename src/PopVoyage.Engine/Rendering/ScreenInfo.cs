using System.Numerics;

namespace PopVoyage.Engine.Rendering;

/// <summary>
/// The window as the game sees it: size in pixels, dots per inch and the safe area. The
/// backend sets it before each step (tests set it by hand). All rectangles are screen
/// pixels from the top-left corner, y down.
/// </summary>
public sealed class ScreenInfo
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    private Rect? safeArea;

    public int Width { get; private set; } = DefaultWidth;

    public int Height { get; private set; } = DefaultHeight;

    /// <summary>Dots per inch; 0 when the platform does not say.</summary>
    public float Dpi { get; set; } = 96f;

    public Vector2 Size => new(Width, Height);

    /// <summary>Height over width: above 1 in portrait.</summary>
    public float HeightOverWidth => Height / (float)Width;

    /// <summary>The part of the screen free of notches and rounded corners; the whole screen unless set.</summary>
    public Rect SafeArea => safeArea ?? new Rect(0, 0, Width, Height);

    /// <summary>Sets the size; a minimised window's zero size is kept at 1 pixel so ratios stay finite.</summary>
    public void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    /// <summary>Sets the safe area (null: the whole screen).</summary>
    public void SetSafeArea(Rect? area) => safeArea = area;
}
