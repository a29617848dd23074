using System.Numerics;
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Scripts.Cooking;
using Game.Scripts.Cooking.Steps;
using Game.Scripts.Helpers;

namespace Morvek.Recipes;

/// <summary>
/// The end of the worktop: the slicing board, where the knife turns over the baked pizza's middle with four guide
/// lines for eight slices, and the open pizza box beside it, whose lid shuts over the boxed pizza.
/// </summary>
public sealed class ServingStations
{
    public const int GuideCount = 4;
    public const float KnifeRestAngle = -24f;
    public const float FadeUpCutLine = 0.95f;
    public const float FadeUpGuides = 0.7f;
    public const float GuideStartAlpha = 0.45f;
    public const int KnifeOrder = 30;
    public const int CutLineOrder = 29;
    public const int GuideOrder = 17;
    public const int SliceLineOrder = 16;
    public const int BoxOrder = -6;
    public const int LidOpenOrder = -7;
    public const int LidClosedOrder = 40;
    public const float BoxHalf = 1.9f;

    /// <summary>The knife's handle, from its pivot on the pizza's middle.</summary>
    public static readonly Vector3 KnifeHandle = new(2f, 0f, 0f);

    /// <summary>Where the knife goes when the boxing begins, clear of the pizza's way to the box.</summary>
    public static readonly Vector3 KnifeOut = PizzaKitchen.SliceBoard + new Vector3(-3.4f, -1.4f, 0f);

    /// <summary>Far off the table: the knife is never dropped anywhere.</summary>
    public static readonly Vector3 NoDropPlace = new(PizzaKitchen.SliceBoard.X, -40f, 0f);

    /// <summary>Where the slicing hint's swipe ends: round the pizza from the handle, at the top of the rim.</summary>
    public static readonly Vector3 SwipeEnd = PizzaKitchen.SliceBoard + new Vector3(0f, 1.6f, 0f);

    private ServingStations(CuttingKnifeController knife) => Knife = knife;

    public CuttingKnifeController Knife { get; }

    public static ServingStations Build(Transform kitchen, PizzasManager pizzas)
    {
        var knife = new PicturePiece(PizzaKitchen.Art + "SlicingKnife") { At = PizzaKitchen.SliceBoard, Order = KnifeOrder, Name = "SlicingKnife" }.Build(kitchen);
        knife.Transform.LocalEulerAngles = new Vector3(0f, 0f, KnifeRestAngle);
        var grip = knife.SceneObject.AddComponent<BoxCollider>();
        grip.Size = new Vector2(2.6f, 0.7f);
        grip.Offset = new Vector2(1.1f, 0f);

        var cutLine = new PicturePiece(PizzaKitchen.Art + "KnifeCutLine") { Order = CutLineOrder, Name = "CutLine" }.Build(knife.Transform);
        cutLine.Color = CustomUtils.COLOR_TRANSPARENT;
        PizzaKitchen.Point(knife.Transform, "KnifeHandle", KnifeHandle);

        var guides = new SpriteRenderer[GuideCount];
        for (var i = 0; i < GuideCount; i++)
        {
            guides[i] = new PicturePiece(PizzaKitchen.Art + "SliceGuideLine") { At = PizzaKitchen.SliceBoard, Order = GuideOrder, Name = "Guide" + i }.Build(kitchen);
            guides[i].Transform.LocalEulerAngles = new Vector3(0f, 0f, 180f * i / GuideCount);
            guides[i].Color = new Color(1f, 1f, 1f, GuideStartAlpha);
        }

        var sliceLine = new PicturePiece(PizzaKitchen.Art + "PizzaSliceLine") { Order = SliceLineOrder, Name = "SliceLine" }.Build(kitchen);
        sliceLine.SceneObject.SetActive(false);

        var sound = knife.SceneObject.AddComponent<PlaySoundHelper>();
        sound.sound = AudioHelper.Sound.SlicePizzaLine;

        var cutting = knife.SceneObject.AddComponent<CuttingKnifeController>();
        cutting.pizzaCenterPosition = PizzaKitchen.Point(kitchen, "PizzaCenter", PizzaKitchen.SliceBoard);
        cutting.pizzasManager = pizzas;
        cutting.cuttingLine = cutLine;
        cutting.slicedLineTemplate = sliceLine.SceneObject;
        cutting.fadeUpValue = FadeUpCutLine;
        cutting.fadeUpValueExample = FadeUpGuides;
        cutting.cuttingLineExamples = guides;
        cutting.sliceSoundHelper = sound;
        cutting.outPosition = PizzaKitchen.Point(kitchen, "KnifeOut", KnifeOut);
        // The knife turns and never travels: a release anywhere is a cut, and it stays in the hand for the next one.
        cutting.isActive = false;
        cutting.DefaultPosition = PizzaKitchen.SliceBoard;
        cutting._defaultRotation = knife.Transform.LocalRotation;
        cutting._targetObject = PizzaKitchen.Point(kitchen, "KnifeNoDropPlace", NoDropPlace).SceneObject;
        cutting.neverTargetActive = true;
        cutting._useRotation = false;
        cutting._restoreRotation = false;
        cutting._inactiveAfterDrop = false;
        cutting._distanceToSuccessDrop = 0.01f;
        return new ServingStations(cutting);
    }

    /// <summary>The slicing or boxing step on its object, or null for the other steps.</summary>
    public HintedCookingStep? AddStep(SceneObject obj, ECookingSteps step, PizzasManager pizzas)
    {
        switch (step)
        {
            case ECookingSteps.Step8CuttingPizza:
                var slice = obj.AddComponent<Step8CuttingPizza>();
                slice.cuttingKnifeController = Knife;
                slice.knifeHandle = Knife.Transform.Find("KnifeHandle");
                slice.pizzaCenter = PizzaKitchen.Point(obj.Transform, "SwipeEnd", SwipeEnd);
                return slice;
            case ECookingSteps.Step9PutPizzaIntoBox:
                return Box(obj, pizzas);
            default:
                return null;
        }
    }

    /// <summary>The box from above on the step's own object, so the lid's clip reaches the step as it shuts.</summary>
    private static Step9PutPizzaIntoBox Box(SceneObject obj, PizzasManager pizzas)
    {
        obj.Transform.Position = PizzaKitchen.PizzaBox;
        new PicturePiece(PizzaKitchen.Art + "PizzaBoxBase") { Order = BoxOrder, Name = "Base" }.Build(obj.Transform);
        new PicturePiece(PizzaKitchen.Art + "PizzaBoxLidOpen") { At = new(0f, BoxHalf, 0f), Order = LidOpenOrder, Name = "LidOpen" }.Build(obj.Transform);
        var shut = new PicturePiece(PizzaKitchen.Art + "PizzaBoxLidClosed") { At = new(0f, BoxHalf, 0f), Order = LidClosedOrder, Name = "LidClosed" }.Build(obj.Transform);
        shut.SceneObject.SetActive(false);
        var animator = obj.AddComponent<SpriteAnimator>();
        animator.Controller = Content.Load<AnimationController>("animations/PizzaBox");

        var step = obj.AddComponent<Step9PutPizzaIntoBox>();
        step.pizzasManager = pizzas;
        step.pizzaBoxAnimator = animator;
        step.boxCenter = PizzaKitchen.Point(obj.Transform, "BoxCenter", Vector3.Zero);
        return step;
    }
}
