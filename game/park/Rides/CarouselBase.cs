using System.Collections;
using Engine.Core;
using Engine.Input;
using Engine.Time;
using Engine.UI;
using Morvek;
using Vorn.Audio;
using Vorn_Tutorials;

namespace Carousel_v2;

/// <summary>
/// What every ride of the park shares: the camera framing while it is current, its riders and background riders,
/// listening to touches while current, the Go and exit-ride buttons, the hidden timers that prompt an idle child,
/// the seats riders are put on and the looped ride sound. Rides report to the hub through <see cref="OnTicketUsed"/>
/// and <see cref="OnExit"/>. The numbered hooks are the ones a ride overrides; its Active and Deactive call the base.
/// </summary>
public abstract partial class CarouselBase : Component
{
    public const float SelectDelay = 5f;
    public const float GoFingerDelay = 6f;

    /// <summary>Only one ride is current at a time, so the prompts and the Go actions are shared.</summary>
    public static Timer.HiddenTimer? selectTime;
    public static Timer.HiddenTimer? fingerTime;
    public static Timer.HiddenTimer? inactivityTime;
    public static Timer.HiddenTimer? backBtnTime;
    public static Action? onTouchStart;
    public static Action? onTouch;
    public static Action? onTouchEnd;

    public SetButtonAnchor? pauseButton;
    public new Attraction Name;
    public Transform? cameraPosition;
    public float ortoSize = 5f;
    public float orthoSize4x3;
    public Character[] customers = [];
    public Places places = new();
    public OutfitProgressManager? progressManager;
    public float timeMaxProgress = 27f;
    public int countCoins;
    public SceneObject? buyStar;

    [NonSerialized]
    public Character[] fakeCustomers = [];

    [NonSerialized]
    public CarouselState state;

    [NonSerialized]
    public bool isIncrediblyFunBegun;

    [NonSerialized]
    public float pitch = 1f;

    [NonSerialized]
    public PlayingSound? moveLoop;

    [NonSerialized]
    public FingerTutorial? fingerTip;

    [NonSerialized]
    public AnchorPresets prevPreset;

    [NonSerialized]
    public UpgradeController? upgradeController;

    [NonSerialized]
    private Action<Gesture>? touchStartHandler;

    [NonSerialized]
    private Action<Gesture>? touchDownHandler;

    [NonSerialized]
    private Action<Gesture>? touchUpHandler;

    [NonSerialized]
    private Action? goStart;

    [NonSerialized]
    private Action? goHold;

    [NonSerialized]
    private Action? goEnd;

    static CarouselBase() => WorldState.Resetting += () =>
    {
        selectTime = fingerTime = inactivityTime = backBtnTime = null;
        onTouchStart = onTouch = onTouchEnd = null;
        OnTicketUsed = null;
        OnExit = null;
    };

    /// <summary>A rider boarded; the hub takes a ticket.</summary>
    public static event Action? OnTicketUsed;

    /// <summary>The ride ended by itself; the hub leaves it.</summary>
    public static event Action? OnExit;

    /// <summary>Raised by a ride as a rider boards.</summary>
    protected static void RaiseTicketUsed() => OnTicketUsed?.Invoke();

    /// <summary>Raised by a ride that ends by itself.</summary>
    protected static void RaiseExit() => OnExit?.Invoke();

    /// <summary>The ride takes a dragged ticket's rider when taps are allowed, it is boarding and the rider is one of its own still waiting.</summary>
    public virtual bool ClickCharacter(Character character)
    {
        if (!ParkController.TapAllowed || state != CarouselState.Seat || !IsOwnRider(character) || character.inCarousel)
            return false;
        StartRoutine(WaitingCustomer(character));
        return true;
    }

    /// <summary>Whether the figure is one of this ride's riders.</summary>
    public bool IsOwnRider(Character? character) => character is not null && Array.IndexOf(customers, character) >= 0;

    /// <summary>
    /// Boarding is over when the tickets have run out or none of the ride's own riders is left to board; tickets
    /// left over stay for the next ride.
    /// </summary>
    public bool IsBoardingComplete()
    {
        if (ParkController.ticketCounter <= 0)
            return true;
        foreach (var customer in customers)
        {
            if (!customer.inCarousel)
                return false;
        }

        return true;
    }

