/*
 * Checks the components that dress skeletons in skins, cut sprites from an atlas, and change
 * images, colours, button animations and background music. The skeleton tests share two small JSON
 * texts, parsed anew by ReadAtlas and Data on each call, so no parsed object passes from one test
 * to another. Dresser returns a skeleton object that is still switched off; the test sets the skin
 * list, switches it on and calls Setup. Hat then tells which skin is worn by the region in the hat
 * slot.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Engine.Skeletons;
using Engine.UI;
using Game.Tests.Support;
using Morvek;
using TestScriptsSkeleton;

namespace Game.Tests.Toolkit;

public sealed class SkinsTests : GameTest
{
    /// <summary>
    /// The two hats have the same position and size and differ in rotation alone, which lets the
    /// rectangle test single out the effect of the quarter turn.
    /// </summary>
    private const string Atlas =
        "{ \"pages\": [ { \"texture\": \"art/page\", \"width\": 256, \"height\": 256, \"regions\": [" +
        " { \"name\": \"body\", \"x\": 0, \"y\": 0, \"width\": 20, \"height\": 20 }," +
        " { \"name\": \"red-hat\", \"x\": 10, \"y\": 20, \"width\": 30, \"height\": 40 }," +
        " { \"name\": \"blue-hat\", \"x\": 10, \"y\": 20, \"width\": 30, \"height\": 40, \"rotation\": 90 } ] } ] }";

    /// <summary>
    /// Both coloured skins fill the same slot under the same attachment name but from different
    /// regions, so the region name tells them apart. The default skin has no hat.
    /// </summary>
    private const string Skeleton =
        "{ \"bones\": [ { \"name\": \"root\" } ]," +
        " \"slots\": [ { \"name\": \"body\", \"bone\": \"root\", \"attachment\": \"body\" }, { \"name\": \"hat\", \"bone\": \"root\", \"attachment\": \"hat\" } ]," +
        " \"skins\": [ { \"name\": \"default\", \"attachments\": [ { \"slot\": \"body\", \"name\": \"body\" } ] }," +
        " { \"name\": \"red\", \"attachments\": [ { \"slot\": \"hat\", \"name\": \"hat\", \"region\": \"red-hat\" } ] }," +
        " { \"name\": \"blue\", \"attachments\": [ { \"slot\": \"hat\", \"name\": \"hat\", \"region\": \"blue-hat\" } ] } ] }";

    private static SkeletonAtlas ReadAtlas() => AtlasJson.Read(Atlas, "fixture_atlas");

    private static SkeletonData Data() => SkeletonJson.Read(Skeleton, "fixture", [ReadAtlas()]);

    /// <summary>
    /// Null when the slot is empty, as it is before a skin with a hat is put on.
    /// </summary>
    private static string? Hat(SkeletonAnimator animator) => animator.Skeleton.FindSlot("hat")!.Attachment?.RegionName;

    /// <summary>One object with a skeleton drawn both in the world and on a canvas, asleep while it is set up.</summary>
    private static (SetCurrentSkins Skins, SceneObject Obj) Dresser()
    {
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var obj = new SceneObject("Hippo");
        // Switched off before the skeleton components are added, so callers can still set the skin
        // list before anything wakes.
        obj.SetActive(false);
        obj.AddComponent<RectTransform>().SetParent(canvas.Transform, false);
        obj.AddComponent<SkeletonAnimator>().Data = Data();
        obj.AddComponent<SkeletonRenderer>();
        obj.AddComponent<UISkeleton>();
        return (obj.AddComponent<SetCurrentSkins>(), obj);
    }

    [Fact]
    public void With_both_skeleton_kinds_the_ui_one_is_dressed_and_the_later_skin_wins()
    {
        var (skins, obj) = Dresser();
        skins.listSkins = ["red", "blue"];
        obj.SetActive(true);

        skins.Setup();

        Assert.Same(obj.GetComponent<UISkeleton>(), skins.skeletonGraphic);
        Assert.Same(obj.GetComponent<SkeletonAnimator>(), skins.skeletonAnim);
        Assert.Equal(SetCurrentSkins.CombinedSkinName, skins.skeletonAnim!.Skeleton.Skin!.Name);
        // Red and blue both supply the hat, so the last one in the list replaces the earlier one
        // in the combined skin.
        Assert.Equal("blue-hat", Hat(skins.skeletonAnim));
    }

    [Fact]
    public void A_missing_skin_name_fails_before_the_skeleton_changes()
    {
        var (skins, obj) = Dresser();
        skins.listSkins = ["red"];
        obj.SetActive(true);
        skins.Setup();

        // The valid name comes first on purpose: if skins were put on one by one, blue would be
        // worn before "striped" failed. Red staying on shows that the names are checked
        // beforehand.
        skins.listSkins = ["blue", "striped"];
        Assert.Throws<ArgumentException>(skins.Setup);

        Assert.Equal("red-hat", Hat(skins.skeletonAnim!));
    }

    [Fact]
    public void Setup_without_a_skeleton_or_a_list_names_what_is_missing()
    {
        var bare = new SceneObject("Bare").AddComponent<SetCurrentSkins>();
        Assert.Equal("skeletonAnim == null", Assert.Throws<InvalidOperationException>(bare.Setup).Message);

        var (skins, obj) = Dresser();
        obj.SetActive(true);
        skins.listSkins = null;
        Assert.Equal("listSkins == null", Assert.Throws<InvalidOperationException>(skins.Setup).Message);
    }

    [Fact]
    public void A_random_skin_comes_from_the_list_and_an_empty_list_is_refused_before_anything_changes()
    {
        // A fixed seed makes the twenty draws the same in each run, so seeing both skins does not
        // depend on luck.
        GameRandom.Seed(5);
        var obj = new SceneObject("Wobbo");
        obj.SetActive(false);
        obj.AddComponent<SkeletonAnimator>().Data = Data();
        obj.AddComponent<SkeletonRenderer>();
        var random = obj.AddComponent<RandomSkin>();
        random._listSkins = ["red", "blue"];
        obj.SetActive(true);
        Host.Step();
        var animator = obj.GetComponent<SkeletonAnimator>()!;

        var worn = new HashSet<string?>();
        for (var i = 0; i < 20; i++)
        {
            random.SetSkin();
            worn.Add(Hat(animator));
        }

        // Sorted because a set promises no order. A bare head would add a null and fail the
        // comparison.
        Assert.Equal(["blue-hat", "red-hat"], worn.Order());
        var before = Hat(animator);
        random._listSkins = [];
        Assert.Throws<ArgumentOutOfRangeException>(random.SetSkin);
        Assert.Equal(before, Hat(animator));
    }

    /// <summary>
    /// The atlas counts Y from the top of a page 256 high. Red: 256 - 20 - 40 = 196. Blue lies on
    /// its side and covers 40 by 30, so 256 - 20 - 30 = 206.
    /// </summary>
    [Theory]
    [InlineData("red-hat", 10f, 196f, 30f, 40f)]
    [InlineData("blue-hat", 10f, 206f, 40f, 30f)]
    public void GetRectSettings_counts_from_the_page_bottom_and_swaps_a_quarter_turned_region(string region, float x, float y, float w, float h)
    {
        var getter = new SceneObject("Icon").AddComponent<GetSpriteFromAttachment>();

        var rect = getter.GetRectSettings(ReadAtlas().FindRegion(region)!);

        Assert.Equal((x, y, w, h), (rect.X, rect.Y, rect.Width, rect.Height));
    }

    [Fact]
    public void A_skin_attachment_sprite_is_cut_from_the_atlas_and_shown_on_the_renderer()
    {
        // Supplies the page that the atlas names as its texture, at the stated size of 256 by 256,
        // so that the sprite has something to be cut from.
        WriteContent("art/page.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"256\" height=\"256\"><rect width=\"256\" height=\"256\" fill=\"#FFD84D\"/></svg>");
        var obj = new SceneObject("Icon");
        obj.AddComponent<SpriteRenderer>();
        var getter = obj.AddComponent<GetSpriteFromAttachment>();
        getter.dataAsset = Data();
        getter._skinName = "red";
        getter.att = "hat";

        getter.GetSprite();

        var sprite = obj.GetComponent<SpriteRenderer>()!.Sprite!;
        Assert.Equal("red-hat", sprite.Name);
        // The middle of the 30 by 40 region, in pixels.
        Assert.Equal(new Vector2(15f, 20f), sprite.Pivot);
        // An unknown attachment or skin gives null here, unlike SetCurrentSkins, which throws for
        // an unknown skin.
        Assert.Null(getter.GetSpriteFromSkin("red", "scarf"));
        Assert.Null(getter.GetSpriteFromSkin("striped"));
    }

    [Fact]
    public void The_image_switcher_hides_the_image_on_an_empty_entry_and_wraps_round_the_list()
    {
        var image = new SceneObject("Picture").AddComponent<Image>();
        var switcher = image.SceneObject.AddComponent<UI.ImageSpriteSwitcher>();
        var sprites = Enumerable.Range(0, 3).Select(_ => Sprite.Create(new Texture(4, 4), new Rect(0f, 0f, 4f, 4f), new Vector2(0.5f), 100f)).ToArray();
        switcher.sprites = [sprites[0], null, sprites[2]];

        // 4 wraps to 4 % 3 = 1, the empty entry, and the image is made transparent.
        switcher.ChangeSprite(4);
        Assert.Equal((Color.Clear, (Sprite?)null), (image.Color, image.Sprite));

        // The colour has to go back to white as well, or the new sprite would stay invisible.
        switcher.ChangeSprite(2);
        Assert.Equal((Color.White, sprites[2]), (image.Color, image.Sprite));
        // Wrapping works upwards only: a negative index is refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => switcher.ChangeSprite(-1));
    }

    [Fact]
    public void The_colour_changer_refuses_an_index_past_its_colours_and_keeps_the_colour()
    {
        var image = new SceneObject("Swatch").AddComponent<Image>();
        var changer = image.SceneObject.AddComponent<UIImageColorChanger>();
        changer._listColors = [new Color32(255, 0, 0), new Color32(0, 255, 0), new Color32(0, 0, 255)];
        changer.ChangeColor(1);

        // With three colours the last index is 2, so 3 is the first one out of range. Unlike the
        // image switcher, this component does not wrap.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => changer.ChangeColor(3));

        Assert.StartsWith("UIImageColorChanger | ChangeColor(int index) | index < 0 || index >= _listColors.Count", error.Message);
        Assert.Equal(new Color(0f, 1f, 0f), image.Color);
    }

    [Fact]
    public void The_slider_colours_the_image_along_its_blend_clamped_to_the_ends()
    {
        var obj = new SceneObject("Meter");
        obj.SetActive(false);
        var slider = obj.AddComponent<Slider>();
        var image = new SceneObject("Fill").AddComponent<Image>();
        var colour = obj.AddComponent<SliderChangeColorByValue>();
        colour._slider = slider;
        colour._image = image;
        colour._colorStart = Color.Black;
        colour._colorEnd = Color.White;
        obj.SetActive(true);
        // The start colour is applied on waking, before the slider has been moved.
        Assert.Equal(Color.Black, image.Color);

        // Setting the value is enough to recolour the image; neither a step nor a direct call is
        // needed.
        slider.Value = 0.5f;
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), image.Color);
        // Past the end of the blend the value is clamped, so 3 gives the end colour.
        colour.UpdateColor(3f);
        Assert.Equal(Color.White, image.Color);
    }

    [Fact]
    public void The_buttons_take_turns_to_animate_each_time_the_panel_opens()
    {
        var panel = new SceneObject("Panel");
        panel.SetActive(false);
        var animators = Enumerable.Range(0, 3).Select(i => new SceneObject("Button" + i, panel.Transform).AddComponent<SpriteAnimator>()).ToList();
        panel.AddComponent<ButtonsAnimatorController>()._listAnimators = animators;

        var animated = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            // Imitates a button left enlarged by an animation that was cut short; the last
            // assertion expects its scale to be one again.
            animators[0].Transform.LocalScale = new Vector3(1.3f);
            panel.SetActive(true);
            // Read while the panel is open, since closing it may change which animator is enabled.
            animated.Add(animators.FindIndex(a => a.Enabled));
            Assert.Single(animators, a => a.Enabled);
            panel.SetActive(false);
        }

        // The turn is remembered while the panel is closed and wraps after the last of the three
        // buttons.
        Assert.Equal([0, 1, 2, 0], animated);
        Assert.Equal(Vector3.One, animators[0].Transform.LocalScale);
    }

    [Fact]
    public void The_background_sound_names_a_cafe_loop_or_nothing_and_refuses_other_values()
    {
        var sound = new SceneObject("Music").AddComponent<Game.Scripts.Tovel.BackgroundSound>();

        // Membership is checked and not one name, so the test holds whichever loop is chosen.
        Assert.Contains(sound.GetClip(Game.Scripts.Tovel.BackgroundSound.Sound.BackgroundMusic), Game.Scripts.Helpers.AudioHelper.Backgrounds);
        Assert.Equal(string.Empty, sound.GetClip(Game.Scripts.Tovel.BackgroundSound.Sound.None));
        // C# lets any integer be cast to an enum, so GetClip has to refuse undeclared values
        // itself.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => sound.GetClip((Game.Scripts.Tovel.BackgroundSound.Sound)7));
        Assert.Equal("source", error.ParamName);
    }
}
