/*
 * Follows a bundle loader from request to answer: caching and reuse, refused content, the two
 * timeouts, the switch to a second server, and disposal. Each test decides what the local server
 * replies, runs a loader from Loader, and then compares the analytics events, the request count or
 * the log. Transfers take real time while the loader's timeouts follow stepped frames, so the
 * timeout tests first wait with StepUntil for the network to reach a known state and only then
 * skip ahead with StepSeconds.
 */
using Engine.Assets;
using Vorn;
using Vorn.AssetBundles;

namespace Services.Tests.Bundles;

public class DownloadTests : BundlesTest
{
    /// <summary>
    /// Hides System.IO.File inside this class, so file access here spells out the full name.
    /// </summary>
    private const string File = "english.locale";

    /// <summary>
    /// Without the app update a failed load comes to an end; on the Android platform set by the
    /// base class it could otherwise wait for ever. With 0 attempts the first counted failure is
    /// final.
    /// </summary>
    private LoadAssetBundle Loader(int attempts = 0) =>
        new LoadAssetBundle(Address(File)).SetVersion(5).AllowRestartAfterError(attempts).AllowUpdateApp(false);

    [Fact]
    public void A_downloaded_bundle_is_cached_and_the_next_start_uses_it_without_started_or_done_events()
    {
        Serve(File, SoundBundle("english.locale", "hello"));

        var first = Run(Loader());
        Assert.NotNull(first);
        Assert.True(first!.Contains("hello"));
        Assert.Equal(["Started", "Done"], Events);
        first.Unload(true);

        Events.Clear();
        var second = Run(Loader());
        Assert.NotNull(second);
        Assert.Empty(Events);
        Assert.Equal(1, RequestsFor(StoragePath(File)));
    }

    [Fact]
    public void A_cached_copy_that_no_longer_matches_its_record_is_fetched_again()
    {
        Serve(File, SoundBundle("english.locale", "hello"));
        Run(Loader())!.Unload(true);
        var cached = Directory.GetFiles(BundleCache.Folder, "bundle", SearchOption.AllDirectories).Single();
        var bytes = System.IO.File.ReadAllBytes(cached);
        // Flipping the last byte keeps the length, so only the hash can give the damage away.
        bytes[^1] ^= 0xFF;
        System.IO.File.WriteAllBytes(cached, bytes);

        var again = Run(Loader());

        Assert.NotNull(again);
        Assert.Equal(2, RequestsFor(StoragePath(File)));
        Assert.Contains(Logged, e => e.Message.Contains("was discarded: its hash does not match its record"));
    }

    [Fact]
    public void A_file_that_is_not_a_bundle_is_refused_with_a_reason_and_counted_as_a_failed_attempt()
    {
        Served[StoragePath(File)] = LocalHttpServer.Reply.Ok("<html>not a bundle</html>");

        var result = Run(Loader());

        Assert.Null(result);
        Assert.Contains(Logged, e => e.Message.Contains("is not a bundle and was not cached"));
        Assert.Equal(["Started", "Bundle is Null|Code:200"], Events);
        // The address and version must be those Loader uses, or the check would ask about a
        // different entry and pass for nothing.
        Assert.False(new LoadAssetBundle(Address(File)).SetVersion(5).IsCached());
    }

    [Fact]
    public void Frozen_progress_for_35_seconds_is_given_up_as_a_timeout()
    {
        var body = SoundBundle("english.locale", "hello");
        using var release = new SemaphoreSlim(0);
        Served[StoragePath(File)] = new LocalHttpServer.Reply(200, body, HoldAfter: body.Length / 2, Release: release);
        var loader = Loader();
        var answered = false;
        loader.OnComplete(_ => answered = true).LoadAsync();
        StepUntil(() => loader.progress > 0f, "the first half of the body");

        // The body stays frozen because the semaphore is not released. The 34 s and then 2 s
        // straddle the 35 s limit.
        Host.StepSeconds(34f);
        Assert.False(answered);
        Host.StepSeconds(2f);

        Assert.True(answered);
        Assert.Equal(["Started", "Timeout"], Events);
    }

    [Fact]
    public void A_server_that_never_answers_is_given_up_after_30_seconds()
    {
        Served[StoragePath(File)] = LocalHttpServer.Reply.Silence;
        var loader = Loader();
        var answered = false;
        loader.OnComplete(_ => answered = true).LoadAsync();
        StepUntil(() => Server.Requests.Count > 0, "the request");

        Host.StepSeconds(31f);

        Assert.True(answered);
        Assert.Equal(["Started", "Request timeout"], Events);
    }

    [Fact]
    public void The_first_server_error_switches_once_to_the_alternative_root_and_errors_there_are_counted()
    {
        using var alternative = new LocalHttpServer(_ => LocalHttpServer.Reply.Text(500, "down"));
        BundlesManager.settings!.global_bundle_storage_alernativePath = alternative.Root;
        Served[StoragePath(File)] = LocalHttpServer.Reply.Text(500, "down");
        var loader = Loader(attempts: 1);
        var answered = false;
        loader.OnComplete(_ => answered = true).LoadAsync();

        StepUntil(() => alternative.Requests.Count == 1, "the alternative root");
        Assert.True(LoadAssetBundle.isUsingAlternativeServer);
        // The error from the main root only caused the switch and cost no attempt. The first error
        // at the new root then brings the count to 0 and is retried after retryPause; the second
        // ends the load.
        Assert.Equal(1, loader.attempts_left);
        StepUntil(() => loader.attempts_left == 0, "the first counted error");
        Host.StepSeconds(LoadAssetBundle.retryPause);
        StepUntil(() => answered, "the end of the attempts");

        Assert.Equal(1, RequestsFor(StoragePath(File)));
        Assert.Equal(2, alternative.Requests.Count);
        var error = Assert.Single(Events, e => e.EndsWith("|Code:500", StringComparison.Ordinal));
        Assert.Equal(["Started", "Change server", error], Events);

        // The switch is static, so a new loader goes straight to the alternative root and the main
        // one keeps its single request.
        var later = Run(Loader());
        Assert.Null(later);
        Assert.Equal(1, RequestsFor(StoragePath(File)));
    }

    [Fact]
    public void A_loader_disposed_during_the_download_stops_without_calling_its_listeners()
    {
        using var release = new SemaphoreSlim(0);
        var body = SoundBundle("english.locale", "hello");
        Served[StoragePath(File)] = new LocalHttpServer.Reply(200, body, HoldAfter: 10, Release: release);
        var loader = Loader();
        var called = false;
        loader.OnComplete(_ => called = true).LoadAsync();
        StepUntil(() => loader.progress > 0f, "the first bytes");

        loader.Dispose();
        // Lets the held rest of the body through, so that a completion arriving late could show in
        // the 30 frames that follow.
        release.Release();
        Host.Step(30);

        Assert.False(called);
        Assert.Equal(["Started"], Events);
    }
}
