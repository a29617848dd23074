namespace Vorn.SceneManagement;

/// <summary>The caller's action of a simulated transition, run once the fade back has begun.</summary>
internal static class SimulatedScreenChange
{
    /// <summary>A failing action is logged: the transition has already completed.</summary>
    public static void Run(Action? screen_changed)
    {
        VornDebug.SceneLoader.Log("Simulation call Screen Changed event");
        try
        {
            screen_changed?.Invoke();
        }
        catch (Exception e)
        {
            CatchedException.Log("On Screen Changed", e);
        }
    }
}
