/*
 * Collects options in private fields through chained setters, then ApplyTo writes them all onto a
 * tween in one go. Values are normalised in the setters, while the speed-based flag is filtered in
 * ApplyTo, because only there is the tween's kind known. The tween receives copies of the fields,
 * so changing the settings later leaves tweens already set up as they were.
 */
namespace Engine.Tweens;

/// <summary>
/// A reusable record of tween options and callbacks, handed to <see cref="Tween.SetAs"/> so several tweens
/// share one set of choices. Setters chain.
/// </summary>
public sealed class TweenSettings
{
    private Easing ease = Tweening.DefaultEase;
    private Func<float, float>? curve;
    private int loops = 1;
    private LoopMode loopMode;
    private float delay;
    private bool realTime;
    private bool speedBased;
    private Action? onStart;
    private Action? onUpdate;
    private Action? onStepComplete;
    private Action? onComplete;
    private Action? onPause;
    private Action<int>? onWaypoint;

    public TweenSettings SetEase(Easing value)
    {
        ease = value;
        // Drops an earlier custom curve, so the last SetEase call decides and ApplyTo hands over a
        // null curve.
        curve = null;
        return this;
    }

    public TweenSettings SetEase(Func<float, float> value)
    {
        curve = value ?? throw new ArgumentNullException(nameof(value));
        return this;
    }

    public TweenSettings SetLoops(int cycles, LoopMode mode = LoopMode.Restart)
    {
        // Any negative count becomes -1, which CompleteNow treats as endless, and zero becomes one
        // cycle: -5 gives -1, 0 gives 1, 3 stays 3.
        loops = cycles < 0 ? -1 : Math.Max(1, cycles);
        loopMode = mode;
        return this;
    }

    public TweenSettings SetDelay(float seconds)
    {
        // A negative delay becomes zero.
        delay = MathF.Max(0f, seconds);
        return this;
    }

    public TweenSettings SetRealTime(bool value = true)
    {
        realTime = value;
        return this;
    }

    public TweenSettings SetSpeedBased(bool value = true)
    {
        speedBased = value;
        return this;
    }

    public TweenSettings OnStart(Action? callback)
    {
        onStart = callback;
        return this;
    }

    public TweenSettings OnUpdate(Action? callback)
    {
        onUpdate = callback;
        return this;
    }

    public TweenSettings OnStepComplete(Action? callback)
    {
        onStepComplete = callback;
        return this;
    }

    public TweenSettings OnComplete(Action? callback)
    {
        onComplete = callback;
        return this;
    }

    public TweenSettings OnPause(Action? callback)
    {
        onPause = callback;
        return this;
    }

    public TweenSettings OnWaypoint(Action<int>? callback)
    {
        onWaypoint = callback;
        return this;
    }

    /// <summary>
    /// Overwrites rather than merges: options never set here are copied with their defaults, and
    /// null callbacks replace those the tween already had.
    /// </summary>
    internal void ApplyTo(TweenCore core)
    {
        core.ease = ease;
        core.curve = curve;
        core.loops = loops;
        core.loopMode = loopMode;
        core.delay = delay;
        core.realTime = realTime;
        // The pattern groups as speedBased && (Value or Path). Distance gives 0 for other kinds,
        // so a speed could not be turned into seconds for them.
        core.speedBased = speedBased && core.kind is TweenKind.Value or TweenKind.Path;
        core.onStart = onStart;
        core.onUpdate = onUpdate;
        core.onStepComplete = onStepComplete;
        core.onComplete = onComplete;
        core.onPause = onPause;
        core.onWaypoint = onWaypoint;
    }
}
