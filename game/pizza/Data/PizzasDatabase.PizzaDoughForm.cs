/*
 * Pairs each sprite of a dough shape with its path in the data file; LoadPictures turns path into
 * sprite. Recipes with the same doughID share one instance, so a change here shows in all of them.
 */
using System.Text.Json.Serialization;
using Engine.Rendering;

public sealed partial class PizzasDatabase
{
    /// <summary>One dough shape: raw, baked, and the sauce layer that covers it.</summary>
    [Serializable]
    public sealed class PizzaDoughForm
    {
        [JsonIgnore]
        public Sprite? doughSprite;

        [JsonPropertyName("doughSprite")]
        public string doughSpriteArt = string.Empty;

        [JsonIgnore]
        public Sprite? doughFrySprite;

        [JsonPropertyName("doughFrySprite")]
        public string doughFrySpriteArt = string.Empty;

        [JsonIgnore]
        public Sprite? sauceSprite;

        [JsonPropertyName("sauceSprite")]
        public string sauceSpriteArt = string.Empty;
    }
}
