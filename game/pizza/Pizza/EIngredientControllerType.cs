/// <summary>How a topping goes on: a piece dragged to its place, or poured on with a brush.</summary>
public enum EIngredientControllerType
{
    ItemToPaste = 0,
    ItemToPour = 1,
}
