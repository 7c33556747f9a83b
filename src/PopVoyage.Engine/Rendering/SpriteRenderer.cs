using System.Numerics;

namespace PopVoyage.Engine.Rendering;

/// <summary>
/// Draws one sprite of the host's <see cref="SpriteLibrary"/> at its node's world matrix,
/// around the sprite's pivot, tinted by <see cref="Color"/>.
/// </summary>
public sealed class SpriteRenderer : Renderer, IHasColor
{
    private SpriteHandle sprite;

    /// <summary>The picture's name; null or an unknown name draws nothing.</summary>
    public string? SpriteName
    {
        get => sprite.Name;
        set => sprite.Name = value;
    }

    public Color Color { get; set; } = Color.White;

    /// <summary>Mirrors the picture left-right within its rectangle.</summary>
    public bool FlipX { get; set; }

    /// <summary>Mirrors the picture top-bottom within its rectangle.</summary>
    public bool FlipY { get; set; }

    /// <summary>Size in world units at scale 1; null uses the sprite's natural size.</summary>
    public Vector2? Size { get; set; }

    /// <summary>The resolved sprite, or null when there is none to draw.</summary>
    public Sprite? Sprite => Node?.Scene == null ? null : sprite.Resolve(Host.Sprites);

    /// <summary>World-space axis-aligned bounds of the drawn picture; empty at the node's position without a sprite.</summary>
    public Rect Bounds
    {
        get
        {
            var resolved = Sprite;
            if (resolved == null) return new Rect(Node.Position.X, Node.Position.Y, 0, 0);
            return resolved.LocalRect(Size ?? resolved.WorldSize).TransformBounds(Node.WorldMatrix);
        }
    }

    protected internal override void Collect(DrawList list)
    {
        var resolved = sprite.Resolve(Host.Sprites);
        if (resolved == null) return;
        list.AddSprite(resolved, Node.WorldMatrix * list.WorldToScreen, Size ?? resolved.WorldSize, Color, FlipX, FlipY);
    }
}
