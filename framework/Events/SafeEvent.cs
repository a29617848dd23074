using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Engine.Core;

namespace Vorn;

/// <summary>
/// A multicast event that holds each handler once (same target and method), calls every handler in its own
/// guard and drops a handler that fails, so one broken subscriber neither stops the others nor fails again.
/// Subscribe with <c>evt += handler</c>: a null field becomes an event on the first subscription.
/// Main thread only.
/// </summary>
public sealed class SafeEvent<T>
    where T : class
{
    private const string Prefix = "SafeEvent";

    private LinkedList<T> invocationList = new();

    public SafeEvent()
    {
        if (!typeof(Delegate).IsAssignableFrom(typeof(T)))
            throw new ArgumentException("Supported Delegate types only.");
    }

    public SafeEvent(T? handler)
        : this()
    {
        if (handler is not null)
            invocationList.AddLast(handler);
    }

    public int Count => invocationList.Count;

    public static implicit operator SafeEvent<T>(T? handler) => new(handler);

    public static implicit operator bool(SafeEvent<T>? value) => value is not null && value.invocationList.Count > 0;

    [return: NotNullIfNotNull(nameof(value))]
    [return: NotNullIfNotNull(nameof(handler))]
    public static SafeEvent<T>? operator +(SafeEvent<T>? value, T? handler)
    {
        if (handler is null)
            return value;
        value ??= new SafeEvent<T>();
        if (value.Find(handler) is null)
            value.invocationList.AddLast(handler);
        return value;
    }

    [return: NotNullIfNotNull(nameof(value))]
    public static SafeEvent<T>? operator -(SafeEvent<T>? value, T? handler)
    {
        if (value is not null && handler is not null)
        {
            var node = value.Find(handler);
            if (node is not null)
                value.invocationList.Remove(node);
        }

        return value;
    }

    /// <summary>
    /// Calls every handler in order, handlers added meanwhile included. A handler may remove itself or others
    /// while it runs: the walk goes on from its neighbour as the list then stands.
    /// </summary>
    public void Invoke(params object?[]? arguments)
    {
        var list = invocationList;
        var node = list.First;
        while (node is not null)
        {
            var next = node.Next;
            if (!Call(node.Value, arguments, "SafeEvent remove with TargetInvocationException: ") && node.List == list)
                list.Remove(node);
            if (node.List == list)
                next = node.Next;
            else if (next is not null && next.List != list)
                next = null;
            node = next;
        }
    }

    /// <summary>Calls the handlers once and leaves the event empty; handlers added meanwhile stay for later calls.</summary>
    public void InvokeAndClear(params object?[]? arguments)
    {
        if (invocationList.Count == 0)
            return;
        var detached = invocationList;
        invocationList = new LinkedList<T>();
        foreach (var handler in detached)
            Call(handler, arguments, "SafeEvent TargetInvocationException: ");
        detached.Clear();
    }

    public void Clear() => invocationList.Clear();

    public LinkedList<T> CopyToList() => new(invocationList);

    public T[] GetInvocationList()
    {
        var handlers = new T[invocationList.Count];
        invocationList.CopyTo(handlers, 0);
        return handlers;
    }

    private LinkedListNode<T>? Find(T handler)
    {
        for (var node = invocationList.First; node is not null; node = node.Next)
        {
            if (node.Value.Equals(handler))
                return node;
        }

        return null;
    }

    /// <summary>Runs one handler; false when it failed.</summary>
    private static bool Call(T handler, object?[]? arguments, string bareWrapperText)
    {
        try
        {
            ((Delegate)(object)handler).DynamicInvoke(arguments);
            return true;
        }
        catch (TargetInvocationException wrapper) when (wrapper.InnerException is not null)
        {
            CatchedException.Log(Prefix, wrapper.InnerException);
        }
        catch (TargetInvocationException wrapper)
        {
            Log.Info(bareWrapperText + wrapper.Message);
        }
        catch (Exception e)
        {
            CatchedException.Log(Prefix, e);
        }

        return false;
    }
}
