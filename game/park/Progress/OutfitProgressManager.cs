using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Routines;
using Engine.Tweens;
using Engine.UI;
using Morvek;
using OutfitChanger;
using Vorn.Audio;

namespace Carousel_v2;

/// <summary>
/// The outfit-ticket bar of a ride: it fills as the child rides; each coin marker it passes flies a coin into
/// the wallet panel, which pays the due tickets into the tickets wallet as the coin lands. When the last coin
/// has landed the bar slides out and <see cref="OnComplete"/> tells the ride, once per ride entry.
/// </summary>
public partial class OutfitProgressManager : Component
{
    public const string CoinDropSound = "CoinDrop_1";
    public const float TicketHop = 18f;

    public Slider? _slider;
    public RectMover? _panelSlider;
    public RectMover? _panelTickets;

    /// <summary>Where the coins land: the wallet panel's ticket image.</summary>
    public RectTransform? _imageTicket;
    public TicketsManager? _manager;
    public SliderStepsSetup? _sliderStepsSetup;
    public RectTransform? _rectImageFly;
    public float _timeFly = 2f;
    public Easing _easeFly = Easing.InOutBack;

    [NonSerialized]
    private Core? _core;

    [NonSerialized]
    private SliderMoveState _currentState = SliderMoveState.Hide;

    [NonSerialized]
    private int _currentCount;

    [NonSerialized]
    private readonly Queue<int> _qCoins = new();

    [NonSerialized]
    private int coinsInFlight;

    /// <summary>A hide asked for while the bar slides in waits for the slide to end.</summary>
    [NonSerialized]
    private bool hideWhenShown;

    [NonSerialized]
    private bool completeRaised;

    [NonSerialized]
    private bool checkAttached;

    [NonSerialized]
    private Vector3 flyFrom;

    [NonSerialized]
    private Action<int>? onTickData;

    [NonSerialized]
    private Action<int, Vector2>? onTick;

    [NonSerialized]
    private Action? onSliderMoved;

    [NonSerialized]
    private Action? onCheck;

    [NonSerialized]
    private Action<float>? onFly;

    [NonSerialized]
    private Action? onLanded;

    [field: NonSerialized]
    public event Action? OnComplete;

    public SliderMoveState CurrentState => _currentState;

    public Core? CurrentCore => _core;

    /// <summary>Payouts due and not yet paid.</summary>
    public int DueCount => _qCoins.Count;

    public int CoinsInFlight => coinsInFlight;

    /// <summary>Starts a ride entry's bar. Coins still in the air from the last entry pay what they were due on landing.</summary>
    public void Init(Core newCore)
    {
        if (newCore is null)
            throw new ArgumentNullException(null, "Init | newCore == null");
        if (_core is not null)
            _core.OnTickData -= onTickData;
        _core = newCore;
        onTickData ??= _qCoins.Enqueue;
        _core.OnTickData += onTickData;
        // A glide of the last entry's bar would carry the new one past its first markers.
        Tweening.Kill(Bar);
        Bar.SetValueWithoutNotify(0f);
        if (_core.coinsMax > 0)
            Steps.SetTicksCount(_core.coinsMax, _core.GetScheme);
        KeepInFlightPayouts();
        completeRaised = false;
        AttachCompletionCheck();
    }

    /// <summary>Ride time or any amount since the last call; the bar jumps to it.</summary>
    public void SetProgress(float value)
    {
        if (_core is not { IsInit: true } || value <= 0f)
            return;
        _core.AddProgress(value);
        Bar.Value = _core.GetCurrentProgressNormalized;
    }

    /// <summary>A tap's worth of progress; the bar glides to it.</summary>
    public void AddProgress(int value, float timeForEach)
    {
        if (_core is not { IsInit: true })
            return;
        _core.AddProgress(value);
        Bar.TweenValue(_core.GetCurrentProgressNormalized, timeForEach).SetEase(Easing.Linear);
    }

    public void ShowSlider(bool isShow)
    {
        hideWhenShown = !isShow && _currentState == SliderMoveState.MoveToPosition;
        SetNewStateForSlider(isShow ? SliderMoveState.MoveToPosition : SliderMoveState.Hiding);
    }

    /// <summary>The ride was left: later feeding does nothing until the next entry, and no completion is reported for this one.</summary>
    public void Deactive()
    {
        if (_core is not null)
        {
            _core.OnTickData -= onTickData;
            _core.Deactivate();
        }

        DetachCompletionCheck();
    }

    public void SetCoinsScheme(int[] newScheme)
    {
        if (_core is null)
            throw new InvalidOperationException("_core is null");
        if (newScheme is null || newScheme.Length == 0)
            throw new ArgumentException("newScheme.IsNullOrEmpty()", nameof(newScheme));
        _core.SetScheme(newScheme);
    }

    public void SetDetailedScheme(CoreData[] newData)
    {
        if (_core is null)
            throw new InvalidOperationException("_core is null");
        if (newData is null || newData.Length == 0)
            throw new ArgumentException("newData.IsNullOrEmpty()", nameof(newData));
        _core.SetDetailedScheme(newData);
    }

    /// <summary>A coin from anywhere on the canvas, paying the next due payout.</summary>
    public void LaunchCoinFromPosition(Vector2 position)
    {
        if (_rectImageFly is null || _imageTicket is null)
            return;
        flyFrom = new Vector3(position, 0f);
        _rectImageFly.Position = flyFrom;
        _rectImageFly.SceneObject.SetActive(true);
        _panelTickets?.Move(0, false);
        coinsInFlight++;
        // The wallet slides in while the coin flies, so the coin follows the ticket image rather than where it started.
        Tweening.Value(0f, 1f, _timeFly, onFly ??= Fly).SetEase(_easeFly).OnComplete(onLanded ??= Landed);
    }

