/*
 * Assembles the hub in one pass of Build. The camera comes first because the interface, the
 * tickets and the won ticket are built from its transform. The street, interface, rides, buttons
 * and walkers follow, and ParkController is then handed the rides, walkers, interface and swipe it
 * works with. A ride is known throughout by its Attraction value, which is also its index in
 * ParkRides.Pieces. Components that need their fields set sit on an inactive object until the
 * wiring is done, so keep each SetActive(true) after the assignments.
 */
using System.Numerics;
using Carousel_v2;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Morvek.Recipes;
using SwipeDetection;
using Vorn;
using Vorn.SceneManagement;

namespace Park.Recipes;

/// <summary>
/// The park hub: a long street of nine rides the family walks along, each ride's button above it, the wardrobe by
/// the gate, the interface in front of the camera, the flying tickets, the reward cards of the refill, the
/// balloons and the family's think clouds. The back key leads to the main menu.
/// </summary>
public sealed class ParkHubScene : ISceneRecipe
{
    /// <summary>
    /// Height of the ground line handed to the rides and the walkers; the think clouds measure
    /// their own height from it too.
    /// </summary>
    public const float Feet = -3.75f;
    public const float ButtonHeight = 3.3f;
    public const float RideButtonRadius = 0.75f;
    public const float DressUpButtonRadius = 0.75f;

    public static readonly Color Sky = Color.FromBytes(0xC9, 0xEE, 0xFF);
    public static readonly Vector3 CameraStart = new(-30f, 0.5f, -10f);
    /// <summary>
    /// The walkers are built at x -36, 14 units to the left of the start position given to the
    /// controller, and the camera starts between the two.
    /// </summary>
    public static readonly Vector3 WalkersStart = new(-36f, 0f, 0f);
    public static readonly Vector3 StartPosition = new(-22f, 0f, 0f);
    public static readonly Vector3 DressUpButtonPosition = new(-29.5f, 0.9f, 0f);
    public static readonly Vector2 BoundMin = new(-38f, -5.6f);
    public static readonly Vector2 BoundMax = new(37f, 5.6f);

    public string Name => nameof(Scenes.Carousels_v2);

    public int BuildIndex => (int)Scenes.Carousels_v2;

    public void Build(Scene scene)
    {
        Layers.Define(ParkFamilyPiece.TouchableLayer, "touchable");
        var camera = Camera(CameraStart, BoundMin, BoundMax, out var follow);
        new SceneObject("TicketDrag").AddComponent<TicketDragManager>();
        var street = ParkStreetPiece.Build();
        StreetCrowdPiece.Build();
        var gui = ParkGuiPiece.Build(camera, follow, out var progress);
        // Each ride site receives this same anchor, so the interface must already have made its
        // pause button when the rides are built.
        var pause = gui.pauseButton!.GetComponent<Morvek.SetButtonAnchor>();

        // The index doubles as the Attraction value and sets the place on the street: index 3
        // stands at x = -24 + 3 * 6 = -6. Reordering the pieces without the enum would put a ride
        // under another ride's button.
        var rides = new CarouselBase[ParkRides.Pieces.Length];
        for (var i = 0; i < rides.Length; i++)
        {
            var ride = (Attraction)i;
            rides[i] = ParkRides.Pieces[i].Build(new ParkRideSite(ride, street, ParkRides.XOf(ride), ParkStreetPiece.Grass, Feet, progress, pause));
        }

        // One parent for the ride buttons and the wardrobe button; the interface and the swipe
        // hold this same object, so a button meant to act with the others belongs under it.
        var playButtons = new SceneObject("PlayButtons");
        gui.playButtons = playButtons;
        var rideIcons = ParkGuiPiece.IconRow(playButtons.Transform);
        for (var i = 0; i < rides.Length; i++)
            RideButton(rideIcons, (Attraction)i, ParkRides.Pieces[i].Icon);
        // Runs after the loop, when the row already holds all its buttons.
        ParkGuiPiece.PopInIcons(rideIcons);
        DressUpButton(playButtons.Transform);

        var players = ParkFamilyPiece.Walkers(WalkersStart, Feet);
        var park = new SceneObject("ParkController");
        // Inactive while the fields below are filled in, so the controller becomes active only
        // with its players, rides, interface and swipe in place.
        park.SetActive(false);
        var controller = park.AddComponent<ParkController>();
        controller.players = players;
        controller.carousels = rides;
        controller._startPosition = Point("StartPosition", StartPosition);
        controller._startChanceGetTicketFromBalloon = 10f;
        controller._ticketFromBalloon = WonTicket(camera.Transform);
        controller.guiManager = gui;
        controller._swipe = Swipe(playButtons);
        park.SetActive(true);

        ParkTicketsPiece.Build(camera.Transform);
        // The clouds need the finished controller and the walkers, so they come after both.
        ParkThinkCloudsPiece.Build(controller, players);
        ParkBalloonsPiece.Build(ParkRides.XOf(Attraction.FerrisWheel), progress);
        new SceneObject("BackKey").AddComponent<SwitchBackToScene>().target_scene = Scenes.MainMenu;
    }

