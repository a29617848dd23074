using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Routines;
using Engine.Skeletons;
using Engine.Tweens;

namespace Vorn_Tutorials;

/// <summary>The finger's clip lengths, which time every gesture, and the small helpers the hints share.</summary>
public static class FingerUtils
{
    /// <summary>Seconds that stand for "without end".</summary>
    public const float INFINITY = 1000f;

    public const string NotInitialisedMessage =
        "Finger Manager Is Not Initialised. Call  \"FingerManager.Init()\" in the main thread once";

    public static float SWIPE_ANIM_LEENGTH;
    public static float TAP_ANIM_LENGTH;
    public static float TAP_DOWN_ANIM_LENGTH;
    public static float TAP_UP_ANIM_LENGTH;
    public static float SHAKE_ANIM_LENGTH;
    public static float ZOOM_ANIM_LENGTH;
    public static float DOUBLE_TAP_ANIM_LENGTH;
    public static float TWIST_ANIM_LENGTH;
    public static float POINT_ANIM_LENGTH;
    public static float WIPE_ANIM_LENGTH;

    public static void Init(SkeletonData? skeletonData)
    {
        SWIPE_ANIM_LEENGTH = GetAnimLength(skeletonData, "Swipe_Up");
        TAP_ANIM_LENGTH = GetAnimLength(skeletonData, "Tap");
        TAP_DOWN_ANIM_LENGTH = GetAnimLength(skeletonData, "Tap_Down");
        TAP_UP_ANIM_LENGTH = GetAnimLength(skeletonData, "Tap_Up");
        SHAKE_ANIM_LENGTH = GetAnimLength(skeletonData, "Shake");
        ZOOM_ANIM_LENGTH = GetAnimLength(skeletonData, "Zoom_In");
        DOUBLE_TAP_ANIM_LENGTH = GetAnimLength(skeletonData, "Double_Tap");
        TWIST_ANIM_LENGTH = GetAnimLength(skeletonData, "Twist_ClockWise");
        POINT_ANIM_LENGTH = GetAnimLength(skeletonData, "Point_Up");
        WIPE_ANIM_LENGTH = GetAnimLength(skeletonData, "Wipe");
    }

    /// <summary>The clip's seconds; 0, with an error logged, when there is no data or no such clip.</summary>
    public static float GetAnimLength(SkeletonData? skeletonData, string name)
    {
        if (!EngineObject.IsAlive(skeletonData))
        {
            Log.Error(NotInitialisedMessage);
            return 0f;
        }

        if (skeletonData!.FindAnimation(name) is { } animation)
            return animation.Duration;
        Log.Error("FingerUtils.GetAnimLength | the finger skeleton has no clip of that name | clip = " + name + ", data = " + skeletonData.Name);
        return 0f;
    }

    /// <summary>
    /// Sets the first clip on track 0 and queues the second after it; with a delay, first waits a random time
    /// between the two bounds on the real-time clock and then plays both once.
    /// </summary>
    public static void SetSkeletonAnimation(SkeletonAnimator? anim, string clip1, string clip2, bool delay, float delayFrom, float delayTo, bool loop)
    {
        if (!EngineObject.IsAlive(anim))
        {
            Log.Error("SetAnimation: Anim is null");
            return;
        }

        if (delay)
        {
            if (anim!.SceneObject.ActiveInHierarchy)
                anim.StartRoutine(SetAfterDelay(anim, clip1, clip2, GameRandom.Range(delayFrom, delayTo)));
            return;
        }

        if (string.IsNullOrEmpty(clip1) || !anim!.IsValid || !HasClip(anim, clip1) || (!string.IsNullOrEmpty(clip2) && !HasClip(anim, clip2)))
            return;
        var state = anim.State;
        var second = !string.IsNullOrEmpty(clip2);
        state.SetAnimation(0, clip1, loop && !second);
        if (second)
            state.AddAnimation(0, clip2, loop, 0f);
    }

    /// <summary>Plays the clip from a random point of it, so hands side by side do not move in step.</summary>
    public static TrackEntry? SetAnimationAtRandomFrame(AnimationState state, int trackIndex, string animationName, bool loop)
    {
        if (state.Data.FindAnimation(animationName) is null)
        {
            Log.Error("FingerUtils.SetAnimationAtRandomFrame | no clip of that name | clip = " + animationName);
            return null;
        }

        return state.SetAnimationAtRandomFrame(trackIndex, animationName, loop);
    }

    /// <summary>Ends the tween without completing it.</summary>
    public static void KillAndClear(ref Tween tween)
    {
        if (tween.IsActive)
            tween.Kill();
        tween = default;
    }

    /// <summary>Ends the sequence, completing it first, so its completion callbacks run.</summary>
    public static void KillAndClear(ref Sequence sequence)
    {
        if (sequence.IsActive)
            sequence.Kill(true);
        sequence = default;
    }

    public static List<T> Copy<T>(List<T> list) => CopyList(list);

    public static T[] Copy<T>(T[] array) => CopyArray(array);

    public static Vector3[] Copy(Vector3[] points) => CopyArray(points);

    public static T[] CopyArray<T>(T[] array) => (T[])array.Clone();

    public static List<T> CopyList<T>(List<T> list) => new(list);

    public static List<T> Shuffle<T>(List<T> list)
    {
        var copy = CopyList(list);
        ShuffleInPlace(copy);
        return copy;
    }

    public static T[] Shuffle<T>(T[] array)
    {
        var copy = CopyArray(array);
        ShuffleInPlace(copy);
        return copy;
    }

    private static void ShuffleInPlace<T>(IList<T> items)
    {
        for (var i = items.Count - 1; i > 0; i--)
        {
            var j = GameRandom.Range(0, i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }

    private static bool HasClip(SkeletonAnimator anim, string name)
    {
        if (anim.Data!.FindAnimation(name) is not null)
            return true;
        Log.Error("SetAnimation | the skeleton has no clip of that name | clip = " + name + ", object = " + anim.Name, anim);
        return false;
    }

    private static IEnumerator SetAfterDelay(SkeletonAnimator anim, string clip1, string clip2, float seconds)
    {
        yield return new WaitRealSeconds(seconds);
        SetSkeletonAnimation(anim, clip1, clip2, false, 0f, 0f, false);
    }
}
