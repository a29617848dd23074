using System.Collections;
using Engine.Assets;
using Engine.Core;
using Engine.Net;
using Engine.Platform;
using Engine.Serialization;
using Engine.Storage;
using Engine.Time;

namespace Vorn.Localization;

/// <summary>
/// Loads one language's text table: from the app's content, or from a remote https root through a file cache
/// in the temporary-cache folder (one file per app version). The completion handler gets the table, or a
/// failure, once. Downloaded text is only ever shown; it never names a file.
/// </summary>
public sealed class LoadableLangText : LoadableObject
{
    public const string cacheFolder = "/CachedText/";

    /// <summary>A stalled server would keep the first transition dark, so a download gives up after this.</summary>
    public const int DownloadTimeoutSeconds = 30;

    private const string Prefix = "LoadableLangText";

    public readonly TextFormat format;
    public readonly Languages.Language targetLang;
    public readonly LoadResult? onDone;
    public LocalizationText? result;

    /// <summary>Makes the download request for an address; tests point it at a local server.</summary>
    internal static Func<string, WebRequest> CreateRequest = WebRequest.Get;

    static LoadableLangText() => WorldState.Resetting += () => CreateRequest = WebRequest.Get;

    /// <summary>The comma-separated form and no format are refused: such a load yields no table and calls nothing.</summary>
    public LoadableLangText(PathInfo path, TextFormat format, LoadResult onDone, Languages.Language targetLang)
        : base(path.PathResource(targetLang, true, false))
    {
        if (format is TextFormat.Obsolete or TextFormat.none)
        {
            VornDebug.Localization.Error("LoadableLangText are not supported text format " + format);
            return;
        }

        this.format = format;
        this.targetLang = targetLang;
        this.onDone = onDone;
    }

    public delegate void LoadResult(LocalizationText? table, bool successfully, Languages.Language lang);

    /// <summary>A table has no measurable progress: this cycles from 0 to 1 every second.</summary>
    public override float progress => GameTime.Time % 1f;

    public override IEnumerator GetInstruction()
    {
        if (onDone is null)
            yield break;
        if (!IsValidURL())
        {
            LoadFromResources();
            yield break;
        }

        if (LoadFromCache(out var cachedPath))
            yield break;

        var request = CreateRequest(identifier + LocalizationManager.FileExtension(format));
        try
        {
            request.Timeout = DownloadTimeoutSeconds;
            request.Send();
            while (!request.IsDone)
                yield return null;

            var body = request.Result == WebRequestResult.Success ? request.Text : string.Empty;
            var loaded = body.Length > 0 && TryParse(body, "download " + request.Url);
            if (request.Result != WebRequestResult.Success)
                VornDebug.Localization.Log(Prefix + ": download failed " + request.Url + ": " + request.Error);
            onDone(result, loaded, targetLang);
            yield return null;
            if (loaded && cachedPath is not null)
                WriteCache(cachedPath, request.Bytes);
        }
        finally
        {
            request.Dispose();
        }
    }

    /// <summary>Reads the table shipped at the identifier; a missing or unreadable one is a failure.</summary>
    public void LoadFromResources()
    {
        var loaded = false;
        try
        {
            var asset = Content.Load<TextAsset>(identifier);
            if (asset != null)
            {
                result = LocalizationText.Parse(asset.Text, format, targetLang.ToString());
                loaded = true;
            }
        }
        catch (Exception e)
        {
            CatchedException.Log(Prefix + ": could not read resources " + identifier + "\n", e);
        }

        onDone!(loaded ? result : null, loaded, targetLang);
    }

    /// <summary>True when the cached table was read and handed over; a cache file that does not parse is deleted.</summary>
    public bool LoadFromCache(out string? cachedPath)
    {
        cachedPath = GetCachePath(identifier);
        if (cachedPath is null || !File.Exists(cachedPath))
            return false;
        var content = string.Empty;
        try
        {
            content = File.ReadAllText(cachedPath);
        }
        catch (Exception e)
        {
            CatchedException.Log(Prefix + ": Read cache error:", e);
        }

        if (content.Length > 0 && TryParse(content, "cache " + cachedPath))
        {
            onDone!(result, true, targetLang);
            return true;
        }

        try
        {
            File.Delete(cachedPath);
        }
        catch (Exception e)
        {
            CatchedException.Log(Prefix + ": Delete cache error:", e);
        }

        return false;
    }

    /// <summary>
    /// The cache file for an address: the address's last segment, the app version and ".t", in the cache's
    /// text folder; none when the folder cannot be made.
    /// </summary>
    public static string? GetCachePath(string url)
    {
        var folder = AppFolders.Cache + cacheFolder;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e)
        {
            CatchedException.Log(Prefix, e);
            return null;
        }

        return folder + LastSegment(url) + AppInfo.Version + ".t";
    }

    /// <summary>The last segment of the address's path, so no part of the address can lead out of the folder.</summary>
    private static string LastSegment(string url)
    {
        var path = Uri.TryCreate(url, UriKind.Absolute, out var address) ? address.AbsolutePath : url;
        var slash = path.LastIndexOf('/');
        return slash >= 0 ? path[(slash + 1)..] : path;
    }

    private bool TryParse(string content, string source)
    {
        try
        {
            result = LocalizationText.Parse(content, format, targetLang.ToString());
            return true;
        }
        catch (RecordFormatException e)
        {
            CatchedException.Log(Prefix + ": the " + source + " is no " + format + " table:", e);
            result = null;
            return false;
        }
    }

    /// <summary>Keeps the body as it came.</summary>
    private static void WriteCache(string path, byte[] body)
    {
        try
        {
            File.WriteAllBytes(path, body);
        }
        catch (Exception e)
        {
            CatchedException.Log(Prefix + ": Write cache error:", e);
        }
    }
}
