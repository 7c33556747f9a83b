using System.Numerics;

namespace PopVoyage.Engine.Rendering;

/// <summary>How large a backend draws a text: the measured box before Align and Rotation.</summary>
public interface ITextMeasure
{
    Vector2 Measure(string text, float fontSize);
}

/// <summary>
/// The screen pixels a command can touch: an axis-aligned box around what a backend draws
/// (see <see cref="DrawCommand"/>), a little larger, never smaller, so that filtering at the
/// edges and a glyph's reach past its measured box stay inside it.
/// </summary>
public static class DrawBounds
{
    /// <summary>Pixels added on every side for filtering and rounding.</summary>
    public const float Margin = 2f;

    // glyphs reach a little past the measured box (padding, accents, descenders)
    private const float GlyphReach = 0.3f;

    public static Rect Of(in DrawCommand c, ITextMeasure text) => c.Kind switch
    {
        DrawKind.Sprite or DrawKind.Rect => Turned(c.Dest.X, c.Dest.Y, -c.Origin, c.Dest.Size, c.Rotation, Margin),
        DrawKind.Circle => Around(c.Position - new Vector2(c.Radius), c.Position + new Vector2(c.Radius), Margin),
        DrawKind.Line => Around(Vector2.Min(c.Position, c.End), Vector2.Max(c.Position, c.End), c.Thickness * 0.5f + Margin),
        DrawKind.Text when c.Text != null => TextBox(in c, text),
        _ => default,
    };

    private static Rect TextBox(in DrawCommand c, ITextMeasure text)
    {
        var size = text.Measure(c.Text!, c.FontSize);
        float reach = c.FontSize * GlyphReach + c.OutlineWidth + Margin;
        return Turned(c.Position.X, c.Position.Y, -c.Align * size, size, c.Rotation, reach);
    }

    // the box [offset, offset + size] turned by degrees about the pin, grown by margin
    private static Rect Turned(float pinX, float pinY, Vector2 offset, Vector2 size, float degrees, float margin)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        float radians = degrees * (MathF.PI / 180f);
        float cos = MathF.Cos(radians), sin = MathF.Sin(radians);
        for (int corner = 0; corner < 4; corner++)
        {
            float x = offset.X + ((corner & 1) == 0 ? 0f : size.X);
            float y = offset.Y + ((corner & 2) == 0 ? 0f : size.Y);
            var p = new Vector2(pinX + x * cos - y * sin, pinY + x * sin + y * cos);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return Around(min, max, margin);
    }

    private static Rect Around(Vector2 min, Vector2 max, float margin) =>
        Rect.FromMinMax(min - new Vector2(margin), max + new Vector2(margin));
}
