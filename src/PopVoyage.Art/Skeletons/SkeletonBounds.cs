using System.Numerics;
using PopVoyage.Engine.Animation;

namespace PopVoyage.Art.Skeletons;

/// <summary>The box, in skeleton units, that the attachments of a skeleton's rest pose cover.</summary>
public static class SkeletonBounds
{
    /// <summary>Lower-left and upper-right corners over every slot's rest attachment (zero for a skeleton with none).</summary>
    public static (Vector2 Min, Vector2 Max) AtRest(SkeletonData data) => Of(new Skeleton(data));

    /// <summary>The same over a posed skeleton's current attachments; call after UpdateWorldTransform.</summary>
    public static (Vector2 Min, Vector2 Max) Of(Skeleton skeleton)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var slot in skeleton.Slots)
        {
            var a = slot.Attachment;
            if (a == null) continue;
            var toSkeleton = a.LocalMatrix * slot.Bone.WorldMatrix;
            foreach (var corner in new Vector2[] { new(-1, -1), new(1, -1), new(1, 1), new(-1, 1) })
            {
                var p = Vector2.Transform(corner * new Vector2(a.Width, a.Height) / 2f, toSkeleton);
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
        }
        return min.X > max.X ? (Vector2.Zero, Vector2.Zero) : (min, max);
    }
}
