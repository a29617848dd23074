using Engine.Core;
using Engine.Routines;
using Engine.Scenes;

namespace Vorn.SceneManagement;

/// <summary>
/// Drives every scene change, one transition at a time. It starts the transition objects, runs the offers and
/// the queued loadables for them, and forgets a transition as soon as its fade back begins, so a new switch is
/// accepted while the screen clears. At start-up it leaves the empty start scene for the project's first scene.
/// </summary>
public partial class SceneLoaderBase
{
    public const string zero_scene = InitSceneRecipe.SceneName;
    public const string none_scene = "None";
    public const string transition_simulation = "Simulation-Scene";

    private static SafeEvent<Action> screenObscured = new();
    private static string suspended_scene = string.Empty;
    private static string previous_scene = none_scene;
    private static TransitionHandler? transition_handler;

    static SceneLoaderBase() => WorldState.Resetting += () =>
    {
        screenObscured = new SafeEvent<Action>();
        OnLoadProgressChange = null;
        suspended_scene = string.Empty;
        previous_scene = none_scene;
        transition_handler = null;
        loaddable_list.Clear();
        offers_list = null;
    };

    protected SceneLoaderBase()
    {
    }

    /// <summary>Raised once per transition when the screen has gone dark, unless the transition turned it off.</summary>
    public static event Action OnScreenObscured
    {
        add => screenObscured += value;
        remove => screenObscured -= value;
    }

    /// <summary>Load progress 0..1. A plain event: a failing listener stops the ones after it for that value.</summary>
    public static event Action<float>? OnLoadProgressChange;

    public static string first_scene => VornSettings.settings.first_scene_name;

    public static float transition_duration => VornSettings.settings.transition_duration;

    /// <summary>Switches to the target; a negative duration takes the project's.</summary>
    public static TransitionHandler? SwitchToScene(string target_scene, float fade_duration) =>
        ApplyTransition(new TransitionHandlerMain(target_scene, fade_duration));

    /// <summary>The mode is ignored: the target always replaces the open scenes.</summary>
    public static TransitionHandler? SwitchToScene(string target_scene, float fade_duration, LoadMode mode) =>
        SwitchToScene(target_scene, fade_duration);

    /// <summary><see cref="TransitionMethod.Default"/> takes the project's method; <see cref="TransitionMethod.None"/> switches without a fade.</summary>
    public static TransitionHandler? SwitchToScene(string target_scene, TransitionMethod transition_type, float fade_duration, LoadMode mode)
    {
        if (transition_type == TransitionMethod.Default)
            transition_type = VornSettings.settings.transition_method;
        return SwitchToScene(target_scene, transition_type == TransitionMethod.None ? 0f : fade_duration);
    }

    /// <summary>Leaves the current scene for an empty one first, then loads the target.</summary>
    public static TransitionHandler? SwitchViaEmpty(string target_scene) => ApplyTransition(new TransitionViaEmpty(target_scene));

    /// <summary>Fades to black and back without changing scene, running the action while the screen is dark.</summary>
    public static TransitionHandler? SimulateTransition(Action? on_screen_obscured, Action? show_ads, float override_duration) =>
        ApplyTransition(new SimulationTransitionHandler(on_screen_obscured, show_ads, override_duration));

    /// <summary>A simulated transition that asks the offers, <paramref name="name"/> standing for the current scene.</summary>
    public static TransitionHandler? SimulateTransition(string name, Action? on_screen_obscured, float override_duration) =>
        ApplyTransition(new SimulationTransitionOffersHandler(name, on_screen_obscured, override_duration));

    /// <summary>
    /// Starts the handler unless a transition runs. Answers the running transition: the new one, the one that
    /// refused this request, or null when the handler was invalid.
    /// </summary>
    public static TransitionHandler? ApplyTransition(TransitionHandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        if (transition_handler is not null)
        {
            VornDebug.SceneLoader.Error("There is still a transition to the scene, so the next transition is impossible!");
            return transition_handler;
        }

        if (handler.IsValid())
        {
            transition_handler = handler;
            VornDebug.SceneLoader.Log("Apply " + handler.GetType().Name + ": " + handler.target_scene);
        }

        return transition_handler;
    }

    public static bool IsLoadingLevel() => transition_handler is not null;

    public static TransitionHandler? GetTransitionHandler() => transition_handler;

    public static string GetCurrentSceneName() => SceneDirector.ActiveScene?.Name ?? string.Empty;

    public static string GetStringCurrentScene() => GetCurrentSceneName();

    public static string GetTargetSceneName() => transition_handler?.target_scene ?? GetCurrentSceneName();

    /// <summary>Redirects the running transition; offers that turn a transition aside use it.</summary>
    public static void SetTargetScene(string target_scene)
    {
        if (transition_handler is null)
        {
            VornDebug.SceneLoader.Error("You can set the target scene only when switching the scene transition.");
            return;
        }

        transition_handler.target_scene = target_scene;
    }

    public static string GetSuspendedSceneName() => suspended_scene;

    public static string GetPreviousSceneName() => previous_scene;

    /// <summary>The active scene is named so, ignoring case; "None" also stands for the build's empty first scene.</summary>
    public static bool IsSceneActive(string name)
    {
        var active = SceneDirector.ActiveScene;
        if (active is null)
            return false;
        return string.Equals(active.Name, name, StringComparison.OrdinalIgnoreCase) ||
               (active.BuildIndex == 0 && string.Equals(name, none_scene, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>Called by transitions once the screen is dark.</summary>
    public static void ScreenObscured()
    {
        VornDebug.SceneLoader.Log("Call Screen Obscured event");
        screenObscured.Invoke();
    }

    public static void ChangeLoadProgress(float progress)
    {
        try
        {
            OnLoadProgressChange?.Invoke(progress);
        }
        catch (Exception e)
        {
            CatchedException.Log("OnLoadProgressChange", e);
        }
    }

    /// <summary>Forgets the running transition as its fade back starts.</summary>
    public static void CompleteTransition()
    {
        if (transition_handler is null)
            return;
        VornDebug.SceneLoader.Log("Complete " + transition_handler.GetType().Name + ": " + transition_handler.target_scene);
        transition_handler = null;
    }

    [StartupHook(StartupPhase.AfterFirstScene)]
    public static void StaticAwake()
    {
        AwakeStatic.Done(typeof(SceneLoaderBase));
        if (GetCurrentSceneName() == zero_scene)
            CoroutineHandler.Start(WaitEndOfFrame.Instance, SwithToFirstScene);
    }

    /// <summary>The empty start scene is already dark, so the screen goes straight to loading the first scene.</summary>
    private static void SwithToFirstScene()
    {
        var handler = SwitchToScene(first_scene, -1f);
        if (handler is not null)
            handler.fade_in_duration = 0f;
    }
}
