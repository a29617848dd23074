using System.Numerics;
using Engine.Core;
using Engine.Tweens;

namespace Vorn_Tutorials;

/// <summary>
/// A gesture made on one spot: the finger stands on its point and plays its clip while a timing tween counts the
/// clip's cycles. Pausing freezes the finger only, so the gesture still ends on time. With a parent the finger
/// follows that object on every update.
/// </summary>
public abstract class TimedPrimitive<TSelf> : TutorialPrimitive<TSelf>
    where TSelf : TimedPrimitive<TSelf>
{
    public Tween tween;
    public Transform? parent;

    /// <summary>The world point read when the gesture was built.</summary>
    protected Vector3 spot;

    protected TimedPrimitive(Vector3 position) => spot = position;

    protected TimedPrimitive(Transform transform)
        : this(transform.Position)
    {
    }

    /// <summary>Seconds of one cycle.</summary>
    protected abstract float CycleLength { get; }

    public override void CreateTweens()
    {
        Kill();
        Hand.Transform.Position = spot;
        tween = FingerTimer.Start(CycleLength, tParams());
    }

    public override void Kill() => FingerUtils.KillAndClear(ref tween);

    public override void Pause() => Hand.Pause();

    public override void Complete()
    {
        Kill();
        StartCallbacks(onCompleteCallbacks);
    }

    public virtual TSelf SetParent(Transform parent)
    {
        this.parent = parent;
        onUpdateCallbacks.Add(FollowParent);
        return (TSelf)this;
    }

    /// <summary>Makes the finger a child of the parent now, when it has one, and on every play.</summary>
    protected void AdoptFinger() => FingerPlacement.Adopt(finger, parent);

    private void FollowParent()
    {
        if (EngineObject.IsAlive(parent) && EngineObject.IsAlive(finger))
            finger!.Transform.Position = parent!.Position;
    }
}
