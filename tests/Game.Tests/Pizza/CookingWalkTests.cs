using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Scripts.Cooking;
using Game.Tests.Support;
using Morvek.Recipes;
using Vorn.SceneManagement;

namespace Game.Tests.Pizza;

/// <summary>The pizza kitchen as a child meets it: the chosen pizza on the board, a tap at each workstation, then the eating scene.</summary>
public sealed class CookingWalkTests : ShellTest
{
    public CookingWalkTests() => UseRepositoryContent();

    private static Vector3 CameraAt => Camera.Main!.Transform.Position;

    private void OpenTheKitchen(int pizzaId)
    {
        GiftAlreadyGiven();
        PlayerPrefsHelper.SetPizzaIDToCook(pizzaId);
        Boot(nameof(Scenes.PizzaCooking));
        StepUntilScene(Scenes.PizzaCooking);
        Host.StepUntil(() => SceneObject.Find("PizzaSpot")?.GetComponentInChildren<PizzaManager>() is not null);
    }

    [Fact]
    public void With_a_chosen_pizza_the_camera_visits_the_seven_workstations_in_turn_and_a_tap_at_each_leads_to_the_eating_scene()
    {
        OpenTheKitchen((int)PizzaType.PizzaName.Chili);
        var pizza = EngineObject.FindFirst<PizzasManager>()!.GetPizzaToCook()!;
        Assert.Equal(PizzaType.PizzaName.Chili, pizza.pizzaName);
        Assert.Equal(pizza.PizzaRecipeSprite!.Sprite, SceneObject.Find("RecipeCard")!.GetComponent<SpriteRenderer>()!.Sprite);

        var steps = EngineObject.FindFirst<CookingStepsGroup>()!.cookingSteps;
        Assert.Equal(PizzaCookingScene.Steps.Select(s => s.Step), steps.Select(s => s.CookStep));
        for (var i = 0; i < steps.Count; i++)
        {
            var station = PizzaCookingScene.Steps[i].Camera;
            var step = (StandInCookingStep)steps[i];
            Host.StepUntil(() => step.doneButton!.SceneObject.ActiveInHierarchy && Vector2.Distance(new(CameraAt.X, CameraAt.Y), new(station.X, station.Y)) < 0.01f);
            Host.Tap(PizzaCookingScene.StepButtonPosition(i));
            Assert.True(step.isComplete);
        }

        StepUntilScene(Scenes.PizzaEating);
        Assert.True(PlayerPrefsHelper.IsStorageZoneUnlocked());
        Assert.Empty(Problems);
    }

    [Fact]
    public void When_every_step_is_already_done_the_eating_scene_opens_a_second_after_the_start()
    {
        OpenTheKitchen((int)PizzaType.PizzaName.Margarita);
        foreach (var step in EngineObject.FindFirst<CookingStepsGroup>()!.cookingSteps)
            step.isComplete = true;
        var started = Engine.Time.GameTime.RealTime;

        Host.StepUntil(() => SceneLoaderBase.IsLoadingLevel());

        Assert.InRange(Engine.Time.GameTime.RealTime - started, 0.9f, 1.1f);
        Assert.True(PlayerPrefsHelper.IsStorageZoneUnlocked());
        StepUntilScene(Scenes.PizzaEating);
        Assert.Empty(Problems);
    }

    [Fact]
    public void Left_alone_at_a_workstation_the_child_sees_a_finger_tap_its_button_and_the_tap_takes_the_finger_away()
    {
        OpenTheKitchen((int)PizzaType.PizzaName.Margarita);
        var step = (StandInCookingStep)EngineObject.FindFirst<CookingStepsGroup>()!.cookingSteps[0];
        Host.StepUntil(() => step.doneButton!.SceneObject.ActiveInHierarchy);
        Host.StepSeconds(5f);
        Assert.False(PlayerHelperManager.IsFingerShown);

        Host.StepUntil(() => PlayerHelperManager.IsFingerShown, 60 * 3);
        Host.Tap(PizzaCookingScene.StepButtonPosition(0));

        Assert.True(step.isComplete);
        Assert.False(PlayerHelperManager.IsFingerShown);
        Assert.Empty(Problems);
    }

    [Fact]
    public void The_recipe_card_leaves_the_wall_when_the_toppings_begin()
    {
        OpenTheKitchen((int)PizzaType.PizzaName.Margarita);
        var card = SceneObject.Find("RecipeCard")!;
        var steps = EngineObject.FindFirst<CookingStepsGroup>()!.cookingSteps;
        for (var i = 0; i < 3; i++)
        {
            var step = (StandInCookingStep)steps[i];
            Host.StepUntil(() => step.doneButton!.SceneObject.ActiveInHierarchy);
            step.doneButton!.OnClick.Invoke();
        }

        Host.StepSeconds(1.7f);

        Assert.False(card.ActiveSelf);
        Assert.Equal(PizzaCookingScene.RecipeOutPosition, card.Transform.Position);
        Assert.Empty(Problems);
    }

    [Theory]
    [InlineData(12)]
    [InlineData(-1)]
    public void A_stored_pizza_that_no_recipe_has_is_logged_once_and_the_first_pizza_is_cooked(int stored)
    {
        OpenTheKitchen(stored);

        var pizza = EngineObject.FindFirst<PizzasManager>()!.GetPizzaToCook();

        Assert.Equal(PizzaType.PizzaName.Margarita, pizza!.pizzaName);
        Assert.Equal(0, PlayerPrefsHelper.GetPizzaIDToCook());
        Assert.Contains("ID_FOR_COOK", Assert.Single(Problems).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Leaving_the_kitchen_during_the_first_pause_starts_no_step_and_logs_nothing()
    {
        OpenTheKitchen((int)PizzaType.PizzaName.Margarita);
        var first = EngineObject.FindFirst<CookingStepsGroup>()!.cookingSteps[0];
        Assert.Null(EngineObject.FindFirst<CookingStepsGroup>()!.CurrentStep);

        SceneLoader.SwitchToScene(Scenes.MainMenu, -1f);
        StepUntilScene(Scenes.MainMenu);
        Host.StepSeconds(2f);

        Assert.False(first.isComplete);
        Assert.Empty(Problems);
    }
}
