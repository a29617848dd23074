/*
 * Checks what ends a tween besides its own clock, who is told about it, and what running tweens
 * cost in memory. Destroying an object or resetting the world has to drop tweens without
 * completing them, and a routine that yields a tween or sequence has to resume once it has ended.
 * The two allocation tests first run the world until its buffers and pool are filled, and then
 * compare the thread's allocated bytes before and after another 120 frames.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public class TweenLifetimeTests : TweenTest
{
    /// <summary>
    /// Leaves marks that show when each routine got past its yield. The tween version also marks
    /// its start and the frame in which it resumed.
    /// </summary>
    private sealed class Waiter : Component
    {
        public readonly List<string> Marks = [];

        public IEnumerator WaitFor(Tween tween)
        {
            Marks.Add("waiting");
            yield return tween;
            Marks.Add("done at " + Time.GameTime.FrameCount);
        }

        public IEnumerator WaitFor(Sequence sequence)
        {
            yield return sequence;
            Marks.Add("sequence done");
        }
    }

    /// <summary>
    /// Covers five states at the moment of destruction: running, in a sequence through a child
    /// object, delayed, paused, and in a sequence that has not yet reached the part. All must end
    /// with no callback and no logged problem. The tween on the other object had finished at 0.2 s,
    /// so its x stays 1.
    /// </summary>
    [Fact]
    public void Tweens_on_a_destroyed_object_end_quietly_and_so_do_sequences_with_a_part_on_it()
    {
        var doomed = NewTransform("doomed");
        var child = NewTransform("child", Vector3.Zero, doomed);
        var other = NewTransform("other");
        var calls = new List<string>();
        var move = doomed.TweenPositionX(5f, 1f).OnComplete(() => calls.Add("move"));
        var sequence = Tweening.Sequence()
            .Append(other.TweenPositionX(1f, 0.2f))
            .Append(child.TweenScale(2f, 1f))
            .OnComplete(() => calls.Add("sequence"));
        var delayed = doomed.TweenScale(3f, 1f).SetDelay(5f);
        var paused = doomed.TweenPositionY(1f, 1f);
        paused.Pause();
        // The callback is due at 1 s, but the object goes at 0.5 s. The whole sequence has to end
        // then, although its part on the child would start only after the callback.
        var ahead = Tweening.Sequence()
            .AppendInterval(1f)
            .AppendCallback(() => calls.Add("ahead"))
            .Append(child.TweenPositionX(1f, 1f));

        Seconds(0.5f);
        EngineObject.Destroy(doomed.SceneObject);
        Seconds(2f);

        Assert.False(move.IsActive);
        Assert.False(sequence.IsActive);
        Assert.False(delayed.IsActive);
        Assert.False(paused.IsActive);
        Assert.False(ahead.IsActive);
        Assert.Empty(calls);
        Assert.Empty(Problems);
        Assert.Equal(1f, other.Position.X);
    }

    /// <summary>
    /// The 0.5 s tween ends in frame 30 and its routine resumes in frame 31. The slow tween is
    /// killed between frames, after 12 + 24 = 36 of them, so its routine resumes in the next one,
    /// 37.
    /// </summary>
    [Fact]
    public void A_routine_waits_for_a_tween_to_end_by_completing_or_by_being_killed()
    {
        var waiter = new SceneObject("waiter").AddComponent<Waiter>();
        var t = NewTransform();
        var slow = t.TweenPositionX(1f, 10f);
        waiter.StartRoutine(waiter.WaitFor(t.TweenScale(2f, 0.5f)));
        waiter.StartRoutine(waiter.WaitFor(slow));
        waiter.StartRoutine(waiter.WaitFor(Tweening.Sequence().AppendInterval(0.25f)));

        Seconds(0.2f);
        Assert.Equal(["waiting", "waiting"], waiter.Marks);
        Seconds(0.4f);
        Assert.Equal(["waiting", "waiting", "sequence done", "done at 31"], waiter.Marks);
        slow.Kill();
        Host.Step();

        Assert.Equal("done at 37", waiter.Marks[^1]);
    }

    /// <summary>
    /// The second half shows that the reset leaves the tween system usable: a tween made afterwards
    /// is still updated and reaches its end.
    /// </summary>
    [Fact]
    public void The_worlds_reset_drops_every_tween_and_the_next_tween_runs_again()
    {
        var t = NewTransform();
        var old = t.TweenPositionX(1f, 1f);
        WorldState.Reset();

        Assert.False(old.IsActive);
        Assert.Equal(0, TweenSystem.ActiveCount);
        var fresh = NewTransform("fresh");
        fresh.TweenPositionX(1f, 0.5f);
        Seconds(0.5f);
        Assert.Equal(1f, fresh.Position.X);
    }

    /// <summary>
    /// Five kinds of endless tween are spread over 200 objects, so that moves, turns, paths,
    /// sequences and shakes are measured together, including the moments when their cycles restart.
    /// </summary>
    [Fact]
    public void Steady_tweening_allocates_nothing_per_frame()
    {
        var objects = new List<Transform>();
        for (var i = 0; i < 200; i++)
            objects.Add(NewTransform("t" + i));
        Vector3[] path = [new(1f, 1f, 0f), new(2f, 0f, 0f), new(3f, 1f, 0f)];
        for (var i = 0; i < objects.Count; i++)
        {
            var t = objects[i];
            switch (i % 5)
            {
                case 0:
                    t.TweenPosition(new Vector3(i, 1f, 0f), 0.7f).SetLoops(-1, LoopMode.Yoyo);
                    break;
                case 1:
                    t.TweenLocalRotation(new Vector3(0f, 0f, 30f), 0.5f, TurnMode.Add).SetLoops(-1, LoopMode.Incremental);
                    break;
                case 2:
                    t.TweenPath(path, 1f, PathCurve.CatmullRom).SetLoops(-1, LoopMode.Yoyo);
                    break;
                case 3:
                    Tweening.Sequence().Append(t.TweenScale(1.2f, 0.2f)).Append(t.PunchScale(Vector3.One, 0.3f)).SetLoops(-1);
                    break;
                default:
                    t.ShakePosition(0.6f, Vector3.One).SetLoops(-1);
                    break;
            }
        }

        // These 2 s take each kind through at least one full cycle, the longest being 1 s, so
        // first-time allocations fall outside the measured frames.
        Host.Step(120);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.Step(120);
        // The difference is taken before the assertion, so that whatever the assertion allocates
        // is not counted.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Making_tweens_to_replace_ended_ones_allocates_nothing_once_the_pool_is_warm()
    {
        var objects = new Transform[300];
        var handles = new Tween[objects.Length];
        for (var i = 0; i < objects.Length; i++)
            objects[i] = NewTransform("t" + i);

        // Starts a new tween for each handle whose tween has ended. Default handles are inactive,
        // so the first call fills all 300. Durations run from 0.05 to 0.35 s by index, which
        // spreads the endings over different frames, and the end switches between 0 and 1 so that
        // each tween has a way to go.
        void Replace()
        {
            for (var i = 0; i < handles.Length; i++)
            {
                if (!handles[i].IsActive)
                    handles[i] = objects[i].TweenPositionX(objects[i].Position.X > 0.5f ? 0f : 1f, 0.05f + (i % 7) * 0.05f).SetEase(Easing.InOutQuad);
            }
        }

        // Warms the pool with the same load as the measured loop below, so that loop can take
        // ended tweens from it.
        for (var frame = 0; frame < 120; frame++)
        {
            Replace();
            Host.Step();
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 120; frame++)
        {
            Replace();
            Host.Step();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
