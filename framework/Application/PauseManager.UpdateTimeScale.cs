using System.Collections;
using Engine.Routines;
using Engine.Time;

namespace Vorn;

public static partial class PauseManager
{
    /// <summary>Puts the time scale back to 0 at every fixed step while paused, so code that changes it meanwhile is overruled.</summary>
    public sealed class UpdateTimeScale : IEnumerator
    {
        public object? Current => WaitFixedStep.Instance;

        public bool MoveNext()
        {
            if (!pauseState)
                return false;
            GameTime.Scale = 0f;
            return true;
        }

        public void Reset()
        {
        }
    }
}
