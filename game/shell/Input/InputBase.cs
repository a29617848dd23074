using System.Numerics;
using Engine.Core;

/// <summary>
/// A receiver of the <see cref="InputManager"/>'s touches: each operation gets the world point and answers whether
/// it handled the touch. A receiver with <see cref="focus"/> set gets touches wherever they are while it is in the
/// manager's focused list, and never picked ones.
/// </summary>
public class InputBase : Component
{
    public bool focus;

    public bool IsFocused() => focus;

    public virtual bool OnTouchDown(Vector2 point) => false;

    public virtual bool OnTouchUp(Vector2 point) => false;

    public virtual bool OnTouchMove(Vector2 point) => false;

    public virtual bool OnTouchExit(Vector2 point) => false;
}
