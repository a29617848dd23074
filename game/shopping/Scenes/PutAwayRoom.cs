using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Skeletons;
using Vorn;
using Vorn.SceneManagement;

namespace Morvek.Recipes;

/// <summary>
/// What the four put-away rooms share: the camera, the room's picture, the entrance door on the right with the
/// family behind it, Mum's bag, the goods panel on the left, and the pieces of furniture with their goods points
/// and doors. Pictures come from tools/art/make-putaway.py, in world units.
/// </summary>
internal sealed class PutAwayRoom
{
    public const string Art = "putaway/";
    public const float FeetY = -4.4f;
    public const int RoomOrder = -3000;
    public const int DoorwayOrder = -2900;
    public const int BodyOrder = -1000;
    public const int OpenDoorOrder = -900;
    public const int FrontOrder = -450;
    public const int ClosedDoorOrder = -400;
    public const int FinalOrder = 30;
    public const int EntranceOrder = 40;
    public const int PanelOrder = 900;

    /// <summary>Doors stand a little behind the goods, so an open door's empty frame never takes a drop meant for them.</summary>
    public const float DoorDepth = 0.5f;

    public static readonly float[] SlotHeights = [3.4f, 1.7f, 0f, -1.7f, -3.4f];

    private const float PanelParkedX = -11.5f;

    private readonly List<FurnitureKitchenHomeController> furniture = new();

    public PutAwayRoom(string room, Color wall, float entranceX = 7.2f)
    {
        ShopScene.DefineLayers();
        Camera = SceneArt.Camera(wall);
        EntranceX = entranceX;
        new PicturePiece(Art + room) { Order = RoomOrder, Name = "Room" }.Build();
        new SceneObject("BackKey").AddComponent<SwitchBackToScene>().target_scene = Scenes.MainMenu;
    }

    public Camera Camera { get; }

    public float EntranceX { get; }

    /// <summary>The controller on its own object, with the shop's catalogue and the good template.</summary>
    public T Controller<T>(string catalogue) where T : ALayoutSceneController, new()
    {
        var obj = new SceneObject(typeof(T).Name);
        obj.SetActive(false);
        var controller = obj.AddComponent<T>();
        controller._marketShelves = Content.Load<MarketShelves>(MarketShelves.Folder + catalogue);
        controller.itemTemplate = PutAwayItemTemplate.Load();
        return controller;
    }

    /// <summary>The doorway and its door, Mum with her bag, Hippo and Wobbo waiting behind it, and where each walks to.</summary>
    public void Family(ALayoutSceneController controller, float mumX, float hippoX, float wobboX)
    {
        new PicturePiece(Art + "Doorway") { At = new(EntranceX, -1.15f, 0f), Order = DoorwayOrder, Name = "Doorway" }.Build();
        controller.door = new PicturePiece(Art + "EntranceDoor") { At = new(EntranceX + 1.1f, -1.35f, 0f), Order = EntranceOrder, Name = "EntranceDoor" }.Build().SceneObject;
        controller.wobb = Figure("Wobbo", ["wobbo/base", "wobbo/suit/orig"], new Vector3(EntranceX + 0.55f, -3.55f, 0f), 0.6f, 24);
        controller.hippo = Figure("Hippo", ["hippo/base", "hippo/suit/orig"], new Vector3(EntranceX - 0.5f, -3.5f, 0f), 0.6f, 22);
        controller.mam = Figure("Mum", ["mama/base", "mama/suit/orig"], new Vector3(EntranceX + 0.1f, -3.45f, 0f), 0.72f, 20);
        controller.startItemsPos = Bag(controller.mam.Transform);
        controller.posMother = Point("PosMother", new Vector3(mumX, FeetY, 0f));
        controller.posHippo = Point("PosHippo", new Vector3(hippoX, FeetY - 0.1f, 0f));
        controller.posWobbo = Point("PosWobbo", new Vector3(wobboX, FeetY - 0.15f, 0f));
    }

    /// <summary>Who comes in at the end: from beyond the right edge of the widest window to the point.</summary>
    public SkeletonAnimator Final(ALayoutSceneController controller, string rig, string[] skins, float scale, float x)
    {
        var figure = new FigurePiece(rig) { Skins = skins, Animation = "Idle1", At = new(12.5f, FeetY, 0f), Scale = scale, Order = FinalOrder, Name = "Final " + rig }.Build();
        controller.finalPers = figure;
        controller.posFinalPers = Point("PosFinalPers", new Vector3(x, FeetY, 0f));
        return figure;
    }

