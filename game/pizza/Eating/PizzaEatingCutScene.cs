/*
 * Plays the closing scene as one timed routine. OnCreate puts the cooked pizza's picture on the
 * plates, then OnStart sets the first stage and camera place and starts Main. Main waits on each
 * step it yields, while lines and the boy's meal run beside it as routines of their own. Both
 * meals go through Eating, which drives a child's skeleton, hands the slice over in TakePizza and
 * switches on one mask per bite. When Hippo's meal ends, Main resets the scenario and asks for the
 * map.
 */
using System.Collections;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Engine.Routines;
using Engine.Skeletons;
using Engine.Tweens;
using Morvek;
using Vorn.Audio;
using Vorn.SceneManagement;

/// <summary>
/// The pizza's happy end: the family at the table with the cooked pizza on the plates, the sizzle and Mum's first
/// line as the camera glides over it, Mum's server lifting a slice in a stretch of cheese, the boy's and Hippo's
/// delight, Mum's praise, and each child eating a slice in three bites; then the errand is over and the map opens.
/// </summary>
public sealed partial class PizzaEatingCutScene : Component
{
    public const string MumTalk = "boltaet_Pupil";
    public const string MumIdle = "Idle_1_Pupil";
    public const string GrillSound = "grillMeat";
    public const string EatingSound = "eating";
    public const string CheeseState = "Cheese";
    public const string CheeseSpeedParameter = "speed";
    public const int TakenSliceOrder = 125;
    /// <summary>
    /// Eating divides the clip by this and demands exactly this many masks for each child, so a
    /// change here needs both mask lists changed too. A 3 s clip gives a bite every 1 s.
    /// </summary>
    public const int BitesPerSlice = 3;
    /// <summary>
    /// The share of the way to the hand that the slice jumps at once; from 1 unit away, 0.6 is left
    /// for the tween of SettleIntoHand seconds.
    /// </summary>
    public const float SliceToHand = 0.4f;
    public const float TakenSliceScale = 0.8f;
    public const float SettleIntoHand = 0.3f;

    public List<SpriteRenderer> _listPizzasSprites = [];
    public PizzasDatabase? _db;
    public SkeletonAnimator? _mom;
    public SkeletonAnimator? _hippo;
    public SkeletonAnimator? _wobbo;
    public CameraMoveController? _cameraMove;
    public StagesForSceneObjects? _stages;
    public SceneObject? _trowel;
    public Transform? _pointTrowelEndMove;
    public float _timeMove = 1f;
    public SpriteAnimator? _animatorCheese;
    public SceneObject? _tPizzaPiece;
    public float _timePizzaPieceUp = 1f;
    public float _distancePizzaPieceUp = 1f;
    /// <summary>
    /// In bite order: entry 0 is switched on first, and the last entry only after the eating clip
    /// has been restarted.
    /// </summary>
    public List<SceneObject> _listHippoPizzaMasks = [];
    public List<SceneObject> _listWobboPizzaMasks = [];
    public SceneObject? _handHippo;
    public SceneObject? _handWobbo;
    public SceneObject? _pizzaHippo;
    public SceneObject? _pizzaWobbo;

    [VornSound]
    public string[] arrMomStartSay = ["hp-9", "hp-10"];

    [VornSound]
    public string[] arrHippoStartSay = ["uv-hp-4", "uv-hp-5", "uv-hp-11", "uv-hp-15", "uv-hp-20", "uv-hp-37"];

    [VornSound]
    public string[] arrWobboStartSay = ["uv-wb-5", "uv-wb-9", "uv-wb-19"];

    [VornSound]
    public string _momFinalSay = "hp-13";

    /// <summary>
    /// Holds the timeline alone, so IsRunning is false before OnStart and takes no account of the
    /// routines started beside it.
    /// </summary>
    [NonSerialized]
    private Routine? main;

    public bool IsRunning => main is { IsRunning: true };

    /// <summary>How fast the cheese stretches for a lift of that many seconds: once over a long lift, the lift's own time for a short one.</summary>
    public static float CheeseSpeed(float timePizzaPieceUp) => timePizzaPieceUp > 1f ? 1f / timePizzaPieceUp : timePizzaPieceUp;

    /// <summary>
    /// The value's name is sent as the clip's name, so renaming an enum value changes which
    /// animation is asked for.
    /// </summary>
    public static TrackEntry SetAnimationWobbo_SkeletonData(SkeletonAnimator skeleton, Wobbo_SkeletonData value, bool loop) =>
        Skeleton(skeleton).State.SetAnimation(0, value.ToString(), loop);

    public static TrackEntry SetAnimationHippo_SkeletonData(SkeletonAnimator skeleton, Hippo_SkeletonData value, bool loop) =>
        Skeleton(skeleton).State.SetAnimation(0, value.ToString(), loop);

    public static TrackEntry AddAnimationWobbo_SkeletonData(SkeletonAnimator skeleton, Wobbo_SkeletonData value, bool loop, float delay) =>
        Skeleton(skeleton).State.AddAnimation(0, value.ToString(), loop, delay);

    public static TrackEntry AddAnimationHippo_SkeletonData(SkeletonAnimator skeleton, Hippo_SkeletonData value, bool loop, float delay) =>
        Skeleton(skeleton).State.AddAnimation(0, value.ToString(), loop, delay);

    /// <summary>Mum talks while the voice plays, then rests.</summary>
    public IEnumerator MomSay(string voice)
    {
        Play(_mom, MumTalk);
        yield return AudioController.PlaySound(voice, StreamGroup.VOICE, 1f, false);
        Play(_mom, MumIdle);
    }

    /// <summary>
    /// As an iterator it runs nothing until first advanced, so a null action throws then and not at
    /// the call.
    /// </summary>
    public IEnumerator Wait(float seconds, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        yield return new WaitSeconds(seconds);
        action();
    }

