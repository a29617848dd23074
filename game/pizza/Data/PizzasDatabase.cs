using Engine.Assets;

/// <summary>
/// The pizza line's shared data, loaded from "Pizzas Database": the recipes, the dough shapes and the topping
/// catalogue with each topping's pictures on the panel, on the pizza and on the shop shelf.
/// </summary>
public sealed partial class PizzasDatabase : DataAsset
{
    public const string ResourcePath = "Pizzas Database";
    public const string FILE_NAME = "PizzasDatabase.dat";

    internal const string MissingMessage = "Resources.Load<PizzasDatabase>(\"Pizzas Database\") == NULL";

    public List<Pizza> pizzas = new();
    public PizzaDoughForm[] doughForms = [];
    public Ingredient[] ingredients = [];

    protected override void OnLoaded()
    {
        LoadPictures();
        foreach (var pizza in pizzas)
            pizza.InitDought(this);
    }

    /// <summary>The first recipe with that id.</summary>
    public Pizza FindPizza(int id)
    {
        foreach (var pizza in pizzas)
        {
            if (pizza.id == id)
                return pizza;
        }

        throw new NullReferenceException("Pizza not found. ID: " + id.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public Ingredient? GetIngredientByType(PizzaIngredient type)
    {
        foreach (var entry in ingredients)
        {
            if (entry.ingredientType == type)
                return entry;
        }

        return null;
    }

    public Ingredient[] GetIngredientsByGroup(IngredientGroup group) => Array.FindAll(ingredients, entry => entry.ingredientGroup == group);

    public void AddPizza(Pizza pizza)
    {
        pizzas.Add(pizza);
        Save();
    }
}
