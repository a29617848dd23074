/*
 * Runs a HelperItem against simulated time and checks which hints it asks of its step, which
 * events it raises and when it switches itself off. Most tests get a HintedStep and its HelperItem
 * from the Helper method, call Start on the step to begin the idle countdown, advance the host and
 * then compare two logs. The step's Journal holds the calls made on the step, and the raised list
 * holds the helper's own events, both stamped with rounded game time.
 */
using Engine.Core;
using Engine.Time;
using Game.Scripts.Tovel;
using Game.Tests.Support;
using Vorn;

namespace Game.Tests.Hints;

public sealed class HelperItemTests : GameTest
{
    private readonly List<string> raised = [];

    /// <summary>
    /// game_mode is static and the A/B test writes it, so it goes back to 0 here or a mode would
    /// carry over into later tests.
    /// </summary>
    public override void Dispose()
    {
        AnalyticsManager.game_mode = 0;
        base.Dispose();
    }

    /// <summary>
    /// The object stays inactive until helperItem and the setUp changes are in place, because
    /// activation is when the helper casts its step. The event handlers are attached after
    /// activation, so raised holds nothing from before that.
    /// </summary>
    private (HelperItem Helper, HintedStep Step) Helper(Action<HelperItem>? setUp = null)
    {
        var obj = new SceneObject("Step");
        obj.SetActive(false);
        var step = obj.AddComponent<HintedStep>();
        var helper = obj.AddComponent<HelperItem>();
        helper.helperItem = step;
        setUp?.Invoke(helper);
        obj.SetActive(true);
        helper.TimeOut += () => raised.Add("TimeOut " + Now);
        helper.ShowTip += () => raised.Add("ShowTip " + Now);
        helper.DoInsteadPlayer += () => raised.Add("DoInsteadPlayer " + Now);
        return (helper, step);
    }

    private static int Now => (int)MathF.Round(GameTime.Time);

    [Fact]
    public void With_the_defaults_it_hints_at_6_12_and_18_s_each_twice_acts_at_24_s_and_stops_at_30_s()
    {
        var (helper, step) = Helper();
        step.Start();

        Host.StepSeconds(40f);

        // The idle time is 6 s and a shown hint repeats 3 s later. At 12 s the old hint is stopped
        // before the next is shown, so "stop 12" precedes "show 12".
        Assert.Equal(
            ["show 6", "show 9", "stop 12", "show 12", "show 15", "stop 18", "show 18", "show 21", "stop 24", "act 24"],
            step.Journal);
        // The fourth time-out, at 24 s, acts for the player instead of hinting, and the fifth
        // raises TimeOut alone and leaves the helper inactive.
        Assert.Equal(
            ["TimeOut 6", "ShowTip 6", "TimeOut 12", "ShowTip 12", "TimeOut 18", "ShowTip 18", "TimeOut 24", "DoInsteadPlayer 24", "TimeOut 30"],
            raised);
        Assert.False(helper.isActive);
    }

    [Fact]
    public void Activity_during_a_hint_hides_it_at_once_and_starts_the_whole_idle_time_again()
    {
        var (_, step) = Helper();
        step.Start();
        Host.StepSeconds(7f);

        step.OnRestoreHelper();
        Host.StepSeconds(8f);

        // Activity at 7 s restarts the full 6 s, so the next hint comes at 13 s. The run ends at
        // 15 s, before that hint's repeat.
        Assert.Equal(["show 6", "stop 7", "show 13"], step.Journal);
    }

    [Fact]
    public void With_endless_hints_it_never_acts_for_the_child()
    {
        var (helper, step) = Helper(h => h.infinityTips = true);
        step.Start();

        Host.StepSeconds(61f);

        // Time-outs fall at 6, 12 and so on up to 60 s, which makes ten hints in 61 s.
        Assert.Equal(10, raised.Count(r => r.StartsWith("ShowTip", StringComparison.Ordinal)));
        Assert.DoesNotContain(step.Journal, j => j.StartsWith("act", StringComparison.Ordinal));
        Assert.True(helper.isActive);
    }

    [Fact]
    public void Without_acting_for_the_child_the_time_out_after_the_last_hint_switches_it_off()
    {
        var (helper, step) = Helper(h =>
        {
            h.doInsteadPlayer = false;
            h.showTipsCount = 1;
        });
        step.Start();

        Host.StepSeconds(13f);

        Assert.Equal(["TimeOut 6", "ShowTip 6", "TimeOut 12"], raised);
        Assert.False(helper.isActive);
    }

    [Fact]
    public void A_finished_step_hides_its_hint_and_stops_the_timer()
    {
        var (helper, step) = Helper();
        step.Start();
        Host.StepSeconds(7f);

        step.Finish();
        Host.StepSeconds(20f);

        Assert.Equal(["show 6", "stop 7"], step.Journal);
        Assert.False(helper.isActive);
    }

    /// <summary>
    /// Fifty reads are held to a range because the delay can vary between calls. Equal ends, as in
    /// modes 0 and 1, demand exactly 6 s.
    /// </summary>
    [Theory]
    [InlineData(0, 6f, 6f)]
    [InlineData(1, 6f, 6f)]
    [InlineData(2, 6f, 7f)]
    [InlineData(5, 7f, 9f)]
    public void The_idle_time_depends_on_the_A_B_mode(int mode, float shortest, float longest)
    {
        AnalyticsManager.game_mode = mode;
        var (helper, _) = Helper();

        for (var i = 0; i < 50; i++)
            Assert.InRange(helper.GetDelay(), shortest, longest);
    }

    [Fact]
    public void A_helper_whose_step_is_not_hintable_fails_at_creation_with_the_cast_message()
    {
        var obj = new SceneObject("Step");
        obj.SetActive(false);
        var helper = obj.AddComponent<HelperItem>();
        helper.helperItem = obj.AddComponent<AnimationTrigger>();

        obj.SetActive(true);

        // The failed cast does not escape from SetActive; it is read from Problems, where it must
        // be the single entry.
        var failure = Assert.Single(Problems);
        Assert.Contains("Invalid cast the Game.Scripts.Tovel.AnimationTrigger to IHelperItem.", failure.Message);
    }

    [Fact]
    public void The_repeat_of_a_hint_runs_on_real_time_while_the_game_is_paused()
    {
        var (_, step) = Helper();
        step.Start();
        Host.StepSeconds(6.5f);
        PauseManager.SetPause(true);

        Host.StepSeconds(3f);

        // Three more seconds bring the repeat due at about 9 s, but game time stands still just
        // past 6.5 s, so the journal stamps it 7.
        Assert.Equal(["show 6", "show 7"], step.Journal);
        PauseManager.SetPause(false);
    }
}
