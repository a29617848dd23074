using Engine.Net;
using Engine.Platform;
using Engine.Serialization;
using Vorn.Localization;

namespace Vorn.AppStore;

public sealed partial class ApplicationInfo
{
    public static readonly TimeSpan RefreshAfter = TimeSpan.FromDays(2);

    /// <summary>
    /// Refreshes the record from the store: at most every two days unless forced, and one request at a time, which
    /// later callers join. Returns the running request, or null when the answer came at once from the record in use.
    /// </summary>
    public static WebRequest? UpdateCurrent(Action<ApplicationInfo?> result, bool force)
    {
        ArgumentNullException.ThrowIfNull(result);
        if (loader is not null)
        {
            loader.onLoaded.Add(result);
            return loader.operation;
        }

        if (!force && !Utils.HasTimePassed(updateTimeStampPref, RefreshAfter, true))
        {
            result(GetCurrent());
            return null;
        }

        var platform = Utils.GetTargetPlatform();
        var bundle = Utils.GetApplicationBundle(platform);
        loader = new ApplicationInfoLoader(platform, new ApplicationInfo { bundleId = bundle });
        loader.onLoaded.Add(result);
        loader.onLoaded.Add(OnCurrentInfoUpdated);
        var url = platform == RuntimePlatform.Android
            ? ApplicationInfoLoader.GetAndroidAppInfoURL(bundle, Languages.Language.English)
            : ApplicationInfoLoader.GetiOSAppInfoURL(bundle, Languages.Language.English);
        return loader.LoadAppInfo(url);
    }

    /// <summary>A fetched record is used from now on and cached; only a success counts as a refresh.</summary>
    private static void OnCurrentInfoUpdated(ApplicationInfo? info)
    {
        loader = null;
        if (info is null)
            return;
        current = info;
        if (Utils.isEditor)
            return;
        Utils.SetCurrentTimeToPref(updateTimeStampPref);
        try
        {
            var file = CacheFile;
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            var written = file + ".tmp";
            File.WriteAllText(written, JsonRecord.ToJson(info));
            File.Move(written, file, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Utils.LogException(e, "Save Curren Application info to cache");
        }
    }
}
