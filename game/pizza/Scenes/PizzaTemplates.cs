/*
 * Turns the recipe database into ready-made pizza objects for the cooking scene. Build walks the
 * recipes and calls Pizza for each usable one; that stacks the sprite layers, adds steam, collider
 * and drag, and asks Slots for the topping places. Slots splits the ingredients into poured
 * cheeses and counted pieces, and both kinds go through Fill for their name, picture and icon.
 * Sprites are found by name, joined from a layer prefix and the dough form, pizza or ingredient
 * name, so renaming an enum member also changes the picture that is loaded.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Scripts.Helpers;
using Game.Scripts.Tovel;

namespace Morvek.Recipes;

/// <summary>
/// The twelve pizzas the cooking scene can make, one template per recipe of the database: dough, sauce, the sheet
/// poured toppings are painted on, one place per topping piece (one poured place for each cheese), the baked picture,
/// the recipe card's picture and the steam. The templates wait under an inactive holder.
/// </summary>
public static class PizzaTemplates
{
    public const string Art = "art/pizza/";
    public const float PizzaRadius = 1.35f;
    public const float SauceScale = 0.86f;

    public const int DoughOrder = 1;
    public const int SauceOrder = 2;
    public const int SheetOrder = 3;
    /// <summary>
    /// Each kind of piece takes the next order from here, so ten kinds fit at 4 to 13 before they
    /// would reach the baked picture at 14.
    /// </summary>
    public const int FirstPieceOrder = 4;
    public const int BakedOrder = 14;
    public const int SteamOrder = 20;

    /// <summary>
    /// Indexed by a recipe's doughID, so the order must match the ids in the database: 0 is Round
    /// and 3 is Square.
    /// </summary>
    private static readonly string[] Forms = ["Round", "Heart", "Star", "Square"];

    public static SceneObject[] Build(Transform holder, PizzasDatabase database)
    {
        ArgumentNullException.ThrowIfNull(database);
        var templates = new List<SceneObject>();
        foreach (var recipe in database.pizzas)
        {
            // Recipes without a matching PizzaName or dough form are skipped silently, for example
            // one with doughID 4. The result can therefore be shorter than the database, and its
            // index is not a recipe id.
            if (Enum.IsDefined((PizzaType.PizzaName)recipe.id) && recipe.doughID >= 0 && recipe.doughID < Forms.Length)
                templates.Add(Pizza(holder, database, recipe));
        }

        return [.. templates];
    }

    private static SceneObject Pizza(Transform holder, PizzasDatabase database, PizzasDatabase.Pizza recipe)
    {
        var name = (PizzaType.PizzaName)recipe.id;
        var form = Forms[recipe.doughID];
        var root = new SceneObject("Pizza" + name);
        root.Transform.SetParent(holder, false);
        var pizza = root.AddComponent<PizzaManager>();
        pizza.pizzaName = name;
        pizza.pizzaDoughSprite = Layer(root, "Dough", "Dough" + form, DoughOrder, 1f);
        pizza.pizzaDoughSauceSprite = Layer(root, "Sauce", "Sauce" + form, SauceOrder, SauceScale);
        // Uses the sauce's own shape and scale so that poured toppings share its outline. It
        // starts disabled.
        pizza.pizzaDoughIngredientSprite = Layer(root, "PourSheet", "Sauce" + form, SheetOrder, SauceScale);
        pizza.pizzaDoughIngredientSprite.Enabled = false;
        pizza.pizzaBakedSprite = Layer(root, "Baked", "Baked" + name, BakedOrder, 1f);
        // Unlike the sheet and the recipe picture, this layer stays enabled and is hidden by its
        // colour alone, so raising the alpha is enough to bring it in.
        pizza.pizzaBakedSprite.Color = CustomUtils.COLOR_TRANSPARENT;
        pizza.pizzaRecipeSprite = Layer(root, "Recipe", "Recipe" + name, 0, 1f);
        pizza.pizzaRecipeSprite.Enabled = false;
        pizza.hotParticleSystem = Steam(root);
        pizza.ingredients = Slots(root, database, recipe);

        root.AddComponent<CircleCollider>().Radius = PizzaRadius;
        var drag = root.AddComponent<SimpleDragNDrop>();
        // The pizza cannot be dragged until other code sets this flag; ServingHand checks it
        // before it drops the pizza in the box.
        drag.isActive = false;
        drag._movableSpriteRenderer = pizza.pizzaDoughSprite;
        return root;
    }

    /// <summary>
    /// Lists the poured places first and then the pieces, kind by kind in recipe order. Pieces of 3
    /// and 2 after one cheese give six slots.
    /// </summary>
    private static List<IngredientManager> Slots(SceneObject root, PizzasDatabase database, PizzasDatabase.Pizza recipe)
    {
        var slots = new List<IngredientManager>();
        // Tomato sauce gets no slot because it has its own layer on the pizza. Filtering first
        // also gives the layout the number of kinds that really need room.
        var pieces = Array.FindAll(recipe.ingridients, line => line.ingredient != PizzaIngredient.TomatoSauce && !IsPoured(line.ingredient));
        foreach (var line in recipe.ingridients)
        {
            // One slot per cheese line, whatever its count says.
            if (IsPoured(line.ingredient))
                slots.Add(Poured(root, database, line.ingredient));
        }

        var scale = ToppingLayout.PieceScale(recipe.doughID);
        for (var i = 0; i < pieces.Length; i++)
        {
            for (var j = 0; j < pieces[i].count; j++)
            {
                // The place depends on the dough form, the kind among all kinds and the piece
                // among its own kind, so adding a topping to a recipe can shift the others. A
                // count of zero adds no pieces.
                var at = ToppingLayout.Place(recipe.doughID, i, pieces.Length, j, pieces[i].count);
                slots.Add(Piece(root, database, pieces[i].ingredient, FirstPieceOrder + i, at, scale, j));
            }
        }

        return slots;
    }

    /// <summary>
    /// Decides both sides of the split in Slots, so an ingredient added here stops being laid out
    /// as pieces and gets a single poured slot with the cheese brush.
    /// </summary>
    private static bool IsPoured(PizzaIngredient ingredient) => ingredient is PizzaIngredient.Mozzarella or PizzaIngredient.Parmesan;

    private static IngredientManager Poured(SceneObject root, PizzasDatabase database, PizzaIngredient ingredient)
    {
        var obj = new SceneObject(ingredient.ToString());
        obj.Transform.SetParent(root.Transform, false);
        var slot = obj.AddComponent<IngredientManagerToPour>();
        // The slot stays at the pizza's middle at full scale, since a poured topping covers an
        // area and has no single place.
        Fill(slot, database, ingredient, obj, FirstPieceOrder, 1f);
        slot.ingredientControllerType = EIngredientControllerType.ItemToPour;
        slot.brush = Content.Load<Brush>(PaintingContent.CheeseBrushPath);
        return slot;
    }

    private static IngredientManager Piece(SceneObject root, PizzasDatabase database, PizzaIngredient ingredient, int order, Vector3 at, float scale, int index)
    {
        var obj = new SceneObject(ingredient + "_" + index.ToString(System.Globalization.CultureInfo.InvariantCulture));
        obj.Transform.SetParent(root.Transform, false);
        obj.Transform.LocalPosition = at;
        var slot = obj.AddComponent<IngredientManager>();
        Fill(slot, database, ingredient, obj, order, scale);
        return slot;
    }

    private static void Fill(IngredientManager slot, PizzasDatabase database, PizzaIngredient ingredient, SceneObject obj, int order, float scale)
    {
        // Cast by number, so the two enums must keep equal values for the same ingredient.
        slot.ingredientName = (IngredientType.IngredientName)(int)ingredient;
        // The scale goes on this layer only; the slot's object and the icon keep their own size.
        slot.ingredientOnPizzaSprite = Layer(obj, "OnPizza", "Topping" + ingredient, order, scale);
        var icon = new SceneObject("Icon").AddComponent<SpriteRenderer>();
        icon.Transform.SetParent(obj.Transform, false);
        // An ingredient the database does not know leaves the icon without a sprite.
        icon.Sprite = database.GetIngredientByType(ingredient)?.sprite;
        slot.ingredientSprite = icon;
    }

    private static SpriteRenderer Layer(SceneObject parent, string name, string sprite, int order, float scale)
    {
        var renderer = new SceneObject(name).AddComponent<SpriteRenderer>();
        // Passing false keeps the local position, so the layer sits on its parent's origin
        // wherever the parent is.
        renderer.Transform.SetParent(parent.Transform, false);
        renderer.Transform.LocalScale = new Vector3(scale, scale, 1f);
        renderer.Sprite = Content.Load<Sprite>(Art + sprite);
        renderer.SortingOrder = order;
        return renderer;
    }

    private static ParticleSystem Steam(SceneObject root)
    {
        var obj = new SceneObject("Steam");
        obj.Transform.SetParent(root.Transform, false);
        obj.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        var steam = obj.AddComponent<ParticleSystem>();
        // If the preset is missing, the particle system keeps its default settings and is still
        // returned.
        Content.Load<ParticlePreset>("particles/PizzaSteam")?.ApplyTo(steam);
        steam.SortingOrder = SteamOrder;
        return steam;
    }
}
