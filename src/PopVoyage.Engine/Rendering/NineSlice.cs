using System.Numerics;

namespace PopVoyage.Engine.Rendering;

/// <summary>
/// Draws a sliced sprite as nine pieces: fixed corners, edges stretched along, centre both
/// ways; a flat centre as a plain rectangle of its colour (nothing when that is clear).
/// </summary>
internal static class NineSlice
{
    public static void Add(DrawList list, Sprite sprite, in Matrix3x2 toScreen, Rect rect, Color color, float insetScale)
    {
        var frame = sprite.Frame;
        float left = frame.SliceLeft * insetScale, right = frame.SliceRight * insetScale;
        float top = frame.SliceTop * insetScale, bottom = frame.SliceBottom * insetScale;
        // a rectangle narrower than its two insets shrinks them alike
        if (left + right > rect.Width && left + right > 0)
        {
            float k = rect.Width / (left + right);
            left *= k;
            right *= k;
        }
        if (top + bottom > rect.Height && top + bottom > 0)
        {
            float k = rect.Height / (top + bottom);
            top *= k;
            bottom *= k;
        }

        Span<float> x = [rect.XMin, rect.XMin + left, rect.XMax - right, rect.XMax];
        Span<float> y = [rect.YMin, rect.YMin + bottom, rect.YMax - top, rect.YMax]; // y up: bottom row first
        Span<float> sourceX = [frame.X, frame.X + frame.SliceLeft, frame.X + frame.Width - frame.SliceRight, frame.X + frame.Width];
        Span<float> sourceY = [frame.Y, frame.Y + frame.SliceTop, frame.Y + frame.Height - frame.SliceBottom, frame.Y + frame.Height];

        for (int row = 0; row < 3; row++)
        {
            // the picture's rows run top-down, so the bottom piece takes the last row
            float sourceTop = sourceY[2 - row], sourceBottom = sourceY[3 - row];
            for (int column = 0; column < 3; column++)
            {
                var piece = new Rect(x[column], y[row], x[column + 1] - x[column], y[row + 1] - y[row]);
                var source = new Rect(sourceX[column], sourceTop, sourceX[column + 1] - sourceX[column], sourceBottom - sourceTop);
                if (row == 1 && column == 1 && frame.FlatCentre is { } flat) list.AddQuad(null, default, toScreen, piece, color * flat);
                else list.AddQuad(sprite.Texture, source, toScreen, piece, color);
            }
        }
    }
}
