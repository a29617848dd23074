using Engine.Core;
using Engine.Scenes;
using Vorn.SceneManagement;

namespace Morvek.Recipes;

/// <summary>
/// The family's kitchen, where the toy shop's toys go away: toys on the wall shelves and in the toy chest under its
/// lid, comic books in the cupboard behind its two doors. At the end Mum comes back in through the door.
/// </summary>
public sealed class HomeLayoutScene : ISceneRecipe
{
    public string Name => nameof(Scenes.HomeLayout);

    public int BuildIndex => (int)Scenes.HomeLayout;

    public void Build(Scene scene)
    {
        var room = new PutAwayRoom("HomeKitchenRoom", Color.FromBytes(0xE6, 0xF5, 0xFF));
        var controller = room.Controller<KitchenHomeController>("ToyMarket");
        room.Family(controller, 4.4f, 2.6f, 1.2f);
        controller.finalPers = controller.mam;
        controller.posFinalPers = PutAwayRoom.Point("PosFinalPers", new(3f, PutAwayRoom.FeetY, 0f));
        room.Panel(controller);

        PutAwayRoom.Picture("ToyWallShelves", -3.6f, 0.2f);
        PutAwayRoom.Picture("ToyChestBack", -3.6f, -2.45f);
        PutAwayRoom.Picture("ToyChestFront", -3.6f, -3.05f, PutAwayRoom.FrontOrder);
        // The one toy put out when none was bought stands on the shelf, where it shows.
        room.Piece("Toys", ShelveTypes.Toys,
            new(-3.6f, 1.05f), new(-4f, -2.9f), new(-4.7f, -0.55f), new(-2.4f, -2.9f), new(-2.5f, 1.05f),
            new(-4.8f, -2.9f), new(-3.6f, -0.55f), new(-3.2f, -2.9f), new(-4.7f, 1.05f), new(-2.5f, -0.55f));
        room.Door(controller, "ToyChestLid", "ToyChestLid", new(-3.6f, -2.15f), new(3.5f, 0.9f), new(0f, 0.85f), new(3.4f, 0.9f));

        PutAwayRoom.Picture("HomeCupboard", 1.6f, -2f);
        room.Piece("Cupboard", ShelveTypes.Books, new(0.925f, -1.95f), new(2.275f, -3.4f), new(2.275f, -1.95f), new(0.925f, -3.4f));
        room.Door(controller, "CupboardDoorLeft", "HomeCupboardDoorLeft", new(0.925f, -2f), new(1.35f, 2.9f), new(-0.925f, 0f), new(0.5f, 2.9f));
        room.Door(controller, "CupboardDoorRight", "HomeCupboardDoorRight", new(2.275f, -2f), new(1.35f, 2.9f), new(0.925f, 0f), new(0.5f, 2.9f));

        room.Finish(controller);
    }
}
