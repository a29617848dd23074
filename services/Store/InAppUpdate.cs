using Engine.Scenes;

namespace Vorn.Services;

/// <summary>The in-app update check. This game never starts it: nothing creates its loadable, and start-up prepares nothing.</summary>
public static partial class InAppUpdate
{
    /// <summary>Runs before the first scene; the update check needs nothing set up ahead of its loadable.</summary>
    [StartupHook(StartupPhase.BeforeFirstScene)]
    public static void Init()
    {
    }
}
