/*
 * Counts one run down and moves the clock face in step with it. Start sets the length and the
 * steps per second and unpauses; the owning Timer then calls Tick every frame, which lowers the
 * time, the fill and the hand until the run ends. Start leaves the face as it stands, so a
 * repeated run needs Reset first, and Reset must not follow Start because it pauses.
 */
using Engine.Core;
using Engine.UI;

namespace Carousel_v2;

public partial class Timer
{
    /// <summary>The clock face: its fill empties and its hand turns once clockwise over one run; scene data.</summary>
    [Serializable]
    public sealed class AnalogTimer
    {
        public SceneObject? holder;

        public Transform? arrow;

        public Image? backIndicator;

        public Action? OnTimerEnd;

        public float duration;

        public float currentTime;

        public float amountStep;

        public float arrowStep;

        public bool onPause = true;

        public void Start(float runDuration, Action? onTimerEnd)
        {
            duration = runDuration;
            currentTime = runDuration;
            amountStep = 1f / runDuration;
            // A run of 20 seconds empties 0.05 of the disc and turns the hand 18 degrees each
            // second. The length must not be zero, since both steps divide by it.
            arrowStep = 360f / runDuration;
            OnTimerEnd = onTimerEnd;
            onPause = false;
        }

        public void Reset()
        {
            onPause = true;
            currentTime = duration;
            if (backIndicator)
                backIndicator!.FillAmount = 1f;
            if (arrow)
                arrow!.LocalRotation = System.Numerics.Quaternion.Identity;
        }

        public void Stop() => onPause = true;

        internal void Tick(float delta)
        {
            if (onPause)
                return;
            currentTime -= delta;
            if (backIndicator)
                backIndicator!.FillAmount -= amountStep * delta;
            if (arrow)
            {
                var angles = arrow!.LocalEulerAngles;
                arrow.LocalEulerAngles = angles with { Z = angles.Z - arrowStep * delta };
            }

            if (currentTime > float.Epsilon)
                return;
            // Pausing comes before the action, so an action that starts a new run leaves that run
            // counting.
            onPause = true;
            OnTimerEnd?.Invoke();
        }
    }
}
