/*
 * Checks how the localisation components turn keys, table texts and added values into the text a
 * label shows. The tests build their labels with Label, whose setup callback fills in a
 * component's fields while the object is still inactive; activating the object then brings the
 * first refresh, so the text can be read as soon as Label returns. Later steps add a value, toggle
 * the object or switch the language, and read the same label again. The starting language is
 * English, so a test switches to Russian to see a change.
 */
using ADSPanel;
using Engine.Core;
using Engine.UI;
using UI;
using Vorn.Localization;

namespace Game.Tests.Shell.LocalisedText;

public class TextComponentsTests : TextBench
{
    /// <summary>
    /// The cut depends on the number of dashes. Two dashes cut at the second, and the lower part
    /// gets a space after its dash; one dash stays directly in front of the lower part; without a
    /// dash the lower label is emptied, so its scene text "x" does not survive.
    /// </summary>
    [Theory]
    [InlineData("fruit", "Fruit-and", "- Vegetables")]
    [InlineData("bakery", "Bakery", "-Shop")]
    [InlineData("toys", "Toys", "")]
    public void A_header_splits_at_its_dashes(string key, string top, string bottom)
    {
        Label? upper = null;
        var lower = Label("x", (obj, label) =>
        {
            // The upper label is made inside the setup because the header needs both labels before
            // its object is activated and splits the text.
            upper = Label("y");
            var header = obj.AddComponent<HeaderText>();
            header._key = key;
            header._top = upper;
            header._bot = label;
        });

        Assert.Equal((top, bottom), (upper!.Text, lower.Text));
    }

    [Fact]
    public void A_format_without_values_keeps_the_scene_text_until_a_value_is_added()
    {
        LocalizationTextFormat format = null!;
        var label = Label("set in the scene", (obj, _) => (format = obj.AddComponent<LocalizationTextFormat>())._key = "apples");
        Assert.Equal("set in the scene", label.Text);

        // AddData only stores the value. The label changes at the next Refresh, which is why the
        // scene text is still expected in between.
        format.AddData("3");
        Assert.Equal("set in the scene", label.Text);
        format.Refresh();

        Assert.Equal("3 apples", label.Text);
    }

    /// <summary>
    /// Each component is added and given its empty value inside the setup, so AddData itself does
    /// the refusing, before any refresh.
    /// </summary>
    public static TheoryData<Action<SceneObject>, string> EmptyValues => new()
    {
        { o => o.AddComponent<LocalizationStringFormat>().AddData(""), "LocalizationStringFormat | AddData | param.IsNullOrEmpty()" },
        { o => o.AddComponent<LocalizationTextFormat>().AddData(null!), "LocalizationTextFormat | AddData | param.IsNullOrEmpty()" },
        { o => o.AddComponent<LocalizationTextMixer>().AddData(""), "LocalizationTextMixer | AddData | param.IsNullOrEmpty()" },
    };

