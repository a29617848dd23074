using System.Collections;
using System.Globalization;
using Engine.Scenes;
using Vorn.SceneManagement;

namespace Vorn;

/// <summary>
/// One asynchronous scene operation of the engine as a loadable, so a transition can wait for it. The object
/// is its own enumerator: it goes on a frame at a time until the operation is done or the object disposed.
/// </summary>
public sealed class LoadableAsyncOperation : ILoadable, IEnumerator
{
    public readonly SceneOperation? operation;
    public bool disposed;
    public readonly string hashCode;

    /// <summary>Without an operation the object is disposed from the start.</summary>
    public LoadableAsyncOperation(SceneOperation? operation)
    {
        this.operation = operation;
        disposed = operation is null;
        hashCode = operation is null ? string.Empty : operation.GetHashCode().ToString(CultureInfo.InvariantCulture);
    }

    public string identifier => hashCode;

    public bool isDone => disposed || OperationDone;

    public float progress => operation?.Progress ?? 1f;

    public object? Current => null;

    private bool OperationDone => operation is null || operation.IsDone;

    /// <summary>
    /// Calls back when the operation completes; at once when disposed or when the operation has already
    /// completed, since its completion event will not come again.
    /// </summary>
    public LoadableAsyncOperation OnComplete(Action<SceneOperation?> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        if (disposed || OperationDone)
            onComplete(operation);
        else
            operation!.Completed += onComplete;
        return this;
    }

    public LoadableAsyncOperation LoadForNextScene()
    {
        SceneLoaderBase.AddLoadable(this);
        return this;
    }

    public bool MoveNext() => !disposed && !OperationDone;

    public void Reset() => disposed = false;

    public IEnumerator GetEnumerator() => this;

    public void Dispose() => disposed = true;

    public string GetProgressBytesString() => string.Empty;
}
