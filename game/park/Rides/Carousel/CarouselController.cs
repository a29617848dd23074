using System.Collections;
using Engine.Animation;
using Engine.Core;
using Engine.Input;
using Engine.Time;
using Vorn;
using Vorn.Audio;

namespace Carousel_v2.Carusel;

/// <summary>
/// The carousel: each ticket sends one of the family up onto a horse; then, while the child holds Go (or keeps a
/// finger on the screen), the carousel turns at top speed, the juggler tune plays and a fun character pops out
/// through the roof to dance. Let go, it coasts to rest. The ride never ends by itself: the exit button comes.
/// </summary>
public sealed class CarouselController : CarouselBase
{
    public static readonly int caruselSpeed = AnimationIds.Of("CaruselSpeed");
    public static readonly int caruselIdle = AnimationIds.Of("Idle");

    public LightsSwitcher? _lights;
    public float _secondsToShowBackButton = 15f;
    public float _maxTimeSlider = 27f;
    public FunCharacterCaruselController? _funCharacterCaruselController;
    public float powerUp = 50f;
    public float powerDown = 0.5f;
    public float maxSpeed = 1.25f;

    [NonSerialized]
    public float speed;

    [NonSerialized]
    public CarouselHelper? carouselHelper;

    /// <summary>A finger on the Go button is also a touch of the screen: a frame of holding counts once.</summary>
    [NonSerialized]
    private int heldFrame = -1;

    [NonSerialized]
    private Action? progressComplete;

    public CarouselController() => timeMaxProgress = 27f;

    public override void Active()
    {
        base.Active();
        state = CarouselState.Seat;
        CarouselMusic.Start();
        IndicatorController.Instance?.SetMaxValue(maxSpeed);
        if (progressManager is not null)
        {
            var dances = _funCharacterCaruselController?.GetCountAnimations() ?? 0;
            var scheme = new int[dances];
            for (var i = 0; i < dances; i++)
                scheme[i] = i + 1;
            progressManager.Init(new OutfitProgressManager.Core(0f, _maxTimeSlider, dances, scheme));
            progressComplete ??= ProgressManager_OnComplete;
            progressManager.OnComplete -= progressComplete;
            progressManager.OnComplete += progressComplete;
        }

        _lights?.TurnOn(0f);
    }

    public override void Deactive()
    {
        AudioController.Release(StreamGroup.FX);
        ResetBase();
        _funCharacterCaruselController?.Deactivate();
        if (progressManager is not null && progressComplete is not null)
            progressManager.OnComplete -= progressComplete;
        base.Deactive();
        HideGoButton();
        IndicatorController.Instance?.HideIndicator();
        _lights?.TurnOff();
        CarouselMusic.Stop();
    }

    /// <summary>Coasting: the carousel slows by itself whenever nobody holds.</summary>
    public override void Process()
    {
        if (speed > 0f)
        {
            carouselHelper?.animator?.SetFloat(caruselSpeed, speed);
            speed = Math.Clamp(speed - (FrameTime * powerDown), 0f, maxSpeed);
        }

        if (state != CarouselState.None)
            IndicatorController.Instance?.UpdateValue(speed);
    }

    /// <summary>On the street the carousel turns with crowd riders on shuffled seats and its lights off.</summary>
    public override void FakeActive()
    {
        _lights?.TurnOff();
        if (carouselHelper is null || carouselHelper.customerPlace.Length == 0)
            return;
        var seats = Utils.Shuffle(carouselHelper.customerPlace, true);
        for (var i = 0; i < fakeCustomers.Length && i < seats.Length; i++)
        {
            var rider = fakeCustomers[i];
            rider.SceneObject.SetActive(true);
            rider.Transform.SetParent(seats[i], false);
            rider.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            rider.Sit();
        }
    }

    public override void FakeProcess()
    {
        speed = maxSpeed;
        Process();
    }

    public override void ResetBase()
    {
        speed = 0f;
        var animator = carouselHelper?.animator;
        if (animator is null)
            return;
        animator.SetFloat(caruselSpeed, 0f);
        animator.Play(caruselIdle);
    }

    public override void OnTouchStart(Gesture? gesture)
    {
        if (!ParkController.TapAllowed)
            return;
        if (state == CarouselState.Seat)
        {
            var rider = gesture?.PickedObject?.GetComponent<CarouselCharacter>();
            if (rider is null || !IsOwnRider(rider) || rider.inCarousel)
                return;
            FlyTicketManager.Instance?.StartFlyTicket(rider.Transform.Position);
            StartRoutine(WaitingCustomer(rider));
            return;
        }

        if (state != CarouselState.Play)
            return;
        StopInactivityTime();
        StopFingerTip();
        if (!isIncrediblyFunBegun)
        {
            isIncrediblyFunBegun = true;
            ShowBackButton(_secondsToShowBackButton);
        }

        _funCharacterCaruselController?.TouchDown();
    }

    public override void OnTouchDown(Gesture? gesture)
    {
        if (!ParkController.TapAllowed || state != CarouselState.Play || heldFrame == GameTime.FrameCount)
            return;
        heldFrame = GameTime.FrameCount;
        speed = Math.Clamp(speed + (FrameTime * powerUp), 0f, maxSpeed);
        carouselHelper?.animator?.SetFloat(caruselSpeed, speed);
        progressManager?.SetProgress(FrameTime);
    }

    public override void OnTouchUp(Gesture? gesture)
    {
        if (!ParkController.TapAllowed || state != CarouselState.Play)
            return;
        StartInactivityTime(SelectDelay);
        StartGoFingerTip(false);
        _funCharacterCaruselController?.TouchUp();
    }

    /// <summary>The look changed: the helper of the new look, and every seated rider moved onto its seat there.</summary>
    public override void OnUpgrade()
    {
        carouselHelper = FindHelper();
        if (carouselHelper is null)
            return;
        foreach (var customer in customers)
        {
            if (customer.inCarousel)
                customer.SetToPlace(carouselHelper.GetPlace(customer.Name));
        }
    }

    /// <summary>One ticket boards one rider; when the tickets are out (or nobody is left) the ride waits for Go.</summary>
    public override IEnumerator WaitingCustomer(Character character)
    {
        if (carouselHelper is null)
            yield break;
        character.inCarousel = true;
        RaiseTicketUsed();
        var seat = carouselHelper.GetPlace(character.Name);
        if (!IsBoardingComplete())
        {
            character.ActiveTicket(false);
            yield return character.GoToPlace(seat);
            yield break;
        }

        StopSelectTime();
        ParkController.TapAllow = false;
        foreach (var customer in customers)
        {
            if (!customer.inCarousel || customer == character)
                customer.ActiveTicket(false);
        }

        yield return character.GoToPlace(seat);
        ParkController.TapAllow = true;
        ShowGoButton();
        IndicatorController.Instance?.ShowIndicator();
        StartGoFingerTip(false);
        state = CarouselState.Play;
        GUIManager.Instance?.StartTimerShowFinishButton(0f);
    }

    public void ProgressManager_OnComplete() => progressManager?.ShowSlider(false);

    /// <summary>The crowd riders come out only when the street wakes up.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        carouselHelper = FindHelper();
        FakeCustomerActivity(false);
    }

    private CarouselHelper? FindHelper()
    {
        var look = GetComponent<UpgradeController>()?.GetCurrentSkin();
        return look is { slots.Length: > 0 } ? look.slots[0].GetComponent<CarouselHelper>() : null;
    }
}
