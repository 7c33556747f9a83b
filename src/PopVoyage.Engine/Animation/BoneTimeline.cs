namespace PopVoyage.Engine.Animation;

/// <summary>What a <see cref="BoneTimeline"/> drives.</summary>
public enum BoneProperty
{
    /// <summary>Degrees added to the rest rotation (counter-clockwise positive).</summary>
    Rotate,

    /// <summary>Units added to the rest position, in the parent bone's space.</summary>
    Translate,

    /// <summary>Factors multiplying the rest scale.</summary>
    Scale,
}

/// <summary>
/// Keys of one bone's rotation, translation or scale. Values are offsets from the bone's
/// rest pose, so one clip fits every skeleton that shares the bone names and a key of 0
/// (1 for scale) means "at rest".
/// </summary>
public sealed class BoneTimeline : Timeline
{
    private readonly float[] values; // one per key for rotation, x and y per key otherwise

    internal BoneTimeline(int boneIndex, BoneProperty property, float[] times, float[] values, Curve curve)
        : base(times, curve)
    {
        if (values.Length != times.Length * Stride(property))
            throw new ArgumentException("values do not match the keys", nameof(values));
        BoneIndex = boneIndex;
        Property = property;
        this.values = values;
    }

    public int BoneIndex { get; }

    public BoneProperty Property { get; }

    internal static int Stride(BoneProperty property) => property == BoneProperty.Rotate ? 1 : 2;

    internal override void Apply(Skeleton skeleton, float time)
    {
        var bone = skeleton.bones[BoneIndex];
        var rest = bone.Data;
        int key = Locate(time, out float t);
        switch (Property)
        {
            case BoneProperty.Rotate:
                bone.Rotation = rest.Rotation + Interpolate(values, 1, key, 0, t);
                break;
            case BoneProperty.Translate:
                bone.X = rest.X + Interpolate(values, 2, key, 0, t);
                bone.Y = rest.Y + Interpolate(values, 2, key, 1, t);
                break;
            case BoneProperty.Scale:
                bone.ScaleX = rest.ScaleX * Interpolate(values, 2, key, 0, t);
                bone.ScaleY = rest.ScaleY * Interpolate(values, 2, key, 1, t);
                break;
        }
    }
}
