using System.Numerics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.UI;

namespace PopVoyage.Game.Views;

/// <summary>
/// Fits its UI panel (the <see cref="RectTransform"/> on the same node) to the screen's
/// safe area, no wider than <see cref="maxWidth"/>, and measures the notch. The board calls
/// <see cref="InitSafeArea"/> at set-up; after that the panel follows every change of the
/// window's size.
/// </summary>
public sealed class SafeAreaCanvas : Component
{
    /// <summary>Above this height/width a screen is taken to have a notch.</summary>
    public const float NotchScreenRatio = 2.05f;

    /// <summary>Pixels a notched screen loses at the top when it reports no notch itself.</summary>
    public const int UnreportedNotchPixels = 70;

    // The top offset is in canvas units; this many make one unit of notch height at the reference ratio.
    private const float CanvasUnitsPerNotchUnit = 100f;
    private const float ReferenceRatio = 1.7f;

    /// <summary>World units the board lowers the field by on a notched screen.</summary>
    public float notchHeight;

    public bool isNotchScreen;

    /// <summary>
    /// Widest the panel may be, canvas units (0: the whole safe width). A landscape window
    /// keeps the panel, and so the top bar, over the portrait play area in its middle.
    /// </summary>
    public float maxWidth;

    /// <summary>The game camera: the panel leaves its bottom inset (a banner strip) free, as the view does.</summary>
    public Camera? view;

    private Vector2 appliedSize;
    private float appliedInset;

    public void InitSafeArea()
    {
        isNotchScreen = Host.Screen.HeightOverWidth > NotchScreenRatio;
        ApplySafeArea();
    }

    protected override void LateUpdate()
    {
        if (appliedSize != default && (appliedSize != Host.Screen.Size || appliedInset != Inset)) InitSafeArea();
    }

    /// <summary>
    /// The safe rectangle in screen pixels (from the top-left, y down): the reported one,
    /// except that a notch-tall screen reporting its whole height loses
    /// <see cref="UnreportedNotchPixels"/> at the top.
    /// </summary>
    public Rect GetSafeArea()
    {
        var screen = Host.Screen;
        var safe = screen.SafeArea;
        if (screen.HeightOverWidth > NotchScreenRatio && safe.Height >= screen.Height)
            safe = new Rect(safe.X, safe.Y + UnreportedNotchPixels, safe.Width, safe.Height - UnreportedNotchPixels);
        return safe;
    }

    private float Inset => view?.BottomInset ?? 0f;

    private void ApplySafeArea()
    {
        var panel = Node.GetComponent<RectTransform>();
        if (panel == null) return;
        var screen = Host.Screen;
        appliedSize = screen.Size;
        appliedInset = Inset;
        var safe = GetSafeArea();
        panel.Stretch();
        float panelHeight = panel.Rect.Height;
        // the play area narrows with the view when a strip takes the bottom
        float widest = maxWidth * (screen.Height - appliedInset) / screen.Height;
        float side = maxWidth > 0f ? MathF.Max(0f, (panel.Rect.Width - widest) / 2f) : 0f;

        // offsets measured from the bottom, as the canvas counts y
        float safeBottom = MathF.Max(screen.Height - safe.YMax, appliedInset);
        float safeTop = screen.Height - safe.YMin;
        float bottomOffset = safeBottom / screen.Height * panelHeight;
        float topOffset = safeTop / screen.Height * panelHeight - panelHeight;
        panel.OffsetMin = new Vector2(side, bottomOffset);
        panel.OffsetMax = new Vector2(-side, topOffset);
        notchHeight = MathF.Abs(topOffset / CanvasUnitsPerNotchUnit) * (ReferenceRatio / screen.HeightOverWidth);
    }
}
