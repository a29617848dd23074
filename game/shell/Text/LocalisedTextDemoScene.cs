/*
 * Builds the scene in code: a camera with a two-key path, background pictures, a text canvas and a
 * separate canvas for the frame counter. Objects are switched off while their components are added
 * and set, then switched on, so start and enable callbacks find their values in place. The text
 * canvas stays off until LanguageTour sees that localisation is ready and shows it. Board and Line
 * make the shared panels and labels, while Style serves the title, whose label is a CurvedText
 * added by hand.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Text;
using Engine.UI;
using UI;

namespace Morvek.Recipes;

/// <summary>
/// A developer scene of the localised labels: the town's name bent over a rainbow, a shop header split on two lines,
/// a countdown and the frame counter, shown in English and then in Russian, while the camera glides down onto the hills.
/// </summary>
public sealed class LocalisedTextDemoScene : ISceneRecipe
{
    public const string SceneName = "LocalisedTexts";

    public const string TitleKey = "textdemo_title";
    public const string HeaderKey = "textdemo_header";
    public const string CountdownKey = "textdemo_countdown";

    /// <summary>The countdown starts at an hour and a half.</summary>
    public const float CountdownMinutes = 90f;

    /// <summary>The title runs on this circle about the middle of the rainbow's feet, just outside its outer band.</summary>
    public const float TitleRadius = 500f;

    /// <summary>
    /// The arch's size and place also decide where the title goes, so changing them moves the title
    /// too.
    /// </summary>
    private const float ArchWidth = 1060f;
    private const float ArchHeight = 510f;
    private const float ArchFeetAboveBottom = 60f;

    private static readonly Vector2 ArchAt = new(0f, 30f);
    private static readonly Color Sky = Color.FromBytes(0xC9, 0xEE, 0xFF);
    private static readonly Color Plum = Color.FromBytes(0x3B, 0x2A, 0x4A);
    private static readonly Color Coral = Color.FromBytes(0xD9, 0x4C, 0x3D);
    private static readonly Color Blue = Color.FromBytes(0x3F, 0x86, 0xBF);

    public string Name => SceneName;

    public int BuildIndex => -1;

    public void Build(Scene scene)
    {
        var camera = GlidingCamera();
        new PicturePiece("menu/MenuSun") { At = new(-7.3f, 3.9f, 0f), Order = 1, Scale = 0.8f }.Build();
        SceneArt.Cloud(new Vector3(4.9f, 3.6f, 0f), 0.6f);
        new PicturePiece("menu/MenuHillBack") { At = new(0f, -5.2f, 0f), Order = 3 }.Build();
        new PicturePiece("menu/MenuHillFront") { At = new(0f, -5.2f, 0f), Order = 5 }.Build();

        var canvas = SceneArt.CameraCanvas("TextCanvas", camera, 10);
        // The header reads its text as it is enabled, so the canvas must stay hidden until a text
        // table is in.
        canvas.SceneObject.SetActive(false);
        new ImagePiece(new RectPiece("Arch") { Position = ArchAt, Size = new(ArchWidth, ArchHeight) }, "textdemo/TextArch").Build(canvas).RaycastTarget = false;
        Title(canvas);
        Header(canvas);
        Countdown(canvas);
        FrameCounter();
        // The tour sits on an object of its own because it has to update while the canvas is still
        // off.
        new SceneObject("LanguageTour").AddComponent<LanguageTour>().shownWhenReady = [canvas.SceneObject];
    }

    /// <summary>Two camera keys run as one path: from high and wide down onto the hills.</summary>
    private static Camera GlidingCamera()
    {
        var obj = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        // Kept off until the keys are in the list, since CameraPathStarter runs the path as it
        // starts.
        obj.SetActive(false);
        obj.Transform.Position = new Vector3(0f, 2f, -10f);
        var camera = obj.AddComponent<Camera>();
        camera.BackgroundColor = Sky;
        camera.OrthographicSize = 6.2f;
        obj.AddComponent<CameraOrthoSizer>().orthoSizeIncreased = 2f;
        var glide = obj.AddComponent<CameraMoveController>();
        // The second key begins where the first ends, at height 0.6 and size 5.4, so the view does
        // not jump between them. The first key likewise begins at the position and size given to
        // the camera above.
        glide._listMoveDatas =
        [
            new() { StartPosition = new(0f, 2f, -10f), EndPosition = new(0f, 0.6f, -10f), StartOrthoSize = 6.2f, EndOrthoSize = 5.4f },
            new() { StartPosition = new(0f, 0.6f, -10f), EndPosition = new(0f, 0f, -10f), StartOrthoSize = 5.4f, EndOrthoSize = 5f },
        ];
        // It finds the move controller with GetComponent, so both must be on this object.
        obj.AddComponent<CameraPathStarter>();
        obj.SetActive(true);
        return camera;
    }

    /// <summary>The title's middle sits on the circle straight above the rainbow's feet and bends over the bands.</summary>
    private static void Title(RectTransform canvas)
    {
        // The feet lie at 30 - 255 + 60 = -165, which puts the title's middle at -165 + 500 = 335,
        // 50 above the arch picture's top edge at 285.
        var feet = ArchAt.Y - ArchHeight / 2f + ArchFeetAboveBottom;
        var rect = new RectPiece("Title") { Position = new(0f, feet + TitleRadius), Size = new(1200f, 140f) }.Build(canvas);
        rect.SceneObject.SetActive(false);
        var title = rect.SceneObject.AddComponent<CurvedText>();
        Style(title, 104, Coral);
        title.FontStyle = FontStyle.Bold;
        title.IsRotateDown = true;
        // Radius 5 times scale 100 gives the 500 units of TitleRadius. CurvedText places the
        // circle's centre that far below the label, on the feet line, so the radius and the
        // label's position must change together.
        title.radius = TitleRadius / 100f;
        title.scaleFactor = 100f;
        var shop = rect.SceneObject.AddComponent<Vorn.Localization.LocalizationShop>();
        shop.text_key = TitleKey;
        title.Text = "Wobbo Town";
        rect.SceneObject.SetActive(true);
    }

    private static void Header(RectTransform canvas)
    {
        // Anchored to the bottom-left corner, so the offsets are positive; the countdown board
        // uses the bottom-right corner and a negative x.
        var board = Board(canvas, "HeaderBoard", new(0f, 0f), new(360f, 170f), new(600f, 250f));
        var top = Line(board, "HeaderTop", new(0f, 40f), 64, Blue);
        var bottom = Line(board, "HeaderBottom", new(0f, -44f), 64, Blue);
        // Added while the canvas is hidden, so the key and both labels are set before HeaderText
        // first refreshes.
        var header = board.SceneObject.AddComponent<HeaderText>();
        header._key = HeaderKey;
        header._top = top;
        header._bot = bottom;
    }

    private static void Countdown(RectTransform canvas)
    {
        var board = Board(canvas, "CountdownBoard", new(1f, 0f), new(-340f, 170f), new(600f, 250f));
        board.SceneObject.SetActive(false);
        var caption = Line(board, "CountdownCaption", new(0f, 44f), 48, Plum);
        var format = caption.SceneObject.AddComponent<LocalizationStringFormat>();
        format._key = CountdownKey;
        format._insertString = "{0}:";
        var clock = Line(board, "Countdown", new(0f, -40f), 80, Coral);
        clock.FontStyle = FontStyle.Bold;
        var countdown = clock.SceneObject.AddComponent<CountdownText>();
        // Must be set before the clock is enabled, because CountdownText works out its end time
        // then. The canvas is still hidden here, so the hour and a half runs from when the texts
        // appear, not from the build.
        countdown.timeSpanMinutes = CountdownMinutes;
        board.SceneObject.SetActive(true);
    }

    /// <summary>Its own overlay canvas in the top-right corner, as the counter stays when the scene changes.</summary>
    private static void FrameCounter()
    {
        // Not a child of the text canvas, so it does not wait for localisation to show.
        var obj = new SceneObject("FrameCounter");
        obj.SetActive(false);
        obj.AddComponent<RectTransform>();
        obj.AddComponent<Canvas>().SortingOrder = 50;
        SceneArt.ScaleToScreen(obj);
        var pill = Board(obj.Transform, "CounterPill", new(1f, 1f), new(-150f, -80f), new(240f, 110f));
        var digits = Line(pill, "Frames", new(-30f, 0f), 48, Plum);
        // A fixed text with no key, so it stays the same when the language switches.
        Line(pill, "Unit", new(58f, -4f), 30, Blue).Text = "FPS";
        obj.AddComponent<DebugFPSCounter>();
        obj.AddComponent<DebugFPSCounterGUI>().fpsLabel = digits;
        obj.SetActive(true);
    }

    /// <summary>
    /// The picture is sliced and free of its own proportions, so one image serves boards of 600 by
    /// 250 and the pill of 240 by 110.
    /// </summary>
    private static RectTransform Board(Transform parent, string name, Vector2 anchor, Vector2 at, Vector2 size)
    {
        var board = new ImagePiece(new RectPiece(name) { Anchor = anchor, Position = at, Size = size }, "textdemo/TextBoard").Build(parent);
        board.Type = ImageType.Sliced;
        board.PreserveAspect = false;
        board.RaycastTarget = false;
        return board.RectTransform;
    }

    /// <summary>
    /// The box height follows the font size, 64 giving 89.6, while the width stays 560 and so fits
    /// inside the 600 boards.
    /// </summary>
    private static Label Line(RectTransform parent, string name, Vector2 at, int size, Color color) =>
        new LabelPiece(new RectPiece(name) { Position = at, Size = new(560f, size * 1.4f) }, size, color).Build(parent);

    private static void Style(Label label, int size, Color color)
    {
        label.FontSize = size;
        label.Color = color;
        label.Alignment = BoxAlignment.MiddleCenter;
        // Lets a long translation run past the 1200 width on one line instead of wrapping, as a
        // second line would lie on a different arc.
        label.HorizontalOverflow = HorizontalOverflow.Overflow;
        label.RaycastTarget = false;
    }
}
