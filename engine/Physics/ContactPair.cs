namespace Engine.Physics;

/// <summary>Two colliders that touch in one fixed step; <see cref="Trigger"/> when either of them is a trigger.</summary>
internal readonly record struct ContactPair(Collider A, Collider B, bool Trigger)
{
    public static long Key(Collider a, Collider b)
    {
        var (low, high) = a.InstanceId < b.InstanceId ? (a.InstanceId, b.InstanceId) : (b.InstanceId, a.InstanceId);
        return ((long)low << 32) | (uint)high;
    }
}
