using Engine.Audio;
using Engine.Core;
using Engine.Routines;
using Engine.Scenes;
using Engine.Time;
using Vorn.ADS.Core;

namespace Vorn;

/// <summary>
/// The global pause: game time and audio stop, and the time scale is held at 0 while paused. The app going to
/// the background pauses and resumes the game too, unless code asked for a pause itself.
/// </summary>
public static partial class PauseManager
{
    private static SafeEvent<Action<bool>> pauseEvent = new();
    private static bool pauseState;
    private static bool allowAppPause = true;
    private static Routine? enforcing;

    static PauseManager() => WorldState.Resetting += () =>
    {
        pauseEvent = new SafeEvent<Action<bool>>();
        pauseState = false;
        allowAppPause = true;
        enforcing = null;
    };

    /// <summary>Raised with the new state, once per change.</summary>
    public static event Action<bool> OnPause
    {
        add => pauseEvent += value;
        remove => pauseEvent -= value;
    }

    [StartupHook(StartupPhase.AfterFirstScene)]
    public static void StaticAwake()
    {
        AwakeStatic.Done(typeof(PauseManager));
        ApplicationEventAgent.OnPause += OnApplicationPause;
    }

    public static bool IsPaused() => pauseState;

    /// <summary>A pause asked for in code is not lifted by the app coming back; an unpause hands the pause back to the app.</summary>
    public static void SetPause(bool pause)
    {
        allowAppPause = !pause;
        ApplyPauseState(pause);
    }

    public static void TogglePause() => SetPause(!pauseState);

    /// <summary>A full-screen ad pauses and resumes the app itself; the game leaves that alone.</summary>
    private static void OnApplicationPause(bool paused)
    {
        if (allowAppPause && !AdsInterop.isFullscreenAdVisible)
            ApplyPauseState(paused);
    }

    private static void ApplyPauseState(bool newState)
    {
        if (newState == pauseState)
            return;
        pauseState = newState;
        GameTime.Scale = newState ? 0f : 1f;
        AudioListener.Paused = newState;
        if (newState && (enforcing is null || !enforcing.IsRunning))
            enforcing = CoroutineHandler.Start(new UpdateTimeScale());
        pauseEvent.Invoke(newState);
    }
}
