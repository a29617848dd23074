using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// Keyed values over time: curves for numbers, flags, vectors and colours, switched objects such as
/// sprites, and method calls at set times. Its length is the last key's time unless set.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<PropertyTrack> properties = [];
    private readonly List<ReferenceTrack> references = [];
    private readonly List<AnimationEvent> events = [];
    private float length = -1f;
    private float measured;
    private int measuredAt = -1;

    public AnimationClip(string name, float length = -1f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        this.length = length;
    }

    public string Name { get; }

    public bool Loop { get; set; }

    /// <summary>Seconds the clip lasts: as set, else the time of its last key or event.</summary>
    public float Length
    {
        get
        {
            if (length >= 0f)
                return length;
            if (measuredAt != Version)
            {
                measured = Measure();
                measuredAt = Version;
            }

            return measured;
        }

        set => length = value;
    }

    public IReadOnlyList<PropertyTrack> PropertyTracks => properties;

    public IReadOnlyList<ReferenceTrack> ReferenceTracks => references;

    /// <summary>The events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>Grows with every change, so animators playing the clip bind again.</summary>
    internal int Version { get; private set; }

    /// <summary>Keys a member with one curve per channel (1 for numbers and flags, 2 or 3 for vectors, 4 for colours).</summary>
    public PropertyTrack AddTrack(PropertyBinding binding, params Curve[] channels)
    {
        if (channels.Length is < 1 or > 4)
            throw new ArgumentException("AnimationClip.AddTrack | a track has 1 to 4 channels | channels = " + channels.Length + ", binding = " + binding, nameof(channels));
        foreach (var track in properties)
        {
            if (track.Binding == binding)
                throw new ArgumentException("AnimationClip.AddTrack | the clip already keys that member | clip = " + Name + ", binding = " + binding, nameof(binding));
        }

        var added = new PropertyTrack(binding, (Curve[])channels.Clone());
        properties.Add(added);
        Version++;
        return added;
    }

    public ReferenceTrack AddReferences(PropertyBinding binding, params ReferenceKey[] keys)
    {
        foreach (var track in references)
        {
            if (track.Binding == binding)
                throw new ArgumentException("AnimationClip.AddReferences | the clip already keys that member | clip = " + Name + ", binding = " + binding, nameof(binding));
        }

        var added = new ReferenceTrack(binding, keys);
        references.Add(added);
        Version++;
        return added;
    }

    public AnimationEvent AddEvent(float time, string method, object? argument = null)
    {
        var added = new AnimationEvent(time, method, argument);
        var index = events.Count;
        while (index > 0 && events[index - 1].Time > time)
            index--;
        events.Insert(index, added);
        Version++;
        return added;
    }

    private float Measure()
    {
        var end = 0f;
        foreach (var track in properties)
            end = MathF.Max(end, track.EndTime);
        foreach (var track in references)
            end = MathF.Max(end, track.EndTime);
        foreach (var e in events)
            end = MathF.Max(end, e.Time);
        return end;
    }

    /// <summary>The clip's own time at a state time: wrapped into the clip when it loops, else held at its ends.</summary>
    internal float LocalTime(float time)
    {
        var end = Length;
        if (end <= 0f)
            return 0f;
        return Loop ? MathX.Repeat(time, end) : Math.Clamp(time, 0f, end);
    }
}
