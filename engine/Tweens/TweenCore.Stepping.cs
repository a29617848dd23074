using Engine.Core;

namespace Engine.Tweens;

/// <summary>Moving a tween along its own timeline: the delay, then cycle after cycle, with the callbacks in order.</summary>
internal sealed partial class TweenCore
{
    private const float Slack = 1e-5f;

    private int FinalCycle => loops > 0 ? loops - 1 : cyclesDone;

    /// <summary>Moves forward to a point of the timeline (delay included), firing every callback passed on the way.</summary>
    internal void MoveTo(float to)
    {
        if (!alive || completed)
            return;
        position = to;
        if (to + Slack < delay)
            return;
        if (!started && !Begin())
            return;
        if (duration <= 0f)
        {
            Finish(true);
            return;
        }

        // Frame times summed in floats fall a hair short of round numbers; the slack keeps a 1 s tween at 60 frames.
        var ticks = MathF.Max(0f, to - delay) / duration;
        var cycle = (int)MathF.Floor(ticks + Slack);
        var t = Math.Clamp(ticks - cycle, 0f, 1f);
        var finished = loops > 0 && cycle >= loops;
        if (finished)
        {
            cycle = loops - 1;
            t = 1f;
        }

        while (cyclesDone < cycle)
        {
            EndCycle();
            if (!alive)
                return;
        }

        Render(cycle, t, true);
        if (!alive)
            return;
        Invoke(onUpdate);
        if (finished && alive)
            Finish(false);
    }

    /// <summary>Sets the values the tween shows at a point of its timeline, firing nothing; used to play sequences backwards and rewind them.</summary>
    internal void Pose(float time)
    {
        if (!captured)
            return;
        var local = time - delay;
        if (local <= 0f || duration <= 0f)
        {
            Render(0, local > 0f ? 1f : 0f, false);
            return;
        }

        var cycle = (int)MathF.Floor(local / duration);
        var t = local / duration - cycle;
        if (loops > 0 && cycle >= loops)
        {
            cycle = loops - 1;
            t = 1f;
        }

        Render(cycle, t, false);
    }

    /// <summary>Forgets a run through a sequence's cycle so the next one starts it afresh (values captured stay).</summary>
    internal void ResetRun()
    {
        if (loopMode == LoopMode.Incremental && cyclesDone > 0)
            Shift(-cyclesDone);
        position = 0f;
        started = false;
        completed = false;
        cyclesDone = 0;
        lastWaypoint = -1;
        if (kind == TweenKind.Sequence)
            ResetChildren();
    }

    /// <summary>Captures the start values the first time, then reports the start.</summary>
    private bool Begin()
    {
        if (liveTarget is { IsDestroyed: true })
        {
            Root.Die();
            return false;
        }

        if (!captured)
        {
            try
            {
                Capture();
            }
            catch (Exception e)
            {
                Log.Exception(e, target);
                Root.Die();
                return false;
            }

            captured = true;
            if (speedBased)
            {
                var speed = duration;
                duration = speed > 0f ? Distance() / speed : 0f;
            }
        }

        started = true;
        Invoke(onStart);
        return alive;
    }

    private void EndCycle()
    {
        Render(cyclesDone, 1f, true);
        if (!alive)
            return;
        Invoke(onStepComplete);
        if (!alive)
            return;
        cyclesDone++;
        if (loopMode == LoopMode.Incremental)
            Shift(1);
        lastWaypoint = -1;
        if (kind == TweenKind.Sequence)
            PrepareSequenceCycle();
    }

    private void Finish(bool render)
    {
        if (render)
        {
            Render(FinalCycle, 1f, true);
            if (!alive)
                return;
            Invoke(onUpdate);
            if (!alive)
                return;
        }

        Invoke(onStepComplete);
        if (!alive)
            return;
        completed = true;
        if (parent is null)
            Die();
        Invoke(onComplete);
    }

    /// <summary>Shows progress t (0..1) of a cycle; a yoyo's odd cycles run backwards. Callbacks inside fire only when moving forward.</summary>
    private void Render(int cycle, float t, bool fire)
    {
        var backward = loopMode == LoopMode.Yoyo && (cycle & 1) == 1;
        if (backward)
            t = 1f - t;
        switch (kind)
        {
            case TweenKind.Empty:
                return;
            case TweenKind.Sequence:
                if (fire && !backward)
                    AdvanceChildren(t * duration);
                else
                    PoseChildren(t * duration);
                return;
        }

        if (liveTarget is { IsDestroyed: true })
        {
            Root.Die();
            return;
        }

        try
        {
            Apply(curve is null ? EaseMath.Evaluate(ease, t) : curve(t), fire && !backward);
        }
        catch (Exception e)
        {
            Log.Exception(e, target);
            Root.Die();
        }
    }

    /// <summary>Moves the whole tween on by n of its own cycles (negative: back), for incremental loops.</summary>
    private void Shift(int cycles)
    {
        switch (kind)
        {
            case TweenKind.Value:
                ShiftValue(cycles);
                break;
            case TweenKind.Path:
                path!.Shift(pathSpan * cycles);
                break;
            case TweenKind.Sequence:
                foreach (var child in children)
                    child.Shift(cycles);
                break;
        }
    }
}
