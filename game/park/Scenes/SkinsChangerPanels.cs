/*
 * Builds the dress-up room's UI in code and wires it together. Build makes one overlay canvas for
 * the back button, wallet, sliding panels and coins, and a second canvas tied to the camera for
 * the character buttons. Pieces made early are handed on through out parameters: the wallet's coin
 * becomes the start of the coin flight, and the tab buttons and item buttons end up in
 * SkinButtonPool. The character buttons go straight into the given choice, while the panel movers
 * and the scroller come back in Result for the caller to attach.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Engine.Skeletons;
using Engine.Text;
using Engine.UI;
using Morvek;
using Morvek.Recipes;
using OutfitChanger;

namespace Park.Recipes;

/// <summary>The dress-up room's canvas: back button and wallet, character buttons, the tabs panel, the items panel with its pooled buttons, and the coins.</summary>
public static class SkinsChangerPanels
{
    /// <summary>
    /// ItemsPanel makes this many item buttons up front; in the two-column grid they fill two rows.
    /// </summary>
    public const int PooledButtons = 4;

    /// <summary>
    /// Both canvases scale from this size, so the positions and sizes in this class are pixels of a
    /// 1920 by 1080 layout.
    /// </summary>
    public static readonly Vector2 Reference = new(1920f, 1080f);

    /// <summary>
    /// Left-to-right order of the buttons. Each name is also used as the skin name of its figure,
    /// so an entry added here needs a skin spelled the same way in the skeleton data.
    /// </summary>
    public static readonly CharacterName[] Order = [CharacterName.Hippo, CharacterName.Wobbo, CharacterName.HippoMama, CharacterName.HippoPapa];

    /// <summary>The tabs in order, each with the icon that stands for its kind.</summary>
    public static readonly (ItemType Kind, string Icon)[] Tabs =
    [
        (ItemType.hat, "outfit/hippo_hat_party"), (ItemType.suit, "outfit/hippo_suit_sailor"), (ItemType.shus, "outfit/hippo_shus_sneakers"),
        (ItemType.mittens, "outfit/hippo_mittens_pink"), (ItemType.scarf, "outfit/hippo_scarf_stripes"),
    ];

    /// <summary>
    /// Folder prefix for the room's own pictures; pictures shared with other screens are named in
    /// full where they are used.
    /// </summary>
    private const string Art = "dressup/";
    private static readonly Color PriceColor = Color.FromBytes(0x8A, 0x52, 0x1E);
    private static readonly Color WalletTextColor = Color.FromBytes(0x6B, 0x3F, 0xB8);
    /// <summary>
    /// White with zero alpha: an image tinted with it is invisible, yet shows its true colours once
    /// the alpha is raised.
    /// </summary>
    private static readonly Color Clear = new(1f, 1f, 1f, 0f);

    /// <summary>
    /// The parts that must be driven after building: the movers slide the two panels in and out,
    /// and Scroll moves the item list.
    /// </summary>
    public sealed record Result(RectMover Tabs, RectMover Items, ScrollDownInTime Scroll);

    /// <summary>
    /// The order matters: the wallet, tabs and items come first because the coins and the pool
    /// below take references to what they return. The caller must pass a setup and a choice that
    /// already exist, as both are stored or filled here.
    /// </summary>
    public static Result Build(SetupIcons setup, SaveChosedCharacter choice, Camera camera)
    {
        var canvas = MakeCanvas("DressUpCanvas", 10);
        Back(canvas);
        var wallet = Wallet(canvas, out var walletCoin);
        choice.listButtons = Characters(camera);
        var tabs = TabsPanel(canvas, out var tabButtons);
        var items = ItemsPanel(canvas, out var holder, out var scroll, out var pooled);

        // Made after the panels, so it is a later child of the same canvas. It serves both as the
        // parent of the landing point and as the holder for the flying coins.
        var coinLayer = RectPiece.Filling("Coins").Build(canvas);
        // An empty rectangle used only as a position. The coin spawner and the button pool share
        // this one object, so moving it changes the target for both.
        var landing = new RectPiece("CoinLanding") { Size = new(60f, 60f) }.Build(coinLayer);
        var coinTemplate = new ImagePiece(new RectPiece("FlyingCoin") { Size = new(84f, 84f) }, "rewards/TicketCoin").Build(coinLayer).SceneObject;
        // The template is only a pattern for the flying coins, so it stays inactive and does not
        // show up as a stray coin in the middle of the layer.
        coinTemplate.SetActive(false);
        var coins = coinLayer.SceneObject.AddComponent<CircleRandomSpawnFlyToTarget>();
        // Coins leave from the wallet's coin and fly to the landing point, as when a price is
        // paid.
        coins._spawnPosition = walletCoin;
        coins._targetPosition = landing;
        coins.flyingTemplate = coinTemplate;
        coins.poolHolder = coinLayer;
        coins._maxItemsNumber = 6;
        // On an overlay canvas world units are screen pixels.
        coins._dropRadius = 70f;
        coins._pathDuration = 0.8f;

        var purchase = new SceneObject("PurchaseItemPanel", canvas).AddComponent<PurchaseItemPanel>();
        purchase._ticketsManager = wallet;

        // The pool is the meeting point of the canvas: it gets the setup, the grid that holds the
        // buttons, the purchase panel, the coin flight, and the lists of tabs and item buttons
        // made above.
        var pool = new SceneObject("SkinButtonPool", canvas).AddComponent<SkinButtonPool>();
        pool._setup = setup;
        pool._holder = holder;
        pool._purchasePanel = purchase;
        pool._coins = coins;
        pool._coinLanding = landing;
        pool._spriteClearItem = Content.Load<Sprite>("art/" + Art + "DressupClearItem");
        pool._listTypeButtons = tabButtons;
        pool._listItems = pooled;
        return new Result(tabs, items, scroll);
    }

    /// <summary>An overlay canvas without a camera; with one, a canvas of that camera, so world figures on it keep their place on screen.</summary>
    private static RectTransform MakeCanvas(string name, int order, Camera? camera = null)
    {
        var obj = new SceneObject(name);
        obj.AddComponent<RectTransform>();
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortingOrder = order;
        // Without a camera the canvas keeps its default render mode; the three settings below
        // belong to the camera mode only.
        if (camera is not null)
        {
            canvas.RenderMode = CanvasRenderMode.ScreenCamera;
            canvas.WorldCamera = camera;
            // Five units in front of the camera. The room's camera stands at z -10, so the canvas
            // lies at z -5, nearer than the room pictures at z 0.
            canvas.PlaneDistance = 5f;
        }

        var scaler = obj.AddComponent<CanvasScaler>();
        scaler.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = Reference;
        // Expand keeps the whole reference area visible on screens of another shape, so nothing
        // placed inside 1920 by 1080 is cut off.
        scaler.MatchMode = ScreenMatchMode.Expand;
        obj.AddComponent<GraphicRayCaster>();
        return canvas.RectTransform;
    }

    private static void Back(RectTransform canvas)
    {
        // Anchored to the top left corner, so the offset runs right and down from it: 110 minus
        // half of 150 leaves a margin of 35 on both sides.
        var image = new ImagePiece(new RectPiece("BackButton") { Anchor = new(0f, 1f), Position = new(110f, -110f), Size = new(150f, 150f) }, "map/MapBackButton").Build(canvas);
        var button = image.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        image.SceneObject.AddComponent<PressSquash>();
        image.SceneObject.AddComponent<BackButtonCheck>().button = button;
    }

    /// <summary>
    /// Builds the ticket counter and also hands out its coin's rectangle, which Build needs as the
    /// starting point of the coin flight.
    /// </summary>
    private static TicketsManager Wallet(RectTransform canvas, out RectTransform coin)
    {
        var panel = new ImagePiece(new RectPiece("Wallet") { Anchor = new(0f, 1f), Position = new(360f, -100f), Size = new(300f, 112f) }, "rewards/WalletPanel").Build(canvas).RectTransform;
        coin = new ImagePiece(new RectPiece("WalletCoin") { Position = new(-92f, 4f), Size = new(88f, 88f) }, "rewards/TicketCoin").Build(panel).RectTransform;
        var label = new LabelPiece(new RectPiece("Count") { Position = new(40f, 4f), Size = new(160f, 76f) }, 52, WalletTextColor).Build(panel);
        var wallet = panel.SceneObject.AddComponent<TicketsManager>();
        wallet._textTickets = label;
        wallet._isInitInStart = true;
        return wallet;
    }

    /// <summary>
    /// The character buttons stand on a canvas of the camera, so the little figures on them, world skeletons, keep their
    /// place and size on screen while the camera zooms.
    /// </summary>
    private static List<CharacterChooseButton> Characters(Camera camera)
    {
        // Sorting order 20 puts this canvas above the main one at 10; the figures then take 21 to
        // stand in front of their discs.
        var canvas = MakeCanvas("CharacterCanvas", 20, camera);
        var row = new RectPiece("CharacterButtons") { Anchor = new(0.5f, 1f), Position = new(0f, -110f), Size = new(820f, 190f) }.Build(canvas);
        // Loaded once and shared by the four animators; the skin name alone makes them look
        // different.
        var data = SkeletonAssets.LoadData(OutfitContent.SkeletonPath);
        var buttons = new List<CharacterChooseButton>();
        for (var i = 0; i < Order.Length; i++)
        {
            var name = Order[i];
            // Buttons are 200 apart around the centre of the row: i = 0 to 3 gives x = -300, -100,
            // 100 and 300. A fifth entry in Order would land at 500, outside the 820 wide row.
            var disc = new ImagePiece(new RectPiece("Choose" + name) { Position = new(-300f + 200f * i, 0f), Size = new(170f, 170f) }, Art + "DressupCharacterButton").Build(row);
            disc.SceneObject.AddComponent<PressSquash>();
            var figure = new SceneObject("Figure", disc.Transform);
            // Lowers the figure from the disc's centre towards its bottom edge, which is 85 below
            // the centre.
            figure.Transform.LocalPosition = new Vector3(0f, -62f, 0f);
            // The canvas counts in layout pixels while the rig is drawn in world units, hence the
            // large factors. The two parents get a smaller one than the others.
            var scale = name is CharacterName.HippoMama or CharacterName.HippoPapa ? 30f : 36f;
            figure.Transform.LocalScale = new Vector3(scale, scale, 1f);
            var animator = figure.AddComponent<SkeletonAnimator>();
            animator.Data = data;
            animator.InitialSkinName = name.ToString();
            animator.StartAnimation = "Idle1";
            figure.AddComponent<SkeletonRenderer>().SortingOrder = 21;
            var button = disc.SceneObject.AddComponent<CharacterChooseButton>();
            button.SetName(name);
            buttons.Add(button);
        }

        return buttons;
    }

    private static RectMover TabsPanel(RectTransform canvas, out List<LoadItemsButton> buttons)
    {
        // Offsets from the left edge of the screen. With a centred pivot the 200 wide panel spans
        // 50 to 250 when shown and -300 to -100 when hidden, fully off screen.
        var shown = new Vector2(150f, -40f);
        var hidden = new Vector2(-200f, -40f);
        var panel = new ImagePiece(new RectPiece("TabsPanel") { Anchor = new(0f, 0.5f), Position = hidden, Size = new(200f, 820f) }, Art + "DressupTabsPanel").Build(canvas).RectTransform;
        buttons = [];
        for (var i = 0; i < Tabs.Length; i++)
        {
            var (kind, icon) = Tabs[i];
            // Tabs run downwards 160 apart, from 320 for the first to -320 for the fifth. With a
            // height of 150 they reach 395 from the centre, just inside the panel's half height of
            // 410.
            var tab = new ImagePiece(new RectPiece("Tab_" + kind) { Position = new(0f, 320f - 160f * i), Size = new(150f, 150f) }, Art + "DressupTab").Build(panel);
            tab.SceneObject.AddComponent<PressSquash>();
            // The icon lets touches through, so a tap on it counts for the tab underneath.
            new ImagePiece(new RectPiece("Icon") { Size = new(112f, 112f) }, icon).Build(tab.RectTransform).RaycastTarget = false;
            var button = tab.SceneObject.AddComponent<LoadItemsButton>();
            // The button takes a list of kinds, but here each tab opens exactly one.
            button._listTypes = [kind];
            buttons.Add(button);
        }

        return Mover(panel, hidden, shown, 0.5f);
    }

    private static RectMover ItemsPanel(RectTransform canvas, out RectTransform holder, out ScrollDownInTime auto, out List<SelectItemSprite> pooled)
    {
        // Mirror of the tabs panel, measured from the right edge: the 440 wide panel spans -470 to
        // -30 when shown and starts 80 beyond the edge when hidden.
        var shown = new Vector2(-250f, -60f);
        var hidden = new Vector2(300f, -60f);
        var panel = new ImagePiece(new RectPiece("ItemsPanel") { Anchor = new(1f, 0.5f), Position = hidden, Size = new(440f, 860f) }, Art + "DressupItemsPanel").Build(canvas).RectTransform;
        var viewport = new RectPiece("Viewport") { Size = new(400f, 810f) }.Build(panel);
        // An invisible image over the whole viewport gives a drag that begins in a gap between
        // buttons something to hit, so the list still scrolls.
        new ImagePiece(RectPiece.Filling("Hit")).Build(viewport).Color = Clear;
        viewport.SceneObject.AddComponent<RectMask>();
        // Stretched between the viewport's left and right edges, so a width of 0 means exactly as
        // wide as the viewport.
        holder = new RectPiece("Content") { AnchorMin = new(0f, 1f), AnchorMax = new(1f, 1f), Size = new(0f, 800f) }.Build(viewport);
        // With the pivot on the top edge, a change of height moves the bottom only and the first
        // row stays in place.
        holder.Pivot = new Vector2(0.5f, 1f);
        holder.AnchoredPosition = Vector2.Zero;
        var grid = holder.SceneObject.AddComponent<GridLayoutGroup>();
        // Two columns of 180 and a gap of 16 take 376 of the viewport's 400.
        grid.CellSize = new Vector2(180f, 180f);
        grid.Spacing = new Vector2(16f, 16f);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 2;
        grid.ChildAlignment = BoxAlignment.UpperCenter;
        // The content takes its height from the grid's rows, replacing the 800 set above; the
        // scroll range follows from it.
        holder.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        var scroll = viewport.SceneObject.AddComponent<ScrollView>();
        scroll.Content = holder;
        scroll.Viewport = viewport;
        scroll.Horizontal = false;
        scroll.MovementType = ScrollMovement.Clamped;
        auto = viewport.SceneObject.AddComponent<ScrollDownInTime>();
        auto.scroll = scroll;
        auto.distance = 40f;
        auto.time = 1f;

        pooled = [];
        for (var i = 0; i < PooledButtons; i++)
            pooled.Add(ItemButton(holder, i));
        return Mover(panel, hidden, shown, 0.5f);
    }

    private static SelectItemSprite ItemButton(RectTransform holder, int index)
    {
        var face = new ImagePiece(new RectPiece("Item" + index) { Size = new(180f, 180f) }, Art + "DressupItemButton").Build(holder);
        face.SceneObject.AddComponent<PressSquash>();
        // Starts without a picture; the image is handed to SelectItemSprite below as the one that
        // shows the item.
        var icon = new ImagePiece(new RectPiece("Icon") { Size = new(140f, 140f) }, null).Build(face.RectTransform);
        icon.RaycastTarget = false;
        // Covers the whole face but starts transparent, and ignores touches so that it cannot
        // block the button.
        var flash = new ImagePiece(RectPiece.Filling("Flash"), Art + "DressupItemFlash").Build(face.RectTransform);
        flash.Color = Clear;
        flash.RaycastTarget = false;
        // The coin and the price are children of this tag, so switching the tag off hides all
        // three together.
        var tag = new ImagePiece(new RectPiece("PriceTag") { Position = new(20f, -68f), Size = new(120f, 58f) }, Art + "DressupPriceTag").Build(face.RectTransform);
        tag.RaycastTarget = false;
        new ImagePiece(new RectPiece("Coin") { Position = new(-40f, 0f), Size = new(50f, 50f) }, "rewards/TicketCoin").Build(tag.RectTransform).RaycastTarget = false;
        var price = new LabelPiece(new RectPiece("Price") { Position = new(16f, 2f), Size = new(70f, 50f) }, 36, PriceColor).Build(tag.RectTransform);
        var button = face.SceneObject.AddComponent<SelectItemSprite>();
        button._image = icon;
        button._text = price;
        button._effect = flash;
        button._pricePanel = tag.SceneObject;
        // Switched off once its parts are wired, so an unused button takes no place in the grid.
        face.SceneObject.SetActive(false);
        return button;
    }

    /// <summary>
    /// Attaches the slide to a panel. The panel must already stand at the hidden position, since
    /// nothing here moves it there.
    /// </summary>
    private static RectMover Mover(RectTransform panel, Vector2 hidden, Vector2 shown, float time)
    {
        var mover = panel.SceneObject.AddComponent<RectMover>();
        mover._rect = panel;
        mover._posHide = new Vector3(hidden, 0f);
        // The list holds a single target, the shown position.
        mover._listTargets = [new Vector3(shown, 0f)];
        mover._timeShow = time;
        mover._timeHide = 0.2f;
        // OutBack runs slightly past the target and then settles, so the panel arrives with a
        // small bounce; hiding takes only 0.2 seconds.
        mover._easeShow = Engine.Tweens.Easing.OutBack;
        return mover;
    }
}
