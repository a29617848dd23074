/*
 * Builds the ride's object tree in code and hands back the FallTower that drives it. Build makes a
 * holder, stands the mast and cage on a Run object raised to the grass height, fills the ride's
 * fields, adds the riders and switches the holder on last. Cage and Panel make the two parts the
 * ride works with. The panel's button calls the gauge, and the gauge holds the ride, which links a
 * press to the cage.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Morvek.Recipes;
using Park.Recipes;

namespace Carousel_v2;

/// <summary>
/// The fall tower on the street: the striped mast, the cage that runs up it with its swinging bar door and three
/// seats, and the control box beside it with the big tap button and the gauge the taps fill.
/// </summary>
public sealed class FallTowerPiece : IRidePiece
{
    public const string Art = "park/rides/";
    public const int Coins = 5;
    /// <summary>
    /// Local to Run, which already stands at grass height, so both ends hold for any site.Grass.
    /// </summary>
    public static readonly Vector3 Bottom = new(0f, 0.3f, 0f);
    public static readonly Vector3 Top = new(0f, 5.3f, 0f);
    public static readonly Vector3 PanelAt = new(4f, 0f, 0f);
    public static readonly string[] Prompts = ["ft-1", "ft-2", "ft-3", "ft-4"];

    public string Icon => ParkRides.Art + "FallTower";

    public CarouselBase Build(ParkRideSite site)
    {
        var obj = RidePieceParts.Holder(site);
        var run = new SceneObject("Run");
        run.Transform.SetParent(obj.Transform, false);
        run.Transform.LocalPosition = new Vector3(0f, site.Grass, 0f);
        new PicturePiece(Art + "FallTowerMast") { Order = 5, Scale = 0.85f, Name = "Mast" }.Build(run.Transform);

        var ride = obj.AddComponent<FallTower>();
        ride.Name = site.Ride;
        ride.cage = Cage(run.Transform, out var seats);
        ride.places.places = seats;
        ride.minPoint = Bottom;
        ride.maxPoint = Top;
        ride.liftUpCurve = Curve.Linear(0f, 0f, 1f, 1f);
        // Slow as it lets go at the top, fastest just before the bottom: t runs from 1 down to 0.
        ride.freeFallCurve = new Curve(new CurveKey(0f, 1f, 0f, 0f), new CurveKey(1f, 0f, -2f, -2f));
        ride.fallTowerGUI = Panel(obj.Transform, site.Grass, ride);
        ride.progressManager = site.Progress;
        ride.pauseButton = site.PauseButton;
        ride.countCoins = Coins;
        ride.ortoSize = 5.4f;
        ride.orthoSize4x3 = 6.5f;
        ride.cameraPosition = RidePieceParts.Point(obj.Transform, "CameraPosition", new Vector3(0f, 0.3f, 0f));
        ride.customers = ParkFamilyPiece.Riders<FallTowerCharacter>(obj.Transform, site.Feet);
        // Switched on last, when the ride has its cage, points, curves and riders.
        obj.SetActive(true);
        return ride;
    }

    private static SceneObject Cage(Transform run, out Transform[] seats)
    {
        var cage = new SceneObject("Cage");
        cage.Transform.SetParent(run, false);
        cage.Transform.LocalPosition = Bottom;
        new PicturePiece(Art + "FallTowerCage") { Order = 7, Scale = 0.9f, Name = "Body" }.Build(cage.Transform);
        new PicturePiece(Art + "FallTowerDoor") { At = new(-1.9f, 0.75f, 0f), Order = 17, Scale = 0.9f, Name = "Door" }.Build(cage.Transform);
        // The animator sits on the cage itself because the ride looks for it there with
        // GetComponent and plays Open and Close on it.
        cage.AddComponent<SpriteAnimator>().Controller = Content.Load<AnimationController>("animations/RideCageDoor");
        seats = new Transform[3];
        for (var i = 0; i < seats.Length; i++)
        {
            // Indexes 0, 1 and 2 give X -1.25, 0 and 1.25, centred on the cage; a rider's facing
            // is read from the sign of this X.
            seats[i] = RidePieceParts.Point(cage.Transform, "Seat" + i, new Vector3((i - 1) * 1.25f, 0.35f, 0f));
        }

        return cage;
    }

    /// <summary>The control box, hidden until the cage's door has closed behind the last rider.</summary>
    private static SceneObject Panel(Transform parent, float grass, FallTower ride)
    {
        var panel = new SceneObject("FallTowerGUI");
        // Off before anything is added, so the prompt helper starts only when the ride shows the
        // panel, with its voices and button already set.
        panel.SetActive(false);
        panel.Transform.SetParent(parent, false);
        panel.Transform.LocalPosition = PanelAt + new Vector3(0f, grass, 0f);
        new PicturePiece(Art + "FallTowerPanel") { Order = 9, Scale = 0.6f, Name = "Box" }.Build(panel.Transform);
        var button = new ButtonPiece(new PicturePiece(Art + "FallTowerButton") { At = new(-0.3f, 1.3f, 0f), Order = 11, Scale = 0.5f, Name = "TapButton" }, 1.2f).Build(panel.Transform);
        new PicturePiece(Art + "FallTowerGaugeBack") { At = new(0.5f, 1.3f, 0f), Order = 10, Scale = 0.6f, Name = "Gauge" }.Build(panel.Transform);
        var fill = new SceneObject("GaugeFill");
        fill.Transform.SetParent(panel.Transform, false);
        fill.Transform.LocalPosition = new Vector3(0.5f, 0.66f, 0f);
        // Zero height makes the gauge start empty. This transform is handed over as the gauge's
        // slider, and the fill picture is its child so that it scales with it.
        fill.Transform.LocalScale = new Vector3(1f, 0f, 1f);
        new PicturePiece(Art + "FallTowerGaugeFill") { Order = 11, Scale = 0.6f, Name = "Fill" }.Build(fill.Transform);

        var gauge = panel.AddComponent<TapTimeController>();
        gauge._falltower = ride;
        gauge._slider = fill.Transform;
        button.OnClick.AddPersistentListener(gauge.Press);
        var prompts = panel.AddComponent<FallTowerUISoundHelper>();
        // A new list for each panel, so changing one leaves the shared Prompts array alone.
        prompts._listRepeatableVoices = [.. Prompts];
        prompts._goBtn = button.Transform;
        return panel;
    }
}
