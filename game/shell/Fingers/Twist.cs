using System.Numerics;
using Engine.Core;
using Vorn_Tutorials;

/// <summary>The finger presses a spot and turns round it, clockwise or the other way, under a curved arrow.</summary>
public sealed class Twist : TimedPrimitive<Twist>
{
    public const string ClockWiseClip = "Twist_ClockWise";
    public const string CounterClockWiseClip = "Twist_CounterClockWise";

    public RotationType rotationType;

    public Twist(Vector3 position, RotationType rotationType)
        : base(position) => this.rotationType = rotationType;

    public Twist(Transform transform, RotationType rotationType)
        : base(transform) => this.rotationType = rotationType;

    public Vector3 twistPosition => spot;

    protected override float CycleLength => FingerUtils.TWIST_ANIM_LENGTH;

    public override void DefineAnimation()
    {
        AdoptFinger();
        Hand.SetAnimation(rotationType == RotationType.ClockWise ? ClockWiseClip : CounterClockWiseClip, string.Empty, true);
    }

    /// <summary>The finger becomes the parent's child at once, and follows it.</summary>
    public override Twist SetParent(Transform parent)
    {
        base.SetParent(parent);
        AdoptFinger();
        return this;
    }
}
