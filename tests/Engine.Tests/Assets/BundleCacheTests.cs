/*
 * Exercises the on-disk cache of downloaded bundles against a local HTTP server. Each test fetches
 * an address with a version, then reads the server's request count to tell a download from a cache
 * hit. Cached copies are found by file name and version, so two addresses ending in the same name
 * share them. Some tests damage the files under the version's folder between two fetches and
 * expect the copy to be dropped and fetched anew.
 */
using System.Text;
using Engine.Assets;
using Engine.Core;
using Engine.Net;
using Engine.Tests.Net;
using TestSupport;

namespace Engine.Tests.Assets;

public class BundleCacheTests : NetTest
{
    /// <summary>
    /// Both versions get these same bytes; the version is part of the cache key and is not read
    /// from the body.
    /// </summary>
    private static readonly byte[] Bundle = new ContentBundleWriter("english.locale").AddText("greeting", "Привет").ToBytes();
    private static readonly Hash128 Version1 = new(0, 0, 0, 1);
    private static readonly Hash128 Version2 = new(0, 0, 0, 2);

    public BundleCacheTests()
        : base(Route)
    {
    }

    private string Main => Server.Root + "LinuxDesktopBundles/7/english.locale";

    private string Alternative => Server.Root + "alt/english.locale";

    /// <summary>
    /// Static because it is passed to the base constructor, before the instance can be used. Every
    /// path but the two named ones gets the bundle, so Main and Alternative need no entries of
    /// their own.
    /// </summary>
    private static LocalHttpServer.Reply Route(string path) => path switch
    {
        "/page/english.locale" => LocalHttpServer.Reply.Ok("<html>a login page</html>"),
        "/missing/english.locale" => new LocalHttpServer.Reply(404, Encoding.UTF8.GetBytes("nope")),
        _ => new LocalHttpServer.Reply(200, Bundle),
    };

    private WebRequest Fetch(string url, Hash128 version)
    {
        var request = WebRequest.GetBundle(url, version).Send();
        Finish(request);
        return request;
    }

    /// <summary>
    /// Mirrors the cache's layout, file name and then version, so that tests can reach the "bundle"
    /// and "record.json" files inside. A change of layout must be made here too.
    /// </summary>
    private string CachedFolder(Hash128 version) => Path.Combine(BundleCache.Folder, "english.locale", version.ToString());

    [Fact]
    public void A_bundle_is_downloaded_once_and_then_served_from_the_cache()
    {
        Assert.False(BundleCache.IsVersionCached(Main, Version1));
        var first = Fetch(Main, Version1);
        Assert.Equal(WebRequestResult.Success, first.Result);
        Assert.Equal("Привет", first.Bundle?.LoadAsset<TextAsset>("greeting")?.Text);
        Assert.Single(Server.Requests);
        Assert.True(BundleCache.IsVersionCached(Main, Version1));

        // A cache hit looks like a finished download: status 200, progress 1 and the full byte
        // count, while the server still has a single request. Each request yields its own bundle
        // object.
        var second = Fetch(Main, Version1);
        Assert.Equal(WebRequestResult.Success, second.Result);
        Assert.Equal(200, second.ResponseCode);
        Assert.Equal(1f, second.Progress);
        Assert.Equal(Bundle.Length, second.DownloadedBytes);
        Assert.Equal("Привет", second.Bundle?.LoadAsset<TextAsset>("greeting")?.Text);
        Assert.NotSame(first.Bundle, second.Bundle);

        // The cache goes by file name, so the same version from another server is found too.
        Assert.True(BundleCache.IsVersionCached(Alternative, Version1));
        Fetch(Alternative, Version1);
        Assert.Single(Server.Requests);
        Assert.Empty(Problems);
    }

    [Fact]
    public void Versions_are_kept_apart_and_cleared_by_name_or_address()
    {
        Fetch(Main, Version1);
        Fetch(Alternative, Version2);
        Assert.Equal(2, Server.Requests.Count);
        Assert.True(BundleCache.IsVersionCached(Main, Version1));
        Assert.True(BundleCache.IsVersionCached(Main, Version2));

        // Clearing by address goes by where a copy came from: version 2, fetched from Alternative,
        // is dropped, while version 1 from Main stays although both share a file name.
        Assert.True(BundleCache.ClearCachedAddress(Alternative));
        Assert.True(BundleCache.IsVersionCached(Main, Version1));
        Assert.False(BundleCache.IsVersionCached(Main, Version2));

        // Version 2 must be back in the cache before the other versions are cleared, or the check
        // that it is kept would have nothing to find.
        Fetch(Main, Version2);
        Assert.True(BundleCache.ClearOtherCachedVersions("english.locale", Version2));
        Assert.False(BundleCache.IsVersionCached(Main, Version1));
        Assert.True(BundleCache.IsVersionCached(Main, Version2));

        Assert.True(BundleCache.ClearAllCachedVersions(Main));
        Assert.False(BundleCache.IsVersionCached(Main, Version2));
        Assert.Empty(Problems);
    }

