using System.Numerics;
using Engine.Core;

namespace Engine.Tweens;

/// <summary>
/// The tween library's front: value tweens through a getter and a setter, number tweens with an update callback,
/// delayed calls, sequences, and control of every tween of a target or of all at once. Transform tweens are
/// extensions on <see cref="Transform"/> (<see cref="TransformTweens"/>). Everything runs on the main thread,
/// in the frame loop's update phase, on the game clock unless a tween asks for real time.
/// </summary>
public static class Tweening
{
    /// <summary>The easing of every tween that names none, except punches and shakes, which swing on linear time.</summary>
    public const Easing DefaultEase = Easing.OutQuad;

    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Closure(getter, setter, end, duration, "Tweening.To");

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Closure(getter, setter, end, duration, "Tweening.To");

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Closure(getter, setter, end, duration, "Tweening.To");

    public static Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Closure(getter, setter, end, duration, "Tweening.To");

    /// <summary>
    /// A value of a target, reached through accessors that take the target (static lambdas allocate nothing).
    /// The target is what control by target finds the tween by; a destroyed engine object ends the tween quietly.
    /// </summary>
    public static Tween To<T>(T target, Func<T, float> getter, Action<T, float> setter, float end, float duration)
        where T : class => Targeted(target, getter, setter, end, duration);

    public static Tween To<T>(T target, Func<T, Vector2> getter, Action<T, Vector2> setter, Vector2 end, float duration)
        where T : class => Targeted(target, getter, setter, end, duration);

    public static Tween To<T>(T target, Func<T, Vector3> getter, Action<T, Vector3> setter, Vector3 end, float duration)
        where T : class => Targeted(target, getter, setter, end, duration);

    public static Tween To<T>(T target, Func<T, Color> getter, Action<T, Color> setter, Color end, float duration)
        where T : class => Targeted(target, getter, setter, end, duration);

    /// <summary>A number from one value to another, handed to the callback on every update (a missing callback makes a plain timer).</summary>
    public static Tween Value(float from, float to, float duration, Action<float>? onValue)
    {
        TweenFactory.CheckDuration(duration, "Tweening.Value");
        var core = TweenFactory.Custom(ClosureAccess<float>.Rent(null, onValue), null, ValuePacking.Pack(to), duration);
        core.fixedStart = true;
        core.start = ValuePacking.Pack(from);
        return new Tween(core);
    }

    /// <summary>Calls back once the delay has passed, on the game clock or on real time.</summary>
    public static Tween DelayedCall(float delay, Action callback, bool realTime = false)
    {
        ArgumentNullException.ThrowIfNull(callback);
        TweenFactory.CheckDuration(delay, "Tweening.DelayedCall");
        var core = TweenSystem.Rent(TweenKind.Empty);
        core.duration = delay;
        core.realTime = realTime;
        core.onComplete = callback;
        return new Tween(core);
    }

    /// <summary>An empty timeline to build on.</summary>
    public static Sequence Sequence() => new(TweenSystem.Rent(TweenKind.Sequence));

    /// <summary>Ends every tween of the target (and every sequence with a part on it); with complete they first jump to their ends. Answers how many.</summary>
    public static int Kill(object? target, bool complete = false) =>
        TweenSystem.Control(target, complete ? ControlAction.Complete : ControlAction.Kill);

    /// <summary>Jumps every tween of the target (and every sequence with a part on it) to its end, firing its callbacks. Answers how many.</summary>
    public static int Complete(object? target) => TweenSystem.Control(target, ControlAction.Complete);

    /// <summary>Holds every tween of the target (and every sequence with a part on it). Answers how many.</summary>
    public static int Pause(object? target) => TweenSystem.Control(target, ControlAction.Pause);

    /// <summary>Lets every held tween of the target (and every sequence with a part on it) go on. Answers how many it looked at.</summary>
    public static int Play(object? target) => TweenSystem.Control(target, ControlAction.Play);

    /// <summary>Holds the running and lets the held go on, for every tween of the target (and every sequence with a part on it).</summary>
    public static int TogglePause(object? target) => TweenSystem.Control(target, ControlAction.TogglePause);

    /// <summary>Ends every tween there is; answers how many.</summary>
    public static int KillAll(bool complete = false) =>
        TweenSystem.Control(null, complete ? ControlAction.Complete : ControlAction.Kill, true);

    private static Tween Closure<TValue>(Func<TValue> getter, Action<TValue> setter, TValue end, float duration, string method)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        TweenFactory.CheckDuration(duration, method);
        return new Tween(TweenFactory.Custom(ClosureAccess<TValue>.Rent(getter, setter), null, ValuePacking.Pack(end), duration));
    }

    private static Tween Targeted<T, TValue>(T target, Func<T, TValue> getter, Action<T, TValue> setter, TValue end, float duration)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        TweenFactory.CheckDuration(duration, "Tweening.To");
        return new Tween(TweenFactory.Custom(TargetAccess<T, TValue>.Rent(target, getter, setter), target, ValuePacking.Pack(end), duration));
    }
}
