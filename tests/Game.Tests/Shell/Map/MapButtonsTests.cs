/*
 * Steps the map scene on the test host and checks the panel's timed opening, its pins, the press
 * it makes by itself and what a tap changes in that sequence. Some tests boot the map and step
 * through the opening themselves; others start from OpenMapWithPins, which returns once the
 * automatic press is pending. The panel's events and its routine fields, which are null when
 * nothing is waiting, show how far the sequence has come.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Time;
using Morvek.Recipes;
using Vorn.SceneManagement;

namespace Game.Tests.Shell.Map;

/// <summary>The map's panel of errands: the main button, the pins popping in and the press the panel makes by itself.</summary>
public sealed class MapButtonsTests : MapTest
{
    [Fact]
    public void Untouched_the_last_location_is_pressed_about_12_2_plus_0_2_per_location_seconds_after_the_map_opens()
    {
        Boot(nameof(Scenes.Map));
        var pressed = new List<(DataScenarioSO Data, float Time)>();
        Panel.OnMapButtonClick += data => pressed.Add((data, GameTime.Time));

        Host.StepUntil(() => pressed.Count > 0, 60 * 20);

        // The sum of the panel's waits: 0.2 and 2 seconds before the locations show, 0.2 for each
        // location, then 10 until the press. Five locations, for example, would give 13.2 seconds.
        var expected = 0.2f + 2f + Panel.locationBtns.Count * 0.2f + 10f;
        var (data, time) = Assert.Single(pressed);
        Assert.Same(Scenario("ToyMarket"), data);
        Assert.Same(Panel.locationBtns[^1].Data, data);
        // Each of the panel's waits ends on the first frame past it, so the press comes up to a frame per wait late.
        Assert.InRange(time, expected, expected + 10 * Host.FrameDelta);
    }

    [Fact]
    public void Tapping_the_main_button_before_two_seconds_shows_the_locations_once_and_no_automatic_press_follows()
    {
        Boot(nameof(Scenes.Map));
        var shown = 0;
        Panel.OnNodeCompleted += () => shown++;
        // After 0.6 seconds the panel is still in its two-second wait, so the locations are hidden
        // and a tap comes before the automatic opening.
        Host.StepSeconds(0.6f);
        Assert.All(Panel.locationBtns, b => Assert.False(b.SceneObject.ActiveSelf));

        TapButton(Panel.mainButton!);
        // Four more seconds run well past the moment at which the panel would have opened by
        // itself, so a second showing would be counted.
        Host.StepSeconds(4f);

        Assert.Equal(1, shown);
        Assert.All(Panel.locationBtns, b => Assert.True(b.SceneObject.ActiveSelf));
        Assert.All(Panel.locationBtns, b => Assert.Equal(Vector3.One, b.Transform.LocalScale));
        Assert.False(Panel.mainButton!.Interactable);
        Assert.Equal(Vector3.One, Panel.mainButton.Transform.LocalScale);
        Assert.Null(Panel.clickMainButton);
    }

    [Fact]
    public void The_last_location_calls_out_and_the_others_keep_still()
    {
        OpenMapWithPins();

        Assert.Same(Panel.locationBtns[^1], Panel.buttonLastInteractible);
        Assert.True(Panel.buttonLastInteractible!.Anim!.Enabled);
        // The range stops one short of the end, leaving out the last location, the only one whose
        // animator runs.
        Assert.All(Panel.locationBtns.GetRange(0, Panel.locationBtns.Count - 1), b => Assert.False(b.Anim!.Enabled));
    }

    [Fact]
    public void Tapping_a_location_folds_the_panel_away_before_the_map_starts_the_errand_and_cancels_the_automatic_press()
    {
        OpenMapWithPins();
        var panelActive = new List<bool>();
        // Records whether the panel is active at the moment of the press. The single false
        // expected below shows both the order and that there was one press.
        Panel.OnMapButtonClick += _ => panelActive.Add(Panel.SceneObject.ActiveSelf);

        TapButton(Location("FoodMarket"));

        Assert.Equal([false], panelActive);
        Assert.Null(Panel.cAutoClickLastActiveButton);
        Assert.Equal(1, ProjectInformation.GetLvlProgress(Scenes.KitchenGrandmotherCatScene));
        StepUntilScene(Scenes.KitchenGrandmotherCatScene);
        Assert.Same(Scenario("FoodMarket").Scenario, MapController.CurrentScenario);
    }

    [Fact]
    public void Folding_the_main_button_twice_squashes_it_on_the_axis_of_the_second_draw()
    {
        OpenMapWithPins();
        // The expected axis is worked out by taking the same draws first: the first is thrown
        // away, and a second above 0.5 leaves (0, 1, 0), otherwise (1, 0, 0). Seeding again
        // replays the sequence for the panel. This holds only while each fold takes one draw and
        // nothing else draws in between, so no frame is stepped here.
        GameRandom.Seed(7);
        _ = GameRandom.Value;
        var second = GameRandom.Value > 0.5f ? new Vector3(0f, 1f, 0f) : new Vector3(1f, 0f, 0f);
        GameRandom.Seed(7);

        Panel.HideMainButton();
        Panel.HideMainButton();

        Assert.Equal(second, Panel.mainButton!.Transform.LocalScale);
        Assert.Equal(second, Panel.freeLunaparkButton!.Transform.LocalScale);
        Assert.Equal(0, Panel.mainButton.OnClick.ListenerCount);
        Assert.All(Panel.locationBtns, b => Assert.False(b.SceneObject.ActiveSelf));
        Assert.Null(Panel.cShowButtons);
    }

    [Fact]
    public void A_panel_without_locations_is_refused_with_the_reason()
    {
        var obj = new SceneObject("Panel");
        // The component is added while the object is inactive, so its check runs on activation.
        // The refusal reaches the log and is not thrown out of SetActive.
        obj.SetActive(false);
        obj.AddComponent<MapButtonsController>();

        obj.SetActive(true);

        Assert.Contains(Logged, e => e.Message.Contains("MapButtonsController.OnCreate | locationBtns.Count == 0 | Panel", StringComparison.Ordinal));
    }

    [Fact]
    public void The_arrow_back_to_the_menu_is_drawn_and_caught_at_least_as_big_as_a_pin()
    {
        OpenMapWithPins();
        var arrow = SceneObject.Find("MainMenuButton")!;
        var pin = Location("FoodMarket");

        // The collider decides where a tap is caught and the sprite how large the arrow looks, so
        // both are compared.
        Assert.True(arrow.GetComponent<CircleCollider>()!.Radius >= MapScene.PinRadius);
        Assert.True(arrow.GetComponent<SpriteRenderer>()!.Bounds.Size.X >= pin.GetComponent<SpriteRenderer>()!.Bounds.Size.X);
    }
}
