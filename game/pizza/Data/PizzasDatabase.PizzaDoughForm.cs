using System.Text.Json.Serialization;
using Engine.Rendering;

public sealed partial class PizzasDatabase
{
    /// <summary>One dough shape: raw, baked, and the sauce layer that covers it.</summary>
    [Serializable]
    public sealed class PizzaDoughForm
    {
        [JsonConverter(typeof(SpritePathConverter))]
        public Sprite? doughSprite;

        [JsonConverter(typeof(SpritePathConverter))]
        public Sprite? doughFrySprite;

        [JsonConverter(typeof(SpritePathConverter))]
        public Sprite? sauceSprite;
    }
}
