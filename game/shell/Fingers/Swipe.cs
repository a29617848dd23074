using System.Numerics;
using Engine.Core;
using Engine.Tweens;
using Vorn_Tutorials;

/// <summary>
/// A swipe: on one spot in a direction (the clip carries the hand along), or between two points, where the
/// finger itself travels from the start to the end while the hand presses and leans into the stroke.
/// Pausing stops the travel as well as the hand.
/// </summary>
public sealed partial class Swipe : TutorialPrimitive<Swipe>
{
    public Tween tween;
    public Vector3 position;
    public Vector3 startPosition;
    public Vector3 endPosition;
    public Directions direction;
    public SwipeType swipeType;
    public FingerAnimations swipeAnimation = FingerAnimations.None;

    public Swipe(Vector3 position, Directions direction)
    {
        this.position = position;
        this.direction = direction;
        swipeType = SwipeType.Position;
    }

    public Swipe(Transform transform, Directions direction)
        : this(transform.Position, direction)
    {
    }

    public Swipe(Vector3 start, Vector3 end)
    {
        startPosition = start;
        endPosition = end;
        swipeType = SwipeType.Interval;
    }

    public Swipe(Transform start, Transform end)
        : this(start.Position, end.Position)
    {
    }

    public override void DefineAnimation()
    {
        if (swipeType == SwipeType.Position)
            Hand.SetAnimation(PositionClip(direction), FingerAnimations.None, true);
        else
            swipeAnimation = IntervalClip(startPosition, endPosition);
    }

    public override void CreateTweens()
    {
        var hand = Hand;
        hand.Transform.Position = position;
        Kill();
        if (swipeType == SwipeType.Position)
        {
            tween = FingerTimer.Start(FingerUtils.SWIPE_ANIM_LEENGTH, tParams());
            return;
        }

        swipeAnimation = IntervalClip(startPosition, endPosition);
        hand.SetAnimation(swipeAnimation, FingerAnimations.None, true);
        hand.Transform.Position = startPosition;
        tween = hand.Transform.TweenPosition(endPosition, FingerPlacement.Seconds(FingerUtils.SWIPE_ANIM_LEENGTH)).SetAs(tParams());
    }

    public override void Kill() => FingerUtils.KillAndClear(ref tween);

    public override void Pause()
    {
        if (tween.IsActive)
            tween.Pause();
        Hand.Pause();
    }

    public override void Complete()
    {
        Kill();
        StartCallbacks(onCompleteCallbacks);
    }

    /// <summary>The stationary clip of the stroke's main axis; equal lengths count as sideways.</summary>
    public static FingerAnimations IntervalClip(Vector3 start, Vector3 end)
    {
        var d = end - start;
        if (MathF.Abs(d.Y) > MathF.Abs(d.X))
            return start.Y > end.Y ? FingerAnimations.Swipe_Down_Stationary : FingerAnimations.Swipe_Up_Stationary;
        return start.X > end.X ? FingerAnimations.Swipe_Left_Stationary : FingerAnimations.Swipe_Right_Stationary;
    }

    private static FingerAnimations PositionClip(Directions direction) => direction switch
    {
        Directions.Up => FingerAnimations.Swipe_Up,
        Directions.Down => FingerAnimations.Swipe_Down,
        Directions.Left => FingerAnimations.Swipe_Left,
        _ => FingerAnimations.Swipe_Right,
    };
}
