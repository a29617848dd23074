/*
 * Keeps persistent and run-time listeners in one ListenerSet and calls them with the value given
 * to Invoke.
 */
namespace Engine.Core;

/// <summary>A <see cref="SceneEvent"/> that carries one argument.</summary>
public sealed class SceneEvent<T> : ITemplateCopyable
{
    private ListenerSet<Action<T>> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddPersistentListener(Action<T> listener) => listeners.AddPersistent(listener);

    public void AddListener(Action<T> listener) => listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.RemoveAllRunTime();

    public void Invoke(T value)
    {
        Raise(listeners.Persistent, value);
        Raise(listeners.RunTime, value);
    }

    /// <summary>
    /// TemplateCloner calls this instead of copying the fields; its remap turns an object of the
    /// template's subtree into the copy and returns others unchanged.
    /// </summary>
    object ITemplateCopyable.CopyForTemplate(Func<object?, object?> remap) => new SceneEvent<T> { listeners = listeners.Copy(remap) };

    private static void Raise(Action<T>[] set, T value)
    {
        foreach (var listener in set)
        {
            // The try sits inside the loop, so a throwing listener ends only its own call.
            try
            {
                listener(value);
            }
            catch (Exception e)
            {
                Log.Exception(e, listener.Target);
            }
        }
    }
}
