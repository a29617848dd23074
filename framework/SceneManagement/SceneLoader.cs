using Engine.Scenes;

namespace Vorn.SceneManagement;

/// <summary>The game's front to the scene loader: scenes by their <see cref="Scenes"/> value, and scene changes in those terms.</summary>
public sealed class SceneLoader : SceneLoaderBase
{
    private static OnSceneLoadedDelegate? onSceneLoaded;
    private static readonly Action<Scene?, Scene> ActiveSceneHandler = OnActiveSceneChanged;
    private static readonly Dictionary<string, Scenes> ByName = NamesOfScenes();

    static SceneLoader() => Engine.Core.WorldState.Resetting += () => onSceneLoaded = null;

    private SceneLoader()
    {
    }

    public delegate void OnSceneLoadedDelegate(Scenes from, Scenes to);

    /// <summary>
    /// Raised when the engine's active scene changes. A plain event: a failing listener stops the ones after it.
    /// The loader listens to the engine only while this has listeners.
    /// </summary>
    public static event OnSceneLoadedDelegate OnSceneLoaded
    {
        add
        {
            if (onSceneLoaded is null)
            {
                SceneDirector.ActiveSceneChanged -= ActiveSceneHandler;
                SceneDirector.ActiveSceneChanged += ActiveSceneHandler;
            }

            onSceneLoaded += value;
        }

        remove
        {
            onSceneLoaded -= value;
            if (onSceneLoaded is null)
                SceneDirector.ActiveSceneChanged -= ActiveSceneHandler;
        }
    }

    /// <summary>Switches by value; game code passes -1 for the project's transition duration.</summary>
    public static TransitionHandler? SwitchToScene(Scenes target_scene, float fade_duration) =>
        SwitchToScene(target_scene.ToString(), fade_duration);

    public static TransitionHandler? SwitchToScene(Scenes target_scene, float fade_duration, LoadMode mode) =>
        SwitchToScene(target_scene.ToString(), fade_duration, mode);

    public static TransitionHandler? SwitchToScene(Scenes target_scene, TransitionMethod transition_type, float fade_duration, LoadMode mode) =>
        SwitchToScene(target_scene.ToString(), transition_type, fade_duration, mode);

    /// <summary>
    /// Fades to black and back without changing scene, running the action while the screen is dark. This game
    /// has no ads module, so asking for an ad is logged as an error and the transition runs without one.
    /// </summary>
    public static TransitionHandler? SimulateTransition(Action? on_screen_obscured, bool show_ads, float override_duration)
    {
        if (show_ads)
            Engine.Core.Log.Error("Simulate Transition with Ads not supported. Required exist Vorn.ADS module");
        return SimulateTransition(on_screen_obscured, (Action?)null, override_duration);
    }

    /// <summary>The active scene as a value; a name that is no value, such as the start scene's, gives <see cref="Scenes.None"/>.</summary>
    public static Scenes GetCurrentScene() => Parse(GetCurrentSceneName());

    /// <summary>A scene name as a value, ignoring case; anything else gives <see cref="Scenes.None"/>.</summary>
    public static Scenes Parse(string? name) =>
        name is not null && ByName.TryGetValue(name, out var scene) ? scene : Scenes.None;

    private static Dictionary<string, Scenes> NamesOfScenes()
    {
        var names = new Dictionary<string, Scenes>(StringComparer.OrdinalIgnoreCase);
        foreach (var scene in Enum.GetValues<Scenes>())
            names[scene.ToString()] = scene;
        return names;
    }

    private static void OnActiveSceneChanged(Scene? from, Scene to)
    {
        var listeners = onSceneLoaded;
        if (listeners is null)
            return;
        listeners(Parse(from?.Name), Parse(to.Name));
    }
}
