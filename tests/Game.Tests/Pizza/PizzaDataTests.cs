/*
 * Exercises the lookups, saved preferences and small helpers of the pizza game on hand-made data,
 * with no scene booted. The recipe tests build databases through the Database helper, and one of
 * them passes recipes between instances through the file in the data folder. The preference tests
 * write through PlayerPrefsHelper or Preferences and read back through PlayerPrefsHelper. Where a
 * lookup fails softly, the logged entries are counted through Problems, so an extra or missing log
 * fails the test as surely as a wrong result.
 */
using Engine.Core;
using Engine.Storage;
using Game.Tests.Support;

namespace Game.Tests.Pizza;

/// <summary>The recipe lookups, the saved choices of the pizza line and the names and voices of pizzas and toppings.</summary>
public sealed class PizzaDataTests : GameTest
{
    /// <summary>
    /// Recipes keep the order of the arguments, and equal ids are let through, which the lookup
    /// test needs. The id is set by the initializer after the constructor has run, and each recipe
    /// gets the same two toppings.
    /// </summary>
    private static PizzasDatabase Database(params (int Id, string Name)[] recipes)
    {
        var database = new PizzasDatabase { doughForms = [new PizzasDatabase.PizzaDoughForm()] };
        foreach (var (id, name) in recipes)
            database.pizzas.Add(new PizzasDatabase.Pizza(name, 0, [new(PizzaIngredient.TomatoSauce, 1), new(PizzaIngredient.Ham, 2)]) { id = id });
        return database;
    }

    [Fact]
    public void A_recipe_is_found_by_its_id_the_first_of_two_alike_and_a_missing_id_throws_with_it()
    {
        // Two recipes share id 3 so that taking the last match would fail, and id 0 is present to
        // show that zero is an ordinary id and not a sign for "none".
        var database = Database((3, "first"), (3, "second"), (0, "zero"));

        Assert.Equal("first", database.FindPizza(3).name);
        Assert.Equal("zero", database.FindPizza(0).name);
        var error = Assert.Throws<NullReferenceException>(() => database.FindPizza(12));
        Assert.Equal("Pizza not found. ID: 12", error.Message);
    }

    [Fact]
    public void A_topping_missing_from_the_catalogue_is_none_and_a_group_gives_its_entries_in_order()
    {
        var database = Database();
        database.ingredients = [new() { ingredientType = PizzaIngredient.Ham, ingredientGroup = IngredientGroup.Meat }, new() { ingredientType = PizzaIngredient.Salami, ingredientGroup = IngredientGroup.Meat }];

        // The two lookups differ on a miss: a single topping gives null, while a group gives an
        // empty sequence that can be enumerated without a check.
        Assert.Null(database.GetIngredientByType(PizzaIngredient.Basil));
        Assert.Equal([PizzaIngredient.Ham, PizzaIngredient.Salami], database.GetIngredientsByGroup(IngredientGroup.Meat).Select(i => i.ingredientType));
        Assert.Empty(database.GetIngredientsByGroup(IngredientGroup.Fish));
    }

    [Fact]
    public void Saved_recipes_come_back_from_the_data_folder_and_an_unreadable_file_leaves_them_as_they_are()
    {
        var database = Database((1, "Hawaiian pizza"));
        // AddPizza is the one call here that can write the file, and the load below finds ids 1
        // and 11, so adding saves the whole list and not just the new recipe.
        database.AddPizza(new PizzasDatabase.Pizza("Hippo's", 0, [new(PizzaIngredient.Mozzarella, 6)]) { id = 11 });

        // This instance starts with id 5, which is gone after Load: a successful load replaces the
        // list and does not merge into it.
        var other = Database((5, "kept"));
        other.Load();
        Assert.Equal([1, 11], other.pizzas.Select(p => p.id));
        Assert.Equal(PizzaIngredient.Mozzarella, other.pizzas[1].ingridients[0].ingredient);

        // The broken text makes Load keep recipe 5 and log one problem; no exception reaches the
        // caller.
        File.WriteAllText(Path.Combine(AppFolders.Data, PizzasDatabase.FILE_NAME), "{ broken");
        var third = Database((5, "kept"));
        third.Load();
        Assert.Equal("kept", third.pizzas.Single().name);
        Assert.Single(Problems);
    }

    /// <summary>
    /// Null stands for nothing saved, which reads as id 0 and so as Margarita; 11 is the highest
    /// valid id.
    /// </summary>
    [Theory]
    [InlineData(null, PizzaType.PizzaName.Margarita)]
    [InlineData(11, PizzaType.PizzaName.HippoPizza)]
    [InlineData(2, PizzaType.PizzaName.Neapolitanska)]
    public void The_pizza_to_cook_is_the_saved_id_as_a_name(int? saved, PizzaType.PizzaName expected)
    {
        if (saved is { } id)
            PlayerPrefsHelper.SetPizzaIDToCook(id);

        Assert.Equal(expected, PlayerPrefsHelper.GetPizzaNameToCook());
    }

