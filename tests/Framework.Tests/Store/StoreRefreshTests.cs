/*
 * Runs ApplicationInfo.UpdateCurrent against a local HTTP server, so real requests are made
 * without leaving the machine. The constructor points the store addresses in the held settings at
 * that server, and a test fills served with its replies. UpdateCurrent answers through a callback,
 * so the tests step the app with StepUntilServed until the answer arrives. They then check the
 * static state of ApplicationInfo, the cache file and the time stamp.
 */
using System.Collections.Concurrent;
using Engine.Core;
using Engine.Platform;
using Engine.Serialization;
using Engine.Storage;
using Framework.Tests.Support;
using Vorn;
using Vorn.AppStore;
using Vorn.Localization;

namespace Framework.Tests.Store;

/// <summary>Refreshing the store record against a store on the loopback address.</summary>
public class StoreRefreshTests : FrameworkTest
{
    /// <summary>
    /// Keyed by path with query. A concurrent map lets the server look up replies on another thread
    /// while the test adds them.
    /// </summary>
    private readonly ConcurrentDictionary<string, LocalHttpServer.Reply> served = new();
    private readonly LocalHttpServer server;

    public StoreRefreshTests()
    {
        server = new LocalHttpServer(path => served.TryGetValue(path, out var reply) ? reply : LocalHttpServer.Reply.Text(404, "not here"));
        // This loads and holds the settings before the test body runs, so a ProjectSettings.json
        // written later in a test would not be seen.
        var settings = VornSettings.settings;
        settings.android_store_url = server.Root + "store/apps/details";
        settings.ios_lookup_url = server.Root + "lookup";
    }

