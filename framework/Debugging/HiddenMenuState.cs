using Engine.Core;

namespace Vorn;

/// <summary>
/// What the hidden developer menu tells the framework below it. The menu sets <see cref="isOpened"/> when it
/// builds its window and clears it when it closes, so one visit does not hold analytics back for the whole launch.
/// </summary>
public static class HiddenMenuState
{
    public static bool isOpened;

    static HiddenMenuState() => WorldState.Resetting += () => isOpened = false;
}
