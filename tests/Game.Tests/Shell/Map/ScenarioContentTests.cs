/*
 * Checks the shipped errand files and the car's animations against the enums and the scene
 * registry that the map relies on. Files, clips and scenes are joined by name alone, so a renamed
 * enum member or a missing file would otherwise show only when the map is played. The tests read
 * the repository's content through the same loader as the game and need no scene to be opened.
 */
using Engine.Animation;
using Engine.Assets;
using Game.Tests.Support;
using Morvek.Recipes;
using Vorn.SceneManagement;

namespace Game.Tests.Shell.Map;

/// <summary>The errands shipped under "Data/Scenarios" and the car that drives them.</summary>
public sealed class ScenarioContentTests : ShellTest
{
    public ScenarioContentTests() => UseRepositoryContent();

    private static List<DataScenarioSO> Scenarios => Content.LoadAll<DataScenarioSO>(DataScenarioSO.ResourcesFolder);

    [Fact]
    public void There_is_an_errand_for_every_shop_the_pizza_and_the_park_each_one_instance_for_loader_and_buttons()
    {
        var names = Scenarios.ConvertAll(s => s.Name);

        // The list is in name order, and both its content and its order are fixed here, so a new
        // errand file has to be added to it.
        Assert.Equal(["DIYMarket", "FoodMarket", "HomeCenterMarket", "Park", "Pizza", "ToyMarket"], names);
        // Loading one errand and loading them all must give the same object, because the cursor is
        // kept on it and would otherwise differ between its users.
        Assert.Same(Content.Load<DataScenarioSO>("Data/Scenarios/Park"), Scenarios.Find(s => s.Name == "Park"));
    }

    [Theory]
    [InlineData("FoodMarket", Scenes.KitchenGrandmotherCatScene, Scenes.Playground, Scenes.KitchenLayout)]
    [InlineData("DIYMarket", Scenes.CellarCatScene, Scenes.Playground_DIY, Scenes.CellarLayout)]
    [InlineData("HomeCenterMarket", Scenes.RoomCatScene, Scenes.Playground_HomeCenter, Scenes.RoomLayout)]
    [InlineData("ToyMarket", Scenes.HomeScene, Scenes.Playground_Toy, Scenes.HomeLayout)]
    [InlineData("Pizza", Scenes.PizzaIntro, Scenes.Playground_Pizza, Scenes.PizzaOut)]
    [InlineData("Park", Scenes.None, Scenes.Carousels_v2, Scenes.Map)]
    public void Each_errand_drives_to_its_place_then_home(string asset, Scenes story, Scenes place, Scenes then)
    {
        var scenario = Content.Load<DataScenarioSO>("Data/Scenarios/" + asset)!.Scenario;

        Assert.Equal(story, scenario.Cutscene);
        // The order of the steps matters, since the cursor walks the list. Park has no story
        // scene, and its second step leads straight back to the map.
        Assert.Equal([place, then], scenario.ListSteps.ConvertAll(s => s.SceneAfterCar));
        Assert.Equal(0, scenario.IndexStep);
        Assert.StartsWith("To", scenario.ListSteps[0].CarAnimation.ToString());
        Assert.StartsWith("ToHome", scenario.ListSteps[1].CarAnimation.ToString());
    }

    [Fact]
    public void The_car_has_idle_and_a_clip_of_at_least_three_quarters_of_a_second_for_every_drive_named_as_its_state()
    {
        var car = Content.Load<AnimationController>("animations/Car")!;

        Assert.NotNull(car.FindClip(MapController.IdleState));
        // Going through the enum's values takes in drives added later. Each name must match a clip
        // exactly, as the map asks for the clip by that name.
        foreach (var drive in Enum.GetValues<CarAnimations>())
        {
            var clip = car.FindClip(drive.ToString());
            Assert.True(clip is not null, drive.ToString());
            Assert.True(clip.Length >= 0.75f, drive + " lasts " + clip.Length);
        }

        Assert.Empty(Problems);
    }

    [Fact]
    public void Every_scene_an_errand_leads_to_is_one_of_the_shells_with_a_way_back_to_the_map()
    {
        // A registry of its own, filled by the game's registration, so only scenes the game
        // registers are found in it.
        var shell = new Engine.Scenes.SceneRegistry();
        GameContent.Register(shell);
        foreach (var scenario in Scenarios)
        {
            var reached = scenario.Scenario.ListSteps.ConvertAll(s => s.SceneAfterCar);
            // None stands for an errand without a story scene and has no scene to look up.
            if (scenario.Scenario.Cutscene != Scenes.None)
                reached.Add(scenario.Scenario.Cutscene);
            foreach (var scene in reached)
                Assert.True(shell.Contains(scene.ToString()), scenario.Name + " leads to " + scene);
        }
    }
}
