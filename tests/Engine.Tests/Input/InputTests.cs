/*
 * Checks how GameInput presents injected mouse, touch, key and text input frame by frame. A mouse
 * press also appears as a touch, and the first finger also drives mouse button zero, so both act
 * as one pointer. Tests queue changes through InputInjection, step the Host to make them visible,
 * then read GameInput. Down and up flags last one frame, while held state lasts until the release.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Tests.Support;

namespace Engine.Tests.Input;

public class InputTests : EngineTest
{
    public InputTests() => Host.Start();

    [Fact]
    public void A_mouse_press_is_also_touch_zero_for_one_press()
    {
        InputInjection.Press(new Vector2(10f, 20f));
        Host.Step();

        Assert.True(GameInput.GetMouseButtonDown(0));
        Assert.Equal(1, GameInput.TouchCount);
        var touch = GameInput.GetTouch(0);
        Assert.Equal(0, touch.FingerId);
        Assert.Equal(TouchPhase.Began, touch.Phase);
        Assert.True(touch.FromMouse);

        InputInjection.Move(new Vector2(30f, 20f));
        Host.Step();
        Assert.False(GameInput.GetMouseButtonDown(0));
        Assert.True(GameInput.GetMouseButton(0));
        Assert.Equal(TouchPhase.Moved, GameInput.GetTouch(0).Phase);
        // The delta is the movement since the previous frame: (30, 20) - (10, 20).
        Assert.Equal(new Vector2(20f, 0f), GameInput.GetTouch(0).DeltaPosition);

        // A frame with no new pointer input keeps the touch but turns it Stationary.
        Host.Step();
        Assert.Equal(TouchPhase.Stationary, GameInput.GetTouch(0).Phase);

        InputInjection.Release(new Vector2(30f, 20f));
        Host.Step();
        Assert.True(GameInput.GetMouseButtonUp(0));
        // An ended touch stays listed for this one frame so that polling code can see it; the next
        // step removes it.
        Assert.Equal(TouchPhase.Ended, GameInput.GetTouch(0).Phase);

        Host.Step();
        Assert.Equal(0, GameInput.TouchCount);
        Assert.False(GameInput.GetMouseButtonUp(0));
    }

    [Fact]
    public void A_real_touch_drives_mouse_button_zero_and_the_pointer_position()
    {
        InputInjection.TouchDown(9001, new Vector2(100f, 50f));
        Host.Step();

        Assert.True(GameInput.GetMouseButtonDown(0));
        Assert.Equal(new Vector2(100f, 50f), GameInput.MousePosition);
        var touch = GameInput.GetTouch(0);
        // The injected id 9001 is not passed on: game code sees a small finger number, 0 here and
        // 1 for the second finger.
        Assert.Equal(0, touch.FingerId);
        Assert.False(touch.FromMouse);

        // The second finger must not move the pointer or press the button again, since the first
        // one still drives the mouse.
        InputInjection.TouchDown(9002, new Vector2(300f, 50f));
        InputInjection.TouchMove(9001, new Vector2(120f, 60f));
        Host.Step();
        Assert.Equal(2, GameInput.TouchCount);
        Assert.Equal(1, GameInput.GetTouch(1).FingerId);
        Assert.Equal(new Vector2(120f, 60f), GameInput.MousePosition);
        Assert.False(GameInput.GetMouseButtonDown(0));

        InputInjection.TouchUp(9002, new Vector2(300f, 50f));
        Host.Step();
        // Lifting the second finger leaves the button held; only the lift of the first brings it
        // up.
        Assert.True(GameInput.GetMouseButton(0));

        InputInjection.TouchUp(9001, new Vector2(120f, 60f));
        Host.Step();
        Assert.True(GameInput.GetMouseButtonUp(0));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Code_reading_mouse_and_touches_acts_once_per_press(bool touch)
    {
        var reader = new SceneObject("reader").AddComponent<PressCounter>();
        var point = new Vector2(40f, 40f);
        for (var press = 0; press < 3; press++)
        {
            // Each press uses a new id, from 500 to 502, so the count cannot depend on an id
            // coming back.
            if (touch)
                InputInjection.TouchDown(500 + press, point);
            else
                InputInjection.Press(point);
            // Holding for three frames, then idling for three, would expose a down or up flag that
            // lasts longer than one frame, as the counts would exceed 3.
            Host.Step(3);
            if (touch)
                InputInjection.TouchUp(500 + press, point);
            else
                InputInjection.Release(point);
            Host.Step(3);
        }

        Assert.Equal(3, reader.Presses);
        Assert.Equal(3, reader.Releases);
    }

    [Fact]
    public void A_mouse_press_while_a_finger_is_down_is_not_a_second_press()
    {
        InputInjection.TouchDown(1, new Vector2(10f, 10f));
        Host.Step();
        // While a finger is down the mouse is ignored: no second touch appears, and the pointer
        // stays at (10, 10) instead of jumping to (500, 500).
        InputInjection.Press(new Vector2(500f, 500f));
        Host.Step();

        Assert.Equal(1, GameInput.TouchCount);
        Assert.False(GameInput.GetMouseButtonDown(0));
        Assert.Equal(new Vector2(10f, 10f), GameInput.MousePosition);
    }

    [Fact]
    public void A_press_and_release_between_two_frames_are_seen_in_two_frames()
    {
        // Press and release are both queued before any frame runs. The release is held back to the
        // next frame, as code that polls once per frame would otherwise miss the press.
        InputInjection.Press(new Vector2(5f, 5f));
        InputInjection.Release(new Vector2(5f, 5f));
        // KeyPress queues down and up together, and these are spread over two frames in the same
        // way.
        InputInjection.KeyPress(Key.Escape);

        Host.Step();
        Assert.True(GameInput.GetMouseButtonDown(0));
        Assert.True(GameInput.BackKeyDown);
        Assert.True(GameInput.GetKey(Key.Escape));

        Host.Step();
        Assert.True(GameInput.GetMouseButtonUp(0));
        Assert.Equal(TouchPhase.Ended, GameInput.GetTouch(0).Phase);
        Assert.True(GameInput.GetKeyUp(Key.Escape));
        Assert.False(GameInput.BackKeyDown);
    }

    [Fact]
    public void Keys_are_down_for_one_frame_held_until_released()
    {
        InputInjection.KeyDown(Key.Space);
        Host.Step();
        Assert.True(GameInput.GetKeyDown(Key.Space));
        Assert.True(GameInput.AnyKeyDown);

        // A repeated KeyDown for a key already held must not count as a new press.
        InputInjection.KeyDown(Key.Space);
        Host.Step(2);
        Assert.False(GameInput.GetKeyDown(Key.Space));
        Assert.True(GameInput.GetKey(Key.Space));
        Assert.True(GameInput.AnyKey);

        InputInjection.KeyUp(Key.Space);
        Host.Step();
        Assert.True(GameInput.GetKeyUp(Key.Space));
        Assert.False(GameInput.AnyKey);
    }

    [Fact]
    public void Typed_text_lasts_one_frame()
    {
        // The text lies outside ASCII, so this also shows that such characters arrive unchanged.
        InputInjection.Type("Привет");
        Host.Step();
        Assert.Equal("Привет", GameInput.TypedText.ToString());

        Host.Step();
        Assert.True(GameInput.TypedText.IsEmpty);
    }

    [Fact]
    public void A_reset_forgets_held_input()
    {
        InputInjection.KeyDown(Key.A);
        InputInjection.Press(Vector2.One);
        Host.Step();

        // No release is injected, so the reset itself has to clear the key and the touch, and the
        // step after it must not bring them back.
        WorldState.Reset();
        Host.Step();

        Assert.False(GameInput.GetKey(Key.A));
        Assert.Equal(0, GameInput.TouchCount);
    }

    /// <summary>Game code that accepts a press from either the mouse or a touch, as touch-first code does.</summary>
    public sealed class PressCounter : Component
    {
        public int Presses;
        public int Releases;

        /// <summary>
        /// Mouse and touch signals are joined before counting, so a frame that shows both adds one.
        /// If the two ever appeared in different frames, a single press would be counted twice.
        /// </summary>
        protected internal override void OnUpdate()
        {
            var began = false;
            var ended = false;
            for (var i = 0; i < GameInput.TouchCount; i++)
            {
                var touch = GameInput.GetTouch(i);
                began |= touch.Phase == TouchPhase.Began;
                ended |= touch.Phase == TouchPhase.Ended;
            }

            if (GameInput.GetMouseButtonDown(0) || began)
                Presses++;
            if (GameInput.GetMouseButtonUp(0) || ended)
                Releases++;
        }
    }
}
