using PopVoyage.Engine.Rendering;

namespace PopVoyage.Engine.Animation;

/// <summary>
/// A slot of one skeleton instance: the attachment it shows now (resolved through the
/// skeleton's skin) and its colour, which tints that attachment.
/// </summary>
public sealed class Slot
{
    private readonly Skeleton skeleton;

    internal Slot(SlotData data, Bone bone, Skeleton skeleton)
    {
        Data = data;
        Bone = bone;
        this.skeleton = skeleton;
        Color = data.Color;
    }

    public SlotData Data { get; }

    public Bone Bone { get; }

    public string Name => Data.Name;

    public Color Color { get; set; }

    /// <summary>The name asked for; null when the slot is empty.</summary>
    public string? AttachmentName { get; private set; }

    /// <summary>What is drawn: the attachment of that name in the current skin or the default skin; null draws nothing.</summary>
    public Attachment? Attachment { get; private set; }

    /// <summary>Shows the attachment called <paramref name="name"/> (null: nothing).</summary>
    public void SetAttachment(string? name)
    {
        // clips and the rest pose set the same name every frame; a skin change refreshes on its own
        if (name == AttachmentName) return;
        AttachmentName = name;
        Attachment = name == null ? null : skeleton.GetAttachment(Data.Index, name);
    }

    public void SetToSetupPose()
    {
        Color = Data.Color;
        SetAttachment(Data.AttachmentName);
    }

    /// <summary>Looks the current name up again, after a skin change.</summary>
    internal void RefreshAttachment() =>
        Attachment = AttachmentName == null ? null : skeleton.GetAttachment(Data.Index, AttachmentName);

    public override string ToString() => Name;
}
