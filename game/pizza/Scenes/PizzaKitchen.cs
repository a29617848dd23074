using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Morvek.Recipes;

/// <summary>
/// The cooking scene's kitchen, left to right along one long worktop: the dough board with the recipe card beside it,
/// the conveyor through the oven and the slicing board; the pizza box stands at the far end. The wall and worktop
/// reach past both ends.
/// </summary>
public static class PizzaKitchen
{
    public const string Art = "pizza/";
    public const float WorktopTop = 0.3f;
    public const float OvenX = 12f;
    public const float ConveyorY = -1f;

    /// <summary>Low enough that the oven's front hides a pizza riding the belt through it.</summary>
    public const float OvenBottom = -2.4f;

    public const int WallOrder = -20;
    public const int ShelfOrder = -19;
    public const int WorktopOrder = -18;
    public const int BoardOrder = -10;
    public const int ConveyorOrder = -9;
    public const int OvenOrder = 30;

    /// <summary>Where the pizza is made, on the dough board.</summary>
    public static readonly Vector3 PizzaSpot = new(0f, -0.9f, 0f);

    public static readonly Vector3 SliceBoard = new(22f, -0.9f, 0f);
    public static readonly Vector3 PizzaBox = new(26.5f, -1.2f, 0f);

    private const float TileWidth = 24f;
    private const int Tiles = 4;

    /// <summary>An empty place in the kitchen that a step moves things to.</summary>
    public static Transform Point(Transform parent, string name, Vector3 at)
    {
        var point = new SceneObject(name).Transform;
        point.SetParent(parent, false);
        point.LocalPosition = at;
        return point;
    }

    public static void Build(Transform parent)
    {
        for (var i = 0; i < Tiles; i++)
        {
            var x = -TileWidth / 2f + i * TileWidth;
            new PicturePiece(Art + "KitchenWall") { At = new(x, 1.8f, 0f), Order = WallOrder, Name = "Wall" }.Build(parent);
            new PicturePiece(Art + "KitchenWorktop") { At = new(x, WorktopTop, 0f), Order = WorktopOrder, Name = "Worktop" }.Build(parent);
        }

        foreach (var x in new[] { -2.5f, 4.5f, 19f, 26.5f })
            new PicturePiece(Art + "KitchenShelf") { At = new(x, 3.1f, 0f), Order = ShelfOrder, Name = "Shelf" }.Build(parent);

        new PicturePiece(Art + "PizzaBoard") { At = PizzaSpot, Order = BoardOrder, Scale = 0.48f, Name = "DoughBoard" }.Build(parent);
        new PicturePiece(Art + "PizzaBoard") { At = SliceBoard, Order = BoardOrder, Scale = 0.48f, Name = "SliceBoard" }.Build(parent);
        new PicturePiece(Art + "KitchenConveyor") { At = new(OvenX, ConveyorY, 0f), Order = ConveyorOrder, Name = "Conveyor" }.Build(parent);
        new PicturePiece(Art + "KitchenOven") { At = new(OvenX, OvenBottom, 0f), Order = OvenOrder, Name = "Oven" }.Build(parent);

        // The oven's heat: a pizza that rides through it is baked.
        var forge = new SceneObject("Forge") { Tag = PizzaManager.ForgeTag };
        forge.Transform.SetParent(parent, false);
        forge.Transform.LocalPosition = new Vector3(OvenX, -0.9f, 0f);
        var heat = forge.AddComponent<BoxCollider>();
        heat.Size = new Vector2(2f, 2f);
        heat.IsTrigger = true;
    }
}
