using System.Numerics;
using Engine.Core;
using Engine.Time;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics;

/// <summary>
/// Runs the 2D physics at each fixed step: brings the solver in line with the scene (transforms, colliders,
/// joints), steps it by the fixed delta, writes the bodies' poses back and calls the contact handlers.
/// Each frame it also tells colliders' objects about presses on them (<see cref="ColliderMouse"/>).
/// It registers itself on first use and is forgotten when the world resets.
/// </summary>
internal sealed class PhysicsSystem : EngineSystem
{
    private static PhysicsSystem? current;

    private readonly ContactTracker contacts = new();
    private readonly ColliderMouse mouse = new();
    private readonly List<Collider> pointHits = new(16);
    private readonly List<RayHit> rayHits = new(16);
    private readonly QueryReportFixtureDelegate pointQuery;
    private readonly RayCastReportFixtureDelegate rayQuery;
    private AVector2 queryPoint;
    private int queryMask;
    private List<Collider>? queryResults;
    private float rayLength;

    static PhysicsSystem() => WorldState.Resetting += static () => current = null;

    private PhysicsSystem()
    {
        // Continuous collision builds lists on every step; at the speeds of this game's rides the fixed step is enough.
        Settings.ContinuousPhysics = false;
        World = new World(PlaneMath.ToSolver(PhysicsWorld.Gravity));
        World.ContactManager.ContactFilter = static (a, b) => !a.IsSensor && !b.IsSensor;
        Ground = World.CreateBody(AVector2.Zero, 0f, nkast.Aether.Physics2D.Dynamics.BodyType.Static);
        pointQuery = OnPointQuery;
        rayQuery = OnRayQuery;
    }

    public static PhysicsSystem Instance
    {
        get
        {
            if (current is null)
            {
                current = new PhysicsSystem();
                EngineSystems.Add(current);
            }

            return current;
        }
    }

    public static PhysicsSystem? Current => current;

    public World World { get; }

    /// <summary>The static body that world-anchored hinges hold on to.</summary>
    public Body Ground { get; }

    public List<PhysicsBody> Bodies { get; } = new(64);

    public List<Collider> Colliders { get; } = new(128);

    public List<HingeJoint> Joints { get; } = new(16);

    /// <summary>Presses on colliders are told before the frame's updates, as pointer events are.</summary>
    public override void EarlyUpdate() => mouse.Process(this);

    public override void FixedStep()
    {
        Sync();
        var dt = GameTime.FixedDelta;
        var gravity = PhysicsWorld.Gravity;
        World.Gravity = PlaneMath.ToSolver(gravity);
        foreach (var body in Bodies)
            body.BeforeStep(dt, gravity);
        World.Step(dt);
        foreach (var body in Bodies)
            body.AfterStep();
        contacts.Collect(this);
        contacts.Dispatch();
    }

    /// <summary>Applies every change made in the scene since the last step, so the solver sees the scene as it is now.</summary>
    public void Sync()
    {
        foreach (var body in Bodies)
            body.SyncFromTransform(this);
        for (var i = 0; i < Colliders.Count; i++)
            Colliders[i].Sync(this);
        foreach (var body in Bodies)
        {
            if (body.massDirty)
                body.ApplyMass();
        }

        foreach (var joint in Joints)
            joint.Sync(this);
    }

    public void Add(PhysicsBody body) => Bodies.Add(body);

    public void Remove(PhysicsBody body)
    {
        Bodies.Remove(body);
        if (body.solver is not null)
            World.Remove(body.solver);
    }

    public void Add(Collider collider) => Colliders.Add(collider);

    public void Remove(Collider collider)
    {
        Colliders.Remove(collider);
        collider.Detach(this);
    }

    public void Add(HingeJoint joint) => Joints.Add(joint);

    public void Remove(HingeJoint joint) => Joints.Remove(joint);

    /// <summary>Wakes the dynamic bodies resting on a body that code just moved, so they notice.</summary>
    public void WakeTouching(Body body)
    {
        for (var edge = body.ContactList; edge is not null; edge = edge.Next)
            edge.Other.Awake = true;
    }

