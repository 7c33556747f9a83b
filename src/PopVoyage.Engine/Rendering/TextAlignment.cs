using System.Numerics;

namespace PopVoyage.Engine.Rendering;

/// <summary>Which point of the text box sits on the anchor (a text renderer's node, a label's rect).</summary>
public enum TextAlignment
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

public static class TextAlignments
{
    /// <summary>The alignment as fractions of the box from its top-left corner (y down): MiddleCenter is (0.5, 0.5).</summary>
    public static Vector2 Fractions(this TextAlignment alignment)
    {
        int index = (int)alignment;
        return new Vector2(index % 3 * 0.5f, index / 3 * 0.5f);
    }
}
