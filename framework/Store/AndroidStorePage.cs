using System.Text;
using Engine.Storage;

namespace Vorn.AppStore;

/// <summary>
/// Reads the app's record from the Android store's app page. Each marker is looked for after the previous one;
/// a page without the 240-pixel icon is no app page, and is kept for a look at what the store sent.
/// </summary>
public static class AndroidStorePage
{
    public const string LastPageFile = "LastPageAdContent.data";

    /// <summary>Pages longer than this hold the record near their end, so the start is skipped.</summary>
    public const int LongPage = 400_000;

    public const int LongPageStart = 350_000;

    private const int DescriptionLimit = 100;
    private const int DescriptionKept = 95;

    public static string LastPagePath => Path.Combine(AppFolders.Data, LastPageFile);

    /// <summary>Fills <paramref name="info"/> from the page; null when the page holds no app icon.</summary>
    public static ApplicationInfo? Parse(byte[] body, ApplicationInfo info)
    {
        var text = PageText(body);
        var at = 0;
        if (!FindIcon(text, ref at, info))
        {
            VornDebug.Game.Warning("Parse wrong Applciation page");
            KeepPage(text);
            return null;
        }

        if (Skip(text, ref at, "itemprop=\"name\">") && Between(text, ref at, '>', '<') is { } name)
            info.trackName = Utils.UnencodeHtml(name);
        if (Skip(text, ref at, "href=\"/store/apps/dev") && UpTo(text, ref at, "\"") is { } developer)
            info.artistId = ApplicationInfo.androidAccountIdPrefix + developer;
        if (Skip(text, ref at, "data-screenshot-item-index=") && Skip(text, ref at, "srcset=\"") && UpToAddressEnd(text, ref at) is { } shot)
            info.imageURL = shot;
        if (Skip(text, ref at, "<meta itemprop=\"description\" ") && Skip(text, ref at, "content=\"") && UpTo(text, ref at, "\">") is { } description)
            info.description = description.Length > DescriptionLimit ? description[..DescriptionKept] + "..." : description;
        if (Skip(text, ref at, ">Current Version<") && VersionText(text, ref at) is { } version)
            info.version = version;
        return info;
    }

    /// <summary>The page as text; a long page from its cut on, moved forward to the next character's first byte.</summary>
    internal static string PageText(byte[] body)
    {
        var start = 0;
        if (body.Length > LongPage)
        {
            start = LongPageStart;
            while (start < body.Length && (body[start] & 0xC0) == 0x80)
                start++;
        }

        return Encoding.UTF8.GetString(body, start, body.Length - start);
    }

    private static bool FindIcon(string text, ref int at, ApplicationInfo info)
    {
        while (Skip(text, ref at, "<img src=\"") && UpTo(text, ref at, "\"") is { } address)
        {
            info.artworkUrl100 = address;
            if (address.Contains("=w240", StringComparison.Ordinal))
                return true;
        }

        return false;
    }

    private static bool Skip(string text, ref int at, string marker)
    {
        var found = text.IndexOf(marker, at, StringComparison.Ordinal);
        if (found < 0)
            return false;
        at = found + marker.Length;
        return true;
    }

    private static string? UpTo(string text, ref int at, string end)
    {
        var found = text.IndexOf(end, at, StringComparison.Ordinal);
        if (found < 0)
            return null;
        var taken = text[at..found];
        at = found + end.Length;
        return taken;
    }

    private static string? Between(string text, ref int at, char open, char close)
    {
        var start = text.IndexOf(open, at);
        if (start < 0)
            return null;
        at = start + 1;
        return UpTo(text, ref at, close.ToString());
    }

    private static string? UpToAddressEnd(string text, ref int at)
    {
        var found = text.AsSpan(at).IndexOfAny(' ', '"');
        if (found < 0)
            return null;
        var taken = text.Substring(at, found);
        at += found;
        return taken;
    }

    /// <summary>"1.4.2" from "…>1.4.2<…": from the digit before the first point up to the next tag.</summary>
    private static string? VersionText(string text, ref int at)
    {
        var point = text.IndexOf('.', at);
        if (point < 1)
            return null;
        var end = text.IndexOf('<', point);
        if (end < 0)
            return null;
        var taken = text[(point - 1)..end];
        at = end;
        return taken;
    }

    private static void KeepPage(string text)
    {
        try
        {
            Directory.CreateDirectory(AppFolders.Data);
            File.WriteAllText(LastPagePath, text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Utils.LogException(e, "Save wrong Application page");
        }
    }
}
