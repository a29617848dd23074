using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;

namespace Morvek.Recipes;

/// <summary>
/// Developer scenes for checking the pizza errand's home pictures without playing up to them: the choice scene with
/// Hippo's Special opened as soon as the menu shows, and the unpacking scene with that pizza's toppings in the bag.
/// </summary>
public sealed class PizzaHomePreviewScene : ISceneRecipe
{
    public const string PanelSceneName = "PizzaPanelPreview";
    public const string UnpackingSceneName = "PizzaUnpackingPreview";
    public const int PreviewPizza = 11;

    private readonly bool unpacking;

    private PizzaHomePreviewScene(bool unpacking) => this.unpacking = unpacking;

    public static PizzaHomePreviewScene Panel { get; } = new(false);

    public static PizzaHomePreviewScene Unpacking { get; } = new(true);

    public string Name => unpacking ? UnpackingSceneName : PanelSceneName;

    public int BuildIndex => -1;

    public void Build(Scene scene)
    {
        if (!unpacking)
        {
            new PizzaIntroScene().Build(scene);
            new SceneObject("OpenPanel").AddComponent<OpenPizzaWhenMenuShows>().id = PreviewPizza;
            return;
        }

        PurchasedProductsSaver.ClearItems();
        var database = Content.Load<PizzasDatabase>(PizzasDatabase.ResourcePath)!;
        foreach (var line in database.FindPizza(PreviewPizza).ingridients)
        {
            var entry = database.GetIngredientByType(line.ingredient);
            if (entry?.spriteOnShelf is Sprite good && PurchasedProductsSaver.purchasedProducts.Count < 5)
                PurchasedProductsSaver.purchasedProducts.Add(new ItemTypes(good, ShelveTypes.Other));
        }

        new PizzaOutScene().Build(scene);
    }
}
