using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// Reads and writes of one field or property that take their target as an object, made without expression trees:
/// a property's delegates are bound to its accessor methods, a field's are two small emitted methods. Neither
/// boxes a value nor allocates when called.
/// </summary>
internal static class MemberDelegates
{
    private const BindingFlags Private = BindingFlags.NonPublic | BindingFlags.Static;

    /// <summary>Delegates for a member of the value type <typeparamref name="T"/>.</summary>
    public static (Func<object, T> Get, Action<object, T> Set) Values<T>(MemberInfo member)
    {
        if (member is PropertyInfo property)
        {
            var bind = typeof(MemberDelegates).GetMethod(nameof(BindValue), Private)!.MakeGenericMethod(property.DeclaringType!, typeof(T));
            return ((Func<object, T>, Action<object, T>))bind.Invoke(null, [property])!;
        }

        var field = (FieldInfo)member;
        return (Getter<Func<object, T>>(field, typeof(T)), Setter<Action<object, T>>(field, typeof(T)));
    }

    /// <summary>Delegates for a member holding an engine object of the member's own kind; the writer casts the value to it.</summary>
    public static (Func<object, EngineObject?> Get, Action<object, EngineObject?> Set) References(MemberInfo member, Type memberType)
    {
        if (member is PropertyInfo property)
        {
            var bind = typeof(MemberDelegates).GetMethod(nameof(BindReference), Private)!.MakeGenericMethod(property.DeclaringType!, memberType);
            return ((Func<object, EngineObject?>, Action<object, EngineObject?>))bind.Invoke(null, [property])!;
        }

        var field = (FieldInfo)member;
        return (Getter<Func<object, EngineObject?>>(field, typeof(EngineObject)), Setter<Action<object, EngineObject?>>(field, typeof(EngineObject)));
    }

    private static (Func<object, T>, Action<object, T>) BindValue<TOwner, T>(PropertyInfo property)
        where TOwner : class
    {
        var get = property.GetGetMethod(true)!.CreateDelegate<Func<TOwner, T>>();
        var set = property.GetSetMethod(true)!.CreateDelegate<Action<TOwner, T>>();
        return (target => get((TOwner)target), (target, value) => set((TOwner)target, value));
    }

    private static (Func<object, EngineObject?>, Action<object, EngineObject?>) BindReference<TOwner, TMember>(PropertyInfo property)
        where TOwner : class
        where TMember : EngineObject
    {
        var get = property.GetGetMethod(true)!.CreateDelegate<Func<TOwner, TMember?>>();
        var set = property.GetSetMethod(true)!.CreateDelegate<Action<TOwner, TMember?>>();
        return (target => get((TOwner)target), (target, value) => set((TOwner)target, (TMember?)value));
    }

    // Never inlined, so the emitting library loads only when a clip keys a field.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static TDelegate Getter<TDelegate>(FieldInfo field, Type returned)
        where TDelegate : Delegate
    {
        var method = new DynamicMethod("get_" + field.Name, returned, [typeof(object)], typeof(MemberDelegates).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, field.DeclaringType!);
        il.Emit(OpCodes.Ldfld, field);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<TDelegate>();
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static TDelegate Setter<TDelegate>(FieldInfo field, Type taken)
        where TDelegate : Delegate
    {
        var method = new DynamicMethod("set_" + field.Name, null, [typeof(object), taken], typeof(MemberDelegates).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, field.DeclaringType!);
        il.Emit(OpCodes.Ldarg_1);
        if (taken != field.FieldType)
            il.Emit(OpCodes.Castclass, field.FieldType);
        il.Emit(OpCodes.Stfld, field);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<TDelegate>();
    }
}
