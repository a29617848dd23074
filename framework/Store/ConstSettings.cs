using Engine.Platform;
using Engine.Storage;
using Vorn.AppStore;

namespace Vorn;

/// <summary>
/// The framework's version, the app's own store links with referral parameters, version texts as numbers and
/// the local file of a promo icon. The store addresses come from the project settings.
/// </summary>
public static class ConstSettings
{
    public const string version = "7.9.5";
    public const string cacheIconsFolder = "VornPromo";

    private const string OwnSource = "OpenSelf";
    private const string OwnMedium = "vorn_referral";

    public static string GetApplicationAlias() => GetApplicationAlias(Utils.GetTargetPlatform());

    /// <summary>The package identifier, except on iOS, where it is the store id of a record of this very app ("" without one).</summary>
    public static string GetApplicationAlias(RuntimePlatform platform)
    {
        var bundle = Utils.GetApplicationBundle(platform);
        if (platform != RuntimePlatform.IPhone)
            return bundle;
        var current = ApplicationInfo.GetCurrent();
        return current is not null && current.bundleId == bundle && !string.IsNullOrEmpty(current.trackId)
            ? current.trackId
            : string.Empty;
    }

    public static string GetApplicationMarketURL()
    {
        var alias = GetApplicationAlias();
        return GetUTMLink(alias, OwnSource, OwnMedium, null, alias);
    }

    /// <summary>Opens the app's own store page with the desktop's link opener; false when there is no link or it was refused.</summary>
    public static bool OpenApplicationMarket()
    {
        var url = GetApplicationMarketURL();
        return !string.IsNullOrEmpty(url) && ExternalLinks.Open(url);
    }

    public static string GetUTMLink(string? app_alias, string? utm_source, string? utm_medium, string? utm_campaign, string? bundleName)
    {
        var market = GetMarketURL(app_alias);
        if (string.IsNullOrEmpty(market) || string.IsNullOrEmpty(utm_source))
            return market;
        return Utils.GetTargetPlatform() switch
        {
            RuntimePlatform.IPhone => StoreLinks.IosReferral(app_alias!, utm_source, utm_medium, utm_campaign, bundleName),
            RuntimePlatform.WindowsDesktop or RuntimePlatform.MacDesktop => market,
            _ => StoreLinks.AndroidReferral(market, utm_source, utm_medium, utm_campaign),
        };
    }

    public static string GetMarketURL(string? app_alias)
    {
        if (app_alias is null || app_alias.Length < 2)
        {
            VornDebug.Game.Error("ConstSettings: GetMarketURL( app_alias ) is empty");
            return string.Empty;
        }

        return Utils.GetTargetPlatform() switch
        {
            RuntimePlatform.IPhone => StoreLinks.IosAppPage(app_alias),
            RuntimePlatform.WindowsDesktop or RuntimePlatform.MacDesktop => string.Empty,
            _ => StoreLinks.AndroidAppPage(app_alias),
        };
    }

    public static uint GetVersionNumber() => VersionNumber.Of(AppInfo.Version);

    public static uint GetVersionNumber(string? version_str) => VersionNumber.Of(version_str);

    /// <summary>
    /// The promo icon's file under the data folder's "VornPromo", named after the alias up to its first slash;
    /// null for an empty alias, for a name that is no plain file name, or when the folder cannot be made.
    /// </summary>
    public static string? GetStorageIconPath(string? alias)
    {
        if (string.IsNullOrEmpty(alias))
            return null;
        var slash = alias.IndexOf('/');
        var name = slash >= 0 ? alias[..slash] : alias;
        if (name.Length == 0 || name is "." or ".." || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || name.Contains('\\'))
            return null;
        try
        {
            var folder = Path.Combine(AppFolders.Data, cacheIconsFolder);
            Directory.CreateDirectory(folder);
            return Path.Combine(folder, name + ".png");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Utils.LogException(e, "Create storage icon");
            return null;
        }
    }
}
