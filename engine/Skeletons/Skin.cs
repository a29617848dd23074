namespace Engine.Skeletons;

/// <summary>
/// A named set of attachments, each keyed by slot and attachment name. Skins from the skeleton data are
/// shared; a run-time skin made with <c>new Skin(name)</c> combines others with <see cref="AddSkin"/>.
/// </summary>
public sealed class Skin
{
    private readonly List<SkinEntry> entries = [];
    private readonly Dictionary<(int Slot, string Name), int> index = new();

    public Skin(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
    }

    public string Name { get; }

    /// <summary>The attachments in the order they were first added.</summary>
    public IReadOnlyList<SkinEntry> Attachments => entries;

    /// <summary>Adds the attachment, or replaces the one with the same slot and name in its place.</summary>
    public void SetAttachment(int slotIndex, string name, RegionAttachment attachment)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(attachment);
        if (slotIndex < 0)
            throw new ArgumentOutOfRangeException(nameof(slotIndex), slotIndex, "Skin.SetAttachment | slotIndex < 0");
        var entry = new SkinEntry(slotIndex, name, attachment);
        if (index.TryGetValue((slotIndex, name), out var at))
        {
            entries[at] = entry;
            return;
        }

        index[(slotIndex, name)] = entries.Count;
        entries.Add(entry);
    }

    public RegionAttachment? GetAttachment(int slotIndex, string name) =>
        index.TryGetValue((slotIndex, name), out var at) ? entries[at].Attachment : null;

    /// <summary>Copies every attachment of the other skin into this one; where both hold one slot and name, the other's wins.</summary>
    public void AddSkin(Skin skin)
    {
        ArgumentNullException.ThrowIfNull(skin);
        foreach (var entry in skin.entries)
            SetAttachment(entry.SlotIndex, entry.Name, entry.Attachment);
    }

    public override string ToString() => Name;
}
