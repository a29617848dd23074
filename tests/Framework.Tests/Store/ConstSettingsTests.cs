/*
 * Checks the store links, version numbers and icon paths that ConstSettings gives out. Links
 * depend on AppInfo.Platform: Android uses the package name, while iOS needs the trackId of a
 * shipped record that belongs to this app. An alias that is missing or too short gives an empty
 * string and an error line in Logged. Opening a link goes through ExternalLinks, whose Launcher
 * the tests replace so that no browser starts.
 */
using Engine.Core;
using Engine.Platform;
using Engine.Storage;
using Framework.Tests.Support;
using Vorn;

namespace Framework.Tests.Store;

public class ConstSettingsTests : FrameworkTest
{
    [Fact]
    public void Android_own_store_link_is_the_deep_link_with_the_package_and_the_referral_without_a_campaign()
    {
        AppInfo.Platform = RuntimePlatform.Android;

        // The referral is a single query value, so its inner "=" and "&" are escaped as %3D and
        // %26. Decoded, it reads utm_source=OpenSelf&utm_medium=vorn_referral.
        Assert.Equal(
            StoreAddresses.AndroidAppPage + "?id=" + AppInfo.Identifier + "&referrer=utm_source%3D" + "OpenSelf" + "%26utm_medium%3D" + "vorn_referral",
            ConstSettings.GetApplicationMarketURL());
        Assert.Empty(Problems);
    }

    [Fact]
    public void Ios_without_a_record_gives_no_link_and_logs_the_error_line()
    {
        AppInfo.Platform = RuntimePlatform.IPhone;

        // No iOSAppStoreInfo.json was written, so there is no store id to build a link from.
        Assert.Equal(string.Empty, ConstSettings.GetApplicationMarketURL());
        Assert.Contains(Logged, e => e.Type == LogType.Error && e.Message.EndsWith("ConstSettings: GetMarketURL( app_alias ) is empty", StringComparison.Ordinal));
    }

    [Fact]
    public void Ios_link_goes_through_the_dynamic_link_to_the_app_page_of_the_store_id()
    {
        AppInfo.Platform = RuntimePlatform.IPhone;
        WriteContent("iOSAppStoreInfo.json", """{ "trackId": "123456", "bundleId": "town.wobbo.shopping" }""");

        // The app page address travels as the value of "link", so it is escaped as a whole. Both
        // ibi and isi carry the store id, not the bundle id.
        Assert.Equal(
            StoreAddresses.IosDynamicLink + "?link=" + Uri.EscapeDataString(StoreAddresses.IosStore + "app/id123456") +
            "&ibi=123456&isi=123456&utm_source=OpenSelf&utm_medium=vorn_referral&efr=1",
            ConstSettings.GetApplicationMarketURL());
        // GetMarketURL gives the bare app page, without the dynamic link and the utm parts around
        // it.
        Assert.Equal(StoreAddresses.IosStore + "app/id123456", ConstSettings.GetMarketURL("123456"));
    }

    [Fact]
    public void A_record_of_another_app_gives_no_ios_alias()
    {
        AppInfo.Platform = RuntimePlatform.IPhone;
        // The bundleId differs from AppInfo.Identifier, so the trackId is not used, although it is
        // well formed.
        WriteContent("iOSAppStoreInfo.json", """{ "trackId": "123456", "bundleId": "some.other.app" }""");

        Assert.Equal(string.Empty, ConstSettings.GetApplicationAlias());
    }

    /// <summary>
    /// Linux shares the Android page address; Windows and Mac have no store page and give an empty
    /// string.
    /// </summary>
    [Theory]
    [InlineData(RuntimePlatform.WindowsDesktop, "")]
    [InlineData(RuntimePlatform.MacDesktop, "")]
    [InlineData(RuntimePlatform.LinuxDesktop, StoreAddresses.AndroidAppPage + "?id=my.app")]
    public void Desktop_store_links(RuntimePlatform platform, string link)
    {
        AppInfo.Platform = platform;

        Assert.Equal(link, ConstSettings.GetMarketURL("my.app"));
    }

