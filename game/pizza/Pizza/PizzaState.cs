/// <summary>The pizza raw with its toppings being arranged, or baked.</summary>
public enum PizzaState
{
    SpeciesArrangement = 0,
    Baked = 1,
}
