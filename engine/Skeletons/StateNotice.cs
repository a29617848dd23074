namespace Engine.Skeletons;

/// <summary>A callback the animation state owes, held until the update has finished changing the tracks.</summary>
internal readonly record struct StateNotice(TrackEntry Entry, AnimationEvent? Event)
{
    public static StateNotice ForEvent(TrackEntry entry, AnimationEvent animationEvent) => new(entry, animationEvent);

    public static StateNotice ForComplete(TrackEntry entry) => new(entry, null);
}
