using Engine.Core;

namespace Engine.Skeletons;

/// <summary>
/// One posed instance of skeleton data: bones, slots, the draw order and the skin. A slot's attachment is
/// found by name in the skin first, then in the data's default skin.
/// </summary>
public sealed class Skeleton
{
    internal readonly Bone[] bones;
    internal readonly Slot[] slots;
    internal readonly Slot[] drawOrder;

    public Skeleton(SkeletonData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Data = data;
        bones = new Bone[data.Bones.Count];
        for (var i = 0; i < bones.Length; i++)
        {
            var boneData = data.Bones[i];
            bones[i] = new Bone(boneData, boneData.Parent is { } parent ? bones[parent.Index] : null);
        }

        slots = new Slot[data.Slots.Count];
        for (var i = 0; i < slots.Length; i++)
        {
            var slotData = data.Slots[i];
            slots[i] = new Slot(slotData, bones[slotData.Bone.Index], this);
        }

        drawOrder = (Slot[])slots.Clone();
        SetSlotsToSetupPose();
        UpdateWorldTransform();
    }

    public SkeletonData Data { get; }

    public IReadOnlyList<Bone> Bones => bones;

    /// <summary>Slots in the data's order.</summary>
    public IReadOnlyList<Slot> Slots => slots;

    /// <summary>Slots in the order they draw now, back to front.</summary>
    public IReadOnlyList<Slot> DrawOrder => drawOrder;

    /// <summary>Null wears only the default skin.</summary>
    public Skin? Skin { get; private set; }

    /// <summary>The first bone; skeleton data always has one.</summary>
    public Bone RootBone => bones[0];

    public Bone? FindBone(string name)
    {
        var data = Data.FindBone(name);
        return data is null ? null : bones[data.Index];
    }

    public Slot? FindSlot(string name)
    {
        var data = Data.FindSlot(name);
        return data is null ? null : slots[data.Index];
    }

    /// <summary>Puts on the data's skin of that name; a name the data lacks is refused before anything changes.</summary>
    public void SetSkin(string skinName)
    {
        var skin = Data.FindSkin(skinName)
            ?? throw new ArgumentException("Skeleton.SetSkin | the skeleton data has no skin of that name | skin = " + skinName + ", data = " + Data.Name, nameof(skinName));
        SetSkin(skin);
    }

    /// <summary>
    /// Puts on a skin (null for the default skin only). Every slot then shows the new skin's attachment of the
    /// name it showed before, or of its setup name when it showed nothing.
    /// </summary>
    public void SetSkin(Skin? skin)
    {
        if (ReferenceEquals(skin, Skin))
            return;
        Skin = skin;
        foreach (var slot in slots)
        {
            var name = slot.Attachment?.Name ?? slot.Data.AttachmentName;
            slot.Attachment = name is null ? null : GetAttachment(slot.Data.Index, name);
        }
    }

    public RegionAttachment? GetAttachment(int slotIndex, string attachmentName) =>
        Skin?.GetAttachment(slotIndex, attachmentName) ?? Data.DefaultSkin?.GetAttachment(slotIndex, attachmentName);

    /// <summary>
    /// Shows the named attachment in the slot, or empties it for a null or empty name. A missing slot answers false;
    /// an attachment no skin holds is logged and leaves the slot as it was.
    /// </summary>
    public bool SetAttachment(string slotName, string? attachmentName)
    {
        var slot = FindSlot(slotName);
        if (slot is null)
            return false;
        if (string.IsNullOrEmpty(attachmentName))
        {
            slot.Attachment = null;
            return true;
        }

        var attachment = GetAttachment(slot.Data.Index, attachmentName);
        if (attachment is null)
        {
            Log.Error("Skeleton.SetAttachment | no skin holds the attachment | slot = " + slotName + ", attachment = " + attachmentName + ", data = " + Data.Name);
            return false;
        }

        slot.Attachment = attachment;
        return true;
    }

    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        foreach (var bone in bones)
            bone.SetToSetupPose();
    }

    /// <summary>Setup draw order, and every slot's setup colour and attachment.</summary>
    public void SetSlotsToSetupPose()
    {
        SetDrawOrderToSetup();
        foreach (var slot in slots)
            slot.SetToSetupPose();
    }

    /// <summary>Computes every bone's world transform from its local pose, parents first.</summary>
    public void UpdateWorldTransform()
    {
        foreach (var bone in bones)
            bone.UpdateWorldTransform();
    }

    internal void SetDrawOrderToSetup() => Array.Copy(slots, drawOrder, slots.Length);

    /// <summary>Where the animation state starts each apply: bones and slot colours in their setup pose.</summary>
    internal void ResetBlendedPose()
    {
        foreach (var bone in bones)
            bone.SetToSetupPose();
        foreach (var slot in slots)
            slot.Color = slot.Data.Color;
    }
}
