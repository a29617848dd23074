using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Vorn.SceneManagement;

/// <summary>
/// Runs a trip in each of the five shops: lays out the shelves by the saved difficulty, shows Mum's list of five,
/// scrolls the shop past the walking family while the child taps goods into the trolley, and stops at the checkout.
/// </summary>
public sealed partial class PlaygroundController : Component
{
    public static PlaygroundController? Instance { get; private set; }

    /// <summary>Goods accept taps.</summary>
    public static bool isTouchEnabled;

    public static event Action? OnFreezeWorld;
    public static event Action? OnUnfreezeWorld;
    public static event Action? OnWobboChosen;
    public static event Action? OnStarted;

    static PlaygroundController() => WorldState.Resetting += () =>
    {
        OnFreezeWorld = null;
        OnUnfreezeWorld = null;
        OnWobboChosen = null;
        OnStarted = null;
    };

    public Supermarket.Mother? mother;
    public Supermarket.Father? batya;
    public Supermarket.Wobbo? wobbo;
    public Supermarket.Hippo? hippo;
    public Transform? positionShelfStart;
    public Transform? checkoutTranasform;
    public SceneObject? ShoppingGame;
    public SceneObject? PayingGame;
    public Engine.Text.TextRenderer? ScreenPriceMesh;
    public Goods? goodsTemplate;
    public Transform? shop;
    public Transform? shelvesGroup;
    public Transform? taskPlaceholderGroup;
    public Transform? scaleHippo;
    public SpriteAnimator? GameScaleAnimator;
    public Transform? gameBounds;
    public Game.PlaygroundGameTaskLinks? taskLinks;
    public SpriteRenderer? faderForLists;
    public SpriteRenderer? faderUI;
    public Transform? taskGUI;
    public Transform? fullGui;
    public SceneObject? finalGui;
    public SceneObject? speedUpButton;
    public SceneObject? speedDownButton;
    public SceneObject? scaleUIObject;
    public Transform? GoToCheckOutbutton;
    public Morvek.SetButtonAnchor? pauseButton;
    public SwitchPersonge? switchPanelWobbo;
    public Parallax[] parallaxes = [];
    public Transform[] taskDashesList = [];
    public MarketShelves? _shelvesData;
    public FullTrolleyAction TrolleyControl;
    public RandomCustomerBlocker? Blocker;
    public RandomCustomerBlocker? Blocker2;
    public SpriteRenderer? shelfTutorial;

    [NonSerialized] public GameStates gameState = GameStates.Idle;

    /// <summary>Scroll speed of the shop in units per second; the buttons keep it within 1..9.</summary>
    [NonSerialized] public float gameSpeed = 2f;

    [NonSerialized] public bool isAtKassaAlready;
    [NonSerialized] public int taskGoodsInTrolleyCount;

    /// <summary>Goods in flight or resting in the trolley.</summary>
    [NonSerialized] public readonly List<Goods> animatedObjects = new();

    /// <summary>A list voice is playing; goods do not say their names meanwhile.</summary>
    [NonSerialized] public bool IsPlayVoice;

    [NonSerialized] public int resultGoals;
    [NonSerialized] public int countObjectOfTask;

    [NonSerialized] private readonly List<Goods> taskGoodsList = new(5);
    [NonSerialized] private readonly List<Transform> taskGoodsPlaceholdersList = new(5);
    [NonSerialized] private readonly List<ShelfController> shelves = new();
    [NonSerialized] private float lastShelvePosition;
    [NonSerialized] private Engine.Physics.PhysicsRayCaster? physics2DRaycaster;

    /// <summary>The main camera's pointer ray caster, through which goods, the trolley and the money hear taps.</summary>
    public Engine.Physics.PhysicsRayCaster? Physics2DRaycaster => physics2DRaycaster;

    public List<Goods> TaskGoodsList => taskGoodsList;

    /// <summary>The laid-out shelves in order.</summary>
    public IReadOnlyList<ShelfController> Shelves => shelves;

    public float GetLastShelfPosition => lastShelvePosition;

    /// <summary>Moves the place of the next shelf on; it never goes back or stays.</summary>
    public void SetLastShelfPos(float newPos)
    {
        if (newPos <= lastShelvePosition)
        {
            throw new InvalidOperationException(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                "SetLastShelfPos | newPos <= lastShelvePosition | {0} <= {1}", newPos, lastShelvePosition));
        }

        lastShelvePosition = newPos;
    }

    protected override void OnCreate()
    {
        Instance = this;
        physics2DRaycaster = Camera.Main?.GetComponent<Engine.Physics.PhysicsRayCaster>();
        if (IsScene(Scenes.Playground_Toy))
            ProjectInformation.IsPlaygroudToyFirstGame = false;
        LoadWinRate();
        InitPlayersAnimators();
        taskLinks?.OKListButton?.OnClick.AddListener(SkipTask);
    }

    protected override void OnStart() => StartSequence();

    protected override void OnUpdate()
    {
        switch (gameState)
        {
            case GameStates.ShowingTask:
                ShowTask();
                break;
            case GameStates.Playing:
                UpdateCameraMovement();
                Laughing();
                wobbo?.Process();
                UpdateGameScale();
                break;
            case GameStates.GameOver:
                SaveWinRate();
                break;
            case GameStates.Paying:
                PayingController.Instance?.UpdateActiveBill();
                break;
            case GameStates.ShowingResult:
                ShowResult();
                break;
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Sets the boy's role; nothing listens.</summary>
    public void WobboChosen(bool isBadBoy)
    {
        if (wobbo is not null)
            wobbo.IsBadBoy = isBadBoy;
        OnWobboChosen?.Invoke();
    }

    /// <summary>Drops entries whose object is gone, from the end to the front.</summary>
    public static void ClearListGaps(List<Goods> list)
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (!IsAlive(list[i]))
                list.RemoveAt(i);
        }
    }

    private bool IsScene(Scenes scene) => SceneObject.Scene?.Name == scene.ToString();
}
