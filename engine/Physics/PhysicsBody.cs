using System.Numerics;
using Engine.Core;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using SolverBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Engine.Physics;

/// <summary>
/// Moves its object in the plane under 2D physics. The object's transform drives the body when code moves it;
/// after every fixed step the body writes its position (x, y) and its turn about z back into the transform.
/// Angles are in degrees and counter-clockwise.
/// </summary>
public sealed class PhysicsBody : Component
{
    private BodyKind kind = BodyKind.Dynamic;
    private float gravityScale = 1f;
    private float mass = 1f;

    [NonSerialized] internal Body? solver;
    [NonSerialized] internal readonly List<Collider> colliders = new(2);
    [NonSerialized] internal bool massDirty;
    [NonSerialized] private int poseVersion = -1;
    [NonSerialized] private float writtenAngle;
    [NonSerialized] private bool moveQueued;
    [NonSerialized] private Vector2 moveTarget;
    [NonSerialized] private bool turnQueued;
    [NonSerialized] private float turnTarget;
    [NonSerialized] private bool restoreVelocity;
    [NonSerialized] private bool snapToTarget;
    [NonSerialized] private AVector2 snapPosition;
    [NonSerialized] private float snapAngle;
    [NonSerialized] private AVector2 savedVelocity;
    [NonSerialized] private float savedAngularVelocity;

    public BodyKind Kind
    {
        get => kind;
        set
        {
            if (kind == value)
                return;
            kind = value;
            if (solver is null)
                return;
            solver.BodyType = ToSolver(value);
            massDirty = true;
        }
    }

    /// <summary>True for a body that only code moves; false makes it dynamic again.</summary>
    public bool IsKinematic
    {
        get => kind == BodyKind.Kinematic;
        set => Kind = value ? BodyKind.Kinematic : BodyKind.Dynamic;
    }

    /// <summary>How strongly the world's gravity pulls this body (0: not at all).</summary>
    public float GravityScale
    {
        get => gravityScale;
        set
        {
            gravityScale = value;
            if (solver is not null)
                solver.IgnoreGravity = value != 1f;
        }
    }

