/*
 * Checks the helper hand that visits a list of targets, 1 s shown on each and 0.5 s hidden in
 * between. Controller builds the component with its settings in place, and Shown reduces the hand
 * to a position or null, so a timeline can be compared as plain values. The tests cover the normal
 * cycle, a restart in the middle, a removed target and an empty list.
 */
using System.Numerics;
using Engine.Core;

namespace Game.Tests.Fingers;

public sealed class HelpFingerControllerTests : FingerTest
{
    private readonly SceneObject hand;

    public HelpFingerControllerTests() => hand = new SceneObject("Hand");

    private HelpFingerController Controller(params Transform[] targets)
    {
        var obj = new SceneObject("Helper");
        // Kept inactive while the fields are filled, so that the component does not start up with
        // an empty hand or list.
        obj.SetActive(false);
        var controller = obj.AddComponent<HelpFingerController>();
        controller._fingerHelper = hand;
        controller._listTargets = [.. targets];
        controller._showTimeOnEach = 1f;
        controller._cooldownBetweenTargets = 0.5f;
        obj.SetActive(true);
        Host.Step();
        return controller;
    }

    /// <summary>Where the hand shows, or null while it is hidden.</summary>
    private Vector3? Shown => hand.ActiveSelf ? hand.Transform.Position : null;

    [Fact]
    public void Two_targets_are_shown_a_second_each_with_half_a_second_hidden_between_them_on_the_game_clock()
    {
        var a = Spot(1f, 0f);
        var b = Spot(2f, 0f);
        var controller = Controller(a, b);
        Assert.Null(Shown);

        // Counted from ShowFinger, the checks fall at 0.5, 1.25, 2, 2.75 and 3.5 s. The hand shows
        // a from 0 to 1, b from 1.5 to 2.5 and a again from 3, so each check lies well inside its
        // span.
        controller.ShowFinger();
        (float Seconds, Transform? At)[] timeline = [(0.5f, a), (0.75f, null), (0.75f, b), (0.75f, null), (0.75f, a)];
        foreach (var (seconds, at) in timeline)
        {
            Host.StepSeconds(seconds);
            Assert.Equal(at?.Position, Shown);
        }
    }

    [Fact]
    public void Hiding_mid_wait_hides_at_once_and_showing_again_starts_one_fresh_cycle_from_the_first_target()
    {
        var a = Spot(1f, 0f);
        var b = Spot(2f, 0f);
        var controller = Controller(a, b);
        controller.ShowFinger();
        // 1.7 s is 0.2 s into the second target.
        Host.StepSeconds(1.7f);
        Assert.Equal(b.Position, Shown);

        controller.HideFinger();
        Assert.Null(Shown);
        Assert.False(controller.IsShow);
        controller.ShowFinger();
        Assert.Equal(a.Position, Shown);
        // 1.2 s and then 1.7 s after the restart match a new cycle; an old one still running would
        // show or hide the hand at other times.
        Host.StepSeconds(1.2f);
        Assert.Null(Shown);
        Host.StepSeconds(0.5f);
        Assert.Equal(b.Position, Shown);
    }

    [Fact]
    public void Removing_a_target_hides_the_hand_and_the_cycle_skips_it_from_then_on()
    {
        var a = Spot(1f, 0f);
        var b = Spot(2f, 0f);
        var controller = Controller(a, b);
        controller.ShowFinger();

        controller.RemoveIndex(0);
        // Removing a target also hides the hand, so the cycle needs a new ShowFinger.
        Assert.Null(Shown);
        controller.ShowFinger();

        Assert.Equal(b.Position, Shown);
        Assert.Equal([b], controller._listTargets);
    }

    [Fact]
    public void With_no_targets_showing_ends_its_cycle_at_once_and_the_hand_stays_hidden()
    {
        var controller = Controller();

        controller.ShowFinger();
        Host.StepSeconds(1f);

        Assert.Null(Shown);
        // IsShow tells that showing was asked for, not that the hand is visible.
        Assert.True(controller.IsShow);
    }
}
