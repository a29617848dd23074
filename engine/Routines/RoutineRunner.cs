/*
 * Holds started routines in one list and moves each by calling MoveNext on the top of its
 * enumerator stack. Start runs a body at once through Advance, which keeps going until the body
 * ends or yields something to wait for; Park then records that wait as a kind with a stamp, time
 * or awaited routine. The three Run methods compare those records with the current frame, time or
 * step count and send due routines back to Advance. Stop only flags an entry, and Compact removes
 * flagged ones after a pass, so indexes stay valid while user code runs inside the loops.
 */
using System.Collections;
using Engine.Core;
using Engine.Time;

namespace Engine.Routines;

/// <summary>
/// Steps every running routine at its point in the frame: frame and time waits after the updates,
/// fixed-step waits in each fixed step, end-of-frame waits after drawing.
/// A routine stops with its host's destruction or its object's deactivation, not when only the host is disabled.
/// </summary>
internal static class RoutineRunner
{
    private static readonly List<Routine> Running = new(64);
    /// <summary>
    /// Counts fixed steps so that a parked routine can tell a later step from the one it yielded
    /// in.
    /// </summary>
    private static int fixedSteps;
    private static bool inEndOfFrame;
    private static bool holes;

    static RoutineRunner() => WorldState.Resetting += Reset;

    public static Routine Start(Component host, IEnumerator body, string? name)
    {
        ArgumentNullException.ThrowIfNull(body);
        var routine = new Routine(host, name);
        if (host.destroyed || host.owner is null || !host.owner.activeInHierarchy)
        {
            // A refused start still gives a Routine, already stopped and never listed, so its body
            // does not run and Ended is not raised.
            Log.Error("StartRoutine | the host's object is inactive or destroyed | host = " + host.GetType().Name, host);
            routine.stopped = true;
            return routine;
        }

        // Listed and counted before the first Advance, because the body may finish inside it and
        // Stop then takes the count back down.
        Running.Add(routine);
        host.runningRoutines++;
        routine.Push(body);
        Advance(routine);
        return routine;
    }

    public static void Stop(Routine routine)
    {
        if (routine.stopped)
            return;
        // Set before the handlers run, so a nested or repeated Stop returns early and the host's
        // count drops only once.
        routine.stopped = true;
        routine.Host.runningRoutines--;
        Array.Clear(routine.stack, 0, routine.depth);
        routine.depth = 0;
        holes = true;
        routine.RaiseEnded();
    }

    public static void StopAll(Component host)
    {
        if (host.runningRoutines == 0)
            return;
        // Indexed rather than foreach, since an Ended handler may start a routine and grow the
        // list during the loop.
        for (var i = 0; i < Running.Count; i++)
        {
            if (ReferenceEquals(Running[i].Host, host))
                Stop(Running[i]);
        }
    }

    public static void StopByName(Component host, string name)
    {
        for (var i = 0; i < Running.Count; i++)
        {
            var r = Running[i];
            if (ReferenceEquals(r.Host, host) && r.Name == name)
                Stop(r);
        }
    }

    public static void StopByBody(Component host, IEnumerator body)
    {
        for (var i = 0; i < Running.Count; i++)
        {
            var r = Running[i];
            // Matches only the enumerator given to Start, at the bottom of the stack, not one
            // nested above it.
            if (!r.stopped && ReferenceEquals(r.Host, host) && r.depth > 0 && ReferenceEquals(r.stack[0], body))
                Stop(r);
        }
    }

    public static void StopAllOn(SceneObject obj)
    {
        foreach (var c in obj.components)
            StopAll(c);
    }

    public static int RunningCount
    {
        get
        {
            var n = 0;
            foreach (var r in Running)
            {
                if (!r.stopped)
                    n++;
            }

            return n;
        }
    }

