/*
 * Runs the trampoline from choosing a rider to flinging them up. Active opens the Seat state, and
 * a tap on one of the family starts WaitingCustomer, which claims that rider, waits for the jump
 * to the mat and switches to Play. Touching the rider on the mat then moves to Stop, dragging sets
 * the depth, and letting go returns to Play with a push. The mat's trigger calls tell when a grab
 * is possible, while Process moves scenery and camera with the rider's height. Deactive clears the
 * rider and the flags for the next turn.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Vorn.Audio;

namespace Carousel_v2;

/// <summary>
/// The trampoline: one of the family jumps onto the mat, tied to the poles by two ropes; the child pulls the rider
/// down into the mat and lets go to fling them up, among balloons thrown across that burst as the rider hits them.
/// </summary>
public sealed partial class Trampoline : CarouselBase, ITriggerEnterHandler, ITriggerStayHandler, ITriggerExitHandler
{
    public const string OnMatVoice = "mp-213";
    public const string JumpEnd = "JumpEndPhase";
    /// <summary>
    /// Both limits are relative to the trampoline, not the world, and the lower one gives the
    /// stronger push.
    /// </summary>
    public const float PullLowest = -2.4f;
    public const float PullHighest = -1.4f;
    public const float ExitButtonDelay = 20f;
    public const float BalloonFlySeconds = 3f;
    public const int BalloonsAtOnce = 4;
    public const float CameraTop = 11f;
    public const float CameraLift = 1.5f;
    public const float CameraEase = 4f;

    public float force = 4.6f;
    public SpriteAnimator? tAnimator;
    public RopeLine? ropes;
    public FakeElement[] fakeElements = [];
    public SceneObject? _balloonLaunchers;
    public List<Transform> throwFrom = [];
    public List<Transform> throwTo = [];

    /// <summary>The point the camera follows, kept a little below the rider so the jump can be seen.</summary>
    public Transform? cameraFollow;

    /// <summary>
    /// True while the rider is held down: set by the grab, required by OnTouchDown and OnTouchUp,
    /// cleared on release or in Deactive.
    /// </summary>
    [NonSerialized]
    public bool onAddForce;

    [NonSerialized]
    public bool onTriggerStay;

    [NonSerialized]
    public int jumpEndHash = AnimationIds.Of(JumpEnd);

    /// <summary>
    /// Null means nobody has been chosen yet; a rider held here is what turns a second one away.
    /// </summary>
    [NonSerialized]
    public TrampolineCharacter? currentCustomer;

    [NonSerialized]
    private BoxCollider? mat;

    /// <summary>
    /// The camera's upper bound from before the ride raised it; zero counts as nothing saved.
    /// </summary>
    [NonSerialized]
    private Vector2 savedBoundMax;

    public override void Active()
    {
        base.Active();
        _balloonLaunchers?.SetActive(true);
        var balloons = BalloonsManager.Instance;
        if (balloons is not null)
        {
            balloons.SetBalloonFlyTime = BalloonFlySeconds;
            balloons._listPointsFrom = throwFrom;
            balloons._listPointsTo = throwTo;
            balloons.SetCountMaxLaunched(BalloonsAtOnce);
            balloons.StartLaunchBalloonsTrampoline();
        }

        // Turns the colliders back on, since WaitingCustomer switches off those of the riders not
        // chosen.
        foreach (var customer in customers)
        {
            if (customer.bc2d is not null)
                customer.bc2d.Enabled = true;
        }

        ParkController.TapAllow = true;
        state = CarouselState.Seat;
        progressManager?.Init(new OutfitProgressManager.Core(0f, timeMaxProgress, countCoins));
        FollowWithTheCamera(true);
    }

    public override void Deactive()
    {
        if (mat is not null)
            mat.Enabled = false;
        // Has to come before currentCustomer is cleared below, or the jump would not be stopped.
        currentCustomer?.StopJump();
        _balloonLaunchers?.SetActive(false);
        BalloonsManager.Instance?.StopBalloons();
        FollowWithTheCamera(false);
        ResetBase();
        base.Deactive();
        currentCustomer = null;
        onAddForce = onTriggerStay = false;
    }

    public override void ResetBase()
    {
        foreach (var element in fakeElements)
            element.Reset();
        ropes?.ClearDraw();
    }

    public override void Process()
    {
        if ((state != CarouselState.Play && state != CarouselState.Stop) || currentCustomer is null)
            return;
        var height = currentCustomer.Transform.Position.Y;
        foreach (var element in fakeElements)
            element.Follow(height);
        if (cameraFollow is not null)
        {
            var target = MathF.Max(0f, height - CameraLift);
            // Closes part of the gap each frame: with the rider at 5 the target is 3.5, and a
            // frame of 1/60 s covers about 7% of what is left. The cap at 1 keeps a frame longer
            // than 0.25 s from overshooting.
            var y = cameraFollow.Position.Y + ((target - cameraFollow.Position.Y) * MathF.Min(1f, CameraEase * FrameTime));
            cameraFollow.Position = cameraFollow.Position with { Y = y };
        }
    }

    public override void OnTouchStart(Gesture? gesture)
    {
        if (gesture is null || !ParkController.TapAllowed)
            return;
        if (state == CarouselState.Seat)
        {
            if (currentCustomer is not null || gesture.PickedObject?.GetComponent<TrampolineCharacter>() is not { } rider || !IsOwnRider(rider) || rider.inCarousel)
                return;
            FlyTicketManager.Instance?.StartFlyTicket(gesture.PickedObject.Transform.Position);
            StartRoutine(WaitingCustomer(rider));
            return;
        }

        if (state != CarouselState.Play || currentCustomer is null)
            return;
        // A grab counts only while the rider touches the mat. Making the body kinematic hands its
        // movement from physics to the finger, and Stop lets OnTouchDown through.
        if (onTriggerStay && gesture.PickedObject == currentCustomer.SceneObject)
        {
            onAddForce = true;
            if (currentCustomer.rb2d is not null)
                currentCustomer.rb2d.IsKinematic = true;
            state = CarouselState.Stop;
        }

        // The first touch during play, on the rider or not, starts the delayed exit button; later
        // ones find the flag set.
        if (!isIncrediblyFunBegun)
        {
            isIncrediblyFunBegun = true;
            ShowBackButton(ExitButtonDelay);
        }
    }

    public override void OnTouchDown(Gesture? gesture)
    {
        if (gesture is null || !ParkController.TapAllowed || state != CarouselState.Stop || !onAddForce || currentCustomer?.rb2d is not { } body)
            return;
        // With the trampoline at Y 1, a finger at -0.5 gives -1.5 locally, while one at -5 is held
        // at -2.4. Clearing the velocity keeps an earlier fall from carrying over into the pull.
        var local = Math.Clamp(gesture.WorldPosition.Y - Transform.Position.Y, PullLowest, PullHighest);
        body.Velocity = Vector2.Zero;
        body.Position = body.Position with { Y = local + Transform.Position.Y };
        currentCustomer.Transform.LocalPosition = currentCustomer.Transform.LocalPosition with { Y = local };
    }

    public override void OnTouchUp(Gesture? gesture)
    {
        if (gesture is null || !ParkController.TapAllowed || !onAddForce || currentCustomer?.rb2d is not { } body)
            return;
        state = CarouselState.Play;
        onAddForce = false;
        // Physics takes the body back before the push, which grows with depth: 4.6 times 2.4 is
        // about 11 from the lowest point, 4.6 times 1.4 about 6.4 from the highest.
        body.IsKinematic = false;
        currentCustomer.AddForce(force * MathF.Abs(currentCustomer.Transform.LocalPosition.Y));
    }

    /// <summary>Only while nobody has been chosen, so a ticket dragged during the jump-in never boards a second rider.</summary>
    public override bool ClickCharacter(Character character) =>
        currentCustomer is null && character is TrampolineCharacter && base.ClickCharacter(character);

    public override IEnumerator WaitingCustomer(Character character)
    {
        if (character is not TrampolineCharacter rider || currentCustomer is not null && currentCustomer != rider)
            yield break;
        // Claimed before the first wait, so the check above refuses another rider during the whole
        // jump-in.
        currentCustomer = rider;
        if (mat is not null)
            mat.Enabled = true;
        foreach (var customer in customers)
        {
            if (customer != rider && customer.bc2d is not null)
                customer.bc2d.Enabled = false;
        }

        // Taps stay blocked until the rider has arrived, and Play is set only then, so neither
        // Process nor a grab acts on a rider still on the way.
        ParkController.TapAllow = false;
        RaiseTicketUsed();
        GUIManager.ActiveTicketOnHead(customers, false);
        StopSelectTime();
        rider.inCarousel = true;
        rider.JoySound();
        yield return StartRoutine(rider.GoToPlace(Transform));
        if (ropes is not null && ropes.SceneObject.ActiveSelf)
            ropes.DrawLines(rider.leftRope, rider.rightRope);
        state = CarouselState.Play;
        ParkController.TapAllow = true;
        AudioController.PlaySound(OnMatVoice, StreamGroup.VOICE);
    }

    public void ActivateBalloonLaunchers(bool isActive) => _balloonLaunchers?.SetActive(isActive);

    public void OnTriggerEnter(Collider other)
    {
        if (IsRider(other))
            currentCustomer!.ToIdle();
    }

    public void OnTriggerStay(Collider other)
    {
        if (IsRider(other))
            onTriggerStay = true;
    }

    /// <summary>
    /// Leaving the mat ends the chance to grab and starts the jump with its animation and sound;
    /// OnTriggerStay allows the grab again after the next landing.
    /// </summary>
    public void OnTriggerExit(Collider other)
    {
        if (!IsRider(other))
            return;
        onTriggerStay = false;
        tAnimator?.Play(jumpEndHash);
        currentCustomer!.ToJump();
        AudioController.PlaySound("Trampoline_" + GameRandom.Range(0, 4).ToString(CultureInfo.InvariantCulture), StreamGroup.FX);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        mat = GetComponent<BoxCollider>();
        // Start heights must be stored before any Follow or Reset, which would otherwise send the
        // pieces to Y 0.
        foreach (var element in fakeElements)
            element.Remember();
    }

    private bool IsRider(Collider other) => currentCustomer is not null && other == currentCustomer.bc2d;

    /// <summary>While current the camera rises with the rider, into sky the street never shows.</summary>
    private void FollowWithTheCamera(bool follow)
    {
        var camera = GUIManager.Instance?.mainCamera;
        if (camera is null || cameraFollow is null)
            return;
        if (follow)
        {
            savedBoundMax = camera.boundMax;
            camera.SetBounds(camera.boundMin, camera.boundMax with { Y = CameraTop });
            cameraFollow.LocalPosition = cameraFollow.LocalPosition with { Y = 0f };
            camera.follow = cameraFollow;
            return;
        }

        // Lets go only if the camera still follows this ride's point, so a target set elsewhere
        // stays in place.
        if (camera.follow == cameraFollow)
            camera.follow = null;
        if (savedBoundMax != Vector2.Zero)
            camera.SetBounds(camera.boundMin, savedBoundMax);
    }
}
