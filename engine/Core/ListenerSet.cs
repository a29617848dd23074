namespace Engine.Core;

/// <summary>
/// Listeners of an inspector-style event: persistent ones set by a scene recipe, and run-time ones that
/// code adds and removes. The arrays are replaced on change, so raising never allocates and listeners
/// may change the set while it is being raised.
/// </summary>
internal sealed class ListenerSet<TDelegate> where TDelegate : Delegate
{
    public TDelegate[] Persistent = [];
    public TDelegate[] RunTime = [];

    public void AddPersistent(TDelegate listener) => Persistent = [.. Persistent, listener];

    public void Add(TDelegate listener) => RunTime = [.. RunTime, listener];

    public void Remove(TDelegate listener)
    {
        var index = Array.IndexOf(RunTime, listener);
        if (index < 0)
            return;
        var next = new TDelegate[RunTime.Length - 1];
        Array.Copy(RunTime, 0, next, 0, index);
        Array.Copy(RunTime, index + 1, next, index, RunTime.Length - index - 1);
        RunTime = next;
    }

    public void RemoveAllRunTime() => RunTime = [];

    public int Count => Persistent.Length + RunTime.Length;

    public ListenerSet<TDelegate> Copy(Func<object?, object?> remap)
    {
        var copy = new ListenerSet<TDelegate>();
        foreach (var listener in Persistent)
        {
            var target = remap(listener.Target);
            copy.AddPersistent(ReferenceEquals(target, listener.Target)
                ? listener
                : (TDelegate)Delegate.CreateDelegate(typeof(TDelegate), target, listener.Method));
        }

        return copy;
    }
}
