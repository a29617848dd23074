/*
 * Runs the coaster's stop in the hub in one of two ways, which Active chooses by the flag
 * RollerCoaster.GoBack leaves. Without the flag, OnTouchStart starts WaitingCustomer for a tapped
 * rider; each boarding adds the rider to RollerCoasterInfo, and the last one switches to the
 * coaster scene. With the flag, ReturnRoutine seats the riders on that list, rolls the cars in and
 * raises the exit. The list must therefore survive the trip: it is cleared before a new boarding
 * and after a return.
 */
using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Input;
using Engine.Routines;
using Engine.Tweens;
using Vorn;
using Vorn.Audio;
using Vorn.SceneManagement;

namespace Carousel_v2;

/// <summary>
/// The coaster's station in the hub: riders board its cages one ticket each, and when the last has boarded the
/// cars leave for the coaster scene. Back from there it seats the riders again, rolls the cars in and leaves the
/// ride. It runs its own Active and Deactive, since the coaster is played in a scene of its own.
/// </summary>
public sealed class RollerCoasterFake : CarouselBase
{
    public const string LeaveSound = "RollerCoaster_start";
    public const string FinishSound = "RollerCoaster_finish";
    public const string FakeIdleState = "FakeIdle";
    public const string GoToNextSceneState = "GoToNextScene";
    public const string GoBackState = "GoBack";
    public const string SpeedParameter = "Speed";
    public const float WalkToCageSeconds = 1.25f;
    public const float LeaveSeconds = 1.5f;
    public const float RollInSeconds = 2f;
    public const float StopSeconds = 1f;
    /// <summary>
    /// Lies above the station's order of 2 and below the cars' 8, so a seated rider is drawn behind
    /// the car's body; WaitingOrder, 10, puts standing riders in front of it.
    /// </summary>
    public const int SeatedOrder = 3;
    public const int WaitingOrder = 10;

    public SpriteAnimator[] cageAnimators = [];

    [NonSerialized]
    public SpriteAnimator? rollerAnimator;

    [NonSerialized]
    public int cageIndex;

    public override void Active()
    {
        GUIManager.ActiveTicketOnHead(customers, true);
        ListenToTouchStart(true);
        rollerAnimator = GetComponent<SpriteAnimator>();
        Frame();
        if (BufferManager.GetVar(Attraction.RollerCoaster, false))
        {
            // The key is deleted once paid, so one full bar gives one ticket.
            if (Engine.Storage.Preferences.GetInt(RollerCoaster.AddTicketKey, 0) == 1)
            {
                ParkController.Instance?.AddTicket();
                Engine.Storage.Preferences.DeleteKey(RollerCoaster.AddTicketKey);
            }

            FakeCustomerActivity(false);
            StartRoutine(ReturnRoutine());
            // Leaves before the Clear below, because ReturnRoutine still needs the list of who
            // rode.
            return;
        }

        RollerCoasterInfo.Clear();
        places.Reset(false);
        // Boarding, so a dragged ticket lands on a rider as on every ride.
        state = CarouselState.Seat;
        foreach (var customer in customers)
        {
            customer.SceneObject.SetActive(true);
            customer.Idle();
        }

        ParkController.TapAllow = true;
    }

    public override void Deactive()
    {
        state = CarouselState.None;
        ParkController.TapAllow = false;
        ListenToTouchStart(false);
        // Comes before the resets below, so a boarding or return under way cannot go on and change
        // the riders again.
        StopAllRoutines();
        cageIndex = 0;
        rollerAnimator?.Play(FakeIdleState);
        SetCageSpeed(0f);
        foreach (var customer in customers)
        {
            customer.ResetAll(Transform);
            customer.SceneObject.SetActive(false);
            if (customer.mesh is not null)
                customer.mesh.SortingOrder = WaitingOrder;
            customer.Transform.LocalRotation = Quaternion.Identity;
        }

        StopSelectTime();
        StopInactivityTime();
        StopFingerTip();
    }

    /// <summary>
    /// Replaces the base's step with nothing; touches and routines drive this ride.
    /// </summary>
    public override void Process()
    {
    }

    public override void OnTouchStart(Gesture? gesture)
    {
        if (gesture is null || !ParkController.TapAllowed || state != CarouselState.Seat)
            return;
        // Only this ride's own riders who are not yet on board pass, so nobody takes a second
        // ticket or seat.
        var rider = gesture.PickedObject?.GetComponent<Character>();
        if (rider is null || !IsOwnRider(rider) || rider.inCarousel)
            return;
        FlyTicketManager.Instance?.StartFlyTicket(rider.Transform.Position);
        StartRoutine(WaitingCustomer(rider));
    }

