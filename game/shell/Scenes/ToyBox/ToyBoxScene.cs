using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Scripts.Tovel;
using Vorn.SceneManagement;

namespace Morvek.Recipes;

/// <summary>
/// A developer scene of the drag-and-drop toolkit and the idle helper: a ball and a duck on the playroom floor and a
/// car in a strip at the top go into the toy box. Left alone, the helper hints at the next toy and in the end puts the
/// last one away by itself. The back key leads to the main menu.
/// </summary>
public sealed class ToyBoxScene : ISceneRecipe
{
    public const string SceneName = "ToyBoxDemo";

    public const float ToyRadius = 0.75f;

    public static readonly Vector3 BallPosition = new(-5.4f, -2.7f, 0f);
    public static readonly Vector3 DuckPosition = new(-2.4f, -2.5f, 0f);
    public static readonly Vector3 BoxPosition = new(4.3f, -1.9f, 0f);

    /// <summary>Where each toy settles in the box: ball, duck, car.</summary>
    public static readonly Vector3[] Spots = [new(3.3f, -0.65f, 0f), new(4.3f, -0.55f, 0f), new(5.3f, -0.65f, 0f)];

    private const string Art = "playroom/";
    private const int ToyOrder = 5;
    private const int DraggedOrder = 30;
    private const int StripOrder = 20;

    /// <summary>
    /// The strip is laid out on a 1920 × 1080 canvas that expands to the window's shape; the camera always shows the
    /// whole 16:9 view, so one canvas unit is the same world size on every shape.
    /// </summary>

    private static readonly Color Wall = Color.FromBytes(0xFF, 0xF1, 0xD6);

    public string Name => SceneName;

    public int BuildIndex => -1;

    public void Build(Scene scene)
    {
        var camera = SceneArt.Camera(Wall);
        new PicturePiece(Art + "PlayroomWindow") { At = new(4.3f, 2.6f, 0f), Order = 1, Scale = 0.8f }.Build();
        new PicturePiece(Art + "PlayroomFloor") { At = new(0f, -0.9f, 0f) }.Build();
        new PicturePiece(Art + "PlayroomRug") { At = new(-3.9f, -3.0f, 0f), Order = 1 }.Build();

        var box = new SceneObject("ToyBox");
        box.Transform.LocalPosition = BoxPosition;
        new PicturePiece(Art + "PlayroomBoxBack") { At = new(0f, 1.05f, 0f), Order = 3, Name = "Back" }.Build(box.Transform);
        new PicturePiece(Art + "PlayroomBoxFront") { Order = 8, Name = "Front" }.Build(box.Transform);

        var ball = FloorToy("Ball", "PlayroomBall", BallPosition, Spots[0]);
        var duck = FloorToy("Duck", "PlayroomDuck", DuckPosition, Spots[1]);
        var car = StripToy(camera, Spots[2], out var stripPicture, out var boxedCar);

        var stepObject = new SceneObject("Step");
        stepObject.SetActive(false);
        var step = stepObject.AddComponent<ToyBoxStep>();
        step.toys = [ball, duck, car];
        step.stripToy = car;
        step.stripPicture = stripPicture;
        step.boxedStripToy = boxedCar;
        step.box = box.Transform;
        stepObject.AddComponent<HelperItem>().helperItem = step;
        stepObject.SetActive(true);

        new SceneObject("BackKey").AddComponent<SwitchBackToScene>().target_scene = Scenes.MainMenu;
    }

    private static DragNDrop3SSimple FloorToy(string name, string sprite, Vector3 position, Vector3 spot)
    {
        var obj = new SceneObject(name);
        obj.SetActive(false);
        obj.Transform.LocalPosition = position;
        new PicturePiece(Art + "PlayroomShadow") { At = new(0f, -0.62f, 0f), Order = ToyOrder - 1, Name = "Shadow" }.Build(obj.Transform);
        var picture = obj.AddComponent<SpriteRenderer>();
        picture.Sprite = Content.Load<Sprite>("art/" + Art + sprite);
        picture.SortingOrder = ToyOrder;
        obj.AddComponent<CircleCollider>().Radius = ToyRadius;
        var drag = obj.AddComponent<DragNDrop3SSimple>();
        Dragging(drag, Spot(name, spot));
        obj.SetActive(true);
        return drag;
    }

