using Engine.Input;
using Game.Tests.Shell.Map;
using Morvek.Recipes;
using Vorn.SceneManagement;

namespace Game.Tests.Shell;

/// <summary>The game as a player meets it, from the start scene on, driven by taps alone.</summary>
public sealed class EndToEndTests : MapTest
{
    [Fact]
    public void From_the_first_start_the_gift_opens_the_menu_which_leads_to_the_map_where_a_chosen_errand_drives_through_its_scenes_back_to_the_map()
    {
        Boot(InitSceneRecipe.SceneName);
        OpenTheFirstStartGift();
        Host.Tap(MainMenuScene.PlayButtonPosition);
        StepUntilScene(Scenes.Map);
        WaitForTheMainButton();
        TapButton(Panel.mainButton!);
        Host.StepUntil(() => Panel.cAutoClickLastActiveButton is not null);
        TapButton(Location("FoodMarket"));

        VisitAndReturnToTheMap(Scenes.KitchenGrandmotherCatScene);
        Assert.True(CarIn(nameof(CarAnimations.ToFoodMarket)));
        VisitAndReturnToTheMap(Scenes.Playground);
        Assert.True(CarIn(nameof(CarAnimations.ToHomeFromFoodMarket)));
        VisitAndReturnToTheMap(Scenes.KitchenLayout);
        Assert.Null(MapController.CurrentScenario);
        WaitForTheMainButton();
        Assert.True(CarIn(MapController.IdleState));
        Assert.Empty(Problems);
    }

    [Fact]
    public void The_park_button_of_the_menu_opens_the_park_and_the_back_key_there_leads_to_the_menu()
    {
        GiftAlreadyGiven();
        Boot(InitSceneRecipe.SceneName);
        StepUntilScene(Scenes.MainMenu);

        Host.Tap(MainMenuScene.ParkButtonPosition);
        StepUntilScene(Scenes.Carousels_v2);
        Host.Press(Key.Escape);
        Host.Release(Key.Escape);

        StepUntilScene(Scenes.MainMenu);
    }
}
