using System.Reflection;
using Engine.Core;

namespace Engine.Animation;

/// <summary>A member holding an engine object (a sprite, most often), switched from key to key.</summary>
internal sealed class ReferenceMember : MemberAccessor
{
    private readonly Func<object, EngineObject?> get;
    private readonly Action<object, EngineObject?> set;
    private readonly Type type;

    private ReferenceMember(Func<object, EngineObject?> get, Action<object, EngineObject?> set, Type type)
    {
        this.get = get;
        this.set = set;
        this.type = type;
    }

    public override int Channels => 0;

    public override Type ValueType => type;

    public static ReferenceMember Create(MemberInfo member, Type memberType)
    {
        var (get, set) = MemberDelegates.References(member, memberType);
        return new ReferenceMember(get, set, memberType);
    }

    public override EngineObject? ReadReference(object target) => get(target);

    /// <summary>Writes the value; one of another kind than the member's is written as none.</summary>
    public override void WriteReference(object target, EngineObject? value) => set(target, type.IsInstanceOfType(value) ? value : null);
}