    protected override void OnCreate()
    {
        _rectImageFly?.SceneObject.SetActive(false);
        _currentCount = 0;
    }

    protected override void OnEnable()
    {
        onSliderMoved ??= SliderMoved;
        onTick ??= Tick;
        if (_panelSlider is not null)
            _panelSlider.OnCompleteMove += onSliderMoved;
        if (_sliderStepsSetup is not null)
            _sliderStepsSetup.OnTick += onTick;
    }

    protected override void OnDisable()
    {
        if (_panelSlider is not null)
            _panelSlider.OnCompleteMove -= onSliderMoved;
        if (_sliderStepsSetup is not null)
            _sliderStepsSetup.OnTick -= onTick;
    }

    private Slider Bar => _slider ?? throw new InvalidOperationException("OutfitProgressManager | _slider == null | " + Name);

    private SliderStepsSetup Steps => _sliderStepsSetup ?? throw new InvalidOperationException("OutfitProgressManager | _sliderStepsSetup == null | " + Name);

    private void Tick(int tick, Vector2 position)
    {
        _currentCount = tick;
        // The last marker ticks just short of the full bar: the rest is ridden at once, so the last coin pays the last payout.
        if (_core is { IsInit: true } && tick >= _core.coinsMax)
            _core.FinishProgress();
        LaunchCoinFromPosition(position);
    }

    private void Fly(float t)
    {
        if (_rectImageFly is null || _imageTicket is null)
            return;
        _rectImageFly.Position = Vector3.Lerp(flyFrom, _imageTicket.Position, t);
    }

    private void Landed()
    {
        coinsInFlight--;
        _rectImageFly?.SceneObject.SetActive(false);
        AudioController.PlaySound(CoinDropSound, StreamGroup.FX, 1f, false);
        if (_qCoins.Count <= 0)
            Log.Error("_qCoins is null || _qCoins.Count <= 0", this);
        else
            _manager?.AddTickets(_qCoins.Dequeue());
        // A coin still flying as its scene is left (the coaster's cars going back) lands after the bar is gone: it
        // pays all the same, and there is no wallet panel left to hide.
        if (IsActiveAndEnabled)
            StartRoutine(HopAndHide());
    }

    private IEnumerator HopAndHide()
    {
        if (_imageTicket is not null)
        {
            var y = _imageTicket.AnchoredPosition.Y;
            var hop = Tweening.Sequence();
            hop.Append(_imageTicket.TweenAnchoredPositionY(y + TicketHop, 0.2f).SetEase(Easing.OutBack));
            hop.Append(_imageTicket.TweenAnchoredPositionY(y, 0.1f).SetEase(Easing.Linear));
        }

        yield return new WaitSeconds(0.7f);
        if (coinsInFlight == 0)
            _panelTickets?.Hide();
    }

    /// <summary>Old due payouts without a coin on its way would be paid by the next entry's coins: only the ones in flight stay.</summary>
    private void KeepInFlightPayouts()
    {
        var keep = Math.Min(coinsInFlight, _qCoins.Count);
        var count = _qCoins.Count;
        for (var i = 0; i < count; i++)
        {
            var due = _qCoins.Dequeue();
            if (i < keep)
                _qCoins.Enqueue(due);
        }
    }

    private void AttachCompletionCheck()
    {
        if (checkAttached || _panelTickets is null)
            return;
        onCheck ??= CheckCountHideSlider;
        _panelTickets.OnCompleteMove += onCheck;
        checkAttached = true;
    }

    private void DetachCompletionCheck()
    {
        if (!checkAttached || _panelTickets is null)
            return;
        _panelTickets.OnCompleteMove -= onCheck;
        checkAttached = false;
    }

    /// <summary>At each completed move of the wallet panel: done once the last marker has ticked and every coin has landed.</summary>
    private void CheckCountHideSlider()
    {
        if (completeRaised || _core is null || coinsInFlight > 0 || _currentCount < _core.coinsMax)
            return;
        completeRaised = true;
        SetNewStateForSlider(SliderMoveState.Hiding);
        OnComplete?.Invoke();
    }

    private void SetNewStateForSlider(SliderMoveState state)
    {
        if (state == _currentState)
            return;
        switch (state)
        {
            case SliderMoveState.MoveToPosition when _currentState == SliderMoveState.Hide:
                _currentState = state;
                _panelSlider?.Move(0, false);
                break;
            case SliderMoveState.Show when _currentState == SliderMoveState.MoveToPosition:
            case SliderMoveState.Hide when _currentState == SliderMoveState.Hiding:
                _currentState = state;
                break;
            case SliderMoveState.Hiding when _currentState == SliderMoveState.Show:
                _currentState = state;
                _panelSlider?.Hide();
                break;
        }
    }

    private void SliderMoved()
    {
        if (_currentState == SliderMoveState.Hiding)
        {
            SetNewStateForSlider(SliderMoveState.Hide);
        }
        else if (_currentState == SliderMoveState.MoveToPosition)
        {
            SetNewStateForSlider(SliderMoveState.Show);
            if (hideWhenShown)
            {
                hideWhenShown = false;
                SetNewStateForSlider(SliderMoveState.Hiding);
            }
        }
    }
}
