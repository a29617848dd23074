using Engine.Core;

namespace Engine.Tweens;

/// <summary>Control of every tween on a component (a transform, a renderer…), as <see cref="Tweening"/> does for any target.</summary>
public static class TweenControl
{
    /// <summary>Ends every tween on the component; with complete they first jump to their ends. Answers how many.</summary>
    public static int KillTweens(this Component target, bool complete = false) => Tweening.Kill(target, complete);

    public static int CompleteTweens(this Component target) => Tweening.Complete(target);

    public static int PauseTweens(this Component target) => Tweening.Pause(target);

    public static int PlayTweens(this Component target) => Tweening.Play(target);

    public static int TogglePauseTweens(this Component target) => Tweening.TogglePause(target);
}
