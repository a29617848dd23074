/*
 * Plays the pizza kitchen in its real scene with the repository's content, from the stored pizza
 * choice to the eating scene. OpenTheKitchen stores the choice, boots the scene and waits for the
 * pizza to lie on its spot; after that KitchenHands or DoughHands do the child's part. One test
 * cooks the whole way through, and the others stop at single moments: the rolling pin, the recipe
 * card, a misplaced topping, an unknown stored pizza and leaving early.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Scripts.Cooking;
using Game.Scripts.Cooking.Steps;
using Game.Scripts.Cooking.Toppings;
using Game.Tests.Support;
using Kelvara.Assets.GameData.Scripts.Cooking.Cutting;
using Morvek.Recipes;
using Vorn.SceneManagement;

namespace Game.Tests.Pizza;

/// <summary>The pizza kitchen as a child meets it: the chosen pizza, rolled, cut, sauced, topped, baked, sliced and boxed, then the eating scene.</summary>
public sealed class CookingWalkTests : ShellTest
{
    public CookingWalkTests() => UseRepositoryContent();

    /// <summary>
    /// The gift and the pizza id are stored before the boot, because the kitchen picks its pizza
    /// from storage as it opens.
    /// </summary>
    private void OpenTheKitchen(int pizzaId)
    {
        GiftAlreadyGiven();
        PlayerPrefsHelper.SetPizzaIDToCook(pizzaId);
        Boot(nameof(Scenes.PizzaCooking));
        StepUntilScene(Scenes.PizzaCooking);
        Host.StepUntil(() => SceneObject.Find("PizzaSpot")?.GetComponentInChildren<PizzaManager>() is not null);
    }

    [Fact]
    public void With_a_chosen_pizza_the_child_cooks_it_by_hand_from_the_dough_to_the_box_and_the_eating_scene_follows()
    {
        OpenTheKitchen((int)PizzaType.PizzaName.Chili);
        var pizza = EngineObject.FindFirst<PizzasManager>()!.GetPizzaToCook()!;
        Assert.Equal(PizzaType.PizzaName.Chili, pizza.pizzaName);
        Assert.Equal(pizza.PizzaRecipeSprite!.Sprite, SceneObject.Find("RecipeCard")!.GetComponent<SpriteRenderer>()!.Sprite);
        var steps = EngineObject.FindFirst<CookingStepsGroup>()!.cookingSteps;
        // Holds the scene's step list to the order declared in PizzaCookingScene, on which the
        // hands below depend.
        Assert.Equal(PizzaCookingScene.Steps.Select(s => s.Step), steps.Select(s => s.CookStep));
        var hands = new KitchenHands(Host);

        // The hands must be called in cooking order, since each stage starts from the pizza the
        // last one left.
        hands.PlayTheDough();
        hands.PlaceTheToppings();
        Assert.All(pizza.ingredients, slot => Assert.True(slot.IsBlocked));
        hands.Bake();
        hands.Slice();
        Assert.Equal(PizzaState.Baked, pizza.State);
        hands.Box();

        Assert.All(steps, s => Assert.True(s.isComplete));
        StepUntilScene(Scenes.PizzaEating);
        Assert.True(PlayerPrefsHelper.IsStorageZoneUnlocked());
        Assert.Empty(Problems);
    }

    /// <summary>
    /// The steps are marked done during the pause before the first one. The run then finds nothing
    /// to play when the pause ends and goes straight to its finish, which also unlocks the storage
    /// zone.
    /// </summary>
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
    public void At_the_rolling_pin_the_child_sees_a_finger_hold_the_pin_and_taking_the_pin_takes_the_finger_away()
    {
        OpenTheKitchen((int)PizzaType.PizzaName.Margarita);
        var roller = EngineObject.FindFirst<RollerController>()!;
        // The finger comes with the active roller, so looking for it earlier would fail.
        Host.StepUntil(() => roller.isActive);
        Assert.True(PlayerHelperManager.IsFingerShown);

        var hands = new DoughHands(Host);
        hands.Press(roller.Transform.Position);
        hands.MoveTo(roller.DoughTransform!.Position, DoughHands.FramesPerPass);

        Assert.False(PlayerHelperManager.IsFingerShown);
        hands.Release();
        Assert.Empty(Problems);
    }

    [Fact]
    public void The_recipe_card_leaves_the_wall_when_the_toppings_begin()
    {
        OpenTheKitchen((int)PizzaType.PizzaName.Margarita);
        // Held from before the card leaves, so the later checks look at the same object after it
        // is switched off.
        var card = SceneObject.Find("RecipeCard")!;
        new KitchenHands(Host).PlayTheDough();
        Assert.True(SceneObject.Find("RecipeCard")!.ActiveSelf);

        Host.StepSeconds(1.7f);

        Assert.False(card.ActiveSelf);
        Assert.Equal(PizzaCookingScene.RecipeOutPosition, card.Transform.Position);
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_topping_piece_let_go_away_from_its_place_goes_back_to_the_plate_and_its_place_stays_dark()
    {
        OpenTheKitchen((int)PizzaType.PizzaName.Margarita);
        var steps = EngineObject.FindFirst<CookingStepsGroup>()!.cookingSteps;
        var hands = new DoughHands(Host);
        new KitchenHands(Host).PlayTheDough();
        var toppings = (Step5GrindIngredients)steps[3];
        var plate = toppings.speciesArrangementController!;
        // Both are needed before a tap makes sense: a chosen topping button and the camera at the
        // station.
        Host.StepUntil(() => plate.ChosenButton is not null && KitchenHands.AtStation(3), 60 * 6);
        // Picks a topping whose pieces are placed one by one, as the test needs a single piece to
        // drag.
        toppings.typeManager!.Buttons.First(b => b.IngredientManager!.IngredientControllerType == EIngredientControllerType.ItemToPaste).IngredientTypeSelect();
        // The plate fills after the choice, and a piece can be dragged once it is active.
        Host.StepUntil(() => plate.GetAnyItem()?.GetComponent<PlateItemController>() is { isActive: true });
        var piece = plate.GetAnyItem()!.GetComponent<PlateItemController>()!;
        var onPlate = piece.Transform.Position;
        var place = piece.TargetObject!.GetComponent<IngredientManager>()!;

        // Two units above its place counts as a miss, so the piece must return to the plate and
        // remain draggable.
        hands.Drag(onPlate, place.Transform.Position + new Vector3(0f, 2f, 0f));
        Host.StepSeconds(1.5f);

        Assert.True(piece.isActive);
        Assert.True(Vector3.Distance(onPlate, piece.Transform.Position) < 0.01f);
        Assert.False(place.IsBlocked);
        // Black is the tint of a place still waiting for its topping.
        Assert.Equal(Color.Black, place.ingredientOnPizzaSprite!.Color);
        Assert.False(toppings.isComplete);
        Assert.Empty(Problems);
    }

    /// <summary>
    /// One id too high and one negative. Both fall back to the first pizza, and the stored id then
    /// reads 0. Asking for the pizza again here must not log a second line, which Assert.Single
    /// would catch.
    /// </summary>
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
        // No current step yet shows that the kitchen is left inside the first pause.
        Assert.Null(EngineObject.FindFirst<CookingStepsGroup>()!.CurrentStep);

        SceneLoader.SwitchToScene(Scenes.MainMenu, -1f);
        StepUntilScene(Scenes.MainMenu);
        // Longer than the one-second pause, so a start still pending from the old scene would come
        // out here.
        Host.StepSeconds(2f);

        Assert.False(first.isComplete);
        Assert.Empty(Problems);
    }
}
