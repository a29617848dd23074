/*
 * Tests reading skeleton and atlas JSON into SkeletonData and SkeletonAtlas, and loading them
 * through Content. The readers, SkeletonJson and AtlasJson, refuse bad input with an exception
 * that names the place, while SkeletonAssets logs the problem and answers null or leaves a gap.
 * Good input comes from the fixture files, and broken input is mostly spliced together from short
 * strings. Tests that go through Content redirect its shared root with ContentRoot, which has to
 * be disposed to put the old root back.
 */
using System.Text.Json;
using Engine.Assets;
using Engine.Core;
using Engine.Skeletons;
using Engine.Tests.Support;

namespace Engine.Tests.Skeletons;

public class SkeletonDataTests : EngineTest
{
    /// <summary>
    /// A bare member without outer braces, so that a row can join it with others into one object.
    /// The arm is a child of the root, and names such as "leg" are absent on purpose.
    /// </summary>
    private const string Bones = "\"bones\": [ { \"name\": \"root\" }, { \"name\": \"arm\", \"parent\": \"root\" } ]";
    private const string Slots = "\"slots\": [ { \"name\": \"a\", \"bone\": \"root\" }, { \"name\": \"b\", \"bone\": \"arm\" } ]";

    [Fact]
    public void The_fixture_reads_into_bones_slots_skins_events_and_animations()
    {
        var data = SkeletonFixture.Data();

        Assert.Equal(["root", "body", "arm", "hat"], data.Bones.Select(b => b.Name));
        var arm = data.FindBone("arm")!;
        // The parent is a resolved bone object, not just a name.
        Assert.Equal(("body", 5f, 20f, 10f, 15f), (arm.Parent!.Name, arm.X, arm.Y, arm.Rotation, arm.Length));
        Assert.Equal(["body", "arm", "hat"], data.Slots.Select(s => s.Name));
        // The slot's alpha byte 0xCC is 204, so the colour reads 204 / 255 = 0.8.
        Assert.Equal(new Color(1f, 1f, 1f, 0xCC / 255f), data.FindSlot("arm")!.Color);
        Assert.Equal("hat", data.FindSlot("hat")!.AttachmentName);
        Assert.Equal(1, data.FindEvent("step")!.Int);
        Assert.Equal("hello", data.FindEvent("wave")!.String);
        Assert.Equal(["wave", "jump", "blink", "lean", "still"], data.Animations.Select(a => a.Name));
    }

    [Theory]
    [InlineData("wave", 1f)]
    [InlineData("jump", 1f)]
    [InlineData("blink", 0.6f)]
    [InlineData("lean", 0.5f)]
    [InlineData("still", 0.5f)]
    public void Durations_come_from_the_last_key_or_the_file(string animation, float seconds)
    {
        Assert.Equal(seconds, SkeletonFixture.Data().GetAnimationDuration(animation), 1e-5f);
    }

    [Fact]
    public void Asking_the_duration_of_a_missing_animation_is_refused()
    {
        // An unknown name throws instead of giving a duration of 0, which a caller could take for
        // an empty animation.
        var refused = Assert.Throws<ArgumentException>(() => SkeletonFixture.Data().GetAnimationDuration("fly"));
        Assert.Contains("SkeletonData.GetAnimationDuration", refused.Message);
    }

    [Fact]
    public void Mix_durations_come_from_the_file()
    {
        var data = SkeletonFixture.Data();
        // Mixes have a direction: wave to jump takes 0.2 seconds, while the reverse pair gets 0.
        Assert.Equal(0.2f, data.Mixes.GetMix(data.FindAnimation("wave")!, data.FindAnimation("jump")!));
        Assert.Equal(0f, data.Mixes.GetMix(data.FindAnimation("jump")!, data.FindAnimation("wave")!));
    }

