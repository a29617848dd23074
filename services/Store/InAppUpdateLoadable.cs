using System.Collections;
using Engine.Core;

namespace Vorn.Services;

/// <summary>
/// The loadable "Update application version": a scene transition waits while the platform downloads an update,
/// showing the bytes loaded. The platform reports from its own thread. Without a platform there is nothing to
/// wait for, so it is done at once rather than holding the transition for ever.
/// </summary>
public sealed class InAppUpdateLoadable : ILoadable
{
    public const string Identifier = "Update application version";

    private int isUpdateInProgress = 1;
    private long totalBytes;
    private volatile string progressString = "...";
    private volatile InAppUpdate.IPlatform? platform;
    private volatile float progressValue;

    public InAppUpdateLoadable(InAppUpdate.IPlatform? platform)
    {
        this.platform = platform;
        if (platform is not null)
            return;
        Log.Info("InAppUpdateLoadable: no update platform, so there is no update to wait for");
        Volatile.Write(ref isUpdateInProgress, 0);
    }

    public string identifier => Identifier;

    public bool isDone => Volatile.Read(ref isUpdateInProgress) == 0;

    public float progress => progressValue;

    public string GetProgressBytesString() => progressString;

    public void OnBeginLoadUpdate(long totalBytes)
    {
        Interlocked.Exchange(ref this.totalBytes, totalBytes);
        progressValue = 0f;
    }

    /// <summary>Progress stays 0 until a positive total is known, so the bar never shows a number that is not one.</summary>
    public void OnLoadProgressChanged(long loadedBytes)
    {
        var total = Interlocked.Read(ref totalBytes);
        progressValue = total > 0 ? (float)((double)loadedBytes / total) : 0f;
        progressString = LoadableObject.BytesToString(loadedBytes, total);
    }

    public void Dispose()
    {
        platform = null;
        Volatile.Write(ref isUpdateInProgress, 0);
    }

    public IEnumerator GetEnumerator()
    {
        var checking = platform;
        if (checking is not null)
        {
            try
            {
                checking.CheckForUpdates(this);
            }
            catch (Exception e)
            {
                VornDebug.SceneLoader.Exception("Check app version", e);
                Dispose();
            }
        }

        while (!isDone)
            yield return null;
    }
}
