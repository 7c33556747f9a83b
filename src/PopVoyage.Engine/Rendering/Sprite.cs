using System.Numerics;

namespace PopVoyage.Engine.Rendering;

/// <summary>A named picture: a frame of a texture, resolved by the <see cref="SpriteLibrary"/>.</summary>
public sealed class Sprite
{
    internal Sprite(string name, Texture texture, SpriteFrame frame)
    {
        Name = name;
        Texture = texture;
        Frame = frame;
    }

    public string Name { get; }

    public Texture Texture { get; }

    public SpriteFrame Frame { get; }

    /// <summary>Where the picture lies in its texture, in pixels from the top-left corner.</summary>
    public Rect Source => new(Frame.X, Frame.Y, Frame.Width, Frame.Height);

    /// <summary>Natural size in world units at scale 1.</summary>
    public Vector2 WorldSize => new(Frame.WorldWidth, Frame.WorldHeight);

    /// <summary>
    /// The rectangle a picture of <paramref name="size"/> covers around its pivot, in the
    /// node's local units with y up (the frame's pivot counts from the top).
    /// </summary>
    public Rect LocalRect(Vector2 size) =>
        new(-Frame.PivotX * size.X, -(1f - Frame.PivotY) * size.Y, size.X, size.Y);
}
