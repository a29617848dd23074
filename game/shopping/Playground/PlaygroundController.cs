using Engine.Core;
using Vorn.SceneManagement;

/// <summary>
/// Runs a trip in each of the five shops: lays out the shelves by the saved difficulty and draws Mum's five list
/// goods. Until the trip itself runs here, the shop opens laid out, in <see cref="GameStates.Playing"/>, with the
/// list on the task bar.
/// </summary>
public sealed partial class PlaygroundController : Component
{
    public static PlaygroundController? Instance { get; private set; }

    /// <summary>Goods accept taps.</summary>
    public static bool isTouchEnabled;

    public Supermarket.Wobbo? wobbo;
    public Transform? positionShelfStart;
    public Transform? checkoutTranasform;
    public Goods? goodsTemplate;
    public Transform? shop;
    public Transform? shelvesGroup;
    public Transform? taskPlaceholderGroup;
    public Transform? gameBounds;
    public Game.PlaygroundGameTaskLinks? taskLinks;
    public Transform? taskGUI;
    public Transform[] taskDashesList = [];
    public MarketShelves? _shelvesData;
    public FullTrolleyAction TrolleyControl;
    public Engine.Rendering.SpriteRenderer? shelfTutorial;

    [NonSerialized] public GameStates gameState = GameStates.Idle;

    /// <summary>A list voice is playing; goods do not say their names meanwhile.</summary>
    [NonSerialized] public bool IsPlayVoice;

    [NonSerialized] public int resultGoals;

    [NonSerialized] private readonly List<Goods> taskGoodsList = new(5);
    [NonSerialized] private readonly List<Transform> taskGoodsPlaceholdersList = new(5);
    [NonSerialized] private readonly List<ShelfController> shelves = new();
    [NonSerialized] private float lastShelvePosition;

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
        LoadWinRate();
    }

    protected override void OnStart()
    {
        InitShelves();
        InitTaskList();
        gameState = GameStates.Playing;
        isTouchEnabled = true;
        foreach (var shelf in shelves)
            shelf.ActiveGoodsBc2d(true);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    private bool IsScene(Scenes scene) => SceneObject.Scene?.Name == scene.ToString();
}
