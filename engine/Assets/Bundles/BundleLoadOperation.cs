using Engine.Core;
using Engine.Net;
using Engine.Routines;

namespace Engine.Assets;

/// <summary>A bundle file being read on a worker thread. A routine may yield it; it completes on the main thread.</summary>
public sealed class BundleLoadOperation : CustomWait, IPumped
{
    private readonly Task<(BundleArchive? Archive, string Error)> work;
    private bool dropped;

    private BundleLoadOperation(string path)
    {
        Path = path;
        work = Task.Run(() => (ContentBundle.OpenFile(path, out var error), error));
    }

    public string Path { get; }

    public bool IsDone { get; private set; }

    public float Progress => IsDone ? 1f : 0f;

    /// <summary>The bundle once done, or null when the file could not be read.</summary>
    public ContentBundle? Bundle { get; private set; }

    public override bool KeepWaiting => !IsDone;

    /// <summary>The file has been read; the next frame publishes the bundle.</summary>
    internal bool IsReadFinished => work.IsCompleted;

    /// <summary>Raised once on the main thread when the load ends.</summary>
    public event Action<BundleLoadOperation>? Completed;

    internal static BundleLoadOperation Start(string path)
    {
        var operation = new BundleLoadOperation(path);
        BackgroundPump.Add(operation);
        return operation;
    }

    bool IPumped.Pump()
    {
        if (!work.IsCompleted)
            return false;
        var (archive, error) = work.IsCompletedSuccessfully ? work.Result : (null, work.Exception?.GetBaseException().Message ?? "the load failed");
        if (archive is null)
            Log.Error("ContentBundle | '" + Path + "' could not be loaded: " + error);
        else
            Bundle = ContentBundle.Adopt(archive);
        IsDone = true;
        var handlers = Completed;
        Completed = null;
        try
        {
            handlers?.Invoke(this);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }

        return true;
    }

    void IPumped.Drop()
    {
        if (dropped)
            return;
        dropped = true;
        Completed = null;
        IsDone = true;
        work.ContinueWith(static t => t.Result.Archive?.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
    }
}
