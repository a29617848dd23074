namespace Engine.Tweens;

/// <summary>
/// A sequence's parts on its timeline, kept in order of their start times. Moving forward, the timeline is
/// crossed in steps that stop at every part's start and end, so callbacks of different parts fire in time order.
/// </summary>
internal sealed partial class TweenCore
{
    internal readonly List<TweenCore> children = [];
    internal float insertAt;
    internal float span;
    internal float sequenceEnd;
    internal float lastInsert;
    private float cursor;

    /// <summary>Places a part at a time of the timeline; parts at the same time keep the order they were added in.</summary>
    internal void AddChild(TweenCore child, float at)
    {
        child.parent = this;
        child.insertAt = at;
        child.span = child.delay + child.duration * child.loops;
        var index = children.Count;
        while (index > 0 && children[index - 1].insertAt > at)
            index--;
        children.Insert(index, child);
        lastInsert = at;
        sequenceEnd = MathF.Max(sequenceEnd, at + child.span);
        duration = sequenceEnd;
    }

    internal void AddInterval(float seconds)
    {
        sequenceEnd += seconds;
        duration = sequenceEnd;
    }

    internal bool Contains(TweenCore other)
    {
        foreach (var child in children)
        {
            if (ReferenceEquals(child, other) || child.Contains(other))
                return true;
        }

        return false;
    }

    private void ResetSequence()
    {
        insertAt = 0f;
        span = 0f;
        sequenceEnd = 0f;
        lastInsert = 0f;
        cursor = 0f;
    }

    private void AdvanceChildren(float timeline)
    {
        var from = cursor;
        while (true)
        {
            var next = timeline;
            foreach (var child in children)
            {
                var begin = child.insertAt;
                if (begin > from && begin < next)
                    next = begin;
                var finish = begin + child.span;
                if (finish > from && finish < next)
                    next = finish;
            }

            for (var i = 0; i < children.Count; i++)
            {
                var child = children[i];
                if (child.completed || child.insertAt > next)
                    continue;
                child.MoveTo(next - child.insertAt);
                if (!alive)
                    return;
            }

            from = next;
            if (from >= timeline)
                break;
        }

        cursor = MathF.Max(cursor, timeline);
    }

    /// <summary>
    /// Shows every part as it is at the time, firing nothing. Parts not reached yet show their start first, the
    /// last of them first; then the reached ones in start order, so the one that started latest has the last word.
    /// </summary>
    private void PoseChildren(float timeline)
    {
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i];
            if (child.insertAt > timeline)
                child.Pose(0f);
            if (!alive)
                return;
        }

        foreach (var child in children)
        {
            if (child.insertAt > timeline)
                break;
            child.Pose(MathF.Min(timeline - child.insertAt, child.span));
            if (!alive)
                return;
        }

        cursor = timeline;
    }

    private void PrepareSequenceCycle()
    {
        var backward = loopMode == LoopMode.Yoyo && (cyclesDone & 1) == 1;
        if (backward)
        {
            cursor = duration;
            return;
        }

        if (loopMode == LoopMode.Restart)
            PoseChildren(0f);
        ResetChildren();
    }

    private void ResetChildren()
    {
        foreach (var child in children)
            child.ResetRun();
        cursor = 0f;
    }
}
