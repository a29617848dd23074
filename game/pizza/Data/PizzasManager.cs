using Engine.Core;

/// <summary>Creates the pizza to cook once, from the template of the chosen pizza, and hands every step the same one.</summary>
public sealed class PizzasManager : Component
{
    public SceneObject[] pizzas = [];
    public Transform? respawnPosition;

    [NonSerialized] private PizzaManager? pizza;

    /// <summary>Whether a template of that pizza is at hand.</summary>
    public bool HasTemplate(PizzaType.PizzaName name) =>
        Array.Exists(pizzas, template => template.GetComponent<PizzaManager>() is { } candidate && candidate.pizzaName == name);

    /// <summary>The pizza of the cooking scene, created on the first call that finds its template; none when no template matches.</summary>
    public PizzaManager? GetPizzaToCook()
    {
        if (pizza is not null)
            return pizza;
        var name = PlayerPrefsHelper.GetPizzaNameToCook();
        foreach (var template in pizzas)
        {
            if (template.GetComponent<PizzaManager>() is not { } candidate || candidate.pizzaName != name)
                continue;
            var spot = respawnPosition ?? throw new InvalidOperationException("PizzasManager.GetPizzaToCook | respawnPosition == null");
            var copy = Instantiate(template, spot.Position, System.Numerics.Quaternion.Identity, spot);
            pizza = copy.GetComponent<PizzaManager>();
            return pizza;
        }

        return null;
    }
}
