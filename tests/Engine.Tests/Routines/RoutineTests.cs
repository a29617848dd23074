/*
 * Checks coroutines and delayed calls that run on a component. StartRoutine runs the body at once
 * up to its first yield, and Host.Step or StepSeconds then moves time on until the yielded wait is
 * over. Most tests give a routine a shared list of marks and compare the list afterwards, so they
 * check the order of events as well as the end state. The rest cover how routines stop: by handle,
 * name or body, through their host, or by failing.
 */
using System.Collections;
using Engine.Core;
using Engine.Routines;
using Engine.Tests.Support;
using Engine.Time;

namespace Engine.Tests.Routines;

public class RoutineTests : EngineTest
{
    private sealed class HostComponent : Component
    {
    }

    /// <summary>
    /// Each call creates its own object, so two hosts never share an object or its routines.
    /// </summary>
    private HostComponent NewHost() => new SceneObject("host").AddComponent<HostComponent>();

    /// <summary>
    /// The begin mark is written inside StartRoutine and the end mark only once the wait is over. A
    /// null wait lasts one frame.
    /// </summary>
    private static IEnumerator Marks(List<string> marks, object? wait, string label)
    {
        marks.Add(label + ":begin");
        yield return wait;
        marks.Add(label + ":end");
    }

    /// <summary>
    /// At scale 0 the scaled seconds and the fixed step never come due, while frame, real time, end
    /// of frame and condition waits still finish. For the one second waits, 30 frames are too few
    /// and 61 are enough.
    /// </summary>
    public static TheoryData<string, float, int, bool> Waits => new()
    {
        // wait kind, time scale, frames stepped, finished
        { "frame", 1f, 1, true },
        { "frame", 0f, 1, true },
        { "seconds", 1f, 30, false },
        { "seconds", 1f, 61, true },
        { "seconds", 0f, 200, false },
        { "real", 0f, 61, true },
        { "real", 1f, 30, false },
        { "fixed", 1f, 2, true },
        { "fixed", 0f, 50, false },
        { "endOfFrame", 0f, 1, true },
        { "until", 0f, 1, true },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void Wait_kinds_under_time_scale(string kind, float scale, int frames, bool finished)
    {
        Host.Start();
        var host = NewHost();
        var marks = new List<string>();
        var flag = false;
        object? wait = kind switch
        {
            "frame" => null,
            "seconds" => new WaitSeconds(1f),
            "real" => new WaitRealSeconds(1f),
            "fixed" => WaitFixedStep.Instance,
            "endOfFrame" => WaitEndOfFrame.Instance,
            "until" => new WaitUntil(() => flag),
            _ => throw new ArgumentException(kind),
        };
        // Set before the routine starts, so the whole wait runs under this scale.
        GameTime.Scale = scale;
        host.StartRoutine(Marks(marks, wait, kind));
        Assert.Equal([kind + ":begin"], marks);
        // Raised only after the start, so the condition is still false when the routine yields it
        // and turns true for the next check. The lambda captures the variable itself, not its
        // value.
        flag = true;
        Host.Step(frames);

        Assert.Equal(finished, marks.Contains(kind + ":end"));
    }

    [Fact]
    public void Frame_wait_resumes_exactly_one_frame_later()
    {
        Host.Start();
        var host = NewHost();
        var frames = new List<int>();
        host.StartRoutine(Counting(frames));
        Host.Step(3);
        // Frame 0 is recorded by StartRoutine before any step, and each of the three steps adds
        // one more.
        Assert.Equal([0, 1, 2, 3], frames);

        static IEnumerator Counting(List<int> frames)
        {
            for (var i = 0; i < 4; i++)
            {
                frames.Add(GameTime.FrameCount);
                yield return null;
            }
        }
    }

    [Fact]
    public void Nested_routine_and_awaited_routine_run_before_the_outer_goes_on()
    {
        Host.Start();
        var host = NewHost();
        var marks = new List<string>();
        // Started before the outer routine, so it is already counting its 0.5 seconds when the
        // outer one comes to wait for it.
        var inner = host.StartRoutine(Marks(marks, new WaitSeconds(0.5f), "inner"));
        host.StartRoutine(Outer());
        Host.StepSeconds(1.2f);

        Assert.Equal(["inner:begin", "outer:begin", "nested:begin", "nested:end", "inner:end", "outer:end"], marks);

        IEnumerator Outer()
        {
            marks.Add("outer:begin");
            // A yielded enumerator is run as part of this routine, and the next line runs only
            // after it has ended. A yielded routine handle, as below, waits for one that is
            // already running and does not start it again.
            yield return Marks(marks, null, "nested");
            yield return inner;
            marks.Add("outer:end");
        }
    }

    [Fact]
    public void Custom_wait_checks_each_frame()
    {
        Host.Start();
        var host = NewHost();
        var wait = new CountdownWait(3);
        var marks = new List<string>();
        host.StartRoutine(Marks(marks, wait, "c"));
        // The wait answers true three times and false on the fourth check, so two steps are too
        // few and four are enough.
        Host.Step(2);
        Assert.DoesNotContain("c:end", marks);
        Host.Step(2);
        Assert.Contains("c:end", marks);
    }

    [Fact]
    public void Routine_stops_when_object_is_deactivated_but_not_when_component_is_disabled()
    {
        Host.Start();
        var host = NewHost();
        var ticks = 0;
        var routine = host.StartRoutine(Forever());
        host.Enabled = false;
        Host.Step(3);
        Assert.True(routine.IsRunning);
        // One tick from StartRoutine and one from each of the three steps, although the component
        // is disabled.
        Assert.Equal(4, ticks);

        host.SceneObject.SetActive(false);
        Host.Step(3);
        Assert.False(routine.IsRunning);
        Assert.Equal(4, ticks);

        // Activating the object again does not revive the stopped routine, so the count stays at
        // 4.
        host.SceneObject.SetActive(true);
        Host.Step(3);
        Assert.Equal(4, ticks);

        IEnumerator Forever()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
    }

    [Fact]
    public void Routine_stops_when_its_host_is_destroyed()
    {
        Host.Start();
        var host = NewHost();
        var marks = new List<string>();
        var routine = host.StartRoutine(Marks(marks, new WaitSeconds(0.1f), "d"));
        // Destroys the component, not its scene object. The 0.5 seconds that follow are well past
        // the 0.1 second wait, so a surviving routine would have written its end mark.
        EngineObject.Destroy(host);
        Host.StepSeconds(0.5f);
        Assert.False(routine.IsRunning);
        Assert.DoesNotContain("d:end", marks);
    }

    [Fact]
    public void Stop_by_handle_by_name_and_all()
    {
        Host.Start();
        var host = NewHost();
        var marks = new List<string>();
        var a = host.StartRoutine(Marks(marks, null, "a"));
        host.StartRoutine(Marks(marks, null, "b"), "named");
        var c = host.StartRoutine(Marks(marks, null, "c"));
        var d = host.StartRoutine(Marks(marks, null, "d"));
        var ended = 0;
        d.Ended += _ => ended++;
        // All four have written their begin marks by now. Stopping a by handle and b by name
        // removes only their end marks, while c and d finish in the next step.
        a.Stop();
        host.StopRoutine("named");
        Host.Step();
        Assert.Equal(["a:begin", "b:begin", "c:begin", "d:begin", "c:end", "d:end"], marks);
        Assert.Equal(1, ended);
        Assert.False(c.IsRunning);

        var e = host.StartRoutine(Marks(marks, null, "e"));
        host.StopAllRoutines();
        Host.Step();
        Assert.False(e.IsRunning);
        Assert.DoesNotContain("e:end", marks);
    }

    [Fact]
    public void Stop_by_body_stops_only_the_routine_running_that_enumerator()
    {
        Host.Start();
        var host = NewHost();
        var marks = new List<string>();
        var body = Marks(marks, null, "a");
        var a = host.StartRoutine(body);
        var b = host.StartRoutine(Marks(marks, null, "b"));
        // Another host is given the same enumerator and must leave the routine alone, because the
        // search covers only a host's own routines.
        NewHost().StopRoutine(body);
        Assert.True(a.IsRunning);

        host.StopRoutine(body);
        Host.Step();
        Assert.False(a.IsRunning);
        Assert.False(b.IsRunning);
        Assert.Equal(["a:begin", "b:begin", "b:end"], marks);
    }

    [Fact]
    public void Starting_on_an_inactive_object_is_refused_with_a_logged_error()
    {
        Host.Start();
        var host = NewHost();
        host.SceneObject.SetActive(false);
        // A refused start still returns a routine object, one that is not running, so the caller
        // can use the result without a null check.
        var routine = host.StartRoutine(Marks([], null, "x"));
        Assert.False(routine.IsRunning);
        Assert.Contains(Logged, e => e.Type == Engine.Core.LogType.Error && e.Message.Contains("StartRoutine"));
    }

    [Fact]
    public void Failing_routine_is_logged_and_stops()
    {
        Host.Start();
        var host = NewHost();
        var routine = host.StartRoutine(Failing());
        Host.Step();
        Assert.False(routine.IsRunning);
        Assert.Contains(Logged, e => e.Type == Engine.Core.LogType.Exception);

        static IEnumerator Failing()
        {
            // Yielding first moves the exception out of StartRoutine and into the next step, where
            // it has to be caught and logged.
            yield return null;
            throw new InvalidOperationException("routine broke");
        }
    }

    [Fact]
    public void Named_calls_run_after_their_delay_repeat_and_cancel()
    {
        Host.Start();
        var caller = new SceneObject("caller").AddComponent<CallTarget>();
        caller.CallLater(nameof(CallTarget.Ping), 0.5f);
        caller.CallRepeating(nameof(CallTarget.Tick), 0f, 0.25f);
        Host.StepSeconds(0.4f);
        Assert.Equal(0, caller.Pings);
        Assert.True(caller.IsCallPending(nameof(CallTarget.Ping)));
        Host.StepSeconds(0.2f);
        Assert.Equal(1, caller.Pings);
        // By about 0.6 seconds the ticks due at 0, 0.25 and 0.5 can have run. The range allows for
        // one frame of difference at the edges.
        Assert.InRange(caller.Ticks, 2, 3);
        caller.CancelCalls(nameof(CallTarget.Tick));
        var ticks = caller.Ticks;
        Host.StepSeconds(1f);
        Assert.Equal(ticks, caller.Ticks);
        // A repeat interval of zero is refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => caller.CallRepeating(nameof(CallTarget.Tick), 0f, 0f));
    }

    /// <summary>
    /// The methods are looked up by name, and the counters show how often each one was reached.
    /// </summary>
    private sealed class CallTarget : Component
    {
        public int Pings;
        public int Ticks;

        public void Ping() => Pings++;

        public void Tick() => Ticks++;
    }

    private sealed class CountdownWait(int frames) : CustomWait
    {
        private int left = frames;

        /// <summary>
        /// Reading this property counts down, so it has to be read once per frame. A second read
        /// would shorten the wait.
        /// </summary>
        public override bool KeepWaiting => left-- > 0;
    }
}
