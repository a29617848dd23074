using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Skeletons;
using Vorn.SceneManagement;

namespace Morvek.Recipes;

/// <summary>
/// The home kitchen the pizza errand starts and ends in: the wall and floor, the garden doorway on the left with
/// its door, and the family in their own clothes. Both home scenes stand on it.
/// </summary>
internal static class PizzaHome
{
    public const string Art = "pizza/home/";
    public const string InterfaceLayer = "interface";
    public const float FloorY = -3.9f;

    public static readonly Vector3 DoorPosition = new(-6.6f, -2.4f, 0f);

    /// <summary>Where the children stand in the doorway before they come in.</summary>
    public static readonly Vector3 Outside = new(-6.6f, DoorPosition.Y + 0.1f, 0f);

    private const int DoorwayOrder = 1;
    private const int OutsideOrder = 2;
    private const int DoorOrder = 3;
    private const int FamilyOrder = 6;

    private static readonly Color Wall = Color.FromBytes(0xFF, 0xE4, 0xEC);

    /// <summary>The camera, the layers, the room and the back key; the closed door, shown.</summary>
    public static SceneObject Room(out Camera camera)
    {
        SortingLayers.Define(SortingLayers.DefaultName, InterfaceLayer);
        camera = SceneArt.Camera(Wall);
        new PicturePiece(Art + "HomeKitchenWall") { Name = "Kitchen" }.Build();
        new PicturePiece(Art + "HomeDoorway") { At = DoorPosition, Order = DoorwayOrder, Name = "Doorway" }.Build();
        var door = new PicturePiece(Art + "HomeDoor") { At = DoorPosition, Order = DoorOrder, Name = "Door" }.Build().SceneObject;
        new SceneObject("BackKey").AddComponent<SwitchBackToScene>().target_scene = Scenes.MainMenu;
        return door;
    }

    /// <summary>Hippo, in the doorway behind the closed door until he comes in.</summary>
    public static SkeletonAnimator Hippo(Vector3 at) => Figure("Hippo", ["hippo/base", "hippo/suit/orig"], at, 0.62f, OutsideOrder);

    public static SkeletonAnimator Wobbo(Vector3 at) => Figure("Wobbo", ["wobbo/base", "wobbo/suit/orig"], at, 0.62f, OutsideOrder);

    public static SkeletonAnimator Mum(Vector3 at, int order = FamilyOrder) => Figure("Mum", ["mama/base", "mama/suit/orig"], at, 0.74f, order);

    /// <summary>An empty marker the scene's routines walk to or fly by.</summary>
    public static Transform Point(string name, Vector3 at)
    {
        var point = new SceneObject(name);
        point.Transform.LocalPosition = at;
        return point.Transform;
    }

    private static SkeletonAnimator Figure(string name, string[] skins, Vector3 at, float scale, int order) =>
        new FigurePiece("family") { Skins = skins, Animation = FamilyWalk.Idle, At = at, Scale = scale, Order = order, Name = name }.Build();
}
