using System.Numerics;

namespace Carousel_v2;

public partial class Timer
{
    /// <summary>
    /// A countdown without a face: shared by reference between its creator and the service, which counts it down
    /// every frame while it is unpaused. Every new timer starts paused; calls chain (create, loop, start).
    /// </summary>
    public sealed class HiddenTimer
    {
        public float currentTime;

        public Action? OnTimerEnd;

        public bool onPause = true;

        public bool loop;

        public Vector2 rndDuration;

        public bool rndTimer;

        public float Duration;

        public HiddenTimer Start()
        {
            onPause = false;
            return this;
        }

        public HiddenTimer Pause()
        {
            onPause = true;
            return this;
        }

        public HiddenTimer Loop(bool isLoop)
        {
            loop = isLoop;
            return this;
        }

        /// <summary>Ends the timer for good; with <paramref name="invokeCallback"/> its action runs first, even when paused.</summary>
        public void Stop(bool invokeCallback)
        {
            if (invokeCallback)
                OnTimerEnd?.Invoke();
            onPause = true;
            StopHiddenTimer(this);
        }

        /// <summary>One frame's count; true when the timer has ended and leaves the list.</summary>
        internal bool Tick(float delta)
        {
            if (onPause)
                return false;
            currentTime -= delta;
            if (currentTime > float.Epsilon)
                return false;
            OnTimerEnd?.Invoke();
            if (!loop)
            {
                onPause = true;
                return true;
            }

            currentTime = rndTimer ? Engine.Core.GameRandom.Range(rndDuration.X, rndDuration.Y) : Duration;
            return false;
        }
    }
}
