using Engine.Core;

namespace Vorn;

/// <summary>
/// What the hidden developer menu tells the framework below it. The menu sets <see cref="isOpened"/> when it
/// builds its window; it stays set for the rest of the launch.
/// </summary>
public static class HiddenMenuState
{
    public static bool isOpened;

    static HiddenMenuState() => WorldState.Resetting += () => isOpened = false;
}
