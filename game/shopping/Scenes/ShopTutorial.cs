using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Skeletons;
using Tutorial;

namespace Morvek.Recipes;

/// <summary>
/// The first game's tutorial in a shop: the dark sheet over the whole screen, the hand, the two stages with the
/// spots their masks cut (round over the trolley with a sunny ring, the card's shape over the open view), and on the
/// tutorial shelf the sock the boy grabs first.
/// </summary>
internal static class ShopTutorial
{
    public const string Art = "shops/tutorial/";
    public const string HandSkeleton = "skeletons/Hands";
    public const string GoodName = "TutorialSock";

    /// <summary>Where the sock stands on the tutorial shelf, right of its sign, within the boy's reach as shopping starts.</summary>
    public static readonly Vector3 GoodPlace = new(1.9f, -1.95f, 0f);

    /// <summary>The hand taps the trolley's middle, just above its rim.</summary>
    public static readonly Vector3 HandOnTrolley = new(0.2f, 0.4f, 0f);

    private static readonly Vector3 SheetSize = new(26f, 16f, 1f);

    public static void Build(PlaygroundController controller)
    {
        var trolley = controller.ShoppingGame!.GetComponentInChildren<TrolleyController>(true)
            ?? throw new InvalidOperationException("ShopTutorial.Build | no trolley in the shop");
        var holder = new SceneObject("TutorialManager");
        holder.SetActive(false);
        var manager = holder.AddComponent<TutorialManager>();
        manager.initController = controller;
        manager.blocker = Sheet(manager);
        manager.skeletonAnimation = HandTemplate(holder.Transform);
        var stages = new SceneObject("TutorialElements", holder.Transform);
        manager.holderElements = stages;
        manager.listElements.Add(TrolleyStage(stages.Transform, trolley));
        manager.listElements.Add(ViewStage(stages.Transform, trolley));
        var boy = holder.AddComponent<AddTutorialItemToWobbo>();
        boy.tutorialManager = manager;
        boy.wobbo = controller.wobbo;
        boy.tutorialItem = Sock(controller.shelfTutorial!.Transform);
        holder.SetActive(true);
    }

    /// <summary>The sock on its own place on the tutorial shelf, a good like any other but for its shelf.</summary>
    private static Goods Sock(Transform shelf)
    {
        var place = new SceneObject("TutorialPlace", shelf);
        place.Transform.LocalPosition = GoodPlace;
        var sock = EngineObject.Instantiate(GoodsTemplate.Load(), place.Transform);
        sock.spriteRenderer!.Sprite = Engine.Assets.Content.Load<Sprite>("art/" + Art + GoodName);
        return sock;
    }

    private static SpriteRenderer Sheet(TutorialManager manager)
    {
        var sheet = new PicturePiece(Art + "TutorialBlocker") { SortingLayer = manager.NameOfSortingLayer, Order = manager.BlockerSortingOrder, Name = manager.NameOfInstanceBlocker }.Build();
        sheet.Transform.LocalScale = SheetSize;
        sheet.MaskInteraction = MaskInteraction.VisibleOutsideMask;
        sheet.Color = new Color(1f, 1f, 1f, 0f);
        sheet.Enabled = false;
        return sheet;
    }

    /// <summary>The hand rig, kept switched off; the manager makes the one hand from it.</summary>
    private static SceneObject HandTemplate(Transform parent)
    {
        var template = new SceneObject("TutorialHandTemplate", parent);
        template.SetActive(false);
        var hand = template.AddComponent<SkeletonAnimator>();
        hand.Data = SkeletonAssets.LoadData(HandSkeleton);
        hand.StartAnimation = nameof(TutorialElement.Hands_SkeletonData.Idle);
        hand.Timing = SkeletonUpdateTiming.Manual;
        template.AddComponent<SkeletonRenderer>();
        return template;
    }

    private static ClickOnTrolley TrolleyStage(Transform parent, TrolleyController trolley)
    {
        var stage = new SceneObject("ClickOnTrolley", parent);
        stage.Transform.Position = trolley.Transform.Position + new Vector3(0.2f, 0.6f, 0f);
        Mask(stage.Transform, "TutorialSpot");
        new PicturePiece(Art + "TutorialRing") { SortingLayer = TrolleyController.ViewLayer, Order = 21112, Name = "Ring" }.Build(stage.Transform);
        var click = stage.AddComponent<ClickOnTrolley>();
        click.nameElement = "ClickOnTrolley";
        click.controller = trolley;
        click.offsetFingerPosition = HandOnTrolley - new Vector3(0.2f, 0.6f, 0f);
        return click;
    }

    private static ClickOnWrongItem ViewStage(Transform parent, TrolleyController trolley)
    {
        var stage = new SceneObject("ClickOnWrongItem", parent);
        stage.Transform.Position = trolley.trolleyUIBackground!.Transform.Position;
        Mask(stage.Transform, "TutorialSpotCard");
        var click = stage.AddComponent<ClickOnWrongItem>();
        click.nameElement = "ClickOnWrongItem";
        click.trolley = trolley;
        click.startScale = new Vector3(0.9f, 0.9f, 1f);
        return click;
    }

    private static void Mask(Transform stage, string shape)
    {
        var mask = new SceneObject("Spot", stage).AddComponent<SpriteMask>();
        mask.Sprite = Engine.Assets.Content.Load<Sprite>("art/" + Art + shape);
    }
}
