using System.Globalization;
using Vorn.Localization;

/// <summary>
/// The shown name of a recipe: a text-table key per recipe id, in every language, with the database's own name as
/// the default when a table lacks it. The stored key and ids stay as they are.
/// </summary>
public static class PizzaNameText
{
    public const string KeyPrefix = "pizza_name_";

    public static string Key(int id) => KeyPrefix + id.ToString(CultureInfo.InvariantCulture);

    public static string Of(PizzasDatabase.Pizza pizza)
    {
        ArgumentNullException.ThrowIfNull(pizza);
        return LocalizationManager.GetString(Key(pizza.id), pizza.name);
    }
}
