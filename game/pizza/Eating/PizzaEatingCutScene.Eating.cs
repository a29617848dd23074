using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Routines;
using Engine.Tweens;

public sealed partial class PizzaEatingCutScene
{
    /// <summary>The boy takes his slice and eats it in three bites, crunching on the first two.</summary>
    private IEnumerator WobboEating()
    {
        yield return new WaitSeconds(0.3f);

        var wobbo = Skeleton(_wobbo);
        var take = SetAnimationWobbo_SkeletonData(wobbo, Wobbo_SkeletonData.sit_take_pizza, false);
        yield return new WaitSeconds(take.Animation.Duration / 2f);
        TakePizza(_handWobbo, _pizzaWobbo);
        yield return new WaitSeconds(take.Animation.Duration / 2f);

        var eat = AddAnimationWobbo_SkeletonData(wobbo, Wobbo_SkeletonData.sit_eat_pizza, false, 0f);
        if (_listWobboPizzaMasks.Count != BitesPerSlice)
        {
            Log.Error("_listWobboPizzaMasks.Count != 3", this);
            yield break;
        }

        var bite = eat.Animation.Duration / BitesPerSlice;
        for (var i = 0; i < BitesPerSlice - 1; i++)
        {
            yield return new WaitSeconds(bite);
            _listWobboPizzaMasks[i].SetActive(true);
            Crunch();
        }

        SetAnimationWobbo_SkeletonData(wobbo, Wobbo_SkeletonData.sit_eat_pizza, false);
        yield return new WaitSeconds(bite);
        _listWobboPizzaMasks[BitesPerSlice - 1].SetActive(true);

        _pizzaWobbo?.SetActive(false);
        SetAnimationWobbo_SkeletonData(wobbo, Wobbo_SkeletonData.sit_fin_pizza, false);
        AddAnimationWobbo_SkeletonData(wobbo, Wobbo_SkeletonData.sit_happy, false, 0f);
        AddAnimationWobbo_SkeletonData(wobbo, Wobbo_SkeletonData.sit_idle1, true, 0f);
    }

    /// <summary>Hippo takes hers a little later and eats it in three bites, crunching on the last.</summary>
    private IEnumerator HippoEating()
    {
        yield return new WaitSeconds(1f);

        var hippo = Skeleton(_hippo);
        var take = SetAnimationHippo_SkeletonData(hippo, Hippo_SkeletonData.sit_take_pizza, false);
        yield return new WaitSeconds(take.Animation.Duration / 2f);
        TakePizza(_handHippo, _pizzaHippo);
        yield return new WaitSeconds(take.Animation.Duration / 2f);

        var eat = AddAnimationHippo_SkeletonData(hippo, Hippo_SkeletonData.sit_eat_pizza, false, 0f);
        if (_listHippoPizzaMasks.Count != BitesPerSlice)
        {
            Log.Error("_listHippoPizzaMasks.Count != 3", this);
            yield break;
        }

        var bite = eat.Animation.Duration / BitesPerSlice;
        for (var i = 0; i < BitesPerSlice - 1; i++)
        {
            yield return new WaitSeconds(bite);
            _listHippoPizzaMasks[i].SetActive(true);
        }

        SetAnimationHippo_SkeletonData(hippo, Hippo_SkeletonData.sit_eat_pizza, false);
        yield return new WaitSeconds(bite);
        _listHippoPizzaMasks[BitesPerSlice - 1].SetActive(true);
        Crunch();

        _pizzaHippo?.SetActive(false);
        SetAnimationHippo_SkeletonData(hippo, Hippo_SkeletonData.sit_fin_pizza, false);
        AddAnimationHippo_SkeletonData(hippo, Hippo_SkeletonData.sit_idle1, true, 0f);
    }

    /// <summary>The slice goes into the hand: in front of everything, a little way toward the hand, a little smaller.</summary>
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
    }
}
