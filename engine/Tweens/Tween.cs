using System.Collections;
using Engine.Core;

namespace Engine.Tweens;

/// <summary>
/// A handle to a running tween. Options are set by chaining (<c>t.TweenScale(1f, 0.2f).SetEase(Easing.OutBack).OnComplete(...)</c>)
/// before the tween's first update; a tween starts from wherever its target is at that update, in the frame it was made.
/// Once the tween has ended (completed or killed) the handle is inactive for good: control calls do nothing, even after
/// the engine reuses the tween for another. <c>yield return tween;</c> in a routine waits until it has ended.
/// The default handle is inactive.
/// </summary>
public readonly struct Tween : IEnumerator
{
    private readonly TweenCore? core;
    private readonly int version;

    internal Tween(TweenCore core)
        : this(core, core.version)
    {
    }

    internal Tween(TweenCore? core, int version)
    {
        this.core = core;
        this.version = version;
    }

    /// <summary>Not yet completed or killed.</summary>
    public bool IsActive => Live is not null;

    /// <summary>Active and not paused (a part of a sequence follows its sequence).</summary>
    public bool IsPlaying => Live is { } live && !live.Root.paused;

    internal TweenCore? Live => core is not null && core.version == version ? core : null;

    object? IEnumerator.Current => null;

    public Tween SetEase(Easing ease)
    {
        if (Edit(nameof(SetEase)) is { } live)
        {
            live.ease = ease;
            live.curve = null;
        }

        return this;
    }

    /// <summary>Shapes progress with a curve of one's own: 0..1 in, shaped progress out.</summary>
    public Tween SetEase(Func<float, float> curve)
    {
        ArgumentNullException.ThrowIfNull(curve);
        if (Edit(nameof(SetEase)) is { } live)
            live.curve = curve;
        return this;
    }

    /// <summary>Seconds to wait before starting; the start values are read when the wait is over.</summary>
    public Tween SetDelay(float seconds)
    {
        if (Edit(nameof(SetDelay), true) is { } live)
            live.delay = MathF.Max(0f, seconds);
        return this;
    }

    /// <summary>How many cycles to play (−1: without end) and how each new cycle begins.</summary>
    public Tween SetLoops(int cycles, LoopMode mode = LoopMode.Restart)
    {
        if (Edit(nameof(SetLoops), true) is { } live)
        {
            live.loops = cycles < 0 ? -1 : Math.Max(1, cycles);
            live.loopMode = mode;
        }

        return this;
    }

    /// <summary>The end value is an offset from the start value.</summary>
    public Tween SetRelative(bool relative = true)
    {
        if (Edit(nameof(SetRelative)) is { } live)
            live.relative = relative || live.turn == TurnMode.Add;
        return this;
    }

    /// <summary>The duration given is a speed (units, degrees or path length per second); the time follows from the distance.</summary>
    public Tween SetSpeedBased(bool speedBased = true)
    {
        if (Edit(nameof(SetSpeedBased), true) is { } live)
            live.speedBased = speedBased && live.kind is TweenKind.Value or TweenKind.Path;
        return this;
    }

    /// <summary>Runs on real time, so it moves on while the time scale is 0.</summary>
    public Tween SetRealTime(bool realTime = true)
    {
        if (Edit(nameof(SetRealTime)) is { } live)
            live.realTime = realTime;
        return this;
    }

    /// <summary>The object that control by target finds this tween by; a destroyed engine object ends it quietly.</summary>
    public Tween SetTarget(object? target)
    {
        if (Edit(nameof(SetTarget)) is { } live)
            live.SetTarget(target);
        return this;
    }

    /// <summary>
    /// Plays from the value given towards where the target is now; the target jumps to the given value at once.
    /// With relativeToCurrent the given value is an offset from where it is.
    /// </summary>
    public Tween From(bool relativeToCurrent = false)
    {
        if (Edit(nameof(From)) is not { } live)
            return this;
        if (live.kind != TweenKind.Value || live.captured)
        {
            Log.Warning("Tween.From | only value tweens that have not started can start from a value");
            return this;
        }

        try
        {
            live.StartFrom(relativeToCurrent);
        }
        catch (Exception e)
        {
            Log.Exception(e, live.target);
            live.Root.Die();
        }

        return this;
    }

    /// <summary>Takes every option and callback of the settings record.</summary>
    public Tween SetAs(TweenSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        if (Edit(nameof(SetAs), true) is { } live)
            settings.ApplyTo(live);
        return this;
    }

    /// <summary>For path tweens: turn the object along the path the way the path's orientation says, looking ahead by a share of the path.</summary>
    public Tween FaceAlongPath(float lookAhead = 0.01f)
    {
        if (Edit(nameof(FaceAlongPath)) is not { } live)
            return this;
        if (live.kind != TweenKind.Path)
            Log.Warning("Tween.FaceAlongPath | only path tweens can face along a path");
        else
            live.lookAhead = Math.Clamp(lookAhead, 0.0001f, 1f);
        return this;
    }

    /// <summary>Called once, when the tween starts after its delay.</summary>
    public Tween OnStart(Action callback)
    {
        if (Edit(nameof(OnStart)) is { } live)
            live.onStart = callback;
        return this;
    }

    /// <summary>Called on every update, after the value is set.</summary>
    public Tween OnUpdate(Action callback)
    {
        if (Edit(nameof(OnUpdate)) is { } live)
            live.onUpdate = callback;
        return this;
    }

    /// <summary>Called at the end of every cycle, the last one included.</summary>
    public Tween OnStepComplete(Action callback)
    {
        if (Edit(nameof(OnStepComplete)) is { } live)
            live.onStepComplete = callback;
        return this;
    }

    /// <summary>Called when the tween ends by running out or by being completed; never when it is killed.</summary>
    public Tween OnComplete(Action callback)
    {
        if (Edit(nameof(OnComplete)) is { } live)
            live.onComplete = callback;
        return this;
    }

    /// <summary>Called when the tween (or the sequence it belongs to) is paused.</summary>
    public Tween OnPause(Action callback)
    {
        if (Edit(nameof(OnPause)) is { } live)
            live.onPause = callback;
        return this;
    }

    /// <summary>For path tweens: called with a waypoint's index (in the list given) each time the object reaches it moving forward.</summary>
    public Tween OnWaypoint(Action<int> callback)
    {
        if (Edit(nameof(OnWaypoint)) is { } live)
            live.onWaypoint = callback;
        return this;
    }

    /// <summary>Ends the tween; with complete it first jumps to its end, firing its callbacks.</summary>
    public void Kill(bool complete = false)
    {
        if (Control(nameof(Kill)) is not { } live)
            return;
        if (complete)
            live.CompleteNow();
        else
            live.Die();
    }

    /// <summary>Jumps to the end and fires what lies on the way; an endless tween ends with its current cycle.</summary>
    public void Complete() => Control(nameof(Complete))?.CompleteNow();

    public void Pause() => Control(nameof(Pause))?.SetPaused(true);

    public void Play() => Control(nameof(Play))?.SetPaused(false);

    public void TogglePause()
    {
        if (Control(nameof(TogglePause)) is { } live)
            live.SetPaused(!live.paused);
    }

    bool IEnumerator.MoveNext() => IsActive;

    void IEnumerator.Reset()
    {
    }

    private TweenCore? Edit(string method, bool timing = false)
    {
        var live = Live;
        if (live is null)
        {
            Log.Warning("Tween." + method + " | the tween has already ended");
            return null;
        }

        if (timing && live.IsNested)
        {
            Log.Warning("Tween." + method + " | the tween belongs to a sequence, which has fixed its timing");
            return null;
        }

        return live;
    }

    private TweenCore? Control(string method)
    {
        var live = Live;
        if (live is null || !live.IsNested)
            return live;
        Log.Warning("Tween." + method + " | the tween belongs to a sequence; control the sequence");
        return null;
    }
}
