/// <summary>Kinds of toppings.</summary>
public enum IngredientGroup
{
    None = 0,
    Fish = 1,
    Meat = 2,
    Vegetables = 3,
}