    /// <summary>Resumes routines waiting on a frame, on time, or on another routine.</summary>
    public static void RunAfterUpdate()
    {
        // The count is fixed up front: routines started during the pass have already run to their
        // first wait and are not stepped again.
        var count = Running.Count;
        var frame = GameTime.FrameCount;
        var time = GameTime.Time;
        var real = GameTime.RealTime;
        for (var i = 0; i < count; i++)
        {
            var r = Running[i];
            if (r.stopped)
                continue;
            var due = r.kind switch
            {
                WaitKind.Frame => frame >= r.stamp,
                WaitKind.ScaledSeconds => frame > r.stamp && time >= r.until,
                WaitKind.RealSeconds => frame > r.stamp && real >= r.until,
                WaitKind.Routine => r.awaited is null || !r.awaited.IsRunning,
                _ => false,
            };
            if (due)
                Advance(r);
        }

        Compact();
    }

    public static void RunFixedStep()
    {
        // Raised before the loop: a routine parked at count 7 resumes when this makes 8, and if it
        // waits again it is stamped 8 and holds until 9.
        fixedSteps++;
        var count = Running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = Running[i];
            if (!r.stopped && r.kind == WaitKind.FixedStep && fixedSteps > r.stamp)
                Advance(r);
        }
    }

    public static void RunEndOfFrame()
    {
        inEndOfFrame = true;
        var count = Running.Count;
        var frame = GameTime.FrameCount;
        for (var i = 0; i < count; i++)
        {
            var r = Running[i];
            if (!r.stopped && r.kind == WaitKind.EndOfFrame && frame >= r.stamp)
                Advance(r);
        }

        inEndOfFrame = false;
        Compact();
    }

    private static void Advance(Routine r)
    {
        while (!r.stopped && r.depth > 0)
        {
            var top = r.stack[r.depth - 1];
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e) when (!FatalErrors.Is(e))
            {
                Log.Exception(e, r.Host);
                Stop(r);
                return;
            }

            // The body may have stopped its own routine, which empties the stack, so there is
            // nothing left to read or park.
            if (r.stopped)
                return;
            if (!moved)
            {
                // Pops the finished enumerator and resumes its parent at once, without costing a
                // frame.
                r.stack[--r.depth] = null!;
                continue;
            }

            // A custom wait that keeps waiting checks again next frame, not at once.
            var current = top is CustomWait ? null : top.Current;
            if (current is IEnumerator nested)
            {
                // A custom wait also lands here, so one whose condition is already met ends
                // without waiting.
                r.Push(nested);
                continue;
            }

            Park(r, current);
            return;
        }

        if (!r.stopped)
            Stop(r);
    }

    private static void Park(Routine r, object? wait)
    {
        r.awaited = null;
        switch (wait)
        {
            case WaitSeconds s:
                r.kind = WaitKind.ScaledSeconds;
                r.stamp = GameTime.FrameCount;
                r.until = GameTime.Time + s.Seconds;
                break;
            case WaitRealSeconds s:
                r.kind = WaitKind.RealSeconds;
                r.stamp = GameTime.FrameCount;
                r.until = GameTime.RealTime + s.Seconds;
                break;
            case WaitEndOfFrame:
                r.kind = WaitKind.EndOfFrame;
                // Yielded during frame 10's updates, this resumes at the end of frame 10; yielded
                // within the end-of-frame pass, it is stamped 11, so it cannot resume twice in one
                // frame.
                r.stamp = inEndOfFrame ? GameTime.FrameCount + 1 : GameTime.FrameCount;
                break;
            case WaitFixedStep:
                r.kind = WaitKind.FixedStep;
                r.stamp = fixedSteps;
                break;
            case Routine other:
                r.kind = WaitKind.Routine;
                r.awaited = other;
                break;
            default:
                // Null and unrecognised objects alike wait one frame.
                r.kind = WaitKind.Frame;
                r.stamp = GameTime.FrameCount + 1;
                break;
        }
    }

    private static void Compact()
    {
        if (!holes)
            return;
        Running.RemoveAll(static r => r.stopped);
        holes = false;
    }

    private static void Reset()
    {
        Running.Clear();
        fixedSteps = 0;
        inEndOfFrame = false;
        holes = false;
    }
}
