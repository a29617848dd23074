using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Skeletons;
using Engine.UI;
using Morvek.Recipes;
using Ostrel;
using Park.Recipes;
using static Carousel_v2.TrainGame.TrainScenery;

namespace Carousel_v2.TrainGame;

/// <summary>
/// The train ride on the street: its sandy ground and oval track, three looks (park, Wild West, Halloween) each
/// with its own train and standing decor, the themed scenery that comes alive along the track, the speed dial and
/// shots counter, the family's riders and a visitor who drives it round while the family walks the street.
/// </summary>
public sealed class TrainRidePiece : IRidePiece
{
    public const float RailY = -2.95f;
    public const int Coins = 5;

    /// <summary>
    /// World units per track unit: at top speed the train does 1 unit a second on this small oval, so one let go
    /// as a show starts comes to rest before the end of its run.
    /// </summary>
    public const float TrackUnit = 0.2f;
    public const int CanvasOrder = 59;
    public const int StreetOrder = 10;
    public const float RidersShift = -0.7f;

    public static readonly string[] Looks = ["Park", "West", "Halloween"];
    public static readonly Vector3 CameraAt = new(-1.9f, -1.1f, 0f);

    public string Icon => "park/hub/ParkRideTrain";

    public CarouselBase Build(ParkRideSite site)
    {
        var obj = new SceneObject(nameof(Attraction.Train));
        obj.Transform.SetParent(site.Street, false);
        obj.Transform.LocalPosition = new Vector3(site.X, 0f, 0f);
        // Drawn as one unit among the street's pictures, so its own layers only order the ride's parts.
        var group = obj.AddComponent<SortingGroup>();
        group.SortingOrder = StreetOrder;
        Picture(obj.Transform, "TrainGround", new(0f, RailY + 0.05f, 0f), 1f, SortingLayerChanger.sortingLayerDic[SortingLayer.BACK], -2);
        Picture(obj.Transform, "TrainTrackBack", new(0f, RailY, 0f), 1f, SortingLayerChanger.sortingLayerDic[SortingLayer.BACK], 0);
        Picture(obj.Transform, "TrainTrackFront", new(0f, RailY, 0f), 1f, SortingLayerChanger.sortingLayerDic[SortingLayer.PREMIDDLE], 0);
        var track = new TrainVehiclesPiece.Track(
            Point(obj.Transform, "LeftEnd", new(-3.6f, RailY, 0f)), Point(obj.Transform, "RightEnd", new(3.6f, RailY, 0f)),
            Point(obj.Transform, "LeftSlope", new(-0.3f, RailY, 0f)), Point(obj.Transform, "RightSlope", new(0.3f, RailY, 0f)));

        var fun = new SceneObject("TrainFunElements");
        fun.Transform.SetParent(obj.Transform, false);
        var manager = fun.AddComponent<TrainFunElementManager>();
        var looks = new Train[Looks.Length][];
        var skins = new UpgradeController.Skin[Looks.Length];
        for (var i = 0; i < Looks.Length; i++)
        {
            var vehicles = Holder(obj.Transform, "Vehicles" + Looks[i], i == 0);
            vehicles.Transform.LocalScale = new Vector3(TrackUnit, TrackUnit, 1f);
            var decor = Holder(obj.Transform, "Decor" + Looks[i], i == 0);
            looks[i] = TrainVehiclesPiece.Build(vehicles.Transform, Looks[i], track, RailY, TrackUnit);
            foreach (var train in looks[i])
                train._funManager = manager;
            skins[i] = new UpgradeController.Skin { slots = [vehicles, decor] };
        }

        // The visitor sits in place before the ride looks for the crowd figures riding along.
        Visitor(looks[0][0].customerPlace!);
        var ride = obj.AddComponent<TrainController>();
        var upgrade = obj.AddComponent<UpgradeController>();
        upgrade.skins = skins;
        manager._controller = ride;
        TrainParkTheme.Decor(upgrade.skins[0].slots[1].Transform);
        TrainWestTheme.Decor(upgrade.skins[1].slots[1].Transform);
        TrainHalloweenTheme.Decor(upgrade.skins[2].slots[1].Transform);
        manager._listFunSkins =
        [
            TrainParkTheme.Build(fun.Transform, looks[0][0], ride),
            TrainWestTheme.Build(fun.Transform),
            TrainHalloweenTheme.Build(fun.Transform, looks[2]),
        ];
        manager._listFun = manager._listFunSkins[0].ListFunElements;
        manager._listFunBack = manager._listFunSkins[0].ListBackFunElements;
        new SceneObject("DragSlime").AddComponent<DragSlimeManager>().Transform.SetParent(obj.Transform, false);

        ride.Name = Attraction.Train;
        ride.trains = looks[0];
        ride._funManager = manager;
        ride.progressManager = site.Progress;
        ride.pauseButton = site.PauseButton;
        ride.countCoins = Coins;
        ride.ortoSize = 4.6f;
        ride.orthoSize4x3 = 4.6f;
        ride.cameraPosition = Point(obj.Transform, "CameraPosition", CameraAt);
        ride.customers = ParkFamilyPiece.Riders<TrainCharacter>(obj.Transform, site.Feet);
        foreach (var rider in ride.customers)
        {
            // A little further left than at the other rides, clear of the locomotive at the front of the train.
            rider.Transform.Position += new Vector3(RidersShift, 0f, 0f);
            rider.origin = rider.Transform.Position;
            if (rider.SceneObject.GetComponent<SortingLayerChangerSkeleton>() is { } layer)
                layer._sortingLayer = SortingLayer.UPPERMIDLE;
            if (rider.SceneObject.GetComponent<SkeletonAnimator>() is { } skeleton)
                manager._listCharacters.Add(skeleton);
        }

        Gauges(ride, manager);
        return ride;
    }

