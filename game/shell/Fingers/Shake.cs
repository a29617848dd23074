using System.Numerics;
using Engine.Core;
using Vorn_Tutorials;

/// <summary>The finger presses a spot and shakes it from side to side.</summary>
public sealed class Shake : TimedPrimitive<Shake>
{
    /// <summary>Kept with the gesture's settings; a shake has one form.</summary>
    public ZoomType type;

    public Shake(Vector3 position)
        : base(position)
    {
    }

    public Shake(Transform transform)
        : base(transform)
    {
    }

    public Vector3 shakePosition => spot;

    protected override float CycleLength => FingerUtils.SHAKE_ANIM_LENGTH;

    public override void DefineAnimation() => Hand.SetAnimation(FingerAnimations.Shake, FingerAnimations.None, true);
}
