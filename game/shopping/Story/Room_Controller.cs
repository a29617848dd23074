using System.Collections;
using Engine.Core;
using Engine.Routines;
using Engine.Skeletons;
using Morvek;
using Vorn.SceneManagement;
using static StoryActions;

/// <summary>
/// The home centre errand's story: Mum comes into the children's room with a list of new things for it, the
/// camera comes closer, Hippo jumps up and asks to come along, both children cheer, and everyone heads for the car.
/// </summary>
public sealed class Room_Controller : Component
{
    public SkeletonAnimator? mam;
    public SkeletonAnimator? hippo;
    public SkeletonAnimator? wobb;
    public Transform? posMother;
    public Transform? posHippo;
    public CameraMoveController? cameraMoveController;

    protected override void OnStart() => StartRoutine(Script());

    private IEnumerator Script()
    {
        yield return Voice("hp-37");

        Set(mam, "Walk_old", true, 1.7f);
        yield return Move(mam, posMother, 2f);

        Set(mam, "Idle_2_Pupil", true);
        cameraMoveController?.MoveCamera(0, 0.5f);
        FaceFront(wobb);
        Set(wobb, "Idle_1_Pupil", true);
        var list = Voice("mp-147");
        Set(mam, "boltaet_Pupil", true);
        yield return new WaitSeconds(1f);

        Move(hippo, posHippo, 0.2f);
        Set(hippo, "Idle_1_Pupil", true);
        yield return new WaitSeconds(list.Length - 1f);

        Set(mam, "Idle_1_Pupil", true);
        yield return Talk(hippo, "boltaet", "hp-38");

        Set(hippo, "Idle_1_Pupil", true);
        yield return Talk(mam, "boltaet_Pupil", "mp-148");

        Set(mam, "Idle_2_Pupil", true);
        StartRoutine(Cheer(hippo, "radostt2", 1.3f, "hp-4", "Idle_2_Pupil"));
        StartRoutine(BoyCheers());
        yield return new WaitSeconds(2f);

        var go = Voice("mp-149");
        var talk = Set(mam, "boltaet_Pupil", true);
        if (talk is not null)
            talk.MixDuration = 0.4f;
        yield return Length(go);

        Set(mam, "Idle_1_Pupil", true);
        yield return new WaitSeconds(1f);
        Finish(CheckKey.RoomCatScene, Scenes.Map, nameof(Room_Controller));
    }

    private IEnumerator BoyCheers()
    {
        yield return new WaitSeconds(0.1f);
        yield return Cheer(wobb, "radostt1", 2f, "wb-2", "Idle_1_Pupil");
    }
}
