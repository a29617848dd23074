/*
 * Downloads a developer's store page and passes the app id found there to a callback. The platform
 * given at construction picks both the address and the parser that reads the reply. Each parser
 * decodes just a slice of the page, then searches it for fixed markers. A failed request or a
 * missing marker reaches the callback as null.
 */
using System.Text;
using Engine.Net;
using Engine.Platform;

namespace Vorn.AppStore;

/// <summary>Finds the first app listed on a developer's store page; the answer is null when none is found.</summary>
public sealed class AccountInfo
{
    private const string AndroidAppMarker = "<a href=\"/store/apps/details?id=";
    private const string IosTargetStart = "&quot;targetId&quot;:&quot;";
    private const string IosTargetEnd = "&quot;";

    public readonly Action<string?> result;
    public readonly RuntimePlatform platform;

    public AccountInfo(RuntimePlatform platform, Action<string?> result)
    {
        ArgumentNullException.ThrowIfNull(result);
        this.platform = platform;
        this.result = result;
    }

    public WebRequest? LoadMostImportantApp(string accountID)
    {
        var settings = VornSettings.settings;
        // The Android id goes in unescaped and must already carry a query, which "&hl=en"
        // continues; the iOS id is a single path segment, so it is escaped.
        var url = platform == RuntimePlatform.Android
            ? StoreLinks.WithSlash(settings.android_store_root_url) + accountID + "&hl=en"
            : StoreLinks.WithSlash(settings.ios_store_url) + "us/developer/id" + Uri.EscapeDataString(accountID);
        var operation = WebRequest.Get(url);
        operation.SetRequestHeader("User-Agent", ApplicationInfoLoader.UserAgent);
        operation.Completed += OnCompleted;
        return operation.Send();
    }

    private void OnCompleted(WebRequest? request)
    {
        string? answer = null;
        if (request is null)
            VornDebug.Game.Warning("Load Account page with NULL operation");
        else if (request.Result != WebRequestResult.Success)
            VornDebug.Game.Warning("Load Account page error:" + request.Error);
        else
            answer = platform == RuntimePlatform.Android ? FirstAndroidApp(request.Bytes) : FirstIosApp(request.Bytes);
        // The answer is already a separate string, so the request can be released before the
        // callback runs, even if that throws.
        request?.Dispose();
        result(answer);
    }

    /// <summary>The part of the page that lists the apps: from byte <paramref name="start"/> to <paramref name="beforeEnd"/> bytes before the end.</summary>
    internal static string? Window(byte[] body, int start, int beforeEnd)
    {
        // The end is exclusive: 500,000 bytes cut by 190,000 and 210,000 leave bytes 190,000 to
        // 289,999, while 400,000 bytes or fewer give null.
        var end = body.Length - beforeEnd;
        if (end <= start)
            return null;
        // Bytes of the form 10xxxxxx continue a UTF-8 character, so a character split by either
        // cut is dropped whole.
        while (start < end && (body[start] & 0xC0) == 0x80)
            start++;
        // Reads body[end], so beforeEnd must be above zero.
        while (end > start && (body[end] & 0xC0) == 0x80)
            end--;
        return Encoding.UTF8.GetString(body, start, end - start);
    }

    internal static string? FirstAndroidApp(byte[] body)
    {
        var text = Window(body, 190_000, 210_000);
        // A page too short for the window counts as a missing marker.
        var start = text?.IndexOf(AndroidAppMarker, StringComparison.Ordinal) ?? -1;
        if (start < 0)
            return null;
        start += AndroidAppMarker.Length;
        var end = text!.IndexOf('"', start);
        return end < 0 ? null : text[start..end];
    }

    internal static string? FirstIosApp(byte[] body)
    {
        var text = Window(body, 15_000, 100_000);
        var prefix = text?.IndexOf(StoreLinks.WithSlash(VornSettings.settings.ios_store_url) + "us/app/", StringComparison.Ordinal) ?? -1;
        if (prefix < 0)
            return null;
        // Searching from the app link skips any target id before it.
        var start = text!.IndexOf(IosTargetStart, prefix, StringComparison.Ordinal);
        if (start < 0)
            return null;
        start += IosTargetStart.Length;
        var end = text.IndexOf(IosTargetEnd, start, StringComparison.Ordinal);
        return end < 0 ? null : text[start..end];
    }
}
