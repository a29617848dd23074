using System.Linq.Expressions;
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

    public static ReferenceMember Create(ParameterExpression target, MemberExpression access, Type memberType)
    {
        var value = Expression.Parameter(typeof(EngineObject), "value");
        var get = Expression.Lambda<Func<object, EngineObject?>>(Expression.Convert(access, typeof(EngineObject)), target).Compile();
        var set = Expression.Lambda<Action<object, EngineObject?>>(Expression.Assign(access, Expression.Convert(value, memberType)), target, value).Compile();
        return new ReferenceMember(get, set, memberType);
    }

    public override EngineObject? ReadReference(object target) => get(target);

    /// <summary>Writes the value; one of another kind than the member's is written as none.</summary>
    public override void WriteReference(object target, EngineObject? value) => set(target, type.IsInstanceOfType(value) ? value : null);
}
