/*
 * Puts the rolling, cutting and sauce tools into the kitchen and hands them to the cooking steps
 * that play them. Build makes the three tools and keeps them in one DoughStations; as the
 * constructor is private, no instance exists without them, and AddStep can rely on that. AddStep
 * then takes one step object at a time, attaches the matching component and gives it its tool,
 * passing the toppings and the baking on to their own stations. The pin and the boat share one
 * progress bar and one far-off drop place, and both are set up through Undroppable.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Skeletons;
using Game.Scripts.Cooking;
using Game.Scripts.Cooking.Steps;
using Game.Scripts.Helpers;
using Kelvara.Assets.GameData.Scripts.Cooking.Cutting;

namespace Morvek.Recipes;

/// <summary>
/// The dough board's three hands-on tools: the dough ball with the rolling pin beside it, the raw sheet with the
/// outline, its dots and the pizza knife, and the sauce boat with the sauce layer in the dough's shape.
/// </summary>
public sealed class DoughStations
{
    public const float DoughStartScale = 1f;
    /// <summary>
    /// Drawing orders from the table up: the ball and the sheet at 5, the cut shape at 6, the
    /// outline and the sauce at 7, the dots at 9, the tools at 20 and the flour at 21. A new layer
    /// has to fit this ladder, or it will cover the dots or the tools.
    /// </summary>
    public const int DoughOrder = 5;
    public const int ShapeOrder = 6;
    public const int LineOrder = 7;
    public const int SauceOrder = 7;
    public const int DotOrder = 9;
    public const int ToolOrder = 20;
    public const float LineWidth = 0.06f;
    public const float SauceScale = PizzaTemplates.SauceScale;
    public const float SauceBrushRadius = 34f;
    public const int SaucePercentToSuccess = 80;
    public const float BoatScale = 0.8f;

    /// <summary>
    /// Each tool has a rest place near the dough and an out place far to one side: the pin leaves
    /// to the left at x -16, the knife and the boat to the right at 16 and 18. The cameras of these
    /// three steps stand between x -1.5 and 1.5, so an out place has to stay well beyond the
    /// picture's edge.
    /// </summary>
    public static readonly Vector3 RollerRest = new(-6.2f, -1.7f, 0f);
    public static readonly Vector3 RollerOut = new(-16f, -1.7f, 0f);
    public static readonly Vector3 KnifeRest = new(3.4f, -1.9f, 0f);
    public static readonly Vector3 KnifeOut = new(16f, -1.2f, 0f);
    public static readonly Vector3 BoatRest = new(-3.5f, -1.6f, 0f);
    public static readonly Vector3 BoatOut = new(18f, -1.3f, 0f);

    /// <summary>The boat's spout, from the middle of its picture before it is scaled.</summary>
    public static readonly Vector3 Spout = new(-1.14f, 0.36f, 0f);

    /// <summary>Far off the table: the tools are never dropped anywhere, a release always sends them back to rest.</summary>
    private static readonly Vector3 NoDropPlace = new(0f, -40f, 0f);

    private DoughStations(RollerController roller, CookingCuttingController cutting, GravyBoatController boat, SimpleIndicatorPanel bar, Camera camera)
    {
        Roller = roller;
        Cutting = cutting;
        Boat = boat;
        Bar = bar;
        Camera = camera;
    }

    public RollerController Roller { get; }

    public CookingCuttingController Cutting { get; }

    public GravyBoatController Boat { get; }

    /// <summary>The tools' progress bar, which the cheese grater fills too.</summary>
    public SimpleIndicatorPanel Bar { get; }

    public Camera Camera { get; }

    public static DoughStations Build(Transform kitchen, SimpleIndicatorPanel bar, Camera camera, PizzasDatabase database)
    {
        // One empty object is the drop target of both the pin and the boat, so it has to exist
        // before either of them is built.
        var noDrop = new SceneObject("NoDropPlace");
        noDrop.Transform.SetParent(kitchen, false);
        noDrop.Transform.Position = NoDropPlace;
        return new DoughStations(BuildRoller(kitchen, bar, noDrop), BuildCutting(kitchen, database), BuildBoat(kitchen, bar, noDrop), bar, camera);
    }

    /// <summary>The real step of a hands-on workstation on its object, or null for the workstations still to come.</summary>
    public HintedCookingStep? AddStep(SceneObject obj, ECookingSteps step, PizzasDatabase database, Transform pizzaCenter, PizzasManager pizzas)
    {
        switch (step)
        {
            case ECookingSteps.Step1RollOutDough:
                var roll = obj.AddComponent<Step1RollOutDough>();
                roll.rollerController = Roller;
                return roll;
            case ECookingSteps.Step2CutDough:
                var cut = obj.AddComponent<Step2CutDough>();
                cut.cuttingController = Cutting;
                return cut;
            case ECookingSteps.Step22GreaseDough:
                var sauce = obj.AddComponent<Step22GreaseDough>();
                sauce.gravyBoatController = Boat;
                sauce.pizzasDatabase = database;
                // PizzaCookingScene passes the pizzas' respawn transform here. It stands at
                // PizzaSpot, where the sauce layer lies too, so the two stay together only while
                // both use that constant.
                sauce.pizzaCenter = pizzaCenter;
                return sauce;
            case ECookingSteps.Step5GrindIngredients:
                return ToppingsStation.AddStep(obj, pizzas, Bar, Camera);
            case ECookingSteps.Step7Bake:
                return BakeStation.AddStep(obj, pizzas);
            default:
                // Null tells the caller to ask elsewhere: for Step8CuttingPizza, PizzaCookingScene
                // goes on to the serving stations and throws only if they have no step either.
                return null;
        }
    }

    private static RollerController BuildRoller(Transform kitchen, SimpleIndicatorPanel bar, SceneObject noDrop)
    {
        var dough = new PicturePiece(PizzaKitchen.Art + "RolledDough") { At = PizzaKitchen.PizzaSpot, Order = DoughOrder, Scale = DoughStartScale, Name = "RolledDough" }.Build(kitchen);
        // The circle sits on the dough's own object, whose scale grows as it is rolled, so 0.55 is
        // its radius for the ball at DoughStartScale.
        dough.SceneObject.AddComponent<CircleCollider>().Radius = 0.55f;

        var pin = new PicturePiece(PizzaKitchen.Art + "RollingPin") { At = RollerRest, Order = ToolOrder, Name = "RollingPin" }.Build(kitchen);
        var trigger = pin.SceneObject.AddComponent<BoxCollider>();
        trigger.Size = new Vector2(2.7f, 0.8f);
        // As a trigger the pin's box notices the dough without pushing against it.
        trigger.IsTrigger = true;
        var sound = pin.SceneObject.AddComponent<PlaySoundHelper>();
        sound.sound = AudioHelper.Sound.Dough;

        var puff = new SceneObject("FlourPuff");
        // As a child of the pin, the flour follows its strokes.
        puff.Transform.SetParent(pin.Transform, false);
        var particles = puff.AddComponent<ParticleSystem>();
        // A missing preset is passed over and the particles keep their default settings. The
        // sorting order is set afterwards, so the preset cannot replace it.
        Content.Load<ParticlePreset>("particles/FlourPuff")?.ApplyTo(particles);
        particles.SortingOrder = ToolOrder + 1;

        var roller = pin.SceneObject.AddComponent<RollerController>();
        roller.doughTransform = dough.Transform;
        roller.rollerOutPosition = RollerOut;
        roller.soundHelper = sound;
        roller.indicatorPanel = bar;
        roller.smokeParticleSystem = particles;
        Undroppable(roller, noDrop, RollerRest);
        return roller;
    }

    private static CookingCuttingController BuildCutting(Transform kitchen, PizzasDatabase database)
    {
        var sheet = new PicturePiece(PizzaKitchen.Art + "DoughSheet") { At = PizzaKitchen.PizzaSpot, Order = DoughOrder, Name = "DoughSheet" }.Build(kitchen);
        // The sheet lies on the same spot and order as the dough ball, so it starts transparent;
        // otherwise it would show before the ball is rolled out.
        sheet.Color = CustomUtils.COLOR_TRANSPARENT;
        var shape = new PicturePiece(PizzaKitchen.Art + "DoughRound") { At = PizzaKitchen.PizzaSpot, Order = ShapeOrder, Name = "CutDough" }.Build(kitchen);
        shape.Color = CustomUtils.COLOR_TRANSPARENT;

        var outline = new SceneObject("CutOutline");
        outline.Transform.SetParent(kitchen, false);
        var line = outline.AddComponent<LineRenderer>();
        line.Width = LineWidth;
        line.Loop = false;
        // The line's points are world positions, so moving the CutOutline object would not move
        // the outline.
        line.UseWorldSpace = true;
        line.SortingOrder = LineOrder;
        // Without points no line is drawn until the controller supplies an outline.
        line.PositionCount = 0;

        var centre = new SceneObject("DotsCenter");
        centre.Transform.SetParent(kitchen, false);
        // DoughOutlines divides its points by OutlineScale, so the centre is divided too, and
        // scaling both back lands on PizzaSpot. The round's top point, 130 pixels above the
        // picture's middle, becomes 1.3 / OutlineScale and ends 1.3 units above the spot.
        centre.Transform.Position = PizzaKitchen.PizzaSpot / CookingCuttingController.OutlineScale;

        var pools = new SceneObject("PoolManager").AddComponent<PoolManager>();
        var dot = new PicturePiece(PizzaKitchen.Art + "PizzaDot") { Order = DotOrder, Name = "PizzaDot" }.Build(pools.Transform);
        // This dot is only the pattern for the pool, switched off so that it does not show on the
        // table itself.
        dot.SceneObject.SetActive(false);
        // Six dots cover the largest outlines: the round has 24 / 4 = 6, the others 12 / 2 = 6, 10
        // / 2 = 5 and 8 / 2 = 4. An outline with more dots relies on willGrow.
        pools.pools = [new Pool { name = "PizzaDot", pooledObject = dot.SceneObject, poolAmount = 6, willGrow = true }];

        var rig = new FigurePiece("Knife") { At = KnifeRest, Order = ToolOrder, Name = "PizzaKnife", Animation = "idle" }.Build(kitchen);
        var cutting = outline.AddComponent<CookingCuttingController>();
        cutting.lineRenderer = line;
        cutting.dotsCenter = centre.Transform;
        cutting.doughDatabase = DoughOutlines.Build();
        cutting.pizzaDatabase = database;
        cutting.doughSpriteRenderer = sheet;
        cutting.selectedDoughSpriteRenderer = shape;
        cutting.knife = rig.Transform;
        cutting.knifeAnimation = rig;
        cutting.knifeDefaultPosition = KnifeRest;
        cutting.knifeOutPosition = KnifeOut;
        return cutting;
    }

    private static GravyBoatController BuildBoat(Transform kitchen, SimpleIndicatorPanel bar, SceneObject noDrop)
    {
        var sauce = new PicturePiece(PizzaKitchen.Art + "SauceRound") { At = PizzaKitchen.PizzaSpot, Order = SauceOrder, Scale = SauceScale, Name = "SauceLayer" }.Build(kitchen);
        sauce.Color = CustomUtils.COLOR_TRANSPARENT;
        var sound = sauce.SceneObject.AddComponent<PlaySoundHelper>();
        sound.sound = AudioHelper.Sound.GravyBoating;
        var layer = sauce.SceneObject.AddComponent<GravyBoatDrawController>();
        layer.spriteRenderer = sauce;
        layer.drawRadius = SauceBrushRadius;
        layer.percentToSuccess = SaucePercentToSuccess;
        layer.soundHelper = sound;
        // The layer is off as well as transparent, so it stays out of play until it is switched on
        // for the sauce.
        sauce.SceneObject.SetActive(false);

        var body = new PicturePiece(PizzaKitchen.Art + "SauceBoat") { At = BoatRest, Order = ToolOrder, Scale = BoatScale, Name = "SauceBoat" }.Build(kitchen);
        body.SceneObject.AddComponent<BoxCollider>().Size = new Vector2(2.5f, 1.4f);
        var spout = new SceneObject("Spout");
        spout.Transform.SetParent(body.Transform, false);
        // The spout is a child of the scaled boat, so its offset shrinks with it: (-1.14, 0.36) at
        // BoatScale 0.8 puts it 0.912 left of and 0.288 above the boat's middle.
        spout.Transform.LocalPosition = Spout;

        var boat = body.SceneObject.AddComponent<GravyBoatController>();
        boat.drawController = layer;
        boat.outPosition = BoatOut;
        boat.drawPoint = spout.Transform;
        boat.indicatorPanel = bar;
        Undroppable(boat, noDrop, BoatRest);
        return boat;
    }

    /// <summary>A tool the child moves over the dough and lets go anywhere; it waits, inactive, for its step.</summary>
    private static void Undroppable(SimpleDragNDrop tool, SceneObject noDrop, Vector3 rest)
    {
        // The target lies 40 units below the table and a drop counts only within 0.01 of it, so
        // letting go over the dough is not taken for a drop. Progress has to come from moving the
        // tool.
        tool.DefaultPosition = rest;
        tool.isActive = false;
        tool._targetObject = noDrop;
        tool.neverTargetActive = true;
        tool._useRotation = false;
        tool._distanceToSuccessDrop = 0.01f;
        tool._inactiveAfterDrop = false;
    }
}
