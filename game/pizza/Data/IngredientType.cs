/*
 * Gives each topping of the cooking scene a number and the id of the voice clip that says it. The
 * ids sit in a fixed table, and GetIngredientPhraseName is the way in: it looks the topping up and
 * hands back the id as a string. An empty string means there is no clip to play, and
 * VoiceController drops such an id from its queue.
 */
using Engine.Core;

/// <summary>The cooking scene's names of the toppings, with the voice clips that say them.</summary>
public static class IngredientType
{
    public enum IngredientName
    {
        TomatoSauce = 0,
        Mozzarella = 1,
        Mayonnaise = 2,
        Pineapple = 3,
        Ham = 4,
        Parmesan = 5,
        Anchovies = 6,
        TomatoRings = 7,
        Mushrooms = 8,
        Basil = 9,
        Salami = 10,
        OnionRings = 11,
        Garlic = 12,
        ChilliPepper = 13,
        ChickenFillet = 14,
        Oregano = 15,
        Shrimp = 16,
        Olives = 17,
        Lettuce = 18,
        CrabMeat = 19,
        BoiledEgg = 20,
        ZucchiniCourgettes = 21,
        RedPaprika = 22,
        Salmon = 23,
        Calamari = 24,
    }

    /// <summary>
    /// A table is needed because clip numbers do not follow the enum values: Mozzarella is 1 and
    /// has hp-90, Parmesan is 5 and has hp-91. TomatoSauce and Mayonnaise are listed with an empty
    /// id, so asking for them logs no error. A new topping needs its own line here.
    /// </summary>
    private static readonly Dictionary<IngredientName, string> Phrases = new()
    {
        [IngredientName.TomatoSauce] = string.Empty,
        [IngredientName.Mayonnaise] = string.Empty,
        [IngredientName.Mozzarella] = "hp-90",
        [IngredientName.Pineapple] = "hp-94",
        [IngredientName.Ham] = "hp-106",
        [IngredientName.Parmesan] = "hp-91",
        [IngredientName.Anchovies] = "hp-110",
        [IngredientName.TomatoRings] = "hp-95",
        [IngredientName.Mushrooms] = "hp-96",
        [IngredientName.Basil] = "hp-97",
        [IngredientName.Salami] = "hp-107",
        [IngredientName.OnionRings] = "hp-98",
        [IngredientName.Garlic] = "hp-99",
        [IngredientName.ChilliPepper] = "hp-100",
        [IngredientName.ChickenFillet] = "hp-109",
        [IngredientName.Oregano] = "hp-103",
        [IngredientName.Shrimp] = "hp-111",
        [IngredientName.Olives] = "hp-101",
        [IngredientName.Lettuce] = "hp-102",
        [IngredientName.CrabMeat] = "hp-113",
        [IngredientName.BoiledEgg] = "hp-108",
        [IngredientName.ZucchiniCourgettes] = "hp-104",
        [IngredientName.RedPaprika] = "hp-105",
        [IngredientName.Salmon] = "hp-112",
        [IngredientName.Calamari] = "hp-114",
    };

    public static string GetIngredientPhraseName(IngredientName name)
    {
        if (Phrases.TryGetValue(name, out var phrase))
            return phrase;
        // Reached only by a value without a line in the table, such as a number cast to the enum.
        Log.Error("GetIngredientPhraseName: IngredientName not found!");
        return string.Empty;
    }
}
