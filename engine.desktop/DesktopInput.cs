using System.Numerics;
using Engine.Input;
using Microsoft.Xna.Framework.Input;
using MouseButton = Microsoft.Xna.Framework.Input.ButtonState;

namespace Engine.Desktop;

/// <summary>
/// Feeds the window's mouse, keys and typed text to the engine. Mouse and keys are read once a frame and
/// their changes pushed as events; window pixels become screen points of the game's view (y up from its
/// lower-left corner, letterbox bars outside it). SDL turns a touch into mouse events that cannot be told
/// from a real mouse here, so a finger drives the mouse, as the README says.
/// </summary>
internal sealed class DesktopInput
{
    private const float WheelNotch = 120f;

    private static readonly (Keys Device, Key Engine)[] KeyMap = BuildKeyMap();

    private readonly bool[] keyHeld = new bool[KeyMap.Length];
    private readonly bool[] buttonHeld = new bool[3];
    private Vector2 position;
    private int wheel;
    private int horizontalWheel;
    private bool seen;

    /// <summary>Pushes what changed since the last call; <paramref name="pixelScale"/> turns window units into back-buffer pixels.</summary>
    public void Update(in MouseState mouse, in KeyboardState keyboard, Vector2 pixelScale)
    {
        var point = GameView.WindowToScreen(mouse.X * pixelScale.X, mouse.Y * pixelScale.Y);
        if (!seen)
        {
            seen = true;
            wheel = mouse.ScrollWheelValue;
            horizontalWheel = mouse.HorizontalScrollWheelValue;
            position = point;
            InputFeed.Push(RawInputEvent.MouseMove(point));
        }
        else if (point != position)
        {
            position = point;
            InputFeed.Push(RawInputEvent.MouseMove(point));
        }

        Button(0, mouse.LeftButton, point);
        Button(1, mouse.RightButton, point);
        Button(2, mouse.MiddleButton, point);

        var scroll = new Vector2((mouse.HorizontalScrollWheelValue - horizontalWheel) / WheelNotch, (mouse.ScrollWheelValue - wheel) / WheelNotch);
        wheel = mouse.ScrollWheelValue;
        horizontalWheel = mouse.HorizontalScrollWheelValue;
        if (scroll != Vector2.Zero)
            InputFeed.Push(RawInputEvent.MouseWheel(scroll));

        for (var i = 0; i < KeyMap.Length; i++)
        {
            var down = keyboard.IsKeyDown(KeyMap[i].Device);
            if (down == keyHeld[i])
                continue;
            keyHeld[i] = down;
            InputFeed.Push(down ? RawInputEvent.KeyDown(KeyMap[i].Engine) : RawInputEvent.KeyUp(KeyMap[i].Engine));
        }
    }

    /// <summary>A character the window reports as typed; control characters come through as keys instead.</summary>
    public static void Typed(char character)
    {
        if (!char.IsControl(character))
            InputFeed.Push(RawInputEvent.Text(character));
    }

    private void Button(int button, MouseButton state, Vector2 point)
    {
        var down = state == MouseButton.Pressed;
        if (down == buttonHeld[button])
            return;
        buttonHeld[button] = down;
        InputFeed.Push(down ? RawInputEvent.MouseDown(point, button) : RawInputEvent.MouseUp(point, button));
    }

    private static (Keys, Key)[] BuildKeyMap()
    {
        var map = new List<(Keys, Key)>
        {
            (Keys.Escape, Key.Escape), (Keys.Enter, Key.Enter), (Keys.Space, Key.Space), (Keys.Back, Key.Backspace),
            (Keys.Tab, Key.Tab), (Keys.Delete, Key.Delete), (Keys.Insert, Key.Insert), (Keys.Home, Key.Home),
            (Keys.End, Key.End), (Keys.PageUp, Key.PageUp), (Keys.PageDown, Key.PageDown), (Keys.Left, Key.Left),
            (Keys.Right, Key.Right), (Keys.Up, Key.Up), (Keys.Down, Key.Down), (Keys.LeftShift, Key.LeftShift),
            (Keys.RightShift, Key.RightShift), (Keys.LeftControl, Key.LeftControl), (Keys.RightControl, Key.RightControl),
            (Keys.LeftAlt, Key.LeftAlt), (Keys.RightAlt, Key.RightAlt), (Keys.OemMinus, Key.Minus), (Keys.OemPlus, Key.EqualsSign),
            (Keys.OemComma, Key.Comma), (Keys.OemPeriod, Key.Period), (Keys.OemQuestion, Key.Slash),
        };
        for (var i = 0; i < 26; i++)
            map.Add((Keys.A + i, Key.A + i));
        for (var i = 0; i < 10; i++)
            map.Add((Keys.D0 + i, Key.Digit0 + i));

        for (var i = 0; i < 12; i++)
            map.Add((Keys.F1 + i, Key.F1 + i));
        return [.. map];
    }
}
