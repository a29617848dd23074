/*
 * Carries a value between the caller's delegates and a packed Vector4. Rent binds a pooled
 * instance, Read and Write convert through ValuePacking, and Release hands the instance back.
 */
using System.Numerics;

namespace Engine.Tweens;

/// <summary>A value reached through a getter and a setter of the caller's own; either may be missing.</summary>
internal sealed class ClosureAccess<TValue> : ValueAccess
{
    private static readonly Stack<ClosureAccess<TValue>> Pool = new();

    private Func<TValue>? getter;
    private Action<TValue>? setter;

    public static ClosureAccess<TValue> Rent(Func<TValue>? getter, Action<TValue>? setter)
    {
        var access = Pool.Count > 0 ? Pool.Pop() : new ClosureAccess<TValue>();
        access.getter = getter;
        access.setter = setter;
        return access;
    }

    public override Vector4 Read() => getter is null ? default : ValuePacking.Pack(getter());

    public override void Write(Vector4 value) => setter?.Invoke(ValuePacking.Unpack<TValue>(value));

    /// <summary>
    /// Call once per Rent, since a second push would let two renters share one instance. Clearing
    /// the fields drops whatever the delegates captured.
    /// </summary>
    public override void Release()
    {
        getter = null;
        setter = null;
        Pool.Push(this);
    }
}