    /// <summary>1: the looks on the same object and the crowd figures riding along.</summary>
    protected override void OnCreate()
    {
        upgradeController = GetComponent<UpgradeController>();
        var found = new List<Character>();
        foreach (var figure in GetComponentsInChildren<Character>())
        {
            if (figure.Name == Player.Other && figure.SceneObject.ActiveInHierarchy)
                found.Add(figure);
        }

        fakeCustomers = [.. found];
    }

    /// <summary>2: stops listening to touches and hides the upgrade star.</summary>
    protected override void OnDestroy()
    {
        ListenToTouches(false);
        if (upgradeController is not null && buyStar is not null)
            buyStar.SetActive(false);
    }

    /// <summary>3: the ride becomes the current one: camera, star, riders, touches, taps, prompts, pause button.</summary>
    public virtual void Active()
    {
        var size = orthoSize4x3 > 1f && Engine.Platform.AppInfo.ScreenWidth / Math.Max(1, Engine.Platform.AppInfo.ScreenHeight) <= 1 ? orthoSize4x3 : ortoSize;
        var camera = GUIManager.Instance?.mainCamera;
        if (camera is not null)
        {
            var at = cameraPosition?.Position ?? Transform.Position;
            camera.follow = null;
            camera.ChangePosition(at.X, at.Y, size);
        }

        if (upgradeController is not null && buyStar is not null)
            buyStar.SetActive(true);
        foreach (var customer in customers)
        {
            customer.SceneObject.SetActive(true);
            customer.Idle();
        }

        ListenToTouches(true);
        ParkController.TapAllow = true;
        StartSelectTime(SelectDelay);
        if (pauseButton is not null)
        {
            prevPreset = pauseButton.GetAnchorPreset;
            pauseButton.SetAnchor(AnchorPresets.TopLeft);
        }
    }

    /// <summary>4: undoes <see cref="Active"/> and puts every rider back home.</summary>
    public virtual void Deactive()
    {
        if (progressManager is not null)
        {
            progressManager.Deactive();
            progressManager.ShowSlider(false);
        }

        if (upgradeController is not null && buyStar is not null)
            buyStar.SetActive(false);
        state = CarouselState.None;
        ParkController.TapAllow = false;
        ListenToTouches(false);
        foreach (var customer in customers)
        {
            customer.ResetAll(Transform);
            customer.SceneObject.SetActive(false);
        }

        StopSelectTime();
        StopInactivityTime();
        StopFingerTip();
        Timer.StopAllHiddenTimer();
        StopAllRoutines();
        isIncrediblyFunBegun = false;
        HideBackButton(false);
        if (pauseButton is not null)
            pauseButton.SetAnchor(prevPreset);
    }

    /// <summary>5: every frame while current (and for a few frames before <see cref="Active"/>).</summary>
    public virtual void Process()
    {
    }

    /// <summary>6: the park walk starts or resumes.</summary>
    public virtual void FakeActive()
    {
    }

    /// <summary>7: every frame of the park walk, current or not.</summary>
    public virtual void FakeProcess()
    {
    }

    /// <summary>8: any ride is being loaded.</summary>
    public virtual void ResetBase()
    {
    }

    /// <summary>9: a touch lands while current; no gesture when it comes from the Go button.</summary>
    public virtual void OnTouchStart(Gesture? gesture)
    {
    }

    /// <summary>10: every frame a touch is held while current; no gesture from the Go button.</summary>
    public virtual void OnTouchDown(Gesture? gesture)
    {
    }

    /// <summary>11: the touch lifts while current; no gesture from the Go button.</summary>
    public virtual void OnTouchUp(Gesture? gesture)
    {
    }

    /// <summary>12: the Go button drives this ride.</summary>
    public virtual void ShowGoButton()
    {
        GoActions();
        onTouchStart += goStart;
        onTouch += goHold;
        onTouchEnd += goEnd;
        GUIManager.Instance?.ShowGoButton(onTouchStart, onTouch, onTouchEnd);
    }

    /// <summary>13.</summary>
    public virtual void HideGoButton()
    {
        GoActions();
        onTouchStart -= goStart;
        onTouch -= goHold;
        onTouchEnd -= goEnd;
        GUIManager.Instance?.HideGoButton();
    }

    /// <summary>14: the exit-ride button, now or after the delay.</summary>
    public virtual void ShowBackButton(float delay)
    {
        if (delay <= 0f)
        {
            GUIManager.Instance?.ActiveBackButton(true, true);
            return;
        }

        backBtnTime = Timer.StartHiddenTimer(delay, () => GUIManager.Instance?.ActiveBackButton(true, true)).Start();
    }

