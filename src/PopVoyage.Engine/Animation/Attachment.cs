using System.Numerics;
using PopVoyage.Engine.Rendering;

namespace PopVoyage.Engine.Animation;

/// <summary>
/// A picture hung on a slot: an atlas sprite of <see cref="Width"/> x <see cref="Height"/>
/// units with its pivot (the centre for most sprites) at (<see cref="X"/>, <see cref="Y"/>)
/// in the slot's bone space, turned by <see cref="Rotation"/> degrees. <see cref="Color"/>
/// tints it on top of the slot's colour.
/// </summary>
public sealed class Attachment
{
    internal Attachment(string name, string sprite, float x, float y, float rotation, float width, float height, Color color)
    {
        Name = name;
        Sprite = sprite;
        X = x;
        Y = y;
        Rotation = rotation;
        Width = width;
        Height = height;
        Color = color;
        LocalMatrix = Matrix3x2.CreateRotation(rotation * (MathF.PI / 180f)) * Matrix3x2.CreateTranslation(x, y);
    }

    /// <summary>The name slots and attachment keys refer to; one name can mean a different picture per skin.</summary>
    public string Name { get; }

    /// <summary>The sprite's name in the atlas.</summary>
    public string Sprite { get; }

    public float X { get; }

    public float Y { get; }

    public float Rotation { get; }

    public float Width { get; }

    public float Height { get; }

    public Color Color { get; }

    /// <summary>Attachment space (pivot at the origin, unscaled) to the bone's space.</summary>
    public Matrix3x2 LocalMatrix { get; }

    public override string ToString() => $"{Name} ({Sprite})";
}
