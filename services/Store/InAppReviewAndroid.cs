using Engine.Platform.Android;

namespace Vorn.Services;

/// <summary>
/// The listener of the maker's Android review plug-in. The plug-in calls it on its own thread, so it only queues
/// work for the main thread: the store page as a fallback, hiding the please-wait panel and the caller's callback.
/// </summary>
public sealed class InAppReviewAndroid : AndroidListenerProxy
{
    public const string nativePackage = "com.vornplugins.review.";

    private readonly Action? callback;
    private readonly Action hideProgressPanel;
    private WarningPanel? progressPanel;

    public InAppReviewAndroid(Action? callback)
        : base(nativePackage + "AppReviewListener")
    {
        this.callback = callback;
        hideProgressPanel = HideProgressPanel;
    }

    /// <summary>Shows the please-wait panel and starts the store's review sheet; a launch that fails falls back to the store page.</summary>
    public void launch()
    {
        progressPanel = WarningPanel.ShowPleaseWait(true, true);
        // The plug-in answers on its own thread, where the queue's agent cannot be made.
        NextFrameCall.CheckAgent();
        try
        {
            using var bridge = new AndroidClass(nativePackage + "AppReviewBridge");
            bridge.CallStatic("launch", this);
        }
        catch (Exception e)
        {
            VornDebug.SceneLoader.Exception("Launch In-App review failed", e);
            onFailed();
        }
    }

    public void onFailed()
    {
        NextFrameCall.Add(InAppReview.OpenBrowser);
        onComplete();
    }

    public void onComplete()
    {
        NextFrameCall.Add(hideProgressPanel);
        if (callback is not null)
            NextFrameCall.Add(callback);
    }

    private void HideProgressPanel()
    {
        if (progressPanel != null)
            progressPanel.HideMessage();
    }
}
