/*
 * Builds the whole demo scene in code, with no scene data of its own beyond the constants and
 * tables at the top of the class. Build lays the backdrop, then creates one ToolkitDemo component
 * that acts as the hub: the helpers hand it the stages, the bar, the star and Hippo's two skin
 * components, and the three buttons call its methods. The wheel, stars and flowers need no link to
 * that hub and run on their own components. Sorting orders keep the layers apart: scenery uses 1
 * to 6, Hippo 10, and the buttons and bar 20 to 22.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Scenes;
using Engine.Skeletons;
using Ostrel;

namespace Morvek.Recipes;

/// <summary>
/// A developer scene of the scene toolkit on a sunny hill: a button that switches between three little scenes, a
/// spinning pinwheel, pulsing stars, flowers that wiggle one after another, a heart button to press and hold until
/// its bar is full, and Hippo in a combined outfit that the dress-up button swaps for a random skin and back.
/// </summary>
public sealed class ToolkitDemoScene : ISceneRecipe
{
    public const string SceneName = "ToolkitDemo";

    /// <summary>
    /// Shared by the two click buttons and the hold button's circle collider, so one change resizes
    /// the touch area of all three but not their pictures.
    /// </summary>
    public const float ButtonRadius = 0.8f;

    public static readonly Vector3 StageButtonPosition = new(-7.6f, -3.9f, 0f);

    public static readonly Vector3 HoldButtonPosition = new(0f, -3.7f, 0f);

    public static readonly Vector3 DressButtonPosition = new(7.7f, -3.9f, 0f);

    public static readonly string[] Outfit = ["hippo/base", "hippo/suit/sailor", "hippo/hat/party", "hippo/shus/sneakers"];

    public static readonly string[] RandomSkins = ["Hippo", "Wobbo", "HippoMama", "HippoPapa"];

    private static readonly Color Sky = Color.FromBytes(0x8F, 0xD3, 0xFF);

    /// <summary>
    /// One row per stage, in the order the stage button walks through them; Stages() loops over the
    /// rows, so a new row becomes a new stage without other changes. At least two rows are needed,
    /// because the stage index starts at 1.
    /// </summary>
    private static readonly (string Sprite, float X, float Y, float Scale)[][] StagePictures =
    [
        [("map/MapHouse", -5.2f, -1.35f, 1.1f), ("map/MapTree", -2.9f, -1.2f, 1.1f)],
        [("map/MapCarousel", -5.3f, -1.3f, 1.1f), ("map/MapParkGate", -2.8f, -1.5f, 0.9f)],
        [("map/MapPizzaCafe", -4.9f, -1.35f, 1f), ("map/MapDuck", -2.6f, -2.2f, 1.4f)],
    ];

    public string Name => SceneName;

    public int BuildIndex => -1;

    public void Build(Scene scene)
    {
        SceneArt.Camera(Sky);
        new PicturePiece("menu/MenuSun") { At = new(-7.4f, 3.8f, 0f), Order = 1, Scale = 0.7f }.Build();
        SceneArt.Cloud(new Vector3(-1.5f, 4.1f, 0f), 0.6f);
        new PicturePiece("menu/MenuHillBack") { At = new(0f, -5.2f, 0f), Order = 3 }.Build();
        new PicturePiece("menu/MenuHillFront") { At = new(0f, -5.6f, 0f), Order = 5 }.Build();

        // Created before the helpers run, since HoldBar and Hippo fill in its fields and the
        // button listeners are bound to this instance.
        var demo = new SceneObject("ToolkitDemo").AddComponent<ToolkitDemo>();
        demo.stages = Stages();
        Wheel();
        PulsingStars();
        WigglingFlowers();
        HoldBar(demo);
        Hippo(demo);

        var next = new ButtonPiece(new PicturePiece("toolkit/ToolkitNextButton") { At = StageButtonPosition, Order = 20, Name = "StageButton" }, ButtonRadius).Build();
        next.OnClick.AddPersistentListener(demo.NextStage);
        var dress = new ButtonPiece(new PicturePiece("toolkit/ToolkitDressButton") { At = DressButtonPosition, Order = 20, Name = "DressButton" }, ButtonRadius).Build();
        dress.OnClick.AddPersistentListener(demo.DressUp);
    }

    private static StagesForSceneObjects Stages()
    {
        var stages = new SceneObject("Stages").AddComponent<StagesForSceneObjects>();
        for (var i = 0; i < StagePictures.Length; i++)
        {
            var stage = new StageData();
            foreach (var (sprite, x, y, scale) in StagePictures[i])
            {
                // Order 4 puts the pictures between the back hill (3) and the front hill (5), so
                // the front hill covers whatever part of them it overlaps.
                var picture = new PicturePiece(sprite) { At = new(x, y, 0f), Order = 4, Scale = scale }.Build();
                // Row 0 alone starts visible, which has to agree with the starting index set after
                // the loop.
                picture.SceneObject.SetActive(i == 0);
                stage.ListObjects.Add(picture.SceneObject);
            }

            stages.ListStages.Add(stage);
        }

        // The first press shows the second stage: the first is on show already.
        stages._currentIndex = 1;
        return stages;
    }

    private static void Wheel()
    {
        new PicturePiece("map/MapTree") { At = new(4.6f, -0.9f, 0f), Order = 4, Scale = 0.8f }.Build();
        new PicturePiece("toolkit/ToolkitPole") { At = new(2.3f, 1.6f, 0f), Order = 5 }.Build();
        // Shares the pole's position and sits one order above it, so the wheel is drawn in front.
        var wheel = new PicturePiece("toolkit/ToolkitWheel") { At = new(2.3f, 1.6f, 0f), Order = 6, Scale = 0.9f, Name = "Pinwheel" }.Build();
        var rotator = wheel.SceneObject.AddComponent<Rotator>();
        rotator._stepRotate = -60f;
        rotator._timeRotation = 1f;
        rotator._isContinuousRotation = true;
        rotator._isOnEnableStarted = true;
    }

    /// <summary>
    /// Size and pulse time both grow with the index: scales 0.9, 1.05 and 1.2 with times 0.5, 0.65
    /// and 0.8, so the three stars don't pulse in step.
    /// </summary>
    private static void PulsingStars()
    {
        var places = new[] { new Vector3(5.6f, 3.6f, 0f), new Vector3(6.9f, 4.1f, 0f), new Vector3(8.1f, 3.5f, 0f) };
        for (var i = 0; i < places.Length; i++)
        {
            var star = new PicturePiece("rewards/RewardStar") { At = places[i], Order = 6, Scale = 0.9f + 0.15f * i }.Build();
            var pulse = star.SceneObject.AddComponent<ScaleOn>();
            pulse._scalePercent = 0.25f;
            pulse._time = 0.5f + 0.15f * i;
        }
    }

    private static void WigglingFlowers()
    {
        var shaker = new SceneObject("FlowerShaker").AddComponent<Shaker>();
        for (var i = 0; i < 5; i++)
        {
            // Five flowers run left to right from x = -6.6 to -2.4, with odd ones 0.12 lower to
            // break up the row. They join the shaker's list in that same order.
            var flower = new PicturePiece("menu/MenuFlower") { At = new(-6.6f + i * 1.05f, -3.25f - 0.12f * (i % 2), 0f), Order = 6, Scale = 0.75f }.Build();
            shaker._listItems.Add(flower.Transform);
        }

        shaker._shakeStrength = new Vector3(0f, 0f, 22f);
        shaker._shakeDuration = 0.6f;
        shaker._timeBetweenItems = 0.15f;
        shaker._cooldown = 2.5f;
        // The shake is begun by the Starter's event, not by a call here, so the list and settings
        // above are already in place when it fires.
        shaker.SceneObject.AddComponent<Starter>()._eventStart.AddPersistentListener(shaker.StartShake);
    }

    private static void HoldBar(ToolkitDemo demo)
    {
        // Parent of the frame, fill and star, whose positions are relative to it. It sits 1.45
        // above the hold button, at (0, -2.25), so moving HoldButtonPosition moves the bar along
        // with the button.
        var bar = new SceneObject("Bar");
        bar.Transform.LocalPosition = HoldButtonPosition + new Vector3(0f, 1.45f, 0f);
        new PicturePiece("toolkit/ToolkitBarFrame") { Order = 20, Name = "Frame" }.Build(bar.Transform);
        // ToolkitDemo overwrites this transform's whole local scale with (fill, 1, 1), so a Scale
        // given here would be lost. Holding for 0.75 of the 1.5 seconds gives an x scale of 0.5.
        demo.barFill = new PicturePiece("toolkit/ToolkitBarFill") { At = new(-2f, 0.035f, 0f), Order = 21, Name = "Fill" }.Build(bar.Transform).Transform;
        var star = new PicturePiece("rewards/RewardStar") { At = new(2.5f, 0.1f, 0f), Order = 22, Name = "FullStar" }.Build(bar.Transform);
        var pulse = star.SceneObject.AddComponent<ScaleOn>();
        pulse._scalePercent = 0.3f;
        pulse._time = 0.4f;
        // Hidden until ToolkitDemo.Hold brings the fill to 1 and activates it; the fill never
        // drops, so the star then stays on.
        star.SceneObject.SetActive(false);
        demo.fullStar = star.SceneObject;

        var hold = new PicturePiece("toolkit/ToolkitHoldButton") { At = HoldButtonPosition, Order = 20, Name = "HoldButton" }.Build();
        hold.SceneObject.AddComponent<CircleCollider>().Radius = ButtonRadius;
        // Uses the event raised on each frame of the press, because Hold adds one frame's share of
        // time per call. Separate presses add up, as nothing resets the fill between them.
        hold.SceneObject.AddComponent<LongClickButton>().onLongClick.AddPersistentListener(demo.Hold);
    }

    private static void Hippo(ToolkitDemo demo)
    {
        var hippo = new SceneObject("Hippo");
        hippo.Transform.LocalPosition = new Vector3(5.3f, -4.6f, 0f);
        hippo.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        var animator = hippo.AddComponent<SkeletonAnimator>();
        animator.Data = SkeletonAssets.LoadData("skeletons/family");
        animator.StartAnimation = "Idle1";
        hippo.AddComponent<SkeletonRenderer>().SortingOrder = 10;
        hippo.AddComponent<SortingLayerChangerSkeleton>()._sortingLayer = SortingLayer.HIPPO;
        var outfit = hippo.AddComponent<SetCurrentSkins>();
        // The spread makes a new list, so changes to the component's list leave the shared static
        // array alone.
        outfit.listSkins = [.. Outfit];
        outfit.isStartSetup = true;
        demo.outfit = outfit;
        var random = hippo.AddComponent<RandomSkin>();
        random._listSkins = [.. RandomSkins];
        // Drawn only when the button asks: left enabled it would put on a random skin as the scene starts.
        random.Enabled = false;
        // Needs the SkeletonRenderer added above to be on the object already, or the lookup would
        // find none.
        random._skeleton = hippo.GetComponent<SkeletonRenderer>();
        // DressUp calls SetSkin on it directly, which works on a disabled component too: odd
        // presses draw a random skin, even presses put the outfit back.
        demo.randomSkin = random;
    }
}
