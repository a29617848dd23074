using System.Numerics;

namespace Engine.Input;

/// <summary>
/// Input for tests and tools, fed through the same path as the devices. <see cref="Press"/>, <see cref="Move"/>
/// and <see cref="Release"/> use mouse button 0; the touch forms take the device's touch id.
/// Each takes effect at the start of the next frame.
/// </summary>
public static class InputInjection
{
    public static void Press(Vector2 screenPoint) => InputFeed.Push(RawInputEvent.MouseDown(screenPoint, 0));

    public static void Move(Vector2 screenPoint) => InputFeed.Push(RawInputEvent.MouseMove(screenPoint));

    public static void Release(Vector2 screenPoint) => InputFeed.Push(RawInputEvent.MouseUp(screenPoint, 0));

    public static void MousePress(Vector2 screenPoint, int button) => InputFeed.Push(RawInputEvent.MouseDown(screenPoint, button));

    public static void MouseRelease(Vector2 screenPoint, int button) => InputFeed.Push(RawInputEvent.MouseUp(screenPoint, button));

    public static void TouchDown(long touchId, Vector2 screenPoint) => InputFeed.Push(RawInputEvent.TouchDown(touchId, screenPoint));

    public static void TouchMove(long touchId, Vector2 screenPoint) => InputFeed.Push(RawInputEvent.TouchMove(touchId, screenPoint));

    public static void TouchUp(long touchId, Vector2 screenPoint) => InputFeed.Push(RawInputEvent.TouchUp(touchId, screenPoint));

    public static void TouchCancel(long touchId, Vector2 screenPoint) => InputFeed.Push(RawInputEvent.TouchCancel(touchId, screenPoint));

    public static void KeyDown(Key key) => InputFeed.Push(RawInputEvent.KeyDown(key));

    public static void KeyUp(Key key) => InputFeed.Push(RawInputEvent.KeyUp(key));

    /// <summary>Down and up: the key is down for one frame and up the next.</summary>
    public static void KeyPress(Key key)
    {
        KeyDown(key);
        KeyUp(key);
    }

    public static void Type(string text)
    {
        foreach (var character in text)
            InputFeed.Push(RawInputEvent.Text(character));
    }
}