    /// <summary>The park's camera under its sky, following within the bounds; the coaster scene has one too.</summary>
    public static Camera Camera(Vector3 at, Vector2 boundMin, Vector2 boundMax, out CameraFollowClamp follow)
    {
        var obj = new SceneObject("Main Camera") { Tag = Engine.Rendering.Camera.MainCameraTag };
        obj.Transform.Position = at;
        var camera = obj.AddComponent<Camera>();
        camera.BackgroundColor = Sky;
        camera.OrthographicSize = 5f;
        obj.AddComponent<PhysicsRayCaster>();
        EventSystem.EnsureExists();
        follow = obj.AddComponent<CameraFollowClamp>();
        follow.boundMin = boundMin;
        follow.boundMax = boundMax;
        follow.clamping = true;
        return camera;
    }

    /// <summary>A ride's round sign high above it; the family walks to the ride's middle before it opens.</summary>
    private static void RideButton(Transform parent, Attraction ride, string icon)
    {
        var x = ParkRides.XOf(ride);
        // The radius is divided by the picture's scale: 0.75 / 0.75 gives 1 in the button's own
        // space, which the scale of 0.75 brings back to 0.75 in the park. Change both 0.75 figures
        // together.
        var button = new ButtonPiece(new PicturePiece("park/hub/ParkRideButton") { At = new(x, ButtonHeight, 0f), Order = 40, Scale = 0.75f, Name = ride + "Button" }, RideButtonRadius / 0.75f).Build(parent);
        new FittedIconPiece(icon, 1.3f) { Order = 41 }.Build(button.Transform);
        var selector = button.SceneObject.AddComponent<AttractionSelector>();
        selector.attraction = ride;
        // The end point shares the button's x but lies at y 0, so it marks the ride's middle and
        // not the sign above it.
        selector._endPoint = Point(ride + "Gate", new Vector3(x, 0f, 0f));
    }

    /// <summary>
    /// The rope button goes under the play buttons, while the wardrobe picture below it is built
    /// without a parent and so doesn't follow what happens to them.
    /// </summary>
    private static void DressUpButton(Transform parent)
    {
        var dress = ParkGuiPiece.DressUpRope(parent, DressUpButtonPosition, DressUpButtonRadius);
        dress.SceneObject.AddComponent<VornSceneSwitch>()._scene = Scenes.SkinsChanger;
        new PicturePiece("park/hub/ParkStallCandy") { At = new(DressUpButtonPosition.X, ParkStreetPiece.Grass - 0.1f, 0f), Order = 4, Scale = 0.8f, Name = "Wardrobe" }.Build();
    }

    /// <summary>
    /// The point has no parent, so its local position is also its place in the park.
    /// </summary>
    private static Transform Point(string name, Vector3 at)
    {
        var point = new SceneObject(name);
        point.Transform.LocalPosition = at;
        return point.Transform;
    }

    /// <summary>The ticket a balloon or a gift box wins, waiting beside the camera.</summary>
    private static Transform WonTicket(Transform camera)
    {
        // A depth of 10 in front of a camera at z -10 puts the ticket at z 0, the plane of the
        // park. As the camera's child it travels along the street with the view.
        var ticket = new PicturePiece("park/hub/ParkTicketIcon") { At = new(0f, 0f, 10f), Order = 210, SortingLayer = "interface", Scale = 0.8f, Name = "WonTicket" }.Build(camera);
        ticket.SceneObject.SetActive(false);
        return ticket.Transform;
    }

    /// <summary>
    /// Detector and movement share one object, activated only once they are linked. The swipe
    /// starts switched off through isOff.
    /// </summary>
    private static SwipeMovement Swipe(SceneObject playButtons)
    {
        var obj = new SceneObject("Swipe");
        obj.SetActive(false);
        var detector = obj.AddComponent<SwipeDetector>();
        var swipe = obj.AddComponent<SwipeMovement>();
        swipe.swipeDetector = detector;
        swipe._playButtons = playButtons;
        swipe.isOff = true;
        obj.SetActive(true);
        return swipe;
    }
}
