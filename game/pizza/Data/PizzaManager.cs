using Engine.Core;

/// <summary>The pizza being cooked; the cooking scene's pizza templates say by <see cref="pizzaName"/> which pizza each one is.</summary>
public sealed class PizzaManager : Component
{
    public PizzaType.PizzaName pizzaName;
}
