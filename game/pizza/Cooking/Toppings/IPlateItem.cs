namespace Game.Scripts.Cooking.Toppings;

/// <summary>A thing on the toppings plate: a piece to lay on the pizza, or the grater of a poured topping.</summary>
public interface IPlateItem
{
    /// <summary>The item is done: its piece landed, or its cheese is grated.</summary>
    event Action IngredientSet;

    void Prepare(IngredientManager slot, PizzaManager pizza);

    /// <summary>What drives the progress bar while the item works; null for a piece.</summary>
    IIndicatorController? GetIndicatorController();
}
