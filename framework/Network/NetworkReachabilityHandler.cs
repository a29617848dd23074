using System.Collections;

namespace Vorn;

/// <summary>The front door of the internet wait: makes the waits a download step hands to its runner, and holds the Wi-Fi-only switch.</summary>
public static class NetworkReachabilityHandler
{
    public static bool isUseWiFiOnly
    {
        get => WaitAllowInternet.isUseWiFiOnly;
        set => WaitAllowInternet.isUseWiFiOnly = value;
    }

    public static IEnumerator WaitAllowLoading() => new WaitAllowInternet(null, null);

    public static IEnumerator WaitAllowLoading(Func<bool>? IsStillWaitReachable, Func<bool>? isDisplayDialog) =>
        new WaitAllowInternet(IsStillWaitReachable, isDisplayDialog);

    public static string LangTextWaitNetworcConnection() => WaitAllowInternet.LangTextWaitNetworcConnection();
}
