using System.Numerics;

namespace Engine.Input;

/// <summary>
/// This frame's input, read by game code: touches, mouse buttons and position, keys and typed text.
/// Mouse and touch share one pointer model; see <see cref="InputSystem"/> for how one drives the other.
/// </summary>
public static class GameInput
{
    public static int TouchCount => InputSystem.Instance.TouchCount;

    /// <summary>Pointer position in screen pixels from the bottom-left corner: the mouse, or the primary touch.</summary>
    public static Vector2 MousePosition => InputSystem.Instance.MousePosition;

    public static Vector2 MouseScrollDelta => InputSystem.Instance.MouseScrollDelta;

    public static bool MousePresent => InputSystem.Instance.MousePresent;

    public static bool AnyKey => InputSystem.Instance.AnyKey;

    public static bool AnyKeyDown => InputSystem.Instance.AnyKeyDown;

    /// <summary>The device back key went down this frame; on the desktop it is Escape.</summary>
    public static bool BackKeyDown => InputSystem.Instance.GetKeyDown(Key.Escape);

    /// <summary>Characters typed this frame, in order.</summary>
    public static ReadOnlySpan<char> TypedText => InputSystem.Instance.TypedText;

    public static Touch GetTouch(int index) => InputSystem.Instance.GetTouch(index);

    public static bool GetMouseButton(int button) => InputSystem.Instance.GetMouseButton(button);

    public static bool GetMouseButtonDown(int button) => InputSystem.Instance.GetMouseButtonDown(button);

    public static bool GetMouseButtonUp(int button) => InputSystem.Instance.GetMouseButtonUp(button);

    public static bool GetKey(Key key) => InputSystem.Instance.GetKey(key);

    public static bool GetKeyDown(Key key) => InputSystem.Instance.GetKeyDown(key);

    public static bool GetKeyUp(Key key) => InputSystem.Instance.GetKeyUp(key);
}
