using Engine.Core;
using Vorn.SceneManagement;

namespace Morvek.Recipes;

/// <summary>The errands' scenes that stand in until their own areas make them: the story scenes and the scenes a drive leads to besides the shops, and the pizza errand's cooking and eating.</summary>
public static class StandIns
{
    private static readonly Color Home = Color.FromBytes(0xFF, 0xE4, 0xEC);

    public static IEnumerable<StandInScene> All()
    {
        yield return Story(Scenes.KitchenGrandmotherCatScene);
        yield return Story(Scenes.CellarCatScene);
        yield return Story(Scenes.RoomCatScene);
        yield return Story(Scenes.HomeScene);
        yield return Put(Scenes.PizzaEating);
    }

    private static StandInScene Story(Scenes scene) => new(scene, true, "map/MapHouse", Home);

    private static StandInScene Put(Scenes scene) => new(scene, false, "map/MapHouse", Home);
}
