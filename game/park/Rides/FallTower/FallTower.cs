/*
 * Runs a ride that lifts seated riders in a cage and drops them, and moves the same cage without
 * riders for show. Active opens the cage and enters Seat; tapping a rider starts WaitingCustomer,
 * and the last boarding switches to Play and shows the panel. LiftUp then moves the shared t from
 * 0 towards 1, while StopUpTowerCage holds the cage in Stop. DownTowerCage or reaching the top
 * starts FallAndLand, which sets state to None for the drop and Play after landing. OnCreate must
 * run first to fill the inverse times.
 */
using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Input;
using Engine.Routines;
using Vorn.Audio;

namespace Carousel_v2;

/// <summary>
/// The fall tower: the family climbs into the cage, the child taps the panel's button to lift it (the faster the
/// taps, the faster it climbs), and when the taps run out up high or the cage reaches the top, it drops.
/// </summary>
public sealed class FallTower : CarouselBase
{
    public const string DoorSound = "DoorClose_5";
    public const float PanelDelay = 0.7f;
    public const float ExitButtonDelay = 25f;
    /// <summary>
    /// Compared with the cage's local Y. With the ends the piece sets, 0.3 and 5.3, and a straight
    /// lift curve, the cage passes it at t = 0.54, which is (3 - 0.3) / 5.
    /// </summary>
    public const float DropHeight = 3f;
    public const float PromptSeconds = 5f;
    public const float LandedPause = 0.5f;
    public const float DemoPause = 1.5f;
    /// <summary>
    /// Measured on the falling t, which runs from 1 to 0: with fallTime at 1.2 the riders' stop
    /// animation begins about 0.18 seconds before landing.
    /// </summary>
    public const float StopMoveAt = 0.15f;
    public const float FallPitch = 1.5f;

    public SceneObject? fallTowerGUI;
    public SceneObject? cage;
    /// <summary>
    /// Read backwards by Falling, from t = 1 to t = 0: a value of 0 leaves the cage where the drop
    /// began and 1 puts it at minPoint. The piece replaces this default.
    /// </summary>
    public Curve freeFallCurve = Curve.Linear(0f, 0f, 1f, 1f);
    public Curve liftUpCurve = Curve.Linear(0f, 0f, 1f, 1f);
    public Vector3 minPoint;
    public Vector3 maxPoint;
    public float liftTime = 5f;
    public float fallTime = 1.2f;
    public string liftStop = "FallTower_Lift_stop";
    public string liftUpLoop = "FallTower_Lift_loop";

    /// <summary>
    /// Shared by climb and drop: LiftUp raises it from 0, and Falling sets it to 1 and counts down
    /// to 0. The two must not run together, so state keeps the lift out during a drop.
    /// </summary>
    [NonSerialized]
    public float t;

    [NonSerialized]
    public float inverseLiftTime;

    [NonSerialized]
    public float inverseFallTime;

    [NonSerialized]
    public SpriteAnimator? cageAnimator;

    /// <summary>
    /// Riders join only after GoToPlace has finished, so the start, stop and fall animations never
    /// reach one that is still walking.
    /// </summary>
    [NonSerialized]
    public List<FallTowerCharacter> fallTowerCustomers = [];

    [NonSerialized]
    private Action? completeHandler;

    private Transform? CageTransform => cage?.Transform;

    public override void Active()
    {
        ResetBase();
        places.Reset(true);
        cageAnimator?.Play("Open");
        AudioController.PlaySound(DoorSound, StreamGroup.FX);
        moveLoop = AudioController.PlaySound(liftUpLoop, StreamGroup.FX, 1f, true);
        moveLoop.Pitch(0f);
        pitch = 0f;
        state = CarouselState.Seat;
        base.Active();
        var camera = GUIManager.Instance?.mainCamera;
        if (camera is not null)
            camera.follow = CageTransform;
        if (progressManager is not null)
        {
            completeHandler ??= ProgressManager_OnComplete;
            // Removing first keeps a single subscription when Active runs again without a Deactive
            // between.
            progressManager.OnComplete -= completeHandler;
            progressManager.OnComplete += completeHandler;
            progressManager.Init(new OutfitProgressManager.Core(0f, timeMaxProgress, countCoins));
        }
    }

