/*
 * Checks which down, drag and up calls the components on world colliders get from injected mouse
 * or touch input. Heard adds a MouseLog, whose entries read "Name:Phase" and go to one shared
 * journal; Press turns a path of world points into input and steps a frame after each event. Tests
 * then compare the whole journal, so a missing, extra or misplaced call fails them.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tests.Support;
using static Engine.Tests.Physics.PointerWorld;

namespace Engine.Tests.Physics;

public sealed class ColliderMouseTests : EngineTest
{
    private readonly List<string> journal = MouseLog.Journal;
    private readonly Camera camera;

    public ColliderMouseTests()
    {
        // The journal is static and outlives each test instance, so entries from an earlier test
        // would otherwise remain.
        journal.Clear();
        camera = Camera(caster: false);
    }

    private static SceneObject Heard(SceneObject obj)
    {
        obj.AddComponent<MouseLog>().Label = obj.Name;
        return obj;
    }

    /// <summary>Press at one world point, hold while moving through the others, release at the last.</summary>
    private void Press(bool touch, params Vector2[] path)
    {
        // The path needs at least one point, since the first is pressed and the last released.
        // With a single point the loop is skipped and no held frame occurs, which gives Down and
        // Up without a Drag.
        var points = path.Select(ScreenOf).ToArray();
        if (touch)
            InputInjection.TouchDown(7, points[0]);
        else
            InputInjection.Press(points[0]);
        Host.Step();
        for (var i = 1; i < points.Length; i++)
        {
            if (touch)
                InputInjection.TouchMove(7, points[i]);
            else
                InputInjection.Move(points[i]);
            Host.Step();
        }

        if (touch)
            InputInjection.TouchUp(7, points[^1]);
        else
            InputInjection.Release(points[^1]);
        Host.Step();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_press_on_a_collider_hears_down_then_drag_each_held_frame_then_up_wherever_it_ends(bool touch)
    {
        Heard(Tappable("Pin", Vector2.Zero));

        // Three points make four frames: the press gives Down, the two moves a Drag each, and the
        // release gives Up with no further Drag, although the pointer has left the pin.
        Press(touch, Vector2.Zero, new Vector2(3f, 0f), new Vector2(5f, 2f));

        Assert.Equal(["Pin:Down", "Pin:Drag", "Pin:Drag", "Pin:Up"], journal);
    }

    [Fact]
    public void A_held_press_that_does_not_move_still_drags_every_frame()
    {
        Heard(Tappable("Pin", Vector2.Zero));

        InputInjection.Press(ScreenOf(Vector2.Zero));
        // The first of the four frames gives Down and the other three give one Drag each.
        Host.Step(4);
        InputInjection.Release(ScreenOf(Vector2.Zero));
        Host.Step();

        Assert.Equal(["Pin:Down", "Pin:Drag", "Pin:Drag", "Pin:Drag", "Pin:Up"], journal);
    }

    /// <summary>
    /// The top object wins by order 5 over 1, then with order -3 over an object that has a null
    /// sorting layer and order 9, then at equal order because the other one is on the IgnoreRaycast
    /// layer.
    /// </summary>
    [Theory]
    [InlineData("Default", 5, "Default", 1, 0)]
    [InlineData("Default", -3, null, 9, 0)]
    [InlineData("Default", 0, "Default", 0, Layers.IgnoreRaycast)]
    public void Only_the_object_drawn_on_top_hears_the_press_and_ignore_raycast_is_passed_over(string topLayer, int topOrder, string? otherLayer, int otherOrder, int otherObjectLayer)
    {
        Heard(Tappable("Top", Vector2.Zero, topLayer, topOrder));
        Heard(Tappable("Other", new Vector2(0.3f, 0f), otherLayer, otherOrder, z: -1f, layer: otherObjectLayer));

        Press(false, new Vector2(0.1f, 0f));

        Assert.Equal(["Top:Down", "Top:Up"], journal);
    }

    [Fact]
    public void A_press_that_starts_off_every_collider_is_heard_by_none_it_crosses()
    {
        Heard(Tappable("Pin", Vector2.Zero));

        // The target is chosen when the press begins. Moving onto the pin and releasing there must
        // not give it a Drag or an Up.
        Press(false, new Vector2(-4f, 0f), Vector2.Zero, new Vector2(0.1f, 0f));

        Assert.Empty(journal);
    }

    [Fact]
    public void Switching_the_collider_off_during_the_press_keeps_the_press_and_destroying_the_object_ends_it()
    {
        var good = Heard(Tappable("Good", Vector2.Zero));
        var pin = Heard(Tappable("Pin", new Vector2(4f, 0f)));

        InputInjection.Press(ScreenOf(Vector2.Zero));
        Host.Step();
        // The press is held by the object, not by its enabled collider, so Drag and Up still
        // arrive.
        good.GetComponent<BoxCollider>()!.Enabled = false;
        Host.Step();
        InputInjection.Release(ScreenOf(Vector2.Zero));
        Host.Step();
        Assert.Equal(["Good:Down", "Good:Drag", "Good:Up"], journal);

        journal.Clear();
        InputInjection.Press(ScreenOf(new Vector2(4f, 0f)));
        Host.Step();
        // One more Drag gets through in the frame after Destroy. From then on neither Drag nor Up
        // may arrive, and the lost target must not log a problem.
        EngineObject.Destroy(pin);
        Host.Step(2);
        InputInjection.Release(ScreenOf(new Vector2(4f, 0f)));
        Host.Step();
        Assert.Equal(["Pin:Down", "Pin:Drag"], journal);
        Assert.Empty(Problems);
    }

    [Fact]
    public void Without_a_main_camera_the_camera_drawn_last_reads_the_press()
    {
        Heard(Tappable("Pin", Vector2.Zero));
        // The screen point is worked out before the cameras change. Removing the tag then leaves
        // no main camera, and depth 1 puts this camera last in drawing order; the far one, 50
        // units away, would find no pin under the point.
        var point = ScreenOf(Vector2.Zero);
        camera.Tag = SceneObject.Untagged;
        camera.Depth = 1f;
        var other = new SceneObject("Far Camera").AddComponent<Camera>();
        other.Transform.Position = new Vector3(50f, 0f, -10f);

        InputInjection.Press(point);
        Host.Step();
        InputInjection.Release(point);
        Host.Step();

        Assert.Equal(["Pin:Down", "Pin:Up"], journal);
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_next_component_still_hears_the_press()
    {
        var balloon = Tappable("Balloon", Vector2.Zero, trigger: true);
        // Throwing is added before the MouseLog, so the log hears Down only if the exception does
        // not cut the remaining calls short.
        balloon.AddComponent<Throwing>();
        Heard(balloon);

        Press(false, Vector2.Zero);

        Assert.Equal(["Balloon:Down", "Balloon:Up"], journal);
        Assert.Contains(Problems, e => e.Message.Contains("popped", StringComparison.Ordinal));
    }

    private sealed class Throwing : Component, IMouseDownHandler
    {
        public void OnMouseDown() => throw new InvalidOperationException("popped");
    }
}
