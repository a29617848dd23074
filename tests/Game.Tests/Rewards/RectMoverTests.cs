/*
 * Drives RectMover between a hidden place and a list of targets and checks position, state and
 * completion reports. Mover builds a configured panel on an inactive object and activates it;
 * tests usually step once before giving orders, then step past the expected duration. The
 * completions field counts each finished move, shows and hides alike, so a killed or refused move
 * leaves it unchanged.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweens;
using Engine.UI;
using Game.Tests.Support;
using Morvek;

namespace Game.Tests.Rewards;

public class RectMoverTests : GameTest
{
    private static readonly Vector2 Hidden = new(0f, -500f);

    private int completions;

    /// <summary>
    /// Targets lie at (100, 50), (200, 50), (300, 50) and so on. The panel starts at (-40, -40),
    /// which is neither a target nor the hidden place, so a move that never happened can be told
    /// from one that did.
    /// </summary>
    private RectMover Mover(int targets = 3, bool hideAtStart = false, bool showAfterStart = false, bool neverHide = false)
    {
        var obj = new SceneObject("Panel");
        obj.SetActive(false);
        var rect = obj.AddComponent<RectTransform>();
        var mover = obj.AddComponent<RectMover>();
        mover._posHide = new Vector3(Hidden, 0f);
        mover._listTargets = [];
        for (var i = 0; i < targets; i++)
            mover._listTargets.Add(new Vector3(100f * (i + 1), 50f, 0f));
        mover._isHideAtStart = hideAtStart;
        mover._isShowAfterStart = showAfterStart;
        mover._isNeverHide = neverHide;
        mover._easeShow = Easing.OutBack;
        rect.AnchoredPosition = new Vector2(-40f, -40f);
        mover.OnCompleteMove += () => completions++;
        obj.SetActive(true);
        return mover;
    }

    private static Vector2 At(RectMover mover) => ((RectTransform)mover.Transform).AnchoredPosition;

    [Fact]
    public void A_show_with_the_hide_time_arrives_in_its_time_with_the_show_ease_and_reports_once()
    {
        var mover = Mover();
        Host.Step();

        // The second argument makes the show use the hide time of 0.2 s, so 0.1 s is half time and
        // 0.21 s is just past the end.
        mover.Move(1, true);
        Assert.Equal(RectMover.RectMoverState.Showing, mover.GetCurrentState);
        Host.StepSeconds(0.1f);
        var halfway = At(mover);
        Host.StepSeconds(0.11f);

        // An overshooting ease has passed the straight-line middle by half time.
        Assert.True(halfway.X > (-40f + 200f) / 2f, "halfway at " + halfway);
        Assert.Equal(new Vector2(200f, 50f), At(mover));
        Assert.Equal(RectMover.RectMoverState.Show, mover.GetCurrentState);
        Assert.Equal(1, completions);
        // The extra second would expose a completion raised twice.
        Host.StepSeconds(1f);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_never_hide_mover_ignores_Hide_but_HideWait_hides_it_and_waits_the_hide_time()
    {
        var mover = Mover(neverHide: true);
        Host.Step();
        mover.SetPosition(0);

        mover.Hide();
        Host.StepSeconds(0.5f);
        Assert.Equal(new Vector2(100f, 50f), At(mover));
        Assert.Equal(RectMover.RectMoverState.Show, mover.GetCurrentState);
        Assert.Equal(0, completions);

        // HideWait goes ahead despite the never-hide flag and returns a wait as long as the hide.
        // The state stays Show during the slide and turns to Hide only on arrival.
        var wait = mover.HideWait();
        Assert.Equal(0.2f, wait.Seconds);
        Assert.Equal(RectMover.RectMoverState.Show, mover.GetCurrentState);
        Host.StepSeconds(0.21f);
        Assert.Equal(Hidden, At(mover));
        Assert.Equal(RectMover.RectMoverState.Hide, mover.GetCurrentState);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Hidden_at_start_and_shown_after_it_starts_at_the_hidden_place_then_slides_to_the_first_target()
    {
        var mover = Mover(hideAtStart: true, showAfterStart: true);

        Host.Step();
        // From (0, -500) to the first target is about 559 units, so being within 30 after one step
        // means the slide has only just begun there, not at (-40, -40).
        Assert.True(Vector2.Distance(At(mover), Hidden) < 30f, "first frame at " + At(mover));
        Assert.Equal(RectMover.RectMoverState.Showing, mover.GetCurrentState);

        Host.StepSeconds(0.81f);
        Assert.Equal(new Vector2(100f, 50f), At(mover));
        Assert.Equal(RectMover.RectMoverState.Show, mover.GetCurrentState);
    }

    [Fact]
    public void A_hide_during_a_show_kills_it_without_reporting_the_show()
    {
        var mover = Mover();
        Host.Step();
        var states = new List<RectMover.RectMoverState>();
        // Records the state at each completion, so a report from the killed show would appear as
        // an extra entry before Hide.
        mover.OnCompleteMove += () => states.Add(mover.GetCurrentState);

        mover.Move(2);
        Host.StepSeconds(0.3f);
        mover.Hide();
        // By now 1.3 s have passed since the show began, longer than a show takes, so its
        // completion would have been raised if it were still running.
        Host.StepSeconds(1f);

        Assert.Equal([RectMover.RectMoverState.Hide], states);
        Assert.Equal(Hidden, At(mover));
    }

    [Fact]
    public void A_path_move_passes_every_target_in_its_time_and_a_new_mover_starts_hidden()
    {
        var mover = Mover(targets: 4);
        Assert.Equal(RectMover.RectMoverState.Hide, mover.GetCurrentState);
        // Four targets at 0.8 s each give 3.2 s; the step below adds 0.05 s so the last frame is
        // surely past the end.
        Assert.Equal(3.2f, mover.GetTimePathMove, 4);
        Host.Step();

        mover.PathMove();
        Host.StepSeconds(3.25f);

        Assert.Equal(new Vector2(400f, 50f), At(mover));
        Assert.Equal(RectMover.RectMoverState.Show, mover.GetCurrentState);
        Assert.Equal(1, completions);
    }

    /// <summary>
    /// With three targets the valid indices are 0 to 2, so these are the nearest values outside on
    /// either side.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void A_target_outside_the_list_throws_and_nothing_moves(int index)
    {
        var mover = Mover();
        Host.Step();

        Assert.Throws<ArgumentOutOfRangeException>(() => mover.SetPosition(index));
        Assert.Throws<ArgumentOutOfRangeException>(() => mover.Move(index));
        // Time passes after the throws to show that neither call had started a move before
        // failing.
        Host.StepSeconds(1f);

        Assert.Equal(new Vector2(-40f, -40f), At(mover));
        Assert.Equal(0, completions);
    }

    [Fact]
    public void Disabling_a_mover_mid_move_kills_the_move_and_keeps_its_state()
    {
        var mover = Mover();
        Host.Step();

        mover.Move(0);
        Host.StepSeconds(0.2f);
        mover.Enabled = false;
        Host.StepSeconds(1f);

        // The state stays at Showing for good and no completion comes, so code waiting on
        // OnCompleteMove hears nothing when the mover is disabled mid-move.
        Assert.Equal(RectMover.RectMoverState.Showing, mover.GetCurrentState);
        Assert.Equal(0, completions);
        Assert.NotEqual(new Vector2(100f, 50f), At(mover));
    }
}
