using Engine.Core;
using Engine.Skeletons;
using Vorn;

namespace Supermarket;

/// <summary>
/// A member of the family in the shop, on its own skeleton: walks, stands, jumps, talks while walking, cheers and
/// laughs. Track 0 carries the body's loop, track 1 what plays over it.
/// </summary>
public abstract class Character : Component
{
    public const string IdleAnimation = "Idle_1_Pupil";

    private const float TalkMix = 0.5f;

    public SkeletonAnimator? _skeleton;

    public SkeletonAnimator? GetSkeleton => _skeleton;

    protected override void OnCreate() => _skeleton ??= GetComponent<SkeletonAnimator>();

    protected override void OnStart() => SetAnimationOthersFamily_SkeletonData(_skeleton, IdleAnimation, true, 0);

    public virtual void Process()
    {
    }

    public virtual void CreateList(List<Goods> taskGoods, List<ShelfController> shelves)
    {
    }

    public virtual void Move() => SetAnimationOthersFamily_SkeletonData(_skeleton, "Move", true, 0);

    public void Stand() => SetAnimationOthersFamily_SkeletonData(_skeleton, IdleAnimation, true, 0);

    public void Jump() => SetAnimationOthersFamily_SkeletonData(_skeleton, "Jump", false, 0);

    /// <summary>Talks over the walk for the time given, then lets the mouth rest.</summary>
    public virtual void TalkInMove(float duration)
    {
        if (SetAnimationOthersFamily_SkeletonData(_skeleton, "Talk", true, 1) is null)
            return;
        this.Invoke(ClearTalk, duration);
    }

    public virtual void Joy()
    {
        var entry = SetAnimationOthersFamily_SkeletonData(_skeleton, "radostt1", false, 1);
        if (entry is not null)
            entry.Complete += _ => ClearTalk();
    }

    public virtual void Laugh()
    {
        if (SetAnimationOthersFamily_SkeletonData(_skeleton, "Laugh", false, 1) is not null)
            _skeleton!.State.AddEmptyAnimation(1, TalkMix, 0f);
    }

    /// <summary>Plays the animation by name on the track; a missing skeleton is logged and plays nothing.</summary>
    public TrackEntry? SetAnimationOthersFamily_SkeletonData(SkeletonAnimator? skeleton, string anim, bool loop, int track)
    {
        if (!Playable(skeleton))
            return null;
        return skeleton!.State.SetAnimation(track, anim, loop);
    }

    /// <summary>Queues the animation by name on the track after the delay.</summary>
    public TrackEntry? AddAnimationOthersFamily_SkeletonData(SkeletonAnimator? skeleton, string anim, bool loop, float delay, int track)
    {
        if (!Playable(skeleton))
            return null;
        return skeleton!.State.AddAnimation(track, anim, loop, delay);
    }

    private bool Playable(SkeletonAnimator? skeleton)
    {
        if (skeleton is not null && skeleton.IsValid)
            return true;
        Log.Error("LOG ERROR | _skeleton == null | go name : " + SceneObject.Name);
        return false;
    }

    private void ClearTalk()
    {
        if (IsAlive(_skeleton) && _skeleton!.IsValid)
            _skeleton.State.SetEmptyAnimation(1, TalkMix);
    }
}
