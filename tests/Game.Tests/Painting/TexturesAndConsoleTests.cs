/*
 * Checks the icon cache and image decoding of Texture2DUtils, then how Morvek.Console.Log writes a
 * collection. The icon tests put a file in the VornPromo folder, through CacheLikeIconFor or by
 * hand, and read it back through TryLoadIconFor or TryLoadSprite. What was logged on the way is
 * read from Problems and Logged, which come with the base class.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.Storage;
using Game.Tests.Support;
using Morvek;

namespace Game.Tests.Painting;

public sealed class TexturesAndConsoleTests : GameTest
{
    private static string IconFolder => Path.Combine(AppFolders.Data, "VornPromo");

    /// <summary>
    /// The sides differ and the red pixel is off centre, so a turned or mirrored copy shows:
    /// mirrored across, x = 1 would land on 4; upside down, y = 2 would land on 1.
    /// </summary>
    private static Texture Icon()
    {
        var texture = new Texture(6, 4);
        texture.SetPixel(1, 2, Color.Red);
        return texture;
    }

    [Fact]
    public void An_icon_cached_under_an_alias_loads_back_as_a_centred_sprite_named_by_the_alias_before_its_slash()
    {
        Texture2DUtils.CacheLikeIconFor("com.wobbo.town/extra", Icon());

        // The alias loses its slash and what follows, so "com.wobbo.town/extra" is stored, and
        // later asked for, as "com.wobbo.town".
        Assert.True(File.Exists(Path.Combine(IconFolder, "com.wobbo.town.png")));
        Assert.True(Texture2DUtils.TryLoadIconFor("com.wobbo.town", out var sprite));
        Assert.Equal(6f, sprite!.Rect.Width);
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0.5f), sprite.NormalizedPivot);
        Assert.Equal(Color.Red, sprite.Texture.GetPixel(1, 2));
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_cached_file_that_is_not_an_image_is_logged_deleted_and_refused_then_refused_silently()
    {
        // Nothing has been cached in this test yet, and WriteAllText throws when the folder is
        // missing.
        Directory.CreateDirectory(IconFolder);
        var path = Path.Combine(IconFolder, "broken.png");
        File.WriteAllText(path, "not a picture");

        Assert.False(Texture2DUtils.TryLoadSprite(path, out _));
        Assert.False(File.Exists(path));
        Assert.Equal(["Can't read content at " + path], Problems.Select(e => e.Message));

        // The first attempt deleted the file, so this is a plain miss, which must add nothing to
        // Problems.
        Assert.False(Texture2DUtils.TryLoadIconFor("broken", out var sprite));
        Assert.Null(sprite);
        Assert.Single(Problems);
    }

    [Theory]
    [InlineData("..")]
    [InlineData("..\\..\\escape")]
    [InlineData("/tmp/escape")]
    [InlineData("")]
    public void An_alias_that_could_lead_out_of_the_icon_folder_writes_nothing(string alias)
    {
        var root = Path.GetDirectoryName(AppFolders.Data)!;
        // The listing starts one level above the data folder, so a file that ".." let slip out
        // beside it would show up too.
        var before = Directory.GetFiles(root, "*", SearchOption.AllDirectories);

        Texture2DUtils.CacheLikeIconFor(alias, Icon());

        Assert.Equal(before, Directory.GetFiles(root, "*", SearchOption.AllDirectories));
        Assert.False(Texture2DUtils.TryLoadIconFor(alias, out _));
    }

    [Fact]
    public void Images_decode_at_their_own_size_and_other_data_gives_no_texture()
    {
        var png = Texture2DUtils.EncodeToPNG(Icon());
        var jpg = Texture2DUtils.EncodeToJPG(Icon());

        Assert.Equal((6, 4), Size(Texture2DUtils.Create(png, TextureFormat.Rgba32)));
        Assert.Equal((6, 4), Size(Texture2DUtils.Create(jpg, TextureFormat.Rgb24)));
        Assert.Equal(FilterMode.Trilinear, Texture2DUtils.Create(png, TextureFormat.Rgba32)!.FilterMode);
        Assert.Null(Texture2DUtils.Create("text"u8.ToArray(), TextureFormat.Rgba32));
        Assert.False(Texture2DUtils.TryLoad(Path.Combine(AppFolders.Data, "missing.png"), out _));
    }

    private static (int, int) Size(Texture? texture) => (texture!.Width, texture.Height);

    /// <summary>
    /// As one message, the separator follows every element and null counts as empty text: "1.5;",
    /// ";", "2;". As separate messages the separator is dropped and null becomes an empty message.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "Sizes\n1.5;;2;" })]
    [InlineData(false, new[] { "Sizes", "1.5", "", "2" })]
    public void The_console_logs_a_collection_as_one_message_or_one_per_element(bool isOneMessage, string[] expected)
    {
        var previous = Thread.CurrentThread.CurrentCulture;
        // Russian writes 1.5 as "1,5", so the expected point proves that the log ignores the
        // thread's culture.
        Thread.CurrentThread.CurrentCulture = new System.Globalization.CultureInfo("ru-RU");
        try
        {
            Morvek.Console.Log(new object?[] { 1.5, null, 2 }, "Sizes", ";", isOneMessage);
        }
        finally
        {
            Thread.CurrentThread.CurrentCulture = previous;
        }

        Assert.Equal(expected, Logged.Select(e => e.Message));
    }
}
