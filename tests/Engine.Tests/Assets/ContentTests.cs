using Engine.Assets;
using Engine.Core;
using Engine.Tests.Support;

namespace Engine.Tests.Assets;

public class ContentTests : EngineTest
{
    private readonly string root = Directory.CreateTempSubdirectory("content-").FullName;
    private readonly string previousRoot = Content.Root;

    public sealed class Tuning : DataAsset
    {
        public int Level;
        public List<string> Goods = [];
        [NonSerialized]
        public int LoadedCalls;

        protected internal override void OnLoaded() => LoadedCalls++;
    }

    public ContentTests()
    {
        Directory.CreateDirectory(Path.Combine(root, "Data/Shops"));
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
        Content.RegisterDataAsset("Data/Shops/C", () => new Tuning { Level = 9 });
        var all = Content.LoadAll<Tuning>("Data/Shops");
        Assert.Equal([1, 2, 9], all.Select(t => t.Level));
    }

    [Fact]
    public void Missing_or_broken_files_give_null_and_broken_ones_are_logged()
    {
        Assert.Null(Content.Load<Tuning>("Data/Nothing"));
        Assert.Empty(Problems);
        Assert.Null(Content.Load<Tuning>("Data/Broken"));
        Assert.Single(Problems, e => e.Message.Contains("Data/Broken"));
    }

    [Fact]
    public void Text_asset_reads_text()
    {
        Assert.Equal("hello", Content.Load<TextAsset>("Data/Note")!.Text);
    }
}
