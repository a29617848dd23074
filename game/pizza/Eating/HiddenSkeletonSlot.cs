using Engine.Core;
using Engine.Skeletons;

/// <summary>Keeps one slot of a figure empty whatever its animations show there, for a scene that puts its own object in that place.</summary>
public sealed class HiddenSkeletonSlot : Component
{
    public SkeletonAnimator? skeleton;
    public string slotName = string.Empty;

    [NonSerialized]
    private Slot? slot;

    protected override void OnLateUpdate()
    {
        if (skeleton == null || !skeleton.IsValid)
            return;
        slot ??= skeleton.Skeleton.FindSlot(slotName);
        if (slot is not null)
            slot.Attachment = null;
    }
}
