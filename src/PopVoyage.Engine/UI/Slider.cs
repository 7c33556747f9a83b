using System.Numerics;
using PopVoyage.Engine.Scene;

namespace PopVoyage.Engine.UI;

/// <summary>
/// A progress bar: <see cref="FillRect"/> spans the share <see cref="Value"/> of its parent
/// from the left, by its horizontal anchors (so a sliced fill keeps its rounded ends).
/// It shows a value; it does not take presses.
/// </summary>
public sealed class Slider : Component
{
    private float value;
    private RectTransform? fillRect;

    /// <summary>0 (empty) to 1 (full).</summary>
    public float Value
    {
        get => value;
        set
        {
            this.value = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            Apply();
        }
    }

    public RectTransform? FillRect
    {
        get => fillRect;
        set
        {
            fillRect = value;
            Apply();
        }
    }

    private void Apply()
    {
        if (fillRect == null) return;
        fillRect.AnchorMin = new Vector2(0f, fillRect.AnchorMin.Y);
        fillRect.AnchorMax = new Vector2(value, fillRect.AnchorMax.Y);
    }
}
