using System.Numerics;
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Platform;
using Engine.Rendering;
using Engine.UI;
using Morvek;
using Morvek.Nodes;
using Morvek.Recipes;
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

    private const string Art = "rewards/";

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

        var chestObject = RectPiece.Filling("Chest").Build(canvas).SceneObject;
        new ImagePiece(RectPiece.Filling("Veil")).Build(chestObject.Transform).Color = VeilColor;

        var animated = new RectPiece("ChestAnimated") { Position = new(0f, -90f), Size = new(520f, 440f) }.Build(chestObject.Transform);
        var light = new ImagePiece(new RectPiece("Light") { Position = new(0f, 60f), Size = new(900f, 900f) }, Art + "ChestLight").Build(animated).SceneObject;
        light.SetActive(false);
        var body = new ImagePiece(RectPiece.Filling("Body"), Art + "GiftChestClosed").Build(animated);
        var chestButton = body.SceneObject.AddComponent<Button>();
        chestButton.TargetGraphic = body;
        body.SceneObject.AddComponent<PressSquash>();
        var anim = animated.SceneObject.AddComponent<SpriteAnimator>();
        anim.Controller = Content.Load<AnimationController>("animations/GiftChest");
        var particles = MakeCoinSpray(animated);

        var play = new ImagePiece(new RectPiece("PlayButton") { Position = new(0f, -390f), Size = new(200f, 200f) }, Art + "GiftPlayButton").Build(chestObject.Transform);
        var button = play.SceneObject.AddComponent<Button>();
        button.TargetGraphic = play;
        play.SceneObject.AddComponent<PressSquash>();

        var textBox = new ImagePiece(new RectPiece("TextBox") { Position = new(0f, 290f), Size = new(380f, 180f) }, Art + "GiftTextBox").Build(canvas).RectTransform;
        var amount = new LabelPiece(RectPiece.Filling("Amount"), 84, AmountColor).Build(textBox);

        var coinTemplate = new ImagePiece(new RectPiece("FlyingCoin") { Size = new(96f, 96f) }, Art + "TicketCoin").Build(chestObject.Transform).SceneObject;
        coinTemplate.SetActive(false);
        var coinHolder = new RectPiece("Coins").Build(chestObject.Transform);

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
        open.buttonChest = chestButton;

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
        var panel = new ImagePiece(new RectPiece("Wallet") { Anchor = new(0f, 1f), Position = WalletHidden, Size = new(320f, 120f) }, Art + "WalletPanel").Build(canvas).RectTransform;
        coin = new ImagePiece(new RectPiece("WalletCoin") { Position = new(-100f, 4f), Size = new(96f, 96f) }, Art + "TicketCoin").Build(panel).RectTransform;
        var label = new LabelPiece(new RectPiece("Count") { Position = new(44f, 4f), Size = new(170f, 80f) }, 56, WalletTextColor).Build(panel);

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
        var obj = new RectPiece("CoinsParticles") { Position = new(0f, 40f) }.Build(chest).SceneObject;
        var particles = obj.AddComponent<ParticleSystem>();
        Content.Load<ParticlePreset>("particles/GiftCoins")?.ApplyTo(particles);
        particles.SortingOrder = SortingOrder + 1;
        obj.SetActive(false);
        return particles;
    }
}
