/*
 * Checks how MapController moves the errand in progress, using two small errand files and empty
 * scenes in place of the shipped ones. The state has two parts: the static CurrentScenario, and
 * the IndexStep held on each loaded errand. Since loading a name again gives the same object, a
 * test can change the cursor through Asset and see what MapController did to it. Where no errand
 * is in progress, the open scene decides which one is found, so those tests call Open first.
 */
using Engine.Assets;
using Engine.Scenes;
using Game.Tests.Support;
using Vorn.SceneManagement;

namespace Game.Tests.Shell.Map;

/// <summary>The errand in progress across scenes: advancing, ending and finding it from the open scene.</summary>
public sealed class ScenarioCursorTests : GameTest
{
    public ScenarioCursorTests()
    {
        // Both errands have HomeLayout as their second step, so that scene is ambiguous and load
        // order must decide. Carousels_v2, registered below, is in neither, for the case where
        // nothing is found.
        WriteContent("Data/Scenarios/A_Shop.json", Scenario(Scenes.None, (0, Scenes.Playground), (9, Scenes.HomeLayout)));
        WriteContent("Data/Scenarios/B_Other.json", Scenario(Scenes.RoomCatScene, (2, Scenes.Playground_HomeCenter), (9, Scenes.HomeLayout), (12, Scenes.Map)));
        foreach (var scene in new[] { Scenes.Playground, Scenes.HomeLayout, Scenes.Playground_HomeCenter, Scenes.Map, Scenes.Carousels_v2 })
            Host.Registry.Add(scene.ToString(), (int)scene, _ => { });
    }

    private static DataScenarioSO Asset(string name) => Content.Load<DataScenarioSO>("Data/Scenarios/" + name)!;

    private void Open(Scenes scene)
    {
        // The host has to be started with its first scene; when one is already active, the next is
        // loaded in its place.
        if (SceneDirector.ActiveScene is null)
            Host.Start(scene.ToString());
        else
            SceneDirector.LoadScene(scene.ToString());
        Host.Step();
    }

    [Fact]
    public void Resetting_with_no_errand_in_progress_changes_nothing()
    {
        var shop = Asset("A_Shop");
        // The cursor is moved off 0 so that an unwanted reset would show. Reset reaches an errand
        // only through CurrentScenario, which is null here.
        shop.Scenario.IndexStep = 1;

        MapController.ResetScenario();

        Assert.Null(MapController.CurrentScenario);
        Assert.Equal(1, shop.Scenario.IndexStep);
    }

    [Fact]
    public void Resetting_ends_the_errand_and_puts_its_cursor_back_to_the_first_step()
    {
        var shop = Asset("A_Shop");
        MapController.CurrentScenario = shop.Scenario;
        shop.Scenario.IndexStep = 1;

        MapController.ResetScenario();

        Assert.Null(MapController.CurrentScenario);
        Assert.Equal(0, shop.Scenario.IndexStep);
    }

    [Fact]
    public void Moving_on_from_a_shop_opened_directly_finds_the_errand_that_leads_there_and_goes_to_the_step_after()
    {
        Open(Scenes.Playground);

        MapController.NextScenarioIndex();

        Assert.Same(Asset("A_Shop").Scenario, MapController.CurrentScenario);
        // Playground is step 0 of A_Shop; finding the errand sets the cursor there, and moving on
        // takes it to 1.
        Assert.Equal(1, Asset("A_Shop").Scenario.IndexStep);
        Assert.Equal(Scenes.HomeLayout, MapController.GetCurrentStep().SceneAfterCar);
    }

    [Fact]
    public void Several_errands_leading_to_the_open_scene_give_the_first_in_load_order()
    {
        Open(Scenes.HomeLayout);

        MapController.FindScenario();

        Assert.Same(Asset("A_Shop").Scenario, MapController.CurrentScenario);
        // Finding puts the cursor on the step that leads to the open scene, here index 1, and does
        // not move past it.
        Assert.Equal(1, Asset("A_Shop").Scenario.IndexStep);
        Assert.Equal(0, Asset("B_Other").Scenario.IndexStep);
    }

    [Fact]
    public void Moving_on_inside_an_errand_advances_one_step_and_past_the_last_ends_it_leaving_the_cursor_past_the_end()
    {
        var other = Asset("B_Other");
        MapController.CurrentScenario = other.Scenario;

        MapController.NextScenarioIndex();
        Assert.Same(other.Scenario, MapController.CurrentScenario);
        Assert.Equal(1, other.Scenario.IndexStep);
        Assert.Equal(Scenes.HomeLayout, MapController.GetCurrentStep().SceneAfterCar);

        // With three steps, these two calls take the cursor from 1 to 2 and then to 3, which is
        // past the end and ends the errand. Unlike ResetScenario, this leaves the cursor where it
        // is.
        MapController.NextScenarioIndex();
        MapController.NextScenarioIndex();

        Assert.Null(MapController.CurrentScenario);
        Assert.Equal(3, other.Scenario.IndexStep);
    }

    [Fact]
    public void Moving_on_where_no_errand_leads_leaves_none_in_progress()
    {
        Open(Scenes.Carousels_v2);

        // False tells the caller that no errand could be found to move on. The cursors of both
        // errands must stay untouched.
        Assert.False(MapController.IncrementIndexStep());
        MapController.NextScenarioIndex();

        Assert.Null(MapController.CurrentScenario);
        Assert.Equal(0, Asset("A_Shop").Scenario.IndexStep);
        Assert.Equal(0, Asset("B_Other").Scenario.IndexStep);
    }

    [Fact]
    public void The_current_step_of_an_errand_past_its_end_is_refused_with_the_reason()
    {
        var shop = Asset("A_Shop");
        MapController.CurrentScenario = shop.Scenario;
        // Two steps have the indexes 0 and 1, so 2 is the first value outside the list.
        shop.Scenario.IndexStep = 2;

        var error = Assert.Throws<InvalidOperationException>(MapController.GetCurrentStep);

        Assert.Equal("MapController.GetCurrentStep | IndexStep outside ListSteps | IndexStep = 2, steps = 2", error.Message);
    }

    [Fact]
    public void The_errand_in_progress_is_forgotten_when_the_world_is_reset()
    {
        MapController.CurrentScenario = Asset("A_Shop").Scenario;

        // CurrentScenario is static and would otherwise carry over into the next world.
        Engine.Core.WorldState.Reset();

        Assert.Null(MapController.CurrentScenario);
    }

    /// <summary>
    /// Writes an errand file's JSON with the enums as their numbers, so that (9, Scenes.HomeLayout)
    /// becomes a step with CarAnimation 9. Nothing needs escaping, as only numbers are put in.
    /// </summary>
    internal static string Scenario(Scenes story, params (int Drive, Scenes Scene)[] steps) =>
        "{\"Scenario\":{\"Cutscene\":" + (int)story + ",\"ListSteps\":[" +
        string.Join(",", steps.Select(s => "{\"Name\":\"step\",\"CarAnimation\":" + s.Drive + ",\"SceneAfterCar\":" + (int)s.Scene + "}")) +
        "],\"IndexStep\":0}}";
}
