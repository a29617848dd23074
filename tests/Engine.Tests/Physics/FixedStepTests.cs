/*
 * Checks how physics follows the fixed step: it halts at time scale 0, runs after the components'
 * OnFixedStep, drops its state on a world reset and allocates nothing in steady frames.
 * FixedStepCounter counts steps and can push its own body in each one. StayCounter only adds to an
 * integer, because the strings that ContactRecorder builds would spoil the allocation measurement.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Tests.Support;
using Engine.Time;
using static Engine.Tests.Physics.PhysicsScene;

namespace Engine.Tests.Physics;

public sealed class FixedStepTests : EngineTest
{
    [Fact]
    public void TimeScaleZeroStopsTheFixedStep()
    {
        var crate = Box("Crate", new Vector2(0f, 5f));
        Body(crate);
        var counter = crate.AddComponent<FixedStepCounter>();
        var zone = Box("Zone", new Vector2(5f, 0f), trigger: true).AddComponent<ContactRecorder>();
        Box("Post", new Vector2(5f, 0f));
        Host.StepSeconds(0.5f);
        var y = crate.Transform.Position.Y;
        var steps = counter.Steps;
        var calls = zone.Calls.Count;
        // Without earlier steps and contact calls, the unchanged counts after the pause would
        // prove nothing.
        Assert.True(steps > 0 && calls > 0);

        GameTime.Scale = 0f;
        Host.StepSeconds(2f);

        Assert.Equal(y, crate.Transform.Position.Y);
        Assert.Equal(steps, counter.Steps);
        Assert.Equal(calls, zone.Calls.Count);

        GameTime.Scale = 1f;
        Host.StepSeconds(0.5f);
        Assert.True(crate.Transform.Position.Y < y);
        Assert.True(counter.Steps > steps);
    }

    [Fact]
    public void PhysicsStepsAfterTheComponentsFixedStepByTheFixedDelta()
    {
        GameTime.FixedDelta = 0.01f;
        var ball = Box("Ball", Vector2.Zero);
        Body(ball, gravityScale: 0f);
        var pusher = ball.AddComponent<FixedStepCounter>();
        pusher.Push = new Vector2(1f, 0f);

        Host.StepSeconds(1f);

        // Each fixed step's impulse moves the ball within that same step: 100 steps of 0.01 s.
        Assert.InRange(pusher.Steps, 99, 101);
        var n = pusher.Steps;
        // Each step adds 0.01 to the velocity, so step k moves the ball by k x 0.01 x 0.01. Over n
        // = 100 steps that sums to 100 x 101 / 2 x 0.0001 = 0.505. If physics ran before the push,
        // the sum would be 0.495, which is outside the tolerance.
        Assert.Equal(n * (n + 1) / 2f * 0.01f * 0.01f, ball.Transform.Position.X, 0.001f);
    }

    [Fact]
    public void ResetForgetsPhysicsSettingsAndBodies()
    {
        PhysicsWorld.Gravity = new Vector2(0f, 5f);
        PhysicsWorld.IgnoreLayerCollision(1, 2);
        Body(Box("Crate", Vector2.Zero));
        Host.Step();

        WorldState.Reset();

        // No frame runs after the reset, so the default gravity, the cleared layer pair and the
        // empty world must all be in place at once.
        Assert.Equal(new Vector2(0f, -9.81f), PhysicsWorld.Gravity);
        Assert.False(PhysicsWorld.GetIgnoreLayerCollision(1, 2));
        Assert.Null(PhysicsWorld.OverlapPoint(Vector2.Zero));
    }

    [Fact]
    public void SteadyStepsAllocateNothing()
    {
        Ground();
        for (var i = 0; i < 20; i++)
            Body(Box("Crate" + i, new Vector2(-5f + i * 0.5f, 1f + i % 3)));
        var zone = Box("Zone", new Vector2(0f, 0.5f), new Vector2(3f, 1f), trigger: true);
        var counter = zone.AddComponent<StayCounter>();
        var sweeper = Box("Sweeper", new Vector2(0f, 2f), trigger: true);
        var hinge = Box("Swing", new Vector2(3f, 5f));
        Body(hinge).AddComponent<HingeJoint>().Anchor = new Vector2(-1f, 0f);
        var dough = Box("Dough", new Vector2(-3f, 0.5f), trigger: true);
        var ship = Box("Ship", new Vector2(6f, 4f));
        Body(ship, BodyKind.Kinematic).AngularVelocity = 30f;
        var stick = Box("Stick", new Vector2(7f, 4f), trigger: true);
        stick.Transform.SetParent(ship.Transform);
        // Both buffers are made before measuring, so that the queries in the loop fill existing
        // storage.
        var results = new RayHit[4];
        var hits = new List<Collider>(8);
        // One frame now equals one fixed step. The second of stepping that follows lets first-use
        // allocations happen before the counter is read.
        Host.FrameDelta = GameTime.FixedDelta;
        Host.StepSeconds(1f);

        // Whole frames, so the loop's calls into the physics are measured as well.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++)
        {
            // A moved trigger, a growing one and one swung on its body, as tweens do to them.
            sweeper.Transform.Position = new Vector3(MathF.Sin(i * 0.1f) * 4f, 1f, 0f);
            dough.Transform.LocalScale = new Vector3(1f + i * 0.01f, 1f + i * 0.005f, 1f);
            stick.Transform.LocalEulerAngles = new Vector3(0f, 0f, i * 2f);
            Host.Step();
            PhysicsWorld.RayCast(new Vector2(-8f, 0.5f), Vector2.UnitX, results);
            PhysicsWorld.OverlapPointAll(new Vector2(0f, 0.5f), hits);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that trigger calls really took place during the run; the count includes those from
        // the warm-up.
        Assert.True(counter.Stays > 200, "stays " + counter.Stays);
    }

    private sealed class StayCounter : Component, ITriggerStayHandler
    {
        public int Stays;

        public void OnTriggerStay(Collider other) => Stays++;
    }

    private sealed class FixedStepCounter : Component
    {
        public int Steps;
        public Vector2 Push;

        protected internal override void OnFixedStep()
        {
            Steps++;
            // A Push of (1, 0) becomes an impulse of (0.01, 0) in each step. Left at zero, it
            // skips the body lookup, so a body is required only when Push is set.
            if (Push != Vector2.Zero)
                GetComponent<PhysicsBody>()!.AddImpulse(Push * 0.01f);
        }
    }
}
