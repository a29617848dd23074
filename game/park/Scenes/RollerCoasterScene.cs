using System.Numerics;
using Carousel_v2;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Morvek.Recipes;
using Vorn;
using Vorn.SceneManagement;

namespace Park.Recipes;

/// <summary>
/// The roller coaster's own scene: hills under a sky, the track with its hills, dips and loop on stilts, three cars
/// that carry the riders, two traffic lights, balloons along the way, and the Go button, the bonus bar and the
/// outfit bar in front of the camera, which follows the front car.
/// </summary>
public sealed class RollerCoasterScene : ISceneRecipe
{
    public const string Art = RollerCoasterFakePiece.Art;
    public const float Ground = -4.2f;
    public const float CarScale = 0.5f;
    public const float CarGap = 1.7f;
    public const float FrontStart = 16f;
    public const float TopSpeed = 6f;
    public const float SliderStep = 0.25f;
    public const float LightScale = 1.1f;

    /// <summary>Sky balloons start below the view, ahead of the cars, and rise across it fast enough to be seen at top speed.</summary>
    public static readonly Vector3 SkySpawn = new(6f, -6.5f, 10f);
    public const float SkySpawnRange = 4f;
    public const float SkyRise = 14f;
    public const float SkyRiseSeconds = 4f;

    /// <summary>The track, left to right: a flat start, a big hill, a dip, the loop, a second hill and the run home.</summary>
    public static readonly Vector3[] Track =
    [
        new(-16f, -2.2f, 0f), new(-2f, -2.2f, 0f), new(1.5f, -2.1f, 0f), new(5f, 1.2f, 0f), new(8f, 2.2f, 0f), new(11f, 0.3f, 0f),
        new(14f, -2.5f, 0f), new(17.5f, -2.1f, 0f), new(20.5f, -1.9f, 0f), new(22.3f, -0.3f, 0f), new(21.5f, 1.5f, 0f),
        new(19.8f, 1.4f, 0f), new(19.2f, -0.2f, 0f), new(20.6f, -1.9f, 0f), new(24f, -2.2f, 0f), new(27f, 0.6f, 0f),
        new(29.5f, 0.9f, 0f), new(32f, -1.9f, 0f), new(35f, -2.2f, 0f), new(40f, -2.2f, 0f), new(46f, -2.2f, 0f),
    ];

    /// <summary>Where along the track (in x) the lights and the balloons stand.</summary>
    public static readonly float[] LightsAt = [3f, 25f];
    public static readonly float[] BalloonsAt = [6.5f, 10.5f, 13.5f, 16f, 27.5f, 31f];

    public string Name => nameof(Scenes.RollerCoaster);

    public int BuildIndex => (int)Scenes.RollerCoaster;

    public void Build(Scene scene)
    {
        Layers.Define(ParkFamilyPiece.TouchableLayer, "touchable");
        var camera = ParkHubScene.Camera(new Vector3(0f, 0f, -10f), new Vector2(-8f, -5.6f), new Vector2(44f, 5.6f), out var follow);
        Scenery();
        var path = TrackPiece.Build(Track, Ground);

        var canvas = SceneArt.CameraCanvas("CoasterCanvas", camera, 60);
        canvas.SceneObject.AddComponent<GraphicRayCaster>();
        var progress = OutfitBarPiece.Build(canvas);
        var bonus = CoasterGuiPiece.BonusBar(canvas);
        SkyBalloons(camera.Transform, progress);

        var obj = new SceneObject("RollerCoaster");
        obj.SetActive(false);
        var coaster = obj.AddComponent<RollerCoaster>();
        coaster.mainCamera = follow;
        coaster.speedBounds = new RollerCoaster.Speed { min = 0f, max = TopSpeed };
        coaster.progressManager = progress;
        coaster.carriages = new RollerCoaster.Carriage[3];
        for (var i = 0; i < coaster.carriages.Length; i++)
            coaster.carriages[i] = CoasterCarPiece.Build(path, FrontStart - (i * CarGap), i, CarScale);
        follow.follow = coaster.carriages[0].animator!.Transform;
        var finger = CoasterGuiPiece.GoButton(canvas, coaster);
        coaster._fingerOnGoButton = finger;
        obj.SetActive(true);

        foreach (var x in LightsAt)
            Light(path, x, finger);
        for (var i = 0; i < BalloonsAt.Length; i++)
            Balloon(path, BalloonsAt[i], i, bonus);
    }

