/*
 * Builds the scene in code: backdrop first, then the demo component, its figures, the canvas
 * gauges and the hold button. Build hands all of these to ParkFoundationsDemo, which runs the
 * scene afterwards through its fields and the listeners attached here. Figure puts together one
 * character from a row of the table and appends to the demo's lists, which are matched by
 * position, so the rows must be added in order.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Morvek;
using Morvek.Recipes;
using Ostrel;
using Vorn;

namespace Carousel_v2;

/// <summary>
/// Developer scene of the park's foundations on a sunny hill: Wobbo, Hippo, Dad and a crowd figure idle, stroll,
/// laugh, talk and turn round (tap one to make it laugh), the clock runs, and holding the heart button rides:
/// the speed needle swings up, the outfit bar fills and its coins fly into the tickets wallet.
/// </summary>
public sealed class ParkFoundationsScene : ISceneRecipe
{
    public const string SceneName = "ParkFoundations";

    public const float ButtonRadius = 0.8f;

    /// <summary>Where the figures' feet stand on the hill.</summary>
    public const float Ground = -2.8f;

    public static readonly Vector3 HoldButtonPosition = new(0f, -3.9f, 0f);

    /// <summary>The figures: rig, looks, scale, height in world units, who, moods, the line it says, and the two places it strolls between.</summary>
    private static readonly ParkDemoFigure[] Figures =
    [
        new("family", ["Wobbo"], 0.62f, 2.4f, Player.Wobbo, new() { idle = "Idle_2_Pupil", move = "Walk2", joy = "Happy", jump = "Jump", sit = "idel sidya", talk = "Talk" }, "wb-1", -6.6f, -4.4f),
        new("family", ["Hippo"], 0.6f, 2.3f, Player.Hippo, new() { idle = "Idle_1_Pupil", move = "Walk", joy = "Happy", jump = "Jump", sit = "idel sidya", talk = "boltaet_Pupil" }, "uv-hp-96", -2.9f, -1.2f),
        new("family", ["HippoPapa"], 0.74f, 2.45f, Player.Batya, new() { idle = "Idle1", move = "Walk", joy = "Happy_1", jump = "Jump2", sit = "idel sidya", talk = "Talk" }, "dh-5", 1.6f, 3.4f),
        new("animal", ["DogMama"], 0.66f, 2.2f, Player.Other, new() { idle = "Idle_1", move = "walk", joy = "joy1", jump = "Jump", sit = "idel sidya", talk = "Talk" }, string.Empty, 6.4f, 4.8f),
    ];

    public string Name => SceneName;

    public int BuildIndex => -1;

    public void Build(Scene scene)
    {
        var camera = SceneArt.Camera(Color.FromBytes(0xC9, 0xEE, 0xFF));
        new PicturePiece("menu/MenuSun") { At = new(-6.9f, 2.1f, 0f), Order = 1, Scale = 0.5f }.Build();
        SceneArt.Cloud(new Vector3(4.2f, 3.2f, 0f), 0.55f);
        new PicturePiece("menu/MenuHillBack") { At = new(0f, -5.0f, 0f), Order = 3 }.Build();
        new PicturePiece("menu/MenuHillFront") { At = new(0f, -5.6f, 0f), Order = 5 }.Build();

        var demo = new SceneObject("ParkFoundationsDemo").AddComponent<ParkFoundationsDemo>();
        for (var i = 0; i < Figures.Length; i++)
            Figure(demo, Figures[i], i);

        var canvas = SceneArt.CameraCanvas("ParkCanvas", camera, 40);
        // The demo checks these four fields for null before use, so a gauge left out here drops
        // its part of the scene without an error.
        demo.progress = OutfitBarPiece.Build(canvas);
        demo.timer = AnalogClockPiece.Build(canvas, new RectPiece("Clock") { Anchor = new(1f, 1f), Position = new(-150f, -150f), Size = new(220f, 220f) });
        demo.gauge = ParkGaugesPiece.Gauge(canvas, new RectPiece("Gauge") { Anchor = new(0f, 0f), Position = new(210f, 130f), Size = new(320f, 180f) });
        demo.colorBar = ParkGaugesPiece.ColorBar(canvas, new RectPiece("ColorBar") { Anchor = new(1f, 0f), Position = new(-250f, 80f), Size = new(380f, 62f) });
        new SceneObject("Windows").AddComponent<WindowManager>();
        new SceneObject("TicketDrag").AddComponent<TicketDragManager>();

        var hold = new PicturePiece("toolkit/ToolkitHoldButton") { At = HoldButtonPosition, Order = 20, Name = "HoldButton" }.Build();
        hold.SceneObject.AddComponent<CircleCollider>().Radius = ButtonRadius;
        hold.SceneObject.AddComponent<PressSquash>().clickSound = false;
        var button = hold.SceneObject.AddComponent<LongClickButton>();
        // Start sets the holding flag and shows the bar, the middle call feeds it the frame's
        // time, and end clears the flag. The needle has no listener: the demo's OnUpdate moves it
        // by that flag.
        button.onLongClickStart.AddPersistentListener(demo.HoldStart);
        button.onLongClick.AddPersistentListener(demo.Holding);
        button.onLongClickEnd.AddPersistentListener(demo.HoldEnd);
    }

    private static void Figure(ParkFoundationsDemo demo, ParkDemoFigure figure, int index)
    {
        var at = new Vector3(figure.Home, Ground, 0f);
        // Orders 10 to 13 give each figure its own depth, over the front hill's 5 and under the
        // button's 20 and the head tickets' 30.
        var animator = new FigurePiece(figure.Rig) { Skins = figure.Skins, At = at, Scale = figure.Scale, Order = 10 + index, Name = figure.Who.ToString() }.Build();
        var obj = animator.SceneObject;
        var box = obj.AddComponent<BoxCollider>();
        // The object's scale multiplies the collider, so world sizes are divided by it first:
        // Wobbo's height of 2.4 at scale 0.62 becomes about 3.87 locally. The offset of half the
        // height puts the foot of the box at the figure's feet.
        box.Size = new Vector2(1.6f, figure.Height) / figure.Scale;
        box.Offset = new Vector2(0f, figure.Height / 2f) / figure.Scale;
        obj.AddComponent<SortingLayerChangerSkeleton>();

        // Sits 0.25 world units above the figure's height and keeps a world scale of 0.7 on every
        // figure, again by dividing by the scale. Character.Face turns a child along only when
        // there is exactly one, so giving the figure another child changes how the ticket is
        // turned.
        var ticket = new PicturePiece(OutfitBarPiece.Art + "ParkHeadTicket") { At = new(0f, (figure.Height + 0.25f) / figure.Scale, 0f), Scale = 0.7f / figure.Scale, Order = 30, Name = "HeadTicket" }.Build(obj.Transform);
        // Added after the collider and the layer changer, because its OnCreate looks both up on
        // this object.
        var character = obj.AddComponent<Character>();
        character.Name = figure.Who;
        character.animations = figure.Moods;
        character.ticket = ticket;
        // The last two figures stand on the right of the hill, so they start facing left, towards
        // the others.
        character.flipX = index >= 2;
        obj.AddComponent<Button>().OnClick.AddPersistentListener(() => demo.Touched(character));

        // Figure i owns line i and spots 2i and 2i + 1, so figure 2 strolls between spots 4 and 5.
        // Each figure must add one line and two spots, even when the line is empty; an empty line
        // makes it jump where it would talk.
        demo.figures.Add(character);
        demo.lines.Add(figure.Line);
        demo.spots.Add(Spot(figure.Home));
        demo.spots.Add(Spot(figure.Away));
    }

    private static Transform Spot(float x)
    {
        var spot = new SceneObject("Spot");
        // A walk tweens the whole position, not just x, so a spot off ground height would lift the
        // figure from the hill or sink it.
        spot.Transform.LocalPosition = new Vector3(x, Ground, 0f);
        return spot.Transform;
    }
}
