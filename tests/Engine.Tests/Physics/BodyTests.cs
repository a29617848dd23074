/*
 * Steps a headless world and checks how a PhysicsBody moves its object and follows it: gravity,
 * impulses, kinematic moves, spin, teleports, sleep, child colliders and copies. The Box, Body and
 * Ground helpers build the scene, Host advances time, and the results are read from the transform
 * or the body. Several tests step one frame after building, so that the body is in the simulation
 * before they act on it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Tests.Support;
using static Engine.Tests.Physics.PhysicsScene;

namespace Engine.Tests.Physics;

public sealed class BodyTests : EngineTest
{
    [Fact]
    public void BoxFallsOntoStaticEdgeAndRests()
    {
        var ground = Ground();
        var groundCalls = ground.AddComponent<ContactRecorder>();
        var box = Box("Crate", new Vector2(0.3f, 3f));
        var body = Body(box);
        var calls = box.AddComponent<ContactRecorder>();

        Host.StepSeconds(3f);

        var p = box.Transform.Position;
        Assert.InRange(p.Y, 0.45f, 0.55f);
        Assert.Equal(0.3f, p.X, 0.02f);
        Assert.True(body.Velocity.Length() < 0.05f, "velocity " + body.Velocity);
        Assert.Equal(0f, MathX.DeltaAngle(0f, box.Transform.EulerAngles.Z), 1f);
        // One hit each over three seconds shows that a resting contact is not reported again and
        // that both sides hear it. A bounce would add "part" and a second "hit".
        Assert.Equal(["hit:Ground"], calls.Calls);
        Assert.Equal(["hit:Crate"], groundCalls.Calls);

        // Sleep is checked only after two more seconds at rest, and falling asleep must not shift
        // the box.
        Host.StepSeconds(2f);
        Assert.True(body.IsSleeping);
        Assert.InRange(box.Transform.Position.Y, 0.45f, 0.55f);
    }

    /// <summary>
    /// Despite its name, expectedDrop is the final y, so negative means down: scale 2 doubles -4.9
    /// to -9.8, and scale -0.5 makes the box rise by 2.45.
    /// </summary>
    [Theory]
    [InlineData(BodyKind.Static, 1f, 0f)]
    [InlineData(BodyKind.Kinematic, 1f, 0f)]
    [InlineData(BodyKind.Dynamic, 0f, 0f)]
    [InlineData(BodyKind.Dynamic, 1f, -4.9f)]
    [InlineData(BodyKind.Dynamic, 2f, -9.8f)]
    [InlineData(BodyKind.Dynamic, -0.5f, 2.45f)]
    public void GravityMovesOnlyDynamicBodiesByTheirScale(BodyKind kind, float scale, float expectedDrop)
    {
        var obj = Box("Ball", Vector2.Zero);
        Body(obj, kind, scale);

        Host.StepSeconds(1f);

        // One second of free fall at 9.81 is 4.9 units; the step-wise integration lands a little further.
        Assert.Equal(expectedDrop, obj.Transform.Position.Y, MathF.Abs(expectedDrop) * 0.05f + 0.001f);
    }

    [Fact]
    public void ImpulseAndForceChangeVelocityByMass()
    {
        var light = Body(Box("Light", new Vector2(-5f, 0f)), gravityScale: 0f);
        var heavy = Body(Box("Heavy", new Vector2(5f, 0f)), gravityScale: 0f);
        heavy.Mass = 4f;
        Host.Step();

        // An impulse changes velocity by impulse / mass at once, with no step needed: 2 / 1 = 2
        // for the light body and 2 / 4 = 0.5 for the heavy one.
        light.AddImpulse(new Vector2(2f, 0f));
        heavy.AddImpulse(new Vector2(2f, 0f));
        Assert.Equal(2f, light.Velocity.X, 0.001f);
        Assert.Equal(0.5f, heavy.Velocity.X, 0.001f);

        light.Velocity = Vector2.Zero;
        // With frames of 0.02 s, each AddForce call covers one fixed step and adds 3 x 0.02 = 0.06
        // to the velocity, which makes 3 after 50 steps.
        Host.FrameDelta = 0.02f;
        for (var i = 0; i < 50; i++)
        {
            light.AddForce(new Vector2(0f, 3f));
            Host.Step();
        }

        // 3 N on 1 kg for 50 fixed steps of 0.02 s.
        Assert.Equal(3f, light.Velocity.Y, 0.01f);
        Assert.Equal(0f, light.Velocity.X, 0.001f);
    }

    [Fact]
    public void MassRejectsNonPositiveValues()
    {
        var body = Body(Box("Box", Vector2.Zero));
        // Zero is the boundary of the rejected range, and the message must name the property so
        // that the caller can find the bad assignment.
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => body.Mass = 0f);
        Assert.Contains("PhysicsBody.Mass", e.Message);
    }

    [Fact]
    public void KinematicMoveReachesTargetAndStops()
    {
        var obj = Box("Lift", Vector2.Zero);
        var body = Body(obj, BodyKind.Kinematic);
        Host.Step();

        // These calls set targets that the following steps carry out. On arrival both velocities
        // must be back at zero, and the later half second shows that the lift does not drift on.
        body.MovePosition(new Vector2(1f, 2f));
        body.MoveRotation(30f);
        Host.StepSeconds(0.05f);

        Assert.Equal(1f, obj.Transform.Position.X, 0.001f);
        Assert.Equal(2f, obj.Transform.Position.Y, 0.001f);
        Assert.Equal(30f, body.Rotation, 0.01f);
        Assert.Equal(30f, obj.Transform.EulerAngles.Z, 0.01f);
        Assert.Equal(Vector2.Zero, body.Velocity);
        Assert.Equal(0f, body.AngularVelocity);

        Host.StepSeconds(0.5f);
        Assert.Equal(2f, obj.Transform.Position.Y, 0.001f);
    }

    [Fact]
    public void KinematicMovePushesDynamicBodies()
    {
        var pusher = Body(Box("Pusher", new Vector2(-2f, 0f)), BodyKind.Kinematic);
        var crate = Box("Crate", new Vector2(0f, 0f));
        Body(crate, gravityScale: 0f);
        Host.Step();

        // The target advances 0.05 a frame, from -2 to 1, so the pusher meets the crate gradually
        // instead of jumping past it. Gravity is off, so only the push can move the crate.
        for (var i = 1; i <= 60; i++)
        {
            pusher.MovePosition(new Vector2(-2f + i * 0.05f, 0f));
            Host.Step();
        }

        Assert.True(crate.Transform.Position.X > 0.5f, "crate at " + crate.Transform.Position.X);
    }

    [Fact]
    public void AngularVelocityTurnsTheObjectAboutZ()
    {
        var obj = Box("Wheel", Vector2.Zero);
        var body = Body(obj, BodyKind.Kinematic);
        body.AngularVelocity = -45f;

        Host.StepSeconds(2f);

        // -45 degrees a second for 2 s makes -90. The body keeps the signed angle, while the
        // transform reports the same direction as 270.
        Assert.Equal(-90f, body.Rotation, 2f);
        Assert.Equal(270f, obj.Transform.EulerAngles.Z, 2f);
    }

    [Fact]
    public void TurningKeepsATiltedObjectsOtherAxes()
    {
        var obj = Box("Rider", Vector2.Zero);
        obj.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        var body = Body(obj, BodyKind.Kinematic);
        body.AngularVelocity = 90f;

        Host.StepSeconds(0.5f);

        // The mirrored object turns with the body in the world: its local x axis points where the body's does.
        var right = obj.Transform.Right;
        var angle = body.Rotation * MathX.Deg2Rad;
        // Turned 180 degrees about y, the local x axis starts out along world -x, hence the minus
        // signs. After half a second the body is at 45 degrees and right is about (-0.71, -0.71).
        Assert.Equal(-MathF.Cos(angle), right.X, 0.01f);
        Assert.Equal(-MathF.Sin(angle), right.Y, 0.01f);
        Assert.Equal(180f, obj.Transform.EulerAngles.Y, 0.5f);
    }

    [Fact]
    public void MovingTheTransformTeleportsTheBody()
    {
        var obj = Box("Rider", Vector2.Zero);
        var body = Body(obj, gravityScale: 0f);
        Host.Step();

        // The body picks up a changed transform on the next step. Depth is not part of the 2D
        // pose, so z must stay at 2.
        obj.Transform.Position = new Vector3(4f, 5f, 2f);
        obj.Transform.EulerAngles = new Vector3(0f, 0f, 20f);
        Host.Step();

        Assert.Equal(new Vector2(4f, 5f), body.Position);
        Assert.Equal(20f, body.Rotation, 0.01f);
        Assert.Equal(2f, obj.Transform.Position.Z);
    }

    [Fact]
    public void SettingBodyPoseMovesTheObjectAtOnce()
    {
        var obj = Box("Cage", Vector2.Zero);
        var body = Body(obj);
        Host.Step();
        body.Velocity = new Vector2(3f, 3f);
        body.AngularVelocity = 40f;

        // No step follows, so the setters themselves must write the pose through to the transform.
        body.Velocity = Vector2.Zero;
        body.AngularVelocity = 0f;
        body.Rotation = 0f;
        body.Position = new Vector2(-1f, 7f);

        Assert.Equal(new Vector3(-1f, 7f, 0f), obj.Transform.Position);
        Assert.Equal(0f, body.Rotation);
        Assert.Equal(Vector2.Zero, body.Velocity);
    }

    [Fact]
    public void ChildCollidersMoveWithTheParentBody()
    {
        var ship = new SceneObject("Ship");
        var body = Body(ship, BodyKind.Kinematic);
        var seat = Box("Seat", new Vector2(2f, 0f), trigger: true);
        seat.Transform.SetParent(ship.Transform);
        // A quarter turn in one second carries the seat from (2, 0) to (0, 2) about the ship. The
        // seat has no body of its own, so its collider must report the parent's.
        body.AngularVelocity = 90f;

        Host.StepSeconds(1f);

        Assert.Same(body, seat.GetComponent<BoxCollider>()!.AttachedBody);
        Assert.NotNull(PhysicsWorld.OverlapPoint(new Vector2(0f, 2f)));
        Assert.Null(PhysicsWorld.OverlapPoint(new Vector2(2f, 0f)));
    }

    [Fact]
    public void DisabledBodyLeavesItsCollidersStaticUntilEnabledAgain()
    {
        var obj = Box("Rider", new Vector2(0f, 5f));
        var body = Body(obj);
        var box = obj.GetComponent<BoxCollider>()!;
        Host.Step();

        // With the body off, the collider remains but gravity does not act on it. Once it is on
        // again, half a second of free fall is about 1.2 units, well past the 0.5 that the last
        // check asks for.
        body.Enabled = false;
        Host.StepSeconds(0.5f);
        Assert.Null(box.AttachedBody);
        Assert.Equal(5f, obj.Transform.Position.Y);

        body.Enabled = true;
        Host.StepSeconds(0.5f);
        Assert.Same(body, box.AttachedBody);
        Assert.True(obj.Transform.Position.Y < 4.5f);
    }

    [Fact]
    public void TemplateCopiesSimulateOnTheirOwn()
    {
        var template = Box("Balloon", Vector2.Zero);
        Body(template, gravityScale: -1f);
        Host.StepSeconds(0.5f);

        // The copy is taken after the template has risen for half a second. Both rise at scale -1,
        // but the template keeps its head start, so it must stay higher.
        var copy = EngineObject.Instantiate(template);
        copy.Transform.Position = new Vector3(5f, 0f, 0f);
        var copyBody = copy.GetComponent<PhysicsBody>()!;
        Assert.Equal(-1f, copyBody.GravityScale);
        Host.StepSeconds(0.5f);

        Assert.True(copy.Transform.Position.Y > 0.5f);
        Assert.Equal(5f, copy.Transform.Position.X, 0.001f);
        Assert.True(template.Transform.Position.Y > copy.Transform.Position.Y);
    }

    [Fact]
    public void SleepingBodyWakesWhenItsSupportMoves()
    {
        var floorObj = Box("Floor", new Vector2(0f, -0.5f), new Vector2(10f, 1f));
        var crate = Box("Crate", new Vector2(0f, 0.5f));
        var body = Body(crate);
        Host.StepSeconds(3f);
        Assert.True(body.IsSleeping);

        // A sleeping crate would hang in the air if moving the floor's transform did not wake it.
        // The floor drops by 2.5, so the crate has room to fall below zero.
        floorObj.Transform.Position = new Vector3(0f, -3f, 0f);
        Host.StepSeconds(1f);

        Assert.True(crate.Transform.Position.Y < 0f);
    }
}