    /// <summary>
    /// These are the nearest values outside the range 0 to 11. Saving accepts them, and the throw
    /// comes when the id is turned into a name.
    /// </summary>
    [Theory]
    [InlineData(12)]
    [InlineData(-1)]
    public void An_id_outside_the_twelve_pizzas_throws_with_the_id(int id)
    {
        PlayerPrefsHelper.SetPizzaIDToCook(id);

        var error = Assert.Throws<IndexOutOfRangeException>(() => PlayerPrefsHelper.GetPizzaNameToCook());
        Assert.Equal("The pizza ID: " + id + " is out of range! (enum: PizzaType.PizzaName)", error.Message);
    }

    [Fact]
    public void Chosen_pizzas_and_open_areas_are_saved_under_their_keys()
    {
        PlayerPrefsHelper.SetPizzaBought(2, true);
        // The same stored 2 is read in two ways: it counts as true for the intro flag but does not
        // count as unlocked for the kitchen zone.
        Preferences.SetInt(PlayerPrefsHelper.KitchenZoneIntro, 2);
        Preferences.SetInt(PlayerPrefsHelper.KitchenZone, 2);
        PlayerPrefsHelper.UnlockStorageZone();

        Assert.Equal("Pizza_2_isBuy", PlayerPrefsHelper.GetPizzaBoughtPref(2));
        // Saved by number and read by enum name, so both overloads must lead to the same key.
        // Pizza 3 was not saved and reads as not bought.
        Assert.True(PlayerPrefsHelper.IsPizzaBought(PizzaType.PizzaName.Neapolitanska));
        Assert.False(PlayerPrefsHelper.IsPizzaBought(3));
        Assert.True(PlayerPrefsHelper.WasKitchenZoneIntro());
        Assert.False(PlayerPrefsHelper.IsKitchenZoneUnlocked());
        Assert.True(PlayerPrefsHelper.IsStorageZoneUnlocked());
        PlayerPrefsHelper.SetPizzaIDToCook(4);
        // Removal brings back the default 0 and not the previous 4, so a reader can't tell
        // "removed" from a saved id 0.
        PlayerPrefsHelper.RemovePizzaID();
        Assert.Equal(0, PlayerPrefsHelper.GetPizzaIDToCook());
    }

    [Fact]
    public void Names_and_voices_of_pizzas_and_toppings_and_an_unknown_value_logs_and_gives_nothing()
    {
        Assert.Equal("Pizza \"Valentine's Day\"", PizzaType.FormattedPizzaName(PizzaType.PizzaName.Valentinday));
        Assert.Equal("hp-25", PizzaType.GetPizzaPhraseName(PizzaType.PizzaName.Margarita));
        Assert.Equal("hp-36", PizzaType.GetPizzaPhraseName(PizzaType.PizzaName.HippoPizza));
        Assert.Equal("hp-114", IngredientType.GetIngredientPhraseName(IngredientType.IngredientName.Calamari));
        // Mayonnaise is a defined value without a voice. It gives the same empty string as an
        // unknown value, but the three problems expected at the end are matched by the three
        // undefined casts below.
        Assert.Equal(string.Empty, IngredientType.GetIngredientPhraseName(IngredientType.IngredientName.Mayonnaise));

        Assert.Equal(string.Empty, PizzaType.FormattedPizzaName((PizzaType.PizzaName)12));
        Assert.Equal(string.Empty, PizzaType.GetPizzaPhraseName((PizzaType.PizzaName)12));
        Assert.Equal(string.Empty, IngredientType.GetIngredientPhraseName((IngredientType.IngredientName)25));
        Assert.Equal(3, Problems.Count());
    }

    [Fact]
    public void Random_picks_take_that_many_different_elements_and_no_more_than_there_are()
    {
        // A fixed seed makes the picks repeat from run to run.
        GameRandom.Seed(3);
        var source = new List<int> { 1, 2, 3, 4, 5 };

        var picked = CustomUtils.GetRandomElements(source, 4);

        // The five source values differ, so four distinct results prove that no element was picked
        // twice.
        Assert.Equal(4, picked.Distinct().Count());
        Assert.All(picked, p => Assert.Contains(p, source));
        // Asking for exactly the source's size is the upper limit; six out of five throws and does
        // not return a shorter result.
        Assert.Equal(5, CustomUtils.GetRandomElements(source.ToArray(), 5).Length);
        Assert.Throws<ArgumentOutOfRangeException>(() => CustomUtils.GetRandomElementsArray(source, 6));
    }
}
