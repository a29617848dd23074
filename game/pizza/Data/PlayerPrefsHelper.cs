/*
 * Reads and writes the pizza line's progress as integers in Preferences, each under its own key.
 * The chosen pizza is stored as a bare id and checked only when GetPizzaNameToCook turns it into a
 * name, which PizzasManager does to pick its template. Purchases and open areas are flags where 1
 * means yes.
 */
using Engine.Storage;

/// <summary>The pizza line's saved choices: the pizza being cooked, the pizzas chosen, the café's open areas.</summary>
public static class PlayerPrefsHelper
{
    /// <summary>
    /// These strings are the keys of saved data, so changing one cuts players off from what was
    /// stored under it.
    /// </summary>
    public const string PizzaIDToCook = "ID_FOR_COOK";
    public const string PizzaBought = "Pizza_{0}_isBuy";
    public const string StorageZone = "StorageZone";
    public const string HallZone = "HallZone";
    public const string KitchenZone = "KitchenZone";
    public const string MopedZone = "MopedZone";
    public const string KitchenZoneIntro = "KitchenZoneIntro";

    /// <summary>
    /// Twelve names give 12, which works as an upper bound only while the enum runs from 0 without
    /// gaps.
    /// </summary>
    private static readonly int PizzaNameCount = Enum.GetValues<PizzaType.PizzaName>().Length;

    public static void SetPizzaIDToCook(int id) => Preferences.SetInt(PizzaIDToCook, id);

    public static int GetPizzaIDToCook() => Preferences.GetInt(PizzaIDToCook);

    public static void RemovePizzaID() => Preferences.DeleteKey(PizzaIDToCook);

    /// <summary>The pizza being cooked; an id outside the twelve names, negative ones too, throws.</summary>
    public static PizzaType.PizzaName GetPizzaNameToCook()
    {
        var id = GetPizzaIDToCook();
        // A cast to an enum accepts any integer, so the range is checked first: 11 becomes
        // HippoPizza, 12 throws.
        if (id < 0 || id >= PizzaNameCount)
        {
            throw new IndexOutOfRangeException(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                "The pizza ID: {0} is out of range! (enum: PizzaType.PizzaName)", id));
        }

        return (PizzaType.PizzaName)id;
    }

    /// <summary>
    /// Pizza 3 gets the key Pizza_3_isBuy; reading and writing both build it here, so they cannot
    /// drift apart.
    /// </summary>
    public static string GetPizzaBoughtPref(int pizzaID) => string.Format(System.Globalization.CultureInfo.InvariantCulture, PizzaBought, pizzaID);

    /// <summary>
    /// Taking a purchase back stores 0 and keeps the key.
    /// </summary>
    public static void SetPizzaBought(int pizzaID, bool isBought) => Preferences.SetInt(GetPizzaBoughtPref(pizzaID), isBought ? 1 : 0);

    public static bool IsPizzaBought(int pizzaID) => Preferences.GetInt(GetPizzaBoughtPref(pizzaID)) == 1;

    public static bool IsPizzaBought(PizzaType.PizzaName name) => IsPizzaBought((int)name);

    public static void UnlockStorageZone() => Preferences.SetInt(StorageZone, 1);

    public static void UnlockHallZone() => Preferences.SetInt(HallZone, 1);

    public static void UnlockKitchenZone() => Preferences.SetInt(KitchenZone, 1);

    public static void UnlockMopedZone() => Preferences.SetInt(MopedZone, 1);

    public static bool IsStorageZoneUnlocked() => Preferences.GetInt(StorageZone) == 1;

    public static bool IsHallZoneUnlocked() => Preferences.GetInt(HallZone) == 1;

    public static bool IsKitchenZoneUnlocked() => Preferences.GetInt(KitchenZone) == 1;

    public static bool IsMopedZoneUnlocked() => Preferences.GetInt(MopedZone) == 1;

    public static void SetKitchenZoneIntro() => Preferences.SetInt(KitchenZoneIntro, 1);

    /// <summary>
    /// Any value but 0 counts as seen, whereas the area checks above accept only 1.
    /// </summary>
    public static bool WasKitchenZoneIntro() => Preferences.GetInt(KitchenZoneIntro) != 0;
}
