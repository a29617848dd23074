using Engine.Core;
using Engine.Skeletons;

namespace Vorn_Tutorials;

/// <summary>
/// One hint hand of the pool: a skeleton that plays the finger's clips, shown while a tutorial holds it and
/// hidden while it is free.
/// </summary>
public sealed class Finger : Component
{
    public SkeletonAnimator? skeleton;

    public bool avaliable = true;

    public bool isAvaliable => avaliable;

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    public void Pause() => SetTimeScale(0f);

    public void Resume() => SetTimeScale(1f);

    public void Ocupy() => avaliable = false;

    /// <summary>Back to the pool; a finger destroyed with its scene has nothing to release.</summary>
    public void Release()
    {
        if (!IsAlive(this))
            return;
        avaliable = true;
        Hide();
    }

    public void SetAnimation(FingerAnimations anim, FingerAnimations anim2 = FingerAnimations.None, bool loop = false) =>
        SetAnimation(ClipName(anim), ClipName(anim2), loop);

    public void SetAnimation(string anim, string anim2, bool loop) =>
        FingerUtils.SetSkeletonAnimation(skeleton, anim, anim2, false, 0f, 0f, loop);

    internal void SetTimeScale(float scale)
    {
        if (IsAlive(skeleton))
            skeleton!.TimeScale = scale;
    }

    private static string ClipName(FingerAnimations anim) => anim == FingerAnimations.None ? string.Empty : FingerClipNames.Of(anim);
}
