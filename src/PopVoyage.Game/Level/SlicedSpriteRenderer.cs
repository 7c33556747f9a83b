using System.Numerics;
using PopVoyage.Engine.Rendering;

namespace PopVoyage.Game.Level;

/// <summary>
/// Draws a nine-slice sprite in the world, stretched to <see cref="Size"/> world units and
/// centred on its node: corners keep the size the sprite's pixels per unit give them, edges
/// stretch along, the centre both ways. A sprite without slices simply stretches.
/// </summary>
public sealed class SlicedSpriteRenderer : Renderer
{
    private SpriteHandle sprite;

    public string? SpriteName
    {
        get => sprite.Name;
        set => sprite.Name = value;
    }

    public Color Color { get; set; } = Color.White;

    /// <summary>The whole picture's size in world units, at the node's scale 1.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    protected override void Collect(DrawList list)
    {
        var resolved = sprite.Resolve(Host.Sprites);
        if (resolved == null || Size.X <= 0f || Size.Y <= 0f) return;
        var toScreen = Node.WorldMatrix * list.WorldToScreen;
        var frame = resolved.Frame;
        var rect = new Rect(-Size.X * 0.5f, -Size.Y * 0.5f, Size.X, Size.Y);
        if (!frame.IsSliced)
        {
            list.AddQuad(resolved.Texture, resolved.Source, toScreen, rect, Color);
            return;
        }

        // insets in world units, shrunk alike when the rectangle is smaller than two of them
        float unit = 1f / frame.PixelsPerUnit;
        float fitX = MathF.Min(1f, Size.X / ((frame.SliceLeft + frame.SliceRight) * unit));
        float fitY = MathF.Min(1f, Size.Y / ((frame.SliceTop + frame.SliceBottom) * unit));
        Span<float> x = [rect.XMin, rect.XMin + frame.SliceLeft * unit * fitX, rect.XMax - frame.SliceRight * unit * fitX, rect.XMax];
        Span<float> y = [rect.YMin, rect.YMin + frame.SliceBottom * unit * fitY, rect.YMax - frame.SliceTop * unit * fitY, rect.YMax];
        Span<float> sourceX = [frame.X, frame.X + frame.SliceLeft, frame.X + frame.Width - frame.SliceRight, frame.X + frame.Width];
        Span<float> sourceY = [frame.Y, frame.Y + frame.SliceTop, frame.Y + frame.Height - frame.SliceBottom, frame.Y + frame.Height];
        for (int row = 0; row < 3; row++)
        {
            // y runs up here but the picture's rows run down, so the bottom piece takes the last row
            float sourceTop = sourceY[2 - row], sourceBottom = sourceY[3 - row];
            for (int column = 0; column < 3; column++)
            {
                var piece = new Rect(x[column], y[row], x[column + 1] - x[column], y[row + 1] - y[row]);
                var source = new Rect(sourceX[column], sourceTop, sourceX[column + 1] - sourceX[column], sourceBottom - sourceTop);
                list.AddQuad(resolved.Texture, source, toScreen, piece, Color);
            }
        }
    }
}
