using System.Numerics;
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Platform;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Morvek;
using Morvek.Nodes;
using OutfitChanger;
using Vorn;

/// <summary>
/// The first-start gift as a template: a chest over a dimmed screen, its play button, the amount's text box, a
/// spray of coins, the coins that fly into the tickets wallet and the wallet panel itself, with the gift queue
/// that runs them. A scene recipe builds it and puts the <see cref="FirstStartBonus"/> on its root into its
/// opening queue.
/// </summary>
public static class GiftChestTemplate
{
    public const int SortingOrder = 50;

    private const string Art = "art/rewards/";

    /// <summary>How far round the chest the coins scatter, in canvas units.</summary>
    private const float DropRadius = 220f;

    /// <summary>In front of the menu's world, behind nothing.</summary>
    private const float PlaneDistance = 5f;

    private static readonly Vector2 Reference = new(1920f, 1080f);

    /// <summary>A soft plum veil: the chest glows against it without the menu behind disappearing.</summary>
    private static readonly Color VeilColor = new(0.24f, 0.12f, 0.36f, 0.55f);

    private static readonly Color AmountColor = Color.FromBytes(0x8E, 0x5F, 0xD9);
    private static readonly Color WalletTextColor = Color.FromBytes(0x6B, 0x3F, 0xB8);
    private static readonly Vector2 WalletShown = new(200f, -90f);
    private static readonly Vector2 WalletHidden = new(200f, 140f);