    /// <summary>
    /// Each case pairs a label with an action that spoils one file in an already filled version
    /// folder. The last one leaves JSON that stops after a key.
    /// </summary>
    public static TheoryData<string, Action<string>> Damage => new()
    {
        { "a flipped byte", folder => Flip(Path.Combine(folder, "bundle")) },
        { "a cut-off file", folder => Cut(Path.Combine(folder, "bundle")) },
        { "a lost file", folder => File.Delete(Path.Combine(folder, "bundle")) },
        { "a lost record", folder => File.Delete(Path.Combine(folder, "record.json")) },
        { "a garbled record", folder => File.WriteAllText(Path.Combine(folder, "record.json"), "{\"Url\":") },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_cached_copy_is_discarded_and_downloaded_again(string kind, Action<string> damage)
    {
        Fetch(Main, Version1);
        damage(CachedFolder(Version1));

        // The query itself verifies the copy: it logs one warning, deletes the folder and answers
        // false, so the next fetch has to go to the server.
        Assert.False(BundleCache.IsVersionCached(Main, Version1), kind);
        Assert.Single(Logged, e => e.Type == LogType.Warning && e.Message.Contains("discarded"));
        Assert.False(Directory.Exists(CachedFolder(Version1)));

        var again = Fetch(Main, Version1);
        Assert.Equal(2, Server.Requests.Count);
        Assert.Equal("Привет", again.Bundle?.LoadAsset<TextAsset>("greeting")?.Text);
        Assert.True(BundleCache.IsVersionCached(Main, Version1));
    }

    [Fact]
    public void A_request_never_loads_a_damaged_copy()
    {
        Fetch(Main, Version1);
        // No cache query runs between the damage and the fetch, so here the request has to find
        // the mismatch by itself.
        Flip(Path.Combine(CachedFolder(Version1), "bundle"));

        var again = Fetch(Main, Version1);
        Assert.Equal(2, Server.Requests.Count);
        Assert.Equal("Привет", again.Bundle?.LoadAsset<TextAsset>("greeting")?.Text);
        Assert.Single(Logged, e => e.Type == LogType.Warning && e.Message.Contains("hash does not match"));
    }

    [Fact]
    public void A_body_that_is_not_a_bundle_is_not_cached()
    {
        // A 200 reply with an HTML body is still a successful request; what shows the trouble is
        // the null bundle and the warning. Main can be used for the cache query because it has the
        // same file name.
        var page = Fetch(Server.Root + "page/english.locale", Version1);
        Assert.Equal(WebRequestResult.Success, page.Result);
        Assert.Null(page.Bundle);
        Assert.Contains(Logged, e => e.Type == LogType.Warning && e.Message.Contains("not a bundle"));
        Assert.False(BundleCache.IsVersionCached(Main, Version1));

        var missing = Fetch(Server.Root + "missing/english.locale", Version1);
        Assert.Equal(404, missing.ResponseCode);
        Assert.Null(missing.Bundle);
        Assert.False(BundleCache.IsVersionCached(Main, Version1));
    }

    [Fact]
    public void An_address_cannot_steer_the_cache_outside_its_folder()
    {
        // The encoded slashes do not split the address, so its last segment is
        // "..%2F..%2F..%2Fescaped", and decoding turns that into a climbing path. The copy is
        // still found by address, yet no stored path contains "escaped".
        var sneaky = Server.Root + "x/..%2F..%2F..%2Fescaped";
        Assert.Equal("../../../escaped", BundleCache.FileNameOf(sneaky));
        Fetch(sneaky, Version1);
        Assert.True(BundleCache.IsVersionCached(sneaky, Version1));
        var files = Directory.GetFiles(Folder, "*", SearchOption.AllDirectories);
        Assert.All(files, f => Assert.StartsWith(BundleCache.Folder, f));
        Assert.DoesNotContain(files, f => f.Contains("escaped"));
    }

    private static void Flip(string path)
    {
        var bytes = File.ReadAllBytes(path);
        // Inverts all bits of the middle byte and keeps the length, so a size check alone would
        // not notice.
        bytes[bytes.Length / 2] ^= 0xFF;
        File.WriteAllBytes(path, bytes);
    }

    private static void Cut(string path)
    {
        var bytes = File.ReadAllBytes(path);
        File.WriteAllBytes(path, bytes[..^10]);
    }
}
