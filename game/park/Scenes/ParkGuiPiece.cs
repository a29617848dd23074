using System.Numerics;
using Carousel_v2;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Morvek;
using Morvek.Recipes;
using Vorn;

namespace Park.Recipes;

/// <summary>
/// The park's interface on a canvas in front of the camera: the ticket area top left, the back and pause buttons,
/// the exit-ride button top right, the hold buttons in the bottom corners, the Go button and the outfit bar; the
/// rides' clock at the right and their speed dial bottom left, both hidden until a ride shows them.
/// </summary>
public static class ParkGuiPiece
{
    public const string Art = ParkStreetPiece.Art;
    public const int TicketIcons = 3;
    public const float CornerButton = 190f;
    public const float IconPopSeconds = 0.15f;
    public const string RopeRig = "DressUpRope";
    public const float RopeScale = 0.75f;

    /// <summary>From the cloud the rope hangs from down to the sign's middle, in world units at scale 1.</summary>
    public const float RopeSignDrop = 2.44f;
    public static readonly Vector2 TicketSize = new(150f, 86f);

    public static GUIManager Build(Camera camera, CameraFollowClamp follow, out OutfitProgressManager progress)
    {
        var canvas = SceneArt.CameraCanvas("ParkCanvas", camera, 60);
        canvas.SceneObject.AddComponent<GraphicRayCaster>();
        AnalogClockPiece.Build(canvas, new RectPiece("Clock") { Anchor = new(1f, 0.5f), Position = new(-190f, 60f), Size = new(230f, 230f) });
        var gui = new SceneObject("GUIManager");
        gui.SetActive(false);
        var manager = gui.AddComponent<GUIManager>();
        manager.mainCamera = follow;
        progress = OutfitBarPiece.Build(canvas);

        manager.backButton = Corner(canvas, "BackButton", "ParkBackButton", new(0f, 1f), new(120f, -120f)).SceneObject;
        manager.backButton.GetComponent<Button>()!.OnClick.AddPersistentListener(() => ParkController.Instance?.LoadMap());
        var pause = Corner(canvas, "PauseButton", "ParkPauseButton", new(1f, 1f), new(-120f, -120f));
        pause.SceneObject.AddComponent<PauseToggleButton>();
        pause.SceneObject.AddComponent<SetButtonAnchor>().padding = new Vector2(120f, 310f);
        manager.pauseButton = pause.SceneObject;
        manager.ButtonExitFromRide = Corner(canvas, "ExitRideButton", "ParkExitRideButton", new(1f, 1f), new(-120f, -120f)).SceneObject;
        manager.ButtonExitFromRide.GetComponent<Button>()!.OnClick.AddPersistentListener(() => ParkController.Instance?.ExitFromCarousel());

        ParkGaugesPiece.Gauge(canvas, new RectPiece("SpeedDial") { Anchor = new(0f, 0f), Position = new(210f, 130f), Size = new(320f, 180f) });

        var go = new ImagePiece(new RectPiece("GoButton") { Anchor = new(1f, 0f), Position = new(-210f, 210f), Size = new(300f, 300f) }, Art + "ParkGoButton").Build(canvas);
        manager.btnGo = go.SceneObject.AddComponent<LongClickButton>();
        go.Transform.LocalScale = Vector3.Zero;
        go.SceneObject.SetActive(false);

        var ctrl = new RectPiece("CtrlHolder") { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One }.Build(canvas);
        manager.CtrlHolder = ctrl.SceneObject;
        manager.btnLeft = Hold(ctrl, "LeftButton", new(0f, 0f), new(170f, 170f), -1f, () => ParkController.Instance?.MoveLeft());
        manager.btnRight = Hold(ctrl, "RightButton", new(1f, 0f), new(-170f, 170f), 1f, () => ParkController.Instance?.MoveRight());

        var tickets = new RectPiece("TicketsHolder") { Anchor = new(0f, 1f), Position = new(420f, -110f), Size = new(TicketIcons * 170f, 110f) }.Build(canvas);
        manager.ticketsHolder = tickets.SceneObject;
        manager.ticekts = new GUIManager.Ticket[TicketIcons];
        var holder = new PicturePiece(Art + "ParkTicketIcon") { Order = 200, Scale = 0.8f, SortingLayer = "interface", Name = "DraggedTicket" }.Build();
        holder.SceneObject.SetActive(false);
        for (var i = 0; i < TicketIcons; i++)
        {
            var icon = new ImagePiece(new RectPiece("Ticket" + i) { Position = new((i - 1) * 170f, 0f), Size = TicketSize }, Art + "ParkTicketIcon").Build(tickets);
            icon.SceneObject.AddComponent<Button>().Transition = SelectionTransition.None;
            var drag = icon.SceneObject.AddComponent<DragnDropTicket>();
            drag._dragTicketHolder = holder.Transform;
            manager.ticekts[i] = new GUIManager.Ticket { ticket = icon.Transform };
        }

        gui.SetActive(true);
        return manager;
    }

