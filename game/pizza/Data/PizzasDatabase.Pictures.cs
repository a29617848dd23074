/*
 * Fills the sprite fields of recipes, dough shapes and toppings from the path strings stored
 * beside them. OnLoaded runs this once the data is in place, before it links each recipe to its
 * dough shape.
 */
using Engine.Assets;
using Engine.Rendering;

public sealed partial class PizzasDatabase
{
    /// <summary>The file names its pictures by their paths under content/art; an empty path is no picture.</summary>
    private void LoadPictures()
    {
        foreach (var pizza in pizzas)
        {
            pizza.menuIcon = Picture(pizza.menuIconArt);
            pizza.menuIcon2 = Picture(pizza.menuIcon2Art);
        }

        foreach (var form in doughForms)
        {
            form.doughSprite = Picture(form.doughSpriteArt);
            form.doughFrySprite = Picture(form.doughFrySpriteArt);
            form.sauceSprite = Picture(form.sauceSpriteArt);
        }

        foreach (var entry in ingredients)
        {
            entry.sprite = Picture(entry.spriteArt);
            entry.spriteOnPizza = Picture(entry.spriteOnPizzaArt);
            entry.spriteOnShelf = Picture(entry.spriteOnShelfArt);
        }
    }

    /// <summary>
    /// The path must not be null, since its length is read first; the path fields start out as
    /// empty strings for that reason.
    /// </summary>
    private static Sprite? Picture(string path) => path.Length == 0 ? null : Content.Load<Sprite>("art/" + path);
}
