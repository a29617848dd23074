/*
 * Checks how SpriteAtlas packs pictures into shared page textures, when it opens another page or
 * gives a picture its own texture, and how space comes back once a sprite is no longer referenced.
 * Pictures are generated with position-dependent colours, so a misplaced pixel shows up in a
 * comparison. The last two tests share a helper that leaves one page held and one unheld; they
 * depend on the garbage collector having run before the atlas is asked to reuse or release
 * anything.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

public class AtlasTests : EngineTest
{
    /// <summary>
    /// Red carries the seed, green the column times 7 and blue the row times 11, so pixel (1, 1) of
    /// seed 0 is (0, 7, 11). The casts keep the low byte: column 37 gives 259, stored as 3.
    /// </summary>
    private static Color32[] Picture(int width, int height, byte seed)
    {
        var pixels = new Color32[width * height];
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = new Color32(seed, (byte)(i % width * 7), (byte)(i / width * 11), 255);
        return pixels;
    }

    /// <summary>
    /// Rebuilds the padded area from the sprite's own rect, which excludes the border: a 10 by 6
    /// picture with padding 2 occupies 14 by 10.
    /// </summary>
    private static Rect Slot(Sprite sprite, int padding) =>
        new(sprite.Rect.X - padding, sprite.Rect.Y - padding, sprite.Rect.Width + 2 * padding, sprite.Rect.Height + 2 * padding);

    [Fact]
    public void Regions_sit_in_padded_slots_whose_border_repeats_the_edge_pixels()
    {
        var atlas = new SpriteAtlas(pageSize: 64, padding: 2);
        var sizes = new[] { (10, 6), (7, 7), (20, 3), (5, 12), (9, 9), (14, 5) };
        var sprites = new List<Sprite>();
        for (var i = 0; i < sizes.Length; i++)
            sprites.Add(atlas.Add("s" + i, Picture(sizes[i].Item1, sizes[i].Item2, (byte)(i * 30)), sizes[i].Item1, sizes[i].Item2, new Vector2(0.5f, 0.5f), 100f));

        // The six padded slots cover 904 of the page's 4096 pixels, so a second page would mean
        // space was wasted.
        Assert.Single(atlas.Pages);
        var page = atlas.Pages[0];
        for (var i = 0; i < sprites.Count; i++)
        {
            var slot = Slot(sprites[i], 2);
            Assert.True(slot.XMin >= 0 && slot.YMin >= 0 && slot.XMax <= 64 && slot.YMax <= 64, "slot outside the page: " + slot);
            for (var j = i + 1; j < sprites.Count; j++)
                Assert.False(slot.Overlaps(Slot(sprites[j], 2)), "slots " + i + " and " + j + " overlap");

            var rect = sprites[i].Rect;
            var pixels = PagePixels.Of(page);
            for (var y = (int)slot.YMin; y < slot.YMax; y++)
            {
                for (var x = (int)slot.XMin; x < slot.XMax; x++)
                {
                    // Clamping a border pixel into the rect gives the closest picture pixel, whose
                    // colour the border must repeat. XMax and YMax are exclusive, hence the minus
                    // one; inside the picture the clamp changes nothing and the comparison is
                    // trivial.
                    var nearest = new Vector2(Math.Clamp(x, rect.XMin, rect.XMax - 1), Math.Clamp(y, rect.YMin, rect.YMax - 1));
                    Assert.Equal(pixels[(int)nearest.Y * 64 + (int)nearest.X], pixels[y * 64 + x]);
                }
            }
        }

        var first = sprites[0];
        // The loop above only compares the page with itself, so this ties it to the source
        // picture: one pixel right and one row on from the sprite's corner must be Picture's (1,
        // 1).
        Assert.Equal(new Color32(0, 7, 11), PagePixels.Of(page)[((int)first.Rect.Y + 1) * 64 + (int)first.Rect.X + 1]);
        Assert.False(page.KeepsPixels);
        Assert.True(page.PixelData.IsEmpty);
    }

    [Fact]
    public void A_full_page_opens_another_and_a_picture_larger_than_a_page_gets_its_own_texture()
    {
        var atlas = new SpriteAtlas(pageSize: 32, padding: 1);
        // With padding a 20 by 20 picture needs 22 by 22, and two of those exceed 32 in either
        // direction, so b cannot join a. The 40 wide picture cannot fit on any page and must not
        // be counted among them.
        var a = atlas.Add("a", Picture(20, 20, 1), 20, 20, Vector2.Zero, 100f);
        var b = atlas.Add("b", Picture(20, 20, 2), 20, 20, Vector2.Zero, 100f);
        var big = atlas.Add("big", Picture(40, 10, 3), 40, 10, Vector2.Zero, 100f);

        Assert.Equal(2, atlas.Pages.Count);
        Assert.NotSame(a.Texture, b.Texture);
        Assert.DoesNotContain(big.Texture, atlas.Pages);
        Assert.Equal((40, 10), (big.Texture.Width, big.Texture.Height));
        Assert.False(big.Texture.IsReadable);
        Assert.Equal(new Rect(0, 0, 40, 10), big.Rect);
    }

    [Fact]
    public void A_picture_with_a_side_longer_than_the_atlas_takes_gets_its_own_texture_and_leaves_the_pages_alone()
    {
        // The limit is inclusive and applies to the picture without padding: 32 still goes on the
        // page, while 33 is turned away although it would fit the 64 pixel page.
        var atlas = new SpriteAtlas(pageSize: 64, padding: 1, largestSide: 32);
        var small = atlas.Add("small", Picture(32, 8, 1), 32, 8, Vector2.Zero, 100f);
        var wide = atlas.Add("wide", Picture(33, 8, 2), 33, 8, Vector2.Zero, 100f);

        Assert.Same(small.Texture, Assert.Single(atlas.Pages));
        Assert.Equal((33, 8), (wide.Texture.Width, wide.Texture.Height));
    }

    [Fact]
    public void Page_textures_are_unreadable_and_applied_after_each_add()
    {
        var atlas = new SpriteAtlas(pageSize: 32, padding: 1);
        var sprite = atlas.Add("a", Picture(4, 4, 9), 4, 4, Vector2.Zero, 100f);
        // Both 6 by 6 slots fit on one page, so the second add must raise the version of the
        // texture the first sprite already uses.
        var version = sprite.Texture.Version;
        atlas.Add("b", Picture(4, 4, 8), 4, 4, Vector2.Zero, 100f);

        Assert.False(sprite.Texture.IsReadable);
        Assert.True(sprite.Texture.Version > version);
    }

    [Fact]
    public void The_slot_of_a_sprite_nobody_holds_takes_the_next_picture_that_fits()
    {
        var (atlas, kept, second) = OnePageHeldOneNot();

        // The new picture needs 20 by 20. The held page has only strips of 10 beside its 22 by 22
        // slot, so the freed slot on the second page is the only existing place for it.
        var again = atlas.Add("again", Picture(18, 18, 3), 18, 18, Vector2.Zero, 100f);

        Assert.Same(second, again.Texture);
        Assert.Equal(2, atlas.Pages.Count);
        Assert.Equal(0, atlas.ReleaseUnused());
        Assert.Same(atlas.Pages[0], kept.Texture);
    }

    [Fact]
    public void A_page_none_of_whose_sprites_is_held_is_let_go_and_the_others_stay()
    {
        var (atlas, kept, second) = OnePageHeldOneNot();

        Assert.Equal(1, atlas.ReleaseUnused());
        // Reading kept here also keeps its sprite reachable during ReleaseUnused; without a later
        // use the collector could treat it as unheld too.
        Assert.Same(kept.Texture, Assert.Single(atlas.Pages));
        Assert.True(second.IsDestroyed);
    }

    /// <summary>Two pages of one picture each: the first one's sprite is held, the second one's was collected.</summary>
    private static (SpriteAtlas Atlas, Sprite Kept, Texture Second) OnePageHeldOneNot()
    {
        var atlas = new SpriteAtlas(pageSize: 32, padding: 1);
        var kept = atlas.Add("kept", Picture(20, 20, 1), 20, 20, Vector2.Zero, 100f);
        AddUnheld(atlas);
        // The texture is taken from the page list, not from the sprite, so holding it does not
        // keep the dropped sprite alive.
        var second = atlas.Pages[1];
        // The first pass finds the dropped sprite unreachable, the wait lets pending finalizers
        // finish, and the second pass collects what those finalizers had kept alive.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return (atlas, kept, second);
    }

    /// <summary>
    /// Without inlining, the returned sprite lives only in this method's frame. Inlined, a leftover
    /// reference in the caller could survive the collection and keep the slot taken.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static void AddUnheld(SpriteAtlas atlas) => atlas.Add("dropped", Picture(20, 20, 2), 20, 20, Vector2.Zero, 100f);
}
