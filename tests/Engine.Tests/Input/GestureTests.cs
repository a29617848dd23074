/*
 * Checks how TouchGestures turns injected pointer input into touch and drag events. The
 * constructor sets up a camera and subscribes a recorder to the six events, so what is raised ends
 * up as Heard entries in one list, in the order it was raised. Tests inject input, step the Host
 * so that a frame picks it up, and compare the list with what they expect. Touch events name the
 * object under the finger now, while drag events keep the one under it when the touch began.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tests.Support;
using static Engine.Tests.Physics.PointerWorld;

namespace Engine.Tests.Input;

public sealed class GestureTests : EngineTest
{
    private readonly List<Heard> heard = [];
    private readonly Camera camera;

    public GestureTests()
    {
        camera = Camera();
        TouchGestures.TouchStart += g => heard.Add(new Heard("TouchStart", g));
        TouchGestures.TouchDown += g => heard.Add(new Heard("TouchDown", g));
        TouchGestures.TouchUp += g => heard.Add(new Heard("TouchUp", g));
        TouchGestures.DragStart += g => heard.Add(new Heard("DragStart", g));
        TouchGestures.Drag += g => heard.Add(new Heard("Drag", g));
        TouchGestures.DragEnd += g => heard.Add(new Heard("DragEnd", g));
    }

    /// <summary>
    /// Writes each entry as event and object name, with a dash where nothing was picked, so that
    /// order and picking are compared together.
    /// </summary>
    private IEnumerable<string> Events => heard.Select(h => h.Event + ":" + (h.Picked ?? "-"));

    /// <summary>
    /// The prefix also matches DragStart and DragEnd. The query is lazy, so it reflects the list at
    /// the time it is read.
    /// </summary>
    private IEnumerable<Heard> Drags => heard.Where(h => h.Event.StartsWith("Drag", StringComparison.Ordinal));

    /// <summary>A finger down at the first screen point, moved one frame at a time through the others, lifted at the last.</summary>
    private void Touch(params Vector2[] points)
    {
        InputInjection.TouchDown(3, points[0]);
        Host.Step();
        // With n points the touch lasts n + 1 frames: one for the press, n - 1 for the moves and
        // one for the lift. A single point therefore makes a tap.
        for (var i = 1; i < points.Length; i++)
        {
            InputInjection.TouchMove(3, points[i]);
            Host.Step();
        }

        InputInjection.TouchUp(3, points[^1]);
        Host.Step();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tap_reports_start_down_every_held_frame_and_up_with_the_point_and_the_picked_object(bool mouse)
    {
        Tappable("Rider", new Vector2(2f, 1f));
        // The point lies off the object's centre but still on it, so the reported position can be
        // told apart from the object's own.
        var point = ScreenOf(new Vector2(2.2f, 1.1f));

        if (mouse)
            InputInjection.Press(point);
        else
            InputInjection.TouchDown(3, point);
        Host.Step(3);
        if (mouse)
            InputInjection.Release(point);
        else
            InputInjection.TouchUp(3, point);
        Host.Step();

        // The first frame raises both TouchStart and TouchDown, so three held frames give one
        // start and three downs. The release frame raises TouchUp without another TouchDown.
        Assert.Equal(["TouchStart:Rider", "TouchDown:Rider", "TouchDown:Rider", "TouchDown:Rider", "TouchUp:Rider"], Events);
        Assert.All(heard, h => Assert.Equal(point, h.Position));
        Assert.All(heard, h => Assert.Equal(SwipeDirection.None, h.Swipe));
    }

    /// <summary>
    /// Directions allow some slant: (-30, 4), about 8 degrees off the axis, is still Left. (30,
    /// 13), about 23 degrees, fits neither Right nor UpRight and gives Other.
    /// </summary>
    [Theory]
    [InlineData(30f, 30f, SwipeDirection.UpRight)]
    [InlineData(-30f, 30f, SwipeDirection.UpLeft)]
    [InlineData(30f, -30f, SwipeDirection.DownRight)]
    [InlineData(-30f, -30f, SwipeDirection.DownLeft)]
    [InlineData(30f, 0f, SwipeDirection.Right)]
    [InlineData(-30f, 4f, SwipeDirection.Left)]
    [InlineData(0f, 30f, SwipeDirection.Up)]
    [InlineData(-3f, -30f, SwipeDirection.Down)]
    [InlineData(30f, 13f, SwipeDirection.Other)]
    public void A_swipe_reports_its_direction_at_its_start_each_step_and_its_end(float dx, float dy, SwipeDirection expected)
    {
        var start = new Vector2(400f, 300f);
        var step = new Vector2(dx, dy);

        // The first move raises DragStart, the next three raise Drag and the lift raises DragEnd.
        // Equal steps keep the direction the same for single moves and for the whole path.
        Touch(start, start + step, start + 2 * step, start + 3 * step, start + 4 * step);

        Assert.Equal(["DragStart", "Drag", "Drag", "Drag", "DragEnd"], Drags.Select(h => h.Event));
        Assert.All(Drags, h => Assert.Equal(expected, h.Swipe));
    }

    [Fact]
    public void Each_drag_step_takes_the_direction_of_its_own_movement()
    {
        var start = new Vector2(400f, 300f);

        // The moves are (40, 0), (0, 40) and (-40, -40), hence Right, Up and DownLeft. DragEnd
        // goes by the whole way from start to end, which is zero here, hence None.
        Touch(start, start + new Vector2(40f, 0f), start + new Vector2(40f, 40f), start + new Vector2(0f, 0f));

        Assert.Equal(
            [SwipeDirection.Right, SwipeDirection.Up, SwipeDirection.DownLeft, SwipeDirection.None],
            Drags.Select(h => h.Swipe));
    }

    [Fact]
    public void A_drag_over_a_collider_reports_the_object_it_took_hold_of_with_screen_and_world_points()
    {
        Tappable("Slime", new Vector2(-2f, 0f));
        var from = ScreenOf(new Vector2(-2f, 0f));
        // The path starts on the slime and runs 400 pixels to the right, well clear of it, so a
        // drag that picked anew each frame would lose the name.
        var path = new[] { from, from + new Vector2(20f, 5f), from + new Vector2(200f, 50f), from + new Vector2(400f, 100f) };

        Touch(path);

        Assert.Equal(["DragStart:Slime", "Drag:Slime", "Drag:Slime", "DragEnd:Slime"], Drags.Select(h => h.Event + ":" + h.Picked));
        foreach (var drag in Drags)
        {
            // The world point has to agree with the camera's own conversion at depth 10, to three
            // decimals.
            var world = camera.ScreenToWorldPoint(new Vector3(drag.Position, 10f));
            Assert.Equal(world.X, drag.World.X, 3);
            Assert.Equal(world.Y, drag.World.Y, 3);
            // The start stays where the finger went down, at the slime's position, however far the
            // drag has gone.
            Assert.Equal(-2f, drag.StartWorld.X, 3);
            Assert.Equal(0f, drag.StartWorld.Y, 3);
            Assert.Equal(from, drag.StartPosition);
        }

        // Touch events say what is under the finger now: the drag ended far from the slime.
        Assert.Equal("TouchUp:-", Events.Last(e => e.StartsWith("TouchUp", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_drag_from_empty_space_holds_nothing_while_the_touch_reports_what_it_crosses()
    {
        Tappable("Rider", Vector2.Zero);
        var from = ScreenOf(new Vector2(-4f, 0f));
        var over = ScreenOf(Vector2.Zero);

        Touch(from, over, over + new Vector2(1f, 0f), from);

        Assert.All(Drags, h => Assert.Null(h.Picked));
        // TouchDown follows the finger frame by frame: empty at the press, Rider for two frames,
        // empty again on the way back. The lift happens at that last empty point.
        Assert.Equal(
            ["TouchStart:-", "TouchDown:-", "TouchDown:Rider", "TouchDown:Rider", "TouchDown:-", "TouchUp:-"],
            Events.Where(e => e.StartsWith("Touch", StringComparison.Ordinal)));
    }

    [Fact]
    public void Touches_pick_nothing_on_ignore_raycast_or_while_the_ray_caster_is_off()
    {
        Tappable("Hidden", new Vector2(3f, 0f), layer: Layers.IgnoreRaycast);
        Tappable("Rider", Vector2.Zero);
        camera.GetComponent<PhysicsRayCaster>()!.Enabled = false;

        // With the ray caster off, even Rider, which lies on an ordinary layer, must not be
        // picked.
        Touch(ScreenOf(Vector2.Zero));
        Touch(ScreenOf(new Vector2(3f, 0f)));
        camera.GetComponent<PhysicsRayCaster>()!.Enabled = true;
        // The caster is on again here, so the layer alone keeps Hidden from being picked.
        Touch(ScreenOf(new Vector2(3f, 0f)));

        Assert.All(heard, h => Assert.Null(h.Picked));
    }

    [Fact]
    public void Two_fingers_are_followed_apart()
    {
        Tappable("Left", new Vector2(-3f, 0f));
        Tappable("Right", new Vector2(3f, 0f));

        InputInjection.TouchDown(1, ScreenOf(new Vector2(-3f, 0f)));
        InputInjection.TouchDown(2, ScreenOf(new Vector2(3f, 0f)));
        Host.Step();
        InputInjection.TouchUp(2, ScreenOf(new Vector2(3f, 0f)));
        Host.Step();

        // Within a frame the fingers are handled one after the other, so Left gets its start and
        // down before Right does. In the second frame Left is still held and Right is lifted.
        Assert.Equal(["TouchStart:Left", "TouchDown:Left", "TouchStart:Right", "TouchDown:Right", "TouchDown:Left", "TouchUp:Right"], Events);
        Assert.Equal(2, heard.Select(h => h.FingerId).Distinct().Count());
    }

    [Fact]
    public void A_touch_raised_by_game_code_reaches_the_handlers_with_no_picked_object()
    {
        Tappable("Rider", Vector2.Zero);
        var point = ScreenOf(Vector2.Zero);

        // The point lies over Rider, yet raising an event by hand does no picking and reports
        // finger -1. The handlers run at once, without a Host step.
        TouchGestures.RaiseTouchStart(point);
        TouchGestures.RaiseTouchDown(point);
        TouchGestures.RaiseTouchUp(point);

        Assert.Equal(["TouchStart:-", "TouchDown:-", "TouchUp:-"], Events);
        Assert.All(heard, h => Assert.Equal(-1, h.FingerId));
        Assert.All(heard, h => Assert.Equal(point, h.Position));
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_next_still_hears_the_touch()
    {
        var later = 0;
        TouchGestures.TouchStart += _ => throw new InvalidOperationException("no rider");
        // This handler is added after the failing one, so it is reached only if the exception does
        // not end the round of calls.
        TouchGestures.TouchStart += _ => later++;

        Touch(new Vector2(100f, 100f));

        Assert.Equal(1, later);
        Assert.Single(Problems, e => e.Message.Contains("no rider", StringComparison.Ordinal));
    }

    [Fact]
    public void A_world_reset_drops_every_handler()
    {
        // The reset removes the recorders added in the constructor, so heard stays empty, while a
        // handler added afterwards works as usual.
        WorldState.Reset();
        var after = 0;
        TouchGestures.TouchStart += _ => after++;

        Touch(new Vector2(100f, 100f));

        Assert.Empty(heard);
        Assert.Equal(1, after);
    }

    [Fact]
    public void A_removed_handler_hears_nothing_more()
    {
        var count = 0;
        // A named function yields equal delegates for adding and removing; a lambda written out
        // twice would not be found by the removal.
        void Count(Gesture g) => count++;
        TouchGestures.TouchUp += Count;
        Touch(new Vector2(100f, 100f));
        TouchGestures.TouchUp -= Count;
        Touch(new Vector2(100f, 100f));

        Assert.Equal(1, count);
    }

    /// <summary>What a handler saw; the gesture object itself is reused.</summary>
    private sealed record Heard(string Event, int FingerId, Vector2 Position, Vector2 StartPosition, Vector2 World, Vector2 StartWorld, string? Picked, SwipeDirection Swipe)
    {
        /// <summary>
        /// Reads the values while the handler runs, so later frames cannot change an entry. The
        /// picked object is reduced to its name, or null if there is none.
        /// </summary>
        public Heard(string name, Gesture g)
            : this(name, g.FingerId, g.Position, g.StartPosition, g.WorldPosition, g.StartWorldPosition, g.PickedObject?.Name, g.Swipe)
        {
        }
    }
}
