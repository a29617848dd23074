/*
 * Checks where ApplicationInfo finds the current store record: in the cache file first, then in
 * the JSON file shipped for the platform. GetCurrent keeps its result in the static current, so
 * tests set the platform and write the files before calling it. Other tests cover the imageURL
 * property and the records in the repository's content folder.
 */
using Engine.Core;
using Engine.Platform;
using Engine.Serialization;
using Framework.Tests.Support;
using TestSupport;
using Vorn.AppStore;

namespace Framework.Tests.Store;

public class ApplicationInfoTests : FrameworkTest
{
    private const string Shipped = """{ "trackName": "Shipped", "trackId": "42", "bundleId": "town.wobbo.shopping" }""";

    [Fact]
    public void The_cache_file_wins_over_the_shipped_record()
    {
        AppInfo.Platform = RuntimePlatform.IPhone;
        WriteContent("iOSAppStoreInfo.json", Shipped);
        WriteCache(new ApplicationInfo { trackName = "Cached", trackId = "7" });

        Assert.Equal("Cached", ApplicationInfo.GetCurrent()?.name);
        // The record is kept in current, so a later call returns the same object and not a new
        // copy read from disk.
        Assert.Same(ApplicationInfo.current, ApplicationInfo.GetCurrent());
    }

    [Fact]
    public void A_corrupt_cache_file_falls_back_to_the_shipped_record_and_is_logged_once()
    {
        AppInfo.Platform = RuntimePlatform.IPhone;
        WriteContent("iOSAppStoreInfo.json", Shipped);
        Directory.CreateDirectory(Path.GetDirectoryName(ApplicationInfo.CacheFile)!);
        // The JSON breaks off after the colon, so reading the cache throws and the shipped record
        // is used.
        File.WriteAllText(ApplicationInfo.CacheFile, "{ \"trackName\": ");

        Assert.Equal("Shipped", ApplicationInfo.GetCurrent()?.name);
        // The second call must answer from the kept record; reading the broken cache again would
        // log a second problem.
        Assert.Equal("Shipped", ApplicationInfo.GetCurrent()?.name);
        Assert.Single(Problems);
        Assert.StartsWith("CatchedException: Read AppStore Info from Cache", Problems.Single().Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// On Linux the result is null even though the Android file exists, because desktop has no
    /// shipped record of its own.
    /// </summary>
    [Theory]
    [InlineData(RuntimePlatform.Android, "AndroidAppStoreInfo.json", true)]
    [InlineData(RuntimePlatform.IPhone, "iOSAppStoreInfo.json", true)]
    [InlineData(RuntimePlatform.LinuxDesktop, "AndroidAppStoreInfo.json", false)]
    public void Each_mobile_platform_reads_its_own_shipped_record(RuntimePlatform platform, string file, bool found)
    {
        WriteContent(file, Shipped);

        Assert.Equal(found, ApplicationInfo.GetCurrentFromResources(platform) is not null);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("[1, 2]")]
    public void An_empty_or_broken_shipped_record_gives_none(string text)
    {
        WriteContent("AndroidAppStoreInfo.json", text);

        Assert.Null(ApplicationInfo.GetCurrentFromResources(RuntimePlatform.Android));
        // Blank text counts as no record and is not logged. "[1, 2]" is valid JSON but not an
        // object, so it is logged once.
        Assert.Equal(text.Trim().Length > 0 ? 1 : 0, Problems.Count());
    }

    [Fact]
    public void Setting_the_image_leaves_it_alone_in_the_screenshot_list()
    {
        var info = new ApplicationInfo { ipadScreenshotUrls = ["a", "b"] };

        // The setter replaces the whole list: "a" and "b" are gone afterwards. On a new record the
        // getter gives an empty string, not null.
        info.imageURL = "c";

        Assert.Equal(["c"], info.ipadScreenshotUrls);
        Assert.Equal(string.Empty, new ApplicationInfo().imageURL);
    }

    [Fact]
    public void Both_shipped_records_belong_to_this_app_and_the_ios_one_has_a_store_id()
    {
        // Reads the repository's own files, not the content folder of the test.
        var content = RepositoryFolder.Content;
        foreach (var file in new[] { "AndroidAppStoreInfo.json", "iOSAppStoreInfo.json" })
        {
            var record = JsonRecord.FromJson<ApplicationInfo>(File.ReadAllText(Path.Combine(content, file)));
            Assert.Equal(AppInfo.Identifier, record.bundleId);
            Assert.False(string.IsNullOrEmpty(record.name));
        }

        // The iOS store link is built from trackId as "app/id" and the number, so it must be all
        // digits.
        Assert.Matches("^[0-9]+$", JsonRecord.FromJson<ApplicationInfo>(File.ReadAllText(Path.Combine(content, "iOSAppStoreInfo.json"))).trackId);
    }

    private static void WriteCache(ApplicationInfo info)
    {
        // The cache folder may not exist yet, and WriteAllText does not create it.
        Directory.CreateDirectory(Path.GetDirectoryName(ApplicationInfo.CacheFile)!);
        File.WriteAllText(ApplicationInfo.CacheFile, JsonRecord.ToJson(info));
    }
}
