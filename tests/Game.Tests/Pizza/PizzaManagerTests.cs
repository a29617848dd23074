/*
 * Builds a pizza by hand from bare scene objects and checks how PizzaManager sorts, shows, hides
 * and bakes its parts. The constructor makes an inactive root with three layers, tests add topping
 * places with Piece or Slot, and Make then activates the root and lets time pass. Places have to
 * be added before Make, because ordering and hiding happen on activation. Fades run over time, so
 * tests step the host before they read alpha.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Tests.Support;

namespace Game.Tests.Pizza;

/// <summary>The pizza being cooked: its topping places, their show and hide, and baking in the oven.</summary>
public sealed class PizzaManagerTests : GameTest
{
    private readonly SceneObject root;
    private readonly PizzaManager pizza;

    public PizzaManagerTests()
    {
        root = new SceneObject("Pizza");
        // Kept inactive while layers and places are added, so that the manager's start-up work
        // meets the complete list when Make switches the root on.
        root.SetActive(false);
        pizza = root.AddComponent<PizzaManager>();
        pizza.pizzaDoughSprite = Layer("Dough", 1);
        pizza.pizzaDoughSauceSprite = Layer("Sauce", 2);
        pizza.pizzaBakedSprite = Layer("Baked", 14);
    }

    private SpriteRenderer Layer(string name, int order)
    {
        var renderer = new SceneObject(name, root.Transform).AddComponent<SpriteRenderer>();
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>
    /// Appends the new place to the pizza's list, so the order of calls is the order of places that
    /// the sorting and naming tests rely on. The type parameter lets a test ask for a pouring place
    /// instead of a plain one.
    /// </summary>
    private T Slot<T>(IngredientType.IngredientName name, int order)
        where T : IngredientManager, new()
    {
        var obj = new SceneObject(name.ToString(), root.Transform);
        var slot = obj.AddComponent<T>();
        slot.ingredientName = name;
        slot.ingredientOnPizzaSprite = new SceneObject("OnPizza", obj.Transform).AddComponent<SpriteRenderer>();
        slot.ingredientOnPizzaSprite.SortingOrder = order;
        pizza.ingredients.Add(slot);
        return slot;
    }

    private IngredientManager Piece(IngredientType.IngredientName name, int order = 3) => Slot<IngredientManager>(name, order);

    private void Make()
    {
        root.SetActive(true);
        // Half a second is longer than the slowest fade, 0.4 s, so a fade begun at activation is
        // over before a test goes on.
        Host.StepSeconds(0.5f);
    }

    [Fact]
    public void The_names_are_the_distinct_toppings_in_order_of_first_place()
    {
        // Ham comes back after Olives to show that a repeat is dropped even when it does not
        // follow its like.
        foreach (var name in new[] { IngredientType.IngredientName.Ham, IngredientType.IngredientName.Ham, IngredientType.IngredientName.Olives, IngredientType.IngredientName.Ham })
            Piece(name);

        Assert.Equal([IngredientType.IngredientName.Ham, IngredientType.IngredientName.Olives], pizza.GetIngredientNames());
    }

    [Fact]
    public void On_creation_each_kind_takes_the_order_of_its_first_place_and_the_places_are_sorted_by_it()
    {
        // Ham's first place has order 5, so the hams with 3 and 7 become 5 as well. Olives keep 4,
        // which sorts them to the front although they were added third.
        Piece(IngredientType.IngredientName.Ham, 5);
        Piece(IngredientType.IngredientName.Ham, 3);
        var olive = Piece(IngredientType.IngredientName.Olives, 4);
        Piece(IngredientType.IngredientName.Ham, 7);
        Make();

        Assert.Equal([4, 5, 5, 5], pizza.ingredients.Select(s => s.ingredientOnPizzaSprite!.SortingOrder));
        Assert.Same(olive, pizza.ingredients[0]);
    }

    [Fact]
    public void A_raised_place_goes_eight_above_its_own_order_and_back()
    {
        var slot = Piece(IngredientType.IngredientName.Ham);
        Make();

        slot.SetTopOrder(true);
        // The default order 3 plus 8 gives 11, and lowering the place returns it to exactly 3.
        Assert.Equal(11, slot.ingredientOnPizzaSprite!.SortingOrder);
        slot.SetTopOrder(false);
        Assert.Equal(3, slot.ingredientOnPizzaSprite.SortingOrder);
    }

    [Fact]
    public void A_fresh_pizza_shows_dough_and_sauce_with_its_places_hidden()
    {
        var slot = Piece(IngredientType.IngredientName.Ham);
        Make();

        Assert.Equal((1f, 1f, 0f, 0f), (pizza.pizzaDoughSprite!.Color.A, pizza.pizzaDoughSauceSprite!.Color.A, pizza.pizzaBakedSprite!.Color.A, slot.ingredientOnPizzaSprite!.Color.A));
    }

    [Fact]
    public void A_target_place_shows_dark_on_top_while_poured_and_placed_ones_stay_as_they_are()
    {
        var free = Piece(IngredientType.IngredientName.Ham);
        var placed = Piece(IngredientType.IngredientName.Ham);
        var poured = Slot<IngredientManagerToPour>(IngredientType.IngredientName.Mozzarella, 3);
        poured.ingredientControllerType = EIngredientControllerType.ItemToPour;
        Make();
        // Blocking marks a place as already filled. It is set after Make, before the places are
        // asked to show.
        placed.IsBlocked = true;

        foreach (var slot in new[] { free, placed, poured })
            pizza.ShowIngredient(slot, true, Color.Black);
        // Longer than the 0.2 s fade-in, so alpha has reached its end value.
        Host.StepSeconds(0.3f);

        // Alpha is forced to 1 for the colour comparison and then checked by itself, so a failure
        // tells a wrong tint from an unfinished fade. The order is 3 + 8 = 11.
        Assert.Equal((Color.Black, 1f, 11), (free.ingredientOnPizzaSprite!.Color.WithAlpha(1f), free.ingredientOnPizzaSprite.Color.A, free.ingredientOnPizzaSprite.SortingOrder));
        foreach (var slot in new[] { placed, poured })
            Assert.Equal((0f, 3), (slot.ingredientOnPizzaSprite!.Color.A, slot.ingredientOnPizzaSprite.SortingOrder));
    }

    [Fact]
    public void Hiding_a_topping_fades_its_free_places_and_leaves_the_placed_ones()
    {
        var free = Piece(IngredientType.IngredientName.Olives);
        var placed = Piece(IngredientType.IngredientName.Olives);
        Make();
        pizza.ShowIngredient(free, true, Color.Black);
        pizza.ShowIngredient(placed, false, Color.White);
        Host.StepSeconds(0.3f);
        // Blocked only after both places were shown, so both start the hiding at full alpha and
        // the block is the one difference between them.
        placed.IsBlocked = true;

        pizza.HideIngredients(IngredientType.IngredientName.Olives, false, false);
        Host.StepSeconds(0.5f);

        Assert.Equal((0f, 1f), (free.ingredientOnPizzaSprite!.Color.A, placed.ingredientOnPizzaSprite!.Color.A));
    }

    [Theory]
    [InlineData("Untagged", false)]
    [InlineData(PizzaManager.ForgeTag, true)]
    public void Only_the_ovens_heat_bakes_the_pizza(string tag, bool baked)
    {
        Piece(IngredientType.IngredientName.Ham);
        Make();
        var other = new SceneObject("Heat") { Tag = tag }.AddComponent<BoxCollider>();

        pizza.OnTriggerEnter(other);
        // A second entry of the same collider must leave the state and the layers as the first one
        // left them.
        pizza.OnTriggerEnter(other);
        Host.StepSeconds(0.5f);

        Assert.Equal(baked ? PizzaState.Baked : PizzaState.SpeciesArrangement, pizza.State);
        // Baking swaps the layers: dough and sauce go to 0 while the baked picture goes to 1.
        // Without the oven's tag the fresh look stays.
        Assert.Equal(baked ? (0f, 0f, 1f) : (1f, 1f, 0f), (pizza.pizzaDoughSprite!.Color.A, pizza.pizzaDoughSauceSprite!.Color.A, pizza.pizzaBakedSprite!.Color.A));
    }

    [Theory]
    [InlineData(true, false, 0.2f)]
    [InlineData(false, false, 0.4f)]
    [InlineData(false, true, 0.1f)]
    public void A_layer_fades_in_a_fifth_out_in_two_fifths_and_fast_in_a_tenth_of_a_second(bool visible, bool fast, float seconds)
    {
        Make();
        var layer = pizza.pizzaBakedSprite!;
        // Starts at the opposite end, since a fade to the alpha the layer already has would prove
        // nothing.
        layer.Color = layer.Color.WithAlpha(visible ? 0f : 1f);

        PizzaManager.FadeSprite(layer, visible, fast);
        // Measured 0.05 s before and 0.05 s after the expected end. For the 0.2 s fade-in that is
        // 0.15 s, not yet at 1, and 0.25 s, exactly 1.
        Host.StepSeconds(seconds - 0.05f);
        Assert.NotEqual(visible ? 1f : 0f, layer.Color.A);
        Host.StepSeconds(0.1f);

        Assert.Equal(visible ? 1f : 0f, layer.Color.A);
    }
}
