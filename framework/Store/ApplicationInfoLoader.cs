/*
 * Fetches one store record over the web and hands the parsed answer to the queued callbacks.
 * ApplicationInfo.UpdateCurrent fills onLoaded, builds an address with one of the static URL
 * methods and calls LoadAppInfo; OnCompleted then parses the reply and empties the queue. The
 * platform given to the constructor picks the parser, so the address must belong to the same
 * store.
 */
using Engine.Core;
using Engine.Net;
using Engine.Platform;
using Vorn.Localization;

namespace Vorn.AppStore;

/// <summary>
/// Fetches the app's store record: the Android store's app page, read as HTML, or the iOS lookup service's JSON.
/// Every callback gets an answer, null when the request or the parsing failed.
/// </summary>
public sealed partial class ApplicationInfoLoader
{
    public const string UserAgent = "Mozilla/5.0 (Windows; U; WindowsNT 5.1; en-US; rv1.8.1.6) Gecko/20070725 Firefox/2.0.0.6";

    public readonly List<Action<ApplicationInfo?>> onLoaded = [];
    public readonly RuntimePlatform platform;
    /// <summary>
    /// Handed to the Android page parser only; an iOS answer is a new record read from the JSON.
    /// </summary>
    public readonly ApplicationInfo info;
    public WebRequest? operation;

    public ApplicationInfoLoader(RuntimePlatform platform, ApplicationInfo info)
    {
        this.platform = platform;
        this.info = info;
    }

    public static string GetAndroidAppInfoURL(string appId, Languages.Language lang) =>
        VornSettings.settings.android_store_url + "?id=" + Uri.EscapeDataString(appId) + "&hl=" + GetLanguageISO2(lang, RuntimePlatform.Android);

    public static string GetiOSAppInfoURL(string appId, Languages.Language lang) =>
        IosLookup(lang) + "/lookup?bundleId=" + Uri.EscapeDataString(appId);

    public static string GetiOSAppInfoURLByiTunesId(string iTunesId, Languages.Language lang) =>
        IosLookup(lang) + "/lookup?id=" + Uri.EscapeDataString(iTunesId);

    /// <summary>The store's code for the language: a language code on Android, the iOS store's country code elsewhere.</summary>
    public static string GetLanguageISO2(Languages.Language lang, RuntimePlatform platform) =>
        StoreLanguageCodes.Of(lang, platform == RuntimePlatform.Android);

    public WebRequest LoadAppInfo(string url)
    {
        operation = WebRequest.Get(url);
        operation.SetRequestHeader("User-Agent", UserAgent);
        // Subscribed before Send, so that the completion cannot be missed.
        operation.Completed += OnCompleted;
        return operation.Send();
    }

    /// <summary>
    /// The country code is a path segment: for English the address ends in "/us", and the callers
    /// add "/lookup".
    /// </summary>
    private static string IosLookup(Languages.Language lang) =>
        StoreLinks.WithSlash(VornSettings.settings.ios_lookup_url) + GetLanguageISO2(lang, RuntimePlatform.IPhone);

    private void OnCompleted(WebRequest request)
    {
        ApplicationInfo? answer = null;
        if (request.Result != WebRequestResult.Success)
            VornDebug.Game.Warning("Load Application Page error:" + request.Error);
        else if (request.Bytes.Length == 0)
            VornDebug.Game.Error("Application info loaded empty data");
        else
            answer = platform == RuntimePlatform.Android ? AndroidStorePage.Parse(request.Bytes, info) : ParseLookup(request.Text);
        // The answer is parsed before the request is disposed, and the queue is copied and cleared
        // first, so a callback that changes onLoaded does not disturb the loop.
        var callbacks = onLoaded.ToArray();
        onLoaded.Clear();
        operation = null;
        request.Dispose();
        foreach (var callback in callbacks)
        {
            // Caught one by one, so a throwing callback cannot keep later ones from running, such
            // as OnCurrentInfoUpdated, which UpdateCurrent queues after the caller's own.
            try
            {
                callback(answer);
            }
            catch (Exception e)
            {
                Utils.LogException(e, "ApplicationInfoLoader callback");
            }
        }
    }
}
