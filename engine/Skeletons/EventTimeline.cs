namespace Engine.Skeletons;

/// <summary>Named events at points of an animation's time.</summary>
internal sealed class EventTimeline : Timeline
{
    private readonly AnimationEvent[] events;

    public EventTimeline(float[] times, AnimationEvent[] events)
        : base(times, allowSameTime: true)
    {
        if (events.Length != times.Length)
            throw new FormatException("EventTimeline | events do not match the keys");
        this.events = events;
    }

    /// <summary>Reports the events whose time lies after <paramref name="from"/> (or at it, when included) and at or before <paramref name="to"/>.</summary>
    public void Collect(float from, float to, bool includeFrom, TrackEntry entry, List<StateNotice> notices)
    {
        var times = Times;
        for (var i = 0; i < times.Length; i++)
        {
            var t = times[i];
            if (t > to)
                return;
            if (t > from || (includeFrom && t == from))
                notices.Add(StateNotice.ForEvent(entry, events[i]));
        }
    }
}
