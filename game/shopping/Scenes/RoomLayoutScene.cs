using Engine.Core;
using Engine.Scenes;
using Vorn.SceneManagement;

namespace Morvek.Recipes;

/// <summary>
/// The children's room, where the home centre's things go away: the wardrobe with its two doors, the bathroom
/// corner's basin cabinet and mirror shelf, and the open shelves are one place for them; Mum comes back to say well done.
/// </summary>
public sealed class RoomLayoutScene : ISceneRecipe
{
    public string Name => nameof(Scenes.RoomLayout);

    public int BuildIndex => (int)Scenes.RoomLayout;

    public void Build(Scene scene)
    {
        var room = new PutAwayRoom("ChildrenRoom", Color.FromBytes(0xFF, 0xE4, 0xEC));
        var controller = room.Controller<RoomController>("HomeCenter");
        room.Family(controller, 4.4f, 2.6f, 1.2f);
        room.Final(controller, "family", ["mama/base", "mama/suit/orig"], 0.72f, 2.6f);
        room.Panel(controller);

        PutAwayRoom.Picture("RoomWardrobe", -3.6f, -0.5f);
        PutAwayRoom.Picture("RoomSink", 0.9f, -2.25f);
        PutAwayRoom.Picture("RoomMirror", 0.9f, 0.5f);
        PutAwayRoom.Picture("RoomShelves", 4.3f, -0.9f);
        // Filler takes the first free points, so the points go round the room's places in turn.
        room.Piece("Things", ShelveTypes.Other,
            new(-4.275f, 0.25f), new(3.7f, -0.05f), new(0.35f, -0.4f), new(-2.925f, -1.6f), new(4.9f, -1.7f), new(0.4f, -3.4f),
            new(-4.275f, -3.35f), new(3.7f, -3.35f), new(1.45f, -0.4f), new(-2.925f, 0.25f), new(4.9f, -0.05f), new(1.4f, -3.4f),
            new(-4.275f, -1.6f), new(3.7f, -1.7f), new(-2.925f, -3.35f), new(4.9f, -3.35f));
        room.Door(controller, "WardrobeDoorLeft", "RoomWardrobeDoorLeft", new(-4.275f, -0.5f), new(1.35f, 5.8f), new(-0.925f, 0f), new(0.5f, 5.8f));
        room.Door(controller, "WardrobeDoorRight", "RoomWardrobeDoorRight", new(-2.925f, -0.5f), new(1.35f, 5.8f), new(0.925f, 0f), new(0.5f, 5.8f));
        room.Door(controller, "SinkDoor", "RoomSinkDoor", new(0.9f, -2.6f), new(2.1f, 1.7f), new(1.3f, 0f), new(0.5f, 1.7f));

        room.Finish(controller);
    }
}
