using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Skeletons;
using Engine.Tweens;
using Ostrel;
using Vorn.Audio;

namespace Carousel_v2;

/// <summary>
/// A park figure: a skeleton with a few named moods (idle, walk, laugh, talk, jump, sit), a head ticket shown
/// while it can still board, a collider taps land on and the home position it returns to after a ride.
/// Rides derive their seated figures from it and override the numbered hooks.
/// </summary>
public partial class Character : Component
{
    public const string LaughOverlayStart = "auau";
    public const string LaughOverlayLoop = "falltower_down_cikle";
    public const float LaughOverlayAlpha = 0.3f;
    public const float LaughOverlaySeconds = 1.5f;
    public const float OverlayMix = 0.2f;
    public const string RunAnimation = "beg2";
    public const string TouchMeAnimation = "ya_ya";

    public static readonly Quaternion left = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
    public static readonly Quaternion right = Quaternion.Identity;

    public static readonly string[] ferrisWheelIdleAnimation = ["farrisWheel_idel", "farrisWheel_idel2", "farrisWheel_idel3", "farrisWheel_idel4"];

    private static readonly string[] BoredomAnimations = ["idel_sit_reacthion", "idel_sit_reacthion2"];

    /// <summary>Who the figure is; hides the object's name, which the scene object still carries.</summary>
    public new Player Name;

    /// <summary>Faces left at start and after a reset; scene data.</summary>
    public bool flipX;

    public AnimationData animations = new();

    /// <summary>The head ticket; scene data.</summary>
    public SpriteRenderer? ticket;

    [NonSerialized]
    public SkeletonAnimator? anim;

    [NonSerialized]
    public float joyDelay;

    [NonSerialized]
    public string joySound = string.Empty;

    [NonSerialized]
    public bool inCarousel;

    [NonSerialized]
    public float jumpDuration;

    [NonSerialized]
    public Vector3 origin;

    [NonSerialized]
    public BoxCollider? bc2d;

    [NonSerialized]
    public SkeletonRenderer? mesh;

    [NonSerialized]
    public SortingLayerChangerSkeleton? slcs;

    /// <summary>Names this figure's rig lacks, each warned about once.</summary>
    [NonSerialized]
    private HashSet<string>? missing;

    [field: NonSerialized]
    public event Action? OnIdle;

    [field: NonSerialized]
    public event Action? OnMove;

    public SkeletonAnimator? skeletonAnimation => anim;

    public int Direction => FacesLeft ? -1 : 1;

    public Vector2 DirectionVector2 => new(Direction, 0f);

    private bool FacesLeft => Transform.LocalRotation.Y > 0f;

    private AnimationState? State => anim is { IsValid: true } ? anim.State : null;

    /// <summary>3: back home from a ride, facing its start way, ticket shown and tappable again.</summary>
    public virtual void ResetAll(Transform? parent)
    {
        inCarousel = false;
        Tweening.Kill(Transform);
        Transform.SetParent(parent, true);
        Transform.Position = origin;
        if (flipX)
            LookLeft();
        else
            LookRight();
        ActiveTicket(true);
        if (bc2d)
            bc2d!.Enabled = true;
    }

    /// <summary>4: laughs and jumps for joy, then idles; the joy's length.</summary>
    public virtual float Joy()
    {
        JoySound();
        Play(animations.joy, false);
        Queue(animations.idle, true, 0f);
        return joyDelay;
    }

    /// <summary>5: a seated figure that changes seats when its ride's look changes moves there.</summary>
    public virtual void SetToPlace(Transform place)
    {
    }

    /// <summary>6: ride figures walk or jump onto the place; the ride waits for this routine.</summary>
    public virtual IEnumerator GoToPlace(Transform place)
    {
        yield return null;
    }

    public void Idle()
    {
        PlayFromWholeSecond(animations.idle, 10);
        OnIdle?.Invoke();
    }

    public void Move()
    {
        PlayFromWholeSecond(animations.move, 10);
        OnMove?.Invoke();
    }

    /// <summary>Walks to the target in the time given, then idles there.</summary>
    public Tween Move(Transform to, float time)
    {
        Play(animations.move, true);
        Queue(animations.idle, true, time);
        return Transform.TweenPosition(to.Position, time).SetEase(Easing.Linear);
    }

    public void Run() => Play(RunAnimation, true);

    public void Sit() => Play(animations.sit, true);

    public float JumpInSit()
    {
        Play(animations.jump, false);
        Queue(animations.sit, true, 0f);
        return jumpDuration;
    }

    public float JumpInIdle()
    {
        Play(animations.jump, false);
        Queue(animations.idle, true, 0f);
        return jumpDuration;
    }

    public void TouchMe()
    {
        JoySound();
        Play(TouchMeAnimation, false);
        Queue(animations.idle, true, 0f);
    }

    /// <summary>Says the line and talks until it ends, then idles; the line's time left.</summary>
    public float Talk(string sound)
    {
        var voice = AudioController.PlaySound(sound, StreamGroup.VOICE, 1f, false);
        float timeLeft = voice;
        Play(animations.talk, true);
        Queue(animations.idle, true, timeLeft);
        return timeLeft;
    }

    /// <summary>A bored rider fidgets in its seat, then sits on, at a point of its own so riders never fidget in step.</summary>
    public void Boredom()
    {
        var name = BoredomAnimations[GameRandom.Range(0, BoredomAnimations.Length)];
        var fidget = Play(name, false);
        if (fidget is not null)
            fidget.TrackTime = GameRandom.Range(0, 3);
        var sit = Queue(animations.sit, true, 0f);
        if (sit is not null)
            sit.StartOffset = GameRandom.Range(0f, 1f);
    }

