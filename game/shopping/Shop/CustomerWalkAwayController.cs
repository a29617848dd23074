/*
 * Lets a shopper stand idle until it has been seen for SeenDelay seconds, then glide to _pointEnd
 * and switch itself off. Two trolley objects are swapped along with the animation, so just one of
 * them shows at a time.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.Skeletons;
using Engine.Tweens;

/// <summary>A shopper with a trolley who stands until seen for a while, then walks off and is gone.</summary>
public sealed class CustomerWalkAwayController : Component, IVisibilityHandler
{
    public const float SeenDelay = 2f;

    public SkeletonAnimator? _skeleton;
    public string _animIdle = "Idle_1";
    public string _animWalk = "walk";
    public SceneObject? _holderTrolleyIdle;
    public SceneObject? _holderTrolleyWalk;
    public Transform? _pointEnd;
    public float _timeWalk = 4f;

    protected override void OnCreate()
    {
        _skeleton ??= GetComponent<SkeletonAnimator>();
        _holderTrolleyIdle?.SetActive(true);
        _holderTrolleyWalk?.SetActive(false);
    }

    protected override void OnStart() => Play(_animIdle);

    /// <summary>
    /// StartWalk is scheduled by name. Leaving the view does not cancel it, so a brief glimpse is
    /// enough to send the shopper off.
    /// </summary>
    public void OnBecameVisible() => CallLater(nameof(StartWalk), SeenDelay);

    public void OnBecameInvisible()
    {
    }

    public void StartWalk()
    {
        Play(_animWalk);
        _holderTrolleyWalk?.SetActive(true);
        _holderTrolleyIdle?.SetActive(false);
        // Without an end point the shopper walks on the spot and stays active.
        if (_pointEnd is null)
            return;
        Transform.TweenPosition(_pointEnd.Position, _timeWalk).SetEase(Easing.Linear).OnComplete(() => SceneObject.SetActive(false));
    }

    private void Play(string animation)
    {
        if (_skeleton is not null && _skeleton.IsValid)
            _skeleton.State.SetAnimation(0, animation, true);
    }
}
