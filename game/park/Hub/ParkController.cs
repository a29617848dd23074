/*
 * Runs the park hub from entry to teardown. OnStart picks one of three entries by flags left in
 * BufferManager: debug, return from the coaster, or a fresh visit. The first two set
 * CurrentCarousel and then call LoadAttraction, which needs it to activate a ride; the third
 * starts the intro and the rides' background life. From then on OnUpdate follows the static
 * gameState, which decides whether the whole street or just the chosen ride is processed.
 */
using Engine.Core;
using Engine.Routines;
using Vorn;

namespace Carousel_v2;

/// <summary>
/// The park hub: the family walks the street, chooses a ride, plays it with the visit's ride tickets and comes back;
/// when the tickets are spent the family cheers and the visit starts over. The game state, the ticket counter and
/// the ride last chosen are static, so they outlive the trip to the roller-coaster scene and back.
/// </summary>
public sealed partial class ParkController : Component
{
    public const float MOVE_KOEF = 0.2f;
    public const string DebugLoadKey = "LoadDebug";
    public const string AttractionKey = "Attraction";
    public const float CoasterReturnX = 24f;

    public static bool TapAllow;
    public static int ticketCounter;
    /// <summary>
    /// SwipeMovement reads this too: a swipe walks the family only while the state is Global.
    /// </summary>
    public static GameState gameState = GameState.Global;
    public static Attraction CurrentAttraction;

    public int _maxTickets = 2;
    public GlobalPlayers players = new();
    /// <summary>
    /// Indexed by the numeric value of Attraction, so the order of the rides here must match the
    /// enum.
    /// </summary>
    public CarouselBase[] carousels = [];
    public Transform? _startPosition;
    public float _startChanceGetTicketFromBalloon;
    public int _countTicketsToGivePlayer;
    public Transform? _ticketFromBalloon;
    public float _flyTimeToCamera = 1.5f;
    public float _flyTimeToButton = 1.1f;
    public GUIManager? guiManager;
    public SwipeMovement? _swipe;

    [NonSerialized]
    public float _realChance;

    [NonSerialized]
    public Routine? _currentCutscene;

    [NonSerialized]
    public Routine? _idleroutine;

    [NonSerialized]
    public bool _isTicketFly;

    [NonSerialized]
    public bool _isTicketGet;

    /// <summary>
    /// Null until a ride is chosen; LoadAttraction and OnUpdate both accept that and do nothing
    /// with the ride.
    /// </summary>
    [NonSerialized]
    public CarouselBase? CurrentCarousel;

    [NonSerialized]
    public CrowdController? _crowdController;

    [NonSerialized]
    private Action? ticketUsedHandler;

    [NonSerialized]
    private Action? exitHandler;

    [NonSerialized]
    private Action<Attraction>? selectedHandler;

    /// <summary>
    /// Static state survives scene changes, so a world reset has to put it back by hand. A static
    /// constructor runs once, so one handler is registered however many controllers are created.
    /// </summary>
    static ParkController() => WorldState.Resetting += () =>
    {
        TapAllow = false;
        ticketCounter = 0;
        gameState = GameState.Global;
        CurrentAttraction = Attraction.Carusel;
        tapHolds.Clear();
        Instance = null;
    };

    /// <summary>
    /// ThinkCloudManager listens to this and restarts its thought clouds.
    /// </summary>
    public event Action? OnIdlePlayers;

    public static ParkController? Instance { get; private set; }

    public static float GetMoveKoef() => MOVE_KOEF;

    public void LoadAttraction()
    {
        // The family is hidden and the camera let go before the ride is checked, so both happen
        // even when no ride is set.
        players.holder?.SceneObject.SetActive(false);
        if (guiManager?.mainCamera is { } camera)
            camera.follow = null;
        if (CurrentCarousel is null)
            return;
        CurrentCarousel.Active();
        CurrentCarousel.ShowSmallBanner();
        AnalyticsManager.Log(AnalyticsEvents.Custom, "Load " + CurrentCarousel.Name);
    }

    /// <summary>
    /// The handlers have to exist before OnEnable, because adding a null delegate to an event
    /// subscribes nothing.
    /// </summary>
    protected override void OnCreate()
    {
        Instance = this;
        _crowdController = FindFirst<CrowdController>();
        // A working copy, so the configured starting chance is not the value that changes during
        // play.
        _realChance = _startChanceGetTicketFromBalloon;
        ticketUsedHandler = TicketUsed;
        exitHandler = ExitFromCarousel;
        selectedHandler = CarouselSelected;
    }