    /// <summary>The settings every toy shares: raised while dragged, an aim on its spot, a bounce when picked up.</summary>
    private static void Dragging(DragNDrop3SSimple drag, SceneObject spot)
    {
        drag._targetObject = spot;
        drag._distanceToSuccessDrop = 1.6f;
        drag._useRotation = false;
        drag.useScaleEffect = true;
        drag.otherSortingLayer = true;
        drag.restoreOtherSortingOrder = true;
        drag.onDragOrderLayer = DraggedOrder;
        drag.showAim = true;
        drag.aimSprite = Content.Load<Sprite>("art/" + Art + "PlayroomAim");
    }

    /// <summary>An empty mark in the box that the aim sits on; the toolkit shows it while a toy is carried.</summary>
    private static SceneObject Spot(string toy, Vector3 position)
    {
        var spot = new SceneObject(toy + "Spot");
        spot.Transform.LocalPosition = position;
        spot.SetActive(false);
        return spot;
    }

    private static DragNDropUI StripToy(Camera camera, Vector3 spot, out Image slotPicture, out SceneObject boxed)
    {
        var canvas = StripCanvas(camera);
        var strip = new ImagePiece(new RectPiece("Strip") { Anchor = new(0.5f, 1f), Position = new(-240f, -140f), Size = new(760f, 220f) }, Art + "PlayroomStrip").Build(canvas);
        strip.Type = ImageType.Sliced;
        strip.PreserveAspect = false;
        strip.SceneObject.AddComponent<RectMask>();
        var scroll = strip.SceneObject.AddComponent<ScrollView>();
        scroll.Vertical = false;
        var content = new RectPiece("Content") { Anchor = new(0f, 0.5f), Position = new(20f, 0f), Size = new(720f, 200f) }.Build(strip.RectTransform);
        content.Pivot = new Vector2(0f, 0.5f);
        scroll.Content = content;

        RectTransform? carSlot = null;
        for (var i = 0; i < 3; i++)
        {
            var slot = new ImagePiece(new RectPiece("Slot" + i) { Anchor = new(0f, 0.5f), Position = new(100f + 240f * i, 0f), Size = new(190f, 190f) }, Art + "PlayroomSlot").Build(content);
            carSlot ??= slot.RectTransform;
        }

        slotPicture = new ImagePiece(new RectPiece("CarPicture") { Size = new(150f, 110f) }, Art + "PlayroomCar").Build(carSlot!);
        slotPicture.RaycastTarget = false;

        var copy = new RectPiece("Car").Build(carSlot!);
        copy.SceneObject.SetActive(false);
        var worldSize = SceneArt.CanvasSize.Y / (2f * SceneArt.DesignHalfHeight);
        copy.LocalScale = new Vector3(worldSize, worldSize, 1f);
        // The copy carries its picture from the start, so the aim is sized after it before the list image is copied over.
        var picture = copy.SceneObject.AddComponent<SpriteRenderer>();
        picture.Sprite = slotPicture.Sprite;
        picture.SortingOrder = StripOrder + 1;
        copy.SceneObject.AddComponent<CircleCollider>().Radius = ToyRadius;
        var drag = copy.SceneObject.AddComponent<DragNDropUI>();
        Dragging(drag, Spot("Car", spot));
        drag._baseImage = slotPicture;
        drag.ScrollRect = scroll;
        copy.SceneObject.SetActive(true);

        boxed = new PicturePiece(Art + "PlayroomCar") { At = spot, Order = ToyOrder, Name = "BoxedCar" }.Build().SceneObject;
        boxed.SetActive(false);
        return drag;
    }

    private static RectTransform StripCanvas(Camera camera)
    {
        var canvas = SceneArt.CameraCanvas("StripCanvas", camera, StripOrder);
        canvas.SceneObject.AddComponent<GraphicRayCaster>();
        return canvas;
    }
}