    public void PushForward()
    {
        Play("kacheli_left", false);
        Queue(animations.sit, true, 0f);
    }

    public void PushBack()
    {
        Play("kacheli_rite", false);
        Queue(animations.sit, true, 0f);
    }

    /// <summary>A faint laugh over whatever the body does; while it runs, further calls leave it be.</summary>
    public void Laught(bool withSound)
    {
        var state = State;
        if (state is null)
            return;
        var current = state.GetCurrent(1);
        if (current is not null && (current.Animation.Name == LaughOverlayStart || current.Animation.Name == LaughOverlayLoop))
            return;
        if (withSound)
            JoySound();
        var start = Play(1, LaughOverlayStart, false);
        var loop = Queue(1, LaughOverlayLoop, true, 0f);
        if (start is null || loop is null)
            return;
        start.Alpha = LaughOverlayAlpha;
        loop.Alpha = LaughOverlayAlpha;
        state.AddEmptyAnimation(1, OverlayMix, LaughOverlaySeconds);
    }

    /// <summary>The animation once, then the next one looped.</summary>
    public void PlayOnce(string name, string then)
    {
        Play(name, false);
        Queue(then, true, 0f);
    }

    public void FerrisWheelRandom()
    {
        Play(ferrisWheelIdleAnimation[GameRandom.Range(0, ferrisWheelIdleAnimation.Length)], false);
        Queue(animations.sit, true, 0f);
    }

    /// <summary>Each of the family laughs in a voice of its own; crowd figures laugh silently.</summary>
    public void JoySound()
    {
        joySound = Name switch
        {
            Player.Wobbo => "laught_G_" + GameRandom.Range(1, 5).ToString(CultureInfo.InvariantCulture),
            Player.Hippo => "laught_Hippo_" + GameRandom.Range(1, 3).ToString(CultureInfo.InvariantCulture),
            Player.Batya => "laught_papa_1",
            _ => string.Empty,
        };
        if (joySound.Length == 0 || AudioController.IsSoundPlaying(joySound, StreamGroup.VOICE))
            return;
        AudioController.PlaySound(joySound, StreamGroup.VOICE, 1f, false).Pitch(GameRandom.Range(0.95f, 1.05f));
    }

    public void ActiveTicket(bool isActive)
    {
        if (ticket)
            ticket!.SceneObject.SetActive(isActive);
    }

    public void ResetTicketRotation()
    {
        if (ticket)
            ticket!.Transform.WorldRotation = Quaternion.Identity;
    }

    public void LookRight() => Face(right);

    public void LookLeft() => Face(left);

    public void Flip()
    {
        if (FacesLeft)
            LookRight();
        else
            LookLeft();
    }

    /// <summary>The facing towards the point, not applied.</summary>
    public Quaternion LookIn(Vector3 point) => MathF.Abs(point.X) - MathF.Abs(Transform.Position.X) > 0f ? right : left;

    /// <summary>1: takes its parts from its own object and remembers home.</summary>
    protected override void OnCreate()
    {
        bc2d = GetComponent<BoxCollider>();
        mesh = GetComponent<SkeletonRenderer>();
        anim = GetComponent<SkeletonAnimator>();
        slcs = GetComponent<SortingLayerChangerSkeleton>();
        origin = Transform.Position;
    }

    /// <summary>2: reads the jump's and the joy's lengths from the rig.</summary>
    protected override void OnStart()
    {
        if (anim is { IsValid: true })
        {
            jumpDuration = anim.Skeleton.Data.FindAnimation(animations.jump)?.Duration ?? 0f;
            joyDelay = anim.Skeleton.Data.FindAnimation(animations.joy)?.Duration ?? 0f;
        }

        if (flipX)
            LookLeft();
    }

    /// <summary>Mirrors the figure; a single child (its ticket or rig) turns with it locally, so it reads the right way round.</summary>
    private void Face(Quaternion facing)
    {
        Transform.LocalRotation = facing;
        if (Transform.ChildCount == 1)
            Transform.GetChild(0).LocalRotation = facing;
    }

    private void PlayFromWholeSecond(string name, int seconds)
    {
        var entry = Play(name, true);
        if (entry is not null)
            entry.TrackTime = GameRandom.Range(0, seconds);
    }

    protected TrackEntry? Play(string name, bool loop) => Play(0, name, loop);

    private TrackEntry? Play(int track, string name, bool loop) =>
        Has(name) ? State!.SetAnimation(track, name, loop) : null;

    protected TrackEntry? Queue(string name, bool loop, float delay) => Queue(0, name, loop, delay);

    private TrackEntry? Queue(int track, string name, bool loop, float delay) =>
        Has(name) ? State!.AddAnimation(track, name, loop, delay) : null;

    /// <summary>A rig without the animation is a content fault: warned about once, and the figure keeps what it plays.</summary>
    private bool Has(string name)
    {
        var state = State;
        if (state is null)
            return false;
        if (state.Data.FindAnimation(name) is not null)
            return true;
        missing ??= [];
        if (missing.Add(name))
            Log.Warning("Character | the rig has no animation of that name | animation = " + name + ", figure = " + SceneObject.Name, this);
        return false;
    }
}
