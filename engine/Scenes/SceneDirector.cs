using Engine.Core;
using Engine.Time;

namespace Engine.Scenes;

/// <summary>
/// Opens and closes scenes. Loads asked for during a frame take effect at its end; an asynchronous load
/// climbs to 0.9 over <see cref="LoadFrames"/> frames and activates once allowed, in the order asked.
/// Events on a load: the closed scenes' <see cref="SceneUnloaded"/>, the new objects' creation and enabling,
/// <see cref="ActiveSceneChanged"/>, then <see cref="SceneLoaded"/>. A scene about to be loaded may be prepared
/// ahead (its pictures made ready on other threads) while the screen still shows the old one.
/// </summary>
public static class SceneDirector
{
    private static readonly List<SceneOperation> Queue = new();

    static SceneDirector() => WorldState.Resetting += () =>
    {
        Queue.Clear();
        SceneLoaded = null;
        SceneUnloaded = null;
        ActiveSceneChanged = null;
    };

    public static SceneRegistry Registry { get; set; } = new();

    /// <summary>Frames an asynchronous load takes to reach its holding point.</summary>
    public static int LoadFrames { get; set; } = 3;

    public static event Action<Scene, LoadMode>? SceneLoaded;

    public static event Action<Scene>? SceneUnloaded;

    public static event Action<Scene?, Scene>? ActiveSceneChanged;

    /// <summary>Engine parts that can make a scene's content ready ahead listen here: the scene's name.</summary>
    internal static event Action<string>? Preparing;

    /// <summary>Raised as a recipe starts to build its scene.</summary>
    internal static event Action<Scene>? Building;

    /// <summary>Raised at the very end of a load, once its objects woke and the old scenes are gone.</summary>
    internal static event Action<Scene, LoadMode>? Opened;

    public static Scene? ActiveScene => WorldState.activeScene;

    public static int SceneCount => WorldState.LoadedScenes.Count;

    public static Scene GetSceneAt(int index) => WorldState.LoadedScenes[index];

    public static Scene? GetSceneByName(string name) => WorldState.LoadedScenes.Find(s => s.Name == name);

    public static bool CanLoad(string name) => Registry.Contains(name);

    /// <summary>Starts making the scene's content ready ahead of its load, as far as the engine knows what it holds.</summary>
    public static void Prepare(string name)
    {
        if (Registry.Contains(name))
            Raise(() => Preparing?.Invoke(name));
    }

    /// <summary>Opens a scene now, or at the end of the frame when asked during one.</summary>
    public static void LoadScene(string name, LoadMode mode = LoadMode.Single)
    {
        if (!CheckName(name))
            return;
        var op = new SceneOperation(name, false, mode) { Immediate = true };
        if (WorldState.InFrame)
            Queue.Add(op);
        else
            Activate(op);
    }

    public static SceneOperation? LoadSceneAsync(string name, LoadMode mode = LoadMode.Single)
    {
        if (!CheckName(name))
            return null;
        Prepare(name);
        var op = new SceneOperation(name, false, mode);
        Queue.Add(op);
        return op;
    }

    public static SceneOperation? UnloadSceneAsync(string name)
    {
        var scene = GetSceneByName(name);
        if (scene is null)
        {
            Log.Error("UnloadSceneAsync | no open scene is named " + name);
            return null;
        }

        return UnloadSceneAsync(scene);
    }

    public static SceneOperation? UnloadSceneAsync(Scene scene)
    {
        if (!scene.IsLoaded || !WorldState.LoadedScenes.Contains(scene))
        {
            Log.Error("UnloadSceneAsync | the scene is not open | scene = " + scene.Name);
            return null;
        }

        if (WorldState.LoadedScenes.Count == 1)
        {
            Log.Error("UnloadSceneAsync | the last open scene cannot be closed | scene = " + scene.Name);
            return null;
        }

        var op = new SceneOperation(scene.Name, true, LoadMode.Additive) { UnloadTarget = scene, Scene = scene };
        Queue.Add(op);
        return op;
    }

    /// <summary>An empty scene made at run time, open beside the others.</summary>
    public static Scene? CreateScene(string name)
    {
        if (GetSceneByName(name) is not null)
        {
            Log.Error("CreateScene | a scene with this name is open | name = " + name);
            return null;
        }

        var scene = new Scene(name, -1) { IsLoaded = true };
        WorldState.LoadedScenes.Add(scene);
        WorldState.activeScene ??= scene;
        return scene;
    }

