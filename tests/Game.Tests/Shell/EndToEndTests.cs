using System.Numerics;
using Engine.Core;
using Game.Tests.Shell.Map;
using Morvek.Recipes;
using Vorn.SceneManagement;

namespace Game.Tests.Shell;

/// <summary>The game as a player meets it, from the start scene on, driven by taps alone.</summary>
public sealed class EndToEndTests : MapTest
{
    private static Vector3 PlayButton => MainMenuScene.PlayButtonPosition;

    [Fact]
    public void From_the_first_start_the_gift_opens_the_menu_which_leads_to_the_map_where_a_chosen_errand_drives_through_its_scenes_back_to_the_map()
    {
        Boot(InitSceneRecipe.SceneName);
        StepUntilScene(Scenes.MainMenu);
        var chest = EngineObject.FindFirst<OpenBox>(true)!;
        StepUntil(() => chest.buttonPlay!.SceneObject.ActiveSelf);
        Tap(chest.buttonPlay!);
        StepUntil(() => EngineObject.FindFirst<MenuController>()!.button!.ActiveSelf, 60 * 20);

        Tap(PlayButton);
        StepUntilScene(Scenes.Map);
        StepUntil(() => Panel.mainButton!.Transform.LocalScale.X >= 1f && Panel.mainButton.Transform.LocalScale.Y >= 1f);
        TapButton(Panel.mainButton!);
        StepUntil(() => Panel.cAutoClickLastActiveButton is not null);
        TapButton(Location("FoodMarket"));

        StepUntilScene(Scenes.KitchenGrandmotherCatScene);
        Tap(StandInScene.MapButtonPosition);
        StepUntilScene(Scenes.Map);
        Host.Step();
        Assert.True(CarIn(nameof(CarAnimations.ToFoodMarket)));

        StepUntilScene(Scenes.Playground);
        Tap(StandInScene.MapButtonPosition);
        StepUntilScene(Scenes.Map);
        Host.Step();
        Assert.True(CarIn(nameof(CarAnimations.ToHomeFromFoodMarket)));

        StepUntilScene(Scenes.KitchenLayout);
        Tap(StandInScene.MapButtonPosition);
        StepUntilScene(Scenes.Map);
        Assert.Null(MapController.CurrentScenario);
        StepUntil(() => Panel.mainButton!.Transform.LocalScale.X >= 1f && Panel.mainButton.Transform.LocalScale.Y >= 1f);
        Assert.True(CarIn(MapController.IdleState));
        Assert.Empty(Problems);
    }

    [Fact]
    public void The_park_button_of_the_menu_opens_the_park_and_the_back_key_there_leads_to_the_menu()
    {
        GiftAlreadyGiven();
        Boot(InitSceneRecipe.SceneName);
        StepUntilScene(Scenes.MainMenu);

        Tap(MainMenuScene.ParkButtonPosition);
        StepUntilScene(Scenes.Carousels_v2);
        Engine.Input.InputInjection.KeyPress(Engine.Input.Key.Escape);

        StepUntilScene(Scenes.MainMenu);
    }

    [Fact]
    public void The_character_line_up_opens_and_every_rig_draws_its_figures_without_a_problem()
    {
        Boot(CharacterLineUpScene.SceneName);
        StepUntil(() => Active == CharacterLineUpScene.SceneName);
        for (var i = 0; i < 90; i++)
            Host.Step();

        var figures = EngineObject.FindAll<Engine.Skeletons.SkeletonRenderer>();
        var rigs = figures.Where(f => f.Bounds.Size.X > 0.3f && f.Bounds.Size.Y > 0.3f).Select(f => f.Animator!.Data!.Name).ToHashSet();
        Assert.Equal(3 * (CharacterLineUpScene.Figures.Length + 1), figures.Count);
        Assert.Equal(Game.Tests.ContentChecks.RigNames.All.ToHashSet(), rigs);
        Assert.Empty(Problems);
    }
}