    public override void Deactive()
    {
        cageAnimator?.Play("Close");
        AudioController.PlaySound(DoorSound, StreamGroup.FX);
        fallTowerGUI?.SetActive(false);
        if (progressManager is not null && completeHandler is not null)
            progressManager.OnComplete -= completeHandler;
        var camera = GUIManager.Instance?.mainCamera;
        if (camera is not null && camera.follow == CageTransform)
            camera.follow = null;
        base.Deactive();
        fallTowerCustomers.Clear();
        state = CarouselState.None;
        moveLoop?.Stop();
        moveLoop = null;
    }

    public override void ResetBase()
    {
        StopAllRoutines();
        state = CarouselState.None;
        t = 0f;
        if (CageTransform is not null)
            CageTransform.LocalPosition = minPoint;
    }

    /// <summary>In the park the empty cage climbs, drops, rests and climbs again, silently.</summary>
    public override void FakeProcess()
    {
        // Stop here means DemoFall is running, and it has t to itself until its pause ends.
        if (state == CarouselState.Stop)
            return;
        t += FrameTime * inverseLiftTime;
        PlaceLifted();
        if (ReachedTop())
            StartRoutine(DemoFall());
    }

    public override void OnTouchStart(Gesture? gesture)
    {
        if (gesture is null || !ParkController.TapAllowed || state != CarouselState.Seat)
            return;
        var rider = gesture.PickedObject?.GetComponent<FallTowerCharacter>();
        if (rider is null || !IsOwnRider(rider) || rider.inCarousel)
            return;
        FlyTicketManager.Instance?.StartFlyTicket(gesture.PickedObject!.Transform.Position);
        StartRoutine(WaitingCustomer(rider));
    }

    public override void OnTouchDown(Gesture? gesture)
    {
        if (gesture is null && ParkController.TapAllowed && state == CarouselState.Play)
            LiftUp(1f);
    }

    public override void OnTouchUp(Gesture? gesture)
    {
        // Only the panel's own controls lift the cage, never a finger held anywhere on the screen.
        if (gesture is not null || !ParkController.TapAllowed || state != CarouselState.Play)
            return;
        foreach (var rider in fallTowerCustomers)
            rider.StopMove();
        StartInactivityTime(PromptSeconds);
        progressManager?.ShowSlider(false);
    }

    public override IEnumerator WaitingCustomer(Character character)
    {
        if (character is not FallTowerCharacter rider || character.inCarousel)
            yield break;
        // Set before the first wait, so a second tap on this rider is turned away while it walks.
        rider.inCarousel = true;
        RaiseTicketUsed();
        if (!IsBoardingComplete())
        {
            rider.ActiveTicket(false);
            yield return StartRoutine(rider.GoToPlace(GetFreePlace()));
            fallTowerCustomers.Add(rider);
            yield break;
        }

        // For the last rider Play is set at once to end seating, but taps stay off until the door
        // is shut and the panel shown, so no touch lifts the cage during the walk.
        ParkController.TapAllow = false;
        GUIManager.ActiveTicketOnHead(customers, false);
        StopSelectTime();
        state = CarouselState.Play;
        yield return StartRoutine(rider.GoToPlace(GetFreePlace()));
        fallTowerCustomers.Add(rider);
        cageAnimator?.Play("Close");
        AudioController.PlaySound(DoorSound, StreamGroup.FX);
        yield return new WaitSeconds(PanelDelay);
        fallTowerGUI?.SetActive(true);
        ParkController.TapAllow = true;
    }

    /// <summary>The gauge is above its minimum: a held cage starts again, a moving one climbs.</summary>
    public void StartUpTowerCage(float percent)
    {
        // Restarting and climbing are separate calls: the one that finds Stop only switches to
        // Play, and the next one lifts.
        if (state == CarouselState.Stop)
        {
            state = CarouselState.Play;
            foreach (var rider in fallTowerCustomers)
                rider.StartMove();
            StopInactivityTime();
        }
        else if (state == CarouselState.Play)
        {
            LiftUp(percent);
        }
    }

    /// <summary>The gauge is at its minimum: the cage holds where it is.</summary>
    public void StopUpTowerCage()
    {
        // Only a cage in Play can be held, so repeated calls don't replay the stop sound, and a
        // falling cage, in None, is left alone.
        if (state != CarouselState.Play)
            return;
        state = CarouselState.Stop;
        foreach (var rider in fallTowerCustomers)
            rider.StopMove();
        AudioController.PlaySound(liftStop, StreamGroup.FX);
        pitch = 0f;
        SetPitch(0f);
        StartInactivityTime(PromptSeconds);
    }

