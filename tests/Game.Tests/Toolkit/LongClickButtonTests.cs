/*
 * Presses and releases a simulated pointer over a LongClickButton and checks the callbacks it
 * raises. Button sets up the camera, the collider and the listeners, and must run before Middle,
 * which needs the main camera. The listeners append to raised, so one list shows both the number
 * and the order of the calls.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Game.Tests.Support;
using Morvek.Recipes;

namespace Game.Tests.Toolkit;

public sealed class LongClickButtonTests : GameTest
{
    private readonly List<string> raised = [];

    private LongClickButton Button()
    {
        SceneArt.Camera(Color.White);
        var obj = new SceneObject("Hold");
        obj.AddComponent<CircleCollider>().Radius = 1f;
        var button = obj.AddComponent<LongClickButton>();
        button.AddListeners(() => raised.Add("start"), () => raised.Add("hold"), () => raised.Add("end"));
        Host.Step();
        return button;
    }

    private static Vector2 Middle()
    {
        var screen = Camera.Main!.WorldToScreenPoint(Vector3.Zero);
        return new Vector2(screen.X, screen.Y);
    }

    [Fact]
    public void Held_for_five_frames_it_raises_start_once_hold_every_frame_and_end_once()
    {
        Button();

        InputInjection.Press(Middle());
        Host.Step(5);
        InputInjection.Release(Middle());
        Host.Step(3);

        // Start and the first hold share a frame, so five frames give five holds; the release adds
        // the end and no further hold.
        Assert.Equal(["start", "hold", "hold", "hold", "hold", "hold", "end"], raised);
    }

    [Fact]
    public void A_release_from_code_clears_the_press_without_an_end_and_cleared_listeners_hear_nothing()
    {
        var button = Button();
        InputInjection.Press(Middle());
        Host.Step();

        // The injected pointer is still down here, so the three silent frames show that the button
        // does not take up the press again.
        button.OnPointerUp(null);
        Host.Step(3);
        Assert.Equal(["start", "hold"], raised);
        Assert.False(button.isPressed);

        button.ClearAllListners();
        // Lifting first makes the following press a new one, which would raise start and hold if
        // the listeners were still there.
        InputInjection.Release(Middle());
        Host.Step();
        InputInjection.Press(Middle());
        Host.Step(2);
        Assert.Equal(["start", "hold"], raised);
    }
}
