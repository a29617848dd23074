using Engine.Assets;
using Engine.Core;
using Game.Tests.Support;
using TestSupport;
using Morvek.Recipes;

namespace Game.Tests.Pizza;

/// <summary>The cooking scene's twelve pizza templates against the recipes they are made from.</summary>
public sealed class PizzaTemplatesTests : GameTest
{
    [Fact]
    public void Each_pizza_has_one_template_whose_places_match_its_recipe_with_one_poured_place_per_cheese()
    {
        Content.Root = Repository.Content;
        Morvek.PaintingContent.Register();
        var database = Content.Load<PizzasDatabase>(PizzasDatabase.ResourcePath)!;
        var holder = new SceneObject("Templates");
        holder.SetActive(false);

        var templates = PizzaTemplates.Build(holder.Transform, database);

        foreach (var name in Enum.GetValues<PizzaType.PizzaName>())
        {
            var pizza = Assert.Single(templates, t => t.GetComponent<PizzaManager>()!.pizzaName == name).GetComponent<PizzaManager>()!;
            var recipe = database.FindPizza((int)name);
            var wanted = recipe.ingridients.Where(l => l.ingredient != PizzaIngredient.TomatoSauce)
                .Select(l => (Name: (IngredientType.IngredientName)(int)l.ingredient, Count: IsCheese(l.ingredient) ? 1 : l.count))
                .OrderBy(l => l.Name);
            var made = pizza.ingredients.GroupBy(s => s.ingredientName).Select(g => (Name: g.Key, Count: g.Count())).OrderBy(l => l.Name);
            Assert.Equal(wanted, made);
            foreach (var slot in pizza.ingredients)
            {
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

    private static bool IsCheese(PizzaIngredient ingredient) => ingredient is PizzaIngredient.Mozzarella or PizzaIngredient.Parmesan;
}
