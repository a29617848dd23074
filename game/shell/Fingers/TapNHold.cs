using System.Globalization;
using System.Numerics;
using Engine.Core;
using Vorn_Tutorials;

/// <summary>The finger presses a spot and holds it for the duration; every cycle starts with a fresh press.</summary>
public sealed class TapNHold : TimedPrimitive<TapNHold>
{
    /// <param name="duration">Seconds of one hold; below 0 holds "for ever" (<see cref="FingerUtils.INFINITY"/>).</param>
    public TapNHold(Vector3 position, float duration)
        : base(position) => Setup(duration);

    public TapNHold(Transform transform, float duration)
        : base(transform) => Setup(duration);

    public Vector3 tapPosition => spot;

    protected override float CycleLength => duration;

    public override void DefineAnimation()
    {
        Press();
        AdoptFinger();
    }

    public override void CreateTweens()
    {
        if (duration < 0f)
            duration = FingerUtils.INFINITY;
        Log.Info(duration.ToString(CultureInfo.InvariantCulture));
        base.CreateTweens();
    }

    private void Setup(float duration)
    {
        this.duration = duration;
        onStepCompleteCallbacks.Add(Press);
    }

    private void Press() => Hand.SetAnimation(FingerAnimations.Tap_Down, FingerAnimations.Tap_Down_Idle, true);
}
