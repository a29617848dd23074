/*
 * Builds the outfit bar's objects in code and wires them into an OutfitProgressManager, which runs
 * them afterwards. Build creates the manager, then the bar panel, the wallet panel and the coin,
 * and hands their references over. Panel nests track, fill and marker template, and returns the
 * mover that slides the bar between BarHidden and BarShown.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Morvek;
using Morvek.Recipes;
using OutfitChanger;

namespace Carousel_v2;

/// <summary>
/// The park interface's outfit bar on a canvas: the bar's panel at the top edge with its track, filling and pool
/// of coin markers, the wallet panel in the top-left corner with the ticket image the coins fly to, and the coin
/// that flies. Both panels wait above the screen until they slide in.
/// </summary>
public static class OutfitBarPiece
{
    public const string Art = "park/";

    /// <summary>
    /// Offsets from the canvas's top edge, where the panel is anchored: negative Y is below the
    /// edge and visible, positive Y is above it.
    /// </summary>
    public static readonly Vector2 BarShown = new(0f, -125f);
    public static readonly Vector2 BarHidden = new(0f, 150f);
    public static readonly Vector2 TrackSize = new(860f, 64f);

    public static OutfitProgressManager Build(RectTransform canvas)
    {
        var manager = new RectPiece("OutfitProgress").Build(canvas).SceneObject.AddComponent<OutfitProgressManager>();
        var panel = Panel(canvas, out var slider, out var steps);
        var wallet = WalletPanelPiece.Build(canvas, out var walletTickets, out var ticketImage, out _);
        var coin = new ImagePiece(new RectPiece("FlyingCoin") { Size = new(96f, 96f) }, "rewards/TicketCoin").Build(canvas);
        coin.RaycastTarget = false;
        // The manager's Init throws without _slider or _sliderStepsSetup, and no coin launches
        // without _imageTicket and _rectImageFly.
        manager._slider = slider;
        manager._sliderStepsSetup = steps;
        manager._panelSlider = panel;
        manager._panelTickets = wallet;
        manager._manager = walletTickets;
        manager._imageTicket = ticketImage;
        manager._rectImageFly = coin.RectTransform;
        coin.SceneObject.SetActive(false);
        return manager;
    }

    private static RectMover Panel(RectTransform canvas, out Slider slider, out SliderStepsSetup steps)
    {
        var panel = Sliced(new RectPiece("OutfitBar") { Anchor = new(0.5f, 1f), Position = BarHidden, Size = new(1000f, 200f) }, "ParkBarPanel", canvas);
        var track = Sliced(new RectPiece("Track") { Position = new(0f, -40f), Size = TrackSize }, "ParkBarTrack", panel.RectTransform);
        var fillArea = new RectPiece("FillArea") { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One }.Build(track.RectTransform);
        // With anchors stretched over the track, these offsets are insets: an 860 by 64 track
        // leaves 848 by 52 for the fill.
        fillArea.OffsetMin = new Vector2(6f, 6f);
        fillArea.OffsetMax = new Vector2(-6f, -6f);
        var fill = Sliced(RectPiece.Filling("Fill"), "ParkBarFill", fillArea);

        slider = track.SceneObject.AddComponent<Slider>();
        // Progress alone drives the bar, so the player must not be able to drag it.
        slider.Interactable = false;
        slider.Transition = SelectionTransition.None;
        slider.FillRect = fill.RectTransform;
        // The 0 to 1 range matches the normalized progress that the manager writes to the slider.
        slider.MinValue = 0f;
        slider.MaxValue = 1f;

        var template = new ImagePiece(new RectPiece("Marker") { Anchor = new(1f, 0.5f), Size = new(84f, 99f) }, Art + "ParkBarMarker").Build(track.RectTransform);
        template.RaycastTarget = false;
        // Puts the pivot about 12 units above the marker's bottom edge (0.12 of 99), so the marker
        // stands up from the track's middle line.
        template.RectTransform.Pivot = new Vector2(0.5f, 0.12f);
        var label = new LabelPiece(new RectPiece("Label") { Position = new(0f, 78f), Size = new(120f, 56f) }, 44, WalletPanelPiece.TextColor).Build(template.RectTransform);
        label.SceneObject.SetActive(false);
        template.SceneObject.SetActive(false);

        steps = track.SceneObject.AddComponent<SliderStepsSetup>();
        steps.slider = slider;
        steps._template = template.RectTransform;
        // Comes after slider and _template are assigned, so the pool is built with both in place.
        steps.UpdatePool();

        return SlideInMover.Add(panel.RectTransform, BarShown, BarHidden, 0.6f);
    }

    /// <summary>
    /// Slicing keeps the sprite's borders unstretched at any size, and with raycasts off the image
    /// doesn't catch touches.
    /// </summary>
    private static Image Sliced(RectPiece rect, string sprite, Transform parent)
    {
        var image = new ImagePiece(rect, Art + sprite).Build(parent);
        image.PreserveAspect = false;
        image.Type = ImageType.Sliced;
        image.RaycastTarget = false;
        return image;
    }
}
