namespace Engine.Skeletons;

/// <summary>A named animation: timelines of bones and slots, draw-order changes and events over its duration.</summary>
public sealed class Animation
{
    /// <summary>The animation of no timelines that track entries mix towards to clear a track.</summary>
    public static readonly Animation Empty = new("<empty>", 0f, [], [], null);

    private readonly CurveTimeline[] blended;
    private readonly DiscreteTimeline[] switched;
    private readonly EventTimeline? events;

    internal Animation(string name, float duration, CurveTimeline[] blended, DiscreteTimeline[] switched, EventTimeline? events)
    {
        Name = name;
        Duration = duration;
        this.blended = blended;
        this.switched = switched;
        this.events = events;
    }

    public string Name { get; }

    /// <summary>Seconds; one loop of a looping entry.</summary>
    public float Duration { get; }

    internal bool SwitchesSlots => switched.Length > 0;

    internal void Blend(Skeleton skeleton, float time, float weight, PoseBase pose)
    {
        foreach (var timeline in blended)
            timeline.Blend(skeleton, time, weight, pose);
    }

    internal void Switch(Skeleton skeleton, float time)
    {
        foreach (var timeline in switched)
            timeline.Set(skeleton, time);
    }

    internal void Restore(Skeleton skeleton)
    {
        foreach (var timeline in switched)
            timeline.Restore(skeleton);
    }

    internal void CollectEvents(float from, float to, bool includeFrom, TrackEntry entry, List<StateNotice> notices) =>
        events?.Collect(from, to, includeFrom, entry, notices);

    public override string ToString() => Name;
}
