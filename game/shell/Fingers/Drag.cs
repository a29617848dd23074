/*
 * Moves the tutorial hand, posed as pressed, along a fixed list of world points. Every constructor
 * ends in the array one, which validates and copies the points. Creating the tweens replaces any
 * earlier path tween, attaches the hand to the optional parent, puts it on the first point and
 * starts the path with the base class's tween settings.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweens;
using Vorn_Tutorials;

/// <summary>The finger, held down, travels along a path of points; pausing freezes the hand only.</summary>
public sealed class Drag : TutorialPrimitive<Drag>
{
    private const int PathResolution = 10;

    public Tween tween;
    public Vector3[] dragPositions;
    public PathCurve type;
    public PathOrientation mode;
    public Transform? parent;

    public Drag(Vector3[] positions, float duration, PathCurve type, PathOrientation mode)
    {
        ArgumentNullException.ThrowIfNull(positions);
        if (positions.Length == 0)
            throw new ArgumentException("Drag | a drag needs at least one point", nameof(positions));
        // Copied so that later changes to the caller's array don't bend the path.
        dragPositions = FingerUtils.Copy(positions);
        this.duration = duration;
        this.type = type;
        this.mode = mode;
    }

    public Drag(Vector3 start, Vector3 end, float duration, PathCurve type, PathOrientation mode)
        : this([start, end], duration, type, mode)
    {
    }

    public Drag(Transform[] transforms, float duration, PathCurve type, PathOrientation mode)
        : this(FingerPlacement.PositionsOf(transforms), duration, type, mode)
    {
    }

    /// <summary>
    /// Positions are read here once; moving either transform afterwards leaves the path as it was.
    /// </summary>
    public Drag(Transform start, Transform end, float duration, PathCurve type, PathOrientation mode)
        : this([start.Position, end.Position], duration, type, mode)
    {
    }

    public override void DefineAnimation() => Hand.SetAnimation(FingerAnimations.Tap_Down_Idle, FingerAnimations.None, true);

    public override void CreateTweens()
    {
        Kill();
        var hand = Hand;
        FingerPlacement.Adopt(hand, parent);
        // Placed after the adoption because this is a world position, so the hand starts on the
        // first point whichever parent it has.
        hand.Transform.Position = dragPositions[0];
        tween = hand.Transform.TweenPath(dragPositions, FingerPlacement.Seconds(duration), type, mode, PathResolution).SetAs(tParams());
    }

    public override void Kill() => FingerUtils.KillAndClear(ref tween);

    public override void Pause() => Hand.Pause();

    public override void Complete()
    {
        // The tween is cleared before the callbacks run, so they find no travel in progress.
        Kill();
        StartCallbacks(onCompleteCallbacks);
    }

    /// <summary>The finger becomes the parent's child at once, so the path is walked on the moving parent.</summary>
    public Drag SetParent(Transform parent)
    {
        // Remembered as well as applied, since creating the tweens adopts the hand again.
        this.parent = parent;
        FingerPlacement.Adopt(finger, parent);
        return this;
    }
}