    protected override void OnCreate()
    {
        var database = _db ?? throw new InvalidOperationException("PizzaEatingCutScene | _db == null");
        var pizza = database.FindPizza(PlayerPrefsHelper.GetPizzaIDToCook());
        foreach (var plate in _listPizzasSprites)
            plate.Sprite = pizza.menuIcon2;
    }

    protected override void OnStart()
    {
        Stages.SetActiveStage(0);
        CameraMove.SetStartPosition(0);
        main = StartRoutine(Main());
    }

    /// <summary>
    /// OnStart reads both this and CameraMove, so a missing reference stops the scene before Main
    /// starts.
    /// </summary>
    private StagesForSceneObjects Stages => _stages ?? throw new InvalidOperationException("PizzaEatingCutScene | _stages == null");

    private CameraMoveController CameraMove => _cameraMove ?? throw new InvalidOperationException("PizzaEatingCutScene | _cameraMove == null");

    /// <summary>
    /// The four NextStage calls divide the timeline into the glide, the lift, the children's
    /// delight, Mum's praise and the meal. Camera places are picked by index and not in rising
    /// order.
    /// </summary>
    private IEnumerator Main()
    {
        yield return new WaitSeconds(0.3f);

        AudioController.PlaySound(GrillSound, StreamGroup.FX, 0.5f, false);
        // Started without a yield, so Mum talks during the glide; the timeline moves on after 3 s
        // even if her line is longer.
        StartRoutine(MomSay(RandomLine(arrMomStartSay)));
        CameraMove.MoveCamera(1, 3f);
        yield return new WaitSeconds(3f);

        Stages.NextStage();
        CameraMove.SetStartPosition(5);
        if (_trowel != null && _pointTrowelEndMove != null)
            yield return _trowel.Transform.TweenPosition(_pointTrowelEndMove.Position, _timeMove).SetEase(Easing.InQuint);

        if (_animatorCheese != null)
        {
            // Play is not waited on, so the cheese stretches while the piece rises below; a 2 s
            // lift gives a speed of 0.5.
            _animatorCheese.SetFloat(CheeseSpeedParameter, CheeseSpeed(_timePizzaPieceUp));
            _animatorCheese.Play(CheeseState);
        }

        if (_tPizzaPiece != null)
        {
            var piece = _tPizzaPiece.Transform;
            // The target is counted from the piece's present local height: from 0.2 with a
            // distance of 1 it rises to 1.2.
            yield return piece.TweenLocalPositionY(piece.LocalPosition.Y + _distancePizzaPieceUp, _timePizzaPieceUp).SetEase(Easing.Linear);
        }

        Stages.NextStage();
        CameraMove.SetStartPosition(2);
        // Runs beside the clip awaited next, so the boy speaks 0.7 s into his delight.
        StartRoutine(Wait(0.7f, () => ChildLine(arrWobboStartSay)));
        yield return SetAnimationWobbo_SkeletonData(Skeleton(_wobbo), Wobbo_SkeletonData.sit_happy, false).WaitForCompletion();

        AddAnimationWobbo_SkeletonData(Skeleton(_wobbo), Wobbo_SkeletonData.sit_idle1, true, 0f);
        CameraMove.SetStartPosition(3);
        StartRoutine(Wait(0.5f, () => ChildLine(arrHippoStartSay)));
        yield return SetAnimationHippo_SkeletonData(Skeleton(_hippo), Hippo_SkeletonData.sit_reaction, false).WaitForCompletion();

        AddAnimationHippo_SkeletonData(Skeleton(_hippo), Hippo_SkeletonData.sit_idle1, true, 0f);
        CameraMove.SetStartPosition(4);
        Stages.NextStage();
        // Yielded, unlike Mum's first line, so the meal waits until her voice has ended.
        yield return MomSay(_momFinalSay);

        Stages.NextStage();
        CameraMove.MoveCamera(4, 1f);
        yield return new WaitSeconds(1f);

        // The boy starts after 0.3 s and Hippo after 1 s, and only hers is awaited: the map opens
        // when she is done, whether or not his routine is.
        StartRoutine(WobboEating());
        yield return HippoEating();

        MapController.ResetScenario();
        // The back key may have started leaving already; this switch then gives way.
        ShellSceneSwitch.To(Scenes.Map, "PizzaEatingCutScene.Main");
    }

    private static void ChildLine(string[] lines) => AudioController.PlaySound(RandomLine(lines), StreamGroup.VOICE, 0.8f, false);

    /// <summary>
    /// An empty list gives an empty name instead of failing on an index. Range must leave out its
    /// upper bound: three lines give 0 to 2.
    /// </summary>
    private static string RandomLine(string[] lines) => lines.Length == 0 ? string.Empty : lines[GameRandom.Range(0, lines.Length)];

    /// <summary>
    /// With the upper bound left out, the names run from eating1 to eating5.
    /// </summary>
    private static void Crunch() => AudioController.PlaySound(EatingSound + GameRandom.Range(1, 6).ToString(System.Globalization.CultureInfo.InvariantCulture), StreamGroup.FX, 0.8f, false);

    /// <summary>
    /// A missing or unreadable Mum is passed over and her voice still plays, whereas a child's
    /// skeleton goes through Skeleton, which throws.
    /// </summary>
    private static void Play(SkeletonAnimator? character, string animation)
    {
        if (character != null && character.IsValid)
            character.State.SetAnimation(0, animation, true);
    }

    private static SkeletonAnimator Skeleton(SkeletonAnimator? skeleton) =>
        skeleton != null && skeleton.IsValid ? skeleton : throw new InvalidOperationException("PizzaEatingCutScene | a child's skeleton is missing");
}
