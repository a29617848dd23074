namespace Engine.Input;

/// <summary>
/// The way a drag moved on the screen: one of eight compass directions, <see cref="None"/> when it did not move,
/// or <see cref="Other"/> when it ran between two of them.
/// </summary>
public enum SwipeDirection
{
    None,
    Left,
    Right,
    Up,
    Down,
    UpLeft,
    UpRight,
    DownLeft,
    DownRight,
    Other,
}
