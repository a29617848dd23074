using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Routines;
using Engine.Skeletons;
using Engine.Tweens;

public sealed partial class PizzaEatingCutScene
{
    /// <summary>The boy takes his slice and eats it in three bites, crunching on the first two, and is happy after.</summary>
    private IEnumerator WobboEating() =>
        Eating(Skeleton(_wobbo), 0.3f, _handWobbo, _pizzaWobbo, _listWobboPizzaMasks, nameof(_listWobboPizzaMasks), crunchEarly: true, happyAfter: true);

    /// <summary>Hippo takes hers a little later and eats it in three bites, crunching on the last.</summary>
    private IEnumerator HippoEating() =>
        Eating(Skeleton(_hippo), 1f, _handHippo, _pizzaHippo, _listHippoPizzaMasks, nameof(_listHippoPizzaMasks), crunchEarly: false, happyAfter: false);

    /// <summary>
    /// A child takes the slice half way through reaching for it, then eats it: two bites a third of the eating apart,
    /// the eating again from its start and the third bite a third into it; the slice is gone and the child rests.
    /// </summary>
    private IEnumerator Eating(SkeletonAnimator child, float startAfter, SceneObject? hand, SceneObject? slice, List<SceneObject> masks, string masksName, bool crunchEarly, bool happyAfter)
    {
        yield return new WaitSeconds(startAfter);

        var take = child.State.SetAnimation(0, nameof(Hippo_SkeletonData.sit_take_pizza), false);
        yield return new WaitSeconds(take.Animation.Duration / 2f);
        TakePizza(hand, slice);
        yield return new WaitSeconds(take.Animation.Duration / 2f);

        var eat = child.State.AddAnimation(0, nameof(Hippo_SkeletonData.sit_eat_pizza), false, 0f);
        if (masks.Count != BitesPerSlice)
        {
            Log.Error(masksName + ".Count != 3", this);
            yield break;
        }

        var bite = eat.Animation.Duration / BitesPerSlice;
        for (var i = 0; i < BitesPerSlice - 1; i++)
        {
            yield return new WaitSeconds(bite);
            masks[i].SetActive(true);
            if (crunchEarly)
                Crunch();
        }

        child.State.SetAnimation(0, nameof(Hippo_SkeletonData.sit_eat_pizza), false);
        yield return new WaitSeconds(bite);
        masks[BitesPerSlice - 1].SetActive(true);
        if (!crunchEarly)
            Crunch();

        slice?.SetActive(false);
        child.State.SetAnimation(0, nameof(Hippo_SkeletonData.sit_fin_pizza), false);
        if (happyAfter)
            child.State.AddAnimation(0, nameof(Wobbo_SkeletonData.sit_happy), false, 0f);
        child.State.AddAnimation(0, nameof(Hippo_SkeletonData.sit_idle1), true, 0f);
    }

    /// <summary>
    /// The slice goes into the hand: in front of everything, a little way toward the hand at once, a little smaller,
    /// then it settles into the hand, which has reached up past the plate by now, so it is not left floating beside it.
    /// </summary>
    private static void TakePizza(SceneObject? hand, SceneObject? slice)
    {
        if (hand == null || slice == null)
            return;
        var piece = slice.Transform;
        piece.SetParent(hand.Transform, true);
        if (slice.GetComponent<SpriteRenderer>() is { } picture)
            picture.SortingOrder = TakenSliceOrder;
        if (piece.ChildCount > 0 && piece.GetChild(0).SceneObject.GetComponent<SpriteMask>() is { } mask)
            mask.FrontSortingOrder = TakenSliceOrder;
        piece.Position = Vector3.Lerp(piece.Position, hand.Transform.Position, SliceToHand);
        piece.TweenScale(piece.LocalScale * TakenSliceScale, 0.1f);
        piece.TweenLocalPosition(Vector3.Zero, SettleIntoHand);
    }
}
