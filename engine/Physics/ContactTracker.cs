using Engine.Core;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;

namespace Engine.Physics;

/// <summary>
/// Finds which colliders touch after each fixed step and turns the changes into enter, stay and exit calls.
/// Solid pairs come from the solver's contacts. Trigger pairs come from our own pass over every trigger
/// (a broad-phase box query, then an exact shape test), because the solver makes contacts only when a dynamic
/// body is involved and triggers moved by tweens or transforms must report against static colliders too.
/// </summary>
internal sealed class ContactTracker
{
    private readonly List<(ContactPair Pair, ContactPhase Phase)> events = new(64);
    private readonly QueryReportFixtureDelegate triggerQuery;
    private Dictionary<long, ContactPair> current = new(256);
    private Dictionary<long, ContactPair> previous = new(256);
    private Collider? probe;
    private Fixture? probeFixture;

    public ContactTracker() => triggerQuery = OnTriggerQuery;

    /// <summary>Compares this step's touching pairs with the last step's and queues the calls.</summary>
    public void Collect(PhysicsSystem system)
    {
        current.Clear();
        var head = system.World.ContactList;
        for (var c = head.Next; c != head; c = c.Next)
        {
            if (!c.IsTouching || !c.Enabled)
                continue;
            var a = (Collider)c.FixtureA.Tag;
            var b = (Collider)c.FixtureB.Tag;
            current[ContactPair.Key(a, b)] = new ContactPair(a, b, false);
        }

        var colliders = system.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (!collider.IsTrigger)
                continue;
            probe = collider;
            foreach (var fixture in collider.fixtures)
            {
                probeFixture = fixture;
                fixture.Body.GetTransform(out var xf);
                fixture.Shape.ComputeAABB(out var box, ref xf, 0);
                system.World.QueryAABB(triggerQuery, ref box);
            }
        }

        probe = null;
        probeFixture = null;

        foreach (var (key, pair) in current)
        {
            if (!previous.ContainsKey(key))
                events.Add((pair, ContactPhase.Enter));
            else if (pair.Trigger)
                events.Add((pair, ContactPhase.Stay));
        }

        foreach (var (key, pair) in previous)
        {
            if (!current.ContainsKey(key))
                events.Add((pair, ContactPhase.Exit));
        }

        (previous, current) = (current, previous);
    }

    /// <summary>Calls the handlers queued by <see cref="Collect"/>; handlers may change the world freely.</summary>
    public void Dispatch()
    {
        // Handlers run after the solver step, so one that enables or moves colliders only affects the next step.
        for (var i = 0; i < events.Count; i++)
        {
            var (pair, phase) = events[i];
            Deliver(pair.A, pair.B, pair.Trigger, phase);
            Deliver(pair.B, pair.A, pair.Trigger, phase);
        }

        events.Clear();
    }

    private bool OnTriggerQuery(Fixture other)
    {
        var self = probe!;
        var fixture = probeFixture!;
        if (ReferenceEquals(other.Body, fixture.Body) || other.Tag is not Collider collider || ReferenceEquals(collider, self))
            return true;
        if (ReferenceEquals(collider.SceneObject, self.SceneObject) || !PhysicsWorld.LayersCollide(self.layer, collider.layer))
            return true;
        var key = ContactPair.Key(self, collider);
        if (!current.ContainsKey(key) && ShapeOverlap.Test(fixture, other))
            current[key] = new ContactPair(self, collider, true);
        return true;
    }

    private static void Deliver(Collider receiver, Collider other, bool trigger, ContactPhase phase)
    {
        // The collider itself may be gone already; the rest of its object still hears about the exit.
        var owner = receiver.owner;
        if (owner is null || owner.IsDestroyed)
            return;
        var components = owner.components;
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            var c = components[i];
            if (!c.live)
                continue;
            try
            {
                Call(c, other, trigger, phase);
            }
            catch (Exception e)
            {
                Log.Exception(e, c);
            }
        }
    }

    private static void Call(Component c, Collider other, bool trigger, ContactPhase phase)
    {
        switch (phase)
        {
            case ContactPhase.Enter when trigger && c is ITriggerEnterHandler h:
                h.OnTriggerEnter(other);
                break;
            case ContactPhase.Stay when trigger && c is ITriggerStayHandler h:
                h.OnTriggerStay(other);
                break;
            case ContactPhase.Exit when trigger && c is ITriggerExitHandler h:
                h.OnTriggerExit(other);
                break;
            case ContactPhase.Enter when !trigger && c is ICollisionEnterHandler h:
                h.OnCollisionEnter(other);
                break;
            case ContactPhase.Exit when !trigger && c is ICollisionExitHandler h:
                h.OnCollisionExit(other);
                break;
        }
    }
}
