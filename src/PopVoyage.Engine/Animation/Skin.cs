namespace PopVoyage.Engine.Animation;

/// <summary>
/// A set of attachments by (slot, attachment name). A skeleton looks a name up in its
/// current skin first and then in the data's default skin, so a skin only needs the
/// pictures that differ (a buddy's fur colour, a bubble's colour).
/// </summary>
public sealed class Skin
{
    private readonly Dictionary<(int Slot, string Name), Attachment> attachments = new();

    internal Skin(string name) => Name = name;

    public string Name { get; }

    public int Count => attachments.Count;

    public IReadOnlyCollection<Attachment> Attachments => attachments.Values;

    public Attachment? GetAttachment(int slotIndex, string name) =>
        attachments.TryGetValue((slotIndex, name), out var attachment) ? attachment : null;

    internal void Add(int slotIndex, Attachment attachment)
    {
        if (!attachments.TryAdd((slotIndex, attachment.Name), attachment))
            throw new ArgumentException($"skin '{Name}' already has '{attachment.Name}' on slot {slotIndex}");
    }

    public override string ToString() => Name;
}
