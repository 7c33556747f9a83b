using PopVoyage.Engine.UI;

namespace PopVoyage.Desktop;

/// <summary>
/// How much of the atlas's detail a monitor can show. Its pictures are drawn for screens
/// where the interface stands at its full reference size (750 x 1334); on a smaller monitor no
/// window, full screen included, shows them that large, and the atlas at half its width and
/// height draws the same pictures from a quarter of the memory. The same test tells whether
/// a window of some size still shows no more than half (<see cref="AtlasUpgrade"/>).
/// </summary>
public static class AtlasDetail
{
    /// <summary>The largest interface scale at which half the detail still looks the same.</summary>
    public const float HalfDetailUpToScale = 0.85f;

    /// <summary>True when no window on a <paramref name="monitorWidth"/> x <paramref name="monitorHeight"/> monitor shows the interface above <see cref="HalfDetailUpToScale"/>; false when the size is not known.</summary>
    public static bool HalfIsEnough(int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0) return false;
        var reference = CanvasScaler.DefaultReferenceResolution;
        return Math.Min(monitorWidth / reference.X, monitorHeight / reference.Y) <= HalfDetailUpToScale;
    }
}
