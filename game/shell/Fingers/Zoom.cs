using System.Numerics;
using Engine.Core;
using Vorn_Tutorials;

/// <summary>Finger and thumb spread apart (zoom in) or pinch together (zoom out) on a spot.</summary>
public sealed class Zoom : TimedPrimitive<Zoom>
{
    public const string StepCompleteMessage = "Step Complete";

    public ZoomType type;

    public Zoom(Vector3 position, ZoomType type)
        : base(position) => this.type = type;

    public Zoom(Transform transform, ZoomType type)
        : base(transform) => this.type = type;

    public Vector3 tapPosition => spot;

    protected override float CycleLength => FingerUtils.ZOOM_ANIM_LENGTH;

    public override void DefineAnimation()
    {
        AdoptFinger();
        Hand.SetAnimation(type == ZoomType.In ? FingerAnimations.Zoom_In : FingerAnimations.Zoom_Out, FingerAnimations.None, true);
    }

    public override void CreateTweens()
    {
        onStepCompleteCallbacks.Add(LogStep);
        base.CreateTweens();
    }

    /// <summary>The finger becomes the parent's child at once; it does not follow it otherwise.</summary>
    public override Zoom SetParent(Transform parent)
    {
        this.parent = parent;
        AdoptFinger();
        return this;
    }

    private static void LogStep() => Log.Info(StepCompleteMessage);
}
