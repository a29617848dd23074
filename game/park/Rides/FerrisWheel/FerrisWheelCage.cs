using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Vorn.Audio;

namespace Carousel_v2;

/// <summary>
/// A cage of the ferris wheel: it hangs from its hook on the rim, stays upright as the wheel turns and swings a
/// little when the wheel speeds up or stops; its door opens for a rider and closes behind.
/// </summary>
public sealed class FerrisWheelCage : Component
{
    /// <summary>The gate's clatter, one of the park's door sounds picked at random.</summary>
    public static readonly string[] DoorSounds = ["train_close_door", "DoorClose_3", "DoorClose_5"];

    public const float Stiffness = 18f;
    public const float Damping = 2.2f;
    public const float Coupling = 0.6f;
    public const float MaxSwing = 14f;

    public Transform? place;

    [NonSerialized]
    public SpriteAnimator? animator;

    [NonSerialized]
    public Vector3 origin;

    [NonSerialized]
    public float swing;

    [NonSerialized]
    private float swingSpeed;

    [NonSerialized]
    private float lastWheelSpeed;

    public Transform? Place => place;

    public void Open() => Door("Open");

    public void Close() => Door("Close");

    /// <summary>Back where it was made, hanging straight and still.</summary>
    public void Deactivate()
    {
        swing = swingSpeed = lastWheelSpeed = 0f;
        Transform.LocalPosition = origin;
        Transform.LocalRotation = Quaternion.Identity;
    }

    /// <summary>One physics step of hanging from the rim of a wheel turned to <paramref name="wheelDegrees"/> at <paramref name="wheelSpeed"/> degrees a second.</summary>
    public void Hang(float wheelDegrees, float wheelSpeed, float step)
    {
        var wheelAcceleration = (wheelSpeed - lastWheelSpeed) / step;
        lastWheelSpeed = wheelSpeed;
        swingSpeed += ((-Stiffness * swing) - (Damping * swingSpeed) - (Coupling * wheelAcceleration)) * step;
        swing = Math.Clamp(swing + (swingSpeed * step), -MaxSwing, MaxSwing);
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (swing - wheelDegrees) * MathF.PI / 180f);
    }

    protected override void OnCreate()
    {
        animator = GetComponent<SpriteAnimator>();
        origin = Transform.LocalPosition;
    }

    private void Door(string state)
    {
        animator?.Play(state);
        AudioController.PlaySound(DoorSounds, StreamGroup.FX);
    }
}