    public override void Dispose()
    {
        // The server is still there while the base class cleans up, and is closed last.
        base.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// "lookup" is the configured address and "us" the iOS store code for English; the rest asks
    /// for this app by its bundle id.
    /// </summary>
    private static string LookupPath => "/lookup/us/lookup?bundleId=" + AppInfo.Identifier;

    [Fact]
    public void A_record_younger_than_two_days_answers_from_the_cache_and_force_fetches()
    {
        AppInfo.Platform = RuntimePlatform.IPhone;
        Directory.CreateDirectory(AppFolders.Cache);
        File.WriteAllText(ApplicationInfo.CacheFile, """{ "trackId": "1", "trackName": "Cached" }""");
        // Stamps the cache with the current time, so the record counts as younger than two days.
        Utils.SetCurrentTimeToPref(ApplicationInfo.updateTimeStampPref);
        served[LookupPath] = LocalHttpServer.Reply.Text(200, """{ "resultCount": 1, "results": [ { "trackId": 987654, "artistId": 55, "trackName": "Fresh", "bundleId": "town.wobbo.shopping" } ] }""");

        ApplicationInfo? early = null;
        // Null means that no loader was started. The callback has already run by the time the call
        // returns, so the next line needs no stepping.
        Assert.Null(ApplicationInfo.UpdateCurrent(info => early = info, false));
        Assert.Equal("Cached", early?.name);
        Assert.Empty(server.Requests);

        var answer = Refresh(force: true);

        Assert.Equal("Fresh", answer?.name);
        // The reply holds the ids as JSON numbers, while the record keeps them as text.
        Assert.Equal("987654", answer?.trackId);
        Assert.Equal("55", answer?.accountId);
        Assert.Same(answer, ApplicationInfo.current);
        Assert.Equal("987654", JsonRecord.FromJson<ApplicationInfo>(File.ReadAllText(ApplicationInfo.CacheFile)).trackId);
        // One request in all: the unforced call made none and the forced call made one.
        Assert.Equal([LookupPath], server.Requests.Select(r => r.Path));
        Assert.Empty(Problems);
    }

    [Fact]
    public void An_old_or_missing_time_stamp_fetches_and_a_second_caller_joins_the_same_request()
    {
        AppInfo.Platform = RuntimePlatform.IPhone;
        served[LookupPath] = LocalHttpServer.Reply.Text(200, """{ "results": [ { "trackId": "3", "trackName": "Fresh" } ] }""");
        var answers = new List<ApplicationInfo?>();

        // No time stamp has been written, so the record counts as old and a fetch starts without
        // force.
        var first = ApplicationInfo.UpdateCurrent(answers.Add, false);
        var second = ApplicationInfo.UpdateCurrent(answers.Add, false);
        StepUntilServed(() => answers.Count == 2);

        Assert.NotNull(first);
        // The second call gets the loader that is already running, and its callback is added to
        // it, so one request answers both.
        Assert.Same(first, second);
        Assert.Single(server.Requests);
        Assert.Same(answers[0], answers[1]);
        // The loader is cleared once it has answered; if it stayed, later callers would join a
        // request that is over.
        Assert.Null(ApplicationInfo.loader);
    }

    /// <summary>
    /// Each row fails at another step: the HTTP status, an empty body, a list without results, and
    /// text that is not JSON. The log type differs accordingly.
    /// </summary>
    [Theory]
    [InlineData(404, "not here", LogType.Warning, "Load Application Page error:")]
    [InlineData(200, "", LogType.Error, "Application info loaded empty data")]
    [InlineData(200, """{ "results": [] }""", LogType.Error, "AppiOSLookup is empty")]
    [InlineData(200, "<html>", LogType.Exception, "Parse AppiOSLookup")]
    public void A_failed_refresh_answers_none_and_keeps_the_record_in_use(int status, string body, LogType type, string line)
    {
        AppInfo.Platform = RuntimePlatform.IPhone;
        WriteContent("iOSAppStoreInfo.json", """{ "trackId": "42" }""");
        served[LookupPath] = LocalHttpServer.Reply.Text(status, body);

        Assert.Null(Refresh(force: true));

        Assert.Contains(Problems, e => e.Type == type && e.Message.Contains(line, StringComparison.Ordinal));
        Assert.Equal("42", ApplicationInfo.GetCurrent()?.trackId);
        Assert.False(File.Exists(ApplicationInfo.CacheFile));
        // A failure does not renew the time stamp, so the record still counts as old and the next
        // update tries again.
        Assert.True(Utils.HasTimePassed(ApplicationInfo.updateTimeStampPref, ApplicationInfo.RefreshAfter, true));
    }

    [Fact]
    public void Android_refresh_fetches_the_english_app_page_with_the_package()
    {
        AppInfo.Platform = RuntimePlatform.Android;
        // The key holds the whole query, so the reply is found when id comes before hl; otherwise
        // the server answers 404.
        served["/store/apps/details?id=" + AppInfo.Identifier + "&hl=en"] = LocalHttpServer.Reply.Text(200, AndroidPages.Page("Wobbo Town"));

        var answer = Refresh(force: true);

        Assert.Equal("Wobbo Town", answer?.name);
        // The page itself does not contain the package name, so the refresh has to fill in
        // bundleId.
        Assert.Equal(AppInfo.Identifier, answer?.bundleId);
    }

    /// <summary>
    /// Android takes a language code and iOS a store country code, so Czech is "cs" on one and "cz"
    /// on the other. Hindi gets the same codes as English.
    /// </summary>
    [Theory]
    [InlineData(Languages.Language.Czech, "cs", "cz")]
    [InlineData(Languages.Language.Swedish, "sv", "se")]
    [InlineData(Languages.Language.German, "de", "de")]
    [InlineData(Languages.Language.English, "en", "us")]
    [InlineData(Languages.Language.Hindi, "en", "us")]
    public void Store_language_codes(Languages.Language language, string android, string ios)
    {
        Assert.Equal(android, ApplicationInfoLoader.GetLanguageISO2(language, RuntimePlatform.Android));
        Assert.Equal(ios, ApplicationInfoLoader.GetLanguageISO2(language, RuntimePlatform.IPhone));
    }

    private ApplicationInfo? Refresh(bool force)
    {
        // A failed refresh answers null, so the answer alone cannot show that the callback has
        // run.
        var done = false;
        ApplicationInfo? answer = null;
        // Expects a loader, so this helper suits calls that really fetch; an answer from the cache
        // returns null and would fail here.
        Assert.NotNull(ApplicationInfo.UpdateCurrent(info => (answer, done) = (info, true), force));
        StepUntilServed(() => done);
        return answer;
    }
}
