/*
 * Checks how Content finds, shares and builds data and text assets. The test framework makes a new
 * instance for each case, so the constructor writes a fresh temporary folder tree and points the
 * static Content.Root at it, and Dispose puts the old root back. Tests name assets by path without
 * an extension. A refused load shows up as null together with an entry in Problems.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Tests.Support;

namespace Engine.Tests.Assets;

public class ContentTests : EngineTest
{
    private readonly string root = Directory.CreateTempSubdirectory("content-").FullName;
    /// <summary>
    /// Field initialisers run before the constructor body, so this still sees the root that was set
    /// before the test changed it.
    /// </summary>
    private readonly string previousRoot = Content.Root;

    public sealed class Tuning : DataAsset
    {
        public int Level;
        public List<string> Goods = [];
        /// <summary>
        /// Kept out of the JSON data, so the count can only come from OnLoaded calls.
        /// </summary>
        [NonSerialized]
        public int LoadedCalls;

        protected internal override void OnLoaded() => LoadedCalls++;
    }

    public ContentTests()
    {
        Directory.CreateDirectory(Path.Combine(root, "Data/Shops"));
        // The Cyrillic word shows that text outside ASCII survives the trip through the file.
        File.WriteAllText(Path.Combine(root, "Data/Tuning.json"), "{\"Level\":3,\"Goods\":[\"milk\",\"мёд\"]}");
        File.WriteAllText(Path.Combine(root, "Data/Shops/A.json"), "{\"Level\":1}");
        File.WriteAllText(Path.Combine(root, "Data/Shops/B.json"), "{\"Level\":2}");
        File.WriteAllText(Path.Combine(root, "Data/Broken.json"), "{\"Level\":");
        File.WriteAllText(Path.Combine(root, "Data/Note.txt"), "hello");
        Content.Root = root;
    }

    public override void Dispose()
    {
        base.Dispose();
        // The root is restored before the folder goes, so Content.Root is not left naming a
        // deleted folder.
        Content.Root = previousRoot;
        Directory.Delete(root, true);
    }

    [Fact]
    public void Data_asset_is_read_once_and_shared_across_scene_changes()
    {
        Host.Registry.Add("A", 0, _ => { }).Add("B", 1, _ => { });
        Host.Start("A");
        var first = Content.Load<Tuning>("Data/Tuning")!;
        Engine.Scenes.SceneDirector.LoadScene("B");
        // The leading slash must not make a second asset: both spellings have to give the same
        // instance.
        var second = Content.Load<Tuning>("/Data/Tuning")!;

        Assert.Same(first, second);
        Assert.Equal(3, first.Level);
        Assert.Equal(["milk", "мёд"], first.Goods);
        Assert.Equal(1, first.LoadedCalls);
        Assert.Equal("Tuning", first.Name);
    }

    [Fact]
    public void Load_all_reads_a_folder_in_path_order_and_builders_join_in()
    {
        // C has no file, only a builder, yet it must come after A and B, giving levels 1, 2, 9.
        Content.RegisterDataAsset("Data/Shops/C", () => new Tuning { Level = 9 });
        var all = Content.LoadAll<Tuning>("Data/Shops");
        Assert.Equal([1, 2, 9], all.Select(t => t.Level));
    }

    [Fact]
    public void A_missing_file_gives_null_without_a_log_line()
    {
        Assert.Null(Content.Load<Tuning>("Data/Nothing"));
        Assert.Empty(Problems);
    }

    [Theory]
    [InlineData("{\"Level\":")]
    [InlineData("null")]
    [InlineData(" null ")]
    [InlineData("")]
    [InlineData("  \n")]
    public void A_broken_or_empty_data_file_gives_null_with_one_line_naming_its_path(string json)
    {
        File.WriteAllText(Path.Combine(root, "Data/Refused.json"), json);

        Assert.Null(Content.Load<Tuning>("Data/Refused"));

        Assert.Single(Problems, e => e.Message.Contains("'Data/Refused'"));
        // The line before finds one entry naming the path; this one rules out any further entry
        // about something else.
        Assert.Single(Problems);
    }

    [Fact]
    public void A_builder_that_gives_nothing_is_logged_with_its_path()
    {
        Content.RegisterDataAsset("Data/Built", () => null!);

        Assert.Null(Content.Load<Tuning>("Data/Built"));

        Assert.Single(Problems, e => e.Message.Contains("'Data/Built'"));
    }

    [Fact]
    public void Text_asset_reads_text()
    {
        Assert.Equal("hello", Content.Load<TextAsset>("Data/Note")!.Text);
    }
}
