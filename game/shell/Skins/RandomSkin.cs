/*
 * Start looks for a renderer on its own object when none is assigned, then calls SetSkin, where an
 * empty list or a skeleton without valid data throws before the skin changes.
 */
using Engine.Core;
using Engine.Skeletons;

/// <summary>Dresses a world skeleton in one skin drawn at random from a list when it starts.</summary>
public sealed class RandomSkin : Component
{
    public SkeletonRenderer? _skeleton;

    public List<string> _listSkins = [];

    public void SetSkin()
    {
        var name = RandomPick.From(_listSkins, "RandomSkin.SetSkin");
        var animator = _skeleton ? _skeleton!.Animator : null;
        if (animator is not { IsValid: true })
            throw new InvalidOperationException("RandomSkin.SetSkin | no world skeleton with data | object = " + Name);
        var skeleton = animator.Skeleton;
        skeleton.SetSkin(name);
        // Bones and slots return to setup so the new skin's attachments show instead of the old
        // pose's.
        skeleton.SetBonesToSetupPose();
        skeleton.SetSlotsToSetupPose();
    }

    protected override void OnStart()
    {
        if (!_skeleton)
            _skeleton = GetComponent<SkeletonRenderer>();
        SetSkin();
    }
}
