using Engine.Core;
using Engine.Scenes;
using Vorn.SceneManagement;

namespace Morvek.Recipes;

/// <summary>
/// Grandpa's cellar, where the DIY market's tools go away: the tool wall, the workbench with its two drawers, the
/// paint cabinet and the open rack are one place for tools, so a tool may belong anywhere; Grandpa thanks the children.
/// </summary>
public sealed class CellarLayoutScene : ISceneRecipe
{
    public string Name => nameof(Scenes.CellarLayout);

    public int BuildIndex => (int)Scenes.CellarLayout;

    public void Build(Scene scene)
    {
        var room = new PutAwayRoom("CellarRoom", Color.FromBytes(0xF1, 0xEB, 0xF8));
        var controller = room.Controller<CellarGrandfatherController>("DIYMarket");
        room.Family(controller, 4.4f, 2.6f, 1.2f);
        room.Final(controller, "grandpa", [], 0.74f, 2.4f);
        room.Panel(controller);

        PutAwayRoom.Picture("CellarPegboard", -3.6f, 1.9f);
        PutAwayRoom.Picture("CellarWorkbench", -3.6f, -2.3f);
        PutAwayRoom.Picture("CellarPaintCabinet", 1.4f, -0.9f);
        PutAwayRoom.Picture("CellarToolRack", 4.4f, -0.9f);
        // Filler takes the first free points, so the points go round the cellar's places in turn.
        room.Piece("Tools", ShelveTypes.Other,
            new(-4.8f, 1.98f), new(0.8f, -0.05f), new(3.85f, -0.05f), new(-3.6f, -1f), new(-2.4f, 0.48f), new(2f, -1.7f),
            new(4.95f, -1.7f), new(-3.6f, 1.98f), new(-4.5f, -2.62f), new(0.8f, -3.35f), new(3.85f, -3.35f), new(-4.8f, -1f),
            new(-4.8f, 0.48f), new(2f, -0.05f), new(4.95f, -0.05f), new(-2.7f, -2.62f), new(-2.4f, 1.98f), new(-2.4f, -1f),
            new(-3.6f, 0.48f), new(0.8f, -1.7f), new(3.85f, -1.7f), new(2f, -3.35f), new(4.95f, -3.35f));
        room.Door(controller, "DrawerLeft", "CellarDrawer", new(-4.5f, -2f), new(1.7f, 1.4f), new(0f, 0f), new(1.7f, 1.4f));
        room.Door(controller, "DrawerRight", "CellarDrawer", new(-2.7f, -2f), new(1.7f, 1.4f), new(0f, 0f), new(1.7f, 1.4f));
        room.Door(controller, "PaintCabinetDoor", "CellarPaintCabinetDoor", new(1.4f, -0.9f), new(2.5f, 5f), new(-1.5f, 0f), new(0.5f, 5f));

        room.Finish(controller);
    }
}
