using System.Numerics;
using PopVoyage.Engine.Scene;

namespace PopVoyage.Engine.Rendering;

public enum DrawKind
{
    /// <summary>A picture: Texture, Source, Dest, Origin, Rotation, Color.</summary>
    Sprite,

    /// <summary>A filled rectangle: Dest, Origin, Rotation, Color.</summary>
    Rect,

    /// <summary>A filled circle: Position (centre), Radius, Color.</summary>
    Circle,

    /// <summary>A line: Position (start), End, Thickness, Color.</summary>
    Line,

    /// <summary>Text: Text, Position, Align, FontSize, Rotation, Color, OutlineColor, OutlineWidth.</summary>
    Text,
}

/// <summary>Where a command came from: a world renderer seen by the camera, or a UI canvas.</summary>
public enum DrawSpace
{
    World,
    Screen,
}

/// <summary>
/// One thing to draw. Every geometry field is already in screen pixels (origin top-left,
/// y down) with the camera applied, so a backend only draws:
/// Sprite is <c>DrawTexturePro(texture, Source, Dest, Origin, Rotation, Color)</c>, Rect is
/// <c>DrawRectanglePro(Dest, Origin, Rotation, Color)</c>, Circle <c>DrawCircleV</c>, Line
/// <c>DrawLineEx</c>, Text is drawn at <c>Position - Align * measured size</c>, turned by
/// Rotation about Position, with an outline under it when OutlineWidth is above 0.
/// Rotation is in degrees, clockwise on the screen. Colours are straight alpha.
/// </summary>
public readonly struct DrawCommand
{
    public DrawKind Kind { get; init; }

    public DrawSpace Space { get; init; }

    /// <summary>The texture of a Sprite command.</summary>
    public Texture? Texture { get; init; }

    /// <summary>
    /// Texture pixels of a Sprite. A negative width or height mirrors the picture on that axis
    /// within the same region (X, Y, |Width|, |Height|), as DrawTexturePro reads it.
    /// </summary>
    public Rect Source { get; init; }

    /// <summary>Sprite and Rect: X, Y is the screen point that Origin is pinned to; Width, Height the drawn size.</summary>
    public Rect Dest { get; init; }

    /// <summary>Sprite and Rect: the turning point, in pixels from the top-left corner of the drawn rectangle.</summary>
    public Vector2 Origin { get; init; }

    public float Rotation { get; init; }

    public Color Color { get; init; }

    /// <summary>Circle centre, line start, or the text's alignment point.</summary>
    public Vector2 Position { get; init; }

    /// <summary>Line end.</summary>
    public Vector2 End { get; init; }

    public float Radius { get; init; }

    public float Thickness { get; init; }

    public string? Text { get; init; }

    /// <summary>Text height in pixels.</summary>
    public float FontSize { get; init; }

    /// <summary>Which point of the measured text box sits on Position: (0, 0) top-left, (0.5, 0.5) centre, (1, 1) bottom-right.</summary>
    public Vector2 Align { get; init; }

    public Color OutlineColor { get; init; }

    /// <summary>Outline thickness in pixels; 0 for none.</summary>
    public float OutlineWidth { get; init; }

    /// <summary>The renderer or UI graphic that made the command (for tools and tests).</summary>
    public Component? Owner { get; init; }

    /// <summary>True when both commands put the same pixels on the screen (who made them and in which space does not matter).</summary>
    public bool DrawsSameAs(in DrawCommand other) =>
        Kind == other.Kind && ReferenceEquals(Texture, other.Texture) && Source == other.Source && Dest == other.Dest
        && Origin == other.Origin && Rotation == other.Rotation && Color == other.Color && Position == other.Position
        && End == other.End && Radius == other.Radius && Thickness == other.Thickness && string.Equals(Text, other.Text, StringComparison.Ordinal)
        && FontSize == other.FontSize && Align == other.Align && OutlineColor == other.OutlineColor && OutlineWidth == other.OutlineWidth;
}
