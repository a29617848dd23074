/*
 * Runs a one-shot press on each listed hand when the component is enabled, and loops the rest clip
 * on each when it is disabled. Both paths ask Playable first, so a dead hand or a missing clip is
 * skipped rather than played.
 */
using System.Collections;
using Engine.Core;
using Engine.Routines;
using Engine.Skeletons;

/// <summary>Whenever it is switched on, each listed hand shows, rises, presses once and sinks; switched off, they rest.</summary>
public sealed class OnEnableStartHand : Component
{
    public const string UpClip = "up";
    public const string CrushClip = "crush";
    public const string DownClip = "down";
    public const string RestClip = "0";

    public List<SkeletonAnimator> _listSkeletons = [];

    protected override void OnEnable()
    {
        foreach (var skeleton in _listSkeletons)
        {
            if (IsAlive(skeleton))
                StartRoutine(Press(skeleton));
        }
    }

    protected override void OnDisable()
    {
        foreach (var skeleton in _listSkeletons)
        {
            if (Playable(skeleton, RestClip))
                skeleton.State.SetAnimation(0, RestClip, true);
        }
    }

    private static IEnumerator Press(SkeletonAnimator skeleton)
    {
        skeleton.SceneObject.SetActive(true);
        yield return WaitEndOfFrame.Instance;
        // Clips are checked before any is set, so a hand lacking one plays nothing instead of half
        // a press; the first one missing ends the check.
        if (!Playable(skeleton, UpClip) || !Playable(skeleton, CrushClip) || !Playable(skeleton, DownClip))
            yield break;
        var state = skeleton.State;
        // Setting replaces what track 0 was playing, such as the looping rest clip; the other two
        // queue behind it in order.
        state.SetAnimation(0, UpClip, false);
        state.AddAnimation(0, CrushClip, false, 0f);
        state.AddAnimation(0, DownClip, false, 0f);
    }

    /// <summary>
    /// A dead or invalid hand is refused silently; only a missing clip logs an error.
    /// </summary>
    private static bool Playable(SkeletonAnimator skeleton, string clip)
    {
        if (!IsAlive(skeleton) || !skeleton.IsValid)
            return false;
        if (skeleton.Data!.FindAnimation(clip) is not null)
            return true;
        Log.Error("OnEnableStartHand | the hand has no clip of that name | clip = " + clip + ", object = " + skeleton.Name, skeleton);
        return false;
    }
}
