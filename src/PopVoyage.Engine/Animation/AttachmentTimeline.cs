namespace PopVoyage.Engine.Animation;

/// <summary>
/// Keys that switch which attachment a slot shows (blinks, mouth shapes). Always stepped;
/// a null name hides the slot. Names are looked up in the skeleton's skin, then the default skin.
/// </summary>
public sealed class AttachmentTimeline : Timeline
{
    private readonly string?[] names;

    internal AttachmentTimeline(int slotIndex, float[] times, string?[] names)
        : base(times, Curve.Stepped)
    {
        if (names.Length != times.Length) throw new ArgumentException("names do not match the keys", nameof(names));
        SlotIndex = slotIndex;
        this.names = names;
    }

    public int SlotIndex { get; }

    internal override void Apply(Skeleton skeleton, float time) =>
        skeleton.slots[SlotIndex].SetAttachment(names[Locate(time, out _)]);
}