    [Theory]
    [MemberData(nameof(EmptyValues))]
    public void An_empty_value_is_refused(Action<SceneObject> add, string message)
    {
        // The exception passes out through the setup callback and Label. Only the start of the
        // message is compared, which leaves room for a parameter name that ArgumentException may
        // append.
        var thrown = Assert.Throws<ArgumentException>(() => Label("x", (obj, _) => add(obj)));

        Assert.StartsWith(message, thrown.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Patterns_take_texts_and_keys_take_their_texts()
    {
        // Here the key gives the text and the added value is the pattern around it: "Toys" goes
        // into "<b>{0}!</b>".
        var pattern = Label("x", (obj, _) =>
        {
            var format = obj.AddComponent<LocalizationStringFormat>();
            format._key = "toys";
            format.AddData("<b>{0}!</b>");
        });
        // The mixer works the other way round: its key gives the pattern "{0} and {1}", and the
        // added values are themselves keys, filled in the order they were added.
        var mixed = Label("x", (obj, _) =>
        {
            var mixer = obj.AddComponent<LocalizationTextMixer>();
            mixer._key = "both";
            mixer.AddData("pear");
            mixer.AddData("plum");
        });
        // Each combined text is followed by a line break, the last one included.
        var combined = Label("x", (obj, _) => obj.AddComponent<CombineLocalizationText>().listKeys = ["a", "b"]);
        // The texts are joined with one space, and a key that is in no table counts as an empty
        // text, so "missing" leaves two spaces between "Red" and "Ball".
        var joined = Label("x", (obj, _) => obj.AddComponent<MultipleKeyLocalizedText>().keys = ["red", "missing", "ball"]);

        Assert.Equal("<b>Toys!</b>", pattern.Text);
        Assert.Equal("pear and plum", mixed.Text);
        Assert.Equal("A\nB\n", combined.Text);
        Assert.Equal("Red  Ball", joined.Text);
    }

    [Fact]
    public void The_switcher_wraps_its_index_and_refuses_a_negative_one()
    {
        LocalizedTextSwitcher switcher = null!;
        var label = Label("x", (obj, _) => (switcher = obj.AddComponent<LocalizedTextSwitcher>()).keys = ["a", "b", "toys"]);

        // Three keys, so index 5 wraps to 5 % 3 = 2, the key "toys".
        switcher.ChangeText(5);
        Assert.Equal("Toys", label.Text);

        Assert.Throws<ArgumentOutOfRangeException>(() => switcher.ChangeText(-1));
        Assert.Equal("Toys", label.Text);
    }

    [Fact]
    public void A_shop_label_whose_key_no_table_has_keeps_its_scene_text_in_every_language()
    {
        // With no text found for the key, a refresh must leave the label alone instead of blanking
        // it or showing the key.
        var label = Label("Wobbo", (obj, _) => obj.AddComponent<LocalizationShop>().text_key = "no_such_key");

        Switch(Languages.Language.Russian);
        Switch(Languages.Language.English);

        Assert.Equal("Wobbo", label.Text);
    }

    [Fact]
    public void The_parents_count_is_drawn_once_per_run()
    {
        Label Counted() => Label("x", (obj, _) =>
        {
            var format = obj.AddComponent<LocalizationTextFormat>();
            format._key = "apples";
            obj.AddComponent<SetRandomParents>()._textData = format;
        });

        // Activating the first label draws the count, so CountParents can be read only after this
        // call. Hiding and showing the label must not draw again, and the second label gets no
        // value, so it keeps its "x".
        var first = Counted();
        var count = SetRandomParents.CountParents;
        first.SceneObject.SetActive(false);
        first.SceneObject.SetActive(true);
        var second = Counted();

        Assert.InRange(count, 450, 549);
        Assert.Equal(count + " apples", first.Text);
        Assert.Equal("x", second.Text);
        Assert.Equal(count, SetRandomParents.CountParents);
    }

    [Fact]
    public void A_language_switch_refreshes_every_label_and_a_misfit_pattern_is_logged_once_and_keeps_its_text()
    {
        Label? headerTop = null;
        // The order of this list is the order of the expected texts after the switch. The header's
        // upper label is not in the list and is checked by itself.
        var labels = new List<Label>
        {
            Label("x", (obj, _) => obj.AddComponent<LocalizationStringFormat>()._key = "toys"),
            Label("x", (obj, _) =>
            {
                var format = obj.AddComponent<LocalizationTextFormat>();
                format._key = "misfit";
                // One value fits the English "{0} apples" but not the Russian pattern, which also
                // asks for {1}. Formatting then fails, one problem is logged and the label keeps
                // "2 apples".
                format.AddData("2");
            }),
            Label("x", (obj, _) => obj.AddComponent<CombineLocalizationText>().listKeys = ["a"]),
            Label("x", (obj, label) =>
            {
                headerTop = Label("y");
                var header = obj.AddComponent<HeaderText>();
                header._key = "fruit";
                header._top = headerTop;
                header._bot = label;
            }),
            Label("x", (obj, _) =>
            {
                var mixer = obj.AddComponent<LocalizationTextMixer>();
                mixer._key = "both";
                mixer.AddData("pear");
                mixer.AddData("plum");
            }),
            Label("x", (obj, _) => obj.AddComponent<LocalizationShop>().text_key = "ball"),
        };
        Assert.Empty(Problems);

        Switch(Languages.Language.Russian);

        Assert.Equal(["Игрушки", "2 apples", "А\n", "- Овощи", "груша и слива", "Мяч"], labels.Select(l => l.Text));
        Assert.Equal("Фрукты-и", headerTop!.Text);
        var problem = Assert.Single(Problems);
        Assert.Contains("key = misfit", problem.Message, StringComparison.Ordinal);

        // Back in English the pattern fits again, so the count of problems must stay at one.
        Switch(Languages.Language.English);

        Assert.Equal("Toys", labels[0].Text);
        Assert.Equal("2 apples", labels[1].Text);
        Assert.Single(Problems);
    }

    [Fact]
    public void A_hidden_label_stops_following_and_catches_up_when_shown()
    {
        var label = Label("x", (obj, _) => obj.AddComponent<CombineLocalizationText>().listKeys = ["toys"]);
        // While inactive the label misses the switch and keeps its English text; activating it
        // refreshes it in the language then in force.
        label.SceneObject.SetActive(false);

        Switch(Languages.Language.Russian);
        Assert.Equal("Toys\n", label.Text);
        label.SceneObject.SetActive(true);

        Assert.Equal("Игрушки\n", label.Text);
    }
}
