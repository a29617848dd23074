using System.Collections;

namespace Vorn;

public sealed partial class CoroutineHandler
{
    /// <summary>
    /// Hands its instruction to the runner to wait on, then calls back in a guard. A repeating wait resets an
    /// instruction that is itself a routine and waits again.
    /// </summary>
    public sealed class Wait : IEnumerator
    {
        private readonly object? instruction;
        private readonly Action callback;
        private readonly bool repeating;
        private bool callAction;

        public Wait(object? instruction, Action callback, bool repeating)
        {
            ArgumentNullException.ThrowIfNull(callback);
            this.instruction = instruction;
            this.callback = callback;
            this.repeating = repeating;
        }

        public object? Current => instruction;

        public bool MoveNext()
        {
            if (!callAction)
            {
                callAction = true;
                return true;
            }

            try
            {
                callback();
            }
            catch (Exception e)
            {
                CatchedException.Log("CoroutineHandler", e);
            }

            if (!repeating)
                return false;
            ResetInstruction();
            return true;
        }

        public void Reset()
        {
            ResetInstruction();
            callAction = false;
        }

        private void ResetInstruction()
        {
            if (instruction is not IEnumerator routine)
                return;
            try
            {
                routine.Reset();
            }
            catch (Exception)
            {
                // Many routines cannot be rewound; such an instruction is simply waited on again as it stands.
            }
        }
    }
}
