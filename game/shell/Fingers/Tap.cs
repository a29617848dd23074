using System.Numerics;
using Engine.Core;
using Vorn_Tutorials;

/// <summary>The finger taps a spot, once per cycle; with scaling the hand swells as it lifts.</summary>
public sealed class Tap : TimedPrimitive<Tap>
{
    public bool scaleWhileTap;

    public Tap(Vector3 position, bool scaleWhileTap)
        : base(position) => this.scaleWhileTap = scaleWhileTap;

    public Tap(Transform transform, bool scaleWhileTap)
        : base(transform) => this.scaleWhileTap = scaleWhileTap;

    public Vector3 tapPosition => spot;

    protected override float CycleLength => FingerUtils.TAP_ANIM_LENGTH;

    public override void DefineAnimation() =>
        Hand.SetAnimation(scaleWhileTap ? FingerAnimations.Tap_Scaling : FingerAnimations.Tap, FingerAnimations.None, true);
}
