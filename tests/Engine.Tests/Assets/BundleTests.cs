/*
 * Covers content bundles from writing to unloading: packed files holding named assets, each with a
 * kind that decides how it is read. Tests write a bundle into a temporary folder, load it directly
 * or through an operation that host steps complete, and ask for assets by name and type. Further
 * cases feed in damaged files and check that nothing loads and that each attempt logs one problem.
 * Loaded bundles are kept in a global list, which unloading and a world reset empty.
 */
using System.Collections;
using System.IO.Compression;
using System.Text;
using Engine.Assets;
using Engine.Core;
using Engine.Tests.Support;

namespace Engine.Tests.Assets;

public class BundleTests : EngineTest
{
    /// <summary>
    /// xUnit creates a new instance for each test, so each has its own folder and file names may
    /// repeat between tests.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("bundles-").FullName;

    public override void Dispose()
    {
        // The base teardown runs first, so the engine is done before the files under it disappear.
        base.Dispose();
        Directory.Delete(folder, true);
    }

    /// <summary>
    /// "apple" appears twice on purpose, as a sprite and as a text: a name need only be unique
    /// within its kind, and the requested type picks the entry. Tests also rely on the order of the
    /// entries.
    /// </summary>
    private static ContentBundleWriter Sample() => new ContentBundleWriter("english.locale")
        .AddText("Greeting", "Привет")
        .AddData("prices", "{\"maxPrice\":4,\"goods\":[\"apple\",\"pear\"]}")
        .Add("apple", "fakesprite", "art/apple.sprite", Encoding.ASCII.GetBytes("32x16"))
        .Add("pear", "fakesprite", "art/pear.sprite", Encoding.ASCII.GetBytes("8x8"))
        .Add("apple", "text", "apple.txt", Encoding.UTF8.GetBytes("an apple"));

    private string Write(ContentBundleWriter writer, string name = "english.locale")
    {
        var path = Path.Combine(folder, name);
        writer.WriteTo(path);
        return path;
    }

