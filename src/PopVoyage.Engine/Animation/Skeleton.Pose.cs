namespace PopVoyage.Engine.Animation;

/// <summary>Rest pose, world transforms and saved poses for blending.</summary>
public sealed partial class Skeleton
{
    // floats a saved pose keeps per bone (x, y, rotation, scale x, scale y) and per slot (colour)
    private const int BoneFloats = 5, SlotFloats = 4;

    /// <summary>Bones and slots back to the rest pose (the skin stays).</summary>
    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        foreach (var bone in bones) bone.SetToSetupPose();
    }

    /// <summary>Slots back to their rest colour and attachment, as the current skin draws it.</summary>
    public void SetSlotsToSetupPose()
    {
        foreach (var slot in slots) slot.SetToSetupPose();
    }

    /// <summary>Recomputes every bone's world matrix from the local values, parents first.</summary>
    public void UpdateWorldTransform()
    {
        foreach (var bone in bones) bone.UpdateWorldTransform();
    }

    /// <summary>Floats a saved pose of a skeleton of <paramref name="data"/> takes.</summary>
    internal static int PoseSize(SkeletonData data) => data.Bones.Count * BoneFloats + data.Slots.Count * SlotFloats;

    /// <summary>Saves the local bone values and slot colours into <paramref name="pose"/> (PoseSize floats).</summary>
    internal void SavePose(float[] pose)
    {
        int i = 0;
        foreach (var bone in bones)
        {
            pose[i++] = bone.X;
            pose[i++] = bone.Y;
            pose[i++] = bone.Rotation;
            pose[i++] = bone.ScaleX;
            pose[i++] = bone.ScaleY;
        }
        foreach (var slot in slots)
        {
            var c = slot.Color;
            pose[i++] = c.R;
            pose[i++] = c.G;
            pose[i++] = c.B;
            pose[i++] = c.A;
        }
    }

    /// <summary>
    /// Moves the local bone values and slot colours <paramref name="weight"/> of the way
    /// toward a saved pose (1 restores it). Attachments are not blended.
    /// </summary>
    internal void BlendToward(float[] pose, float weight)
    {
        int i = 0;
        foreach (var bone in bones)
        {
            bone.X += (pose[i++] - bone.X) * weight;
            bone.Y += (pose[i++] - bone.Y) * weight;
            bone.Rotation += (pose[i++] - bone.Rotation) * weight;
            bone.ScaleX += (pose[i++] - bone.ScaleX) * weight;
            bone.ScaleY += (pose[i++] - bone.ScaleY) * weight;
        }
        foreach (var slot in slots)
        {
            var c = slot.Color;
            slot.Color = new(
                c.R + (pose[i++] - c.R) * weight, c.G + (pose[i++] - c.G) * weight,
                c.B + (pose[i++] - c.B) * weight, c.A + (pose[i++] - c.A) * weight);
        }
    }
}
