using Engine.Assets;
using Engine.Core;
using Engine.Platform;
using Engine.Serialization;
using Engine.Storage;

namespace Vorn.AppStore;

/// <summary>
/// The app's own store record: read from the cache file, else from the record shipped for the platform.
/// Only the store id and the bundle id are used, to build the iOS store link.
/// </summary>
[Serializable]
public sealed partial class ApplicationInfo
{
    public const string fileName = "AppStoreInfo";
    public const string androidAccountIdPrefix = "store/apps/dev";
    public const string updateTimeStampPref = "AppStoreInfoUpdateTime";

    public const string AndroidResource = "AndroidAppStoreInfo";
    public const string IosResource = "iOSAppStoreInfo";

    public static ApplicationInfo? current;
    public static ApplicationInfoLoader? loader;

    public string artworkUrl100 = string.Empty;
    public List<string> ipadScreenshotUrls = [];
    public string trackName = string.Empty;
    public string description = string.Empty;
    public string trackId = string.Empty;
    public string artistId = string.Empty;
    public string version = string.Empty;
    public string bundleId = string.Empty;
    public bool updateDisabled;

    static ApplicationInfo() => WorldState.Resetting += () =>
    {
        current = null;
        loader = null;
    };

    public string name
    {
        get => trackName;
        set => trackName = value;
    }

    public string iconURL
    {
        get => artworkUrl100;
        set => artworkUrl100 = value;
    }

    public string accountId
    {
        get => artistId;
        set => artistId = value;
    }

    /// <summary>The first screenshot; setting it leaves that one alone in the list.</summary>
    public string imageURL
    {
        get => ipadScreenshotUrls.Count > 0 ? ipadScreenshotUrls[0] : string.Empty;
        set => ipadScreenshotUrls = [value];
    }

    public static string CacheFile => Path.Combine(AppFolders.Cache, fileName + ".json");

    /// <summary>The record in use: the one already read, else the cache file, else the shipped one; null when none reads.</summary>
    public static ApplicationInfo? GetCurrent()
    {
        current ??= FromCache() ?? GetCurrentFromResources(Utils.GetTargetPlatform());
        return current;
    }

    public static ApplicationInfo? GetCurrentFromResources(RuntimePlatform platform)
    {
        var resource = platform switch
        {
            RuntimePlatform.Android => AndroidResource,
            RuntimePlatform.IPhone => IosResource,
            _ => null,
        };
        if (resource is null)
            return null;
        try
        {
            var text = Content.Load<TextAsset>(resource)?.Text;
            return string.IsNullOrWhiteSpace(text) ? null : JsonRecord.FromJson<ApplicationInfo>(text);
        }
        catch (Exception e) when (e is RecordFormatException or IOException or UnauthorizedAccessException)
        {
            Utils.LogException(e, "Read AppStore Info from Resources");
            return null;
        }
    }

    private static ApplicationInfo? FromCache()
    {
        var file = CacheFile;
        try
        {
            return File.Exists(file) ? JsonRecord.FromJson<ApplicationInfo>(File.ReadAllText(file)) : null;
        }
        catch (Exception e) when (e is RecordFormatException or IOException or UnauthorizedAccessException)
        {
            Utils.LogException(e, "Read AppStore Info from Cache");
            return null;
        }
    }
}