    protected override void OnEnable()
    {
        CarouselBase.OnTicketUsed += ticketUsedHandler;
        CarouselBase.OnExit += exitHandler;
    }

    protected override void OnDisable()
    {
        CarouselBase.OnTicketUsed -= ticketUsedHandler;
        CarouselBase.OnExit -= exitHandler;
        // OnEnable does not add this one, ListenToRideChoice does; removing a handler that was not
        // added has no effect.
        AttractionSelector.LoadCarousel -= selectedHandler;
        Timer.StopAllHiddenTimer();
    }

    protected override void OnDestroy()
    {
        // Cleared only while it still points here, so a controller destroyed after its successor
        // was created leaves the successor's reference alone.
        if (Instance == this)
            Instance = null;
    }

    protected override void OnStart()
    {
        // The reference set on the component stays in use when no live manager is found.
        if (GUIManager.Instance is not null)
            guiManager = GUIManager.Instance;
        // The order matters: a debug request wins even if the coaster flag is set as well.
        if (BufferManager.GetVar(DebugLoadKey, false))
            StartInDebug();
        else if (BufferManager.GetVar(Attraction.RollerCoaster, false))
            ReturnFromCoaster();
        else
            EnterNormally();
    }

    protected override void OnUpdate()
    {
        switch (gameState)
        {
            case GameState.Global:
                // On the street all rides get their background step; inside a ride only the chosen
                // one runs, and in other states nothing is processed here.
                foreach (var ride in carousels)
                    ride.FakeProcess();
                break;
            case GameState.InAttraction:
                CurrentCarousel?.Process();
                break;
        }
    }

    private void StartInDebug()
    {
        // Both keys are removed once read, so the next start of the hub does not enter debug mode
        // again.
        BufferManager.RemoveVar(DebugLoadKey);
        var attraction = BufferManager.GetVar(AttractionKey, Attraction.Carusel);
        BufferManager.RemoveVar(AttractionKey);
        CurrentAttraction = attraction;
        CurrentCarousel = carousels[(int)attraction];
        guiManager?.HidePlayButton();
        guiManager?.HideCtrlBtn();
        gameState = GameState.InAttraction;
        // The counter is filled before UpdateTickets, so the display is refreshed with the full
        // count.
        ticketCounter = _maxTickets;
        guiManager?.UpdateTickets();
        _crowdController?.Deactive();
        LoadAttraction();
    }

    private void ReturnFromCoaster()
    {
        // Neither ticketCounter nor gameState is touched here, so the visit goes on with the
        // values the statics held before the trip.
        CurrentAttraction = Attraction.RollerCoaster;
        CurrentCarousel = carousels[(int)Attraction.RollerCoaster];
        guiManager?.HidePlayButton();
        guiManager?.HideCtrlBtn();
        _crowdController?.Deactive();
        LoadAttraction();
        guiManager?.ticketsHolder?.SetActive(false);
        // Only X changes, to 24; the other coordinates keep their values. LoadAttraction has
        // already hidden the family, so the move is not seen.
        if (players.holder is { } holder)
            holder.Position = holder.Position with { X = CoasterReturnX };
    }

    /// <summary>A fresh visit: whatever an earlier visit left behind in the statics is reset.</summary>
    private void EnterNormally()
    {
        gameState = GameState.Global;
        TapAllow = false;
        tapHolds.Clear();
        guiManager?.HideCtrlBtn();
        ticketCounter = _maxTickets;
        _currentCutscene = StartRoutine(Intro());
        WakeTheParkUp();
    }

    /// <summary>Every ride shows its background life.</summary>
    private void WakeTheParkUp()
    {
        foreach (var ride in carousels)
        {
            ride.FakeActive();
            ride.FakeCustomerActivity(true);
        }
    }

    /// <summary>Ride choices are heard at most once each.</summary>
    private void ListenToRideChoice()
    {
        // An event keeps duplicates, so without removing first, a second call would make one
        // choice run CarouselSelected twice.
        AttractionSelector.LoadCarousel -= selectedHandler;
        AttractionSelector.LoadCarousel += selectedHandler;
    }
}