    /// <summary>
    /// The source decides whether there is a referral: without it medium and campaign are dropped
    /// too, whereas a missing medium leaves out just its own part.
    /// </summary>
    [Theory]
    [InlineData("src", "med", "camp", "&referrer=utm_source%3Dsrc%26utm_medium%3Dmed%26utm_campaign%3Dcamp")]
    [InlineData("src", null, "camp", "&referrer=utm_source%3Dsrc%26utm_campaign%3Dcamp")]
    [InlineData(null, "med", "camp", "")]
    public void Android_referral_parts_appear_only_when_given(string? source, string? medium, string? campaign, string referral)
    {
        AppInfo.Platform = RuntimePlatform.Android;

        Assert.Equal(StoreAddresses.AndroidAppPage + "?id=my.app" + referral, ConstSettings.GetUTMLink("my.app", source, medium, campaign, null));
    }

    [Fact]
    public void An_alias_shorter_than_two_characters_gives_no_link()
    {
        // One character is below the minimum of two, so the alias is turned down with one error
        // line.
        Assert.Equal(string.Empty, ConstSettings.GetMarketURL("x"));
        Assert.Single(Logged, e => e.Type == LogType.Error);
    }

    [Fact]
    public void Opening_the_store_page_hands_the_https_link_to_the_opener()
    {
        AppInfo.Platform = RuntimePlatform.Android;
        var opened = new List<string>();
        // Records the address instead of starting a program. Single also fails the test if the
        // link is passed as more than one argument.
        ExternalLinks.Launcher = start => opened.Add(start.ArgumentList.Single());

        Assert.True(ConstSettings.OpenApplicationMarket());
        Assert.Equal([ConstSettings.GetApplicationMarketURL()], opened);
    }

    [Fact]
    public void A_store_setting_that_is_not_a_web_address_is_refused_not_opened()
    {
        AppInfo.Platform = RuntimePlatform.Android;
        // Changes the held settings object in place; the link is built from this field, so it gets
        // the market scheme.
        VornSettings.settings.android_store_url = "market://details";
        // The refusal has to come before the launcher is called, so this one throws if it is
        // reached.
        ExternalLinks.Launcher = _ => throw new InvalidOperationException("must not open");

        Assert.False(ConstSettings.OpenApplicationMarket());
        Assert.Contains(Logged, e => e.Type == LogType.Warning && e.Message.StartsWith("ExternalLinks | refused", StringComparison.Ordinal));
    }

    /// <summary>
    /// Same rule as VersionNumber.Of: joined digits, so 2, 10 and 1 give 2101, and 1 when there are
    /// none.
    /// </summary>
    [Theory]
    [InlineData("2.10.1", 2101u)]
    [InlineData("no digits", 1u)]
    public void Version_numbers(string text, uint number) => Assert.Equal(number, ConstSettings.GetVersionNumber(text));

    [Fact]
    public void Storage_icon_is_named_after_the_alias_up_to_its_first_slash()
    {
        var path = ConstSettings.GetStorageIconPath("town.wobbo.pizza/extra/part");

        Assert.Equal(Path.Combine(AppFolders.Data, "VornPromo", "town.wobbo.pizza.png"), path);
        // Asking for the path also creates the folder, so a caller can write the icon straight
        // away.
        Assert.True(Directory.Exists(Path.Combine(AppFolders.Data, "VornPromo")));
    }

    /// <summary>
    /// "/leading" has nothing before its first slash, and ".." names the parent folder and not a
    /// file, so neither can become an icon name.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("/leading")]
    [InlineData("..")]
    public void Storage_icon_of_no_usable_name_is_none(string? alias) => Assert.Null(ConstSettings.GetStorageIconPath(alias));

    [Fact]
    public void Storage_icon_folder_that_cannot_be_made_is_logged_and_gives_none()
    {
        Directory.CreateDirectory(AppFolders.Data);
        // A file with the folder's name makes creating the directory fail. The exception is caught
        // and logged, and the caller gets null.
        File.WriteAllText(Path.Combine(AppFolders.Data, "VornPromo"), "a file where the folder should be");

        Assert.Null(ConstSettings.GetStorageIconPath("town.wobbo.pizza"));
        Assert.Single(Logged, e => e.Type == LogType.Exception && e.Message.StartsWith("CatchedException: Create storage icon", StringComparison.Ordinal));
    }
}
