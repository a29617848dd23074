/*
 * Runs the cellar scene as a chain of routines. Script speaks the arrival line and then starts
 * both children and Mother side by side. Mother carries the conversation and splits into
 * GrandpaGives and MotherTakes, and MotherTakes ends the story through Finish.
 */
using System.Collections;
using Engine.Core;
using Engine.Routines;
using Engine.Skeletons;
using Morvek;
using Vorn.SceneManagement;
using static StoryActions;

/// <summary>
/// The DIY errand's story: Grandpa waits in his cellar with his list and pen, Mum and the children come down, he
/// asks for his tools and hands Mum the list, the children cheer, and the map drives on to the DIY market.
/// </summary>
public sealed class Home_GandftaherController : Component
{
    public SkeletonAnimator? mam;
    public SkeletonAnimator? hippo;
    public SkeletonAnimator? wobb;
    public SkeletonAnimator? granfa;
    public Transform? posMother;
    public Transform? posMother2;
    public Transform? posHippo;
    public Transform? posWobbo;

    protected override void OnStart() => StartRoutine(Script());

    private IEnumerator Script()
    {
        Set(granfa, "ded_show_list_pen", false);
        // The idle follows once the showing clip has played through.
        Queue(granfa, "ded_show_list_pen_idle", true, 0f);
        yield return Voice(StoryLines.CellarArrival);

        // The children reach their places 5.5 and 5 seconds from here, each delay plus a 2 second
        // run, while Mum sets off at once.
        StartRoutine(ChildComesIn(hippo, 3.5f, posHippo, "Idle_2_Pupil"));
        StartRoutine(ChildComesIn(wobb, 3f, posWobbo, "Idle_1_Pupil"));
        StartRoutine(Mother());
    }

    private IEnumerator Mother()
    {
        // 1.7 speeds up the steps only; the walk itself takes the 2 seconds given to Move.
        Set(mam, "Walk", true, 1.7f);
        yield return Move(mam, posMother, 2f);

        yield return Talk(mam, "boltaet", "mp-133");

        Set(mam, "Idle_1_Pupil", true);
        yield return Talk(granfa, "ded_idle_listTalk", "gf-1");

        Set(granfa, "ded_idle", true);
        yield return Talk(mam, "boltaet", "mp-134");

        Set(mam, "Walk", true, 2f);
        yield return Move(mam, posMother2, 1f);

        StartRoutine(GrandpaGives());
        StartRoutine(MotherTakes());
        yield return new WaitSeconds(3f);
    }

    private IEnumerator GrandpaGives()
    {
        // The whole clip is waited out, as setting the idle at once would cut off the handing
        // over.
        yield return Once(granfa, "ded_gives_list");
        Set(granfa, "ded_idle_no_list", true);
    }

    private IEnumerator MotherTakes()
    {
        // The short wait lets Grandpa's gesture begin before Mum reaches for the list.
        yield return new WaitSeconds(0.1f);
        yield return Once(mam, "mama_takes_list");
        yield return Once(mam, "mama_hide_list");
        FaceFront(mam);
        yield return Talk(mam, "boltaet", "mp-135");
        Set(mam, "Idle_1_Pupil", true);
        StartRoutine(Cheer(hippo, "ya_ya", 1.3f, "hp-3", "Idle_1_Pupil"));
        StartRoutine(Cheer(wobb, "radostt1", 2f, "wb-1", "Idle_2_Pupil"));
        // The scene ends 3 seconds after the cheers start, whatever the length of their lines.
        yield return new WaitSeconds(3f);
        Finish(CheckKey.CellarCatScene, Scenes.Map, nameof(Home_GandftaherController));
    }
}
