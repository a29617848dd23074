using System.Text.Json.Serialization;
using Engine.Rendering;

public sealed partial class PizzasDatabase
{
    /// <summary>One topping of the catalogue with its pictures; the shop knows it by its shelf picture's name.</summary>
    [Serializable]
    public sealed class Ingredient
    {
        public PizzaIngredient ingredientType;
        public IngredientGroup ingredientGroup;

        /// <summary>The icon on the choice panel.</summary>
        [JsonConverter(typeof(SpritePathConverter))]
        public Sprite? sprite;

        [JsonConverter(typeof(SpritePathConverter))]
        public Sprite? spriteOnPizza;

        /// <summary>The good on the pizza shop's shelf.</summary>
        [JsonConverter(typeof(SpritePathConverter))]
        public Sprite? spriteOnShelf;

        public string phase = string.Empty;
    }
}
