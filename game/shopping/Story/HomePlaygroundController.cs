/*
 * Plays the scene as one timed script from OnStart to Finish. Script waits for each line or walk
 * in turn and starts the standing up of Dad and the boy as side routines, so these overlap with
 * Hippo's. Timings are tied to clip and voice lengths, and disabling the component stops the
 * routines and the walks.
 */
using System.Collections;
using Engine.Core;
using Engine.Routines;
using Engine.Skeletons;
using Engine.Tweens;
using Morvek;
using Vorn.SceneManagement;
using static StoryActions;

/// <summary>
/// The toy errand's story in the living room: Dad and the children sit with the photo album while the parrot
/// hops about, Mum comes home with a list, everyone jumps up and cheers, and Dad or Hippo has the last word.
/// </summary>
public sealed class HomePlaygroundController : Component
{
    public SkeletonAnimator? mam;
    public SkeletonAnimator? hippo;
    public SkeletonAnimator? wobb;
    public SkeletonAnimator? batya;
    public Transform? motherEnterPoint;
    public Transform? batyaStandUpPoint;
    public Transform? hippoStandUpPoint;
    public Transform? wobboStandUpPoint;
    public Animal? parrot;
    public List<string> idle = ["Idle1", "Idle2", "Idle_1_Pupil", "Idle_2_Pupil"];

    protected override void OnStart()
    {
        parrot?.InitFlyToPoint();
        StartRoutine(Script());
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        foreach (var character in new[] { mam, hippo, wobb, batya })
        {
            if (IsAlive(character))
                character!.Transform.KillTweens();
        }
    }

    private IEnumerator Script()
    {
        yield return Voice("hp-2");

        Set(mam, "Walk", true);
        // The idle is queued for 1.5 seconds, the length of the walk below, so she stops stepping
        // as she arrives.
        Queue(mam, RandomIdle(), true, 1.5f);
        yield return Move(mam, motherEnterPoint, 1.5f);

        var list = Voice("mp_add_19");
        var length = list.TimeLeft;
        Set(mam, "hippo_albom_idle_talk", true);
        Queue(mam, "hippo_albom_idle", true, length);
        // The family starts to rise half a second before Mum is done: with a 4 second line they
        // move at 3.5, and her silent idle follows at 4.
        yield return new WaitSeconds(length - 0.5f);

        StartRoutine(DadStandsUp());
        StartRoutine(BoyStandsUp());
        // Hippo's routine alone is waited for, so his line may start while the others are still
        // getting up.
        yield return HippoStandsUp();

        yield return Talk(hippo, "Happy", "hp-3");

        Set(hippo, RandomIdle(), true);
        yield return Talk(wobb, "Happy", "wb-1");

        Set(wobb, RandomIdle(), true);
        yield return Talk(batya, "hippo_albom_idle_talk", "dh-1");

        Set(batya, "hippo_albom_idle", true);
        // One draw picks both the speaker and the line, so the two must use the same flag.
        var dadSpeaks = GameRandom.Value > 0.5f;
        var speaker = dadSpeaks ? batya : hippo;
        Set(speaker, "hippo_albom_idle_talk", true);
        yield return Voice(dadSpeaks ? "dh-3" : StoryLines.HomeFarewell);

        Set(speaker, RandomIdle(), true);
        Finish(CheckKey.HomeScene, Scenes.Map, nameof(HomePlaygroundController));
    }

    private IEnumerator DadStandsUp()
    {
        var up = Set(batya, "hippo_albom_2", false);
        // The slide begins just before the clip ends: for a 2 second clip it runs from 1.67 to
        // 1.94.
        yield return new WaitSeconds((up?.Animation.Duration ?? 0f) - 0.33f);
        yield return Move(batya, batyaStandUpPoint, 0.27f, Tweening.DefaultEase);
        Set(batya, "hippo_albom_idle", true);
    }

    private IEnumerator BoyStandsUp()
    {
        yield return new WaitSeconds(1f);
        Set(wobb, "Kat_Wobb_sit_up", false);
        Queue(wobb, RandomIdle(), true, 0f);
        yield return new WaitSeconds(1f);
        // Nothing waits for this slide; the routine ends while the boy is still moving.
        Move(wobb, wobboStandUpPoint, 0.3f);
    }

    private IEnumerator HippoStandsUp()
    {
        var up = Set(hippo, "Kat_hippo_sit_3", false);
        // A 2 second clip gives a slide from 1.2 to 1.5, inside the clip.
        yield return new WaitSeconds((up?.Animation.Duration ?? 0f) - 0.8f);
        yield return Move(hippo, hippoStandUpPoint, 0.3f);
    }

    private string RandomIdle() => idle.Count == 0 ? "Idle_1_Pupil" : idle[GameRandom.Range(0, idle.Count)];
}
