using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Vorn;
using Vorn.SceneManagement;

namespace Morvek.Recipes;

/// <summary>
/// Granny's kitchen, where the food market's goods go away: bottles in the fridge, bread, dairy and breakfast in
/// the dresser, fruit in the basket on the table, vegetables in the crate under it, tins in the wall cupboard. A
/// second camera draws the panel, so the room's view can settle without moving it; Granny thanks the children.
/// </summary>
public sealed class KitchenLayoutScene : ISceneRecipe
{
    /// <summary>The panel's object layer, which only the panel's camera draws.</summary>
    public const int PanelLayer = 5;

    /// <summary>Narrow windows look one unit further left here, so the doorway stands further in.</summary>
    public const float EntranceX = 6.4f;

    public string Name => nameof(Scenes.KitchenLayout);

    public int BuildIndex => (int)Scenes.KitchenLayout;

    public void Build(Scene scene)
    {
        var room = new PutAwayRoom("GrannyKitchenRoom", Color.FromBytes(0xFF, 0xF1, 0xD6), EntranceX);
        var controller = room.Controller<KitchenGrandmotherController>("FoodMarket");
        room.Camera.CullingMask = new LayerMask(~(1 << PanelLayer));
        controller.UICamera = PanelCamera();
        room.Family(controller, 4.3f, 2.6f, 1.2f);
        room.Final(controller, "granny", [], 0.74f, 2.4f);
        room.Panel(controller, PanelLayer);

        PutAwayRoom.Picture("GrannyFridge", -4.1f, -1.3f);
        room.Piece("Fridge", ShelveTypes.Bottles, PutAwayRoom.Grid([-4.55f, -3.65f], [-3.35f, -1.95f, -0.55f]));
        room.Door(controller, "FridgeDoor", "GrannyFridgeDoor", new(-4.1f, -1.3f), new(1.9f, 4.2f), new(-1.225f, 0f), new(0.55f, 4.2f));

        PutAwayRoom.Picture("GrannyDresser", -0.9f, -0.7f);
        room.Piece("Dresser", ShelveTypes.Other,
            new(-1.8f, -0.55f), new(-0.9f, -0.55f), new(0f, -0.55f), new(-1.55f, -3.4f),
            new(-1.8f, 0.85f), new(-0.9f, 0.85f), new(0f, 0.85f), new(-0.25f, -3.4f));
        room.Door(controller, "DresserDoor", "GrannyDresserDoor", new(-0.9f, -2.3f), new(2.7f, 2.4f), new(1.6f, 0f), new(0.5f, 2.4f));

        PutAwayRoom.Picture("GrannyTable", 3.3f, -2.725f, PutAwayRoom.BodyOrder - 100);
        PutAwayRoom.Picture("FruitBasketBack", 3.3f, -1.5f);
        PutAwayRoom.Picture("FruitBasketFront", 3.3f, -1.65f, PutAwayRoom.FrontOrder);
        room.Piece("FruitBasket", ShelveTypes.Fruits, PutAwayRoom.Row(-1.82f, 2.02f, 2.66f, 3.3f, 3.94f, 4.58f));
        PutAwayRoom.Picture("VegetableCrateBack", 3.3f, -3.15f);
        PutAwayRoom.Picture("VegetableCrateFront", 3.3f, -3.25f, PutAwayRoom.FrontOrder);
        room.Piece("VegetableCrate", ShelveTypes.Vegetables, PutAwayRoom.Row(-3.25f, 2.02f, 2.66f, 3.3f, 3.94f, 4.58f));

        PutAwayRoom.Picture("GrannyWallCupboard", 3.3f, 1.7f);
        room.Piece("WallCupboard", ShelveTypes.Cans, PutAwayRoom.Row(0.9f, 2.25f, 2.95f, 3.65f, 4.35f));
        room.Door(controller, "WallCupboardDoor", "GrannyWallCupboardDoor", new(3.3f, 1.7f), new(2.9f, 1.7f), new(1.7f, 0f), new(0.5f, 1.7f));

        room.Finish(controller);
    }

    /// <summary>Draws only the panel's layer, over the room, and takes the panel goods' drags.</summary>
    private static SceneObject PanelCamera()
    {
        var obj = new SceneObject("UICamera");
        obj.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = obj.AddComponent<Camera>();
        camera.OrthographicSize = SceneArt.DesignHalfHeight;
        camera.Depth = 1f;
        camera.ClearFlags = CameraClearFlags.DepthOnly;
        camera.CullingMask = new LayerMask(1 << PanelLayer);
        obj.AddComponent<SmartAspectRatio>().aspects = [new(16, 9, 0f), new(4, 3, 2f)];
        obj.AddComponent<PhysicsRayCaster>();
        return obj;
    }
}
