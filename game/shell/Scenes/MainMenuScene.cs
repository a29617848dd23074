using System.Numerics;
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Physics;
using Engine.Scenes;
using Morvek.Nodes;
using Vorn;
using Vorn.DeveloperMenu;
using Vorn.SceneManagement;

namespace Morvek.Recipes;

/// <summary>
/// The main menu: a sunny morning over the hills of the town, Wobbo and Hippo bouncing beside the family car, the
/// title dropping in from the sky once the very first start's gift chest has been opened, the big play button that
/// leads to the map and the park button; the back key asks whether to stop playing.
/// </summary>
public sealed class MainMenuScene : ISceneRecipe
{
    public const float PlayButtonRadius = 1.15f;
    public const float ParkButtonRadius = 0.8f;

    /// <summary>Where the play button stands.</summary>
    public static readonly Vector3 PlayButtonPosition = new(0f, -0.95f, 0f);

    public static readonly Vector3 ParkButtonPosition = new(6.9f, -3.3f, 0f);

    public static readonly Vector3 HiddenSpotPosition = new(8.4f, 4.4f, 0f);

    public const float HiddenSpotRadius = 0.6f;

    private const float LogoStartHeight = 9.5f;

    private static readonly Color Sky = Color.FromBytes(0x8F, 0xD3, 0xFF);

    private static readonly (float X, float Y, float Size)[] Flowers =
    [
        (-8.1f, -4.7f, 1f), (-1.6f, -4.5f, 1.1f), (0.9f, -4.8f, 0.9f), (5.2f, -4.6f, 1.1f), (8.2f, -4.4f, 0.9f), (-7.2f, -3.7f, 0.8f),
    ];

    public string Name => nameof(Scenes.MainMenu);

    public int BuildIndex => (int)Scenes.MainMenu;

    public void Build(Scene scene)
    {
        var camera = SceneArt.Camera(Sky);
        new PicturePiece("menu/MenuSun") { At = new(-7.3f, 3.7f, 0f), Order = 1, Scale = 0.8f }.Build();
        SceneArt.Cloud(new Vector3(-4.6f, 4.1f, 0f), 0.7f);
        SceneArt.Cloud(new Vector3(5.9f, 3.9f, 0f), 0.6f);
        new PicturePiece("menu/MenuHillBack") { At = new(0f, -5.2f, 0f), Order = 3 }.Build();
        new PicturePiece("map/MapHouse") { At = new(-7.2f, -1.6f, 0f), Order = 4, Scale = 0.55f }.Build();
        new PicturePiece("map/MapTree") { At = new(-8.5f, -1.55f, 0f), Order = 4, Scale = 0.6f }.Build();
        new PicturePiece("map/MapToyShop") { At = new(4.6f, -1.95f, 0f), Order = 4, Scale = 0.5f }.Build();
        new PicturePiece("map/MapFerrisWheel") { At = new(7.3f, -1.35f, 0f), Order = 4, Scale = 0.5f }.Build();
        new PicturePiece("menu/MenuHillFront") { At = new(0f, -5.2f, 0f), Order = 5 }.Build();
        foreach (var (x, y, size) in Flowers)
            new PicturePiece("menu/MenuFlower") { At = new(x, y, 0f), Order = 6, Scale = size }.Build();

        SceneArt.Friend("menu/MenuHippo", new Vector3(-5.5f, -4.75f, 0f), 0.95f, 0f);
        SceneArt.Friend("menu/MenuWobbo", new Vector3(-3.1f, -4.85f, 0f), 0.95f, 0.35f);
        ParkedCar(new Vector3(2.9f, -4.5f, 0f));

        var logo = new PicturePiece("menu/MenuLogo") { At = new(0f, 2.27f, 0f), Order = 20 }.Build();
        var play = PlayButton();
        var controller = new SceneObject("MenuController").AddComponent<MenuController>();
        controller.lumoLogo = logo.Transform;
        // Above the tallest view (4:3 sees 6.67 up), so the title is out of sight until it drops.
        controller._startYLogo = LogoStartHeight;
        controller.button = play;
        // The opening steps: the first-start gift, which shows only until it has been given once.
        var gift = GiftChestTemplate.Build(camera);
        var queue = new SceneObject("OpeningSteps").AddComponent<QueueNodes>();
        queue.isRunOnStart = true;
        queue.listComponents = [gift.GetComponent<FirstStartBonus>()!];
        controller.queue = queue;

        var park = new ButtonPiece(new PicturePiece("menu/MenuParkButton") { At = ParkButtonPosition, Order = 20, Name = "ParkButton" }, ParkButtonRadius).Build();
        SceneArt.KeepToCorner(park.SceneObject, Alignment.hAlignment.right, Alignment.vAlignment.bottom);
        new PicturePiece("map/MapIconPark") { At = new(0f, 0.05f, 0f), Order = 21, Scale = 1.05f, Name = "Icon" }.Build(park.Transform);
        park.OnClick.AddPersistentListener(controller.GoToCarousel);
        new SceneObject("QuitMenu").AddComponent<QuitMenu>();
        HiddenSpot();
    }

    /// <summary>The grown-ups' way in: an unmarked spot in the top corner, above the sky, that six quick taps open.</summary>
    private static void HiddenSpot()
    {
        var spot = new SceneObject("HiddenInformation");
        spot.Transform.Position = HiddenSpotPosition;
        spot.AddComponent<CircleCollider>().Radius = HiddenSpotRadius;
        spot.AddComponent<HiddenInformation>();
        SceneArt.KeepToCorner(spot, Alignment.hAlignment.right, Alignment.vAlignment.top);
    }

    private static SceneObject PlayButton()
    {
        var obj = new SceneObject("PlayButton");
        obj.Transform.LocalPosition = PlayButtonPosition;
        new ButtonPiece(new PicturePiece("menu/MenuPlayButton") { Order = 20, Name = "Face" }, PlayButtonRadius).Around(obj);
        obj.AddComponent<GoToSceneButton>().target = Scenes.Map;
        obj.AddComponent<SpriteAnimator>().Controller = Content.Load<AnimationController>("animations/ButtonPulse");
        return obj;
    }



    private static void ParkedCar(Vector3 position)
    {
        var root = new SceneObject("Car");
        root.Transform.LocalPosition = position;
        root.Transform.LocalScale = new Vector3(-1.5f, 1.5f, 1f);
        new PicturePiece("map/MapCarBody") { At = new(0f, 0.12f, 0f), Order = 8, Name = "Body" }.Build(root.Transform);
        new PicturePiece("map/MapCarWheel") { At = new(-0.52f, 0.17f, 0f), Order = 9, Name = "WheelBack" }.Build(root.Transform);
        new PicturePiece("map/MapCarWheel") { At = new(0.52f, 0.17f, 0f), Order = 9, Name = "WheelFront" }.Build(root.Transform);
    }
}
