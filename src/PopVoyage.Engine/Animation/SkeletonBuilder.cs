using PopVoyage.Engine.Rendering;

namespace PopVoyage.Engine.Animation;

/// <summary>
/// Makes a <see cref="SkeletonData"/> in code, in this order: bones (each after its parent),
/// slots (in draw order, back to front), attachments and skins, clips.
/// <code>
/// new SkeletonBuilder("buddy")
///     .Bone("root").Bone("head", "root", y: 0.4f)
///     .Slot("head", "head", "face")
///     .Attachment("head", "face", "circle", 0.8f, 0.8f)
///     .Skin("Red", s => s.Attachment("head", "face", "circle", 0.8f, 0.8f, color: Color.FromHex("#FF3B3B")))
///     .Animation("Idle", c => c.Rotate("head", Curve.Smooth, (0f, 0f), (0.5f, 8f), (1f, 0f)))
///     .Build();
/// </code>
/// Mistakes in content (unknown or repeated names, keys out of order) throw at once.
/// </summary>
public sealed class SkeletonBuilder
{
    private readonly string name;
    private readonly List<BoneData> bones = new();
    private readonly List<SlotData> slots = new();
    private readonly List<Skin> skins = new();
    private readonly List<AnimationClip> clips = new();
    private readonly SkinBuilder defaultSkin;
    private float defaultMix;

    public SkeletonBuilder(string name)
    {
        this.name = name;
        defaultSkin = new SkinBuilder(new Skin(SkeletonData.DefaultSkinName), FindSlot);
    }

    /// <summary>A bone at rest at (<paramref name="x"/>, <paramref name="y"/>) in its parent's space (null: a root).</summary>
    public SkeletonBuilder Bone(string name, string? parent = null, float x = 0f, float y = 0f,
        float rotation = 0f, float scaleX = 1f, float scaleY = 1f)
    {
        if (bones.Exists(b => b.Name == name)) throw new ArgumentException($"bone '{name}' is already in '{this.name}'");
        var parentData = parent == null ? null : FindBone(parent);
        bones.Add(new BoneData(bones.Count, name, parentData, x, y, rotation, scaleX, scaleY));
        return this;
    }

    /// <summary>A slot on <paramref name="bone"/>, drawn over the slots made before it.</summary>
    public SkeletonBuilder Slot(string name, string bone, string? attachment = null, Color? color = null)
    {
        if (slots.Exists(s => s.Name == name)) throw new ArgumentException($"slot '{name}' is already in '{this.name}'");
        slots.Add(new SlotData(slots.Count, name, FindBone(bone), attachment, color ?? Color.White));
        return this;
    }

    /// <summary>An attachment of the default skin; see <see cref="SkinBuilder.Attachment"/>.</summary>
    public SkeletonBuilder Attachment(string slot, string name, string sprite, float width, float height,
        float x = 0f, float y = 0f, float rotation = 0f, Color? color = null)
    {
        defaultSkin.Attachment(slot, name, sprite, width, height, x, y, rotation, color);
        return this;
    }

    /// <summary>A named skin with the attachments <paramref name="build"/> adds.</summary>
    public SkeletonBuilder Skin(string name, Action<SkinBuilder> build)
    {
        if (name == SkeletonData.DefaultSkinName || skins.Exists(s => s.Name == name))
            throw new ArgumentException($"skin '{name}' is already in '{this.name}'");
        var skin = new SkinBuilder(new Skin(name), FindSlot);
        build(skin);
        skins.Add(skin.Skin);
        return this;
    }

    /// <summary>A clip keyed by <paramref name="build"/>, lasting <paramref name="duration"/> seconds or up to its last key.</summary>
    public SkeletonBuilder Animation(string name, Action<ClipBuilder> build, float? duration = null)
    {
        var clip = new ClipBuilder(this);
        build(clip);
        clips.Add(clip.Build(name, duration));
        return this;
    }

    /// <summary>Seconds new clips blend in over the ones they replace, unless the state says otherwise.</summary>
    public SkeletonBuilder DefaultMix(float seconds)
    {
        defaultMix = Math.Max(0f, seconds);
        return this;
    }

    public SkeletonData Build() =>
        new(name, bones.ToArray(), slots.ToArray(), defaultSkin.Skin, skins.ToArray(), clips.ToArray(), defaultMix);

    internal BoneData FindBone(string bone) =>
        bones.Find(b => b.Name == bone) ?? throw new ArgumentException($"no bone '{bone}' in '{name}'");

    internal SlotData FindSlot(string slot) =>
        slots.Find(s => s.Name == slot) ?? throw new ArgumentException($"no slot '{slot}' in '{name}'");
}
