using System.Collections;

namespace Vorn;

public abstract partial class LoadableObject
{
    /// <summary>Waits, a frame at a time, for a load that was started elsewhere.</summary>
    public sealed class WaitUntilDone(LoadableObject loadable) : IEnumerator
    {
        public readonly LoadableObject loadable = loadable;

        public object? Current => null;

        /// <summary>Also ends when a load started at once has stopped unfinished, so a transition is never held for ever.</summary>
        public bool MoveNext() => !loadable.isDone && !loadable.IsAsyncLoadLost;

        public void Reset()
        {
        }
    }
}
