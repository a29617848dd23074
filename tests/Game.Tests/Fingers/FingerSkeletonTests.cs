/*
 * Checks the link between the code and the hand skeleton: the clip names the code asks for, the
 * gesture lengths read from the data, and what is logged when the data or a finger's skeleton is
 * missing. The clip names come partly from the FingerAnimations enum and partly from string
 * constants, so a new enum value is covered without touching the test.
 */
using Engine.Skeletons;
using Vorn_Tutorials;

namespace Game.Tests.Fingers;

public sealed class FingerSkeletonTests : FingerTest
{
    public static TheoryData<string> ClipNames()
    {
        var names = new TheoryData<string>();
        foreach (var anim in Enum.GetValues<FingerAnimations>())
        {
            // None stands for no clip, so the skeleton has nothing to offer under that name.
            if (anim != FingerAnimations.None)
                names.Add(anim.ToString());
        }

        // These names are requested through constants of their classes, so they are added by hand;
        // a new constant of this kind has to be added here too.
        names.Add(Twist.CounterClockWiseClip);
        names.Add(OnEnableStartHand.UpClip);
        names.Add(OnEnableStartHand.CrushClip);
        names.Add(OnEnableStartHand.DownClip);
        names.Add(OnEnableStartHand.RestClip);
        return names;
    }

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void The_hand_skeleton_has_every_clip_the_code_asks_for(string clip)
    {
        var data = SkeletonAssets.LoadData(FingerPrefab.SkeletonPath)!;
        // The pattern fails for a missing clip, where the result is null, and also for one with
        // zero length.
        Assert.True(data.FindAnimation(clip) is { Duration: > 0f }, clip);
    }

    [Fact]
    public void The_template_reads_ten_gesture_lengths_from_its_skeleton_and_loads_without_a_problem()
    {
        float[] lengths =
        [
            FingerUtils.SWIPE_ANIM_LEENGTH, FingerUtils.TAP_ANIM_LENGTH, FingerUtils.TAP_DOWN_ANIM_LENGTH, FingerUtils.TAP_UP_ANIM_LENGTH,
            FingerUtils.SHAKE_ANIM_LENGTH, FingerUtils.ZOOM_ANIM_LENGTH, FingerUtils.DOUBLE_TAP_ANIM_LENGTH, FingerUtils.TWIST_ANIM_LENGTH,
            FingerUtils.POINT_ANIM_LENGTH, FingerUtils.WIPE_ANIM_LENGTH,
        ];

        // A length of 0 is what a failed read leaves behind, as the test without skeleton data
        // shows.
        Assert.All(lengths, length => Assert.True(length > 0f));
        Assert.NotNull(FingerManager.fingerTemplate!.GetComponent<Finger>()!.skeleton);
        Assert.Empty(Problems);
    }

    [Fact]
    public void Without_skeleton_data_the_lengths_are_zero_and_the_error_names_the_missing_init()
    {
        FingerUtils.Init(null);

        Assert.Equal(0f, FingerUtils.TAP_ANIM_LENGTH);
        // One error line for each of the ten lengths, so a new length changes this number.
        Assert.Equal(10, Logged.Count(e => e.Message == FingerUtils.NotInitialisedMessage));
    }

    [Fact]
    public void A_finger_without_a_skeleton_logs_and_drops_the_clip_request()
    {
        var finger = FingerManager.CreateNewFinger();
        finger.skeleton = null;

        finger.SetAnimation(FingerAnimations.Tap);

        // The request ends in a log line and not in an exception, so a caller carries on without a
        // clip.
        Assert.Contains(Logged, e => e.Message == "SetAnimation: Anim is null");
    }
}
