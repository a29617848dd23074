using System.Collections;

namespace Engine.Routines;

/// <summary>A wait object of one's own: the routine waits, checking once a frame, while <see cref="KeepWaiting"/> is true.</summary>
public abstract class CustomWait : IEnumerator
{
    public abstract bool KeepWaiting { get; }

    public object? Current => null;

    public bool MoveNext() => KeepWaiting;

    public virtual void Reset()
    {
    }
}
