using Engine.Platform;

namespace Vorn.Services;

/// <summary>Asks a parent for a rating by opening the app's own store page; the rate-me dialogue and the developer menu use it.</summary>
public static class InAppReview
{
    /// <summary>Opens the store page, then runs the callback when given.</summary>
    public static void Launch(Action? callback = null)
    {
        OpenBrowser();
        callback?.Invoke();
    }

    /// <summary>Opens the app's store page; an address of one character or none opens nothing.</summary>
    public static void OpenBrowser()
    {
        var url = ConstSettings.GetApplicationMarketURL();
        if (url.Length > 1)
            ExternalLinks.Open(url);
    }
}
