/*
 * Checks how PizzasManager picks the template of the saved pizza id, copies it to the spot and
 * hands the same copy to later callers. The Manager helper builds a manager with inactive
 * templates for the given names. The tests save the id first, because the choice is read from the
 * preferences.
 */
using Engine.Core;
using Game.Tests.Support;

namespace Game.Tests.Pizza;

/// <summary>The cooking scene's one pizza, made from the template of the chosen pizza.</summary>
public sealed class PizzasManagerTests : GameTest
{
    private static PizzasManager Manager(params PizzaType.PizzaName[] templates)
    {
        var manager = new SceneObject("PizzasManager").AddComponent<PizzasManager>();
        manager.respawnPosition = new SceneObject("Spot").Transform;
        // Away from the origin, so a pizza that was never moved to the spot can't pass the
        // position check.
        manager.respawnPosition.Position = new System.Numerics.Vector3(2f, 1f, 0f);
        manager.pizzas = templates.Select(name =>
        {
            var template = new SceneObject("Pizza" + name);
            template.AddComponent<PizzaManager>().pizzaName = name;
            template.SetActive(false);
            return template;
        }).ToArray();
        return manager;
    }

    [Fact]
    public void The_pizza_is_made_once_at_the_spot_from_the_chosen_template_and_every_call_gets_it()
    {
        PlayerPrefsHelper.SetPizzaIDToCook((int)PizzaType.PizzaName.Chili);
        // Chili stands second, so picking the first template without looking at its name would
        // fail.
        var manager = Manager(PizzaType.PizzaName.Margarita, PizzaType.PizzaName.Chili);

        var first = manager.GetPizzaToCook();
        var second = manager.GetPizzaToCook();

        // Checked before Same, because two null results would also count as the same.
        Assert.NotNull(first);
        Assert.Same(first, second);
        Assert.Equal(PizzaType.PizzaName.Chili, first!.pizzaName);
        Assert.Same(manager.respawnPosition, first.Transform.Parent);
        Assert.Equal(manager.respawnPosition!.Position, first.Transform.Position);
        // Inactive objects are included, so the template itself is found too; the parent condition
        // leaves just the copy under the spot.
        Assert.Single(EngineObject.FindAll<PizzaManager>(true), p => p.pizzaName == PizzaType.PizzaName.Chili && p.Transform.Parent == manager.respawnPosition);
    }

    [Fact]
    public void Without_a_template_of_the_chosen_pizza_nothing_is_made()
    {
        PlayerPrefsHelper.SetPizzaIDToCook((int)PizzaType.PizzaName.Football);
        var manager = Manager(PizzaType.PizzaName.Margarita);

        Assert.Null(manager.GetPizzaToCook());
        Assert.Single(EngineObject.FindAll<PizzaManager>(true));
    }
}
