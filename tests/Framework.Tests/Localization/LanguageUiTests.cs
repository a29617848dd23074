/*
 * Checks the components that follow the current language on screen: keyed texts, language toggles,
 * and a sliding panel with a scrolling list of toggles. Start has to come first in each test, as
 * it writes the settings and both text tables, enters the main menu and creates the canvas that
 * the other helpers build on. Text, Toggle and Panel assemble their objects inactive and switch
 * them on last, so the components wake with their fields set. Sliding and scrolling take place
 * over frames, which the tests step by hand.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Vorn.Localization;
using static Vorn.Localization.Languages.Language;

namespace Framework.Tests.Localization;

public class LanguageUiTests : LocalizationTest
{
    /// <summary>
    /// Null until Start runs, so a helper that parents to it must not be called earlier.
    /// </summary>
    private Canvas canvas = null!;

    /// <summary>Starts in the main menu with shipped English and Russian tables, so a switch loads its table at once.</summary>
    private void Start(string offered = "[10, 30]")
    {
        // Prefix, language name and file extension together form the paths of the two tables
        // written below, such as LanguageText/Text/english.json.
        WriteSettings("{ \"available_languages\": " + offered + ", \"locale_text_format\": 1, \"localized_text_path\": { \"prefix\": \"LanguageText/Text/\", \"postfix\": \"\" } }");
        WriteContent("LanguageText/Text/english.json", "{\"data\":[{\"key\":\"play_btn\",\"text\":\"Play!\"}]}");
        WriteContent("LanguageText/Text/russian.json", "{\"data\":[{\"key\":\"play_btn\",\"text\":\"Играть!\"}]}");
        StartIn("MainMenu");
        canvas = new SceneObject("Canvas").AddComponent<Canvas>();
    }

    private Label Text(string shown, Action<SceneObject> add)
    {
        var obj = new SceneObject("text");
        obj.SetActive(false);
        obj.AddComponent<RectTransform>().SetParent(canvas.Transform, false);
        var label = obj.AddComponent<Label>();
        // Set before the component is added and woken, so this is the text it finds first and can
        // fall back to when its key has no entry.
        label.Text = shown;
        add(obj);
        obj.SetActive(true);
        return label;
    }

    private static LangToggle Toggle(Transform parent, Languages.Language lang, ToggleGroup? group = null)
    {
        var obj = new SceneObject(lang.ToString());
        obj.SetActive(false);
        obj.AddComponent<RectTransform>().SetParent(parent, false);
        var choice = obj.AddComponent<LangToggle>();
        // The language must be known before activation, because a toggle decides on waking whether
        // it is offered and whether it is the current one.
        choice.lang = lang;
        obj.GetComponent<Toggle>()!.Group = group;
        obj.SetActive(true);
        return choice;
    }

    [Fact]
    public void A_text_key_shows_the_tables_text_and_the_new_languages_text_after_a_switch()
    {
        Start();
        var label = Text("placeholder", o => o.AddComponent<LanguageTextKey>().text_key = "play_btn");
        Assert.Equal("Play!", label.Text);

        Languages.SetLanguage(Russian);

        Assert.Equal("Играть!", label.Text);
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_text_key_the_table_lacks_keeps_its_first_text_after_every_change()
    {
        Start();
        var label = Text("Wobbo", o => o.AddComponent<LanguageTextKey>().text_key = "no_such_key");

        // Two switches are made so that a blank or a bare key written by the first one would show;
        // the label must still hold the text it started with, without a logged problem.
        Languages.SetLanguage(Russian);
        Languages.SetLanguage(English);

        Assert.Equal("Wobbo", label.Text);
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_hidden_text_key_stops_following_the_language()
    {
        Start();
        var key = Text("x", o => o.AddComponent<LanguageTextKey>().text_key = "play_btn").SceneObject;

        // Hidden before the switch, the component must no longer react, so the label keeps the
        // English text.
        key.SetActive(false);
        Languages.SetLanguage(Russian);

        Assert.Equal("Play!", key.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void The_older_text_component_shows_the_play_button_text_and_follows_the_language()
    {
        Start();
#pragma warning disable CS0618 // the older component is what this checks
        // No key is given here, yet the play text is expected, so this component brings that key
        // itself.
        var label = Text("x", o => o.AddComponent<LanguageText>());
#pragma warning restore CS0618
        Assert.Equal("Play!", label.Text);

        Languages.SetLanguage(Russian);

        Assert.Equal("Играть!", label.Text);
    }

    [Fact]
    public void Toggles_show_the_offered_languages_with_the_current_one_on_and_showing_them_switches_nothing()
    {
        Start();
        var group = new SceneObject("toggles").AddComponent<ToggleGroup>();
        group.SceneObject.AddComponent<RectTransform>().SetParent(canvas.Transform, false);

        var english = Toggle(group.Transform, English, group);
        var russian = Toggle(group.Transform, Russian, group);
        var german = Toggle(group.Transform, German, group);

        Assert.True(english.GetComponent<Toggle>()!.IsOn);
        Assert.False(russian.GetComponent<Toggle>()!.IsOn);
        // German is not among the offered languages, so its toggle switches its own object off.
        Assert.False(german.SceneObject.ActiveSelf);
        // Turning the English toggle on to show the current state must not count as a choice: one
        // table was loaded, by the start, and no switch was logged.
        Assert.Equal([English], Loaded);
        Assert.DoesNotContain(Lines, l => l.Contains("SetLanguage", StringComparison.Ordinal));
    }

    [Fact]
    public void Switching_a_toggle_on_switches_the_language_and_the_others_go_off_without_a_call()
    {
        Start();
        var group = new SceneObject("toggles").AddComponent<ToggleGroup>();
        group.SceneObject.AddComponent<RectTransform>().SetParent(canvas.Transform, false);
        var english = Toggle(group.Transform, English, group).GetComponent<Toggle>()!;
        var russian = Toggle(group.Transform, Russian, group).GetComponent<Toggle>()!;

        russian.IsOn = true;

        Assert.False(english.IsOn);
        Assert.Equal(Russian, Languages.GetLanguage());
        // Two toggles change state, Russian on and English off, but one line is logged, so a
        // toggle going off must not switch the language.
        Assert.Equal([Tag("SetLanguage: Russian")], Lines.Where(l => l.Contains("SetLanguage", StringComparison.Ordinal)));
    }

    /// <summary>A panel 300 × 200 with a vertical list of toggles, 100 high each, in a 100-high window.</summary>
    private (SlidingPanel Panel, ScrollView Scroll) Panel(Languages.Language[] toggles, Vector2 direction, RectTransform? arrow = null)
    {
        var obj = new SceneObject("panel");
        obj.SetActive(false);
        var rect = obj.AddComponent<RectTransform>();
        rect.SetParent(canvas.Transform, false);
        rect.SizeDelta = new Vector2(300f, 200f);
        var view = new SceneObject("scroll");
        var viewRect = view.AddComponent<RectTransform>();
        viewRect.SetParent(rect, false);
        viewRect.SizeDelta = new Vector2(100f, 100f);
        var scroll = view.AddComponent<ScrollView>();
        scroll.Horizontal = false;
        var content = new SceneObject("content").AddComponent<RectTransform>();
        content.SetParent(viewRect, false);
        // The content is 100 high for each toggle in a window of 100, so five toggles leave 400 to
        // scroll and one toggle leaves nothing.
        content.SizeDelta = new Vector2(100f, 100f * toggles.Length);
        scroll.Content = content;
        foreach (var lang in toggles)
            Toggle(content, lang);
        var panel = obj.AddComponent<SlidingPanel>();
        panel.slide_direction = direction;
        panel.Rotator = arrow;
        obj.SetActive(true);
        return (panel, scroll);
    }

    [Fact]
    public void Opening_the_panel_scrolls_the_list_to_the_current_languages_toggle_next_frame()
    {
        Start("[10, 30, 15, 14, 34]");
        Languages.SetLanguage(French);
        var (panel, scroll) = Panel([English, Russian, German, French, Spanish], new Vector2(0f, 1f));
        Host.Step();
        Assert.Equal(5, panel.children.Length);
        Assert.Same(scroll, panel.scroller);
        // Puts the list at its top, so a later change of position can only come from opening the
        // panel.
        scroll.VerticalNormalizedPosition = 1f;

        panel.ShowMenu();
        // The position is unchanged right after the call, since scrolling waits for the next
        // frame.
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
        Host.Step();

        // French has index 3 of 0 to 4, so it lies 3/4 of the way down; as 1 is the top, the
        // position is 1 - 0.75 = 0.25.
        Assert.Equal(0.25f, scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void Toggles_of_languages_not_offered_are_left_out_of_the_list()
    {
        Start();
        var (panel, _) = Panel([English, German, Russian], new Vector2(0f, 1f));
        Host.Step();

        Assert.Equal([English, Russian], panel.children.Select(c => c.lang));
        // Without German, Russian is the second of two entries and so lies at the far end, 1;
        // hidden toggles must not take a place in this count.
        Assert.Equal(1f, panel.GetScrollPos(1));
    }

    [Fact]
    public void The_panel_slides_out_by_its_size_turning_the_arrow_and_a_second_call_reverses_from_where_it_stands()
    {
        Start();
        var arrow = new SceneObject("arrow").AddComponent<RectTransform>();
        arrow.SetParent(canvas.Transform, false);
        arrow.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        var (panel, _) = Panel([English, Russian], new Vector2(0f, -1f), arrow);
        // The panel and the arrow are both displaced before the first frame, which must bring them
        // back to the closed state: position zero and angle zero.
        panel.Transform.LocalPosition = new Vector3(40f, 40f, 0f);
        Host.Step();
        Assert.Equal(Vector3.Zero, panel.Transform.LocalPosition);
        Assert.Equal(0f, arrow.LocalEulerAngles.Z, 3);
        Assert.False(panel.sliderShown);

        panel.ShowMenu();
        Host.StepSeconds(0.25f);
        Assert.True(panel.isMoving);
        var halfway = panel.Transform.LocalPosition;
        // A quarter of a second covers about half of the 200 units; the range leaves room for
        // frame steps, and the later waits of 0.6 seconds are long enough for a full slide.
        Assert.InRange(halfway.Y, -110f, -90f);

        // The shown flag flips at once, while the panel turns round where it stands: soon after, Y
        // is already above the halfway value on its way back to zero.
        panel.ShowMenu();
        Assert.False(panel.sliderShown);
        Host.StepSeconds(0.1f);
        Assert.True(panel.Transform.LocalPosition.Y > halfway.Y);
        Host.StepSeconds(0.6f);
        Assert.False(panel.isMoving);
        Assert.Equal(Vector3.Zero, panel.Transform.LocalPosition);
        Assert.Equal(0f, arrow.LocalEulerAngles.Z, 2);

        panel.ShowMenu();
        Host.StepSeconds(0.6f);
        // The offset is the direction times the panel's size: (0, -1) with 300 by 200 gives (0,
        // -200), and the arrow makes a half turn.
        Assert.Equal(new Vector3(0f, -200f, 0f), panel.Transform.LocalPosition);
        Assert.Equal(180f, arrow.LocalEulerAngles.Z, 2);
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_panel_without_a_scroll_view_warns_and_still_slides()
    {
        Start();
        var obj = new SceneObject("bare");
        obj.AddComponent<RectTransform>().SetParent(canvas.Transform, false);
        var panel = obj.AddComponent<SlidingPanel>();
        panel.slide_direction = new Vector2(1f, 0f);
        Host.Step();

        panel.ShowMenu();
        Host.StepSeconds(0.6f);

        // A single warning is expected even though the panel is opened afterwards, so opening it
        // must not report the missing list again.
        Assert.Equal(Tag("SlidingPanel have no ScrollRect in childrens"), Assert.Single(Problems).Message);
        Assert.True(panel.sliderShown);
    }
}
