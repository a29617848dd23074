namespace Engine.Skeletons;

/// <summary>
/// A timeline of values that switch rather than blend (attachments, draw order). Only the entry playing on a
/// track sets them; when an entry leaves, what its animation switched goes back to the setup pose.
/// </summary>
internal abstract class DiscreteTimeline(float[] times) : Timeline(times)
{
    public abstract void Set(Skeleton skeleton, float time);

    public abstract void Restore(Skeleton skeleton);
}
