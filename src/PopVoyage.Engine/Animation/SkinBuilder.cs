using PopVoyage.Engine.Rendering;

namespace PopVoyage.Engine.Animation;

/// <summary>Fills one skin with attachments; handed out by <see cref="SkeletonBuilder"/>.</summary>
public sealed class SkinBuilder
{
    private readonly Func<string, SlotData> findSlot;

    internal SkinBuilder(Skin skin, Func<string, SlotData> findSlot)
    {
        Skin = skin;
        this.findSlot = findSlot;
    }

    internal Skin Skin { get; }

    /// <summary>
    /// Hangs the sprite <paramref name="sprite"/> on <paramref name="slot"/> under the name
    /// <paramref name="name"/>: <paramref name="width"/> x <paramref name="height"/> units,
    /// centred at (<paramref name="x"/>, <paramref name="y"/>) in the bone's space, turned by
    /// <paramref name="rotation"/> degrees, tinted by <paramref name="color"/> (white when null).
    /// </summary>
    public SkinBuilder Attachment(string slot, string name, string sprite, float width, float height,
        float x = 0f, float y = 0f, float rotation = 0f, Color? color = null)
    {
        Skin.Add(findSlot(slot).Index, new Attachment(name, sprite, x, y, rotation, width, height, color ?? Color.White));
        return this;
    }
}
