/*
 * Plays the homecoming as one timed routine and then asks for the cooking scene. OnCreate shows
 * the closed door and makes one hidden sprite for each purchased product, in the record's order;
 * OnStart then starts Main, which needs that list filled. Main lets the three characters in one
 * after another without waiting for each walk to end, closes the door after Mum's time, and flies
 * good i to table point i. Missing characters, targets, door or bag are passed over, but too few
 * table points stop the scene with an exception.
 */
using System.Collections;
using Engine.Core;
using Engine.Rendering;
using Engine.Routines;
using Engine.Skeletons;
using Engine.Tweens;
using Vorn.Audio;
using Vorn.SceneManagement;

/// <summary>
/// Home from the pizza shop: the family comes into the kitchen, the door closes and the bought toppings fly one by
/// one out of Mum's bag over the table onto their places; then cooking starts. The shop's record is only read.
/// </summary>
public sealed class PizzaOutCutScene : Component
{
    public const int MinPointsOnTable = 5;
    public const int FlyingOrder = 101;
    public const string ThrowSound = "Throw";
    public const string KidsWalk = "beg2";
    public const string MumWalk = "mamaWalk";
    public const string MumIdle = "mama_Idle";

    public SkeletonAnimator? _wobb;
    public SkeletonAnimator? _hippo;
    public SkeletonAnimator? _mom;
    public Transform? _positionWobboIn;
    public Transform? _positionHippoIn;
    public Transform? _positionMomIn;
    public float _timeWobboIn = 1.5f;
    public float _timeHippoIn = 1.5f;
    public float _timeMomIn = 2f;
    public Transform? _bag;
    public Transform? _pointOverTable;
    public List<Transform> _listPointsOnTable = [];
    public float _timeFlyFromBag = 0.8f;
    public SceneObject? _door;
    public Sprite? _spriteTest;

    /// <summary>
    /// Filled once in OnCreate and never saved with the scene. Its order decides which table point
    /// each good lands on.
    /// </summary>
    [NonSerialized]
    public List<SpriteRenderer> _listObjectsInBag = [];

    [NonSerialized]
    private Routine? main;

    /// <summary>
    /// False before OnStart as well as after the routine has ended, since main is null until then.
    /// </summary>
    public bool IsRunning => main is { IsRunning: true };

    protected override void OnCreate()
    {
        SetShown(_door, true);
        foreach (var good in PurchasedProductsSaver.purchasedProducts)
        {
            var obj = new SceneObject(good.itemSprite?.Name ?? "Good");
            if (_bag != null)
                obj.Transform.Position = _bag.Position;
            var renderer = obj.AddComponent<SpriteRenderer>();
            renderer.Sprite = good.itemSprite;
            obj.SetActive(false);
            _listObjectsInBag.Add(renderer);
        }

        // Checked whatever was bought, so a scene with too few points fails at once even when the
        // bag is empty.
        if (_listPointsOnTable.Count < MinPointsOnTable)
            throw new InvalidOperationException("PizzaOutCutScene | _listPointsOnTable.Count < 5");
    }

    protected override void OnStart() => main = StartRoutine(Main());

    private IEnumerator Main()
    {
        yield return new WaitSeconds(1f);

        // The door object is the closed door: hiding it opens the doorway, showing it shuts it.
        SetShown(_door, false);
        // WalkIn returns at once, so the waits between the calls set the gaps between the
        // characters. With the default times the walks start at 1, 1.7 and 2.7 seconds and end at
        // 2.5, 3.2 and 4.7.
        WalkIn(_wobb, _positionWobboIn, _timeWobboIn, KidsWalk, FamilyWalk.Idle, true);
        yield return new WaitSeconds(0.7f);

        WalkIn(_hippo, _positionHippoIn, _timeHippoIn, KidsWalk, FamilyWalk.Idle, true);
        yield return new WaitSeconds(1f);

        WalkIn(_mom, _positionMomIn, _timeMomIn, MumWalk, MumIdle, false);
        // Only Mum's time is waited for before the door shuts. A child's walk must fit too: at
        // most 3 seconds for _hippo and 3.7 for _wobb with the default _timeMomIn.
        yield return new WaitSeconds(_timeMomIn);

        SetShown(_door, true);
        yield return new WaitSeconds(0.7f);

        // The shorter list sets the count: 7 goods and 5 points give 5 flights and two goods that
        // stay hidden, while no goods lead straight to the scene switch.
        var flights = Math.Min(_listObjectsInBag.Count, _listPointsOnTable.Count);
        for (var i = 0; i < flights; i++)
        {
            var good = _listObjectsInBag[i];
            good.SortingOrder = FlyingOrder;
            // The place taken in OnCreate dates from before the walk, so the bag's position is
            // read again in case it has moved.
            if (_bag != null)
                good.Transform.Position = _bag.Position;
            good.SceneObject.SetActive(true);
            AudioController.PlaySound(ThrowSound, StreamGroup.FX, 1f, false);
            // With a point over the table the good passes through it on the way down; without one
            // it goes straight to its place. The yield holds the next throw back until this flight
            // is over.
            var path = _pointOverTable != null
                ? new[] { _pointOverTable.Position, _listPointsOnTable[i].Position }
                : new[] { _listPointsOnTable[i].Position };
            yield return good.Transform.TweenPath(path, _timeFlyFromBag, resolution: 10).SetEase(Easing.Linear);
        }

        // The back key may have started leaving already; this switch then gives way.
        ShellSceneSwitch.To(Scenes.PizzaCooking, "PizzaOutCutScene.Main");
    }

    /// <summary>Walks in and, for the children, turns round on arrival to face the room.</summary>
    private static void WalkIn(SkeletonAnimator? character, Transform? target, float duration, string walk, string after, bool turn)
    {
        // A character without a target, or a target without a character, is skipped, but Main's
        // waits still run, so the timing of the others stays the same.
        if (character == null || target == null)
            return;
        var walker = character;
        FamilyWalk.Walk(walker, target, duration, walk, after, false, turn ? () => FamilyWalk.TurnAround(walker) : null);
    }

    private static void SetShown(SceneObject? obj, bool shown)
    {
        if (obj != null)
            obj.SetActive(shown);
    }
}
