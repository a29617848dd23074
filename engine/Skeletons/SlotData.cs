using Engine.Core;

namespace Engine.Skeletons;

/// <summary>A slot as authored: the bone it hangs on, its colour and the attachment it shows in the setup pose.</summary>
public sealed class SlotData
{
    internal SlotData(int index, string name, BoneData bone)
    {
        Index = index;
        Name = name;
        Bone = bone;
    }

    /// <summary>Also the slot's place in the setup draw order (back to front).</summary>
    public int Index { get; }

    public string Name { get; }

    public BoneData Bone { get; }

    public Color Color { get; internal set; } = Color.White;

    /// <summary>Name looked up in the skin when the slot goes to its setup pose; null shows nothing.</summary>
    public string? AttachmentName { get; internal set; }
}
