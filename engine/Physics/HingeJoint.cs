using System.Numerics;
using Engine.Core;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Engine.Physics;

/// <summary>
/// Pins this object's body to a point of another body, or of the world when <see cref="ConnectedBody"/> is null,
/// so it can only turn about that point. Angles are in degrees, measured from the pose at the moment the hinge
/// was made; limits keep the turn between <see cref="LowerAngle"/> and <see cref="UpperAngle"/>, a motor drives it.
/// </summary>
[RequiresComponent(typeof(PhysicsBody))]
public sealed class HingeJoint : Component
{
    private PhysicsBody? connectedBody;
    private Vector2 anchor;
    private Vector2 connectedAnchor;
    private bool autoConfigureConnectedAnchor = true;
    private bool useLimits;
    private float lowerAngle;
    private float upperAngle;
    private bool useMotor;
    private float motorSpeed;
    private float maxMotorTorque = 10000f;

    [NonSerialized] private RevoluteJoint? solver;

    public PhysicsBody? ConnectedBody
    {
        get => connectedBody;
        set
        {
            connectedBody = value;
            Drop();
        }
    }

    /// <summary>The pivot in this object's local space.</summary>
    public Vector2 Anchor
    {
        get => anchor;
        set
        {
            anchor = value;
            Drop();
        }
    }

    /// <summary>The pivot in the connected object's local space, or in world space without a connected body. Setting it stops the automatic placement.</summary>
    public Vector2 ConnectedAnchor
    {
        get => connectedAnchor;
        set
        {
            connectedAnchor = value;
            autoConfigureConnectedAnchor = false;
            Drop();
        }
    }

    /// <summary>When set, the connected pivot is wherever <see cref="Anchor"/> is at the moment the hinge is made.</summary>
    public bool AutoConfigureConnectedAnchor
    {
        get => autoConfigureConnectedAnchor;
        set
        {
            autoConfigureConnectedAnchor = value;
            Drop();
        }
    }

    public bool UseLimits
    {
        get => useLimits;
        set
        {
            useLimits = value;
            Apply();
        }
    }

    public float LowerAngle
    {
        get => lowerAngle;
        set
        {
            lowerAngle = value;
            Apply();
        }
    }

    public float UpperAngle
    {
        get => upperAngle;
        set
        {
            upperAngle = value;
            Apply();
        }
    }

    public bool UseMotor
    {
        get => useMotor;
        set
        {
            useMotor = value;
            Apply();
        }
    }

    /// <summary>Degrees per second the motor aims for.</summary>
    public float MotorSpeed
    {
        get => motorSpeed;
        set
        {
            motorSpeed = value;
            Apply();
        }
    }

    public float MaxMotorTorque
    {
        get => maxMotorTorque;
        set
        {
            maxMotorTorque = value;
            Apply();
        }
    }

    /// <summary>This body's turn relative to the connected one since the hinge was made, in degrees.</summary>
    public float JointAngle => solver is null ? 0f : solver.JointAngle * MathX.Rad2Deg;

    /// <summary>Degrees per second.</summary>
    public float JointSpeed => solver is null ? 0f : solver.JointSpeed * MathX.Rad2Deg;

    protected internal override void OnEnable() => PhysicsSystem.Instance.Add(this);

    protected internal override void OnDisable()
    {
        PhysicsSystem.Current?.Remove(this);
        Drop();
    }

    /// <summary>Makes the hinge once both bodies are simulated and remakes it when either body was replaced.</summary>
    internal void Sync(PhysicsSystem system)
    {
        var own = GetComponent<PhysicsBody>()?.solver;
        var other = connectedBody is null ? system.Ground : connectedBody.IsActiveAndEnabled ? connectedBody.solver : null;
        if (solver is not null && (solver.World is null || !ReferenceEquals(solver.BodyB, own) || !ReferenceEquals(solver.BodyA, other)))
            Drop();
        if (solver is not null || own is null || other is null || ReferenceEquals(own, other))
            return;

        var worldPivot = Vector2.Transform(anchor, PlaneMath.Plane(Transform));
        Matrix3x2.Invert(PlaneMath.Frame(own), out var worldToOwn);
        Matrix3x2.Invert(PlaneMath.Frame(other), out var worldToOther);
        var otherPivot = autoConfigureConnectedAnchor ? worldPivot
            : connectedBody is null ? connectedAnchor
            : Vector2.Transform(connectedAnchor, PlaneMath.Plane(connectedBody.Transform));
        solver = new RevoluteJoint(
            other,
            own,
            PlaneMath.ToSolver(Vector2.Transform(otherPivot, worldToOther)),
            PlaneMath.ToSolver(Vector2.Transform(worldPivot, worldToOwn)),
            false);
        system.World.Add(solver);
        Apply();
    }

    private void Apply()
    {
        if (solver is null)
            return;
        solver.SetLimits(lowerAngle * MathX.Deg2Rad, MathF.Max(lowerAngle, upperAngle) * MathX.Deg2Rad);
        solver.LimitEnabled = useLimits;
        solver.MotorSpeed = motorSpeed * MathX.Deg2Rad;
        solver.MaxMotorTorque = maxMotorTorque;
        solver.MotorEnabled = useMotor;
        solver.BodyB.Awake = true;
    }

    private void Drop()
    {
        if (solver is null)
            return;
        if (solver.World is not null)
            solver.World.Remove(solver);
        solver = null;
    }
}
