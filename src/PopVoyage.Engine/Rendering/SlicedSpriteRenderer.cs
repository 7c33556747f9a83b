using System.Numerics;
namespace PopVoyage.Engine.Rendering;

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

    protected internal override void Collect(DrawList list)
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

        // insets in world units: a slice of n pixels is n / PixelsPerUnit units wide
        NineSlice.Add(list, resolved, toScreen, rect, Color, 1f / frame.PixelsPerUnit);
    }
}