    /// <summary>A holder for a row of icons, kept hidden until <see cref="PopInIcons"/> has set it up.</summary>
    public static Transform IconRow(Transform parent)
    {
        var row = new SceneObject("RideIcons");
        row.SetActive(false);
        row.Transform.SetParent(parent, false);
        return row.Transform;
    }

    /// <summary>The ride buttons pop in one by one whenever the row is shown.</summary>
    public static IconsActivator PopInIcons(Transform row)
    {
        var icons = row.SceneObject.AddComponent<IconsActivator>();
        icons._scaleTime = IconPopSeconds;
        for (var i = 0; i < row.ChildCount; i++)
            icons._listIconDatas.Add(row.GetChild(i));
        row.SceneObject.SetActive(true);
        return icons;
    }

    /// <summary>
    /// The dress-up button: a round sign hanging on a rope from a little cloud, dropping in on its rope whenever the
    /// buttons are shown; the sign's middle is the button, so it squashes and takes taps where it hangs.
    /// </summary>
    public static Button DressUpRope(Transform parent, Vector3 at, float radius)
    {
        var holder = new SceneObject("DressUpButton");
        holder.SetActive(false);
        holder.Transform.SetParent(parent, false);
        holder.Transform.LocalPosition = at;
        var rig = new FigurePiece(RopeRig) { At = new(0f, RopeSignDrop * RopeScale, 0f), Scale = RopeScale, Order = 40, Name = "Rope" }.Build(holder.Transform);
        rig.SceneObject.AddComponent<ButtonOnRope>()._skeleton = rig;
        holder.AddComponent<CircleCollider>().Radius = radius;
        holder.AddComponent<PressSquash>();
        var button = holder.AddComponent<Button>();
        holder.SetActive(true);
        return button;
    }

    private static Image Corner(RectTransform canvas, string name, string sprite, Vector2 anchor, Vector2 at)
    {
        var image = new ImagePiece(new RectPiece(name) { Anchor = anchor, Position = at, Size = new(CornerButton, CornerButton) }, Art + sprite).Build(canvas);
        image.SceneObject.AddComponent<Button>();
        return image;
    }

    /// <summary>A hold button: the family walks while it is held and stops when it is let go.</summary>
    private static LongClickButton Hold(RectTransform parent, string name, Vector2 anchor, Vector2 at, float facing, Action held)
    {
        var image = new ImagePiece(new RectPiece(name) { Anchor = anchor, Position = at, Size = new(220f, 220f) }, Art + "ParkArrowButton").Build(parent);
        image.Transform.LocalScale = new Vector3(facing, 1f, 1f);
        var button = image.SceneObject.AddComponent<LongClickButton>();
        button.onLongClick.AddPersistentListener(held);
        button.onLongClickEnd.AddPersistentListener(() => ParkController.Instance?.StopPlayersMove());
        return button;
    }
}
