using PopVoyage.Engine.Logging;
using PopVoyage.Engine.Rendering;

namespace PopVoyage.Engine.Animation;

/// <summary>
/// One posable instance of a <see cref="SkeletonData"/>: bones, slots, the current skin and
/// a colour over the whole skeleton. Its space is the local space of the node that shows it.
/// Posing (Skeleton.Pose.cs): set local values (clips, hand), then <see cref="UpdateWorldTransform"/>.
/// </summary>
public sealed partial class Skeleton
{
    internal readonly Bone[] bones;
    internal readonly Slot[] slots;
    private readonly ILog? log;

    /// <param name="log">Where a request for an unknown skin is reported; such lines are dropped when null.</param>
    public Skeleton(SkeletonData data, ILog? log = null)
    {
        Data = data;
        this.log = log;
        bones = new Bone[data.Bones.Count];
        for (int i = 0; i < bones.Length; i++)
        {
            var boneData = data.Bones[i];
            bones[i] = new Bone(boneData, boneData.Parent == null ? null : bones[boneData.Parent.Index]);
        }
        slots = new Slot[data.Slots.Count];
        for (int i = 0; i < slots.Length; i++)
        {
            var slotData = data.Slots[i];
            slots[i] = new Slot(slotData, bones[slotData.Bone.Index], this);
        }
        SetToSetupPose();
        UpdateWorldTransform();
    }

    public SkeletonData Data { get; }

    /// <summary>Bones, every parent before its children.</summary>
    public IReadOnlyList<Bone> Bones => bones;

    /// <summary>Slots in draw order, back to front.</summary>
    public IReadOnlyList<Slot> Slots => slots;

    /// <summary>The current skin; null means the default skin alone.</summary>
    public Skin? Skin { get; private set; }

    /// <summary>Multiplies every slot's colour when drawn; its alpha fades the whole skeleton.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The alpha of <see cref="Color"/>, for fades.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public Bone? FindBone(string name) => Data.FindBone(name) is { } bone ? bones[bone.Index] : null;

    public Slot? FindSlot(string name) => Data.FindSlot(name) is { } slot ? slots[slot.Index] : null;

    /// <summary>
    /// Switches to the skin called <paramref name="name"/> ("default" for none); every slot
    /// then shows its current attachment name as the new skin draws it. An unknown name is
    /// logged and the skin stays; the answer says whether it changed.
    /// </summary>
    public bool SetSkin(string name)
    {
        var skin = Data.FindSkin(name);
        if (skin == null)
        {
            log?.Write($"Skin '{name}' not found in skeleton '{Data.Name}'");
            return false;
        }
        SetSkin(skin == Data.DefaultSkin ? null : skin);
        return true;
    }

    /// <summary>Switches to <paramref name="skin"/> (one of this data's skins; null for the default skin alone).</summary>
    public void SetSkin(Skin? skin)
    {
        if (skin == Skin) return;
        Skin = skin;
        foreach (var slot in slots) slot.RefreshAttachment();
    }

    /// <summary>The attachment called <paramref name="name"/> on a slot, from the current skin or else the default skin.</summary>
    public Attachment? GetAttachment(int slotIndex, string name) =>
        Skin?.GetAttachment(slotIndex, name) ?? Data.DefaultSkin.GetAttachment(slotIndex, name);
}
