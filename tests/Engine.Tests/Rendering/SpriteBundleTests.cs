/*
 * Checks that sprites packed into a content bundle come back with the right name, size, pivot,
 * scale and pixels, and that unusable pictures yield no sprite. Each test builds picture bytes in
 * memory, writes a bundle into its own temporary folder and loads it from there, so the whole path
 * from writer to decoder runs. Log entries are part of the result: good pictures must leave none
 * and a bad one exactly one.
 */
using System.Numerics;
using System.Text;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

public class SpriteBundleTests : EngineTest
{
    /// <summary>
    /// Made anew for each test, because xUnit creates one instance of the class per test, so equal
    /// bundle names cannot collide.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("sprite-bundles-").FullName;

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(folder, true);
    }

    private static byte[] Picture(int width, int height, Color32 color, bool jpg = false)
    {
        var texture = new Texture(width, height);
        var fill = new Color32[width * height];
        Array.Fill(fill, color);
        texture.SetPixels32(fill);
        return jpg ? texture.EncodeToJpg(100) : texture.EncodeToPng();
    }

    /// <summary>
    /// The canvas is fixed at 20x10. Extra attributes land on the root element, which is where the
    /// pivot and pixels-per-unit settings are read from.
    /// </summary>
    private static byte[] Svg(string body, string attributes = "") => Encoding.UTF8.GetBytes(
        "<svg xmlns='http://www.w3.org/2000/svg' xmlns:xlink='http://www.w3.org/1999/xlink' width='20' height='10' viewBox='0 0 20 10' " + attributes + ">" + body + "</svg>");

    private ContentBundle Load(ContentBundleWriter writer)
    {
        var path = Path.Combine(folder, writer.BundleName);
        writer.WriteTo(path);
        return ContentBundle.LoadFromFile(path)!;
    }

    [Fact]
    public void Png_jpg_and_svg_sprites_come_out_of_a_bundle_with_their_names_sizes_and_pixels()
    {
        var bundle = Load(new ContentBundleWriter("goods")
            .Add("apple", "sprite", "art/apple.png", Picture(16, 8, new Color32(200, 30, 30)))
            .Add("bread", "sprite", "art/bread.jpg", Picture(12, 12, new Color32(230, 180, 90), jpg: true))
            .Add("pear", "sprite", "art/pear.svg", Svg("<rect width='20' height='10' fill='#33cc33'/>", "data-pivot='0.5 0' data-ppu='50'")));

        var apple = bundle.LoadAsset<Sprite>("apple")!;
        Assert.Equal("apple", apple.Name);
        Assert.Equal(new Vector2(16f, 8f), apple.Rect.Size);
        Assert.Equal(new Vector2(0.5f, 0.5f), apple.NormalizedPivot);
        Assert.Equal(100f, apple.PixelsPerUnit);
        // Pixels are stored row by row, so this is column 5 of row 3 in a picture 16 wide.
        Assert.Equal(new Color32(200, 30, 30), apple.Texture.PixelData[3 * 16 + 5]);

        var bread = bundle.LoadAsset<Sprite>("bread")!;
        Assert.Equal(new Vector2(12f, 12f), bread.Rect.Size);
        // JPG is lossy even at quality 100, so red only has to come close to 230, whereas the PNG
        // above must match exactly.
        Assert.InRange(bread.Texture.PixelData[0].R, 220, 240);

        var pear = bundle.LoadAsset<Sprite>("pear")!;
        Assert.Equal(new Vector2(20f, 10f), pear.Rect.Size);
        Assert.Equal(new Vector2(0.5f, 0f), pear.NormalizedPivot);
        Assert.Equal(50f, pear.PixelsPerUnit);
        Assert.Equal(new Color32(0x33, 0xcc, 0x33), pear.Texture.PixelData[5 * 20 + 10]);

        Assert.Equal(["apple", "bread", "pear"], bundle.LoadAllAssets<Sprite>().Select(s => s.Name));
        // A second load by the same name hands back the same object and does not decode again into
        // a new one.
        Assert.Same(apple, bundle.LoadAsset<Sprite>("apple"));
        Assert.Empty(Problems);
    }

    /// <summary>
    /// One row holds bytes that are no image, and one is SVG cut off in the middle of a tag. The
    /// others are well-formed SVG that points outside itself, through an entity, an image link, a
    /// use element, a CSS url or an import.
    /// </summary>
    public static TheoryData<string, string> Refused => new()
    {
        { "garbage.png", "not an image at all" },
        { "entity.svg", "<?xml version='1.0'?><!DOCTYPE svg [<!ENTITY e SYSTEM 'file:///etc/hostname'>]><svg xmlns='http://www.w3.org/2000/svg' width='4' height='4'><text>&e;</text></svg>" },
        { "image.svg", "<svg xmlns='http://www.w3.org/2000/svg' xmlns:xlink='http://www.w3.org/1999/xlink' width='4' height='4'><image xlink:href='file:///etc/passwd' width='4' height='4'/></svg>" },
        { "use.svg", "<svg xmlns='http://www.w3.org/2000/svg' width='4' height='4'><use href='other.svg#shape'/></svg>" },
        { "fill.svg", "<svg xmlns='http://www.w3.org/2000/svg' width='4' height='4'><rect width='4' height='4' style='fill:url(\"http://example.com/p.svg#g\")'/></svg>" },
        { "import.svg", "<svg xmlns='http://www.w3.org/2000/svg' width='4' height='4'><style>@import 'x.css';</style><rect width='4' height='4'/></svg>" },
        { "broken.svg", "<svg xmlns='http://www.w3.org/2000/svg' width='4'" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void Bad_or_outward_pointing_pictures_give_no_sprite_and_one_error(string file, string data)
    {
        var bundle = Load(new ContentBundleWriter("odd").Add("odd", "sprite", "art/" + file, Encoding.UTF8.GetBytes(data)));

        Assert.Null(bundle.LoadAsset<Sprite>("odd"));
        var error = Assert.Single(Problems);
        Assert.Equal(LogType.Error, error.Type);
        Assert.Contains("'odd'", error.Message);
        // The extension picks the expected wording: an SVG is reported as refused, other bytes as
        // an unknown image type.
        Assert.Contains(file.EndsWith(".svg") ? "refused" : "not a PNG, JPG or SVG image", error.Message);
    }

    [Fact]
    public void An_svg_with_its_own_gradient_and_embedded_links_is_drawn()
    {
        // References that start with # stay inside the document and are allowed. Both gradient
        // stops are the same blue, so the centre pixel has one exact value wherever it falls along
        // the gradient.
        var svg = Svg("<defs><linearGradient id='g'><stop offset='0' stop-color='#00f'/><stop offset='1' stop-color='#00f'/></linearGradient>"
            + "<rect id='r' width='20' height='10'/></defs><use xlink:href='#r' fill='url(#g)'/>");
        var bundle = Load(new ContentBundleWriter("local").Add("sky", "sprite", "sky.svg", svg));

        var sky = bundle.LoadAsset<Sprite>("sky")!;

        Assert.Equal(new Color32(0, 0, 255), sky.Texture.PixelData[5 * 20 + 10]);
        Assert.Empty(Problems);
    }
}
