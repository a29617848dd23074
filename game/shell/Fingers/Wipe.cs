using System.Numerics;
using Engine.Core;
using Vorn_Tutorials;

/// <summary>The finger rubs to and fro over a spot, as if wiping it clean.</summary>
public sealed class Wipe : TimedPrimitive<Wipe>
{
    public Wipe(Vector3 position)
        : base(position)
    {
    }

    public Wipe(Transform transform)
        : base(transform)
    {
    }

    public Vector3 cleanPosition => spot;

    protected override float CycleLength => FingerUtils.WIPE_ANIM_LENGTH;

    public override void DefineAnimation() => Hand.SetAnimation(FingerAnimations.Wipe, FingerAnimations.None, true);
}
