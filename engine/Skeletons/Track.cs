namespace Engine.Skeletons;

/// <summary>One track of an animation state: the entry playing and the entries queued after it.</summary>
internal sealed class Track
{
    public TrackEntry? Current;

    public readonly List<TrackEntry> Queue = new(4);
}
