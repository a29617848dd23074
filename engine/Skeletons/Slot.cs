using Engine.Core;

namespace Engine.Skeletons;

/// <summary>A slot of a skeleton instance: the attachment it shows now and its colour.</summary>
public sealed class Slot
{
    internal Slot(SlotData data, Bone bone, Skeleton skeleton)
    {
        Data = data;
        Bone = bone;
        Skeleton = skeleton;
        Color = data.Color;
    }

    public SlotData Data { get; }

    public Bone Bone { get; }

    public Skeleton Skeleton { get; }

    public Color Color { get; set; }

    /// <summary>What the slot shows; null shows nothing.</summary>
    public RegionAttachment? Attachment { get; set; }

    /// <summary>The setup colour, and the setup attachment found through the skeleton's skins.</summary>
    public void SetToSetupPose()
    {
        Color = Data.Color;
        SetAttachmentToSetup();
    }

    internal void SetAttachmentToSetup() =>
        Attachment = Data.AttachmentName is { } name ? Skeleton.GetAttachment(Data.Index, name) : null;

    public override string ToString() => Data.Name;
}
