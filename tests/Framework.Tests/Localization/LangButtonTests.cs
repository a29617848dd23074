/*
 * Checks the button that shows the current language by flag and caption, and the list of toggles
 * it can spawn for choosing another. Start writes the offered languages and enters the main menu,
 * then Button builds the component under a settings object that it may hide. Tests change the
 * language through Languages or through a spawned toggle and read back the image, the caption and
 * the logged problems.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Vorn.Localization;
using static Vorn.Localization.Languages.Language;

namespace Framework.Tests.Localization;

public class LangButtonTests : LocalizationTest
{
    /// <summary>
    /// The name goes on the texture, and it is what ties a flag to a language: a name that fits
    /// none comes back in the logged report.
    /// </summary>
    private static Sprite Flag(string name) =>
        Sprite.Create(new Texture(1, 1) { Name = name }, new Rect(0f, 0f, 1f, 1f), new Vector2(0.5f));

    /// <summary>
    /// The offered languages are passed as raw JSON and written before the start, so they are in
    /// place when the app comes up.
    /// </summary>
    private Canvas Start(string offered = "[10, 30]")
    {
        WriteSettings("{ \"available_languages\": " + offered + " }");
        StartIn("MainMenu");
        return new SceneObject("Canvas").AddComponent<Canvas>();
    }

    /// <summary>A language button inside a settings group, its flags and caption set before it is switched on.</summary>
    private LangButton Button(Canvas canvas, Sprite[] flags, out SceneObject settings, out Label caption)
    {
        settings = new SceneObject("settings");
        settings.AddComponent<RectTransform>().SetParent(canvas.Transform, false);
        var obj = new SceneObject("button");
        // The object stays inactive while its fields are filled; switched on earlier, the button
        // would meet an empty flag list and no caption.
        obj.SetActive(false);
        obj.AddComponent<RectTransform>().SetParent(settings.Transform, false);
        var button = obj.AddComponent<LangButton>();
        caption = new SceneObject("caption").AddComponent<Label>();
        button.lang_array = flags;
        button.parentSettings = settings;
        button.language_text = caption;
        obj.SetActive(true);
        return button;
    }

    [Fact]
    public void The_button_shows_the_current_languages_flag_and_caption_and_follows_a_switch()
    {
        var canvas = Start();
        // One flag is named in lower case and the other capitalised, and both must be found, so
        // the match ignores case.
        var english = Flag("english");
        var russian = Flag("Russian");
        var button = Button(canvas, [english, russian], out var settings, out var caption);

        Assert.Same(english, button.GetButtonImage()!.Sprite);
        Assert.Equal("Language: English", caption.Text);
        Assert.True(settings.ActiveSelf);

        Languages.SetLanguage(Russian);

        Assert.Same(russian, button.GetButtonImage()!.Sprite);
        Assert.Equal("Язык: Русский", caption.Text);
        Assert.Empty(Problems);
    }

    [Fact]
    public void With_one_language_offered_the_language_settings_hide()
    {
        var canvas = Start("[10]");

        Button(canvas, [Flag("English")], out var settings, out _);

        Assert.False(settings.ActiveSelf);
    }

    [Fact]
    public void A_flag_named_after_no_language_is_reported_and_ignored_and_a_missing_flag_is_reported()
    {
        var canvas = Start();
        var first = Flag("english");
        var later = Flag("ENGLISH");

        // Two flags name English in different case, and the later one replaces the earlier.
        var button = Button(canvas, [Flag("Klingon"), first, later], out _, out var caption);
        // Russian has no flag here, so the caption changes while the image keeps the English flag,
        // and the gap is logged.
        Languages.SetLanguage(Russian);

        Assert.Same(later, button.GetButtonImage()!.Sprite);
        Assert.Equal("Язык: Русский", caption.Text);
        Assert.Equal(
            [Tag("Icon Key should be language name, but is: Klingon"), Tag("Language icon not found for name: Russian")],
            Problems.Select(e => e.Message));
    }

    /// <summary>
    /// Kazakh has no caption of its own and gets the English wording with the language's name,
    /// "Language: Kazakh".
    /// </summary>
    [Theory]
    [InlineData(German, "Sprache: Deutsche")]
    [InlineData(Japanese, "日本語")]
    [InlineData(Hindi, "भाषा हिंदी")]
    [InlineData(English, "Language: English")]
    [InlineData(Kazakh, "Language: Kazakh")]
    public void Captions_name_the_language_in_that_language(Languages.Language lang, string caption) =>
        Assert.Equal(caption, LangButton.GetLangText(lang));

    [Fact]
    public void Spawned_toggles_replace_the_old_ones_with_one_per_flag_and_the_current_one_on()
    {
        var canvas = Start();
        var english = Flag("English");
        var russian = Flag("Russian");
        var list = new SceneObject("list");
        list.AddComponent<RectTransform>().SetParent(canvas.Transform, false);
        var group = list.AddComponent<ToggleGroup>();
        new SceneObject("old").Transform.SetParent(list.Transform, false);
        Content.RegisterTemplate("Test/LangToggle", () =>
        {
            var template = new SceneObject("template");
            template.AddComponent<RectTransform>();
            // Adding a LangToggle also brings a Toggle, as the lookup right after it relies on;
            // its target graphic is the image that will receive the flag.
            template.AddComponent<LangToggle>().GetComponent<Toggle>()!.TargetGraphic = template.AddComponent<Image>();
            return template;
        });
        var button = Button(canvas, [english, russian], out _, out _);
        button.toggles_parrent = list.Transform;
        button.toggle_template = Content.Load<SceneObject>("Test/LangToggle");

        button.SpawnToggles();
        // A frame passes before the children are counted; by then "old" must be gone, which leaves
        // two for the two flags.
        Host.Step();

        var toggles = list.GetComponentsInChildren<LangToggle>();
        Assert.Equal([English, Russian], toggles.Select(t => t.lang));
        Assert.Equal(["English", "Russian"], toggles.Select(t => t.SceneObject.Name));
        Assert.Same(russian, ((Image)toggles[1].GetComponent<Toggle>()!.TargetGraphic!).Sprite);
        Assert.True(toggles[0].GetComponent<Toggle>()!.IsOn);
        Assert.Equal(2, list.Transform.ChildCount);

        // Switching the toggle on by hand must do both jobs: change the language, and turn the
        // first toggle off through the group.
        toggles[1].GetComponent<Toggle>()!.IsOn = true;

        Assert.Equal(Russian, Languages.GetLanguage());
        Assert.False(toggles[0].GetComponent<Toggle>()!.IsOn);
        // The template has no group, so spawning must have assigned the one found on the list
        // object.
        Assert.Same(group, toggles[1].GetComponent<Toggle>()!.Group);
    }
}
