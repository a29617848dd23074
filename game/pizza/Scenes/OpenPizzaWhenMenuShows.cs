using Engine.Core;

namespace Morvek.Recipes;

/// <summary>Taps a pizza of the menu by itself once the menu shows, for the panel's developer scene.</summary>
public sealed class OpenPizzaWhenMenuShows : Component
{
    public int id;

    private PizzaChoose? pizza;

    protected override void OnStart() => pizza = FindAll<PizzaChoose>(true).Find(p => p._idPizza == id);

    protected override void OnUpdate()
    {
        if (pizza == null || !pizza.SceneObject.ActiveInHierarchy)
            return;
        pizza.Click();
        Enabled = false;
    }
}
