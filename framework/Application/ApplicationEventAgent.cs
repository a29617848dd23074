using Engine.Core;
using Engine.Storage;

namespace Vorn;

/// <summary>
/// Turns the engine's application pause, focus and quit callbacks into framework events. Subscribing makes the
/// agent; unsubscribing never does. The preferences are saved on quit, and a save is asked for at the next frame
/// when the app goes to the background or loses focus, so progress survives the app being killed there.
/// </summary>
public sealed class ApplicationEventAgent : AgentObject<ApplicationEventAgent>
{
    private static SafeEvent<Action<bool>>? applicationPause;
    private static SafeEvent<Action<bool>>? applicationFocus;
    private static SafeEvent<Action>? applicationQuit;

    static ApplicationEventAgent() => WorldState.Resetting += () =>
    {
        applicationPause = null;
        applicationFocus = null;
        applicationQuit = null;
    };

    public static event Action<bool> OnPause
    {
        add
        {
            CheckAgent();
            applicationPause += value;
        }

        remove => applicationPause -= value;
    }

    public static event Action<bool> OnFocus
    {
        add
        {
            CheckAgent();
            applicationFocus += value;
        }

        remove => applicationFocus -= value;
    }

    public static event Action OnQuit
    {
        add
        {
            CheckAgent();
            applicationQuit += value;
        }

        remove => applicationQuit -= value;
    }

    protected override void OnAppPause(bool paused)
    {
        if (paused)
            NextFrameCall.SavePrefs();
        applicationPause?.Invoke(paused);
    }

    protected override void OnAppFocus(bool focused)
    {
        if (!focused)
            NextFrameCall.SavePrefs();
        applicationFocus?.Invoke(focused);
    }

    protected override void OnAppQuit()
    {
        applicationQuit?.Invoke();
        Preferences.Save();
    }
}