    /// <summary>The side panel, parked off the left edge until the controller slides it in, with its slots top to bottom.</summary>
    public void Panel(ALayoutSceneController controller, int layer = Layers.Default)
    {
        var panel = new PicturePiece(Art + "ItemsPanel") { At = new(PanelParkedX, 0f, 0f), Order = PanelOrder, SortingLayer = AItemController.InterfaceLayer, Name = "ItemsPanel" }.Build();
        panel.SceneObject.Layer = layer;
        var holder = new SceneObject("HolderItemsPositions", panel.Transform) { Layer = layer };
        for (var i = 0; i < SlotHeights.Length; i++)
        {
            var slot = new PicturePiece(Art + "PanelSlot") { At = new(0f, SlotHeights[i], 0f), Order = PanelOrder + 1, SortingLayer = AItemController.InterfaceLayer, Name = "Slot" + i }.Build(holder.Transform);
            slot.SceneObject.Layer = layer;
        }

        controller.itemsPanel = panel.Transform;
        controller.holderItemsPositions = holder.Transform;
    }

    /// <summary>A picture of the room, its centre at the point.</summary>
    public static SpriteRenderer Picture(string name, float x, float y, int order = BodyOrder) =>
        new PicturePiece(Art + name) { At = new(x, y, 0f), Order = order, Name = name }.Build();

    /// <summary>A piece of furniture of one category; its goods points are given in the world, in fill order.</summary>
    public FurnitureKitchenHomeController Piece(string name, ShelveTypes type, params Vector2[] points)
    {
        var piece = new SceneObject(name).AddComponent<FurnitureKitchenHomeController>();
        piece.type = type;
        var holder = new SceneObject("Points", piece.Transform);
        piece._pointsHolder = holder.Transform;
        for (var i = 0; i < points.Length; i++)
        {
            var point = new SceneObject("Point" + i, holder.Transform);
            point.Transform.LocalPosition = new Vector3(points[i], 0f);
            piece.goodsPoses.Add(point.Transform);
        }

        furniture.Add(piece);
        return piece;
    }

    /// <summary>
    /// A door, drawer or lid over an opening: its closed picture covers the opening at the centre, its open picture
    /// (the leaf swung aside, or the drawer pulled out) stands at the offset; each look has its own tap area.
    /// </summary>
    public MovableElementController Door(ALayoutSceneController controller, string name, string picture, Vector2 centre, Vector2 size, Vector2 openOffset, Vector2 openSize)
    {
        var closed = new PicturePiece(Art + picture) { At = new(centre.X, centre.Y, DoorDepth), Order = ClosedDoorOrder, Name = name }.Build();
        var obj = closed.SceneObject;
        obj.Layer = MovableElementController.TouchableLayer;
        var open = new PicturePiece(Art + picture + "Open") { At = new(openOffset.X, openOffset.Y, 0f), Order = OpenDoorOrder, Name = MovableElementController.OpenChild }.Build(obj.Transform);
        open.Enabled = false;
        var whenClosed = obj.AddComponent<BoxCollider>();
        whenClosed.Size = size;
        var whenOpen = obj.AddComponent<BoxCollider>();
        whenOpen.Size = openSize;
        whenOpen.Offset = openOffset;
        var door = obj.AddComponent<MovableElementController>();
        door.colliderClosed = whenClosed;
        door.colliderOpened = whenOpen;
        controller.movableFurnitureItemsCount++;
        return door;
    }

    /// <summary>Hands the furniture to the controller in the order it was made and wakes the controller.</summary>
    public void Finish(ALayoutSceneController controller)
    {
        controller.furniureControllers = furniture.ToArray();
        controller.SceneObject.SetActive(true);
    }

    /// <summary>Points in rows, left to right, from the lowest row up.</summary>
    public static Vector2[] Grid(float[] xs, float[] ys)
    {
        var points = new Vector2[xs.Length * ys.Length];
        var i = 0;
        foreach (var y in ys)
        {
            foreach (var x in xs)
                points[i++] = new Vector2(x, y);
        }

        return points;
    }

    public static Vector2[] Row(float y, params float[] xs)
    {
        var points = new Vector2[xs.Length];
        for (var i = 0; i < xs.Length; i++)
            points[i] = new Vector2(xs[i], y);
        return points;
    }

    public static Transform Point(string name, Vector3 at)
    {
        var point = new SceneObject(name);
        point.Transform.LocalPosition = at;
        return point.Transform;
    }

    private static SkeletonAnimator Figure(string name, string[] skins, Vector3 at, float scale, int order)
    {
        var figure = new FigurePiece("family") { Skins = skins, Animation = "Idle1", At = at, Scale = scale, Order = order, Name = name }.Build();
        figure.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(MathF.PI, 0f, 0f);
        return figure;
    }

    /// <summary>Mum's shopping bag in her hand; the object stands at its mouth, where the goods come out.</summary>
    private static SceneObject Bag(Transform mum)
    {
        var bag = new SceneObject("MumBag", mum);
        bag.Transform.LocalPosition = new Vector3(1.2f, 2.2f, 0f);
        new PicturePiece("pizza/home/HomeBag") { At = new(0f, -1.6f, 0f), Order = 21, Scale = 0.75f, Name = "Bag" }.Build(bag.Transform);
        return bag;
    }
}
