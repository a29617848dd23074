/*
 * Builds store page links and their referral variants as plain strings. ConstSettings picks the
 * method by platform, and ApplicationInfoLoader shares WithSlash for its lookup address.
 */
using System.Text;

namespace Vorn;

/// <summary>Store page addresses from the project settings, with the paths and query keys the stores expect.</summary>
public static class StoreLinks
{
    public static string AndroidAppPage(string appId) =>
        VornSettings.settings.android_store_url + "?id=" + Uri.EscapeDataString(appId);

    public static string IosAppPage(string storeId) =>
        WithSlash(VornSettings.settings.ios_store_url) + "app/id" + Uri.EscapeDataString(storeId);

    /// <summary>The referrer travels inside one query value, so its own separators are escaped once more.</summary>
    public static string AndroidReferral(string market, string source, string? medium, string? campaign)
    {
        // Starts with "&", so the market address must already carry a query, as AndroidAppPage
        // gives it. Source "a" with medium "b" adds "&referrer=utm_source%3Da%26utm_medium%3Db",
        // which the store decodes to "utm_source=a&utm_medium=b".
        var link = new StringBuilder(market).Append("&referrer=utm_source%3D").Append(source);
        if (!string.IsNullOrEmpty(medium))
            link.Append("%26utm_medium%3D").Append(medium);
        if (!string.IsNullOrEmpty(campaign))
            link.Append("%26utm_campaign%3D").Append(campaign);
        return link.ToString();
    }

    public static string IosReferral(string storeId, string source, string? medium, string? campaign, string? bundleName)
    {
        // The page address is itself a query value, so it is escaped whole; otherwise its own
        // separators could be read as part of the outer link.
        var link = new StringBuilder(VornSettings.settings.ios_dynamic_link_url)
            .Append("?link=").Append(Uri.EscapeDataString(IosAppPage(storeId)));
        // Both ids go in together, or neither does when there is no bundle name.
        if (!string.IsNullOrEmpty(bundleName))
            link.Append("&ibi=").Append(Uri.EscapeDataString(bundleName)).Append("&isi=").Append(Uri.EscapeDataString(storeId));
        link.Append("&utm_source=").Append(source);
        if (!string.IsNullOrEmpty(medium))
            link.Append("&utm_medium=").Append(medium);
        if (!string.IsNullOrEmpty(campaign))
            link.Append("&utm_campaign=").Append(campaign);
        return link.Append("&efr=1").ToString();
    }

    internal static string WithSlash(string address) => address.EndsWith('/') ? address : address + "/";
}
