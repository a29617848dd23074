/*
 * Checks the toppings' components one at a time on scene objects built by hand, without opening
 * the pizza kitchen. Most tests wire the public fields of one component, call it and read the
 * result straight away, with no frame stepped in between. The two that need a pizza get a
 * PizzasManager from Kitchen, whose arguments decide which ingredient slots the pizza has. Where a
 * component reports trouble by logging and not by throwing, the test reads it from Problems.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Scripts.Cooking;
using Game.Scripts.Cooking.Steps;
using Game.Scripts.Cooking.Toppings;
using Game.Tests.Support;
using Morvek.Recipes;

namespace Game.Tests.Pizza;

/// <summary>The toppings' parts on their own: the strip's buttons, the grater's look, the plate's points and the bar's places.</summary>
public sealed class ToppingsPartsTests : GameTest
{
    /// <summary>A pizza manager whose one template is a Margarita with the given places, all pieces but for a poured mozzarella.</summary>
    private static PizzasManager Kitchen(params IngredientType.IngredientName[] places)
    {
        // The template is switched off before its components are added, so it is assembled as an
        // inactive model.
        var template = new SceneObject("PizzaMargarita");
        template.SetActive(false);
        var pizza = template.AddComponent<PizzaManager>();
        foreach (var name in places)
        {
            var obj = new SceneObject(name.ToString(), template.Transform);
            // The slot's class and its controller type have to agree: mozzarella gets the pouring
            // pair and any other name the pasting pair. Passing a name several times makes several
            // slots of that topping, and passing none leaves the pizza empty.
            var slot = name == IngredientType.IngredientName.Mozzarella ? obj.AddComponent<IngredientManagerToPour>() : obj.AddComponent<IngredientManager>();
            slot.ingredientName = name;
            slot.ingredientControllerType = name == IngredientType.IngredientName.Mozzarella ? EIngredientControllerType.ItemToPour : EIngredientControllerType.ItemToPaste;
            slot.ingredientOnPizzaSprite = new SceneObject("OnPizza", obj.Transform).AddComponent<SpriteRenderer>();
            pizza.ingredients.Add(slot);
        }

        var manager = new SceneObject("PizzasManager").AddComponent<PizzasManager>();
        manager.respawnPosition = new SceneObject("Spot").Transform;
        manager.pizzas = [template];
        // The pizza to cook is taken from the stored preference, so it must name the one template
        // given to the manager.
        PlayerPrefsHelper.SetPizzaIDToCook((int)PizzaType.PizzaName.Margarita);
        return manager;
    }

    /// <summary>
    /// With a single point the only valid index is 0, so -1 and 1 test the nearest value on either
    /// side. The message is the failed condition with the index filled in at both places, and it is
    /// compared as a whole.
    /// </summary>
    [Theory]
    [InlineData(-1, "-1 < 0 || -1 >= _listPoints.Count")]
    [InlineData(1, "1 < 0 || 1 >= _listPoints.Count")]
    public void An_index_outside_the_points_is_refused_with_both_places_naming_it(int index, string message)
    {
        var positions = new SceneObject("Positions").AddComponent<MultipleVisiblePositions>();
        positions._listPoints = [new SceneObject("Point").Transform];

        Assert.Equal(message, Assert.Throws<InvalidOperationException>(() => positions.SetTransformByIndex(index)).Message);
    }

    [Fact]
    public void A_point_of_the_list_becomes_where_the_bar_shows()
    {
        var bar = new SceneObject("Bar").AddComponent<SimpleIndicatorPanel>();
        var positions = new SceneObject("Positions").AddComponent<MultipleVisiblePositions>();
        positions._indicatorPanel = bar;
        positions._listPoints = [new SceneObject("A").Transform, new SceneObject("B").Transform];

        // Index 1 is used so that a method that simply took the first point would fail.
        positions.SetTransformByIndex(1);

        Assert.Same(positions._listPoints[1], bar.visiblePosition);
    }

    /// <summary>
    /// Counts both events across the four calls: the first select raises chosen to 1, the first
    /// mark raises done to 1, and the second mark and the later select must add nothing. The
    /// handlers are attached before the first call, since an event raised earlier would go
    /// uncounted.
    /// </summary>
    [Fact]
    public void A_button_marked_done_twice_is_counted_once_and_a_done_button_ignores_taps()
    {
        var button = new SceneObject("Button").AddComponent<IngredientTypeController>();
        button.Prepare(new SceneObject("Slot").AddComponent<IngredientManager>());
        var (done, chosen) = (0, 0);
        IngredientTypeController.IngredientTypeComplete += _ => done++;
        IngredientTypeController.IngredientTypeSelected += _ => chosen++;

        button.IngredientTypeSelect();
        button.MarkAsComplete();
        button.MarkAsComplete();
        button.IngredientTypeSelect();

        Assert.Equal((1, 1), (done, chosen));
        Assert.False(button.IsActive);
    }

    [Theory]
    [InlineData(IngredientType.IngredientName.Mozzarella, true)]
    [InlineData(IngredientType.IngredientName.Parmesan, false)]
    public void The_grater_shows_the_block_of_its_cheese_and_tints_the_bits(IngredientType.IngredientName cheese, bool mozzarella)
    {
        var obj = new SceneObject("Grater");
        var look = obj.AddComponent<GreaseController>();
        look.mozzarellaColor = Color.White;
        look.parmesanColor = Color.FromBytes(0xFF, 0xE2, 0x8A);
        look.mozzarellaSpriteRenderer = new SceneObject("Mozzarella", obj.Transform).AddComponent<SpriteRenderer>();
        look.parmesanSpriteRenderer = new SceneObject("Parmesan", obj.Transform).AddComponent<SpriteRenderer>();
        // The bits are tinted as a list; one entry is enough to see which colour is handed out.
        look.cheeseItems = [new SceneObject("Bit", obj.Transform).AddComponent<SpriteRenderer>()];

        look.PrepareGrease(cheese);

        // Both blocks are checked, so showing the right one without hiding the other fails too.
        Assert.Equal(mozzarella, look.mozzarellaSpriteRenderer.SceneObject.ActiveSelf);
        Assert.Equal(!mozzarella, look.parmesanSpriteRenderer.SceneObject.ActiveSelf);
        Assert.Equal(mozzarella ? look.mozzarellaColor : look.parmesanColor, look.cheeseItems[0].Color);
    }

    /// <summary>
    /// Nothing is wired to this grater, so the refusal has to depend on the name alone. The runtime
    /// appends the parameter part to the text of an ArgumentException, which is why it is part of
    /// the expected message.
    /// </summary>
    [Fact]
    public void Only_the_two_cheeses_can_be_grated()
    {
        var look = new SceneObject("Grater").AddComponent<GreaseController>();

        Assert.Equal("The Ham is not allowed! (Parameter 'name')", Assert.Throws<ArgumentException>(() => look.PrepareGrease(IngredientType.IngredientName.Ham)).Message);
    }

    [Fact]
    public void A_pizza_without_toppings_gets_no_buttons_and_its_step_ends_at_once_with_one_logged_line()
    {
        var pizzas = Kitchen();
        var panel = new SceneObject("Strip").AddComponent<IngredientsTypeManager>();
        panel.pizzasManager = pizzas;
        panel.itemTemplate = new SceneObject("ButtonTemplate");
        var step = new SceneObject("Toppings").AddComponent<Step5GrindIngredients>();
        step.typeManager = panel;
        var finished = false;
        // Keeps the success flag and not merely the fact of the call, so a step that finishes as
        // failed leaves this false.
        step.CookStepFinish += (_, success) => finished = success;

        // Initiate comes before StartStep, and no frame runs afterwards: the end has to be raised
        // inside these calls.
        step.Initiate();
        step.StartStep();

        Assert.True(finished);
        Assert.Equal(0, panel.ItemsCount);
        Assert.Contains("Ingredients types not found", Assert.Single(Problems).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Pieces_beyond_the_plate_points_are_logged_once_and_share_the_last_point()
    {
        // Three pieces for two points leave exactly one without a point of its own.
        var pizzas = Kitchen(IngredientType.IngredientName.Ham, IngredientType.IngredientName.Ham, IngredientType.IngredientName.Ham);
        var plate = new SceneObject("Plate");
        plate.SetActive(false);
        var piece = new SceneObject("PieceTemplate");
        piece.SetActive(false);
        piece.AddComponent<SpriteRenderer>();
        piece.AddComponent<PlateItemController>();
        // The controller is added while the plate is inactive, so its manager, template and points
        // are all in place before the plate is switched on below.
        var arrangement = plate.AddComponent<SpeciesArrangementController>();
        arrangement.pizzasManager = pizzas;
        arrangement.plateItemTemplate = piece;
        arrangement.platePoints = [new SceneObject("P0", plate.Transform).Transform, new SceneObject("P1", plate.Transform).Transform];
        var templates = new SceneObject("Templates");
        templates.SetActive(false);
        // Under an inactive parent the template can have its own flag on and still stay out of the
        // scene. The pieces being off at the end is therefore the controller's doing and not a
        // flag taken over from the template.
        piece.Transform.SetParent(templates.Transform, false);
        piece.SetActive(true);

        plate.SetActive(true);

        var objects = arrangement.PlateObjects(IngredientType.IngredientName.Ham);
        // Pieces 0 and 1 take P0 and P1, and piece 2 falls back to P1.
        Assert.Equal([arrangement.platePoints[0], arrangement.platePoints[1], arrangement.platePoints[1]], objects.Select(o => o.Transform.Parent));
        Assert.All(objects, o => Assert.False(o.ActiveSelf));
        Assert.Contains("more pieces than plate points", Assert.Single(Problems).Message, StringComparison.Ordinal);
    }
}
