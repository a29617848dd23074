using System.Collections.Concurrent;
using System.Reflection;
using Engine.Assets;
using Engine.Net;
using Engine.Platform;
using Services.Tests.Support;
using Vorn;
using Vorn.AssetBundles;
using Vorn.SceneManagement;

namespace Services.Tests.Bundles;

/// <summary>
/// A game running in "Town" with bundle storage on and its root on a local server, which serves whatever
/// bundles a test puts under a path. Transfers run on real sockets, so waits are bounded in real time while
/// frames step on the fixed clock.
/// </summary>
public abstract class BundlesTest : ServicesTest
{
    protected const string Town = "Town";
    protected const uint AssetsVersion = 3;
    protected const string Platform = "AndroidBundles";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly IReadOnlyList<Assembly> assemblies = TypeRegistry.Assemblies;

    protected BundlesTest(bool storageOn = true, string bundleSettings = "{ \"manifest_state\": 6, \"update_manifest_delay\": 7 }")
    {
        Server = new LocalHttpServer(path => Served.TryGetValue(path, out var reply) ? reply : LocalHttpServer.Reply.Text(404, "no such bundle"));
        // Analytics events pass the hub only on a mobile platform.
        AppInfo.Platform = RuntimePlatform.Android;
        WriteContent("ProjectSettings.json", "{ \"asset_bundle_storage_enabled\": " + (storageOn ? "true" : "false") +
            ", \"global_bundle_storage_path\": \"" + Server.Root + "\", \"custom_global_assets_version\": " + AssetsVersion +
            ", \"available_languages\": [10, 30] }");
        WriteContent("AssetBundlesSettings.json", bundleSettings);
        Network.Simulated = NetworkReachability.ReachableViaLocalAreaNetwork;
        AnalyticsManager.OnLogEvent += RecordEvent;
        TypeRegistry.Assemblies = [typeof(SceneLoaderBase).Assembly];
        FadeScreenTemplate.Register();
        Host.Registry.Add(Town, 1, _ => { });
        Host.Start(Town);
    }

    protected LocalHttpServer Server { get; }

    protected ConcurrentDictionary<string, LocalHttpServer.Reply> Served { get; } = new();

    /// <summary>The values of the "asset_bundle" field of every download event, in order.</summary>
    protected List<string> Events { get; } = [];

    /// <summary>Where a bundle of the storage lives under the server's root.</summary>
    protected static string StoragePath(string file) => "/" + Platform + "/" + AssetsVersion + "/" + file;

    protected string Address(string file) => Server.Root.TrimEnd('/') + StoragePath(file);

    /// <summary>How many requests the server got for the path.</summary>
    protected int RequestsFor(string path) => Server.Requests.Count(r => r.Path == path);

    /// <summary>A bundle holding a short silent clip for every name.</summary>
    protected static byte[] SoundBundle(string bundleName, params string[] clips)
    {
        var writer = new ContentBundleWriter(bundleName);
        foreach (var clip in clips)
            writer.Add(clip, "audio", clip + ".wav", SilentWav.Bytes());
        return writer.ToBytes();
    }

    /// <summary>Serves the bundle and answers the hashes the manifest should list for it.</summary>
    protected void Serve(string file, byte[] bytes) => Served[StoragePath(file)] = new LocalHttpServer.Reply(200, bytes);

    /// <summary>Serves the main manifest listing the files, each with its content hash.</summary>
    protected void ServeManifest(params string[] files)
    {
        var listed = files.Select(f => new KeyValuePair<string, Hash128>(f, Served.TryGetValue(StoragePath(f), out var reply) ? Hash128.Compute(reply.Body) : new Hash128(1, 0, 0, 0)));
        var bytes = new ContentBundleWriter(Platform).AddManifest(LoadManifestBundle.manifestAssetName, new BundleManifest(listed)).ToBytes();
        Served[StoragePath(Platform)] = new LocalHttpServer.Reply(200, bytes);
    }

    /// <summary>Steps frames until the condition holds, waiting for the network between frames.</summary>
    protected void StepUntil(Func<bool> condition, string what)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.Elapsed < Patience, "timed out waiting for " + what);
            Host.Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>Runs a loader to its end and answers what its listeners got.</summary>
    protected ContentBundle? Run(LoadAssetBundle loader)
    {
        var answered = false;
        ContentBundle? result = null;
        loader.OnComplete(b =>
        {
            answered = true;
            result = b;
        });
        loader.LoadAsync();
        StepUntil(() => answered || loader.isDone, "the loader " + loader.bundle_url);
        return result;
    }

    public override void Dispose()
    {
        AnalyticsManager.OnLogEvent -= RecordEvent;
        TypeRegistry.Assemblies = assemblies;
        base.Dispose();
        Server.Dispose();
    }

    private void RecordEvent(string name, Dictionary<string, object>? fields)
    {
        if (name == nameof(AnalyticsEvents.DownloadFromServer) && fields is not null && fields.TryGetValue(LoadAssetBundle.analyticsTable, out var value))
            Events.Add((string)value);
    }
}
