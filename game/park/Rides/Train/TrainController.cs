using System.Collections;
using Engine.Core;
using Engine.Input;
using Engine.Routines;
using Ostrel;
using Vorn;
using Vorn.Audio;

namespace Carousel_v2.TrainGame;

/// <summary>
/// The little train: Dad takes the locomotive and the children a wagon each, then while the child holds Go (or a
/// finger anywhere) the train puffs round its oval, coasting to rest over ten seconds once let go; the scenery
/// along the track plays its shows as the locomotive turns at the ends. It ends by the exit-ride button.
/// </summary>
public sealed class TrainController : CarouselBase
{
    public const string trainStart = "train_start";
    public const string trainLoop = "train_loop";
    public const string trainStop = "train_stop";

    public Train[] trains = [];
    public float maxSpeed = 5f;
    public float powerUp = 50f;
    public float powerDown = 0.5f;
    public TrainFunElementManager? _funManager;
    public IndicatorController? speedIndicator;

    [NonSerialized]
    public float _moveForce;

    [NonSerialized]
    public bool isSoundStop = true;

    [NonSerialized]
    public Routine? soundLoop;

    /// <summary>Riders walking to their seats; play starts only once all of them sit.</summary>
    [NonSerialized]
    private int seating;

    [NonSerialized]
    private Action? startLoop;

    public float GetTrainMaxSpeed() => maxSpeed;

    /// <summary>Dad drives, Wobbo rides the first wagon, Hippo the second; crowd figures have no seat.</summary>
    public Train? GetTrainFor(Player player)
    {
        var index = player switch
        {
            Player.Batya => 0,
            Player.Wobbo => 1,
            Player.Hippo => 2,
            _ => -1,
        };
        return index >= 0 && index < trains.Length ? trains[index] : null;
    }

    public override void Active()
    {
        isSoundStop = true;
        FakeCustomerActivity(false);
        OnUpgrade();
        DriveShowsWith(trains, true);
        base.Active();
        state = CarouselState.Seat;
        seating = 0;
        if (speedIndicator is not null)
            speedIndicator._maxValue = maxSpeed;
        progressManager?.Init(new OutfitProgressManager.Core(0f, timeMaxProgress, countCoins));
    }

    public override void Deactive()
    {
        if (_funManager is not null && _funManager._currentState != TrainFunElementManager.StateFunTrain.Hide)
            _funManager.SetNewState(TrainFunElementManager.StateFunTrain.JumpIn);
        SetRiderColliders(true);
        HideGoButton();
        speedIndicator?.HideIndicator();
        foreach (var train in trains)
        {
            train.customer = null;
            train.IsTrueActive = false;
        }

        ResetBase();
        AudioController.Release(StreamGroup.FX);
        base.Deactive();
        StopFingerTip();
        upgradeController?.ActiveLvl(0);
        _funManager?.Deactivate();
    }

    public override void Process()
    {
        if (_moveForce > 0f)
        {
            for (var i = 0; i < trains.Length && i < 3; i++)
                trains[i].Move(_moveForce);
            if (isSoundStop)
                StartRunningSound();
            _moveForce = Math.Clamp(_moveForce - (FrameTime * powerDown), 0f, maxSpeed);
            progressManager?.SetProgress(FrameTime);
        }
        else if (!isSoundStop)
        {
            StopRunningSound();
        }

        speedIndicator?.UpdateValue(_moveForce);
    }

    /// <summary>On the street a visitor drives the locomotive round at a gentle speed.</summary>
    public override void FakeActive()
    {
        if (fakeCustomers.Length == 0 || trains.Length == 0 || trains[0].customerPlace is not { } seat)
            return;
        var fake = fakeCustomers[0];
        fake.slcs?.ChanageSortingLayer(trains[0].GetSortingLayer());
        trains[0].customer = fake;
        fake.Transform.SetParent(seat, false);
        fake.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        fake.Sit();
    }

    public override void FakeProcess()
    {
        for (var i = 0; i < trains.Length && i < 3; i++)
            trains[i].Move(1f);
    }

    public override void ResetBase()
    {
        isSoundStop = true;
        CancelLoopSound();
        AudioController.StopSound(trainStart, StreamGroup.FX);
        AudioController.StopSound(trainStop, StreamGroup.FX);
        AudioController.StopSound(trainLoop, StreamGroup.FX);
        _moveForce = 0f;
        foreach (var train in trains)
        {
            train.StopAnimation();
            train.ResetPosition();
        }
    }

