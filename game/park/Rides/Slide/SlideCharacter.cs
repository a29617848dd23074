using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Routines;
using Engine.Tweens;
using Vorn.Audio;

namespace Carousel_v2;

/// <summary>
/// A slide rider: it walks to the ladder, climbs, waits at the top for the child's tap, whooshes down the chute
/// and walks off to the side, where it stays until the ride is left.
/// </summary>
public class SlideCharacter : Character
{
    public const string SandSound = "step_sand";
    public const string StepSound = "step";
    public const string SlideSound = "slide";
    public const string WowSound = "wow1";
    public const float ToLadderSeconds = 0.5f;
    public const float ClimbSeconds = 1.5f;
    public const float ToTopSeconds = 0.5f;
    public const float SlideSeconds = 2.7f;
    public const float WalkOffSeconds = 0.6f;

    public string climb = string.Empty;
    public string slide = string.Empty;
    public Transform? startClimb;
    public Transform? endClimb;
    public Transform? startPoint;
    public Transform? middlePoint;
    public Transform? endPoint;
    public Transform? end;

    /// <summary>The tap hint shown while the rider waits at the top; scene data.</summary>
    public SceneObject? _finger;

    [NonSerialized]
    public bool isNext;

    [NonSerialized]
    public bool isNextAllow;

    [NonSerialized]
    public bool startPlay;

    [NonSerialized]
    public bool isEndSlide;

    [NonSerialized]
    private Func<bool>? tapped;

    /// <summary>The rider leaves its place: nothing of a tap awaited from before counts.</summary>
    public void Action()
    {
        if (!startPlay)
            return;
        startPlay = false;
        isNext = false;
        isNextAllow = false;
    }

    /// <summary>The child's tap, when one is awaited.</summary>
    public bool Next()
    {
        if (!isNextAllow)
            return false;
        isNext = true;
        isNextAllow = false;
        return true;
    }

    /// <summary>The rider's whole ride; the ticket is taken as it starts.</summary>
    public virtual IEnumerator Slideroutine(Action? onTicketUsed)
    {
        if (bc2d is not null)
            bc2d.Enabled = false;
        onTicketUsed?.Invoke();
        inCarousel = true;
        yield return JoyAndWait();

        yield return ClimbUp();
        StandAtTop();
        yield return WaitForTap(true);

        if (Name == Player.Hippo)
            AudioController.PlaySound(WowSound, StreamGroup.FX, 1f, false);
        else
            JoySound();
        yield return SlideDown();
        yield return WalkOff();
    }

    protected static void Stop(string sound) => AudioController.StopSound(sound, StreamGroup.FX);

    protected override void OnEnable()
    {
        isNext = false;
        isNextAllow = true;
        startPlay = true;
        isEndSlide = false;
        ResetTicketRotation();
    }

    protected override void OnDisable() => Transform.Position = origin;

    protected IEnumerator JoyAndWait()
    {
        var joy = Joy();
        if (joy > 0f)
            yield return new WaitSeconds(joy);
    }

    /// <summary>To the ladder, up it and along to the top of the chute; the climb's steps still sound at the top.</summary>
    protected IEnumerator ClimbUp()
    {
        if (startClimb is not null)
            yield return this.WalkTo(startClimb.Position, ToLadderSeconds, SandSound);
        Stop(SandSound);
        this.Play(climb, true);
        AudioController.PlaySound(StepSound, StreamGroup.FX, 1f, true);
        if (endClimb is not null)
            yield return Transform.TweenPosition(endClimb.Position, ClimbSeconds).SetEase(Easing.Linear);
        this.Play(animations.move, true);
        if (startPoint is not null)
            yield return Transform.TweenPosition(startPoint.Position, ToTopSeconds).SetEase(Easing.Linear);
    }

    protected void StandAtTop()
    {
        Stop(StepSound);
        this.Play(animations.idle, true);
    }

    /// <summary>Waits for the child's tap; the finger hint shows only if asked.</summary>
    protected IEnumerator WaitForTap(bool withFinger)
    {
        isNextAllow = true;
        if (withFinger)
            _finger?.SetActive(true);
        tapped ??= () => isNext;
        yield return new WaitUntil(tapped);
        isNext = false;
        _finger?.SetActive(false);
    }

    /// <summary>Down the chute's curve, then the cheer at the bottom; taps are off until the ride decides what comes next.</summary>
    protected IEnumerator SlideDown()
    {
        this.Play(slide, false);
        AudioController.PlaySound(SlideSound, StreamGroup.FX, 1f, false);
        if (middlePoint is not null && endPoint is not null)
        {
            yield return Transform.TweenPath([middlePoint.Position, endPoint.Position], SlideSeconds, PathCurve.CatmullRom)
                .SetEase(Easing.InOutSine);
        }

        this.Play(animations.idle, true);
        ParkController.TapAllow = false;
        yield return JoyAndWait();
    }

    protected IEnumerator WalkOff()
    {
        isNext = isNextAllow = startPlay = false;
        isEndSlide = true;
        if (end is not null)
            yield return this.WalkTo(end.Position, WalkOffSeconds, SandSound);
        Stop(SandSound);
        Idle();
        Flip();
    }
}