    /// <summary>15.</summary>
    public virtual void HideBackButton(bool withAnimation)
    {
        backBtnTime?.Stop(false);
        backBtnTime = null;
        GUIManager.Instance?.ActiveBackButton(false, withAnimation);
    }

    /// <summary>16.</summary>
    public virtual Engine.Core.Transform GetFreePlace() => places.GetNextPlace();

    /// <summary>17: the ride's look changed.</summary>
    public virtual void OnUpgrade()
    {
    }

    /// <summary>18.</summary>
    public virtual void FakeCustomerActivity(bool isActive)
    {
        foreach (var fake in fakeCustomers)
            fake.SceneObject.SetActive(isActive);
    }

    /// <summary>19: every few seconds a waiting rider asks to be touched.</summary>
    public virtual void StartSelectTime(float delay)
    {
        StopSelectTime();
        selectTime = Timer.StartHiddenTimer(delay, () => Tips.PlayTouchMe(customers)).Loop(true).Start();
    }

    /// <summary>20.</summary>
    public virtual void StopSelectTime()
    {
        selectTime?.Stop(false);
        selectTime = null;
    }

    /// <summary>21: seated riders fidget when the child does nothing for a while.</summary>
    public virtual void StartInactivityTime(float delay)
    {
        StopInactivityTime();
        inactivityTime = Timer.StartHiddenTimer(delay, () => AnimationsExtensions.ActorBoredom(customers)).Loop(true).Start();
    }

    /// <summary>22.</summary>
    public virtual void StopInactivityTime()
    {
        inactivityTime?.Stop(false);
        inactivityTime = null;
    }

    /// <summary>23: the hint plays after the delay unless something stops it first.</summary>
    public virtual void StartFingerTip(TutorialPrimitiveBase primitive, float delay)
    {
        if (FingerManager.fingerTemplate is null)
            FingerManager.Init();
        StopFingerTip();
        var tip = new FingerTutorial(primitive);
        fingerTip = tip;
        fingerTime = Timer.StartHiddenTimer(delay, tip.Play).Start();
    }

    /// <summary>24.</summary>
    public virtual void StopFingerTip()
    {
        fingerTime?.Stop(false);
        fingerTime = null;
        fingerTip?.Stop();
        fingerTip = null;
    }

    /// <summary>25: a finger pressing and holding the Go button.</summary>
    public virtual void StartGoFingerTip(bool setParent)
    {
        var go = GUIManager.Instance?.btnGo;
        if (go is null)
            return;
        var hold = new TapNHold(go.Transform.Position, -1f);
        if (setParent)
            hold.SetParent(go.Transform);
        StartFingerTip(hold, GoFingerDelay);
    }

    /// <summary>26: boards one rider; rides override it.</summary>
    public virtual IEnumerator WaitingCustomer(Character character)
    {
        yield return null;
    }

    /// <summary>The Go button's press.</summary>
    public void OnTouchStart() => OnTouchStart(null);

    /// <summary>The Go button held, every frame.</summary>
    public void OnTouchDown() => OnTouchDown(null);

    /// <summary>The Go button released.</summary>
    public void OnTouchUp() => OnTouchUp(null);

    public void StartSound(string sound, float startPitch)
    {
        moveLoop = AudioController.PlaySound(sound, StreamGroup.FX, 1f, true);
        moveLoop.Pitch(startPitch);
    }

    public void SetPitch(float value) => moveLoop?.Pitch(value);

    /// <summary>The hub calls it after loading a ride; this game shows no banner.</summary>
    public void ShowSmallBanner()
    {
    }

    /// <summary>The frame time rides feed their bars with.</summary>
    protected static float FrameTime => GameTime.Delta;

    private void GoActions()
    {
        goStart ??= OnTouchStart;
        goHold ??= OnTouchDown;
        goEnd ??= OnTouchUp;
    }

    private void ListenToTouches(bool listen)
    {
        touchStartHandler ??= g => OnTouchStart(g);
        touchDownHandler ??= g => OnTouchDown(g);
        touchUpHandler ??= g => OnTouchUp(g);
        TouchGestures.TouchStart -= touchStartHandler;
        TouchGestures.TouchDown -= touchDownHandler;
        TouchGestures.TouchUp -= touchUpHandler;
        if (!listen)
            return;
        TouchGestures.TouchStart += touchStartHandler;
        TouchGestures.TouchDown += touchDownHandler;
        TouchGestures.TouchUp += touchUpHandler;
    }
}
