using System.Numerics;
using Engine.Core;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics;

/// <summary>
/// A 2D shape on a scene object. It belongs to the nearest enabled <see cref="PhysicsBody"/> on its object or a
/// parent; without one it is static and follows its own transform. Every setting may change at run time;
/// changes reach the solver before the next fixed step or query.
/// </summary>
public abstract class Collider : Component
{
    private bool isTrigger;
    private Vector2 offset;
    private float friction = 0.4f;
    private float bounciness;

    [NonSerialized] internal readonly List<Fixture> fixtures = new(1);
    [NonSerialized] internal PhysicsBody? attachedBody;
    [NonSerialized] internal int layer = -1;
    [NonSerialized] private Body? home;
    [NonSerialized] private Body? ownStatic;
    [NonSerialized] private bool rebuild = true;
    [NonSerialized] private bool shapeDirty = true;
    [NonSerialized] private Matrix3x2 placed;
    [NonSerialized] private int placedVersion = -1;
    [NonSerialized] private int poseVersion = -1;
    [NonSerialized] private int filterVersion = -1;

    /// <summary>A trigger reports overlaps and pushes nothing.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value)
                return;
            isTrigger = value;
            rebuild = true;
        }
    }

    /// <summary>The shape's centre in the object's local space.</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            offset = value;
            MarkShapeDirty();
        }
    }

    public float Friction
    {
        get => friction;
        set
        {
            friction = value;
            foreach (var f in fixtures)
                f.Friction = value;
        }
    }

    /// <summary>How much of the speed into a contact comes back out of it (0: none, 1: all).</summary>
    public float Bounciness
    {
        get => bounciness;
        set
        {
            bounciness = value;
            foreach (var f in fixtures)
                f.Restitution = value;
        }
    }

    /// <summary>The body this collider moves with, or null for a static collider.</summary>
    public PhysicsBody? AttachedBody
    {
        get
        {
            PhysicsSystem.Current?.Sync();
            return attachedBody;
        }
    }

    /// <summary>True when the point (world x, y) lies inside the shape; always false while the collider is off.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        var system = PhysicsSystem.Current;
        if (system is null || !IsActiveAndEnabled)
            return false;
        system.Sync();
        var p = PlaneMath.ToSolver(point);
        foreach (var f in fixtures)
        {
            if (f.TestPoint(ref p))
                return true;
        }

        return false;
    }

    internal abstract int ShapeCount { get; }

    /// <summary>Makes shape <paramref name="index"/> from points in the object's local space mapped by <paramref name="m"/> into body space.</summary>
    internal abstract Shape CreateShape(int index, in Matrix3x2 m);

    /// <summary>Rewrites an existing shape in place; false when it has to be made again.</summary>
    internal abstract bool TryUpdateShape(Shape shape, int index, in Matrix3x2 m);

    protected void MarkShapeDirty() => shapeDirty = true;

    protected internal sealed override void OnEnable() => PhysicsSystem.Instance.Add(this);

    protected internal sealed override void OnDisable() => PhysicsSystem.Current?.Remove(this);

    /// <summary>Brings the solver's fixtures in line with this collider: its body, pose, shape and layer.</summary>
    internal void Sync(PhysicsSystem system)
    {
        var body = FindBody();
        if (rebuild || home is null || !ReferenceEquals(body, attachedBody) || (body is not null && !ReferenceEquals(home, body.solver)))
        {
            Attach(system, body);
            return;
        }

        if (SceneObject.Layer != layer || filterVersion != PhysicsWorld.FilterVersion)
            ApplyFilter();
        if (body is null && Transform.Version != poseVersion)
            MoveOwnStatic();
        if (!shapeDirty && Transform.Version == placedVersion)
            return;

        var m = PlaneMath.LocalToBody(Transform, home);
        placedVersion = Transform.Version;
        if (!shapeDirty && PlaneMath.NearlyEqual(m, placed))
            return;
        Reshape(system, m);
    }

    /// <summary>Takes the fixtures out of the solver and forgets the static body.</summary>
    internal void Detach(PhysicsSystem system)
    {
        RemoveFixtures();
        if (ownStatic is not null)
        {
            system.World.Remove(ownStatic);
            ownStatic = null;
        }

        home = null;
        rebuild = true;
    }

    private PhysicsBody? FindBody()
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is PhysicsBody { solver: not null } body)
                    return body;
            }
        }

        return null;
    }

    private void Attach(PhysicsSystem system, PhysicsBody? body)
    {
        RemoveFixtures();
        if (body is null)
        {
            if (ownStatic is null)
            {
                ownStatic = system.World.CreateBody(AVector2.Zero, 0f, nkast.Aether.Physics2D.Dynamics.BodyType.Static);
                ownStatic.Tag = this;
            }

            home = ownStatic;
            MoveOwnStatic();
        }
        else
        {
            if (ownStatic is not null)
            {
                system.World.Remove(ownStatic);
                ownStatic = null;
            }

            home = body.solver!;
            body.colliders.Add(this);
        }

        attachedBody = body;
        var m = PlaneMath.LocalToBody(Transform, home);
        CreateFixtures(m);
        placed = m;
        placedVersion = Transform.Version;
        shapeDirty = false;
        rebuild = false;
        if (body is not null)
            body.massDirty = true;
    }

    private void CreateFixtures(in Matrix3x2 m)
    {
        var count = ShapeCount;
        for (var i = 0; i < count; i++)
        {
            var fixture = new Fixture(CreateShape(i, m))
            {
                Tag = this,
                IsSensor = isTrigger,
                Friction = friction,
                Restitution = bounciness,
            };
            home!.Add(fixture);
            fixtures.Add(fixture);
        }

        layer = -1;
        ApplyFilter();
    }

    private void Reshape(PhysicsSystem system, in Matrix3x2 m)
    {
        var inPlace = fixtures.Count == ShapeCount;
        for (var i = 0; inPlace && i < fixtures.Count; i++)
            inPlace = TryUpdateShape(fixtures[i].Shape, i, m);
        if (!inPlace)
        {
            RemoveFixtures();
            CreateFixtures(m);
        }
        else
        {
            // The broad phase learns a shape's new extent only when its body is placed again.
            var position = home!.Position;
            home.SetTransformIgnoreContacts(ref position, home.Rotation);
            home.Awake = true;
        }

        placed = m;
        shapeDirty = false;
        if (attachedBody is not null)
            attachedBody.massDirty = true;
        system.WakeTouching(home!);
    }

    private void MoveOwnStatic()
    {
        var t = Transform;
        var p = t.Position;
        var position = new AVector2(p.X, p.Y);
        ownStatic!.SetTransformIgnoreContacts(ref position, PlaneMath.Angle(t, ownStatic.Rotation));
        poseVersion = t.Version;
        PhysicsSystem.Current?.WakeTouching(ownStatic);
    }

    private void ApplyFilter()
    {
        layer = SceneObject.Layer & 31;
        filterVersion = PhysicsWorld.FilterVersion;
        var category = (Category)(1 << layer);
        var mask = (Category)PhysicsWorld.CollisionMask(layer);
        foreach (var f in fixtures)
        {
            f.CollisionCategories = category;
            f.CollidesWith = mask;
        }
    }

    private void RemoveFixtures()
    {
        if (home is not null && home.World is not null)
        {
            foreach (var f in fixtures)
                home.Remove(f);
        }

        fixtures.Clear();
        if (attachedBody is not null)
        {
            attachedBody.colliders.Remove(this);
            attachedBody.massDirty = true;
            attachedBody = null;
        }
    }
}