    public override void OnTouchStart(Gesture? gesture)
    {
        if (state == CarouselState.Seat)
        {
            if (gesture?.PickedObject?.GetComponent<TrainCharacter>() is { } rider && ParkController.TapAllowed && IsOwnRider(rider) && !rider.inCarousel)
            {
                FlyTicketManager.Instance?.StartFlyTicket(rider.Transform.Position);
                StartRoutine(WaitingCustomer(rider));
            }

            return;
        }

        if (!Drivable)
            return;
        StopInactivityTime();
        StopFingerTip();
        if (isIncrediblyFunBegun)
            return;
        isIncrediblyFunBegun = true;
        ShowBackButton(GUIManager.Instance?.GetCooldownOfFinishButton ?? 27f);
        progressManager?.ShowSlider(true);
    }

    public override void OnTouchDown(Gesture? gesture)
    {
        if (Drivable)
            _moveForce = Math.Clamp(_moveForce + (FrameTime * powerUp), 0f, maxSpeed);
    }

    public override void OnTouchUp(Gesture? gesture)
    {
        if (!Drivable)
            return;
        StartInactivityTime(SelectDelay);
        StartGoFingerTip(false);
    }

    /// <summary>The look changed: everything back at the start, the vehicles of the new look carry the seated riders, and the scenery takes the look's theme.</summary>
    public override void OnUpgrade()
    {
        ResetBase();
        if (upgradeController?.GetCurrentSkin() is { slots.Length: > 0 } skin)
        {
            var riding = DrivesShows(trains);
            DriveShowsWith(trains, false);
            trains = [.. skin.slots[0].GetComponentsInChildren<Train>()];
            DriveShowsWith(trains, riding);
        }

        foreach (var customer in customers)
        {
            if (!customer.inCarousel || GetTrainFor(customer.Name) is not { customerPlace: { } seat } train)
                continue;
            customer.SetToPlace(seat);
            train.SetCustomer(customer);
        }

        if (upgradeController is not null && _funManager is not null)
        {
            _funManager.StopShows();
            _funManager.SetFunList(upgradeController.currLvl);
        }
    }

    /// <summary>A ticket for the rider, who walks to its own vehicle and jumps in; the last one sets the train ready for Go.</summary>
    public override IEnumerator WaitingCustomer(Character character)
    {
        var train = GetTrainFor(character.Name);
        if (train?.customerPlace is not { } seat)
            yield break;
        // Marked at once, so a second tap while it cheers cannot spend another ticket on it.
        character.inCarousel = true;
        RaiseTicketUsed();
        seating++;
        if (IsBoardingComplete())
        {
            ParkController.TapAllow = false;
            GUIManager.ActiveTicketOnHead(customers, false);
            StopSelectTime();
        }

        character.ActiveTicket(false);
        yield return StartRoutine(character.GoToPlace(seat));
        train.SetCustomer(character);
        seating--;
        if (state == CarouselState.Seat && seating == 0 && IsBoardingComplete())
            StartPlay();
    }

    private static bool DrivesShows(Train[] vehicles)
    {
        foreach (var train in vehicles)
        {
            if (train.IsTrueActive)
                return true;
        }

        return false;
    }

    /// <summary>During a ride the first locomotive drives the scenery's shows; no vehicle does otherwise.</summary>
    private static void DriveShowsWith(Train[] vehicles, bool riding)
    {
        var first = true;
        foreach (var train in vehicles)
        {
            train.IsTrueActive = riding && first && train.trainType == Train.TrainType.TRAIN;
            if (train.IsTrueActive)
                first = false;
        }
    }

    private bool Drivable => state == CarouselState.Play && ParkController.TapAllowed;

    private void StartPlay()
    {
        state = CarouselState.Play;
        ShowGoButton();
        speedIndicator?.ShowIndicator();
        StartGoFingerTip(false);
        ParkController.TapAllow = true;
        SetRiderColliders(false);
    }

    private void SetRiderColliders(bool enabled)
    {
        foreach (var customer in customers)
        {
            if (customer.bc2d)
                customer.bc2d!.Enabled = enabled;
        }
    }

    private void StartRunningSound()
    {
        isSoundStop = false;
        AudioController.StopSound(trainStop, StreamGroup.FX);
        float left = AudioController.PlaySound(trainStart, StreamGroup.FX);
        startLoop ??= () =>
        {
            soundLoop = null;
            AudioController.PlaySound(trainLoop, StreamGroup.FX, 1f, true);
        };
        soundLoop = DelayedCallHandler.Invoke(this, startLoop, left);
    }

    private void StopRunningSound()
    {
        isSoundStop = true;
        if (AudioController.IsSoundPlaying(trainStart, StreamGroup.FX))
        {
            CancelLoopSound();
            AudioController.StopSound(trainStart, StreamGroup.FX);
        }
        else
        {
            AudioController.StopSound(trainLoop, StreamGroup.FX);
        }

        AudioController.PlaySound(trainStop, StreamGroup.FX);
    }

    private void CancelLoopSound()
    {
        CoroutineHandler.Stop(soundLoop);
        soundLoop = null;
    }
}
