using Engine.Routines;
using Engine.Time;

namespace Vorn;

/// <summary>
/// Calls after a delay, once or repeating, in scaled or real time. They are bound to the current scene, so a
/// scene change cancels them without a call, unless marked <c>undestroyable</c>.
/// </summary>
public static class DelayedCallHandler
{
    /// <summary>Calls back once after <paramref name="seconds"/> of real time.</summary>
    public static Routine DelayedCall(Action callback, float seconds, bool undestroyable = false) =>
        CoroutineHandler.Start(new WaitRealSeconds(seconds), callback, !undestroyable);

    /// <summary>Calls back once after <paramref name="seconds"/> of scaled time.</summary>
    public static Routine DelayedCallScaled(Action callback, float seconds, bool undestroyable = false) =>
        CoroutineHandler.Start(new WaitSeconds(seconds), callback, !undestroyable);

    /// <summary>
    /// Calls back once after the delay. A delay shorter than this frame runs the callback on the next frame
    /// instead, and then there is no handle to stop it with.
    /// </summary>
    /// <param name="anything">Only carries the call, so any object can schedule one.</param>
    public static Routine? Invoke(this object? anything, Action callback, float seconds, bool realtime = false, bool undestroyable = false)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (seconds < GameTime.Delta)
        {
            NextFrameCall.Add(callback);
            return null;
        }

        return CoroutineHandler.Start(Delay(seconds, realtime), callback, !undestroyable);
    }

    /// <summary>Calls back every <paramref name="repeat_rate"/> seconds, the first time one rate from now.</summary>
    public static Routine InvokeRepeating(this object? anything, Action callback, float repeat_rate, bool realtime = false, bool undestroyable = false)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (repeat_rate <= 0f)
            throw new ArgumentException("cannot be zero", nameof(repeat_rate));
        return CoroutineHandler.Start(Delay(repeat_rate, realtime), callback, !undestroyable, true);
    }

    public static void StopDelayedCall(Routine? handle) => CoroutineHandler.Stop(handle);

    private static object Delay(float seconds, bool realtime) => realtime ? new CoroutineHandler.WaitRealtime(seconds) : new WaitSeconds(seconds);
}
