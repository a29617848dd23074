/*
 * Checks the Host helpers that let a test wait, tap, drag and hold keys without a real window. The
 * constructor clears the shared event journal, then sets up a camera and an EventSystem, which the
 * pointer tests need before a tap can reach an object.
 */
using System.Numerics;
using Engine.Input;
using Engine.Scenes;
using Engine.Tests.Physics;
using Engine.Tests.Support;
using Engine.Tests.UI;
using Engine.Time;
using Engine.UI;

namespace Engine.Tests.Host;

public sealed class HeadlessStepsTests : EngineTest
{
    private readonly List<string> journal = EventLog.Journal;

    public HeadlessStepsTests()
    {
        journal.Clear();
        PointerWorld.Camera();
        EventSystem.EnsureExists();
    }

    [Fact]
    public void A_wait_that_never_ends_names_what_it_waited_for_and_the_open_scene()
    {
        var flag = false;

        var failure = Assert.Throws<TimeoutException>(() => Host.StepUntil(() => flag, 5));

        // The message quotes the source text of the condition, so a timed-out wait can be
        // recognised from its failure alone.
        Assert.Contains("not within 5 frames: () => flag", failure.Message, StringComparison.Ordinal);
        Assert.Contains("active scene = ", failure.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_wait_returns_the_frames_it_took_and_a_scene_wait_ends_once_the_scene_is_active()
    {
        var start = GameTime.FrameCount;
        // The condition first holds at frame start + 3, so three frames are stepped and reported.
        Assert.Equal(3, Host.StepUntil(() => GameTime.FrameCount >= start + 3));

        Host.Registry.Add("Yard", 0, _ => { });
        SceneDirector.LoadScene("Yard");
        // The wait steps frames until the scene is active, so the test does not rely on LoadScene
        // finishing at once.
        Host.StepUntilScene("Yard");

        Assert.Equal("Yard", SceneDirector.ActiveScene?.Name);
    }

    [Fact]
    public void A_tap_on_a_world_point_reaches_the_object_there_and_a_drag_carries_its_handler_along()
    {
        var box = PointerWorld.Tappable("Box", new Vector2(1f, 1f));
        box.AddComponent<EventLog>().Label = "Box";
        box.AddComponent<DragLog>().Label = "Box";

        Host.Tap(new Vector3(1f, 1f, 0f));
        Assert.Equal(["Box:Enter", "Box:Down", "Box:Up", "Box:Click"], journal);

        journal.Clear();
        Host.Drag(new Vector3(1f, 1f, 0f), new Vector3(3f, 1f, 0f), frames: 4);
        Assert.Equal(PointerWorld.ScreenOf(new Vector2(3f, 1f)), GameInput.MousePosition);
        // Distinct folds the repeated Drag entries of the frames in between, so this checks the
        // order of the phases and not their number.
        Assert.Equal(["Box:BeginDrag", "Box:Drag", "Box:EndDrag"], journal.Where(e => e.EndsWith("Drag", StringComparison.Ordinal)).Distinct());
    }

    [Fact]
    public void A_pressed_key_stays_down_while_held_and_comes_up_on_release()
    {
        Host.Press(Key.Space);
        var pressedAt = GameTime.Time;
        Host.HoldFor(0.5f);

        Assert.True(GameInput.GetKey(Key.Space));
        Assert.Equal(0.5f, GameTime.Time - pressedAt, 3);

        Host.Release(Key.Space);
        // No further step is made here, so Release must itself bring the key up before it returns.
        Assert.False(GameInput.GetKey(Key.Space));
    }
}