    /// <summary>The gauge ran empty: high up the cage lets go, low down it stays.</summary>
    public void DownTowerCage()
    {
        if (CageTransform is not null && CageTransform.LocalPosition.Y > DropHeight)
            StartFalling();
    }

    public void ProgressManager_OnComplete() => progressManager?.ShowSlider(false);

    public void LiftUp(float percent)
    {
        // With liftTime 5 and a straight curve, a percent of 1 reaches the top in 5 seconds and
        // 0.5 in 10. Pitch and progress below grow by plain frame time, whatever the percent.
        t += FrameTime * inverseLiftTime * percent;
        PlaceLifted();
        pitch += FrameTime;
        SetPitch(Math.Clamp(pitch, 0f, 1f));
        progressManager?.SetProgress(FrameTime);
        progressManager?.ShowSlider(true);
        if (!ReachedTop())
            return;
        foreach (var rider in fallTowerCustomers)
            rider.StopMove();
        StartFalling();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        cageAnimator = cage?.GetComponent<SpriteAnimator>();
        // Turned into rates once: 5 seconds gives 0.2 of the climb per second. Neither time may be
        // 0, and changing liftTime or fallTime later has no effect.
        inverseLiftTime = 1f / liftTime;
        inverseFallTime = 1f / fallTime;
        fallTowerCustomers = [];
    }

    private bool ReachedTop() => CageTransform is not null && CageTransform.LocalPosition.Y >= maxPoint.Y;

    private void PlaceLifted()
    {
        if (CageTransform is null)
            return;
        // The curve's result is clamped, so the cage stays between the two points even when t runs
        // past 1. Z is forced to 0 whatever the points hold.
        var lifted = minPoint + ((maxPoint - minPoint) * Math.Clamp(liftUpCurve.Evaluate(t), 0f, 1f));
        CageTransform.LocalPosition = lifted with { Z = 0f };
    }

    private void StartFalling() => StartRoutine(FallAndLand());

    private IEnumerator FallAndLand()
    {
        ParkController.TapAllow = false;
        // None shuts out touches and the StartUpTowerCage and StopUpTowerCage calls until the cage
        // has landed and rested.
        state = CarouselState.None;
        StopInactivityTime();
        SetPitch(FallPitch);
        yield return StartRoutine(Falling());
        if (!isIncrediblyFunBegun)
        {
            isIncrediblyFunBegun = true;
            ShowBackButton(ExitButtonDelay);
        }

        SetPitch(0f);
        pitch = 0f;
        AudioController.PlaySound(liftStop, StreamGroup.FX);
        yield return new WaitSeconds(LandedPause);
        state = CarouselState.Play;
        ParkController.TapAllow = true;
    }

    private IEnumerator Falling()
    {
        foreach (var rider in fallTowerCustomers)
            rider.Falling();
        t = 1f;
        // Starts from where the cage is, not from maxPoint, so a drop from halfway takes the same
        // fallTime as one from the top.
        var start = CageTransform?.LocalPosition ?? minPoint;
        var stopped = false;
        while (t > 0f)
        {
            if (CageTransform is not null)
            {
                var at = start + ((minPoint - start) * Math.Clamp(freeFallCurve.Evaluate(t), 0f, 1f));
                CageTransform.LocalPosition = at with { Z = 0f };
            }

            t -= FrameTime * inverseFallTime;
            if (!stopped && t <= StopMoveAt)
            {
                stopped = true;
                foreach (var rider in fallTowerCustomers)
                    rider.StopMove();
            }

            yield return null;
        }

        // The loop last placed the cage with t still above 0, so it is set exactly on minPoint
        // here, and t is ready for the next climb.
        t = 0f;
        if (CageTransform is not null)
            CageTransform.LocalPosition = minPoint;
    }

    private IEnumerator DemoFall()
    {
        // Stop keeps FakeProcess from climbing; None after the pause lets it begin again from t =
        // 0.
        state = CarouselState.Stop;
        yield return StartRoutine(Falling());
        yield return new WaitSeconds(DemoPause);
        state = CarouselState.None;
    }
}
