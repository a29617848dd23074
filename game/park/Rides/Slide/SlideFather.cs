/*
 * Builds a three-tap ride from the base class's climb, wait, slide and walk-off steps, with
 * SlideController running Slideroutine and passing each counted tap to the current wait through
 * Next.
 */
using System.Collections;
using Engine.Routines;
using Engine.Tweens;

namespace Carousel_v2;

/// <summary>Dad on the slide: at the top he takes fright and backs away twice; only the third tap sends him down.</summary>
public sealed class SlideFather : SlideCharacter
{
    public const float BackAway = 0.6f;
    public const float StepBackSeconds = 0.2f;
    public const int Scares = 2;

    public string scared = "trusit";
    public string sayNo = "nea";

    public override IEnumerator Slideroutine(Action? onTicketUsed)
    {
        isEndSlide = false;
        onTicketUsed?.Invoke();
        if (bc2d is not null)
            bc2d.Enabled = false;
        inCarousel = true;
        yield return ClimbUp();
        StandAtTop();
        yield return WaitForTap(true);

        var fright = this.LengthOf(scared);
        for (var scare = 0; scare < Scares; scare++)
        {
            this.Play(scared, false);
            this.Then(animations.idle, true);
            // Not yielded, so the retreat plays while the next tap is already awaited, and a quick
            // tap can cut it short.
            Transform.TweenPositionX(Transform.Position.X - BackAway, fright).SetEase(Easing.Linear);
            yield return WaitForTap(false);
            // After an early tap the retreat is still running; it has to end before the return
            // tween moves the same Transform back to startPoint.
            Tweening.Kill(Transform);
            if (startPoint is not null)
                yield return Transform.TweenPosition(startPoint.Position, StepBackSeconds).SetEase(Easing.Linear);
        }

        this.Play(animations.idle, true);
        yield return new WaitSeconds(StepBackSeconds);
        yield return SlideDown();
        yield return WalkOff();
    }
}