    public Collider? OverlapPoint(Vector2 point, int mask)
    {
        OverlapPointAll(point, mask, pointHits);
        var first = pointHits.Count > 0 ? pointHits[0] : null;
        pointHits.Clear();
        return first;
    }

    public void OverlapPointAll(Vector2 point, int mask, List<Collider> results)
    {
        Sync();
        results.Clear();
        queryPoint = PlaneMath.ToSolver(point);
        queryMask = mask;
        queryResults = results;
        var box = new AABB(queryPoint, queryPoint);
        World.QueryAABB(pointQuery, ref box);
        queryResults = null;
    }

    public bool RayCastNearest(Vector2 origin, Vector2 direction, float distance, int mask, out RayHit hit)
    {
        CastRay(origin, direction, distance, mask);
        var found = rayHits.Count > 0;
        hit = found ? rayHits[0] : default;
        rayHits.Clear();
        return found;
    }

    public int RayCastAll(Vector2 origin, Vector2 direction, float distance, int mask, RayHit[] results)
    {
        CastRay(origin, direction, distance, mask);
        var count = Math.Min(rayHits.Count, results.Length);
        for (var i = 0; i < count; i++)
            results[i] = rayHits[i];
        rayHits.Clear();
        return count;
    }

    /// <summary>Fills <see cref="rayHits"/>, nearest first, one hit per collider.</summary>
    private void CastRay(Vector2 origin, Vector2 direction, float distance, int mask)
    {
        rayHits.Clear();
        if (!float.IsFinite(origin.X) || !float.IsFinite(origin.Y) || float.IsNaN(distance) || distance < 0f)
            return;
        var length = direction.Length();
        var unit = length > 1e-6f && float.IsFinite(length) ? direction / length : Vector2.Zero;

        // The solver's casts miss shapes the ray starts in; those count as hit at the origin.
        OverlapPointAll(origin, mask, pointHits);
        foreach (var collider in pointHits)
            rayHits.Add(new RayHit(collider, origin, -unit, 0f));
        pointHits.Clear();

        if (unit != Vector2.Zero && distance > 0f)
        {
            rayLength = MathF.Min(distance, PhysicsWorld.MaxRayDistance);
            queryMask = mask;
            World.RayCast(rayQuery, PlaneMath.ToSolver(origin), PlaneMath.ToSolver(origin + unit * rayLength));
        }

        SortByDistance(rayHits);
    }

    private bool OnPointQuery(Fixture fixture)
    {
        if (fixture.Tag is not Collider collider || (queryMask & (1 << collider.layer)) == 0)
            return true;
        var results = queryResults!;
        if (IndexOf(results, collider) < 0 && fixture.TestPoint(ref queryPoint))
            results.Add(collider);
        return true;
    }

    private float OnRayQuery(Fixture fixture, AVector2 point, AVector2 normal, float fraction)
    {
        if (fixture.Tag is not Collider collider || (queryMask & (1 << collider.layer)) == 0)
            return -1f;
        var hit = new RayHit(collider, PlaneMath.ToEngine(point), PlaneMath.ToEngine(normal), fraction * rayLength);
        for (var i = 0; i < rayHits.Count; i++)
        {
            if (!ReferenceEquals(rayHits[i].Collider, collider))
                continue;
            if (hit.Distance < rayHits[i].Distance)
                rayHits[i] = hit;
            return 1f;
        }

        rayHits.Add(hit);
        return 1f;
    }

    private static int IndexOf(List<Collider> list, Collider collider)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i], collider))
                return i;
        }

        return -1;
    }

    private static void SortByDistance(List<RayHit> hits)
    {
        for (var i = 1; i < hits.Count; i++)
        {
            var item = hits[i];
            var j = i - 1;
            while (j >= 0 && hits[j].Distance > item.Distance)
            {
                hits[j + 1] = hits[j];
                j--;
            }

            hits[j + 1] = item;
        }
    }
}
