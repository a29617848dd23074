using System.Numerics;

namespace Engine.Input;

/// <summary>
/// One event as a device reports it; the desktop backend and tests push these into <see cref="InputFeed"/>.
/// Positions are screen pixels from the bottom-left corner, y up (a backend flips its window's y).
/// </summary>
/// <param name="Kind">What happened.</param>
/// <param name="Position">Pointer position for mouse and touch events; the wheel's scroll amount for <see cref="RawInputKind.MouseWheel"/>.</param>
/// <param name="Id">The device's touch id, or the mouse button (0 left, 1 right, 2 middle).</param>
/// <param name="Key">The key for key events.</param>
/// <param name="Character">The typed character for <see cref="RawInputKind.Text"/>.</param>
public readonly record struct RawInputEvent(RawInputKind Kind, Vector2 Position, long Id = 0, Key Key = Key.None, char Character = '\0')
{
    public static RawInputEvent MouseMove(Vector2 position) => new(RawInputKind.MouseMove, position);

    public static RawInputEvent MouseDown(Vector2 position, int button) => new(RawInputKind.MouseDown, position, button);

    public static RawInputEvent MouseUp(Vector2 position, int button) => new(RawInputKind.MouseUp, position, button);

    public static RawInputEvent MouseWheel(Vector2 scroll) => new(RawInputKind.MouseWheel, scroll);

    public static RawInputEvent TouchDown(long id, Vector2 position) => new(RawInputKind.TouchDown, position, id);

    public static RawInputEvent TouchMove(long id, Vector2 position) => new(RawInputKind.TouchMove, position, id);

    public static RawInputEvent TouchUp(long id, Vector2 position) => new(RawInputKind.TouchUp, position, id);

    public static RawInputEvent TouchCancel(long id, Vector2 position) => new(RawInputKind.TouchCancel, position, id);

    public static RawInputEvent KeyDown(Key key) => new(RawInputKind.KeyDown, default, Key: key);

    public static RawInputEvent KeyUp(Key key) => new(RawInputKind.KeyUp, default, Key: key);

    public static RawInputEvent Text(char character) => new(RawInputKind.Text, default, Character: character);
}
