/*
 * Builds the errand's opening scene in one pass: room and figures first, then the canvas with its
 * dimmer, plate grid and recipe card, and last the cut scene that ties them together. Order
 * matters, because the grid needs the panel controller and the hint finger, and the card's button
 * needs the cut scene. The panel, cut scene and finger controllers are therefore added to inactive
 * objects, handed their references, and only then switched on. Each plate carries its recipe id
 * and a link to the one shared panel controller, which holds the card's frame, picture, name and
 * icon places.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Vorn.SceneManagement;

namespace Morvek.Recipes;

/// <summary>
/// The pizza errand's start: Mum in the kitchen, the boy and Hippo behind the door, and on a canvas over them the
/// menu of the twelve pizzas on plates and the recipe panel with its picture frame, name, five icon places and
/// choose button, behind both a dimmed background that leads back to the menu.
/// </summary>
public sealed class PizzaIntroScene : ISceneRecipe
{
    /// <summary>
    /// Grid makes two rows of this many plates, so the value also sets how many recipe ids are
    /// offered: 2 * 6 gives ids 0 to 11. Build picks its hint targets by index from the same list.
    /// </summary>
    public const int Columns = 6;
    /// <summary>
    /// Measured centre to centre, so plates of 270 units leave a gap of 20 between neighbours.
    /// </summary>
    public const float ButtonSpacing = 290f;
    public const float ButtonSize = 270f;

    public static readonly Vector3 MumPosition = new(5.2f, PizzaHome.FloorY, 0f);
    public static readonly Vector3 WobboIn = new(-3.4f, PizzaHome.FloorY, 0f);
    public static readonly Vector3 HippoIn = new(-0.9f, PizzaHome.FloorY, 0f);
    public static readonly Vector3 MumsList = new(4.3f, -1.2f, 0f);

    /// <summary>Where the icon places sit on the card, in canvas units from its middle.</summary>
    public static readonly Vector2[] IconPlaces = [new(60f, 110f), new(290f, 110f), new(520f, 110f), new(175f, -130f), new(405f, -130f)];

    private const string Menu = "pizza/menu/";
    /// <summary>
    /// Above the orders PizzaHome gives its pictures and figures, the highest of which is 6 for
    /// Mum.
    /// </summary>
    private const int CanvasOrder = 20;
    /// <summary>
    /// The alpha byte 0x80 is 128 of 255, about half, so the kitchen stays visible through the
    /// dimmer.
    /// </summary>
    private static readonly Color Dim = Color.FromBytes(0x3B, 0x2A, 0x4A, 0x80);
    private static readonly Color Ink = Color.FromBytes(0x8C, 0x4A, 0x2E);

    public string Name => nameof(Scenes.PizzaIntro);

    public int BuildIndex => (int)Scenes.PizzaIntro;

    public void Build(Scene scene)
    {
        var door = PizzaHome.Room(out var camera);
        var mum = PizzaHome.Mum(MumPosition);
        var wobbo = PizzaHome.Wobbo(PizzaHome.Outside);
        // Hippo waits 0.4 to the right of Wobbo. Both are drawn at order 2, between the doorway at
        // 1 and the door at 3, so the closed door covers them.
        var hippo = PizzaHome.Hippo(PizzaHome.Outside + new Vector3(0.4f, 0f, 0f));
        // May be null. Grid then still builds its plates, only without pictures, and the panel
        // receives the null as it is.
        var database = Content.Load<PizzasDatabase>(PizzasDatabase.ResourcePath);
        var finger = HintHand();

        var cutSceneObject = new SceneObject("PizzaIntroCutScene");
        // Kept inactive until the end of Build, so the component does not come to life before its
        // references are filled in. The component itself must exist early because Panel hooks the
        // choose button to it.
        cutSceneObject.SetActive(false);
        var cutScene = cutSceneObject.AddComponent<PizzaIntroCutScene>();
        var canvas = SceneArt.CameraCanvas("MenuCanvas", camera, CanvasOrder);
        canvas.SceneObject.AddComponent<GraphicRayCaster>();
        // Created before the grid and the card under the same canvas, which places it behind both
        // of them.
        var fader = new ImagePiece(RectPiece.Filling("Fader")).Build(canvas);
        fader.Color = Dim;
        fader.SceneObject.AddComponent<Button>();
        var grid = RectPiece.Filling("Grid").Build(canvas);
        var panelObject = new SceneObject("PanelController");
        // Inactive for the same reason as the cut scene: Grid hands this controller to the plates
        // and Panel fills its card fields before it is switched on.
        panelObject.SetActive(false);
        var panel = panelObject.AddComponent<IngridientPanelController>();
        var buttons = Grid(grid, database, panel, finger);
        Panel(canvas, panel, cutScene);
        panel._database = database;
        panel._grid = grid.SceneObject;
        panel._fader = fader.SceneObject;
        panelObject.SetActive(true);

        cutScene._mom = mum;
        cutScene._wobb = wobbo;
        cutScene._hippo = hippo;
        cutScene._positionWobboIn = PizzaHome.Point("PositionWobboIn", WobboIn);
        cutScene._positionHippoIn = PizzaHome.Point("PositionHippoIn", HippoIn);
        // The out points repeat the figures' starting places in the doorway, 0.4 apart, so leaving
        // ends where coming in began.
        cutScene._positionWobboOut = PizzaHome.Point("PositionWobboOut", PizzaHome.Outside);
        cutScene._positionHippoOut = PizzaHome.Point("PositionHippoOut", PizzaHome.Outside + new Vector3(0.4f, 0f, 0f));
        cutScene._positionMomOut = PizzaHome.Point("PositionMomOut", PizzaHome.Outside + new Vector3(1.2f, -0.6f, 0f));
        cutScene._pointMomsHandList = PizzaHome.Point("PointMomsHandList", MumsList);
        cutScene._timeWobboIn = 1.6f;
        cutScene._timeHippoIn = 2f;
        cutScene._panelController = panel;
        cutScene._door = door;
        cutScene._helpFinger = finger;
        // Plates 0, 9 and 4: the first of the upper row, the fourth of the lower row and the fifth
        // of the upper row. The list must be set before the finger's object is switched on in the
        // next step, and it needs at least ten plates.
        finger._listTargets = [buttons[0].Transform, buttons[Columns + 3].Transform, buttons[4].Transform];
        finger.SceneObject.SetActive(true);
        // Last, once the panel, door, points and finger are all in place.
        cutSceneObject.SetActive(true);
    }

    /// <summary>Twelve plates in two rows, each with its pizza's menu picture, in recipe id order.</summary>
    private static List<PizzaChoose> Grid(RectTransform grid, PizzasDatabase? database, IngridientPanelController panel, HelpFingerController finger)
    {
        var buttons = new List<PizzaChoose>();
        for (var id = 0; id < 2 * Columns; id++)
        {
            var column = id % Columns;
            var row = id / Columns;
            // Centres the columns on the canvas middle: column 0 lies at (0 - 2.5) * 290 = -725
            // and column 5 at 725. Row 0 sits at y 170 and row 1 at -150.
            var position = new Vector2((column - (Columns - 1) / 2f) * ButtonSpacing, 170f - row * 320f);
            var plate = new ImagePiece(new RectPiece("Pizza" + id) { Position = position, Size = new(ButtonSize, ButtonSize) }, Menu + "PizzaMenuPlate").Build(grid);
            plate.SceneObject.AddComponent<Button>();
            var picture = new ImagePiece(new RectPiece("Picture") { Size = new(ButtonSize * 0.84f, ButtonSize * 0.84f) }).Build(plate.RectTransform);
            // A null database skips the whole chain and leaves the sprite null.
            picture.Sprite = database?.FindPizza(id).GetPizzaRecipeSprite();
            picture.PreserveAspect = true;
            // The picture lies over the plate, so it must let the click through to the plate's
            // button.
            picture.RaycastTarget = false;
            var choose = plate.SceneObject.AddComponent<PizzaChoose>();
            choose._idPizza = id;
            choose._panelIngr = panel;
            choose._imgPizza = picture;
            choose._helpFinger = finger;
            buttons.Add(choose);
        }

        return buttons;
    }

    /// <summary>The card: the pizza's frame on the left, its name over the icon places on the right, the choose button below them.</summary>
    private static void Panel(RectTransform canvas, IngridientPanelController panel, PizzaIntroCutScene cutScene)
    {
        var root = RectPiece.Filling("PanelIngridients").Build(canvas);
        var card = new ImagePiece(new RectPiece("Card") { Position = new(0f, -20f), Size = new(1500f, 760f) }, Menu + "PizzaPanelCard").Build(root);
        // Spans x from -684 to -124 on the card, clear of the leftmost icon place, which begins at
        // -35.
        var frame = new RectPiece("Frame") { Position = new(-404f, 0f), Size = new(560f, 560f) }.Build(card.RectTransform);
        var picture = new ImagePiece(RectPiece.Filling("Picture")).Build(frame);
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        var name = new LabelPiece(new RectPiece("Name") { Position = new(290f, 290f), Size = new(760f, 90f) }, 64, Ink).Build(card.RectTransform);

        // The places join the controller's list in the order of IconPlaces, three above and then
        // two below, so an index in one matches the same index in the other.
        foreach (var at in IconPlaces)
        {
            var place = new ImagePiece(new RectPiece("Icon") { Position = at, Size = new(190f, 190f) }).Build(card.RectTransform);
            place.PreserveAspect = true;
            place.RaycastTarget = false;
            // The label is a child of its icon, so it moves and hides together with it.
            new LabelPiece(new RectPiece("Count") { Position = new(0f, -118f), Size = new(160f, 56f) }, 48, Ink).Build(place.RectTransform);
            panel._listImageIngridients.Add(place);
        }

        var choose = new ImagePiece(new RectPiece("ChooseButton") { Position = new(520f, -290f), Size = new(300f, 128f) }, Menu + "PizzaChooseButton").Build(card.RectTransform);
        choose.SceneObject.AddComponent<Vorn.Audio.ButtonClickSound>();
        choose.SceneObject.AddComponent<Button>().OnClick.AddPersistentListener(cutScene.PlayerChoosedPizza);

        panel._panelIngridients = root.SceneObject;
        panel._rect = frame;
        panel._img = picture;
        panel._text = name;
        panel._buttonChoosePizza = choose.RectTransform;
    }

    /// <summary>
    /// Returns the controller with its holder still inactive. The plates do not exist yet at this
    /// point, so Build supplies the targets later and switches the holder on.
    /// </summary>
    private static HelpFingerController HintHand()
    {
        var hand = FingerPrefab.Build();
        var holder = new SceneObject("HelpFinger");
        holder.SetActive(false);
        var controller = holder.AddComponent<HelpFingerController>();
        controller._fingerHelper = hand;
        controller._animStateName = nameof(Vorn_Tutorials.FingerAnimations.Tap);
        controller._isLoop = true;
        controller._showTimeOnEach = 1.6f;
        return controller;
    }
}
