/*
 * Switches one slot to the attachment name keyed at or before the given time, looked up in the
 * current skin and then the default skin; Restore brings back the setup attachment.
 */
namespace Engine.Skeletons;

/// <summary>Which attachment a slot shows, by name through the skeleton's skins; a null name empties the slot.</summary>
internal sealed class AttachmentTimeline : DiscreteTimeline
{
    private readonly int slotIndex;
    private readonly string?[] names;

    public AttachmentTimeline(int slotIndex, float[] times, string?[] names)
        : base(times)
    {
        if (names.Length != times.Length)
            throw new FormatException("AttachmentTimeline | names do not match the keys");
        this.slotIndex = slotIndex;
        this.names = names;
    }

    public override void Set(Skeleton skeleton, float time)
    {
        var key = KeyAtOrBefore(time);
        // Before the first key the slot keeps what it already shows.
        if (key < 0)
            return;
        var slot = skeleton.slots[slotIndex];
        var name = names[key];
        if (name is null)
        {
            slot.Attachment = null;
            return;
        }

        // Skips the skin lookup while the name is unchanged; Skeleton.SetSkin looks the names up
        // again itself.
        if (slot.Attachment is { } shown && shown.Name == name)
            return;
        // A name neither skin holds gives null, which empties the slot.
        slot.Attachment = skeleton.GetAttachment(slotIndex, name);
    }

    public override void Restore(Skeleton skeleton) => skeleton.slots[slotIndex].SetAttachmentToSetup();
}
