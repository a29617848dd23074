/*
 * Runs the coaster scene from seating the riders to the switch back to the hub. OnStart fills the
 * cars from RollerCoasterInfo.playerInfo; after that OnUpdate moves them and lets isMoving choose
 * between Accelerate and SlowDown. Go and BlockMoving steer the run through isMoving, while
 * balloons reach IsFullSpeed through Instance. When the front car passes EndX, GoBack leaves a
 * flag in BufferManager, from which the hub's RollerCoasterFake knows that riders are coming back.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Time;
using Morvek.Recipes;
using OutfitChanger;
using Vorn;
using Vorn.Audio;
using Vorn.SceneManagement;

namespace Carousel_v2;

/// <summary>
/// The coaster scene: the riders who boarded in the hub ride the cars in their saved outfits; one press of Go
/// sets the cars off and they speed up until a red light holds them or the track ends, when the scene goes back
/// to the hub. Balloons on the track burst when met fast, filling the bonus bar towards a ride ticket.
/// </summary>
public sealed partial class RollerCoaster : Component
{
    /// <summary>
    /// RollerBalloonController stores 1 under this key when the bonus bar fills;
    /// RollerCoasterFake.Active pays the ticket out in the hub and deletes the key.
    /// </summary>
    public const string AddTicketKey = "AddTicket";
    public const string loopSound = "RollerCoaster_loop";
    public const float EndX = 34f;
    /// <summary>
    /// Speed lost per second in SlowDown. Accelerate spells out its own gain of 3 a second, so
    /// changing this leaves the speeding up as it is.
    /// </summary>
    public const float Acceleration = 3f;
    public const float ThrillSpeed = 2f;
    public const float FullSpeedShare = 0.8f;

    public float speed;
    public CameraFollowClamp? mainCamera;
    public Speed speedBounds = new();
    public SceneObject? _fingerOnGoButton;
    public OutfitProgressManager? progressManager;
    public int countCoins = 5;
    public float timeMaxSlider = 29f;
    public Carriage[] carriages = [];

    /// <summary>
    /// Seat throws for a boarded rider who has no entry here.
    /// </summary>
    public Dictionary<Player, PlayerInfo> playersInfo = new()
    {
        [Player.Hippo] = new PlayerInfo(CharacterName.Hippo, "Hippo", 0.3f),
        [Player.Wobbo] = new PlayerInfo(CharacterName.Wobbo, "Wobbo", 0.25f),
        [Player.Batya] = new PlayerInfo(CharacterName.HippoPapa, "HippoPapa", 0.38f),
    };

    [NonSerialized]
    public PlayingSound? playingSound;

    [NonSerialized]
    public float pitch;

    [NonSerialized]
    public bool isMoving;

    [NonSerialized]
    public bool _isBlockMoving;

    [NonSerialized]
    public bool isGoBack;

    [NonSerialized]
    public bool isActorFunny;

    [NonSerialized]
    private Action<Gesture>? touchDownHandler;

    [NonSerialized]
    private Action<Gesture>? touchUpHandler;

    public static RollerCoaster? Instance { get; private set; }

    /// <summary>The Go button's press: the run starts unless a light holds the cars.</summary>
    public void OnTouchDown()
    {
        // The hint goes even when a light holds the cars; SlowDown shows it again on the next
        // update while the speed is 0.
        if (_fingerOnGoButton is not null)
            _fingerOnGoButton.SetActive(false);
        if (_isBlockMoving)
            return;
        isMoving = true;
        BalloonsManager.Instance?.StartLaunchBalloons();
    }

    /// <summary>Releasing Go changes nothing: once started the cars keep going.</summary>
    public void OnTouchUp()
    {
    }

    public void OnTouchDown(Gesture gesture)
    {
    }

    public void OnTouchUp(Gesture gesture)
    {
    }

    /// <summary>
    /// Holding drops the speed to 0 at once instead of braking over time. Releasing sets isMoving
    /// itself, so the cars go without another press of Go.
    /// </summary>
    public void BlockMoving(bool isBlock)
    {
        _isBlockMoving = isBlock;
        isMoving = !isBlock;
        if (isBlock)
        {
            speed = 0f;
            BalloonsManager.Instance?.StopBalloons();
        }
        else
        {
            BalloonsManager.Instance?.StartLaunchBalloons();
        }
    }

    /// <summary>
    /// With the default max of 6 the threshold is 0.8 * 6 = 4.8, reached about 1.6 seconds after a
    /// start from rest.
    /// </summary>
    public bool IsFullSpeed() => speed >= FullSpeedShare * speedBounds.max;

    /// <summary>Back to the hub, once, however long the front car stays past the end.</summary>
    public void GoBack()
    {
        if (isGoBack)
            return;
        isGoBack = true;
        if (mainCamera is not null)
            mainCamera.follow = null;
        // RollerCoasterFake.Active tests this flag to play the return instead of opening a new
        // boarding.
        BufferManager.SetVar(Attraction.RollerCoaster, true);
        SceneLoader.SwitchToScene(Scenes.Carousels_v2, -1f);
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnEnable()
    {
        // The delegate type picks the Gesture overloads, which do nothing, so a touch reported by
        // TouchGestures does not start the run.
        touchDownHandler ??= OnTouchDown;
        touchUpHandler ??= OnTouchUp;
        TouchGestures.TouchDown += touchDownHandler;
        TouchGestures.TouchUp += touchUpHandler;
    }

    protected override void OnDisable()
    {
        TouchGestures.TouchDown -= touchDownHandler;
        TouchGestures.TouchUp -= touchUpHandler;
        playingSound?.Stop();
    }

    protected override void OnDestroy()
    {
        // A newer coaster may already have put itself here in OnCreate, so only the current holder
        // clears it.
        if (Instance == this)
            Instance = null;
    }

    protected override void OnStart()
    {
        BufferManager.RemoveVar(Attraction.RollerCoaster);
        var riders = RollerCoasterInfo.playerInfo;
        for (var i = 0; i < carriages.Length; i++)
        {
            var car = carriages[i];
            car.Move(0f);
            if (riders is not null && riders.Count > i)
                Seat(car, riders[i]);
            else if (car.actor is not null)
                car.actor.SceneObject.SetActive(false);
            // Comes after Seat, so the slots are reset with the rider's skin already on.
            if (car.actor is { IsValid: true } actor)
                actor.Skeleton.SetSlotsToSetupPose();
        }

        playingSound = AudioController.PlaySound(loopSound, StreamGroup.FX, 1f, true);
        // The loop is started once and then only repitched: 0 at rest, raised by Accelerate,
        // lowered by SlowDown.
        playingSound.Pitch(0f);
        if (progressManager is not null)
        {
            progressManager.Init(new OutfitProgressManager.Core(0f, timeMaxSlider, countCoins));
            progressManager.OnComplete += HideBar;
            progressManager.ShowSlider(true);
        }
    }

    protected override void OnUpdate()
    {
        var delta = GameTime.Delta;
        // Uses the speed worked out in the previous frame. At 0 the cars are skipped here, so
        // SlowDown has to send them the final Move(0).
        if (speed > 0f)
        {
            foreach (var car in carriages)
                car.Move(speed);
        }

        if (isMoving)
            Accelerate(delta);
        else
            SlowDown(delta);

        // With no cars, or no animator on the first one, this check never ends the run.
        if (carriages.Length > 0 && carriages[0].animator is { } front && front.Transform.Position.X > EndX)
            GoBack();
    }

    private void Accelerate(float delta)
    {
        // Gains 3 a second in all, so going from 0 to the default max of 6 takes 2 seconds.
        speed = Math.Clamp(speed + (2f * delta) + delta, speedBounds.min, speedBounds.max);
        pitch = Math.Clamp(speed, 1f, 1.5f);
        playingSound?.Pitch(pitch);
        // The flag starts the animation once per crossing instead of restarting it each frame.
        // SlowDown tests for below 2, so a speed of exactly 2 changes nothing either way.
        if (!isActorFunny && speed > ThrillSpeed)
        {
            isActorFunny = true;
            foreach (var car in carriages)
            {
                if (car.actor is { IsValid: true } actor)
                    AnimationsExtensions.RollerCoasterLoop(actor);
            }
        }

        // Reached only while isMoving is set, so time held at a light does not count towards the
        // bar.
        progressManager?.SetProgress(delta);
    }

    private void SlowDown(float delta)
    {
        speed = Math.Clamp(speed - (Acceleration * delta), speedBounds.min, speedBounds.max);
        pitch = Math.Clamp(speed * 0.5f, 0f, 1.5f);
        playingSound?.Pitch(pitch);
        // Can be true only if speedBounds.min is 0 or less, since the clamp above stops at min.
        if (speed <= 0f)
        {
            foreach (var car in carriages)
                car.Move(0f);
            if (_fingerOnGoButton is not null && !_fingerOnGoButton.ActiveSelf)
                _fingerOnGoButton.SetActive(true);
        }

        if (isActorFunny && speed < ThrillSpeed)
        {
            isActorFunny = false;
            foreach (var car in carriages)
            {
                if (car.actor is { IsValid: true } actor)
                    AnimationsExtensions.RollerCoasterIdle(actor);
            }
        }
    }

    private void Seat(Carriage car, Player rider)
    {
        if (!playersInfo.TryGetValue(rider, out var info))
            throw new InvalidOperationException("RollerCoaster.Seat | playersInfo has no entry for the rider | rider = " + rider);
        if (car.actor is null)
            return;
        car.actor.SceneObject.SetActive(true);
        if (car.actor.IsValid)
        {
            FigurePiece.Dress(car.actor.Skeleton, [info.skinName]);
            car.actor.State.SetAnimation(0, AnimationsExtensions.CoasterSit, true);
        }

        if (car.SetSkin is not null)
            car.SetSkin.InitSkinByName(info.characterName);
        car.actor.Transform.LocalScale = new Vector3(info.scale, info.scale, 1f);
    }

    private void HideBar()
    {
        if (progressManager is null)
            return;
        progressManager.OnComplete -= HideBar;
        progressManager.ShowSlider(false);
    }
}
