using System.Collections;
using Engine.Core;
using Engine.Net;
using Vorn.Localization;

namespace Vorn;

/// <summary>
/// A frame-stepped wait that ends once the network is usable: a local-area link, or mobile data unless downloads
/// are kept to Wi-Fi. While it waits it shows a panel that says why: the Wi-Fi recommendation on mobile data, the
/// waiting message with a spinning ring without a network. A changed situation gets a fresh panel a step later.
/// </summary>
public sealed class WaitAllowInternet : IEnumerator
{
    /// <summary>Kept for the process only: the bundle start-up clears it when the app starts.</summary>
    public static bool isUseWiFiOnly;

    public readonly Func<bool>? IsStillWaitReachable;
    public readonly Func<bool>? isDisplayDialog;

    private const NetworkReachability NotSeenYet = (NetworkReachability)255;

    private bool dialogVisible;
    private NetworkReachability currentReachability = NotSeenYet;
    private WarningPanel? panel;

    static WaitAllowInternet() => WorldState.Resetting += () => isUseWiFiOnly = false;

    /// <param name="IsStillWaitReachable">Asked each step while the network is unusable; false ends the wait.</param>
    /// <param name="isDisplayDialog">Asked each step while waiting; false hides the panel and waits on silently.</param>
    public WaitAllowInternet(Func<bool>? IsStillWaitReachable, Func<bool>? isDisplayDialog)
    {
        this.IsStillWaitReachable = IsStillWaitReachable;
        this.isDisplayDialog = isDisplayDialog;
    }

    public object? Current => null;

    public static string LangTextWaitNetworcConnection() =>
        LocalizationManager.GetLanguage() == Languages.Language.Russian ? "Ожидание сетевого подключения" : "Waiting for network connection";

    public static void WarningMessageCancel() => isUseWiFiOnly = false;

    public bool MoveNext()
    {
        var reachability = Network.Reachability;
        if (reachability == NetworkReachability.ReachableViaLocalAreaNetwork ||
            (reachability == NetworkReachability.ReachableViaCarrierDataNetwork && !isUseWiFiOnly))
        {
            HideMessage();
            return false;
        }

        if (IsStillWaitReachable is not null && !IsStillWaitReachable())
        {
            HideMessage();
            return false;
        }

        if (reachability != currentReachability)
        {
            currentReachability = reachability;
            HideMessage();
            return true;
        }

        if (isDisplayDialog is not null && !isDisplayDialog())
        {
            HideMessage();
            return true;
        }

        if (!dialogVisible)
        {
            panel = reachability == NetworkReachability.ReachableViaCarrierDataNetwork ? ShowWiFiAdvice() : ShowWaiting();
            dialogVisible = true;
        }

        return true;
    }

    public void Reset()
    {
    }

    public void HideMessage()
    {
        if (dialogVisible && panel is not null && EngineObject.IsAlive(panel))
            panel.HideMessage();
        panel = null;
        dialogVisible = false;
    }

    private static WarningPanel ShowWiFiAdvice()
    {
        var russian = LocalizationManager.GetLanguage() == Languages.Language.Russian;
        var advice = WarningPanel.Show(russian ? "Рекомендуется использовать только сеть WiFi" : "Recommended to use WiFi only", true, true)
            .SetToggle(russian ? "Использовать WiFi сеть" : "Using WiFi only", null, true);
        return advice
            .OnAccept(() =>
            {
                if (advice.TryGetToggleValue(out var wifiOnly))
                    isUseWiFiOnly = wifiOnly;
            }, true)
            .OnCancel(WarningMessageCancel, true);
    }

    private static WarningPanel ShowWaiting() =>
        WarningPanel.Show(LangTextWaitNetworcConnection(), true, true).SetEndlessProgress(true);
}
