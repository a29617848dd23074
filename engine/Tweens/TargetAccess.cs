/*
 * Reads and writes one value of an object as a packed Vector4, handing the object to the accessors
 * on each call. Read and Write rely on Rent having set the target and both delegates; Release
 * empties them and pools the instance.
 */
using System.Numerics;

namespace Engine.Tweens;

/// <summary>A value of one target reached through target-taking accessors, so static lambdas serve and nothing is captured.</summary>
internal sealed class TargetAccess<TTarget, TValue> : ValueAccess
    where TTarget : class
{
    /// <summary>
    /// Static in a generic type, so each pair of type arguments has its own stack.
    /// </summary>
    private static readonly Stack<TargetAccess<TTarget, TValue>> Pool = new();

    private TTarget? target;
    private Func<TTarget, TValue>? getter;
    private Action<TTarget, TValue>? setter;

    public static TargetAccess<TTarget, TValue> Rent(TTarget target, Func<TTarget, TValue> getter, Action<TTarget, TValue> setter)
    {
        var access = Pool.Count > 0 ? Pool.Pop() : new TargetAccess<TTarget, TValue>();
        access.target = target;
        access.getter = getter;
        access.setter = setter;
        return access;
    }

    public override Vector4 Read() => ValuePacking.Pack(getter!(target!));

    public override void Write(Vector4 value) => setter!(target!, ValuePacking.Unpack<TValue>(value));

    /// <summary>
    /// Clearing the target keeps a pooled instance from holding it in memory.
    /// </summary>
    public override void Release()
    {
        target = null;
        getter = null;
        setter = null;
        Pool.Push(this);
    }
}
