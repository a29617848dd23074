using Carousel_v2;
using Engine.Core;
using Engine.Scenes;

namespace Park.Recipes;

/// <summary>A developer scene: the coaster with the whole family aboard, set off at once past the first light, to watch a run.</summary>
public sealed class RollerCoasterRunScene : ISceneRecipe
{
    public string Name => "RollerCoasterRun";

    public int BuildIndex => -1;

    public void Build(Scene scene)
    {
        RollerCoasterInfo.Clear();
        RollerCoasterInfo.AddPlayer(Player.Hippo);
        RollerCoasterInfo.AddPlayer(Player.Wobbo);
        RollerCoasterInfo.AddPlayer(Player.Batya);
        new RollerCoasterScene().Build(scene);
        new SceneObject("PressGo").AddComponent<PressGoOnStart>();
    }
}
