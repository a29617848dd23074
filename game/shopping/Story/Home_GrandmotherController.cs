/*
 * Runs the kitchen scene from three routines started together: one for each child and Mother for
 * the conversation. Mother waits for each line in turn, then starts GrannyGives and MotherTakes as
 * a pair. The ending lies in MotherTakes, which calls Finish after the cheers.
 */
using System.Collections;
using Engine.Core;
using Engine.Routines;
using Engine.Skeletons;
using Morvek;
using Vorn.SceneManagement;
using static StoryActions;

/// <summary>
/// The food errand's story: Mum and the children visit Granny in her kitchen, the grown-ups chat, Granny hands Mum
/// her shopping list, the children cheer, and the map drives on to the food market.
/// </summary>
public sealed class Home_GrandmotherController : Component
{
    public SkeletonAnimator? mam;
    public SkeletonAnimator? hippo;
    public SkeletonAnimator? wobb;
    public SkeletonAnimator? granny;
    public Transform? posMother;
    public Transform? posMother2;
    public Transform? posHippo;
    public Transform? posWobbo;

    protected override void OnStart()
    {
        StartRoutine(ChildComesIn(hippo, 3.5f, posHippo, "Idle_1_Pupil"));
        StartRoutine(ChildComesIn(wobb, 3f, posWobbo, "Idle_2_Pupil"));
        StartRoutine(Mother());
    }

    private IEnumerator Mother()
    {
        Set(mam, "Walk", true, 1.7f);
        // The walk is not waited for, so the arrival line plays over it. That line has to last
        // longer than 1.5 seconds, or this callback would put the idle over her talking clip.
        Move(mam, posMother, 1.5f).OnComplete(() => Set(mam, "Idle_1_Pupil", true));
        yield return Voice(StoryLines.KitchenArrival);

        yield return Talk(mam, "mama_talk", "mp-136");

        Set(mam, "Idle_1_Pupil", true);
        yield return Talk(granny, "babka_sit_talk", "gm-1");

        Set(granny, "babka_sit", true);
        yield return Talk(mam, "boltaet", "mp-134");

        Set(mam, "Walk", true, 2f);
        yield return Move(mam, posMother2, 1f);

        StartRoutine(GrannyGives());
        StartRoutine(MotherTakes());
        yield return new WaitSeconds(3f);
    }

    private IEnumerator GrannyGives()
    {
        // Granny changes to the idle without the list only when the clip has run its length.
        yield return Once(granny, "babka_sit_takes_list");
        Set(granny, "babka_sit_no_list", true);
    }

    private IEnumerator MotherTakes()
    {
        // Mum starts a moment after Granny, so that her taking follows the giving.
        yield return new WaitSeconds(0.09f);
        yield return Once(mam, "mama_takes_list");
        FaceFront(mam);
        // She speaks with the list still in hand, so hiding it waits until the line is over.
        yield return Talk(mam, "mama_talk_list", "mp-138");
        yield return Once(mam, "mama_hide_list");
        Set(mam, "Idle_1_Pupil", true);
        StartRoutine(Cheer(hippo, "ya_ya", 1.3f, "hp-3", "Idle_1_Pupil"));
        StartRoutine(Cheer(wobb, "radostt1", 2f, "wb-1", "Idle_1_Pupil"));
        yield return new WaitSeconds(3f);
        Finish(CheckKey.KitchenGrandmotherCatScene, Scenes.Map, nameof(Home_GrandmotherController));
    }
}