    /// <summary>The body's mass, spread evenly over the area of its solid colliders.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "PhysicsBody.Mass | mass must be a positive number | object = " + Name);
            mass = value;
            massDirty = true;
        }
    }

    /// <summary>World units per second; zero while the body is not simulated.</summary>
    public Vector2 Velocity
    {
        get => solver is null ? Vector2.Zero : PlaneMath.ToEngine(solver.LinearVelocity);
        set
        {
            if (solver is not null)
                solver.LinearVelocity = PlaneMath.ToSolver(value);
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => solver is null ? 0f : solver.AngularVelocity * MathX.Rad2Deg;
        set
        {
            if (solver is not null)
                solver.AngularVelocity = value * MathX.Deg2Rad;
        }
    }

    /// <summary>The body's world position; setting it moves the body and its object at once.</summary>
    public Vector2 Position
    {
        get
        {
            if (solver is not null)
                return PlaneMath.ToEngine(solver.Position);
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
        set => Place(value, solver?.Rotation ?? PlaneMath.Angle(Transform, 0f));
    }

    /// <summary>The body's turn in degrees, not wrapped (it can run past 360 or below 0).</summary>
    public float Rotation
    {
        get => solver is null ? PlaneMath.Angle(Transform, 0f) * MathX.Rad2Deg : solver.Rotation * MathX.Rad2Deg;
        set => Place(Position, value * MathX.Deg2Rad);
    }

    /// <summary>A body at rest is put to sleep by the solver; any push, contact or move wakes it.</summary>
    public bool IsSleeping => solver is not null && !solver.Awake;

    public void Sleep()
    {
        if (solver is not null)
            solver.Awake = false;
    }

    public void WakeUp()
    {
        if (solver is not null)
            solver.Awake = true;
    }

    /// <summary>A force through the centre of mass, applied over the next fixed step (dynamic bodies only).</summary>
    public void AddForce(Vector2 force)
    {
        if (solver is null)
            return;
        EnsureMass();
        var f = PlaneMath.ToSolver(force);
        var centre = solver.WorldCenter;
        solver.ApplyForce(ref f, ref centre);
    }

    /// <summary>An instant change of momentum through the centre of mass (dynamic bodies only).</summary>
    public void AddImpulse(Vector2 impulse)
    {
        if (solver is null)
            return;
        EnsureMass();
        var i = PlaneMath.ToSolver(impulse);
        solver.ApplyLinearImpulse(ref i);
    }

    /// <summary>Moves the body to the position during the next fixed step, pushing what is in the way.</summary>
    public void MovePosition(Vector2 position)
    {
        moveQueued = true;
        moveTarget = position;
    }

    /// <summary>Turns the body to the angle (degrees) during the next fixed step.</summary>
    public void MoveRotation(float degrees)
    {
        turnQueued = true;
        turnTarget = degrees * MathX.Deg2Rad;
    }

    protected internal override void OnEnable()
    {
        var system = PhysicsSystem.Instance;
        var t = Transform;
        var p = t.Position;
        var angle = PlaneMath.Angle(t, 0f);
        solver = system.World.CreateBody(new AVector2(p.X, p.Y), angle, ToSolver(kind));
        solver.Tag = this;
        solver.IgnoreGravity = gravityScale != 1f;
        writtenAngle = angle;
        poseVersion = t.Version;
        massDirty = true;
        system.Add(this);
    }

    protected internal override void OnDisable()
    {
        moveQueued = false;
        turnQueued = false;
        restoreVelocity = false;
        snapToTarget = false;
        PhysicsSystem.Current?.Remove(this);
        colliders.Clear();
        solver = null;
    }

    /// <summary>Follows the transform when code moved the object since the last step.</summary>
    internal void SyncFromTransform(PhysicsSystem system)
    {
        var t = Transform;
        if (t.Version == poseVersion)
            return;
        var p = t.Position;
        var position = new AVector2(p.X, p.Y);
        var angle = PlaneMath.Angle(t, solver!.Rotation);
        solver.SetTransformIgnoreContacts(ref position, angle);
        writtenAngle = angle;
        poseVersion = t.Version;
        if (kind != BodyKind.Static)
            solver.Awake = true;
        system.WakeTouching(solver);
    }

    /// <summary>Spreads the mass over the solid colliders' area; without area the mass is set directly.</summary>
    internal void ApplyMass()
    {
        massDirty = false;
        if (solver is null || kind != BodyKind.Dynamic)
            return;
        var area = 0f;
        foreach (var c in colliders)
        {
            if (c.IsTrigger)
                continue;
            foreach (var f in c.fixtures)
                area += ShapeGeometry.Area(f.Shape);
        }

        var density = area > 0f ? mass / area : 0f;
        foreach (var c in colliders)
        {
            foreach (var f in c.fixtures)
                f.Shape.Density = c.IsTrigger ? 0f : density;
        }

        solver.ResetMassData();
        if (area <= 0f)
            solver.Mass = mass;
    }

    internal void BeforeStep(float dt, Vector2 gravity)
    {
        var body = solver!;
        if (kind == BodyKind.Dynamic && gravityScale != 1f && body.Awake)
            body.LinearVelocity += PlaneMath.ToSolver(gravity * (gravityScale * dt));
        if (!moveQueued && !turnQueued)
            return;
        if (kind == BodyKind.Static)
        {
            Place(moveQueued ? moveTarget : Position, turnQueued ? turnTarget : body.Rotation);
            moveQueued = turnQueued = false;
            return;
        }

        savedVelocity = body.LinearVelocity;
        savedAngularVelocity = body.AngularVelocity;
        restoreVelocity = true;
        var p = body.Position;
        var target = moveQueued ? PlaneMath.ToSolver(moveTarget) : p;
        var angle = turnQueued ? turnTarget : body.Rotation;
        if (moveQueued)
            body.LinearVelocity = new AVector2((target.X - p.X) / dt, (target.Y - p.Y) / dt);
        if (turnQueued)
            body.AngularVelocity = (angle - body.Rotation) / dt;

        // The solver caps how far a body travels in one step; a kinematic move still ends exactly on its target.
        snapToTarget = kind == BodyKind.Kinematic;
        snapPosition = target;
        snapAngle = angle;
        body.Awake = true;
        moveQueued = turnQueued = false;
    }

    /// <summary>Puts back the velocity a queued move replaced, then writes the pose into the transform.</summary>
    internal void AfterStep()
    {
        var body = solver!;
        if (restoreVelocity)
        {
            body.LinearVelocity = savedVelocity;
            body.AngularVelocity = savedAngularVelocity;
            restoreVelocity = false;
        }

        if (snapToTarget)
        {
            body.SetTransformIgnoreContacts(ref snapPosition, snapAngle);
            snapToTarget = false;
        }

        if (kind != BodyKind.Static && body.Awake)
            WriteTransform();
    }

    /// <summary>Pushes and impulses need the mass that the colliders give, which settles at the next sync.</summary>
    private void EnsureMass()
    {
        if (massDirty)
            PhysicsSystem.Current?.Sync();
    }

    private void Place(Vector2 position, float angle)
    {
        if (solver is null)
        {
            var p = Transform.Position;
            Transform.Position = new Vector3(position.X, position.Y, p.Z);
            Transform.EulerAngles = Transform.EulerAngles with { Z = angle * MathX.Rad2Deg };
            return;
        }

        var target = PlaneMath.ToSolver(position);
        solver.SetTransformIgnoreContacts(ref target, angle);
        if (kind != BodyKind.Static)
            solver.Awake = true;
        PhysicsSystem.Current?.WakeTouching(solver);
        WriteTransform();
    }

    private void WriteTransform()
    {
        var body = solver!;
        var t = Transform;
        var p = body.Position;
        var old = t.Position;
        if (p.X != old.X || p.Y != old.Y)
            t.Position = new Vector3(p.X, p.Y, old.Z);
        var angle = body.Rotation;
        var delta = angle - writtenAngle;
        if (delta != 0f)
        {
            var q = t.WorldRotation;
            // A flat 2D object takes the angle exactly; a tilted or mirrored one turns by the change about the world's z.
            t.WorldRotation = q.X == 0f && q.Y == 0f
                ? Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle)
                : Quaternion.CreateFromAxisAngle(Vector3.UnitZ, delta) * q;
            writtenAngle = angle;
        }

        poseVersion = t.Version;
    }

    private static SolverBodyType ToSolver(BodyKind kind) => kind switch
    {
        BodyKind.Kinematic => SolverBodyType.Kinematic,
        BodyKind.Static => SolverBodyType.Static,
        _ => SolverBodyType.Dynamic,
    };
}
