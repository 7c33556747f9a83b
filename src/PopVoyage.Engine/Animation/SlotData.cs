using PopVoyage.Engine.Rendering;

namespace PopVoyage.Engine.Animation;

/// <summary>
/// A place on a bone where one attachment at a time is drawn, with its rest attachment
/// name (null: empty) and colour. Slots are drawn in the order of <see cref="SkeletonData.Slots"/>,
/// back to front.
/// </summary>
public sealed class SlotData
{
    internal SlotData(int index, string name, BoneData bone, string? attachmentName, Color color)
    {
        Index = index;
        Name = name;
        Bone = bone;
        AttachmentName = attachmentName;
        Color = color;
    }

    public int Index { get; }

    public string Name { get; }

    public BoneData Bone { get; }

    public string? AttachmentName { get; }

    public Color Color { get; }

    public override string ToString() => Name;
}
