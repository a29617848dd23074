using System.Collections;
using Engine.Time;

namespace Vorn;

public sealed partial class CoroutineHandler
{
    /// <summary>Waits the given seconds of real time, whatever the time scale; resetting starts the wait again from now.</summary>
    public sealed class WaitRealtime : IEnumerator
    {
        private readonly float delay;
        private float waitTime;

        public WaitRealtime(float delay)
        {
            this.delay = delay;
            waitTime = GameTime.RealTime + delay;
        }

        public object? Current => null;

        public bool MoveNext() => GameTime.RealTime < waitTime;

        public void Reset() => waitTime = GameTime.RealTime + delay;
    }
}