    public static bool SetActiveScene(Scene scene)
    {
        if (!scene.IsLoaded || !WorldState.LoadedScenes.Contains(scene))
        {
            Log.Error("SetActiveScene | the scene is not open | scene = " + scene.Name);
            return false;
        }

        ChangeActive(scene);
        return true;
    }

    /// <summary>Advances the queued operations; the host calls it once at the end of each frame.</summary>
    internal static void ProcessOperations()
    {
        if (Queue.Count == 0)
            return;
        for (var i = 0; i < Queue.Count; i++)
        {
            if (Queue[i].Immediate)
            {
                var op = Queue[i];
                Queue.RemoveAt(i--);
                Activate(op);
            }
        }

        while (Queue.Count > 0)
        {
            var op = Queue[0];
            if (op.IsUnload)
            {
                Queue.RemoveAt(0);
                Unload(op);
                continue;
            }

            if (op.Progress < 0.9f)
            {
                op.Progress = MathF.Min(0.9f, op.Progress + 0.9f / Math.Max(1, LoadFrames));
                if (op.Progress < 0.9f)
                    break;
            }

            if (!op.AllowActivation)
                break;
            Queue.RemoveAt(0);
            Activate(op);
        }
    }

    private static bool CheckName(string name)
    {
        if (Registry.Contains(name))
            return true;
        Log.Error("Scene '" + name + "' cannot be loaded: it is not in the scene registry");
        return false;
    }

    private static void Activate(SceneOperation op)
    {
        var recipe = Registry.Find(op.SceneName)!;
        var previousActive = WorldState.activeScene;
        if (op.Mode == LoadMode.Single)
        {
            foreach (var open in WorldState.LoadedScenes.ToArray())
                Close(open);
            WorldState.activeScene = null;
        }

        var scene = new Scene(recipe.Name, recipe.BuildIndex);
        WorldState.LoadedScenes.Add(scene);
        var previousConstruction = WorldState.sceneUnderConstruction;
        WorldState.sceneUnderConstruction = scene;
        try
        {
            Raise(() => Building?.Invoke(scene));
            Lifecycle.Suspend();
            try
            {
                recipe.Build(scene);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
            finally
            {
                Lifecycle.Resume();
            }

            scene.IsLoaded = true;
            foreach (var root in scene.roots.ToArray())
                Lifecycle.RefreshActivation(root);
            Lifecycle.FlushHeld();
        }
        finally
        {
            WorldState.sceneUnderConstruction = previousConstruction;
        }

        if (op.Mode == LoadMode.Single)
            GameTime.MarkSceneLoaded();
        if (op.Mode == LoadMode.Single || WorldState.activeScene is null)
        {
            WorldState.activeScene = scene;
            Raise(() => ActiveSceneChanged?.Invoke(previousActive, scene));
        }

        op.Scene = scene;
        Raise(() => SceneLoaded?.Invoke(scene, op.Mode));
        Raise(() => Opened?.Invoke(scene, op.Mode));
        op.Finish();
    }

    private static void Unload(SceneOperation op)
    {
        var scene = op.UnloadTarget!;
        if (scene.IsLoaded)
        {
            var wasActive = ReferenceEquals(WorldState.activeScene, scene);
            Close(scene);
            if (wasActive && WorldState.LoadedScenes.Count > 0)
                ChangeActive(WorldState.LoadedScenes[0]);
            else if (wasActive)
                WorldState.activeScene = null;
        }

        op.Finish();
    }

    private static void Close(Scene scene)
    {
        foreach (var root in scene.roots.ToArray())
            Lifecycle.DestroyNow(root);
        scene.roots.Clear();
        scene.IsLoaded = false;
        WorldState.LoadedScenes.Remove(scene);
        Raise(() => SceneUnloaded?.Invoke(scene));
    }

    private static void ChangeActive(Scene scene)
    {
        var old = WorldState.activeScene;
        if (ReferenceEquals(old, scene))
            return;
        WorldState.activeScene = scene;
        Raise(() => ActiveSceneChanged?.Invoke(old, scene));
    }

    private static void Raise(Action raise)
    {
        try
        {
            raise();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
