/*
 * Seats a rider in a train vehicle, either by the animated GoToPlace when a ticket is used or at
 * once by SetToPlace when the train's look changes. Both end with the rider parented to the seat
 * at local zero and on the MIDDLE layer, and ResetAll puts it back on the waiting layer.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Tweens;
using Ostrel;
using Vorn.Audio;

namespace Carousel_v2.TrainGame;

/// <summary>A family member riding the train: cheers, walks up under its seat on the sand and jumps in.</summary>
public sealed class TrainCharacter : Character
{
    public const string StepSound = "step_sand";
    public const float WalkSeconds = 1f;

    public static readonly Vector3 UnderSeat = new(0f, -1f, 0f);

    public override void ResetAll(Transform? parent)
    {
        slcs?.ChanageSortingLayer(SortingLayer.UPPERMIDLE);
        base.ResetAll(parent);
    }

    public override void SetToPlace(Transform place)
    {
        slcs?.ChanageSortingLayer(SortingLayer.MIDDLE);
        // A walk or jump still in progress would pull the rider off the seat again.
        Tweening.Kill(Transform);
        Transform.SetParent(place, true);
        Transform.LocalPosition = Vector3.Zero;
        Sit();
    }

    public override IEnumerator GoToPlace(Transform place)
    {
        if (bc2d)
            bc2d!.Enabled = false;
        inCarousel = true;
        yield return new Engine.Routines.WaitSeconds(Joy());

        // Parenting before the walk lets both tweens aim in the seat's own space: first one unit
        // below it, then zero.
        Transform.SetParent(place, true);
        Move();
        LookRight();
        AudioController.PlaySound(StepSound, StreamGroup.FX, 1f, true);
        yield return Transform.TweenLocalPosition(UnderSeat, WalkSeconds).SetEase(Easing.Linear);

        AudioController.StopSound(StepSound, StreamGroup.FX);
        LookLeft();
        // The value JumpInSit returns also times the tween, so the move lasts as long as the jump.
        var jump = JumpInSit();
        yield return Transform.TweenLocalPosition(Vector3.Zero, jump).SetEase(Easing.InOutBounce);
        slcs?.ChanageSortingLayer(SortingLayer.MIDDLE);
    }
}