    [Fact]
    public void Assets_load_by_name_and_type_once_each()
    {
        var bundle = ContentBundle.LoadFromFile(Write(Sample()));
        Assert.NotNull(bundle);
        Assert.Equal("english.locale", bundle.Name);
        Assert.Equal(["Greeting", "prices", "apple", "pear", "apple"], bundle.GetAllAssetNames());
        Assert.Contains(bundle, ContentBundle.AllLoaded);

        var greeting = bundle.LoadAsset<TextAsset>("greeting");
        Assert.Equal("Привет", greeting?.Text);
        Assert.Equal("Greeting", greeting?.Name);
        // Lookup ignores case, and a repeated load returns the same object instead of reading the
        // entry again.
        Assert.Same(greeting, bundle.LoadAsset<TextAsset>("GREETING"));

        Assert.Equal(32, bundle.LoadAsset<FakeSprite>("apple")?.Width);
        Assert.Equal("an apple", bundle.LoadAsset<TextAsset>("apple")?.Text);
        // A name that exists under another kind gives null, like an absent name, and neither logs
        // a problem.
        Assert.Null(bundle.LoadAsset<FakeSprite>("Greeting"));
        Assert.Null(bundle.LoadAsset<TextAsset>("absent"));
        Assert.True(bundle.Contains("PEAR"));
        Assert.False(bundle.Contains("plum"));
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_data_asset_becomes_the_type_asked_for_and_hears_that_it_loaded()
    {
        var bundle = ContentBundle.LoadFromFile(Write(Sample()))!;
        // Order matters here. The entry holds only JSON, so a request for the base type has no
        // concrete type to create and gives null; once Prices has been made, the same request at
        // the end returns that object.
        Assert.Null(bundle.LoadAsset<DataAsset>("prices"));
        var prices = bundle.LoadAsset<Prices>("prices");
        Assert.NotNull(prices);
        Assert.Equal(4, prices.maxPrice);
        Assert.Equal(["apple", "pear"], prices.goods);
        Assert.Same(prices, bundle.LoadAsset<Prices>("prices"));
        // Two loads have been made by now, but the loaded callback ran only when the object was
        // created.
        Assert.Equal(1, prices.loadedCalls);
        Assert.Same(prices, bundle.LoadAsset<DataAsset>("prices"));
    }

    [Fact]
    public void All_assets_of_a_kind_load_at_once_or_over_frames()
    {
        var bundle = ContentBundle.LoadFromFile(Write(Sample()))!;
        var sprites = bundle.LoadAllAssets<FakeSprite>();
        Assert.Equal(["apple", "pear"], sprites.Select(s => s.Name));

        // The operation stays unfinished until a host step, so a handler attached right after the
        // call is still told, and told once.
        var operation = bundle.LoadAllAssetsAsync<FakeSprite>();
        var told = 0;
        operation.Completed += _ => told++;
        Assert.False(operation.IsDone);
        Host.Step();
        Assert.True(operation.IsDone);
        Assert.Equal(1f, operation.Progress);
        Assert.Equal(sprites, operation.Assets);
        Assert.Same(sprites[0], operation.Asset);
        Assert.Equal(1, told);
        Assert.Equal(["Greeting", "apple"], bundle.LoadAllAssets<TextAsset>().Select(t => t.Name));
    }

    [Fact]
    public void Unloading_keeps_or_destroys_what_was_loaded()
    {
        var path = Write(Sample());
        var first = ContentBundle.LoadFromFile(path)!;
        var kept = first.LoadAsset<TextAsset>("Greeting")!;
        // Passing false destroys the bundle but leaves its assets alive; later loads from it
        // return null and log an error. Passing true, as below, destroys the assets too.
        first.Unload(false);
        Assert.False(first.IsLoaded);
        Assert.True(first.IsDestroyed);
        Assert.True(kept);
        Assert.DoesNotContain(first, ContentBundle.AllLoaded);
        Assert.Null(first.LoadAsset<TextAsset>("Greeting"));
        Assert.Single(Logged, e => e.Type == LogType.Error && e.Message.Contains("unloaded"));

        var second = ContentBundle.LoadFromFile(path)!;
        var gone = second.LoadAsset<FakeSprite>("apple")!;
        second.Unload(true);
        // A destroyed object compares equal to null through its own operator although the variable
        // still holds a reference, so Assert.Null would not do here. The text from the first
        // bundle is untouched by the second one's unloading.
        Assert.True(gone == null);
        Assert.True(kept);
    }

    [Fact]
    public void A_file_loads_asynchronously_into_a_waiting_routine()
    {
        var path = Write(Sample());
        var waiter = new SceneObject("Loader").AddComponent<BundleWaiter>();
        waiter.Path = path;
        // The first step runs OnStart, which starts the load, so Path has to be set before it.
        Host.Step();
        // The file is read outside the frame loop, so this waits in real time without stepping.
        // Greeting is still null afterwards because the routine resumes only during a step.
        Assert.True(SpinWait.SpinUntil(() => waiter.Operation is { IsReadFinished: true }, TimeSpan.FromSeconds(10)));
        Assert.Null(waiter.Greeting);
        Host.Step(2);
        Assert.True(waiter.Operation!.IsDone);
        Assert.Equal("Привет", waiter.Greeting);
        Assert.Equal("english.locale", waiter.Operation.Bundle?.Name);
    }

    [Fact]
    public void The_streaming_assets_folder_holds_local_bundles()
    {
        var previous = Content.Root;
        // The root is static and shared with other tests, hence the restore in the finally block.
        // The streaming folder follows it, and the test makes none of the folders itself, relying
        // on the engine for that.
        Content.Root = Path.Combine(folder, "content");
        try
        {
            var path = Path.Combine(Content.StreamingContent, "LinuxDesktopBundles", "nonlanguage.locale");
            Assert.StartsWith(Path.Combine(folder, "content", "StreamingAssets"), path);
            new ContentBundleWriter("nonlanguage.locale").AddText("note", "local").WriteTo(path);
            Assert.Equal("local", ContentBundle.LoadFromFile(path)?.LoadAsset<TextAsset>("note")?.Text);
        }
        finally
        {
            Content.Root = previous;
        }
    }

    [Fact]
    public void A_data_asset_of_null_is_refused_with_a_line_naming_it()
    {
        // The text "null" is valid JSON but yields no object, so the load must report it instead
        // of handing back an empty asset.
        var bundle = ContentBundle.LoadFromFile(Write(new ContentBundleWriter("prices").AddData("prices", "null")))!;

        Assert.Null(bundle.LoadAsset<Prices>("prices"));

        Assert.Contains("'prices'", Assert.Single(Problems).Message);
    }

    [Fact]
    public void An_asset_of_a_kind_nobody_reads_is_skipped_with_a_warning()
    {
        // An unknown kind does not spoil the bundle: the file loads, and only the entry is skipped
        // with a warning.
        var bundle = ContentBundle.LoadFromFile(Write(new ContentBundleWriter("odd").Add("tune", "hologram", "tune.bin", [1, 2, 3])))!;
        Assert.Null(bundle.LoadAsset<EngineObject>("tune"));
        Assert.Empty(bundle.LoadAllAssets<EngineObject>());
        Assert.Contains(Logged, e => e.Type == LogType.Warning && e.Message.Contains("hologram"));
    }

    /// <summary>
    /// Each action prepares the file at the given path; "missing" writes nothing. In "asset listed
    /// twice" the names "a" and "A" clash because names ignore case and both entries have the same
    /// kind.
    /// </summary>
    public static TheoryData<string, Action<string>> Broken => new()
    {
        { "missing", _ => { } },
        { "not a zip", path => File.WriteAllText(path, "<html>not a bundle</html>") },
        { "no manifest", path => Zip(path, ("greeting.txt", "hi")) },
        { "manifest is not JSON", path => Zip(path, ("bundle.json", "{format:1")) },
        { "other format", path => Zip(path, ("bundle.json", "{\"format\":2,\"assets\":[]}")) },
        { "listed file missing", path => Zip(path, ("bundle.json", "{\"format\":1,\"assets\":[{\"name\":\"a\",\"kind\":\"text\",\"file\":\"a.txt\"}]}")) },
        { "asset listed twice", path => Zip(path, ("bundle.json", "{\"format\":1,\"assets\":[{\"name\":\"a\",\"kind\":\"text\",\"file\":\"a.txt\"},{\"name\":\"A\",\"kind\":\"text\",\"file\":\"a.txt\"}]}"), ("a.txt", "x")) },
        { "asset without a kind", path => Zip(path, ("bundle.json", "{\"format\":1,\"assets\":[{\"name\":\"a\",\"file\":\"a.txt\"}]}"), ("a.txt", "x")) },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_file_loads_nothing_and_says_why_once(string kind, Action<string> make)
    {
        var path = Path.Combine(folder, "broken.locale");
        make(path);
        Assert.Null(ContentBundle.LoadFromFile(path));
        // One problem per attempt: one after the direct load, two in all after the asynchronous
        // one. A failed read still sets IsReadFinished, and the step then completes the operation
        // with a null bundle.
        Assert.Single(Problems);
        Assert.Empty(ContentBundle.AllLoaded);

        var operation = ContentBundle.LoadFromFileAsync(path);
        Assert.True(SpinWait.SpinUntil(() => operation.IsReadFinished, TimeSpan.FromSeconds(10)), kind);
        Host.Step();
        Assert.True(operation.IsDone);
        Assert.Null(operation.Bundle);
        Assert.Equal(2, Problems.Count());
    }

    [Fact]
    public void The_main_manifest_lists_bundles_with_their_hashes()
    {
        var english = new Hash128(0, 0, 0, 7);
        var manifest = new BundleManifest([new("english.locale", english), new("Russian.locale", new Hash128(1, 2, 3, 4)), new("nonlanguage.locale", default)]);
        var path = Write(new ContentBundleWriter("LinuxDesktopBundles").AddManifest("AssetBundleManifest", manifest), "LinuxDesktopBundles");

        var loaded = ContentBundle.LoadFromFile(path)!.LoadAsset<BundleManifest>("AssetBundleManifest");
        Assert.NotNull(loaded);
        Assert.Equal(["english.locale", "Russian.locale", "nonlanguage.locale"], loaded.GetAllBundles());
        Assert.Equal(english, loaded.GetBundleHash("english.locale"));
        Assert.Equal(new Hash128(1, 2, 3, 4), loaded.GetBundleHash("Russian.locale"));
        // An unlisted name gives an invalid hash instead of an exception, so callers have to check
        // IsValid.
        Assert.False(loaded.GetBundleHash("french.locale").IsValid);
    }

    [Fact]
    public void A_world_reset_unloads_every_bundle()
    {
        var bundle = ContentBundle.LoadFromFile(Write(Sample()))!;
        var asset = bundle.LoadAsset<TextAsset>("Greeting")!;
        // A reset acts like unloading with true: the bundle and the asset taken from it are both
        // destroyed.
        WorldState.Reset();
        Assert.Empty(ContentBundle.AllLoaded);
        Assert.True(bundle == null);
        Assert.True(asset == null);
    }

    /// <summary>
    /// Builds the archive without the bundle writer, so the manifest can be wrong in any way.
    /// Create mode fails if the file already exists.
    /// </summary>
    private static void Zip(string path, params (string Name, string Text)[] files)
    {
        using var zip = ZipFile.Open(path, ZipArchiveMode.Create);
        foreach (var (name, text) in files)
        {
            // Disposed on each pass, because an archive in create mode allows only one open entry
            // at a time.
            using var writer = new StreamWriter(zip.CreateEntry(name).Open());
            writer.Write(text);
        }
    }

    private sealed class BundleWaiter : Component
    {
        public string Path = string.Empty;
        public BundleLoadOperation? Operation;
        public string? Greeting;

        protected internal override void OnStart() => StartRoutine(Load());

        private IEnumerator Load()
        {
            Operation = ContentBundle.LoadFromFileAsync(Path);
            // Yielding the operation suspends the routine until it is done; Bundle is null if the
            // load failed, and Greeting then stays null.
            yield return Operation;
            Greeting = Operation.Bundle?.LoadAsset<TextAsset>("Greeting")?.Text;
        }
    }
}
