using System.Numerics;
using Engine.Core;
using Engine.Tweens;
using Vorn_Tutorials;

/// <summary>
/// Press, carry along a path, release: the finger presses on the first point, travels through the others held
/// down, and lets go at the last. Pausing stops the travel as well as the hand. Killing a running drag completes it
/// first, so whoever waits on its end hears of it.
/// </summary>
public sealed class DragNDrop : TutorialPrimitive<DragNDrop>
{
    private const int PathResolution = 10;

    public Vector3[] wayPoints;
    public PathCurve type;
    public PathOrientation mode;
    public Sequence drag;
    public Tween tapDownTween;
    public Tween dragTween;
    public Tween tapUpTween;

    private readonly Action letGo;

    public DragNDrop(Vector3[] wayPoints, float duration, PathCurve type, PathOrientation mode)
    {
        ArgumentNullException.ThrowIfNull(wayPoints);
        if (wayPoints.Length == 0)
            throw new ArgumentException("DragNDrop | a drag needs at least one point", nameof(wayPoints));
        onStepCompleteCallbacks.Add(Press);
        this.wayPoints = FingerUtils.Copy(wayPoints);
        this.duration = duration;
        this.type = type;
        this.mode = mode;
        letGo = LetGo;
    }

    public DragNDrop(Vector3 start, Vector3 end, float duration)
        : this([start, end], duration, PathCurve.CatmullRom, PathOrientation.Full3D)
    {
    }

    public DragNDrop(Transform[] transforms, float duration, PathCurve type, PathOrientation mode)
        : this(FingerPlacement.PositionsOf(transforms), duration, type, mode)
    {
    }

    public DragNDrop(Transform start, Transform end, float duration)
        : this(start.Position, end.Position, duration)
    {
    }

    public override void DefineAnimation() => Press();

    public override void CreateTweens()
    {
        var hand = Hand;
        // Killing completes a running drag, which leaves the finger at its end: place it after.
        Kill();
        hand.Transform.Position = wayPoints[0];
        var pressLength = FingerPlacement.Seconds(FingerUtils.TAP_DOWN_ANIM_LENGTH);
        var press = Tweening.Value(0f, 1f, pressLength, null).OnUpdate(RunUpdate).OnStart(RunStart);
        var carry = hand.Transform.TweenPath(wayPoints, FingerPlacement.Seconds(duration), type, mode, PathResolution)
            .OnStart(RunStart)
            .OnPause(RunPause)
            .OnUpdate(RunUpdate)
            .OnWaypoint(RunWaypoint)
            .SetSpeedBased(speedBased)
            .SetEase(ease)
            .SetRealTime(unscaledTime)
            .OnComplete(letGo);
        var release = Tweening.Value(0f, 1f, pressLength, null).OnUpdate(RunUpdate);
        drag = Tweening.Sequence()
            .Append(press)
            .Append(carry)
            .Append(release)
            .SetRealTime(unscaledTime)
            .OnStepComplete(RunStepComplete)
            .SetLoops(loops, loopType)
            .OnComplete(RunComplete);
    }

    public override void Kill() => FingerUtils.KillAndClear(ref drag);

    public override void Pause()
    {
        if (drag.IsActive)
            drag.Pause();
        Hand.Pause();
    }

    /// <summary>Ends the drag where it is and runs the completion callbacks once.</summary>
    public override void Complete()
    {
        if (drag.IsActive)
            drag.Kill();
        drag = default;
        StartCallbacks(onCompleteCallbacks);
    }

    public DragNDrop SetPathType(PathCurve type)
    {
        this.type = type;
        return this;
    }

    public DragNDrop SetPathMode(PathOrientation mode)
    {
        this.mode = mode;
        return this;
    }

    private void Press() => Hand.SetAnimation(FingerAnimations.Tap_Down, FingerAnimations.Tap_Down_Idle, false);

    private void LetGo() => Hand.SetAnimation(FingerAnimations.Tap_Up, FingerAnimations.Idle, false);
}
