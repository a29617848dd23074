/*
 * Builds the shop's on-screen controls and hands them to one PlaygroundController, which is the
 * only link between these objects and the game. Build makes each control through a helper or a
 * PicturePiece and stores the returned object, transform or renderer in a controller field. The
 * pictures made here share ShopScene.InterfaceLayer, so their Order numbers alone stack them: list
 * sheet 5, buttons and track 20, marker 21, full sign 40, white-out 90. Nothing is kept in this
 * static class, so a second call would build a second set and overwrite the controller's
 * references.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Vorn;
using Vorn.SceneManagement;

namespace Morvek.Recipes;

/// <summary>
/// The run's controls over the shop: the speed buttons in the bottom-right corner, the go-to-checkout button
/// waiting past the right edge, the way to the checkout in the top-right corner, the trolley-full sign, the dark
/// sheet behind Mum's list, the white-out, and the final buttons.
/// </summary>
internal static class ShopControls
{
    public const float ButtonRadius = 0.8f;
    /// <summary>
    /// The two speed buttons' centres lie 2.2 apart; with a radius of 0.8 each, 0.6 stays free
    /// between them, so raising ButtonRadius above 1.1 would make them overlap.
    /// </summary>
    public static readonly Vector3 SpeedDownAt = new(5.4f, -4.05f, 0f);
    public static readonly Vector3 SpeedUpAt = new(7.6f, -4.05f, 0f);

    /// <summary>Just past the right edge; the button slides in by <see cref="PlaygroundController.CheckoutButtonShown"/>.</summary>
    public static readonly Vector3 CheckoutButtonAt = new(SceneArt.DesignHalfWidth + 1f, -2.55f, 0f);
    /// <summary>
    /// Both final buttons stand at this one point, so only one of them should be showing at a time.
    /// </summary>
    public static readonly Vector3 FinalButtonAt = new(0f, 0.6f, 0f);
    private static readonly Vector3 ScaleAt = new(4.75f, 4.35f, 0f);
    /// <summary>
    /// Scales the track and marker together: a marker step of 1 in local units shows as 0.3 in the
    /// scene.
    /// </summary>
    private const float ScaleSize = 0.3f;

    public static void Build(PlaygroundController controller)
    {
        controller.speedDownButton = SpeedButton("SpeedDownButton", SpeedDownAt, ButtonController.Button.SpeedDown);
        controller.speedUpButton = SpeedButton("SpeedUpButton", SpeedUpAt, ButtonController.Button.SpeedUp);
        controller.GoToCheckOutbutton = CheckoutButton();
        ProgressScale(controller);
        var full = new PicturePiece("shops/TrolleyFull") { At = ShopFamily.TrolleyAt + new Vector3(0f, 2.3f, 0f), Order = 40, SortingLayer = ShopScene.InterfaceLayer, Name = "FullGUI" }.Build();
        controller.fullGui = full.Transform;
        controller.faderForLists = new PicturePiece("shops/ListFader") { Order = 5, SortingLayer = ShopScene.InterfaceLayer, Name = "FaderForLists" }.Build();
        controller.faderUI = new PicturePiece("shops/WhiteOut") { Order = 90, SortingLayer = ShopScene.InterfaceLayer, Name = "FaderUI" }.Build();
        // Starts fully transparent but already white, so raising alpha alone brings the white-out
        // in.
        controller.faderUI.Color = new Color(1f, 1f, 1f, 0f);
        controller.finalGui = FinalButtons();
    }

    /// <summary>
    /// The name serves twice, as the object's name and as the picture's name under "shops/", so
    /// renaming a button also needs a picture of that name.
    /// </summary>
    private static SceneObject SpeedButton(string name, Vector3 at, ButtonController.Button type)
    {
        var holder = new SceneObject(name);
        holder.Transform.LocalPosition = at;
        new ButtonPiece(new PicturePiece("shops/" + name) { Order = 20, SortingLayer = ShopScene.InterfaceLayer, Name = "Face" }, ButtonRadius) { ClickSound = false }.Around(holder);
        SceneArt.KeepToCorner(holder, Alignment.hAlignment.right, Alignment.vAlignment.bottom);
        holder.AddComponent<ButtonController>().type = type;
        return holder;
    }

    /// <summary>
    /// Returns the button and not its edge holder. The holder is what KeepToCorner ties to the
    /// screen edge, while the button starts at local zero under it and can slide without disturbing
    /// that tie.
    /// </summary>
    private static Transform CheckoutButton()
    {
        var edge = new SceneObject("GoToCheckOutEdge");
        edge.Transform.LocalPosition = CheckoutButtonAt;
        SceneArt.KeepToCorner(edge, Alignment.hAlignment.right, Alignment.vAlignment.center);
        var button = new SceneObject("GoToCheckOutButton", edge.Transform);
        new ButtonPiece(new PicturePiece("shops/CheckoutButton") { Order = 20, SortingLayer = ShopScene.InterfaceLayer, Name = "Face" }, ButtonRadius) { ClickSound = false }.Around(button);
        button.AddComponent<SpriteAnimator>().Controller = Content.Load<AnimationController>("animations/ButtonPulse");
        button.AddComponent<ButtonController>().type = ButtonController.Button.GoToCheckOut;
        // Starts unclickable while it waits off screen. The lookup relies on Around having put a
        // Button on this object; without one, this line throws.
        button.GetComponent<Engine.UI.Button>()!.Interactable = false;
        return button.Transform;
    }

    private static void ProgressScale(PlaygroundController controller)
    {
        var holder = new SceneObject("ScaleUI");
        holder.Transform.LocalPosition = ScaleAt;
        holder.Transform.LocalScale = new Vector3(ScaleSize, ScaleSize, 1f);
        SceneArt.KeepToCorner(holder, Alignment.hAlignment.right, Alignment.vAlignment.top);
        // The pulse near the end swells the track's "Face", with the marker on it.
        var face = new SceneObject("Face", holder.Transform);
        new PicturePiece("shops/ScaleTrack") { Order = 20, SortingLayer = ShopScene.InterfaceLayer, Name = "Track" }.Build(face.Transform);
        // The marker is a child of the face, like the track, so its position is measured along the
        // track and is unaffected by where the corner puts the holder.
        var marker = new PicturePiece("shops/ScaleMarker") { Order = 21, SortingLayer = ShopScene.InterfaceLayer, Name = "ScaleHippo" }.Build(face.Transform);
        var animator = holder.AddComponent<SpriteAnimator>();
        animator.Controller = Content.Load<AnimationController>("animations/ButtonPulse");
        controller.scaleUIObject = holder;
        controller.scaleHippo = marker.Transform;
        controller.GameScaleAnimator = animator;
    }

    /// <summary>Home after the very first game, the park after every later one; built active so the choice is made at once.</summary>
    private static SceneObject FinalButtons()
    {
        var group = new SceneObject("FinalGUI");
        var home = ErrandMapButton.Build(false, ShopScene.InterfaceLayer);
        home.Name = "ButtonHome";
        home.Transform.SetParent(group.Transform, false);
        home.Transform.LocalPosition = FinalButtonAt;
        // The home button comes with an Alignment that would tie it to a screen edge; it is
        // removed at once so the button stays at FinalButtonAt.
        EngineObject.DestroyNow(home.GetComponent<Alignment>());
        var rides = new SceneObject("ButtonRides", group.Transform);
        rides.Transform.LocalPosition = FinalButtonAt;
        new ButtonPiece(new PicturePiece("shops/RidesButton") { Order = 20, SortingLayer = ShopScene.InterfaceLayer, Name = "Face", Scale = 1.1f }, ErrandMapButton.Radius).Around(rides);
        rides.AddComponent<SpriteAnimator>().Controller = Content.Load<AnimationController>("animations/ButtonPulse");
        rides.AddComponent<GoToSceneButton>().target = Scenes.Carousels_v2;
        var check = group.AddComponent<CheckFirstGame>();
        check.ButtonHome = home;
        check.ButtonRides = rides;
        return group;
    }
}
