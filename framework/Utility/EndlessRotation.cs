using System.Numerics;
using Engine.Core;

namespace Vorn;

/// <summary>Turns its object every frame by a fixed rotation: the speed is in degrees per frame, not per second.</summary>
public sealed class EndlessRotation : Component
{
    public Vector3 current_speed = new(0f, 0f, 1f);

    [NonSerialized]
    private Quaternion rotate_per_frame = Quaternion.Identity;

    /// <summary>Degrees per frame about x, y and z.</summary>
    public Vector3 speed
    {
        get => current_speed;
        set
        {
            current_speed = value;
            rotate_per_frame = Rotation.FromEuler(value);
        }
    }

    protected override void OnCreate() => rotate_per_frame = Rotation.FromEuler(current_speed);

    protected override void OnUpdate() => Transform.LocalRotation *= rotate_per_frame;
}
