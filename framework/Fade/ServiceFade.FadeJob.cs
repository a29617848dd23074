/*
 * Runs one fade as a coroutine. ServiceFade.Fade creates the job, keeps it in fadeJob and starts
 * it; each MoveNext moves the alpha, and the last one frees fadeJob, hides a clear screen and runs
 * the callback. InterruptFade may stop the job earlier and run the callback itself.
 */
using System.Collections;
using Engine.Core;
using Engine.Routines;
using Engine.Time;
using Engine.UI;

namespace Vorn;

public partial class ServiceFade
{
    /// <summary>Moves the fade screen's alpha to its target at a constant real-time rate, then runs its callback once.</summary>
    public sealed class FadeJob : IEnumerator
    {
        /// <summary>
        /// Alpha change per real second: going from 0.25 to 1 over 0.5 s gives 1.5. Zero means
        /// there is nothing to move, so the first step finishes.
        /// </summary>
        public readonly float multiplier;
        public readonly float alpha;
        public readonly CanvasGroup target;
        public Action? callback;
        public Routine? job;

        public FadeJob(CanvasGroup target, float alpha, float multiplier, Action? callback)
        {
            this.target = target;
            this.alpha = alpha;
            this.multiplier = multiplier;
            this.callback = callback;
        }

        public object? Current => null;

        public bool MoveNext()
        {
            if (multiplier > 0f && target.Alpha != alpha)
                target.Alpha = MathX.MoveTowards(target.Alpha, alpha, GameTime.UnscaledDelta * multiplier);
            if (target.Alpha != alpha && multiplier > 0f)
                return true;
            // Freed before the receivers and the callback run, so a fade they start does not find
            // this finished one to interrupt.
            if (ReferenceEquals(fadeJob, this))
                fadeJob = null;
            if (alpha < 0.01f)
                Hide(target);
            var done = callback;
            callback = null;
            done?.Invoke();
            return false;
        }

        public void Reset()
        {
        }
    }
}
