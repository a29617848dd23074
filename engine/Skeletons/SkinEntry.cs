namespace Engine.Skeletons;

/// <summary>One attachment of a skin: the slot it is for and the name slots and timelines ask for.</summary>
public readonly record struct SkinEntry(int SlotIndex, string Name, RegionAttachment Attachment);
