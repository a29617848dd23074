/*
 * Builds the objects of the toppings step in code and wires them together, keeping no state, so a
 * second AddStep call makes a second set. AddStep is the way in: it has the button strip built,
 * makes the plate and its grid of places, then has the piece and the grater made as hidden
 * templates. The arrangement controller on the plate gets the places, both templates and the
 * progress bar; the step gets that controller, the plate and the strip's manager. The pizzas
 * manager is shared by the step, the arrangement and the strip, and its respawnPosition is read
 * during the call, so it must be set beforehand.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Scripts.Cooking;
using Game.Scripts.Cooking.Steps;
using Game.Scripts.Cooking.Toppings;
using Game.Scripts.Helpers;
using Game.Scripts.Tovel;

namespace Morvek.Recipes;

/// <summary>
/// The toppings workstation: the plate that slides up beside the pizza, with room for the pieces in three rows and
/// the grater's waiting place, the templates of a piece and of the grater, and the strip of topping buttons.
/// </summary>
public static class ToppingsStation
{
    /// <summary>
    /// Four columns by three rows give 12 places. PlatePoints centres the grid from these two
    /// numbers, so changing them needs no other offset changed.
    /// </summary>
    public const int Columns = 4;
    public const int Rows = 3;
    public const float Spacing = 0.75f;
    public const float DropDistance = 0.45f;
    /// <summary>
    /// A circle 0.6 wide on a 0.75 grid leaves 0.15 between neighbours at scale 1, so one touch
    /// cannot land on two pieces. Keep twice the radius below Spacing.
    /// </summary>
    public const float PieceRadius = 0.3f;
    public const int PieceOrder = 30;
    public const int PlateOrder = 4;
    /// <summary>
    /// The orders on both sides are taken too: the falling bits use 23 and the cheese blocks 25, so
    /// keep all three free of other pictures when moving this.
    /// </summary>
    public const int GraterOrder = 24;
    public const float GraterDropDistance = 1.6f;
    /// <summary>
    /// A whole percentage, so 70 and not 0.7.
    /// </summary>
    public const int CheesePercentToSuccess = 70;

    /// <summary>The plate's middle, right of the dough board, and where it waits below the table.</summary>
    public static readonly Vector3 PlateCenter = new(4.6f, -0.9f, 0f);

    /// <summary>
    /// Has the same X as PlateCenter, so the way between them is straight up, 7.1 units. Change
    /// both X values together or the plate will slide at a slant.
    /// </summary>
    public static readonly Vector3 PlateStart = new(4.6f, -8f, 0f);

    /// <summary>Where a finished grater goes, below the table.</summary>
    public static readonly Vector3 GraterOut = new(6.5f, -8f, 0f);

    /// <summary>The grater's painting point, under its teeth.</summary>
    public static readonly Vector3 GraterDrawPoint = new(0f, -0.75f, 0f);

    public static readonly Color MozzarellaColor = Color.FromBytes(0xFF, 0xFC, 0xF2);
    public static readonly Color ParmesanColor = Color.FromBytes(0xFF, 0xE2, 0x8A);

    /// <summary>
    /// Hangs the plate and the templates under the step's own object and returns the wired step.
    /// The camera is needed only for the strip's canvas.
    /// </summary>
    public static Step5GrindIngredients AddStep(SceneObject obj, PizzasManager pizzas, SimpleIndicatorPanel bar, Camera camera)
    {
        var step = obj.AddComponent<Step5GrindIngredients>();
        step.pizzasManager = pizzas;
        step.pizzaDefaultPosition = pizzas.respawnPosition;
        step.plateDefaultPosition = PizzaKitchen.Point(obj.Transform, "PlateDefaultPosition", PlateCenter);
        // The strip is not given this object as its parent, so switching the step's object off
        // does not by itself hide the buttons.
        step.typeManager = ToppingsStrip.Build(camera, pizzas);

        var plate = new PicturePiece(PizzaKitchen.Art + "ToppingPlate") { At = PlateStart, Order = PlateOrder, Name = "ToppingPlate" }.Build(obj.Transform);
        step.plate = plate.Transform;
        var templates = new SceneObject("ToppingTemplates");
        templates.Transform.SetParent(obj.Transform, false);
        // Hiding the holder keeps both templates out of sight while their own active flags stay
        // on, so a copy put under an active parent shows without being switched on.
        templates.SetActive(false);

        var arrangement = plate.SceneObject.AddComponent<SpeciesArrangementController>();
        arrangement.pizzasManager = pizzas;
        arrangement.platePoints = PlatePoints(plate.Transform);
        arrangement.ingredientToPourPosition = PizzaKitchen.Point(plate.Transform, "GraterWaits", new Vector3(0f, 0.2f, 0f));
        arrangement.ingredientOutPosition = PizzaKitchen.Point(obj.Transform, "GraterOut", GraterOut);
        arrangement.indicatorPanel = bar;
        arrangement.plateItemTemplate = PieceTemplate(templates.Transform);
        arrangement.plateItemToPourTemplate = GraterTemplate(templates.Transform);
        step.speciesArrangementController = arrangement;
        // The plate starts hidden as well as below the table. Its places and the grater's waiting
        // place are its children, so they are hidden and moved with it.
        plate.SceneObject.SetActive(false);

        // Uses the same progress bar as the arrangement, so the bar that is brought into view here
        // is the one the toppings report to.
        var positions = obj.AddComponent<MultipleVisiblePositions>();
        positions._indicatorPanel = bar;
        positions._listPoints = [CookingProgressBar.AddShownPoint(bar, "BarShownToppings", new Vector2(260f, -90f))];
        step._nextVisiblePosition = positions;
        return step;
    }


    /// <summary>
    /// Fills the places row by row from the top left, so index 0 is the top left corner, 3 the top
    /// right and 11 the bottom right.
    /// </summary>
    private static Transform[] PlatePoints(Transform plate)
    {
        var points = new Transform[Columns * Rows];
        for (var i = 0; i < points.Length; i++)
        {
            var column = i % Columns;
            var row = i / Columns;
            // Offsets are from the plate's middle, with Y falling as the row grows. For i = 5 the
            // column is 1 and the row 1, giving (1 - 1.5) * 0.75 = -0.375 across and 0 up; the
            // corners lie at 1.125 across and 0.75 up or down.
            var at = new Vector3((column - (Columns - 1) / 2f) * Spacing, ((Rows - 1) / 2f - row) * Spacing, 0f);
            points[i] = PizzaKitchen.Point(plate, "PlatePoint" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), at);
        }

        return points;
    }

    /// <summary>A piece on the plate: its picture is the topping's own, set when it is made for a place.</summary>
    private static SceneObject PieceTemplate(Transform holder)
    {
        var root = new SceneObject("PlatePiece");
        root.Transform.SetParent(holder, false);
        // The picture sits on a child while the collider and the controller sit on the root, so
        // changing or scaling the picture leaves the touch area as it is.
        var picture = new SceneObject("Picture").AddComponent<SpriteRenderer>();
        picture.Transform.SetParent(root.Transform, false);
        picture.SortingOrder = PieceOrder;
        root.AddComponent<CircleCollider>().Radius = PieceRadius;
        var sound = root.AddComponent<PlaySoundHelper>();
        sound.sound = AudioHelper.Sound.IngredientSet;

        var piece = root.AddComponent<PlateItemController>();
        piece._movableSpriteRenderer = picture;
        piece.soundHelper = sound;
        piece.neverTargetActive = true;
        piece._useRotation = false;
        piece._deactiveMovableInsteadTarget = true;
        piece._distanceToSuccessDrop = DropDistance;
        return root;
    }

    /// <summary>
    /// The grater with both cheese blocks (one shows), the grated bits that fall while it grates (the first takes the
    /// cheese's own picture), its painting point and its brush. A release anywhere sends it back to the plate.
    /// </summary>
    private static SceneObject GraterTemplate(Transform holder)
    {
        var root = new SceneObject("Grater");
        root.Transform.SetParent(holder, false);
        root.AddComponent<BoxCollider>().Size = new Vector2(1.3f, 1.7f);
        var body = new PicturePiece(PizzaKitchen.Art + "Grater") { Order = GraterOrder, Name = "Body" }.Build(root.Transform);
        // Both blocks lie on the same spot with the same order, one above the body, and both are
        // built active. GreaseController gets the two renderers so that one can be shown without
        // the other covering it.
        var mozzarella = new PicturePiece(PizzaKitchen.Art + "GraterMozzarella") { At = new(0.35f, 0.55f, 0f), Order = GraterOrder + 1, Name = "Mozzarella" }.Build(body.Transform);
        var parmesan = new PicturePiece(PizzaKitchen.Art + "GraterParmesan") { At = new(0.35f, 0.55f, 0f), Order = GraterOrder + 1, Name = "Parmesan" }.Build(body.Transform);

        var bits = new SceneObject("Bits");
        bits.Transform.SetParent(root.Transform, false);
        var cheeseItems = new SpriteRenderer[4];
        // The bits stand in a row at x = -0.3, -0.1, 0.1 and 0.3, a little below the painting
        // point and one order behind the body. The first uses a whole topping picture, so it is
        // scaled down much further than the others.
        for (var i = 0; i < cheeseItems.Length; i++)
        {
            var sprite = i == 0 ? "ToppingMozzarella" : "GratedBit";
            cheeseItems[i] = new PicturePiece(PizzaKitchen.Art + sprite) { At = new(-0.3f + 0.2f * i, -0.9f, 0f), Order = GraterOrder - 1, Scale = i == 0 ? 0.25f : 0.8f, Name = "Bit" + i.ToString(System.Globalization.CultureInfo.InvariantCulture) }.Build(bits.Transform);
        }

        // One switch on the parent hides all four bits, whose own flags stay on.
        bits.SetActive(false);
        var point = PizzaKitchen.Point(root.Transform, "DrawPoint", GraterDrawPoint);

        var gratingSound = root.AddComponent<PlaySoundHelper>();
        gratingSound.sound = AudioHelper.Sound.Grater;
        var brush = root.AddComponent<IngredientDrawController>();
        brush.hideSheet = true;
        brush.percentToSuccess = CheesePercentToSuccess;
        brush.soundHelper = gratingSound;

        root.AddComponent<SpriteAnimator>().Controller = Content.Load<AnimationController>("animations/Grater");
        var look = root.AddComponent<GreaseController>();
        look.mozzarellaColor = MozzarellaColor;
        look.parmesanColor = ParmesanColor;
        look.mozzarellaSpriteRenderer = mozzarella;
        look.parmesanSpriteRenderer = parmesan;
        look.cheeseItems = cheeseItems;

        var grater = root.AddComponent<PlateItemToPourController>();
        // The movable picture is the first bit and not the body, so a topping's picture set on it
        // leaves the grater itself unchanged.
        grater._movableSpriteRenderer = cheeseItems[0];
        grater.brushController = brush;
        grater.greaseController = look;
        grater.drawPoint = point;
        grater.neverTargetActive = true;
        grater._useRotation = false;
        // Unlike a piece, the grater is needed for many strokes, so a drop must neither switch it
        // off nor pull it to a target.
        grater._inactiveAfterDrop = false;
        grater._moveToTargetAfterDrop = false;
        grater._distanceToSuccessDrop = GraterDropDistance;
        return root;
    }
}
