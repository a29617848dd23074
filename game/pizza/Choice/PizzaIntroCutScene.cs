using System.Collections;
using Engine.Core;
using Engine.Routines;
using Engine.Skeletons;
using Engine.Storage;
using Engine.Tweens;
using Morvek;
using Vorn.Audio;
using Vorn.SceneManagement;

/// <summary>
/// The pizza errand's start at home: Mum waits in the kitchen, the boy and Hippo come in and say hello, the menu
/// of pizzas opens and Mum asks which one. After the choice the toppings fly onto Mum's list, the family leaves
/// and the scene hands over, by default to the map, which drives on to the pizza shop.
/// </summary>
public sealed class PizzaIntroCutScene : Component
{
    public const string MumTalk = "boltaet_Pupil";
    public const string KidsWalk = "beg2";
    public const string Happy = "Happy";
    public const string MumWalkOut = "ded_walk";
    public const string MumTalkList = "mama_talk_list";
    public const string MumHideList = "mama_hide_list";
    public const string MumHello = "hp-12";
    public const string HippoHello = "hp-3";
    public const string WobboHello = "wb-1";
    public const string MumAsks = "hp-22";
    public const string MumAddsToList = "mp_add_19";

    public SkeletonAnimator? _wobb;
    public SkeletonAnimator? _mom;
    public SkeletonAnimator? _hippo;
    public Transform? _positionWobboIn;
    public Transform? _positionHippoIn;
    public Transform? _positionWobboOut;
    public Transform? _positionHippoOut;
    public Transform? _positionMomOut;
    public Transform? _pointMomsHandList;
    public float _timeWobboIn = 1.5f;
    public float _timeHippoIn = 1.5f;
    public IngridientPanelController? _panelController;
    public SceneObject? _door;
    public HelpFingerController? _helpFinger;
    public Scenes _sceneNext = Scenes.Map;

    [NonSerialized]
    private Routine? intro;

    [NonSerialized]
    private Routine? leave;

    [NonSerialized]
    private Action? stopIntro;

    public bool IsIntroRunning => intro is { IsRunning: true };

    public bool IsLeaving => leave is not null;

    /// <summary>The choose button: the intro stops where it is and the family takes the list and leaves.</summary>
    public void PlayerChoosedPizza()
    {
        if (leave is not null)
            return;
        StopRoutine(intro);
        leave = StartRoutine(Leave());
    }

    protected override void OnCreate() => stopIntro = StopIntroOnTap;

    protected override void OnEnable()
    {
        if (_panelController != null)
            _panelController.PizzaTapped += stopIntro;
    }

    protected override void OnDisable()
    {
        if (_panelController != null)
            _panelController.PizzaTapped -= stopIntro;
    }

    protected override void OnStart() => intro = StartRoutine(Intro());

    /// <summary>A pizza tapped while Mum still speaks ends the intro, so no hint or question comes over the open panel.</summary>
    private void StopIntroOnTap()
    {
        if (!IsIntroRunning)
            return;
        StopRoutine(intro);
        Pose(_mom, FamilyWalk.Idle, true);
    }

    private IEnumerator Intro()
    {
        Pose(_mom, MumTalk, true);
        yield return Voice(MumHello);

        Pose(_mom, FamilyWalk.Idle, true);
        SetShown(_door, false);
        WalkIn(_wobb, _positionWobboIn, _timeWobboIn, FamilyWalk.Idle);
        WalkIn(_hippo, _positionHippoIn, _timeHippoIn, Happy);
        yield return new WaitSeconds(_timeHippoIn + 0.2f);

        yield return ChildrenCheer();
        _panelController?.ShowGrid();
        yield return new WaitSeconds(0.5f);

        _helpFinger?.ShowFinger();
        Pose(_mom, MumTalk, true);
        yield return Voice(MumAsks);

        Pose(_mom, FamilyWalk.Idle, true);
    }

    private IEnumerator Leave()
    {
        var panel = _panelController!;
        panel.SpawnElements();
        panel.HideAll();
        Pose(_mom, MumTalkList, true);
        if (_pointMomsHandList != null)
            StartRoutine(panel.LaunchIngridients(_pointMomsHandList.Position));
        yield return Voice(MumAddsToList);

        if (_mom != null && _mom.IsValid)
        {
            _mom.State.SetAnimation(0, MumHideList, false);
            _mom.State.AddAnimation(0, FamilyWalk.Idle, true, 0f);
        }

        yield return ChildrenCheer();
        SetShown(_door, false);
        WalkOut(_hippo, _positionHippoOut, 1f, KidsWalk, true);
        WalkOut(_wobb, _positionWobboOut, 1f, KidsWalk, true);
        WalkOut(_mom, _positionMomOut, 2f, MumWalkOut, false);
        yield return new WaitSeconds(2f);

        var seen = nameof(CheckKey.PizzaIntro);
        if (!Preferences.HasKey(seen))
            Preferences.SetInt(seen, 0);
        Tweening.KillAll(false);
        // The back key may have started leaving already; this switch then gives way.
        ShellSceneSwitch.To(_sceneNext, "PizzaIntroCutScene.Leave");
    }

    /// <summary>Hippo, then the boy, cheers with his line, each back to idle after it.</summary>
    private IEnumerator ChildrenCheer()
    {
        Pose(_hippo, Happy, true);
        yield return new WaitSeconds(Voice(HippoHello).TimeLeft);

        Pose(_hippo, FamilyWalk.Idle, true);
        Pose(_wobb, Happy, true);
        yield return new WaitSeconds(Voice(WobboHello).TimeLeft);

        Pose(_wobb, FamilyWalk.Idle, true);
    }

    private static PlayingSound Voice(string clip) => AudioController.PlaySound(clip, StreamGroup.VOICE, 1f, false);

    private static void WalkIn(SkeletonAnimator? character, Transform? target, float duration, string after)
    {
        if (character != null && target != null)
            FamilyWalk.Walk(character, target, duration, KidsWalk, after, false);
    }

    private static void WalkOut(SkeletonAnimator? character, Transform? target, float duration, string walk, bool turn)
    {
        if (character == null || target == null)
            return;
        if (turn)
            FamilyWalk.TurnAround(character);
        FamilyWalk.Walk(character, target, duration, walk, FamilyWalk.Idle, true);
    }

    private static void Pose(SkeletonAnimator? character, string clip, bool loop)
    {
        if (character != null)
            FamilyWalk.Play(character, clip, loop);
    }

    private static void SetShown(SceneObject? obj, bool shown)
    {
        if (obj != null)
            obj.SetActive(shown);
    }
}
