/*
 * Checks the calls that steer tweens from outside: kill, complete, pause, play and toggle, through
 * a handle, by target or for all tweens at once. Each test starts tweens, usually lets them run
 * part of the way, makes the call and steps on, so that a tween which wrongly kept running would
 * show in the position or the journal. The calls by target return how many tweens they reached,
 * which the tests compare too. The last two tests look at handles and counts after a tween has
 * ended.
 */
using System.Numerics;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public class TweenControlTests : TweenTest
{
    private readonly List<string> journal = [];

    /// <summary>
    /// At 0.25 s the linear move from 0 to 2 stands at 0.5. A plain kill leaves it there without a
    /// callback, while Kill(true) and Complete both jump to 2 and call OnComplete.
    /// </summary>
    [Theory]
    [InlineData("kill", 0.5f, false)]
    [InlineData("kill and complete", 2f, true)]
    [InlineData("complete", 2f, true)]
    public void Kill_stops_where_it_is_and_complete_jumps_to_the_end_with_its_callbacks(string action, float x, bool completed)
    {
        var t = NewTransform();
        var tween = t.TweenPositionX(2f, 1f).SetEase(Easing.Linear).OnComplete(() => journal.Add("complete"));
        Seconds(0.25f);

        switch (action)
        {
            case "kill":
                tween.Kill();
                break;
            case "kill and complete":
                tween.Kill(true);
                break;
            default:
                tween.Complete();
                break;
        }

        Seconds(1f);
        Near(x, t.Position.X, 0.01f);
        Assert.Equal(completed ? ["complete"] : [], journal);
        Assert.False(tween.IsActive);
    }

    /// <summary>
    /// An endless tween has no last cycle to jump to, so Complete finishes the one it is in. At 1.5
    /// s that is the second yoyo cycle, which runs back, so x ends at 0 and not 1.
    /// </summary>
    [Fact]
    public void Completing_an_endless_tween_ends_it_with_its_current_cycle()
    {
        var t = NewTransform();
        var tween = t.TweenPositionX(1f, 1f).SetLoops(-1, LoopMode.Yoyo).OnComplete(() => journal.Add("complete"));
        Seconds(1.5f);
        tween.Complete();
        Assert.Equal(0f, t.Position.X);
        Assert.Equal(["complete"], journal);
    }

    [Fact]
    public void Pausing_freezes_the_tween_until_it_plays_again()
    {
        var t = NewTransform();
        var tween = t.TweenPositionX(1f, 1f).SetEase(Easing.Linear).OnPause(() => journal.Add("pause"));
        Seconds(0.5f);
        tween.Pause();
        // The second Pause finds the tween already paused and must not call OnPause again, which
        // is why the journal holds one entry.
        tween.Pause();
        Seconds(1f);
        Near(0.5f, t.Position.X, 0.01f);
        Assert.True(tween.IsActive);
        Assert.False(tween.IsPlaying);

        tween.TogglePause();
        Assert.True(tween.IsPlaying);
        Seconds(0.5f);

        Near(1f, t.Position.X);
        Assert.Equal(["pause"], journal);
    }

    /// <summary>
    /// The tweens of a are paused, resumed and then killed, with a count of 2 each time, while b's
    /// one tween is completed separately. A second kill on a finds nothing and returns 0, as does a
    /// null target.
    /// </summary>
    [Fact]
    public void Control_by_target_reaches_only_that_targets_tweens()
    {
        var a = NewTransform("a");
        var b = NewTransform("b");
        a.TweenPositionX(1f, 1f).OnComplete(() => journal.Add("a x"));
        a.TweenScale(2f, 1f).OnComplete(() => journal.Add("a scale"));
        b.TweenPositionX(1f, 1f).SetEase(Easing.Linear).OnComplete(() => journal.Add("b x"));

        Assert.Equal(2, a.PauseTweens());
        Seconds(0.5f);
        Assert.Equal(0f, a.Position.X);
        Assert.Equal(2, a.TogglePauseTweens());
        Assert.Equal(1, Tweening.Complete(b));
        Assert.Equal(2, a.KillTweens());
        Assert.Equal(0, a.KillTweens());
        Seconds(1f);

        Assert.Equal(["b x"], journal);
        Assert.Equal(1f, b.Position.X);
        Assert.Equal(0, Tweening.Kill(null));
    }

    /// <summary>
    /// No frame is stepped before the kill, so completing has to work for a tween that has not had
    /// its first update.
    /// </summary>
    [Fact]
    public void Killing_by_target_with_complete_finishes_them()
    {
        var t = NewTransform();
        t.TweenPositionX(3f, 1f).OnComplete(() => journal.Add("x"));
        Assert.Equal(1, t.KillTweens(true));
        Assert.Equal(3f, t.Position.X);
        Assert.Equal(["x"], journal);
    }

    [Fact]
    public void Kill_all_stops_every_tween_and_its_callbacks()
    {
        var t = NewTransform();
        var updates = 0;
        t.TweenPositionX(1f, 1f).OnUpdate(() => updates++).OnComplete(() => journal.Add("x"));
        Tweening.DelayedCall(0.5f, () => journal.Add("call"));
        Tweening.Sequence().AppendInterval(0.2f).AppendCallback(() => journal.Add("sequence"));
        Host.Step();
        var before = updates;

        // The count is 3: the move, the delayed call and the sequence. The sequence's interval and
        // callback are not counted on their own.
        Assert.Equal(3, Tweening.KillAll());
        Seconds(2f);

        Assert.Equal(before, updates);
        Assert.Empty(journal);
    }

    /// <summary>
    /// The first tween has ended by 0.2 s, so the second may take over its storage. The three calls
    /// through the old handle must leave the new tween running to 5, and together they log a single
    /// problem. The callback passed to the old handle must not fire either.
    /// </summary>
    [Fact]
    public void A_handle_to_an_ended_tween_never_reaches_the_tween_that_reuses_it()
    {
        var a = NewTransform("a");
        var b = NewTransform("b");
        var old = a.TweenPositionX(1f, 0.1f);
        Seconds(0.2f);
        var fresh = b.TweenPositionX(5f, 1f).SetEase(Easing.Linear);

        old.Kill();
        old.Pause();
        old.OnComplete(() => journal.Add("old"));
        Seconds(1f);

        Assert.False(old.IsActive);
        Assert.False(fresh.IsActive);
        Assert.Equal(5f, b.Position.X);
        Assert.Empty(journal);
        Assert.Single(Problems);
        Assert.False(default(Tween).IsActive);
    }

    /// <summary>
    /// The zero-duration tween ends within the step and leaves the active count, so making the
    /// second one brings the count to 1, not 2.
    /// </summary>
    [Fact]
    public void Ended_tweens_are_reused_instead_of_made_anew()
    {
        var t = NewTransform();
        t.TweenPositionX(1f, 0f);
        Host.Step();
        var reused = t.TweenPositionX(2f, 1f);
        Assert.Equal(1, TweenSystem.ActiveCount);
        Assert.True(reused.IsActive);
    }
}
