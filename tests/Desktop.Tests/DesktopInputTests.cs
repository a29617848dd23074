/*
 * Feeds made-up mouse and keyboard states through DesktopInput and reads the result from the
 * engine's GameInput. The constructor places a letterboxed 16:9 view in a 1280 by 1024 window.
 * Frame hands over one state and then steps the host, and presses, releases and movement show up
 * as differences between successive frames. Typed characters come in separately through a static
 * call made between frames.
 */
using Engine.Core;
using Engine.Desktop;
using Engine.Host;
using Engine.Input;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Vector2 = System.Numerics.Vector2;

namespace Desktop.Tests;

/// <summary>The window's mouse, keys and text reach the engine's input, with window pixels mapped into the letterboxed view.</summary>
public sealed class DesktopInputTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly DesktopInput input = new();

    public DesktopInputTests()
    {
        Log.WriteToConsole = false;

        // A 1280 × 1024 window showing a 16:9 view with bars above and below.
        GameView.Place(Letterbox.Fit(1280, 1024, 16f / 9f));
    }

    public void Dispose()
    {
        // The placed view is shared static state, so a plain 1280 by 720 one is set for whatever
        // runs next.
        GameView.Place(new Rectangle(0, 0, 1280, 720));
        host.Dispose();
    }

    private static MouseState Mouse(int x, int y, bool left = false, bool right = false, int wheel = 0) =>
        new(x, y, wheel, left ? ButtonState.Pressed : ButtonState.Released, ButtonState.Released, right ? ButtonState.Pressed : ButtonState.Released, ButtonState.Released, ButtonState.Released);

    private void Frame(MouseState mouse, KeyboardState keyboard = default, float pixelScale = 1f)
    {
        // The input is handed over before the step, so the frame being stepped is the one that
        // sees it.
        input.Update(mouse, keyboard, new Vector2(pixelScale));
        host.Step();
    }

    /// <summary>
    /// The view is 720 high with bars of (1024 - 720) / 2 = 152, so its lower edge is at window y
    /// 872 and 822 becomes 50. With a pixel scale of 2, (50, 411) is first doubled to (100, 822). A
    /// point in the lower bar is not clamped: 1000 becomes -128.
    /// </summary>
    [Theory]
    [InlineData(100, 822, 1f, 100f, 50f)]
    [InlineData(50, 411, 2f, 100f, 50f)]
    [InlineData(640, 152, 1f, 640f, 720f)]
    [InlineData(10, 1000, 1f, 10f, -128f)]
    public void Window_pixels_become_view_points_from_the_lower_left(int x, int y, float pixelScale, float screenX, float screenY)
    {
        Frame(Mouse(x, y), pixelScale: pixelScale);

        Assert.Equal(new Vector2(screenX, screenY), GameInput.MousePosition);
        // The engine's screen size is that of the view, not of the window.
        Assert.Equal((1280, 720), (Engine.Platform.AppInfo.ScreenWidth, Engine.Platform.AppInfo.ScreenHeight));
    }

    [Fact]
    public void A_click_is_one_press_and_one_release_of_button_zero_and_touch_zero()
    {
        // A first frame with the button up gives the press in the next one something to differ
        // from.
        Frame(Mouse(100, 822));
        Frame(Mouse(100, 822, left: true));
        Assert.True(GameInput.GetMouseButtonDown(0));
        Assert.Equal(1, GameInput.TouchCount);
        Assert.Equal((TouchPhase.Began, new Vector2(100f, 50f)), (GameInput.GetTouch(0).Phase, GameInput.GetTouch(0).Position));

        Frame(Mouse(120, 802, left: true));
        Assert.False(GameInput.GetMouseButtonDown(0));
        Assert.Equal((TouchPhase.Moved, new Vector2(120f, 70f)), (GameInput.GetTouch(0).Phase, GameInput.GetTouch(0).Position));

        // The left button goes up in the same frame as the right goes down, and both must be
        // reported. The ended touch can still be read during that frame.
        Frame(Mouse(120, 802, right: true));
        Assert.True(GameInput.GetMouseButtonUp(0));
        Assert.True(GameInput.GetMouseButtonDown(1));
        Assert.Equal(TouchPhase.Ended, GameInput.GetTouch(0).Phase);
    }

    [Fact]
    public void Keys_map_to_engine_keys_and_escape_is_the_back_key()
    {
        Frame(Mouse(0, 0), new KeyboardState(Keys.Escape, Keys.A, Keys.D7, Keys.Back));
        Assert.True(GameInput.BackKeyDown);
        Assert.True(GameInput.GetKeyDown(Key.A));
        Assert.True(GameInput.GetKeyDown(Key.Digit7));
        Assert.True(GameInput.GetKeyDown(Key.Backspace));

        // Escape is missing from this state, which makes it a release, while A is held on and so
        // counts as down but not as newly pressed.
        Frame(Mouse(0, 0), new KeyboardState(Keys.A));
        Assert.True(GameInput.GetKeyUp(Key.Escape));
        Assert.True(GameInput.GetKey(Key.A));
        Assert.False(GameInput.GetKeyDown(Key.A));
    }

    [Fact]
    public void Typed_text_keeps_printable_characters_and_the_wheel_counts_notches()
    {
        // The wheel value is a running total, so this frame sets the starting point; the later 240
        // is two notches of 120.
        Frame(Mouse(0, 0));
        DesktopInput.Typed('ж');
        // The backspace character is dropped from the text; the key itself is reported through the
        // keyboard state.
        DesktopInput.Typed('\b');
        DesktopInput.Typed('7');
        Frame(Mouse(0, 0, wheel: 240));

        Assert.Equal("ж7", GameInput.TypedText.ToString());
        Assert.Equal(new Vector2(0f, 2f), GameInput.MouseScrollDelta);
    }
}