    /// <summary>
    /// Pairs a skeleton that breaks one rule with a piece of the message it must cause. Parents
    /// have to come before their children, so listing the arm ahead of its root is refused even
    /// though both exist. Key times have to rise, so 1 followed by 0.5 fails. A draw order has to
    /// name the whole slot list, so "b" alone fails where slots a and b exist.
    /// </summary>
    public static TheoryData<string, string> BrokenSkeletons => new()
    {
        { "{ \"bones\": [] }", "at least one bone" },
        { "{ \"bones\": [ { \"name\": \"arm\", \"parent\": \"root\" }, { \"name\": \"root\" } ] }", "bone 'arm': parent 'root' is not an earlier bone" },
        { "{ \"bones\": [ { \"name\": \"root\" }, { \"name\": \"root\" } ] }", "bone 'root' appears twice" },
        { "{ " + Bones + ", \"slots\": [ { \"name\": \"a\", \"bone\": \"leg\" } ] }", "slot 'a': bone 'leg' does not exist" },
        { "{ " + Bones + ", \"slots\": [ { \"name\": \"a\", \"bone\": \"root\", \"color\": \"pink\" } ] }", "'color' must be #RRGGBB" },
        { "{ " + Bones + ", \"skins\": [ { \"name\": \"default\", \"attachments\": [ { \"slot\": \"c\", \"name\": \"x\" } ] } ] }", "slot 'c' does not exist" },
        { "{ " + Bones + ", \"animations\": [ { \"name\": \"w\", \"bones\": [ { \"bone\": \"arm\", \"rotate\": [ { \"time\": 1 }, { \"time\": 0.5 } ] } ] } ] }", "animation 'w' bone 'arm' rotate: Timeline | key times must rise" },
        { "{ " + Bones + ", \"animations\": [ { \"name\": \"w\", \"bones\": [ { \"bone\": \"arm\", \"rotate\": [ { \"time\": 0, \"curve\": \"bouncy\" } ] } ] } ] }", "unknown curve 'bouncy'" },
        { "{ " + Bones + ", \"animations\": [ { \"name\": \"w\", \"bones\": [ { \"bone\": \"arm\", \"scale\": [ { \"time\": 0, \"curve\": [2, 0, 0.5, 1] } ] } ] } ] }", "bezier control x must lie in 0..1" },
        { "{ " + Bones + ", \"animations\": [ { \"name\": \"w\", \"events\": [ { \"time\": 0, \"name\": \"boom\" } ] } ] }", "event 'boom' is not declared" },
        { "{ " + Bones + ", " + Slots + ", \"animations\": [ { \"name\": \"w\", \"drawOrder\": [ { \"time\": 0, \"order\": [\"b\"] } ] } ] }", "'order' must list every slot once" },
        { "{ " + Bones + ", " + Slots + ", \"animations\": [ { \"name\": \"w\", \"slots\": [ { \"slot\": \"a\", \"attachment\": [ { \"time\": 0 } ] } ] } ] }", "'name' is missing" },
        { "{ " + Bones + ", \"animations\": [ { \"name\": \"w\", \"bones\": [ { \"bone\": \"arm\", \"translate\": [ { \"time\": 0, \"x\": \"far\" } ] } ] } ] }", "'x' must be a number" },
        { "{ " + Bones + ", \"mix\": { \"default\": 0.1, \"pairs\": [ { \"from\": \"a\", \"to\": \"b\", \"duration\": 1 } ] } }", "names an animation that does not exist" },
    };

    [Theory]
    [MemberData(nameof(BrokenSkeletons))]
    public void Broken_skeleton_files_are_refused_with_the_place_named(string json, string expected)
    {
        // The name passed to Read must turn up in the message, so that an error can be traced to
        // its file. The atlas list can be empty because these errors do not depend on regions.
        var refused = Assert.Throws<FormatException>(() => SkeletonJson.Read(json, "broken", []));
        Assert.Contains(expected, refused.Message);
        Assert.Contains("SkeletonJson 'broken'", refused.Message);
    }

    [Fact]
    public void Text_that_is_not_json_is_refused()
    {
        // Syntax errors surface as JsonException, not as the FormatException used for broken
        // rules. ThrowsAny is needed because System.Text.Json throws a type derived from it.
        Assert.ThrowsAny<JsonException>(() => SkeletonJson.Read("{ bones: ", "broken", []));
    }

    /// <summary>
    /// The file measures y from the top of the page and PixelRect from the bottom. Upright, y = 256
    /// - 20 - 40 = 196. Turned by 90 or 270 the footprint is 40 wide and 30 high, so y = 256 - 20 -
    /// 30 = 206.
    /// </summary>
    [Theory]
    [InlineData(0, 10f, 196f, 30f, 40f)]
    [InlineData(90, 10f, 206f, 40f, 30f)]
    [InlineData(180, 10f, 196f, 30f, 40f)]
    [InlineData(270, 10f, 206f, 40f, 30f)]
    public void A_region_pixel_rectangle_counts_from_the_page_bottom_and_swaps_when_turned(int rotation, float x, float y, float w, float h)
    {
        var atlas = AtlasJson.Read(
            "{ \"pages\": [ { \"texture\": \"art/p\", \"width\": 256, \"height\": 256, \"regions\": [ " +
            "{ \"name\": \"r\", \"x\": 10, \"y\": 20, \"width\": 30, \"height\": 40, \"rotation\": " + rotation + " } ] } ] }",
            "atlas");

        Assert.Equal(new Rect(x, y, w, h), atlas.FindRegion("r")!.PixelRect);
    }