    private static void Scenery()
    {
        for (var x = -20f; x < 50f; x += 11.5f)
            new PicturePiece(Art + "CoasterHills") { At = new(x, Ground - 1.5f, 0f), Order = 0, Name = "Hills" }.Build();
        for (var x = -16f; x < 48f; x += 9f)
            new PicturePiece(Art + "CoasterCloud") { At = new(x, 3.4f + (MathF.Sin(x) * 0.6f), 0f), Order = -1, Scale = 0.8f + (MathF.Cos(x) * 0.2f), Name = "Cloud" }.Build();
    }

    /// <summary>The balloons that rise through the sky while the cars run; a tapped one may add to the outfit bar.</summary>
    private static void SkyBalloons(Transform camera, OutfitProgressManager progress)
    {
        ParkBalloonsPiece.Build(0f, progress, manager =>
        {
            var spawn = manager._spawnTransform!;
            spawn.SetParent(camera, false);
            spawn.LocalPosition = SkySpawn;
            manager._spawnRangeX = SkySpawnRange;
            manager._balloonStepY = SkyRise;
            manager._balloonFlyTime = SkyRiseSeconds;
        });
    }

    /// <summary>A red light beside the track; the front car's base meeting its tall box stops the cars.</summary>
    private static void Light(Engine.Animation.CurvedPath path, float x, SceneObject finger)
    {
        var obj = new SceneObject("TrafficLight") { Layer = ParkFamilyPiece.TouchableLayer };
        obj.Transform.Position = new Vector3(x, Ground + 0.1f, 0f);
        var red = new PicturePiece(Art + "CoasterLightRed") { Order = 2, Scale = LightScale, Name = "Red" }.Build(obj.Transform);
        var green = new PicturePiece(Art + "CoasterLightGreen") { Order = 2, Scale = LightScale, Name = "Green" }.Build(obj.Transform);
        green.SceneObject.SetActive(false);
        var box = obj.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector2(1.4f, 4f);
        box.Offset = new Vector2(0f, TrackPiece.HeightAt(path, x) - obj.Transform.Position.Y);
        var light = obj.AddComponent<LightSwitchController>();
        light._goLightRed = red.SceneObject;
        light._goLightGreen = green.SceneObject;
        light._finger = finger;
    }

    private static void Balloon(Engine.Animation.CurvedPath path, float x, int index, Slider bonus)
    {
        var at = new Vector3(x, TrackPiece.HeightAt(path, x) + 0.9f, 0f);
        var obj = new SceneObject("TrackBalloon" + index);
        obj.Transform.Position = at;
        var colour = ParkBalloonsPiece.Colours[index % ParkBalloonsPiece.Colours.Length];
        var sprite = new PicturePiece("park/hub/ParkBalloon" + colour) { Order = 10, Scale = 0.55f, Name = "Picture" }.Build(obj.Transform);
        var pop = new PicturePiece(Art + "CoasterPop") { Order = 11, Scale = 0.8f, Name = "Pop" }.Build(obj.Transform);
        pop.SceneObject.SetActive(false);
        var box = obj.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector2(0.7f, 1.6f);
        box.Offset = new Vector2(0f, -0.3f);
        var balloon = obj.AddComponent<RollerBalloonController>();
        balloon._boxCollider = box;
        balloon._sprite = sprite;
        balloon._particleSystem = pop;
        balloon._pointJump = Point("Jump", at + new Vector3(1.6f, 1.4f, 0f));
        balloon._pointFly = Point("Fly", at + new Vector3(4f, 9f, 0f));
        balloon._timeFlyMod = 4f;
        balloon._slider = bonus;
        balloon._sliderStep = SliderStep;
    }

    private static Transform Point(string name, Vector3 at)
    {
        var point = new SceneObject(name);
        point.Transform.Position = at;
        return point.Transform;
    }
}