    public override IEnumerator WaitingCustomer(Character character)
    {
        GUIManager.ActiveTicketOnHead(customers, false);
        RaiseTicketUsed();
        // Held false until this rider sits, so riders board one at a time. After the last one it
        // stays false through the departure.
        ParkController.TapAllow = false;
        character.ActiveTicket(false);
        if (character.bc2d is not null)
            character.bc2d.Enabled = false;
        character.inCarousel = true;
        var seat = GetFreePlace();
        // The seat becomes the parent before the rider gets there: the walk matches only the
        // seat's X, then the jump brings the local position to zero, which is the seat itself.
        character.Transform.SetParent(seat, true);
        yield return new WaitSeconds(character.Joy());

        character.Move();
        yield return character.Transform.TweenPosition(character.Transform.Position with { X = seat.Position.X }, WalkToCageSeconds).SetEase(Easing.Linear);

        var jump = character.JumpInSit();
        yield return character.Transform.TweenLocalPosition(Vector3.Zero, jump).SetEase(Easing.InOutBounce);

        if (character.mesh is not null)
            character.mesh.SortingOrder = SeatedOrder;
        // RollerCoaster.OnStart puts entry i of this list into car i.
        RollerCoasterInfo.AddPlayer(character.Name);
        cageIndex++;
        if (!IsBoardingComplete())
        {
            ParkController.TapAllow = true;
            GUIManager.ActiveTicketOnHead(customers, true);
            yield break;
        }

        GUIManager.ActiveTicketOnHead(customers, false);
        AudioController.PlaySound(LeaveSound, StreamGroup.FX);
        SetCageSpeed(0.5f);
        rollerAnimator?.Play(GoToNextSceneState);
        yield return new WaitSeconds(LeaveSeconds);
        // TouchStart is a static event, so the handler is taken off before the scene goes.
        ListenToTouchStart(false);
        SceneLoader.SwitchToScene(Scenes.RollerCoaster, -1f);
    }

    /// <summary>The riders climb back into the cages they left in, the cars roll in and the ride is left.</summary>
    private IEnumerator ReturnRoutine()
    {
        GUIManager.ActiveTicketOnHead(customers, false);
        yield return null;
        places.Reset(false);
        foreach (var customer in customers)
        {
            customer.SceneObject.SetActive(true);
            // Riders missing from the list are shown but get no seat.
            if (!RollerCoasterInfo.CheckPlayer(customer.Name))
                continue;
            customer.inCarousel = true;
            customer.ActiveTicket(false);
            customer.Transform.SetParent(GetFreePlace(), false);
            customer.Transform.LocalPosition = Vector3.Zero;
            if (customer.mesh is not null)
                customer.mesh.SortingOrder = SeatedOrder;
            customer.Sit();
        }

        rollerAnimator?.Play(GoBackState);
        AudioController.PlaySound(FinishSound, StreamGroup.FX);
        SetCageSpeed(1f);
        // The cars roll for 2 seconds, then stand for 1 before the exit, 3 in all.
        yield return new WaitSeconds(RollInSeconds);
        SetCageSpeed(0f);
        yield return new WaitSeconds(StopSeconds);
        RollerCoasterInfo.Clear();
        // No yield follows, so the flag below is removed even if leaving calls Deactive and stops
        // this routine.
        RaiseExit();
        BufferManager.RemoveVar(Attraction.RollerCoaster);
    }

    /// <summary>
    /// Sets only the cars' own animation parameter: 0.5 on leaving, 1 on rolling in, 0 at rest. The
    /// drive itself is played by the station's rollerAnimator.
    /// </summary>
    private void SetCageSpeed(float speed)
    {
        foreach (var cage in cageAnimators)
            cage.SetFloat(SpeedParameter, speed);
    }

    /// <summary>The camera frames the station, as every ride's does.</summary>
    private void Frame()
    {
        var camera = GUIManager.Instance?.mainCamera;
        if (camera is null)
            return;
        var at = cameraPosition?.Position ?? Transform.Position;
        // Following is switched off so that it does not pull the camera away from the station.
        camera.follow = null;
        camera.ChangePosition(at.X, at.Y, ortoSize);
    }

    private void ListenToTouchStart(bool listen)
    {
        touchStart ??= g => OnTouchStart(g);
        // Removed before it is added, so repeated calls with true leave one subscription and a
        // touch is handled once.
        TouchGestures.TouchStart -= touchStart;
        if (listen)
            TouchGestures.TouchStart += touchStart;
    }

    [NonSerialized]
    private Action<Gesture>? touchStart;
}