    [Fact]
    public void The_atlas_lists_pages_and_regions_in_file_order()
    {
        var atlas = SkeletonFixture.Atlas();

        Assert.Equal(["art/skeletons/fixture", "art/skeletons/fixture_hats"], atlas.Pages.Select(p => p.Texture));
        Assert.Equal(["body", "arm", "hat_red", "hat_blue", "glove_red", "hat"], atlas.Regions.Select(r => r.Name));
        var glove = atlas.FindRegion("glove_red")!;
        // The packed size is the footprint on the page, 16 by 8, although the glove itself is 8 by
        // 16, because it is stored on its side.
        Assert.Equal((16, 8, 64), (glove.PackedWidth, glove.PackedHeight, glove.Page.Height));
        Assert.Null(atlas.FindRegion("crown"));
    }

    /// <summary>
    /// The bounds check has to use the turned footprint. At x = 220 the upright region ends at 230
    /// and fits a page of 256, but turned by 90 it is 40 wide and ends at 260. Without a turn, x =
    /// 250 ends at 260 too.
    /// </summary>
    [Theory]
    [InlineData("\"rotation\": 45", "'rotation' must be 0, 90, 180 or 270")]
    [InlineData("\"x\": 250", "lies outside its page")]
    [InlineData("\"rotation\": 90, \"x\": 220", "lies outside its page")]
    [InlineData("\"width\": 0", "'width' and 'height' must be above 0")]
    public void Broken_regions_are_refused(string member, string expected)
    {
        // The row's member is written last, so the "width": 0 row repeats a key and relies on the
        // later value winning over 10. Leaving out x and y must not be an error in itself, as the
        // rows expect other complaints.
        var json = "{ \"pages\": [ { \"texture\": \"art/p\", \"width\": 256, \"height\": 256, \"regions\": [ " +
                   "{ \"name\": \"r\", \"width\": 10, \"height\": 40, " + member + " } ] } ] }";
        var refused = Assert.Throws<FormatException>(() => AtlasJson.Read(json, "atlas"));
        Assert.Contains("region 'r'", refused.Message);
        Assert.Contains(expected, refused.Message);
    }

    [Fact]
    public void Attachments_take_their_size_from_the_region_and_name_it()
    {
        var data = SkeletonFixture.Data();
        // Attachments are found by slot index and attachment name. Here "arm" stands for the
        // region "glove_red", so the two names need not match.
        var glove = data.FindSkin("hat/red")!.GetAttachment(data.FindSlotIndex("arm"), "arm")!;

        Assert.Equal(("glove_red", 8f, 16f, 7f, 90f), (glove.RegionName, glove.Width, glove.Height, glove.X, glove.Rotation));
        Assert.Same(data.FindRegion("glove_red"), glove.Region);
    }

    [Fact]
    public void Content_loads_skeleton_data_once_with_the_atlases_it_names()
    {
        // Content.Root is shared state; the using declaration restores it even when an assertion
        // fails.
        using var content = new ContentRoot(SkeletonFixture.Folder);

        var data = SkeletonAssets.LoadData("fixture");
        Assert.NotNull(data);
        // The second load must answer the very same object, so callers of one name share their
        // data.
        Assert.Same(data, SkeletonAssets.LoadData("fixture"));
        Assert.Equal("fixture", data.Name);
        Assert.Equal(["fixture_atlas"], data.Atlases.Select(a => a.Name));
        // The hat's region leads to the second page, which shows that regions resolve beyond the
        // first page of an atlas.
        Assert.Equal("art/skeletons/fixture_hats", data.FindSkin("default")!.GetAttachment(data.FindSlotIndex("hat"), "hat")!.Region!.Page.Texture);
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_broken_skeleton_file_is_logged_once_and_answers_null()
    {
        using var content = new ContentRoot(SkeletonFixture.Folder);

        Assert.Null(SkeletonAssets.LoadData("broken"));
        // The reader's exception must end up as a single logged problem that carries both the
        // file's name and the reason, while the caller just gets null.
        var problem = Assert.Single(Problems);
        Assert.Contains("broken", problem.Message);
        Assert.Contains("is not an earlier bone", problem.Message);
    }

    [Fact]
    public void A_missing_atlas_is_logged_and_the_skeleton_still_loads()
    {
        using var content = new ContentRoot(SkeletonFixture.Folder);

        var data = SkeletonAssets.LoadData("lost_atlas");
        Assert.NotNull(data);
        // An attachment whose atlas could not be loaded stays in the skin with a null Region, so
        // code that draws it has to expect null.
        Assert.Null(data.FindSkin("default")!.Attachments[0].Attachment.Region);
        Assert.Contains(Problems, p => p.Message.Contains("no_such_atlas"));
    }

    /// <summary>Points content at a folder for one test and puts the old root back afterwards.</summary>
    private sealed class ContentRoot : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so this holds the old root before
        /// the new one is set.
        /// </summary>
        private readonly string previous = Content.Root;

        public ContentRoot(string folder) => Content.Root = folder;

        public void Dispose() => Content.Root = previous;
    }
}