    /// <summary>With a camera the chest stands on a camera canvas, so its coin spray sorts in front of it; without one it is an overlay.</summary>
    public static SceneObject Build(ICanvasCamera? camera)
    {
        var root = new SceneObject("GiftChest");
        var canvas = MakeCanvas(root.Transform, camera);
        var walletPanel = MakeWallet(canvas, out var wallet, out var walletCoin, out var walletCounter);

        var chestObject = Rect("Chest", canvas, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero).SceneObject;
        Picture("Veil", chestObject.Transform, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, null).Color = VeilColor;

        var animated = Rect("ChestAnimated", chestObject.Transform, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, -90f), new Vector2(520f, 440f));
        var light = Picture("Light", animated, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, 60f), new Vector2(900f, 900f), "ChestLight").SceneObject;
        light.SetActive(false);
        var body = Picture("Body", animated, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, "GiftChestClosed");
        body.RaycastTarget = false;
        var anim = animated.SceneObject.AddComponent<SpriteAnimator>();
        anim.Controller = Content.Load<AnimationController>("animations/GiftChest");
        var particles = MakeCoinSpray(animated);

        var play = Picture("PlayButton", chestObject.Transform, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, -390f), new Vector2(200f, 200f), "GiftPlayButton");
        var button = play.SceneObject.AddComponent<Button>();
        button.TargetGraphic = play;

        var textBox = Picture("TextBox", canvas, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, 290f), new Vector2(380f, 180f), "GiftTextBox").RectTransform;
        var amount = Text("Amount", textBox, 84, AmountColor);

        var coinTemplate = Picture("FlyingCoin", chestObject.Transform, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(96f, 96f), "TicketCoin").SceneObject;
        coinTemplate.SetActive(false);
        var coinHolder = Rect("Coins", chestObject.Transform, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, Vector2.Zero);

        // Drawn over the veil, so the wallet the coins fly into stays bright.
        walletPanel.Transform.SetAsLastSibling();

        var steps = new SceneObject("GiftSteps", root.Transform);
        var launcher = steps.AddComponent<CircleRandomSpawnFlyToTarget>();
        launcher._spawnPosition = animated;
        launcher._targetPosition = walletCoin;
        launcher.flyingTemplate = coinTemplate;
        launcher.poolHolder = coinHolder;
        launcher._dropRadius = DropRadius * WorldPerCanvasUnit(camera);
        launcher._mEndScale = 0.6f;

        var open = steps.AddComponent<OpenBox>();
        open.chestObject = chestObject;
        open.anim = anim;
        open.buttonPlay = button;

        var show = steps.AddComponent<ShowTextBox>();
        show.rectTextBox = textBox;
        show.rectMoverCoins = walletPanel;

        var coinsText = steps.AddComponent<UpdateCoinsText>();
        coinsText.text = amount;
        coinsText.coins = launcher;

        var spray = steps.AddComponent<CoinsFlyController>();
        spray.coinsParticles = particles;
        spray.lightInBox = light;

        var boxCounter = textBox.SceneObject.AddComponent<RollCounterText>();
        boxCounter.text = amount;

        var launch = steps.AddComponent<LaunchCoinsAndRollText>();
        launch.coinsText = coinsText;
        launch.rectTextBox = textBox;
        launch.textBox = boxCounter;
        launch.textPanel = walletCounter;
        launch.launcher = launcher;
        launch.ticketsManager = wallet;

        var close = steps.AddComponent<CloseBox>();
        close.openBox = open;
        close.chestObject = chestObject;
        close.rectTextBox = textBox;
        close.anim = anim;

        var putAway = steps.AddComponent<InspectorEventNode>();
        putAway.simpleEvent.AddPersistentListener(walletPanel.Hide);

        var queue = steps.AddComponent<QueueNodes>();
        queue.listComponents = [open, coinsText, show, spray, launch, close, putAway];

        var bonus = root.AddComponent<FirstStartBonus>();
        bonus.coins = coinsText;
        bonus.qGiftBox = queue;
        return root;
    }

    private static RectTransform MakeCanvas(Transform root, ICanvasCamera? camera)
    {
        var obj = new SceneObject("GiftCanvas", root);
        obj.AddComponent<RectTransform>();
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortingOrder = SortingOrder;
        if (camera is not null)
        {
            canvas.RenderMode = CanvasRenderMode.ScreenCamera;
            canvas.WorldCamera = camera;
            canvas.PlaneDistance = PlaneDistance;
        }

        var scaler = obj.AddComponent<CanvasScaler>();
        scaler.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = Reference;
        scaler.MatchMode = ScreenMatchMode.Expand;
        obj.AddComponent<GraphicRayCaster>();
        CanvasConstructor.CreateEventSystemIfNotExist();
        return canvas.RectTransform;
    }

    /// <summary>The wallet panel in the top-left corner, hidden above the screen until the gift brings it in.</summary>
    private static RectMover MakeWallet(RectTransform canvas, out TicketsManager wallet, out RectTransform coin, out RollCounterText counter)
    {
        var panel = Picture("Wallet", canvas, new Vector2(0f, 1f), new Vector2(0f, 1f), WalletHidden, new Vector2(320f, 120f), "WalletPanel").RectTransform;
        coin = Picture("WalletCoin", panel, new Vector2(0.5f), new Vector2(0.5f), new Vector2(-100f, 4f), new Vector2(96f, 96f), "TicketCoin").RectTransform;
        var label = Text("Count", panel, 56, WalletTextColor);
        label.RectTransform.AnchorMin = new Vector2(0.5f);
        label.RectTransform.AnchorMax = new Vector2(0.5f);
        label.RectTransform.AnchoredPosition = new Vector2(44f, 4f);
        label.RectTransform.SizeDelta = new Vector2(170f, 80f);

        wallet = panel.SceneObject.AddComponent<TicketsManager>();
        wallet._textTickets = label;
        wallet._isInitInStart = true;
        counter = label.SceneObject.AddComponent<RollCounterText>();
        counter.text = label;

        var mover = panel.SceneObject.AddComponent<RectMover>();
        mover._rect = panel;
        mover._posHide = new Vector3(WalletHidden, 0f);
        mover._listTargets = [new Vector3(WalletShown, 0f)];
        mover._timeShow = 0.5f;
        mover._timeHide = 0.4f;
        mover._easeShow = Engine.Tweens.Easing.OutBack;
        mover._easeHide = Engine.Tweens.Easing.InBack;
        return mover;
    }

    /// <summary>The coins scatter in world space: a canvas unit's world size for this screen, as the canvas will fit it.</summary>
    private static float WorldPerCanvasUnit(ICanvasCamera? camera)
    {
        var screen = new Vector2(MathF.Max(1f, AppInfo.ScreenWidth), MathF.Max(1f, AppInfo.ScreenHeight));
        var scale = MathF.Min(screen.X / Reference.X, screen.Y / Reference.Y);
        if (camera is null)
            return scale;
        var centre = new Vector3(screen / 2f, PlaneDistance);
        var pixel = Vector3.Distance(camera.ScreenToWorldPoint(centre), camera.ScreenToWorldPoint(centre + Vector3.UnitX));
        return pixel * scale;
    }

    private static ParticleSystem MakeCoinSpray(RectTransform chest)
    {
        var obj = Rect("CoinsParticles", chest, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, 40f), Vector2.Zero).SceneObject;
        var particles = obj.AddComponent<ParticleSystem>();
        Content.Load<ParticlePreset>("particles/GiftCoins")?.ApplyTo(particles);
        particles.SortingOrder = SortingOrder + 1;
        obj.SetActive(false);
        return particles;
    }

    private static Label Text(string name, RectTransform parent, int size, Color color)
    {
        var rect = Rect(name, parent, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var label = rect.SceneObject.AddComponent<Label>();
        label.FontSize = size;
        label.Color = color;
        label.Alignment = BoxAlignment.MiddleCenter;
        label.HorizontalOverflow = HorizontalOverflow.Overflow;
        label.RaycastTarget = false;
        return label;
    }

    private static Image Picture(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size, string? sprite)
    {
        var image = Rect(name, parent, anchorMin, anchorMax, position, size).SceneObject.AddComponent<Image>();
        if (sprite is not null)
        {
            image.Sprite = Content.Load<Sprite>(Art + sprite);
            image.PreserveAspect = true;
        }

        return image;
    }

    private static RectTransform Rect(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size)
    {
        var rect = new SceneObject(name).AddComponent<RectTransform>();
        rect.SetParent(parent, false);
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }
}
