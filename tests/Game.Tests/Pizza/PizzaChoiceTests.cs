/*
 * Plays the pizza choice scene by taps, from the intro through the ingredient panel to the
 * family's leaving. The tests either wait for the help finger, when the intro has run its course,
 * or break in while mum's question is still sounding. Choices are checked in the stored
 * preferences as well as on the panel, and helper properties look the scene's objects up afresh on
 * each read. One test puts its own recipe database into the panel to control exactly what is
 * shown.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Storage;
using Engine.UI;
using Game.Tests.Support;
using Morvek;
using Vorn.Audio;
using Vorn.SceneManagement;

namespace Game.Tests.Pizza;

/// <summary>The pizza choice scene as its recipe builds it over the repository's content, played by taps.</summary>
public sealed class PizzaChoiceTests : ShellTest
{
    public PizzaChoiceTests() => UseRepositoryContent();

    private static PizzaIntroCutScene CutScene => EngineObject.FindFirst<PizzaIntroCutScene>()!;

    private static IngridientPanelController Panel => EngineObject.FindFirst<IngridientPanelController>()!;

    /// <summary>
    /// Finds a pizza by its id, not by its place in the grid; an unknown id gives null and fails at
    /// first use.
    /// </summary>
    private static PizzaChoose Pizza(int id) => EngineObject.FindAll<PizzaChoose>(true).Find(p => p._idPizza == id)!;

    private static Button ChooseButton => Panel._buttonChoosePizza!.SceneObject.GetComponent<Button>()!;

    /// <summary>
    /// Filters anew on each read and keeps the order of the places. Keep the result in a local when
    /// the icons are needed after the panel closes.
    /// </summary>
    private static List<Image> ShownIcons => Panel._listImageIngridients.FindAll(i => i.SceneObject.ActiveSelf);

    private void OpenTheMenu()
    {
        Boot(nameof(Scenes.PizzaIntro));
        StepUntilScene(Scenes.PizzaIntro);
        // The finger is the hint at the end of the intro, so tests that need mum still talking
        // must not open the menu this way.
        Host.StepUntil(() => CutScene._helpFinger!.IsShow, 60 * 30);
    }

    /// <summary>Taps a pizza and waits until its panel shows every icon and the choose button at full size.</summary>
    private void OpenPanel(int id)
    {
        Tap(Pizza(id).SceneObject.GetComponent<Button>()!);
        // The scales are animated and compared with a small tolerance. Tests that measure icons or
        // tap the choose button need them at full size first.
        Host.StepUntil(() => Panel._buttonChoosePizza!.LocalScale.X >= Panel.ChooseButtonSize.X - 1e-3f && ShownIcons.TrueForAll(i => i.Transform.LocalScale.X >= 0.999f), 60 * 10);
    }

    [Fact]
    public void A_tap_stores_the_pizza_at_once_and_a_tap_on_another_after_going_back_replaces_it()
    {
        OpenTheMenu();

        Tap(Pizza(3).SceneObject.GetComponent<Button>()!);
        // The choice is stored by the tap on the pizza itself, before the choose button is
        // touched.
        Assert.Equal(3, Preferences.GetInt(PlayerPrefsHelper.PizzaIDToCook));
        Assert.True(PlayerPrefsHelper.IsPizzaBought(3));
        Assert.True(Panel._panelIngridients!.ActiveSelf);
        Assert.False(Panel._grid!.ActiveSelf);
        Assert.Equal(PizzaType.FormattedPizzaName(PizzaType.PizzaName.Chili), Panel._text!.Text);

        // A tap close to the screen's corner, away from the panel, goes back to the grid and
        // leaves the stored choice alone.
        Host.Tap(new Vector2(8f, 8f));
        Assert.True(Panel._grid.ActiveSelf);
        Assert.False(Panel._panelIngridients.ActiveSelf);
        Assert.Equal(3, Preferences.GetInt(PlayerPrefsHelper.PizzaIDToCook));

        Tap(Pizza(8).SceneObject.GetComponent<Button>()!);
        Assert.Equal(8, Preferences.GetInt(PlayerPrefsHelper.PizzaIDToCook));
        // The stored id is replaced, but the bought marks add up: pizza 3 keeps its mark after 8
        // is tapped.
        Assert.True(PlayerPrefsHelper.IsPizzaBought(3) && PlayerPrefsHelper.IsPizzaBought(8));
        Assert.Same(Pizza(8)._imgPizza!.Sprite, Panel._img!.Sprite);
        Assert.Empty(Problems);
    }

    [Theory]
    [InlineData("English", "Hippo's Special Pizza")]
    [InlineData("Russian", "Особая пицца Хиппо")]
    public void The_panel_shows_the_pizzas_name_in_the_players_language(string language, string name)
    {
        // Set before the boot, so the scene starts in this language.
        Engine.Platform.AppInfo.DeviceLanguage = language;
        OpenTheMenu();

        Tap(Pizza(11).SceneObject.GetComponent<Button>()!);

        Assert.Equal(name, Panel._text!.Text);
        Assert.Equal(11, PlayerPrefsHelper.GetPizzaIDToCook());
        Assert.Empty(Problems);
    }

    /// <summary>
    /// Each array holds pairs of ingredient and count. In the second recipe the sauce is skipped
    /// and basil, the sixth line, is cut off, though the sauce leaves a place free: five lines give
    /// four labels. In the third, calamari has no entry in the test's database, so only "x 9"
    /// remains.
    /// </summary>
    public static TheoryData<int[], string[]> Recipes => new()
    {
        { [(int)PizzaIngredient.Mozzarella, 1, (int)PizzaIngredient.Ham, 3, (int)PizzaIngredient.Olives, 5], ["x 1", "x 3", "x 5"] },
        {
            [(int)PizzaIngredient.TomatoSauce, 1, (int)PizzaIngredient.Mozzarella, 6, (int)PizzaIngredient.Ham, 2, (int)PizzaIngredient.Mushrooms, 4,
             (int)PizzaIngredient.Olives, 3, (int)PizzaIngredient.Basil, 7],
            ["x 6", "x 2", "x 4", "x 3"]
        },
        { [(int)PizzaIngredient.Calamari, 2, (int)PizzaIngredient.Pineapple, 9], ["x 9"] },
    };

    [Theory]
    [MemberData(nameof(Recipes))]
    public void The_panel_shows_an_icon_with_its_count_for_each_of_the_first_five_lines_but_the_sauce_and_hides_the_other_places(int[] lines, string[] labels)
    {
        OpenTheMenu();
        // Holds every ingredient but calamari, to show that a line without an entry gets no icon.
        var database = new PizzasDatabase
        {
            ingredients = Enum.GetValues<PizzaIngredient>().Where(i => i != PizzaIngredient.Calamari)
                .Select(i => new PizzasDatabase.Ingredient { ingredientType = i }).ToArray(),
        };
        var recipe = new PizzasDatabase.Pizza { id = 40, name = "Test pizza" };
        // Unpacks the pairs: line i takes its ingredient from index 2i and its count from 2i + 1.
        recipe.ingridients = Enumerable.Range(0, lines.Length / 2).Select(i => new PizzasDatabase.Pizza.Ingridient((PizzaIngredient)lines[2 * i], lines[2 * i + 1])).ToArray();
        database.pizzas.Add(recipe);
        // Must be swapped in before SetPizza, which is asked for id 40 from this database.
        Panel._database = database;

        Panel.SetPizza(Pizza(0)._imgPizza!.RectTransform, null, 40);
        // Gives the icons and the button time to finish growing, since their scales are compared
        // exactly below.
        Host.StepSeconds(2f);

        Assert.Equal(labels, ShownIcons.Select(i => i.SceneObject.GetComponentInChildren<Label>()!.Text));
        // The icons fill the first places without a gap where a line was skipped.
        Assert.Equal(Panel._listImageIngridients.Take(labels.Length), ShownIcons);
        Assert.All(ShownIcons, i => Assert.Equal(Vector3.One, i.Transform.LocalScale));
        Assert.Equal(Panel.ChooseButtonSize, Panel._buttonChoosePizza!.LocalScale);
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_tap_while_mum_asks_stops_the_intro_so_neither_her_question_nor_the_hint_comes_back_over_the_panel()
    {
        Boot(nameof(Scenes.PizzaIntro));
        // Waits for the question to be sounding, so the tap lands in the middle of the intro.
        Host.StepUntil(() => SilentSounds.Playing(StreamGroup.VOICE, PizzaIntroCutScene.MumAsks) == 1, 60 * 30);
        Assert.True(CutScene.IsIntroRunning);

        Tap(Pizza(0).SceneObject.GetComponent<Button>()!);
        Assert.False(CutScene.IsIntroRunning);
        // Long enough for an intro still running to bring the question or the finger back.
        Host.StepSeconds(4f);

        Assert.Equal(0, SilentSounds.Playing(StreamGroup.VOICE, PizzaIntroCutScene.MumAsks));
        Assert.False(CutScene._helpFinger!._fingerHelper!.ActiveSelf);
        Assert.True(Panel._panelIngridients!.ActiveSelf);
        Assert.Empty(Problems);
    }

    [Fact]
    public void Choosing_while_mum_still_asks_stops_the_intro_so_she_keeps_the_list_as_the_icons_fly_to_it()
    {
        Boot(nameof(Scenes.PizzaIntro));
        Host.StepUntil(() => SilentSounds.Playing(StreamGroup.VOICE, PizzaIntroCutScene.MumAsks) == 1, 60 * 30);
        // Calls the panel and the cut scene directly, because a tap on a pizza would already stop
        // the intro and leave the choice nothing to stop.
        Panel.SetPizza(Pizza(1)._imgPizza!.RectTransform, Pizza(1)._imgPizza!.Sprite, 1);
        CutScene.PlayerChoosedPizza();

        Assert.False(CutScene.IsIntroRunning);
        Host.StepSeconds(1f);
        // An intro still running could have put another animation in place of the list by now.
        Assert.Equal(PizzaIntroCutScene.MumTalkList, CutScene._mom!.State.GetCurrent(0)!.Animation.Name);
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_flying_icon_starts_where_its_icon_is_on_screen_and_lands_on_mums_list()
    {
        OpenTheMenu();
        OpenPanel(2);
        // Icons and screen points are taken before the tap, because choosing closes the panel and
        // the shown icons could no longer be found.
        var icons = ShownIcons;
        var screenPoints = icons.Select(i => i.RectTransform.LocalToScreen(i.RectTransform.Rect.Center)).ToList();

        Tap(ChooseButton);
        var copies = Panel._listFlyIngrs;
        Assert.Equal(icons.Count, copies.Count);
        var camera = Camera.Main!;
        for (var i = 0; i < copies.Count; i++)
        {
            // The copies are sprites in the world and the icons belong to the interface, so they
            // are compared in screen pixels, with 12 allowed. Copy i must belong to icon i.
            var onScreen = camera.WorldToScreenPoint(copies[i].Transform.Position);
            Assert.True(Vector2.Distance(new Vector2(onScreen.X, onScreen.Y), screenPoints[i]) < 12f, "copy " + i + " starts at " + onScreen + ", its icon is at " + screenPoints[i]);
            Assert.Same(icons[i].Sprite, copies[i].GetComponent<SpriteRenderer>()!.Sprite);
        }

        // Allows one flight, 0.2 seconds more for each copy, and 0.1 to spare: four copies get the
        // flight time plus 0.9 seconds.
        Host.StepSeconds(Panel.timeForEach + 0.2f * copies.Count + 0.1f);
        var list = CutScene._pointMomsHandList!.Position;
        Assert.All(copies, c =>
        {
            Assert.False(c.ActiveSelf);
            Assert.True(Vector3.Distance(list, c.Transform.Position) < 1e-3f, "a copy landed at " + c.Transform.Position);
        });
        Assert.Empty(Problems);
    }

    /// <summary>
    /// With no key stored, 0 is written; a stored 7 must stay 7.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData(7, 7)]
    public void After_the_choice_the_family_leaves_for_the_map_and_the_seen_key_is_written_only_when_missing(int? before, int after)
    {
        if (before is { } value)
            Preferences.SetInt(nameof(CheckKey.PizzaIntro), value);
        OpenTheMenu();
        OpenPanel(5);

        Tap(ChooseButton);
        Assert.False(Panel._panelIngridients!.ActiveSelf);
        Assert.False(Panel._fader!.ActiveSelf);
        StepUntilScene(Scenes.Map);

        // The default of -1 tells a key that was never written from one written as 0.
        Assert.Equal(after, Preferences.GetInt(nameof(CheckKey.PizzaIntro), -1));
        Assert.Equal(5, PlayerPrefsHelper.GetPizzaIDToCook());
        Assert.Empty(Problems);
    }

    [Fact]
    public void The_back_key_while_the_family_leaves_goes_to_the_menu_and_the_scenes_own_switch_gives_way()
    {
        GiftAlreadyGiven();
        OpenTheMenu();
        OpenPanel(0);
        Tap(ChooseButton);
        Host.StepUntil(() => CutScene._mom!.State.GetCurrent(0)!.Animation.Name == PizzaIntroCutScene.MumWalkOut, 60 * 20);
        // Lets the walk out go on for a while, so the back key comes late in the leaving.
        Host.StepSeconds(1.9f);

        Host.Press(Engine.Input.Key.Escape);
        Host.Release(Engine.Input.Key.Escape);
        StepUntilScene(Scenes.MainMenu);
        // Time for the scene's own switch to the map to come through if it were still pending; the
        // menu must remain the active scene.
        Host.StepSeconds(2f);

        Assert.Equal(nameof(Scenes.MainMenu), Active);
        Assert.Empty(Problems);
    }
}
