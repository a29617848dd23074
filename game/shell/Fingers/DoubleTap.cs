using System.Numerics;
using Engine.Core;
using Vorn_Tutorials;

/// <summary>The finger taps a spot twice in quick succession, once per cycle.</summary>
public sealed class DoubleTap : TimedPrimitive<DoubleTap>
{
    /// <param name="scaleWhileTap">Accepted for symmetry with <see cref="Tap"/>; a double tap never swells.</param>
    public DoubleTap(Vector3 position, bool scaleWhileTap)
        : base(position)
    {
    }

    /// <param name="scaleWhileTap">Accepted for symmetry with <see cref="Tap"/>; a double tap never swells.</param>
    public DoubleTap(Transform transform, bool scaleWhileTap)
        : base(transform)
    {
    }

    public Vector3 tapPosition => spot;

    protected override float CycleLength => FingerUtils.DOUBLE_TAP_ANIM_LENGTH;

    public override void DefineAnimation() => Hand.SetAnimation(FingerAnimations.Double_Tap, FingerAnimations.None, true);
}
