using Engine.Core;
using Vorn.SceneManagement;

namespace Morvek.Recipes;

/// <summary>The errands' scenes that stand in until their own areas make them: the scenes a drive leads to besides the shops.</summary>
public static class StandIns
{
    private static readonly Color Home = Color.FromBytes(0xFF, 0xE4, 0xEC);

    public static IEnumerable<StandInScene> All()
    {
        yield return Put(Scenes.KitchenLayout);
        yield return Put(Scenes.CellarLayout);
        yield return Put(Scenes.RoomLayout);
        yield return Put(Scenes.HomeLayout);
    }

    private static StandInScene Put(Scenes scene) => new(scene, false, "map/MapHouse", Home);
}
