using Engine.Core;

namespace Game.Scripts.Tovel;

/// <summary>The signal that the child did something; subscribers stay across scenes until they remove themselves.</summary>
public static class PlayerActivity
{
    static PlayerActivity() => WorldState.Resetting += () => PlayerActive = null;

    public static event Action? PlayerActive;

    public static void OnPlayerActive() => PlayerActive?.Invoke();

    public static void Subscribe(Action handler) => PlayerActive += handler;

    public static void Unsubscribe(Action handler) => PlayerActive -= handler;
}
