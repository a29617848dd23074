/*
 * Injects touches, lets Host step so they are processed, and checks which receivers InputManager
 * calls and what position and delta it reports. Tests of the manager begin with World, which makes
 * the camera and the manager, and then place receivers with Put. A Receiver logs its calls, and
 * its answer decides whether the touch is offered to the next one. The last two tests cover the
 * tap detector and the trigger components, which the manager field plays no part in.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Game.Tests.Support;
using Morvek;
using Morvek.Recipes;

namespace Game.Tests.Toolkit;

public sealed class InputManagerTests : GameTest
{
    /// <summary>A receiver that counts its calls and answers as told.</summary>
    private sealed class Receiver : InputBase
    {
        public bool Handles;

        public List<string> Calls { get; } = [];

        public override bool OnTouchDown(Vector2 point) => Note("down");

        public override bool OnTouchUp(Vector2 point) => Note("up");

        public override bool OnTouchMove(Vector2 point) => Note("move");

        public override bool OnTouchExit(Vector2 point) => Note("exit");

        /// <summary>
        /// The call is noted before the answer is given, so a receiver that declines a touch still
        /// shows that it was reached.
        /// </summary>
        private bool Note(string call)
        {
            Calls.Add(call);
            return Handles;
        }
    }

    private InputManager manager = null!;

    private void World()
    {
        SceneArt.Camera(Color.White);
        manager = new SceneObject("Input").AddComponent<InputManager>();
        // Gives the manager a frame to start before a test adds receivers or injects touches.
        Host.Step();
    }

    /// <summary>
    /// The collider is what a touch can hit, so receivers put at the same point are stacked. The
    /// focus argument sets just the receiver's own flag; entering the manager's focused list takes
    /// a SetFocus call as well.
    /// </summary>
    private static Receiver Put(string name, Vector2 at, bool handles, bool focus = false)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(at, 0f);
        obj.AddComponent<BoxCollider>();
        var receiver = obj.AddComponent<Receiver>();
        receiver.Handles = handles;
        receiver.focus = focus;
        return receiver;
    }

    /// <summary>
    /// Needs the main camera that World makes. The point is taken at Z = 0, the plane on which Put
    /// places its receivers.
    /// </summary>
    private static Vector2 Screen(Vector2 world)
    {
        var screen = Camera.Main!.WorldToScreenPoint(new Vector3(world, 0f));
        return new Vector2(screen.X, screen.Y);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void A_touch_over_stacked_receivers_stops_at_the_first_that_handles_it(bool handles, int reached)
    {
        World();
        var a = Put("A", Vector2.Zero, handles);
        var b = Put("B", Vector2.Zero, handles);
        Host.Step();

        InputInjection.TouchDown(1, Screen(Vector2.Zero));
        Host.Step();

        // The calls are summed because the test does not care which of the two is reached first:
        // handled gives 1 + 0 or 0 + 1, declined gives 1 + 1.
        Assert.Equal(reached, a.Calls.Count + b.Calls.Count);
        Assert.All(a.Calls.Concat(b.Calls), c => Assert.Equal("down", c));
    }

    [Fact]
    public void Focused_receivers_get_the_touch_anywhere_and_never_picked_ones()
    {
        World();
        var flagged = Put("Flagged", Vector2.Zero, true, focus: true);
        var unflagged = Put("Unflagged", new Vector2(3f, 3f), true);
        manager.SetFocus(flagged);
        manager.SetFocus(unflagged);
        Host.Step();

        InputInjection.TouchDown(1, Screen(Vector2.Zero));
        Host.Step();
        InputInjection.TouchMove(1, Screen(new Vector2(-2f, -2f)));
        Host.Step();

        // The touch lands on the flagged receiver, yet no "down" is noted, so it was not picked.
        // The move to (-2, -2), away from its centre, still arrives through the focused list.
        Assert.Equal(["move"], flagged.Calls);
        // SetFocus was called for this one too, but with its focus flag off the move does not
        // reach it.
        Assert.Empty(unflagged.Calls);
    }

    [Fact]
    public void The_delta_is_zero_as_a_touch_begins_follows_its_moves_and_freezes_while_locked()
    {
        World();
        var receiver = Put("R", Vector2.Zero, false);
        Host.Step();

        InputInjection.TouchDown(1, Screen(new Vector2(1f, 1f)));
        Host.Step();
        Assert.Equal(Vector2.Zero, manager.GetDeltaPosition());
        // The position has gone from world to screen and back, so it is compared within a
        // tolerance.
        Assert.True(Vector2.Distance(new Vector2(1f, 1f), manager.GetTouchPosition()) < 1e-3f);

        InputInjection.TouchMove(1, Screen(new Vector2(2f, 1f)));
        Host.Step();
        var moved = manager.GetDeltaPosition();
        Assert.True(Vector2.Distance(new Vector2(1f, 0f), moved) < 1e-3f);

        manager.LockListener(true);
        // Both locked events are at the receiver's own centre, so its empty list shows that the
        // lock holds them back. The delta stays at the (1, 0) of the last unlocked move.
        InputInjection.TouchMove(1, Screen(Vector2.Zero));
        Host.Step();
        InputInjection.TouchUp(1, Screen(Vector2.Zero));
        Host.Step();

        Assert.Equal(moved, manager.GetDeltaPosition());
        Assert.Empty(receiver.Calls);
    }

    [Fact]
    public void A_destroyed_receiver_left_in_the_focused_list_answers_false_and_the_instance_is_let_go_with_its_object()
    {
        World();
        var gone = Put("Gone", Vector2.Zero, true, focus: true);
        manager.SetFocus(gone);
        EngineObject.Destroy(gone.SceneObject);
        // The object is gone after this step, but the focused list still holds the reference, as
        // HasFocusedObjects shows until Release empties it.
        Host.Step();

        Assert.False(manager.Touch(gone, TouchPhase.Moved, Vector2.Zero, true));
        Assert.True(manager.HasFocusedObjects());
        manager.Release();
        Assert.False(manager.HasFocusedObjects());

        EngineObject.Destroy(manager.SceneObject);
        Host.Step();
        Assert.Null(InputManager.Instance);
    }

    [Fact]
    public void The_tap_detector_tells_a_landing_once_and_a_lift_once_as_a_release_and_a_click()
    {
        World();
        var detector = new SceneObject("Taps").AddComponent<UserClickTapDetector>();
        var calls = new List<string>();
        detector.OnDown = () => calls.Add("down");
        detector.OnUp = () => calls.Add("up");
        detector.OnClick = () => calls.Add("click");

        // The detector gets plain screen points, so there is no conversion through Screen here.
        InputInjection.TouchDown(1, new Vector2(5f, 5f));
        Host.Step();
        InputInjection.TouchMove(1, new Vector2(50f, 5f));
        // Three frames of holding after a move give a repeated "down" the chance to show up.
        Host.Step(3);
        InputInjection.TouchUp(1, new Vector2(50f, 5f));
        Host.Step(2);

        // The order counts too: the release is told before the click, although the finger moved 45
        // units in between.
        Assert.Equal(["down", "up", "click"], calls);
    }

    [Fact]
    public void Trigger_forwarders_raise_on_entering_and_leaving_and_the_mover_sends_the_visitor_to_the_point()
    {
        // Fixes the random sequence so that a run can be repeated.
        GameRandom.Seed(4);
        var gate = new SceneObject("Gate");
        gate.AddComponent<BoxCollider>().IsTrigger = true;
        var events = gate.AddComponent<PhysicsTriggerEvent>();
        var entered = 0;
        var left = 0;
        events.onTirggerEnterAction.AddListener(() => entered++);
        events.onTriggerExitAction.AddListener(() => left++);
        var point = new SceneObject("Point");
        point.Transform.Position = new Vector3(6f, 0f, 0f);
        var mover = gate.AddComponent<MoveTriggerEntered>();
        mover._point = point.Transform;
        mover._time = 0.5f;
        mover._stepY = 1f;
        var visitor = new SceneObject("Visitor");
        // Starts well outside the gate, so that the jump to the origin further down counts as
        // entering.
        visitor.Transform.Position = new Vector3(-3f, 0f, 0f);
        visitor.AddComponent<PhysicsBody>().Kind = BodyKind.Kinematic;
        visitor.AddComponent<CircleCollider>().Radius = 0.3f;
        Host.Step();

        visitor.Transform.Position = Vector3.Zero;
        Host.StepSeconds(1f);

        // The test never moves the visitor out itself: the mover carries it to X = 6 within 0.5
        // seconds, and that raises the exit.
        Assert.Equal((1, 1), (entered, left));
        Assert.Equal(6f, visitor.Transform.Position.X, 3);
        // Height is held just to a range of one _stepY above the point, while X must match to
        // three decimals.
        Assert.InRange(visitor.Transform.Position.Y, 0f, 1f);
    }
}
