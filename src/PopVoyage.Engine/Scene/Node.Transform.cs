using System.Numerics;

namespace PopVoyage.Engine.Scene;

/// <summary>
/// The transform: position in world units (y up), rotation about z in degrees
/// (counter-clockwise positive), scale. World values are cached and recomputed after a
/// change of this node or of an ancestor.
/// </summary>
public sealed partial class Node
{
    private Vector2 localPosition;
    private float localRotation;
    private Vector2 localScale = Vector2.One;
    // world values, recomputed together after a change here or above
    private Matrix3x2 worldMatrix = Matrix3x2.Identity;
    private float worldRotation;
    private Vector2 lossyScale = Vector2.One;
    private bool transformDirty = true;

    public Vector2 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkTransformDirty(); }
    }

    /// <summary>Rotation about z relative to the parent, in degrees.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set { localRotation = value; MarkTransformDirty(); }
    }

    public Vector2 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkTransformDirty(); }
    }

    /// <summary>World position.</summary>
    public Vector2 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>World rotation about z in degrees (the sum of the chain's rotations).</summary>
    public float Rotation
    {
        get
        {
            if (transformDirty) RefreshWorld();
            return worldRotation;
        }
        set => LocalRotation = Parent == null ? value : value - Parent.Rotation;
    }

    /// <summary>World scale as the product of the chain's scales (exact without skew).</summary>
    public Vector2 LossyScale
    {
        get
        {
            if (transformDirty) RefreshWorld();
            return lossyScale;
        }
        set
        {
            var parentScale = Parent?.LossyScale ?? Vector2.One;
            LocalScale = new Vector2(
                parentScale.X == 0 ? 0 : value.X / parentScale.X,
                parentScale.Y == 0 ? 0 : value.Y / parentScale.Y);
        }
    }

    /// <summary>Local-to-world matrix (row vectors, as System.Numerics uses them).</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (transformDirty) RefreshWorld();
            return worldMatrix;
        }
    }

    private void RefreshWorld()
    {
        var local = Matrix3x2.CreateScale(localScale)
            * Matrix3x2.CreateRotation(localRotation * (MathF.PI / 180f))
            * Matrix3x2.CreateTranslation(localPosition);
        if (Parent == null)
        {
            worldMatrix = local;
            worldRotation = localRotation;
            lossyScale = localScale;
        }
        else
        {
            worldMatrix = local * Parent.WorldMatrix;
            worldRotation = Parent.Rotation + localRotation;
            lossyScale = Parent.LossyScale * localScale;
        }
        transformDirty = false;
    }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    public Vector2 InverseTransformPoint(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    private void MarkTransformDirty()
    {
        // a dirty node's descendants are always dirty too, so the walk can stop here
        if (transformDirty) return;
        transformDirty = true;
        foreach (var child in children) child.MarkTransformDirty();
    }
}
