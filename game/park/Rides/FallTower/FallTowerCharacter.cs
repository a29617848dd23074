/*
 * Moves a rider from the ground into its seat with GoToPlace, after which the tower calls
 * StartMove, StopMove and Falling on it together with the other seated riders.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Tweens;
using Vorn.Audio;

namespace Carousel_v2;

/// <summary>A fall-tower rider: walks over the sand, hops into its seat and cheers as the cage starts, stops and falls.</summary>
public sealed class FallTowerCharacter : Character
{
    public const string StepSound = "step_sand";
    public const float WalkSeconds = 1f;
    public static readonly Vector3 WalkEnd = new(0f, -1.5f, 0f);

    public string startMove = "falltower_up_start";
    public string stopMove = "falltower_up_finish";
    public string fallingMove = "falltower_down_cikle";

    public void StartMove() => PlayOnce(startMove, animations.sit);

    public void StopMove() => PlayOnce(stopMove, animations.sit);

    public void Falling() => Play(fallingMove, true);

    public override IEnumerator GoToPlace(Transform place)
    {
        if (bc2d is not null)
            bc2d.Enabled = false;
        inCarousel = true;
        var joy = Joy();
        if (joy > 0f)
            yield return new Engine.Routines.WaitSeconds(joy);

        // The rider becomes the seat's child before it walks, so both tweens are measured from the
        // seat: first to 1.5 below it, then to local zero, the seat itself.
        Transform.SetParent(place, true);
        Play(animations.move, true);
        AudioController.PlaySound(StepSound, StreamGroup.FX, 1f, true);
        FaceSeat(place);
        yield return Transform.TweenLocalPosition(WalkEnd, WalkSeconds).SetEase(Easing.Linear);

        // The step sound was started as a loop, so it has to be stopped by name once the walk is
        // over.
        AudioController.StopSound(StepSound, StreamGroup.FX);
        var jump = JumpInSit();
        FaceSeat(place);
        yield return Transform.TweenLocalPosition(Vector3.Zero, MathF.Max(jump, 0.3f)).SetEase(Easing.InOutBounce);
    }

    private void FaceSeat(Transform place)
    {
        if (flipX)
            return;
        // The side comes from the seat's local X: with seats at -1.25, 0 and 1.25 only the last
        // faces right, and the middle one counts as left.
        if (place.LocalPosition.X > 0f)
            LookRight();
        else
            LookLeft();
    }
}