    /// <summary>The visitor who drives the train round on the street.</summary>
    private static void Visitor(Transform seat)
    {
        var figure = new FigurePiece("animal") { Skins = ["PandaSon"], Scale = 0.55f, Order = 12, Name = "TrainVisitor", Animation = "idel sidya" }.Build(seat);
        figure.SceneObject.AddComponent<SortingLayerChangerSkeleton>()._sortingLayer = SortingLayer.MIDDLE;
        var visitor = figure.SceneObject.AddComponent<Character>();
        visitor.Name = Player.Other;
        visitor.animations = new Character.AnimationData { idle = "Idle_1", move = "walk", sit = "idel sidya", jump = "Jump", joy = "joy1", talk = "Talk" };
    }

    /// <summary>The speed dial bottom left and the shots counter at the top, on a canvas of their own.</summary>
    private static void Gauges(TrainController ride, TrainFunElementManager fun)
    {
        if (SceneObject.FindWithTag(Camera.MainCameraTag)?.GetComponent<Camera>() is not { } camera)
            return;
        var canvas = SceneArt.CameraCanvas("TrainCanvas", camera, CanvasOrder);
        var dial = ParkGaugesPiece.Gauge(canvas, new RectPiece("SpeedDial") { Anchor = new(0f, 0f), Position = new(210f, 130f), Size = new(320f, 180f) });
        dial.HideIndicator();
        ride.speedIndicator = dial;
        var shots = ParkGaugesPiece.ColorBar(canvas, new RectPiece("ShotsCounter") { Anchor = new(0.5f, 1f), Position = new(40f, -300f), Size = new(460f, 66f) });
        new ImagePiece(new RectPiece("ShotsIcon") { Anchor = new(0f, 0.5f), Position = new(-60f, 0f), Size = new(100f, 100f) }, Art + "TrainShotsIcon").Build((RectTransform)shots.Transform).RaycastTarget = false;
        shots.SceneObject.SetActive(false);
        fun._slider = shots;
    }
}
