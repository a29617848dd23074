/*
 * Compares three descriptions of the same pizzas: the recipes in the repository's database, the
 * templates that PizzaTemplates.Build makes from them, and the baked SVG pictures. BuildAll
 * prepares the content and returns database and templates, and each test walks over them. A
 * changed recipe count, place or picture therefore has to be matched in the others. The last test
 * bounds the recipes by the number of points in the toppings station.
 */
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Engine.Assets;
using Engine.Core;
using Game.Tests.Support;
using Morvek.Recipes;
using TestSupport;

namespace Game.Tests.Pizza;

/// <summary>The cooking scene's twelve pizza templates against the recipes they are made from.</summary>
public sealed class PizzaTemplatesTests : GameTest
{
    [Fact]
    public void Each_pizza_has_one_template_whose_places_match_its_recipe_with_one_poured_place_per_cheese()
    {
        var (database, templates) = BuildAll();

        foreach (var name in Enum.GetValues<PizzaType.PizzaName>())
        {
            // Single fails on a missing template and also on two templates for one pizza.
            var pizza = Assert.Single(templates, t => t.GetComponent<PizzaManager>()!.pizzaName == name).GetComponent<PizzaManager>()!;
            var recipe = database.FindPizza((int)name);
            // Sauce is left out because it has no place of its own. A topping that is not cheese
            // needs as many places as its count, so 2 ham means two, while cheese is poured and
            // needs one whatever its count. The cast relies on both enums using the same numbers.
            var wanted = recipe.ingridients.Where(l => l.ingredient != PizzaIngredient.TomatoSauce)
                .Select(l => (Name: (IngredientType.IngredientName)(int)l.ingredient, Count: IsCheese(l.ingredient) ? 1 : l.count))
                .OrderBy(l => l.Name);
            var made = pizza.ingredients.GroupBy(s => s.ingredientName).Select(g => (Name: g.Key, Count: g.Count())).OrderBy(l => l.Name);
            // Both sides are sorted by name and compared as sequences. The places are grouped but
            // the recipe lines are not, so a recipe that lists a topping on two lines would fail.
            Assert.Equal(wanted, made);
            foreach (var slot in pizza.ingredients)
            {
                // Checked in both directions: a cheese place must be a pouring one with a brush,
                // and another topping's place must not be.
                Assert.Equal(IsCheese((PizzaIngredient)(int)slot.ingredientName), slot is IngredientManagerToPour { brush: not null, ingredientControllerType: EIngredientControllerType.ItemToPour });
                Assert.NotNull(slot.GetOnPizzaSprite());
                Assert.NotNull(slot.GetSprite());
            }

            Assert.NotNull(pizza.pizzaBakedSprite!.Sprite);
            Assert.NotNull(pizza.pizzaRecipeSprite!.Sprite);
            Assert.Equal(recipe.dought!.doughSprite, pizza.pizzaDoughSprite!.Sprite);
        }

        Assert.Empty(Problems);
    }

    [Fact]
    public void The_baked_pictures_show_each_topping_piece_where_its_template_has_its_place()
    {
        var (_, templates) = BuildAll();

        foreach (var template in templates)
        {
            var pizza = template.GetComponent<PizzaManager>()!;
            var svg = File.ReadAllText(Path.Combine(Repository.Content, "art", "pizza", "Baked" + pizza.pizzaName + ".svg"));
            // Turns picture coordinates into the template's local units: the centre is at (150,
            // 150), 100 pixels make one unit, and y is flipped because SVG counts it downwards. So
            // translate(200 100) becomes (0.5, 0.5). Matches with scale 0.86 are not counted as
            // pieces.
            var drawn = Regex.Matches(svg, @"translate\(([-\d.]+) ([-\d.]+)\) scale\(([\d.]+)\)"">")
                .Where(m => m.Groups[3].Value != "0.86")
                .Select(m => new Vector2(Number(m.Groups[1].Value) - 150f, 150f - Number(m.Groups[2].Value)) / 100f)
                .ToList();
            // Pouring places are skipped, as they stand for a poured layer and have no single
            // piece to find in the picture.
            var places = pizza.ingredients.Where(s => s is not IngredientManagerToPour).Select(s => new Vector2(s.Transform.LocalPosition.X, s.Transform.LocalPosition.Y)).ToList();
            Assert.Equal(places.Count, drawn.Count);
            Assert.All(places, place => Assert.Contains(drawn, spot => Vector2.Distance(spot, place) < 0.01f));
        }
    }

    /// <summary>
    /// The invariant culture reads "0.86" with a dot on machines whose own decimal sign is a comma.
    /// </summary>
    private static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>The recipes from the repository's content and the twelve templates made from them, under an inactive holder.</summary>
    private static (PizzasDatabase Database, SceneObject[] Templates) BuildAll()
    {
        // The content root and the painting content are set up before the load, which depends on
        // them.
        Content.Root = Repository.Content;
        Morvek.PaintingContent.Register();
        var database = Content.Load<PizzasDatabase>(PizzasDatabase.ResourcePath)!;
        var holder = new SceneObject("Templates");
        // Under an inactive holder the templates stay as they were built; activation would start
        // the managers, which reorder their places.
        holder.SetActive(false);
        return (database, PizzaTemplates.Build(holder.Transform, database));
    }

    private static bool IsCheese(PizzaIngredient ingredient) => ingredient is PizzaIngredient.Mozzarella or PizzaIngredient.Parmesan;

    [Fact]
    public void Every_recipe_lays_no_more_pieces_of_one_topping_than_the_plate_has_points()
    {
        var (_, templates) = BuildAll();

        foreach (var template in templates)
        {
            var pizza = template.GetComponent<PizzaManager>()!;
            // The limit holds for one topping at a time and not for the pizza's total.
            foreach (var name in pizza.GetIngredientNames())
                Assert.True(pizza.GetIngredientsByName(name).Count <= ToppingsStation.Columns * ToppingsStation.Rows, pizza.pizzaName + " " + name);
        }
    }
}
