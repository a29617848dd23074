/*
 * Holds one recipe and answers questions about its toppings. The data file supplies the plain
 * fields; the sprites and the dough shape are left out of the JSON and filled afterwards, by
 * LoadPictures and InitDought.
 */
using System.Text.Json.Serialization;
using Engine.Rendering;

public sealed partial class PizzasDatabase
{
    /// <summary>One recipe: its name and voice, its dough shape and its lines of toppings in order.</summary>
    [Serializable]
    public sealed partial class Pizza
    {
        public int id;
        public string name = string.Empty;

        /// <summary>The voice clip of the pizza's name.</summary>
        public string sound = string.Empty;

        [DoughPicker]
        public int doughID;

        /// <summary>The dough form <see cref="doughID"/> names, filled when the database loads.</summary>
        [JsonIgnore]
        public PizzaDoughForm? dought;

        [JsonIgnore]
        public Sprite? menuIcon;

        /// <summary>
        /// The path takes the key "menuIcon" in the file, so the sprite of that name has to stay
        /// ignored or two members would claim one key.
        /// </summary>
        [JsonPropertyName("menuIcon")]
        public string menuIconArt = string.Empty;

        [JsonIgnore]
        public Sprite? menuIcon2;

        [JsonPropertyName("menuIcon2")]
        public string menuIcon2Art = string.Empty;

        public Ingridient[] ingridients = [];

        public Pizza()
        {
        }

        /// <summary>
        /// Leaves id at 0 and dought null, and keeps the given array itself, not a copy.
        /// </summary>
        public Pizza(string name, int doughID, Ingridient[] ingridients)
        {
            this.name = name;
            this.doughID = doughID;
            this.ingridients = ingridients;
        }

        public void InitDought(PizzasDatabase database)
        {
            // doughID is a position in doughForms, so reordering that array changes the recipes'
            // shapes. With three forms, 0 to 2 pass and 3 throws.
            if (doughID < 0 || doughID >= database.doughForms.Length)
                throw new IndexOutOfRangeException("Pizza.InitDought | doughID outside doughForms | doughID = " + doughID.ToString(System.Globalization.CultureInfo.InvariantCulture) + " | pizza = " + name);
            dought = database.doughForms[doughID];
        }

        public Sprite? GetPizzaRecipeSprite() => menuIcon;

        /// <summary>
        /// Returns the first matching line, or null when the recipe lacks the topping; the two
        /// checks below rest on that null.
        /// </summary>
        public Ingridient? GetIngredientByType(PizzaIngredient type) => Array.Find(ingridients, line => line.ingredient == type);

        public bool HasMozzarella() => GetIngredientByType(PizzaIngredient.Mozzarella) is not null;

        public bool HasParmesan() => GetIngredientByType(PizzaIngredient.Parmesan) is not null;
    }
}
