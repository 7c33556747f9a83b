namespace PopVoyage.Engine.Animation;

/// <summary>
/// Everything shared by the instances of one skeleton: bones, slots, skins and clips.
/// Made by <see cref="SkeletonBuilder"/>; immutable, so many <see cref="Skeleton"/>s can share it.
/// </summary>
public sealed class SkeletonData
{
    public const string DefaultSkinName = "default";

    private readonly BoneData[] bones;
    private readonly SlotData[] slots;
    private readonly Skin[] skins;
    private readonly Dictionary<string, AnimationClip> animations;

    internal SkeletonData(string name, BoneData[] bones, SlotData[] slots, Skin defaultSkin, Skin[] skins,
        AnimationClip[] animations, float defaultMix)
    {
        Name = name;
        this.bones = bones;
        this.slots = slots;
        DefaultSkin = defaultSkin;
        this.skins = skins;
        Animations = animations;
        this.animations = new Dictionary<string, AnimationClip>(StringComparer.Ordinal);
        foreach (var clip in animations)
            if (!this.animations.TryAdd(clip.Name, clip)) throw new ArgumentException($"two clips named '{clip.Name}' in '{name}'");
        DefaultMix = defaultMix;
    }

    public string Name { get; }

    /// <summary>Bones, every parent before its children.</summary>
    public IReadOnlyList<BoneData> Bones => bones;

    /// <summary>Slots in draw order, back to front.</summary>
    public IReadOnlyList<SlotData> Slots => slots;

    /// <summary>The attachments every skin falls back on.</summary>
    public Skin DefaultSkin { get; }

    /// <summary>The named skins besides the default one.</summary>
    public IReadOnlyList<Skin> Skins => skins;

    public IReadOnlyList<AnimationClip> Animations { get; }

    /// <summary>Seconds a new clip takes to blend in over the one it replaces; 0 switches at once.</summary>
    public float DefaultMix { get; }

    public BoneData? FindBone(string name)
    {
        foreach (var bone in bones)
            if (bone.Name == name) return bone;
        return null;
    }

    public SlotData? FindSlot(string name)
    {
        foreach (var slot in slots)
            if (slot.Name == name) return slot;
        return null;
    }

    /// <summary>A named skin, or the default skin for "default"; null when there is none.</summary>
    public Skin? FindSkin(string name)
    {
        if (name == DefaultSkinName) return DefaultSkin;
        foreach (var skin in skins)
            if (skin.Name == name) return skin;
        return null;
    }

    /// <summary>The clip called <paramref name="name"/>, or null. Its Duration is the animation's length.</summary>
    public AnimationClip? FindAnimation(string name) => animations.GetValueOrDefault(name);
}
