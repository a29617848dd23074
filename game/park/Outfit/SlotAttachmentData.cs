namespace OutfitChanger;

/// <summary>One attachment put into a slot of a character's outfit.</summary>
public sealed class SlotAttachmentData
{
    public string SlotName = string.Empty;

    public string AttachmentName = string.Empty;
}
