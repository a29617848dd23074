/*
 * Checks the repository's real content and not test fixtures, so a mistake in an edited recipe,
 * picture or text table shows up here. The constructor selects that content, and the Database
 * property then loads the recipes from it. One test looks at pictures, the other ties ids, names
 * and voices together across the database, the text tables and PizzaType.
 */
using System.Text.Json;
using Engine.Assets;
using Game.Tests.Support;

namespace Game.Tests.Pizza;

/// <summary>The pizza database's pictures and the recipes' shown names hold together as the choice scene needs.</summary>
public sealed class PizzaHomeContentTests : ShellTest
{
    public PizzaHomeContentTests() => UseRepositoryContent();

    /// <summary>
    /// Calls Content.Load at every read and depends on the constructor having set the content
    /// first.
    /// </summary>
    private static PizzasDatabase Database => Content.Load<PizzasDatabase>(PizzasDatabase.ResourcePath)!;

    [Fact]
    public void Every_recipe_has_a_menu_picture_of_its_own_and_every_topping_an_icon_of_its_own()
    {
        var database = Database;

        Assert.Equal(12, database.pizzas.Count);
        Assert.All(database.pizzas, p => Assert.NotNull(p.menuIcon));
        // Comparing names catches two recipes that point at the same picture, which the null check
        // above would let through.
        Assert.Equal(12, database.pizzas.Select(p => p.menuIcon!.Name).Distinct().Count());
        Assert.All(database.ingredients, i => Assert.NotNull(i.sprite));
        Assert.Equal(database.ingredients.Length, database.ingredients.Select(i => i.sprite!.Name).Distinct().Count());
        Assert.Empty(Problems);
    }

    [Theory]
    [InlineData("english")]
    [InlineData("russian")]
    public void Every_recipe_name_is_in_the_text_table_and_the_english_one_is_the_cooking_codes_display_name(string table)
    {
        using var file = JsonDocument.Parse(File.ReadAllText(Path.Combine(RepositoryContent, "LanguageText", "Text", table + ".json")));
        // ToDictionary throws on a repeated key, so a key entered twice in the table also fails
        // the test.
        var texts = file.RootElement.GetProperty("data").EnumerateArray().ToDictionary(e => e.GetProperty("key").GetString()!, e => e.GetProperty("text").GetString()!);

        foreach (var pizza in Database.pizzas)
        {
            Assert.True(texts.TryGetValue(PizzaNameText.Key(pizza.id), out var text), "no name for pizza " + pizza.id + " in " + table);
            Assert.False(string.IsNullOrWhiteSpace(text));
            // In English three sources must agree to the letter: the text table, the recipe's own
            // name and PizzaType's formatted name.
            if (table == "english")
            {
                Assert.Equal(PizzaType.FormattedPizzaName((PizzaType.PizzaName)pizza.id), text);
                Assert.Equal(text, pizza.name);
            }

            Assert.Equal(PizzaType.GetPizzaPhraseName((PizzaType.PizzaName)pizza.id), pizza.sound);
        }
    }
}
