/*
 * Checks that a sprite field in a saved record is written as the sprite's bare name and resolved
 * from that name on reading. The constructor writes small SVG files into a temporary content root
 * and points the global content root at it. Names are looked up among those files and in loaded
 * bundles, and missing or doubled names show up as log entries.
 */
using System.Text;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Engine.Serialization;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

public class SpriteRecordTests : EngineTest
{
    [Serializable]
    public class BroughtHome
    {
        public Sprite? itemSprite;
        public int itemType;
    }

    [Serializable]
    public class Trip
    {
        public List<BroughtHome> data = new();
    }

    /// <summary>
    /// Field initialisers run before the constructor body, so this still holds the root that was
    /// set before the test changed it.
    /// </summary>
    private readonly string previousRoot = Content.Root;
    private readonly string root = Directory.CreateTempSubdirectory("sprite-names-").FullName;

    public SpriteRecordTests()
    {
        Write("art/shop/Apple", "#e33");
        Write("art/shop/Milk", "#eee");
        Content.Root = root;
    }

    public override void Dispose()
    {
        // The root is global state, so it is put back before its folder is deleted, or later tests
        // would look in a folder that is gone.
        Content.Root = previousRoot;
        base.Dispose();
        Directory.Delete(root, true);
    }

    private void Write(string path, string fill)
    {
        var file = Path.Combine(root, path + ".svg");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, $"<svg xmlns='http://www.w3.org/2000/svg' width='4' height='4'><rect width='4' height='4' fill='{fill}'/></svg>");
    }

    [Fact]
    public void A_sprite_field_is_saved_as_its_name_and_read_back_as_the_same_content_sprite()
    {
        var apple = Content.Load<Sprite>("art/shop/Apple")!;
        var trip = new Trip { data = [new BroughtHome { itemSprite = apple, itemType = 2 }, new BroughtHome()] };

        var json = JsonRecord.ToJson(trip);
        // An empty sprite field is written as an empty string, which reads back as null.
        Assert.Equal("{\"data\":[{\"itemSprite\":\"Apple\",\"itemType\":2},{\"itemSprite\":\"\",\"itemType\":0}]}", json);

        var read = JsonRecord.FromJson<Trip>(json);
        Assert.Same(apple, read.data[0].itemSprite);
        Assert.Null(read.data[1].itemSprite);

        // Milk has not been loaded yet, so the name alone must lead to its file. The load by full
        // path below must then return that same object.
        var milk = JsonRecord.FromJson<Trip>("{\"data\":[{\"itemSprite\":\"Milk\"}]}").data[0].itemSprite;
        Assert.Same(Content.Load<Sprite>("art/shop/Milk"), milk);
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_name_only_a_loaded_bundle_has_is_found_there_and_a_name_nobody_has_stays_empty()
    {
        var path = Path.Combine(root, "goods.bundle");
        var texture = new Texture(2, 2);
        // The name exists only in the bundle, as the content root has no Cheese picture file.
        new ContentBundleWriter("goods").Add("Cheese", "sprite", "Cheese.png", texture.EncodeToPng()).WriteTo(path);
        var bundle = ContentBundle.LoadFromFile(path)!;

        var read = JsonRecord.FromJson<Trip>("{\"data\":[{\"itemSprite\":\"Cheese\"},{\"itemSprite\":\"Ghost\"}]}");

        Assert.Same(bundle.LoadAsset<Sprite>("Cheese"), read.data[0].itemSprite);
        Assert.Null(read.data[1].itemSprite);
        var warning = Assert.Single(Problems);
        Assert.Contains("'Ghost'", warning.Message);
        // The one warning must be about the unknown name and not about sprite lookup being
        // unavailable.
        Assert.DoesNotContain("no resolver", warning.Message);
    }

    [Fact]
    public void Two_pictures_with_one_name_resolve_to_the_first_by_path_and_the_clash_is_logged_once()
    {
        Write("art/a/Twin", "#00f");
        Write("art/b/Twin", "#f00");
        var first = JsonRecord.FromJson<Trip>("{\"data\":[{\"itemSprite\":\"Twin\"}]}").data[0].itemSprite!;
        // The second read meets the same clash again but must not add another entry. The entry
        // names the path that lost, art/b.
        JsonRecord.FromJson<Trip>("{\"data\":[{\"itemSprite\":\"Twin\"}]}");

        Assert.Same(Content.Load<Sprite>("art/a/Twin"), first);
        var clash = Assert.Single(Problems);
        Assert.Contains("art/b/Twin", clash.Message);
    }
}
