namespace Engine.Core;

/// <summary>
/// An event set up in a scene: persistent listeners come from the recipe and survive
/// <see cref="RemoveAllListeners"/>; code adds and removes its own. Persistent listeners run first.
/// A failing listener is logged and the others still run.
/// </summary>
public sealed class SceneEvent : ITemplateCopyable
{
    private ListenerSet<Action> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddPersistentListener(Action listener) => listeners.AddPersistent(listener);

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.RemoveAllRunTime();

    public void Invoke()
    {
        Raise(listeners.Persistent);
        Raise(listeners.RunTime);
    }

    object ITemplateCopyable.CopyForTemplate(Func<object?, object?> remap) => new SceneEvent { listeners = listeners.Copy(remap) };

    private static void Raise(Action[] set)
    {
        foreach (var listener in set)
        {
            try
            {
                listener();
            }
            catch (Exception e)
            {
                Log.Exception(e, listener.Target);
            }
        }
    }
}
