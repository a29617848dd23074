using Engine.Routines;

namespace Engine.Scenes;

/// <summary>
/// A scene load or unload in progress. A load's progress climbs to 0.9 and waits there while
/// <see cref="AllowActivation"/> is false; activation builds the scene and brings progress to 1.
/// A routine can yield it to wait until it is done.
/// </summary>
public sealed class SceneOperation : CustomWait
{
    internal SceneOperation(string sceneName, bool isUnload, LoadMode mode)
    {
        SceneName = sceneName;
        IsUnload = isUnload;
        Mode = mode;
    }

    public string SceneName { get; }

    public bool IsUnload { get; }

    public LoadMode Mode { get; }

    public float Progress { get; internal set; }

    public bool IsDone { get; private set; }

    public bool AllowActivation { get; set; } = true;

    /// <summary>The scene opened (or closed) by this operation, once known.</summary>
    public Scene? Scene { get; internal set; }

    public event Action<SceneOperation>? Completed;

    public override bool KeepWaiting => !IsDone;

    internal bool Immediate { get; init; }

    internal Scene? UnloadTarget { get; init; }

    internal void Finish()
    {
        Progress = 1f;
        IsDone = true;
        try
        {
            Completed?.Invoke(this);
        }
        catch (Exception e)
        {
            Core.Log.Exception(e);
        }
    }
}
