using Engine.Core;
using Engine.Scenes;

namespace Morvek.Recipes;

/// <summary>
/// Developer scenes: a put-away room whose intro is cut short once the goods are in the panel and whose doors all
/// open when play begins, so the open doors and the goods behind them can be looked at.
/// </summary>
public sealed class PutAwayOpenDoorsScene(ISceneRecipe room) : ISceneRecipe
{
    public string Name => room.Name + "OpenDoors";

    public int BuildIndex => -1;

    public static IEnumerable<PutAwayOpenDoorsScene> All() =>
        [new(new KitchenLayoutScene()), new(new CellarLayoutScene()), new(new RoomLayoutScene()), new(new HomeLayoutScene())];

    public void Build(Scene scene)
    {
        room.Build(scene);
        new SceneObject("OpenEveryDoor").AddComponent<OpenEveryDoor>();
    }
}
