/*
 * Switches a starter object on and follows the clips on the hand it controls: up, crush and down
 * in turn, then a looping rest clip once the starter is switched off.
 */
using Engine.Core;
using Engine.Skeletons;

namespace Game.Tests.Fingers;

public sealed class OnEnableStartHandTests : FingerTest
{
    [Fact]
    public void Switched_on_the_hands_show_rise_press_and_sink_and_switched_off_they_rest()
    {
        var hand = new SceneObject("Hand");
        hand.SetActive(false);
        var skeleton = hand.AddComponent<SkeletonAnimator>();
        skeleton.Data = SkeletonAssets.LoadData(FingerPrefab.SkeletonPath);
        var starter = new SceneObject("Starter");
        // Both objects start inactive, so the skeleton list is filled before the starter is
        // enabled and the hand's activation can be credited to it.
        starter.SetActive(false);
        starter.AddComponent<OnEnableStartHand>()._listSkeletons = [skeleton];

        starter.SetActive(true);
        Assert.True(hand.ActiveSelf);
        Host.Step();
        Assert.Equal(OnEnableStartHand.UpClip, Clip(skeleton));
        // The checks come about 0.4 s and 0.9 s after the start, each inside the next clip of the
        // sequence.
        Host.StepSeconds(0.4f);
        Assert.Equal(OnEnableStartHand.CrushClip, Clip(skeleton));
        Host.StepSeconds(0.5f);
        Assert.Equal(OnEnableStartHand.DownClip, Clip(skeleton));

        starter.SetActive(false);
        Assert.Equal(OnEnableStartHand.RestClip, Clip(skeleton));
        Assert.True(skeleton.State.GetCurrent(0)!.Loop);
    }

    private static string? Clip(SkeletonAnimator skeleton) => skeleton.State.GetCurrent(0)?.Animation.Name;
}
