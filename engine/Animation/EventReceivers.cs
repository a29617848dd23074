/*
 * Delivers an animation event to an object's components by method name. Fire looks the event up in
 * a cache, and on a miss Resolve asks Bind for a delegate per component and the resulting array is
 * stored, empty or not. The cache holds for one component count, so an instance is meant to serve
 * a single object. Receivers then run in component order.
 */
using System.Reflection;
using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// The methods an animator's events call on its object's components, found by name once and kept as
/// delegates; the list is looked up again when components are added or removed.
/// </summary>
internal sealed class EventReceivers
{
    /// <summary>
    /// Keyed by event identity, so two events with equal contents keep separate entries.
    /// </summary>
    private readonly Dictionary<AnimationEvent, Receiver[]> found = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Not cleared with the cache, so an event without receivers is logged once even if it is
    /// resolved again later.
    /// </summary>
    private readonly HashSet<AnimationEvent> reported = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Starts at -1, which no real count equals, so the first Fire records the count.
    /// </summary>
    private int componentCount = -1;

    public void Fire(SceneObject obj, AnimationEvent e, object context)
    {
        if (obj.ComponentCount != componentCount)
        {
            found.Clear();
            componentCount = obj.ComponentCount;
        }

        if (!found.TryGetValue(e, out var receivers))
        {
            receivers = Resolve(obj, e);
            found[e] = receivers;
        }

        if (receivers.Length == 0)
        {
            if (reported.Add(e))
                Log.Warning("Animation event at " + e.Time + " s calls " + e.Method + ", which no component on '" + obj.Name + "' has", context);
            return;
        }

        // The array is held locally, so a receiver that fires further events or changes components
        // can clear the cache without disturbing this loop.
        foreach (var receiver in receivers)
        {
            // An earlier receiver, or code run since the lookup, may have destroyed this one.
            if (!EngineObject.IsAlive(receiver.Target))
                continue;
            try
            {
                receiver.Invoke(e.Argument);
            }
            catch (Exception exception)
            {
                // Caught per receiver, so one that throws does not keep the later ones from being
                // called.
                Log.Exception(exception, receiver.Target);
            }
        }
    }

    private static Receiver[] Resolve(SceneObject obj, AnimationEvent e)
    {
        var result = new List<Receiver>();
        for (var i = 0; i < obj.ComponentCount; i++)
        {
            var component = obj.GetComponentAt(i);
            if (component.IsDestroyed)
                continue;
            var call = Bind(component, e);
            if (call is not null)
                result.Add(new Receiver(component, call));
        }

        return [.. result];
    }

    /// <summary>A void method of that name taking the event's argument type, else one taking nothing.</summary>
    private static Delegate? Bind(Component component, AnimationEvent e)
    {
        MethodInfo? plain = null;
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // Walks from the most derived type up, one level at a time, because reflection on a
        // derived type does not return a base type's private methods.
        for (var type = component.GetType(); type is not null && type != typeof(Component); type = type.BaseType)
        {
            foreach (var method in type.GetMethods(flags))
            {
                if (method.Name != e.Method || method.ReturnType != typeof(void) || method.IsGenericMethodDefinition)
                    continue;
                var parameters = method.GetParameters();
                if (parameters.Length == 0)
                    plain ??= method;
                else if (parameters.Length == 1 && e.Argument is not null && parameters[0].ParameterType == e.Argument.GetType())
                    return method.CreateDelegate(typeof(Action<>).MakeGenericType(parameters[0].ParameterType), component);
            }
        }

        return plain?.CreateDelegate<Action>(component);
    }

    private readonly record struct Receiver(Component Target, Delegate Call)
    {
        public void Invoke(object? argument)
        {
            // The casts below hold because Bind matched the parameter type to the argument's
            // runtime type.
            switch (Call)
            {
                case Action plain:
                    plain();
                    break;
                case Action<float> number:
                    number((float)argument!);
                    break;
                case Action<int> whole:
                    whole((int)argument!);
                    break;
                case Action<string> text:
                    text((string)argument!);
                    break;
            }
        }
    }
}
