/*
 * Turns a pizza's number into the name shown to the player and the id of the voice clip that says
 * it. Display names are written out one by one, while clip ids are computed from the enum value.
 * Both methods answer an undefined value with a logged error and an empty string, not an
 * exception.
 */
using Engine.Core;

/// <summary>The cooking scene's names of the pizzas, with their display names and the voice clips of their names.</summary>
public static class PizzaType
{
    private const int FirstPhrase = 25;

    /// <summary>
    /// Values must run from 0 without gaps: PlayerPrefsHelper compares a saved id with the number
    /// of names and then casts it, and the clip ids count up from these values too.
    /// </summary>
    public enum PizzaName
    {
        Margarita = 0,
        Hawayska = 1,
        Neapolitanska = 2,
        Chili = 3,
        Siciliyska = 4,
        Morska = 5,
        Kapruz = 6,
        Ovoshchna = 7,
        Valentinday = 8,
        Football = 9,
        Figure = 10,
        HippoPizza = 11,
    }

    public static string FormattedPizzaName(PizzaName name)
    {
        switch (name)
        {
            case PizzaName.Margarita: return "Pizza \"Margherita\"";
            case PizzaName.Hawayska: return "Hawaiian pizza";
            case PizzaName.Neapolitanska: return "Neapolitan Pizza";
            case PizzaName.Chili: return "Pizza \"Chilli\"";
            case PizzaName.Siciliyska: return "Sicilian pizza";
            case PizzaName.Morska: return "Seafood pizza";
            case PizzaName.Kapruz: return "Pizza \"Ladies Caprice\"";
            case PizzaName.Ovoshchna: return "Vegetable pizza";
            case PizzaName.Valentinday: return "Pizza \"Valentine's Day\"";
            case PizzaName.Football: return "Football pizza";
            case PizzaName.Figure: return "Pizza \"Fairy Figures\"";
            case PizzaName.HippoPizza: return "Hippo's Special Pizza";
            default:
                Log.Error("FormatedPizzaName: PizzaName not found!");
                return string.Empty;
        }
    }

    public static string GetPizzaPhraseName(PizzaName name)
    {
        // Without this check an undefined value would still produce an id: 12 would give hp-37,
        // one past HippoPizza's hp-36.
        if (!Enum.IsDefined(name))
        {
            Log.Error("GetPizzaPhraseName: PizzaName not found!");
            return string.Empty;
        }

        // Morska is 5, so 25 + 5 gives hp-30.
        return "hp-" + (FirstPhrase + (int)name).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
