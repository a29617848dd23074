using Engine.Scenes;

namespace Vorn;

/// <summary>Completion callbacks on the engine's asynchronous scene operations.</summary>
public static class LoadableExtensions
{
    /// <summary>Calls back when the operation completes, before returning when it already has.</summary>
    public static LoadableAsyncOperation OnComplete(this SceneOperation operation, Action<SceneOperation?> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        ArgumentNullException.ThrowIfNull(operation);
        if (!operation.IsDone)
            return new LoadableAsyncOperation(operation).OnComplete(callback);
        callback(operation);
        return new LoadableAsyncOperation(null);
    }
}
