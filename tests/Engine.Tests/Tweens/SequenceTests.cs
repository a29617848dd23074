/*
 * Checks how a sequence lays tweens, pauses and callbacks on one timeline and plays it. Each test
 * chains parts onto a sequence, advances the headless world with Seconds or Host.Step, and then
 * compares positions or the order of journal entries with values worked out by hand. Whole frames
 * are stepped at 60 a second, so times are chosen to land on a frame or clearly past an event. The
 * last tests cover the rules of building: which parts are refused, who controls a part, and when
 * building must stop.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public class SequenceTests : TweenTest
{
    /// <summary>
    /// Callbacks write here in firing order. xUnit makes a new instance of the class for each test
    /// case, so it starts empty.
    /// </summary>
    private readonly List<string> journal = [];

    /// <summary>
    /// The timeline is: move 0 to 1 s, scale 0.25 to 0.75 s, "half" at 0.5 s, "end of moves" at 1
    /// s, and "after the pause" at 1.5 s. Inserted parts therefore fire between the move's start
    /// and end, although they were added after it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_sequence_with_inserts_runs_its_callbacks_in_time_order(bool completeAtOnce)
    {
        var t = NewTransform();
        var sequence = Tweening.Sequence()
            .OnStart(() => journal.Add("sequence start"))
            .Append(t.TweenPositionX(1f, 1f).OnStart(() => journal.Add("move start")).OnComplete(() => journal.Add("move end")))
            .InsertCallback(0.5f, () => journal.Add("half"))
            .Insert(0.25f, t.TweenScale(2f, 0.5f).OnStart(() => journal.Add("scale start")).OnComplete(() => journal.Add("scale end")))
            .AppendCallback(() => journal.Add("end of moves"))
            .AppendInterval(0.5f)
            .AppendCallback(() => journal.Add("after the pause"))
            .OnComplete(() => journal.Add("sequence done"));

        // Both ways must give the same journal: Complete has to run through the skipped callbacks
        // in time order, while 1.6 s of stepping just passes the 1.5 s end.
        if (completeAtOnce)
            sequence.Complete();
        else
            Seconds(1.6f);

        Assert.Equal(
            ["sequence start", "move start", "scale start", "half", "scale end", "move end", "end of moves", "after the pause", "sequence done"],
            journal);
        Assert.Equal(1f, t.Position.X);
        Assert.Equal(new Vector3(2f), t.LocalScale);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void Callbacks_fire_when_the_timeline_reaches_them_not_before()
    {
        // The inserted callback lies past the 0.5 s interval, so the sequence has to last until
        // 0.75 s to reach it. The checks fall at 0.45, 0.55 and 0.8 s, on either side of the two
        // callbacks.
        Tweening.Sequence().AppendInterval(0.5f).AppendCallback(() => journal.Add("a")).InsertCallback(0.75f, () => journal.Add("b"));

        Seconds(0.45f);
        Assert.Empty(journal);
        Seconds(0.1f);
        Assert.Equal(["a"], journal);
        Seconds(0.25f);
        Assert.Equal(["a", "b"], journal);
    }

    /// <summary>
    /// The second part starts from (4, 0, 0), where the first one left the target, so half way it
    /// is at (4, 1, 0). A start read when the part was added would give x = 2 there.
    /// </summary>
    [Fact]
    public void Each_part_starts_from_where_its_target_is_when_the_timeline_reaches_it()
    {
        var t = NewTransform();
        Tweening.Sequence()
            .Append(t.TweenPosition(new Vector3(4f, 0f, 0f), 1f).SetEase(Easing.Linear))
            .Append(t.TweenPosition(new Vector3(4f, 2f, 0f), 1f).SetEase(Easing.Linear));

        Seconds(1.5f);

        Near(new Vector3(4f, 1f, 0f), t.Position);
    }

    /// <summary>
    /// The path is 3 + 4 = 7 units at speed 7, so 1 s. The second part is measured from x = 1,
    /// where the target stands while the sequence is built: 5 units at speed 5, another 1 s.
    /// Measured from x = 4 it would take 0.4 s, and the callback would come before frame 120.
    /// </summary>
    [Fact]
    public void A_speed_based_part_takes_its_time_from_where_its_target_is_when_added()
    {
        var t = NewTransform("t", new Vector3(1f, 0f, 0f));
        Tweening.Sequence()
            .Append(t.TweenPath([new Vector3(4f, 0f, 0f), new Vector3(4f, 4f, 0f)], 7f).SetSpeedBased())
            .Append(t.TweenPositionX(6f, 5f).SetSpeedBased())
            .AppendCallback(() => journal.Add("end " + Time.GameTime.FrameCount));

        Seconds(2f);

        Assert.Equal(["end 120"], journal);
        Assert.Empty(Problems);
    }

    /// <summary>
    /// Join gives the Y move the start time of the X move before it, 1 s, rather than its end. At
    /// 1.5 s both are half way.
    /// </summary>
    [Fact]
    public void Joined_parts_run_together()
    {
        var t = NewTransform();
        Tweening.Sequence()
            .AppendInterval(1f)
            .Append(t.TweenPositionX(2f, 1f).SetEase(Easing.Linear))
            .Join(t.TweenPositionY(4f, 1f).SetEase(Easing.Linear));

        Seconds(1.5f);

        Near(new Vector3(1f, 2f, 0f), t.Position);
    }

    /// <summary>
    /// One cycle lasts 4 × 0.2 = 0.8 s. At 0.9 s the second cycle is 0.1 s into its first part,
    /// half way from 1 to 0.94, so x and y are 0.97. The full 2.4 s end the third cycle.
    /// </summary>
    [Fact]
    public void A_restarting_sequence_replays_every_part_from_the_first_cycles_start_values()
    {
        var t = NewTransform();
        var start = Vector3.One;
        var swing = new Vector3(0.06f, 0.06f, 0f);
        var cycles = 0;
        Tweening.Sequence()
            .Append(t.TweenScale(start - swing, 0.2f).SetEase(Easing.Linear))
            .Append(t.TweenScale(start, 0.2f).SetEase(Easing.Linear))
            .Append(t.TweenScale(start + swing, 0.2f).SetEase(Easing.Linear))
            .Append(t.TweenScale(start, 0.2f).SetEase(Easing.Linear))
            .SetLoops(3)
            .OnStepComplete(() => cycles++);

        Seconds(0.9f);
        Near(start - swing * 0.5f, t.LocalScale);
        Seconds(1.5f);

        Assert.Equal(3, cycles);
        Near(start, t.LocalScale);
    }

    /// <summary>
    /// The forward cycle takes 2 s, and then the timeline runs back. At 2.5 s it stands at 1.5 s (x
    /// = 1, y = 0.5), at 3.5 s it stands at 0.5 s, and at 4 s it is back at zero.
    /// </summary>
    [Fact]
    public void A_yoyo_sequence_plays_its_timeline_backwards()
    {
        var t = NewTransform();
        Tweening.Sequence()
            .Append(t.TweenPositionX(1f, 1f).SetEase(Easing.Linear))
            .Append(t.TweenPositionY(1f, 1f).SetEase(Easing.Linear))
            .SetLoops(2, LoopMode.Yoyo);

        Seconds(2.5f);
        Near(new Vector3(1f, 0.5f, 0f), t.Position);
        Seconds(1f);
        Near(new Vector3(0.5f, 0f, 0f), t.Position);
        Seconds(0.5f);
        Near(Vector3.Zero, t.Position);
    }

    /// <summary>
    /// Both parts write X, so on the way back the first must not overwrite the second while the
    /// timeline is past 1 s. At 2.5 s the timeline stands at 1.5 s, half way from 4 to 8, which is
    /// 6. At 3.5 s it stands at 0.5 s, giving 2. The third cycle runs forwards again to 4 and 8.
    /// </summary>
    [Fact]
    public void Played_backwards_the_part_that_started_last_decides_a_shared_value()
    {
        var t = NewTransform();
        Tweening.Sequence()
            .Append(t.TweenPositionX(4f, 1f).SetEase(Easing.Linear))
            .Append(t.TweenPositionX(8f, 1f).SetEase(Easing.Linear))
            .SetLoops(3, LoopMode.Yoyo);

        Seconds(2.5f);
        Near(6f, t.Position.X, 0.01f);
        Seconds(1f);
        Near(2f, t.Position.X, 0.01f);
        Seconds(1.5f);
        Near(4f, t.Position.X, 0.01f);
        Seconds(1f);
        Assert.Equal(8f, t.Position.X);
    }

    /// <summary>
    /// Each 0.75 s cycle moves the target by 1 from where the last one left it, so the three ends
    /// are 1, 2 and 3. The 2.5 s stepped cover all 2.25 s.
    /// </summary>
    [Fact]
    public void An_incremental_sequence_carries_on_from_where_each_cycle_ended()
    {
        var t = NewTransform();
        var ends = new List<float>();
        Tweening.Sequence()
            .Append(t.TweenPositionX(1f, 0.5f))
            .AppendInterval(0.25f)
            .SetLoops(3, LoopMode.Incremental)
            .OnStepComplete(() => ends.Add(t.Position.X));

        Seconds(2.5f);

        Assert.Equal([1f, 2f, 3f], ends);
    }

    /// <summary>
    /// An outer cycle is the 0.25 s inner sequence plus a 0.25 s gap. The inner callbacks have to
    /// fire again in the second cycle, while the outer OnComplete waits for the last one.
    /// </summary>
    [Fact]
    public void Nested_sequences_and_their_parts_call_back_on_every_cycle()
    {
        var t = NewTransform();
        var inner = Tweening.Sequence()
            .Append(t.TweenPositionX(1f, 0.25f).OnComplete(() => journal.Add("part")))
            .AppendCallback(() => journal.Add("inner end"));
        Tweening.Sequence().Append(inner).AppendInterval(0.25f).SetLoops(2).OnComplete(() => journal.Add("outer end"));

        Seconds(1.1f);

        Assert.Equal(["part", "inner end", "part", "inner end", "outer end"], journal);
    }

    /// <summary>
    /// The pause comes at 0.5 s, when just the X part is running, so the Y part, which has not
    /// started, gets no call. The sequence's own callback comes before the part's.
    /// </summary>
    [Fact]
    public void Pausing_a_sequence_holds_it_and_tells_the_running_part()
    {
        var t = NewTransform();
        var sequence = Tweening.Sequence()
            .Append(t.TweenPositionX(1f, 1f).SetEase(Easing.Linear).OnPause(() => journal.Add("part paused")))
            .Append(t.TweenPositionY(1f, 1f).OnPause(() => journal.Add("later part paused")))
            .OnPause(() => journal.Add("sequence paused"));
        Seconds(0.5f);
        sequence.Pause();
        Seconds(1f);

        Assert.Equal(["sequence paused", "part paused"], journal);
        Near(0.5f, t.Position.X, 0.01f);
        Assert.False(sequence.IsPlaying);
        sequence.Play();
        Seconds(0.5f);
        Near(1f, t.Position.X);
    }

    /// <summary>
    /// Once a part is appended, Kill and SetLoops on its own handle leave it active and log one
    /// problem each. Killing by target does reach it: the count is 1, and the sequence ends along
    /// with the part.
    /// </summary>
    [Fact]
    public void Parts_of_a_sequence_are_controlled_through_the_sequence()
    {
        var t = NewTransform();
        var part = t.TweenPositionX(1f, 1f);
        var sequence = Tweening.Sequence().Append(part);

        part.Kill();
        part.SetLoops(3);

        Assert.True(part.IsActive);
        Assert.Equal(2, Problems.Count());
        Assert.Equal(1, t.KillTweens());
        Assert.False(part.IsActive);
        Assert.False(sequence.IsActive);
    }

    public static TheoryData<string> BadParts => new() { "started", "nested", "endless", "itself", "ended" };

    [Theory]
    [MemberData(nameof(BadParts))]
    public void A_part_that_cannot_belong_to_the_sequence_is_refused(string problem)
    {
        var t = NewTransform();
        // The default handle is inactive, so the check after the switch makes a new sequence for
        // it. Only "itself" sets one beforehand, because the part and the sequence must then be
        // the same.
        var sequence = default(Sequence);
        Tween part;
        switch (problem)
        {
            case "started":
                part = t.TweenPositionX(1f, 1f);
                Host.Step();
                break;
            case "nested":
                part = t.TweenPositionX(1f, 1f);
                Tweening.Sequence().Append(part);
                break;
            case "endless":
                part = t.TweenPositionX(1f, 1f).SetLoops(-1);
                break;
            case "itself":
                sequence = Tweening.Sequence();
                part = sequence;
                break;
            // This is "ended": a zero-duration tween finishes in the one step, so its handle is
            // already dead when it is appended.
            default:
                part = t.TweenPositionX(1f, 0f);
                Host.Step();
                break;
        }

        if (!sequence.IsActive)
            sequence = Tweening.Sequence();
        Assert.Throws<InvalidOperationException>(() => { sequence.Append(part); });
    }

    /// <summary>
    /// One step is enough to start the sequence. After that, adding to it throws instead of logging
    /// a problem.
    /// </summary>
    [Fact]
    public void A_sequence_cannot_be_built_on_once_it_has_started()
    {
        var sequence = Tweening.Sequence().AppendInterval(1f);
        Host.Step();
        Assert.Throws<InvalidOperationException>(() => { sequence.AppendCallback(() => { }); });
    }
}
