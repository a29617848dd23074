/*
 * Checks when trigger overlaps are reported and to whom. Each test builds boxes with PhysicsScene,
 * adds a ContactRecorder to the objects whose callbacks matter, steps Host and reads the recorded
 * calls, written as "enter:", "stay:" or "exit:" and the other object's name. Between steps the
 * tests move, disable, resize, destroy or re-layer objects to start and end overlaps. One test
 * uses no recorder and watches whether a crate falls through the ground.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Tests.Support;
using static Engine.Tests.Physics.PhysicsScene;

namespace Engine.Tests.Physics;

public sealed class TriggerTests : EngineTest
{
    /// <summary>
    /// The ways of moving the box in the theory below; each must produce the same sequence of
    /// calls.
    /// </summary>
    public enum Mover
    {
        TransformOnly,
        KinematicByTransform,
        KinematicByMove,
        DynamicByVelocity,
    }

    [Theory]
    [InlineData(Mover.TransformOnly, true)]
    [InlineData(Mover.TransformOnly, false)]
    [InlineData(Mover.KinematicByTransform, true)]
    [InlineData(Mover.KinematicByTransform, false)]
    [InlineData(Mover.KinematicByMove, true)]
    [InlineData(Mover.DynamicByVelocity, true)]
    [InlineData(Mover.DynamicByVelocity, false)]
    public void TriggerReportsEnterOnceStayWhileOverlappingAndExitOnce(Mover mover, bool triggerOnMover)
    {
        // Exactly one of the two boxes is a trigger, and triggerOnMover picks which. Both
        // recorders must hear the overlap in either case.
        var target = Box("Oven", Vector2.Zero, trigger: !triggerOnMover);
        var targetCalls = target.AddComponent<ContactRecorder>();
        var moving = Box("Pizza", new Vector2(-3f, 0f), trigger: triggerOnMover);
        var movingCalls = moving.AddComponent<ContactRecorder>();
        // TransformOnly leaves the body null, so the loop must not touch it in that case. Gravity
        // is off so that the dynamic box keeps to the x axis.
        var body = mover == Mover.TransformOnly ? null : Body(moving, mover == Mover.DynamicByVelocity ? BodyKind.Dynamic : BodyKind.Kinematic, 0f);
        if (mover == Mover.DynamicByVelocity)
            body!.Velocity = new Vector2(3f, 0f);

        // Three units a second, from x = -3 to x = 3, as a tween would move it.
        for (var frame = 1; frame <= 120; frame++)
        {
            // Frame 1 gives -2.95 and frame 120 gives 3. The unit boxes overlap while x is between
            // -1 and 1, about 40 frames, so the pass has a clear start, middle and end. The
            // dynamic box ignores x and coasts on the velocity set above.
            var x = -3f + frame * 0.05f;
            if (mover == Mover.KinematicByMove)
                body!.MovePosition(new Vector2(x, 0f));
            else if (mover != Mover.DynamicByVelocity)
                moving.Transform.Position = new Vector3(x, 0f, 0f);
            Host.Step();
        }

        AssertEnterStaysExit(targetCalls.Calls, "Pizza");
        AssertEnterStaysExit(movingCalls.Calls, "Oven");
    }

    [Fact]
    public void TwoTriggersReportEachOther()
    {
        var a = Box("Pin", Vector2.Zero, trigger: true);
        var b = Box("Dough", new Vector2(0.5f, 0f), trigger: true);
        var aCalls = a.AddComponent<ContactRecorder>();
        var bCalls = b.AddComponent<ContactRecorder>();

        Host.StepSeconds(0.1f);

        Assert.Equal("enter:Dough", aCalls.Calls[0]);
        Assert.Equal("enter:Pin", bCalls.Calls[0]);
        // The boxes stay overlapped for the whole run, so a second enter would mean that the
        // overlap was reported anew.
        Assert.Equal(1, aCalls.Count("enter:Dough"));
    }

    [Fact]
    public void CollidersOnOneObjectOrOneBodyDoNotTriggerEachOther()
    {
        var rider = Box("Rider", Vector2.Zero, trigger: true);
        // Two overlapping colliders on one object, one of them a trigger, would report each other
        // if their owner were not taken into account.
        rider.AddComponent<CircleCollider>();
        var calls = rider.AddComponent<ContactRecorder>();
        var ship = Box("Ship", new Vector2(5f, 0f));
        Body(ship, BodyKind.Kinematic);
        var stick = Box("Stick", new Vector2(5f, 0f), trigger: true);
        // Stick has no body of its own and hangs under Ship, which has one, so their overlapping
        // boxes belong to the same body.
        stick.Transform.SetParent(ship.Transform);
        var stickCalls = stick.AddComponent<ContactRecorder>();

        Host.StepSeconds(0.2f);

        Assert.Empty(calls.Calls);
        Assert.Empty(stickCalls.Calls);
    }

    [Fact]
    public void DisablingATriggerEndsTheOverlapOnceAndEnablingStartsItAgain()
    {
        var balloon = Box("Balloon", Vector2.Zero, trigger: true);
        var collider = balloon.GetComponent<BoxCollider>()!;
        var balloonCalls = balloon.AddComponent<ContactRecorder>();
        var other = Box("Trampoline", Vector2.Zero);
        var otherCalls = other.AddComponent<ContactRecorder>();
        Host.StepSeconds(0.1f);

        // Neither object moves, so the exit has to come from the switch itself, and both sides
        // must hear it.
        collider.Enabled = false;
        Host.StepSeconds(0.1f);
        Assert.Equal("exit:Trampoline", balloonCalls.Calls[^1]);
        Assert.Equal("exit:Balloon", otherCalls.Calls[^1]);
        Assert.Equal(1, otherCalls.Count("exit:Balloon"));

        collider.Enabled = true;
        Host.StepSeconds(0.1f);
        // The total is 2: one enter from the start and one from switching the collider back on.
        Assert.Equal(2, otherCalls.Count("enter:Balloon"));
    }

    [Fact]
    public void TriggerFlagAndOffsetChangeAtRunTime()
    {
        var zone = Box("Zone", Vector2.Zero);
        var box = zone.GetComponent<BoxCollider>()!;
        var calls = zone.AddComponent<ContactRecorder>();
        var visitor = Box("Visitor", new Vector2(3f, 0f));
        Host.StepSeconds(0.1f);
        Assert.Empty(calls.Calls);

        // The zone now covers the visitor, but neither collider is a trigger yet, so there is
        // still nothing to report.
        box.Offset = new Vector2(3f, 0f);
        Host.StepSeconds(0.1f);
        Assert.Empty(calls.Calls);

        // Changing the flag alone must start the overlap that is already there.
        box.IsTrigger = true;
        Host.StepSeconds(0.1f);
        Assert.Equal("enter:Visitor", calls.Calls[0]);

        // The small box at x = -3 is well clear of the visitor at x = 3, which ends the overlap
        // without moving either object.
        box.Size = new Vector2(0.1f, 0.1f);
        box.Offset = new Vector2(-3f, 0f);
        Host.StepSeconds(0.1f);
        Assert.Equal("exit:Visitor", calls.Calls[^1]);
        Assert.NotNull(visitor);
    }

    [Fact]
    public void DestroyingTheOtherObjectReportsExit()
    {
        var catcher = Box("Catcher", Vector2.Zero, trigger: true);
        var calls = catcher.AddComponent<ContactRecorder>();
        var balloon = Box("Balloon", Vector2.Zero);
        Host.StepSeconds(0.1f);

        EngineObject.Destroy(balloon);
        Host.StepSeconds(0.1f);

        // The exit still carries the name of the destroyed object.
        Assert.Equal("exit:Balloon", calls.Calls[^1]);
        Assert.Equal(1, calls.Count("exit:Balloon"));
    }

    /// <summary>
    /// The rows cover an ignored pair, a layer ignoring itself, the same pair with no rule set, and
    /// layer 0, which the rules for 8 and 4 leave alone.
    /// </summary>
    [Theory]
    [InlineData(8, 4, true, false)]
    [InlineData(8, 8, true, false)]
    [InlineData(8, 4, false, true)]
    [InlineData(0, 4, true, true)]
    public void CollisionMatrixDecidesWhichLayersMeet(int layerA, int layerB, bool ignore8And4, bool expectContact)
    {
        if (ignore8And4)
        {
            PhysicsWorld.IgnoreLayerCollision(8, 4);
            PhysicsWorld.IgnoreLayerCollision(8, 8);
        }

        var a = Box("A", Vector2.Zero, trigger: true, layer: layerA);
        var calls = a.AddComponent<ContactRecorder>();
        Box("B", Vector2.Zero, layer: layerB);

        Host.StepSeconds(0.1f);

        Assert.Equal(expectContact, calls.Calls.Count > 0);
    }

    [Fact]
    public void ChangingAnObjectsLayerAppliesTheMatrixAtTheNextStep()
    {
        // The rule is in place from the start but does not apply yet, as both boxes are on layer
        // 0. Moving the balloon to layer 4 is what brings it into force.
        PhysicsWorld.IgnoreLayerCollision(4, 0);
        var balloon = Box("Balloon", Vector2.Zero, trigger: true);
        var calls = balloon.AddComponent<ContactRecorder>();
        Box("Roof", Vector2.Zero);
        Host.StepSeconds(0.1f);
        Assert.Equal(1, calls.Count("enter:Roof"));

        balloon.Layer = 4;
        Host.StepSeconds(0.1f);

        Assert.Equal(1, calls.Count("exit:Roof"));
        // The layers are given in the opposite order from the call above: the rule holds both
        // ways.
        Assert.True(PhysicsWorld.GetIgnoreLayerCollision(0, 4));
    }

    [Fact]
    public void IgnoredLayersLetABoxFallThroughTheGround()
    {
        PhysicsWorld.IgnoreLayerCollision(0, 9);
        Ground();
        var crate = Box("Crate", new Vector2(0f, 1f), layer: 9);
        Body(crate);

        Host.StepSeconds(1f);

        // A crate that met the ground at y 0 would rest with its centre near 0.5, so a height
        // below -1 means that it passed through.
        Assert.True(crate.Transform.Position.Y < -1f);
    }

    [Fact]
    public void AFailingHandlerIsLoggedAndOthersStillHearTheirs()
    {
        var zone = Box("Zone", Vector2.Zero, trigger: true);
        // The failing handler is added before the recorder on the same object, so its exception
        // must not keep the call from the recorder.
        zone.AddComponent<ThrowingHandler>();
        var calls = zone.AddComponent<ContactRecorder>();
        Box("Visitor", Vector2.Zero);

        Host.StepSeconds(0.05f);

        Assert.Equal("enter:Visitor", calls.Calls[0]);
        Assert.Contains(Problems, e => e.Message.Contains("handler broke"));
    }

    private static void AssertEnterStaysExit(List<string> calls, string other)
    {
        // Twelve calls mean at least ten stays between the enter and the exit, so an overlap that
        // ends too early fails here.
        Assert.True(calls.Count >= 12, "calls: " + string.Join(", ", calls));
        Assert.Equal("enter:" + other, calls[0]);
        Assert.Equal("exit:" + other, calls[^1]);
        // The loop leaves out the first and last entries. Any second enter or early exit in
        // between fails, which is how "once" is checked.
        for (var i = 1; i < calls.Count - 1; i++)
            Assert.Equal("stay:" + other, calls[i]);
    }

    private sealed class ThrowingHandler : Component, ITriggerEnterHandler
    {
        public void OnTriggerEnter(Collider other) => throw new InvalidOperationException("handler broke");
    }
}
