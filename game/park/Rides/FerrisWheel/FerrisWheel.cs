/*
 * Seats riders one at a time on a wheel, then turns it for as long as the child holds. Active
 * opens a cage and enters Seat; WaitingCustomer seats the tapped rider and goes on to
 * TurnToNextCage or, when boarding is complete, to StartRiding. From then on touches switch
 * between Play and Stop and raise acceleration, while OnFixedStep turns that into rotation, places
 * the wheel and hangs the cages. Progress grows in the same step, and its completion leaves
 * through ExitFerrisWheel.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Routines;
using Engine.Time;
using Engine.Tweens;
using Vorn.Audio;

namespace Carousel_v2;

/// <summary>
/// The ferris wheel: each rider climbs into a cage at the platform and the wheel turns a step to bring the next
/// cage down; then, while the child holds Go or a finger on the screen, the wheel turns, faster the longer the
/// hold, and the bar fills. A full bar ends the ride by itself.
/// </summary>
public sealed class FerrisWheel : CarouselBase
{
    public const string MoveSound = "FerrisWheel_loop";
    public const float RestPitch = 0.01f;
    public const float BoardTurnPitch = 0.2f;
    /// <summary>
    /// Degrees per second: the boarding turn from 0 to -45 takes about 5.6 seconds.
    /// </summary>
    public const float BoardTurnSpeed = 8f;
    public const float BoardTurnTo = -45f;
    public const float PromptSeconds = 5f;
    public const float WalkSeconds = 0.5f;
    public const float CameraSeconds = 0.34f;
    public const int CageRiderOrder = 7;

    public float _timeOnWheel = 57f;
    public float _timeShowBackButton = 25f;
    public Transform? wheelHolder;
    public FerrisWheelCage[] cages = [];
    /// <summary>
    /// Degrees per second at full acceleration, so 24 makes a full turn in 15 seconds.
    /// </summary>
    public float speed = 24f;
    public Transform? startJumpPoint;
    public Transform? pointToFollow;
    public int cageIndex;

    /// <summary>
    /// Must be true for OnTouchStart to leave Stop and for OnFixedStep to turn the wheel by
    /// acceleration; StartRiding sets it only at its end.
    /// </summary>
    [NonSerialized]
    public bool isMove;

    [NonSerialized]
    public FerrisWheelCage? currentCage;

    /// <summary>
    /// Share of full speed, 0 to 1. Holding adds 1 a second, and release takes off 0.5 a second.
    /// </summary>
    [NonSerialized]
    public float acceleration;

    /// <summary>The wheel's turn in degrees; it turns clockwise, so it falls below 0.</summary>
    [NonSerialized]
    public float rotation;

    [NonSerialized]
    public List<Timer.HiddenTimer> timers = [];

    /// <summary>
    /// True only between Active and Deactive, so a wheel turning for show adds no progress.
    /// </summary>
    [NonSerialized]
    private bool current;

    [NonSerialized]
    private float lastRotation;

    [NonSerialized]
    private int heldFrame = -1;

    [NonSerialized]
    private int[] riderOrders = [];

    [NonSerialized]
    private Action? completeHandler;

    public override void Active()
    {
        current = true;
        // cageIndex is clamped into the array; with no cages currentCage is null and
        // WaitingCustomer gives up at once.
        currentCage = cages.Length > 0 ? cages[Math.Clamp(cageIndex, 0, cages.Length - 1)] : null;
        currentCage?.Open();
        base.Active();
        state = CarouselState.Seat;
        pitch = RestPitch;
        StartSound(MoveSound, RestPitch);
        if (progressManager is not null)
        {
            progressManager.Init(new OutfitProgressManager.Core(0f, _timeOnWheel, countCoins));
            completeHandler ??= ProgressManager_OnComplete;
            progressManager.OnComplete -= completeHandler;
            progressManager.OnComplete += completeHandler;
        }
    }

    public override void Deactive()
    {
        current = false;
        if (progressManager is not null && completeHandler is not null)
            progressManager.OnComplete -= completeHandler;
        ParkController.Instance?.ResetBalloonsGetter();
        ResetBase();
        HideGoButton();
        currentCage?.Close();
        BalloonsManager.Instance?.StopBalloons();
        // Undoes the CageRiderOrder given at boarding, using the orders saved in OnCreate; the
        // second bound covers a customers array that has grown since.
        for (var i = 0; i < customers.Length && i < riderOrders.Length; i++)
        {
            if (customers[i].mesh is { } mesh)
                mesh.SortingOrder = riderOrders[i];
        }

        var camera = GUIManager.Instance?.mainCamera;
        if (camera is not null && camera.follow == pointToFollow)
            camera.follow = null;
        moveLoop?.Stop();
        moveLoop = null;
        timers.Clear();
        base.Deactive();
    }

    public override void ResetBase()
    {
        isMove = false;
        state = CarouselState.None;
        // Both are cleared together: with only rotation reset from -300, the next fixed step would
        // see a leap of 300 degrees and pass the cages a huge speed.
        rotation = lastRotation = 0f;
        acceleration = 0f;
        TurnTo(0f);
        foreach (var cage in cages)
            cage.Deactivate();
    }

    /// <summary>In the park the wheel turns at full speed.</summary>
    public override void FakeProcess()
    {
        isMove = true;
        state = CarouselState.Play;
        acceleration = 1f;
    }

    public override void Process()
    {
        if (state != CarouselState.Stop)
            return;
        // The wheel itself stands still in Stop, since OnFixedStep turns it only in Play. What
        // fades here is the stored speed: release at 1, press again after a second, and the wheel
        // resumes at about 0.5.
        acceleration = Math.Clamp(acceleration - (FrameTime * 0.5f), 0f, 1f);
        pitch = Math.Clamp(pitch - (2f * FrameTime), RestPitch, 1f);
        SetPitch(pitch);
    }

    public override void OnTouchStart(Gesture? gesture)
    {
        if (!ParkController.TapAllowed)
            return;
        if (state == CarouselState.Seat && gesture is not null)
        {
            var rider = gesture.PickedObject?.GetComponent<Character>();
            if (rider is null || !IsOwnRider(rider) || rider.inCarousel)
                return;
            FlyTicketManager.Instance?.StartFlyTicket(gesture.PickedObject!.Transform.Position);
            StartRoutine(WaitingCustomer(rider));
            return;
        }

        if (state != CarouselState.Stop || !isMove)
            return;
        state = CarouselState.Play;
        progressManager?.ShowSlider(true);
        StopInactivityTime();
        StopFingerTip();
        foreach (var timer in timers)
            timer.Start();
        if (!isIncrediblyFunBegun)
        {
            isIncrediblyFunBegun = true;
            ShowBackButton(_timeShowBackButton);
        }
    }

    public override void OnTouchDown(Gesture? gesture)
    {
        // The Go button and a finger on the screen both report the same hold: it counts once a frame.
        if (!ParkController.TapAllowed || state != CarouselState.Play || heldFrame == GameTime.FrameCount)
            return;
        heldFrame = GameTime.FrameCount;
        acceleration = Math.Clamp(acceleration + FrameTime, 0f, 1f);
        pitch = Math.Clamp(pitch + FrameTime, RestPitch, 1f);
        SetPitch(pitch);
    }

    public override void OnTouchUp(Gesture? gesture)
    {
        if (!ParkController.TapAllowed || state != CarouselState.Play)
            return;
        state = CarouselState.Stop;
        StartInactivityTime(PromptSeconds);
        StartGoFingerTip(false);
        // The timers pause with the wheel and the next touch starts them again, so they follow the
        // time spent riding.
        foreach (var timer in timers)
            timer.Pause();
    }

    public override IEnumerator WaitingCustomer(Character character)
    {
        if (character.inCarousel || currentCage?.Place is not { } seat)
            yield break;
        // Tickets are hidden and taps are off for the whole boarding; TurnToNextCage or
        // StartRiding allows taps again at its end.
        GUIManager.ActiveTicketOnHead(customers, false);
        ParkController.TapAllow = false;
        RaiseTicketUsed();
        character.inCarousel = true;
        character.ActiveTicket(false);
        if (character.bc2d is not null)
            character.bc2d.Enabled = false;
        yield return new WaitSeconds(character.Joy());
        if (startJumpPoint is not null)
            yield return character.Move(startJumpPoint, WalkSeconds);
        // Made the seat's child before the hop, so the tween to local zero lands on the seat and
        // the rider then travels with the cage.
        character.Transform.SetParent(seat, true);
        yield return new WaitSeconds(0.3f);
        var jump = character.JumpInSit();
        yield return character.Transform.TweenLocalPosition(Vector3.Zero, MathF.Max(jump, 0.3f)).SetEase(Easing.InOutBounce);
        if (character.mesh is { } mesh)
            mesh.SortingOrder = CageRiderOrder;
        currentCage.Close();
        yield return new WaitSeconds(0.5f);
        if (!IsBoardingComplete())
            yield return StartRoutine(TurnToNextCage());
        else
            yield return StartRoutine(StartRiding());
    }

    public void ProgressManager_OnComplete()
    {
        // Unsubscribed before leaving, so a second completion can't ask for the exit again.
        if (progressManager is not null && completeHandler is not null)
            progressManager.OnComplete -= completeHandler;
        ExitFerrisWheel();
    }

    /// <summary>The same way out as the exit button, so the ride ends once whichever comes first.</summary>
    public void ExitFerrisWheel() => ParkController.Instance?.ExitFromCarousel();

    protected override void OnCreate()
    {
        base.OnCreate();
        riderOrders = new int[customers.Length];
        for (var i = 0; i < customers.Length; i++)
            riderOrders[i] = customers[i].GetComponent<Engine.Skeletons.SkeletonRenderer>()?.SortingOrder ?? 0;
    }

    protected override void OnFixedStep()
    {
        var step = GameTime.FixedDelta;
        if (isMove && state == CarouselState.Play && acceleration > 0f)
        {
            // At full speed a step of 0.02 seconds takes off 0.48 degrees. Progress grows by the
            // step's time, not by the angle, so a slow turn fills the bar as fast as a quick one.
            rotation -= step * speed * acceleration;
            if (current)
                progressManager?.SetProgress(step);
        }

        // Runs in every state, because TurnToNextCage changes rotation without touching the wheel
        // and relies on this call to show it. The cages are hung on standing steps too, with a
        // speed of 0.
        TurnTo(rotation);
        var turnSpeed = (rotation - lastRotation) / step;
        lastRotation = rotation;
        foreach (var cage in cages)
            cage.Hang(rotation, turnSpeed, step);
    }

    private void TurnTo(float degrees)
    {
        if (wheelHolder is not null)
            wheelHolder.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
    }

    /// <summary>A paid rider sits and tickets are left: the wheel turns a step to bring the last cage down.</summary>
    private IEnumerator TurnToNextCage()
    {
        StopSelectTime();
        currentCage = cages[^1];
        SetPitch(BoardTurnPitch);
        // The test comes before each step, so the turn ends just past the mark: steps of 0.02
        // seconds take off 0.16 degrees and end near -45.12. A wheel already past it doesn't move.
        while (rotation >= BoardTurnTo)
        {
            rotation -= BoardTurnSpeed * GameTime.FixedDelta;
            yield return WaitFixedStep.Instance;
        }

        SetPitch(RestPitch);
        currentCage.Open();
        foreach (var customer in customers)
        {
            if (!customer.inCarousel)
                customer.ActiveTicket(true);
        }

        yield return new WaitSeconds(0.3f);
        StartSelectTime(SelectDelay);
        ParkController.TapAllow = true;
    }

    /// <summary>The last ticket is spent: the camera frames the wheel and the Go button waits to be held.</summary>
    private IEnumerator StartRiding()
    {
        GUIManager.ActiveTicketOnHead(customers, false);
        StopSelectTime();
        StartInactivityTime(PromptSeconds);
        // Stop is set before the camera moves, but isMove and TapAllow only at the end, so a touch
        // during the tween can't start the wheel.
        state = CarouselState.Stop;
        var camera = GUIManager.Instance?.mainCamera;
        if (camera is not null && pointToFollow is not null)
        {
            // Only X and Y move, as the camera keeps its own Z; following begins once the tween
            // has ended.
            yield return camera.Transform.TweenPosition(pointToFollow.Position with { Z = camera.Transform.Position.Z }, CameraSeconds).SetEase(Easing.Linear);
            camera.follow = pointToFollow;
        }

        timers = AnimationsExtensions.FerrisWheelRandom(customers);
        ShowGoButton();
        StartGoFingerTip(false);
        isMove = true;
        ParkController.TapAllow = true;
    }
}
