using PopVoyage.Engine.Rendering;

namespace PopVoyage.Engine.Animation;

/// <summary>
/// Keys of one slot's colour, or of its alpha alone (the colour's other channels then stay
/// as the rest pose or a lower track left them).
/// </summary>
public sealed class SlotColorTimeline : Timeline
{
    private readonly float[] values; // r, g, b, a per key, or a alone

    internal SlotColorTimeline(int slotIndex, bool alphaOnly, float[] times, float[] values, Curve curve)
        : base(times, curve)
    {
        if (values.Length != times.Length * (alphaOnly ? 1 : 4))
            throw new ArgumentException("values do not match the keys", nameof(values));
        SlotIndex = slotIndex;
        AlphaOnly = alphaOnly;
        this.values = values;
    }

    public int SlotIndex { get; }

    public bool AlphaOnly { get; }

    internal override void Apply(Skeleton skeleton, float time)
    {
        var slot = skeleton.slots[SlotIndex];
        int key = Locate(time, out float t);
        slot.Color = AlphaOnly
            ? slot.Color.WithAlpha(Interpolate(values, 1, key, 0, t))
            : new Color(
                Interpolate(values, 4, key, 0, t), Interpolate(values, 4, key, 1, t),
                Interpolate(values, 4, key, 2, t), Interpolate(values, 4, key, 3, t));
    }
}
