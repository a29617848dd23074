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
        [JsonIgnore]
        public Sprite? sprite;

        [JsonPropertyName("sprite")]
        public string spriteArt = string.Empty;

        [JsonIgnore]
        public Sprite? spriteOnPizza;

        [JsonPropertyName("spriteOnPizza")]
        public string spriteOnPizzaArt = string.Empty;

        /// <summary>The good on the pizza shop's shelf.</summary>
        [JsonIgnore]
        public Sprite? spriteOnShelf;

        [JsonPropertyName("spriteOnShelf")]
        public string spriteOnShelfArt = string.Empty;

        public string phase = string.Empty;
    }
}
