using System.Collections;
using Engine.Core;
using Engine.Routines;
using Engine.Skeletons;

namespace Carousel_v2;

/// <summary>
/// A button hanging on a rope: each time it is shown it drops in on its rope, then sways now and then so a child
/// notices it. The skeleton is set in the scene, since the first show comes before the scene starts.
/// </summary>
public sealed class ButtonOnRope : Component
{
    public SkeletonAnimator? _skeleton;
    public string _startAnimation = "start";
    public string _idleAnimation = "idle";
    public float _cooldownIdleAnim = 1f;

    [NonSerialized]
    private Routine? idleLoop;

    [NonSerialized]
    private bool toldMissing;

    protected override void OnStart()
    {
        _skeleton ??= GetComponent<SkeletonAnimator>();
        if (_skeleton is { IsValid: true })
            _skeleton.Initialize(false);
    }

    protected override void OnEnable()
    {
        if (!Play(_startAnimation))
            return;
        idleLoop = StartRoutine(IdleLoop());
    }

    protected override void OnDisable()
    {
        if (idleLoop is not null)
            StopRoutine(idleLoop);
        idleLoop = null;
    }

    private IEnumerator IdleLoop()
    {
        var cooldown = new WaitSeconds(_cooldownIdleAnim);
        while (true)
        {
            yield return cooldown;
            Play(_idleAnimation);
        }
    }

    /// <summary>Plays the animation once on track 0; a rope without its skeleton or the animation stays still, said once.</summary>
    private bool Play(string animation)
    {
        if (_skeleton is { IsValid: true } skeleton && skeleton.Data!.FindAnimation(animation) is { } clip)
        {
            skeleton.State.SetAnimation(0, clip, false);
            return true;
        }

        if (!toldMissing)
            Log.Error("ButtonOnRope.Play | no skeleton or no animation of that name | animation = " + animation + ", object = " + Name, this);
        toldMissing = true;
        return false;
    }
}
