/*
 * Tests the on-disk cache of rasterised SVG pictures. Each test works in its own temporary content
 * folder; loading a sprite either draws the SVG and stores its pixels, or reads the stored entry
 * back. Entries are keyed by the picture's bytes and the raster scale, so a changed picture or
 * scale leads to a new entry. The last two tests cover the lists of pictures per scene, which let
 * SceneDirector.Prepare request them before the scene loads.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

public class ArtCacheTests : EngineTest
{
    /// <summary>
    /// The SVG colour #e33 written out in full: each digit is doubled.
    /// </summary>
    private static readonly Color32 Red = new(0xee, 0x33, 0x33);

    /// <summary>
    /// Field initialisers run before the constructor body, so this captures the root before it is
    /// replaced.
    /// </summary>
    private readonly string previousRoot = Content.Root;
    private readonly string root = Directory.CreateTempSubdirectory("art-cache-").FullName;
    private readonly string apple;

    public ArtCacheTests()
    {
        Directory.CreateDirectory(Path.Combine(root, "Art"));
        apple = Path.Combine(root, "Art", "Apple.svg");
        // The circle of radius 18 around (20, 20) covers the centre pixel completely, so sampling
        // there gives the pure fill colour.
        File.WriteAllText(apple, "<svg xmlns='http://www.w3.org/2000/svg' width='40' height='40' viewBox='0 0 40 40'><circle cx='20' cy='20' r='18' fill='#e33'/></svg>");
        Content.Root = root;
    }

    /// <summary>
    /// The offsets follow the byte layout of an entry. If that layout changes, a row may damage a
    /// different field than its label says and still pass, so the two must be changed together.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damages => new()
    {
        { "cut short", data => data[..^9] },
        { "a changed byte", data => Flip(data, data.Length - 5) },
        { "a changed size", data => Flip(data, 17) },
        { "a changed pixels per unit", data => Flip(data, 42) },
        { "a changed checksum", data => Flip(data, 8) },
        { "another rasteriser's version", data => Flip(data, 4) },
        { "not an entry at all", _ => "pixels"u8.ToArray() },
        { "empty", _ => [] },
    };

    /// <summary>
    /// Worked out anew on each use, so after the SVG is edited it points to the new picture's
    /// entry.
    /// </summary>
    private string Entry => Path.Combine(ArtCache.Folder, ArtCache.KeyOf(File.ReadAllBytes(apple), 1f) + ".px");

    /// <summary>
    /// The content root is restored before the temporary folder is deleted, so it never points to a
    /// missing folder.
    /// </summary>
    public override void Dispose()
    {
        Content.Root = previousRoot;
        base.Dispose();
        Directory.Delete(root, true);
    }

    [Fact]
    public void A_drawn_picture_is_kept_and_the_next_start_reads_its_pixels_instead_of_drawing_it()
    {
        Assert.Equal(Red, Centre(LoadApple()));
        Assert.True(File.Exists(Entry));

        // Plants green pixels under the red apple's key. If the next load shows green, the pixels
        // came from the cache and were not drawn again.
        var green = new Color32[40 * 40];
        Array.Fill(green, new Color32(0, 200, 0));
        // Write answers null when it succeeds.
        Assert.Null(ArtCache.Write(ArtCache.KeyOf(File.ReadAllBytes(apple), 1f), green, new RasterSize(40, 40, 40, 40), SvgImport.Default));

        Assert.Equal(new Color32(0, 200, 0), Centre(LoadApple()));
        Assert.Empty(Problems);
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_or_stale_entry_is_dropped_and_the_picture_drawn_and_kept_again(string damage, Func<byte[], byte[]> spoil)
    {
        LoadApple();
        // The first load created the entry, so there is something to spoil here.
        File.WriteAllBytes(Entry, spoil(File.ReadAllBytes(Entry)));

        Assert.True(Centre(LoadApple()) == Red, damage);
        Assert.Contains(Problems, e => e.Message.Contains("damaged entry", StringComparison.Ordinal));
        // Reading the entry directly proves that a sound one was written back, not merely that the
        // picture was redrawn.
        Assert.True(ArtCache.TryRead(ArtCache.KeyOf(File.ReadAllBytes(apple), 1f), out _, out var size, out _, out _, out _), damage);
        Assert.Equal(new RasterSize(40, 40, 40, 40), size);
    }

    [Fact]
    public void A_changed_picture_gets_an_entry_of_its_own_and_deleting_the_folder_is_safe()
    {
        LoadApple();
        var first = Entry;
        File.WriteAllText(apple, File.ReadAllText(apple).Replace("#e33", "#33e", StringComparison.Ordinal));

        Assert.Equal(new Color32(0x33, 0x33, 0xee), Centre(LoadApple()));
        Assert.NotEqual(first, Entry);

        // Removes the cache while the engine is running; the next load has to create the folder
        // again without logging a problem.
        Directory.Delete(ArtCache.Folder, true);
        Assert.Equal(new Color32(0x33, 0x33, 0xee), Centre(LoadApple()));
        Assert.True(File.Exists(Entry));
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_picture_read_back_keeps_its_pivot_pixels_per_unit_and_borders()
    {
        File.WriteAllText(Path.Combine(root, "Art", "Sign.svg"), "<svg xmlns='http://www.w3.org/2000/svg' width='60' height='40' viewBox='0 0 60 40' data-pivot='0.25 0' data-ppu='50' data-border='12 8 12.5 10'><rect width='60' height='40' fill='#e33'/></svg>");
        var drawn = Content.Load<Sprite>("Art/Sign")!;
        // The reset makes the second load start afresh; it also changes Content.Root, so the
        // test's folder is set again.
        WorldState.Reset();
        Content.Root = root;

        var read = Content.Load<Sprite>("Art/Sign")!;

        Assert.Equal((drawn.NormalizedPivot, drawn.PixelsPerUnit, drawn.Border), (read.NormalizedPivot, read.PixelsPerUnit, read.Border));
        // Comparing the two sprites alone would pass if both lost the values, so the numbers from
        // the SVG attributes are checked as well.
        Assert.Equal((new Vector2(0.25f, 0f), 50f, new Vector4(12f, 8f, 12.5f, 10f)), (read.NormalizedPivot, read.PixelsPerUnit, read.Border));
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_picture_drawn_at_another_raster_scale_gets_an_entry_of_its_own()
    {
        LoadApple();
        WorldState.Reset();
        Content.Root = root;
        // Set after the reset, which would otherwise undo it. At 0.5 the 40-pixel picture is drawn
        // at 20 by 20.
        RasterScale.Set(0.5f);

        Assert.Equal(new Vector2(20f, 20f), LoadApple().Rect.Size);
        var data = File.ReadAllBytes(apple);
        Assert.True(ArtCache.TryRead(ArtCache.KeyOf(data, 0.5f), out _, out var half, out _, out _, out _));
        Assert.True(ArtCache.TryRead(ArtCache.KeyOf(data, 1f), out _, out var whole, out _, out _, out _));
        // The first pair is the drawn size and the second the picture's own size, which stays 40
        // by 40 at either scale.
        Assert.Equal(new RasterSize(20, 20, 40, 40), half);
        Assert.Equal(new RasterSize(40, 40, 40, 40), whole);
    }

    [Fact]
    public void A_scene_remembers_the_pictures_it_opened_with_and_asks_for_them_ahead_the_next_time()
    {
        File.WriteAllText(Path.Combine(root, "Art", "Pear.svg"), File.ReadAllText(apple));
        Host.Registry.Add("Orchard", 1, _ => new SceneObject("tree").AddComponent<SpriteRenderer>().Sprite = Content.Load<Sprite>("Art/Apple"));
        SceneDirector.LoadScene("Orchard");
        Host.Step();
        // What the scene's objects load in its first frames counts as well.
        Content.Load<Sprite>("Art/Pear");
        var list = Path.Combine(ArtCache.Folder, "scenes", "Orchard.txt");
        // The list is not written on the first step; the scene is given more frames so that later
        // loads are included.
        Assert.False(File.Exists(list));
        Host.Step(60);
        Assert.Equal(["Art/Apple.svg", "Art/Pear.svg"], File.ReadAllLines(list));

        // Imitates a new start: the reset clears the scene registry and content root, so both are
        // supplied again while the files on disk remain.
        WorldState.Reset();
        SceneDirector.Registry = Host.Registry;
        Content.Root = root;
        SceneDirector.Prepare("Orchard");

        Assert.True(PictureQueue.IsRequested(Path.Combine(root, "Art/Apple.svg")));
        Assert.Equal(Red, Centre(Content.Load<Sprite>("Art/Apple")!));
        // Loading the picture uses up its request, so it is no longer waiting in the queue.
        Assert.False(PictureQueue.IsRequested(Path.Combine(root, "Art/Apple.svg")));
    }

    [Fact]
    public void Before_the_cache_has_a_list_the_one_shipped_with_the_content_is_asked_for_ahead()
    {
        Directory.CreateDirectory(Path.Combine(root, "art", "scenes"));
        // Only entries whose file exists are requested: Missing.svg was never created, so it is
        // skipped.
        File.WriteAllLines(Path.Combine(root, "art", "scenes", "Orchard.txt"), ["Art/Apple.svg", "../outside.svg", "Art/Missing.svg"]);
        Host.Registry.Add("Orchard", 1, _ => { });

        SceneDirector.Prepare("Orchard");

        Assert.True(PictureQueue.IsRequested(Path.Combine(root, "Art/Apple.svg")));
        Assert.False(PictureQueue.IsRequested(Path.Combine(root, "Art/Missing.svg")));
    }

    /// <summary>
    /// XOR with a non-zero value always changes the byte, and working on a copy leaves the caller's
    /// array as it was.
    /// </summary>
    private static byte[] Flip(byte[] data, int at)
    {
        var copy = (byte[])data.Clone();
        copy[at] ^= 0x5a;
        return copy;
    }

    /// <summary>
    /// A sprite may sit anywhere on a shared page, so its offset is added before indexing the
    /// pixels row by row. The 20 is half of 40, so this suits only pictures drawn at 40 by 40.
    /// </summary>
    private static Color32 Centre(Sprite sprite) =>
        PagePixels.Of(sprite.Texture)[(int)(sprite.Rect.Y + 20) * sprite.Texture.Width + (int)(sprite.Rect.X + 20)];

    /// <summary>Loads the picture afresh, as a new start would: the content folder forgets what it loaded.</summary>
    private Sprite LoadApple()
    {
        Content.Root = root;
        return Content.Load<Sprite>("Art/Apple")!;
    }
}
