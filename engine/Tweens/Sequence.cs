using System.Collections;
using Engine.Core;

namespace Engine.Tweens;

/// <summary>
/// A handle to a timeline of tweens, intervals and callbacks, built before its first update. Its parts start
/// from wherever their targets are when the timeline reaches them and run on the sequence's clock; a speed-based
/// part takes its time from where its target is when it is added. Callbacks fire in time order. Loops replay the
/// whole timeline (yoyo plays it backwards, setting values only). It converts to a <see cref="Tween"/>, so it can be
/// nested in another sequence, and <c>yield return sequence;</c> in a routine waits until it has ended.
/// </summary>
public readonly struct Sequence : IEnumerator
{
    private readonly TweenCore? core;
    private readonly int version;

    internal Sequence(TweenCore core)
    {
        this.core = core;
        version = core.version;
    }

    public bool IsActive => AsTween.IsActive;

    public bool IsPlaying => AsTween.IsPlaying;

    object? IEnumerator.Current => null;

    private Tween AsTween => new(core, version);

    private TweenCore? Live => core is not null && core.version == version ? core : null;

    public static implicit operator Tween(Sequence sequence) => sequence.AsTween;

    /// <summary>Adds the tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Add(tween, nameof(Append), static s => s.sequenceEnd, 0f);

    /// <summary>Adds the tween to start with the part added last.</summary>
    public Sequence Join(Tween tween) => Add(tween, nameof(Join), static s => s.lastInsert, 0f);

    /// <summary>Adds the tween at a time of the timeline, in seconds from its start.</summary>
    public Sequence Insert(float time, Tween tween) => Add(tween, nameof(Insert), null, time);

    /// <summary>Adds a pause after everything so far.</summary>
    public Sequence AppendInterval(float seconds)
    {
        if (Build(nameof(AppendInterval)) is { } live)
            live.AddInterval(MathF.Max(0f, seconds));
        return this;
    }

    /// <summary>Calls back when the timeline reaches everything added so far.</summary>
    public Sequence AppendCallback(Action callback) => Callback(callback, nameof(AppendCallback), -1f);

    /// <summary>Calls back when the timeline reaches the time.</summary>
    public Sequence InsertCallback(float time, Action callback) => Callback(callback, nameof(InsertCallback), MathF.Max(0f, time));

    public Sequence SetLoops(int cycles, LoopMode mode = LoopMode.Restart)
    {
        AsTween.SetLoops(cycles, mode);
        return this;
    }

    public Sequence SetDelay(float seconds)
    {
        AsTween.SetDelay(seconds);
        return this;
    }

    public Sequence SetRealTime(bool realTime = true)
    {
        AsTween.SetRealTime(realTime);
        return this;
    }

    public Sequence SetTarget(object? target)
    {
        AsTween.SetTarget(target);
        return this;
    }

    public Sequence OnStart(Action callback)
    {
        AsTween.OnStart(callback);
        return this;
    }

    public Sequence OnUpdate(Action callback)
    {
        AsTween.OnUpdate(callback);
        return this;
    }

    public Sequence OnStepComplete(Action callback)
    {
        AsTween.OnStepComplete(callback);
        return this;
    }

    public Sequence OnComplete(Action callback)
    {
        AsTween.OnComplete(callback);
        return this;
    }

    /// <summary>Called when the sequence is paused; the parts running at that moment hear it too.</summary>
    public Sequence OnPause(Action callback)
    {
        AsTween.OnPause(callback);
        return this;
    }

    public void Kill(bool complete = false) => AsTween.Kill(complete);

    public void Complete() => AsTween.Complete();

    public void Pause() => AsTween.Pause();

    public void Play() => AsTween.Play();

    public void TogglePause() => AsTween.TogglePause();

    bool IEnumerator.MoveNext() => IsActive;

    void IEnumerator.Reset()
    {
    }

    private Sequence Add(Tween tween, string method, Func<TweenCore, float>? place, float time)
    {
        if (Build(method) is not { } live)
            return this;
        var part = tween.Live ?? throw new InvalidOperationException("Sequence." + method + " | the tween has already ended");
        if (ReferenceEquals(part, live) || part.Contains(live))
            throw new InvalidOperationException("Sequence." + method + " | a sequence cannot contain itself");
        if (part.IsNested)
            throw new InvalidOperationException("Sequence." + method + " | the tween already belongs to a sequence");
        if (part.started || part.position > 0f)
            throw new InvalidOperationException("Sequence." + method + " | the tween has already started");
        if (part.loops < 0)
            throw new InvalidOperationException("Sequence." + method + " | a tween with endless loops cannot be part of a sequence");
        if (part.speedBased)
            part.FixSpeedBasedDuration();
        live.AddChild(part, place is null ? MathF.Max(0f, time) : place(live));
        return this;
    }

    private Sequence Callback(Action callback, string method, float time)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (Build(method) is not { } live)
            return this;
        var call = TweenSystem.Rent(TweenKind.Empty);
        call.onComplete = callback;
        live.AddChild(call, time < 0f ? live.sequenceEnd : time);
        return this;
    }

    private TweenCore? Build(string method)
    {
        var live = Live;
        if (live is null)
        {
            Log.Warning("Sequence." + method + " | the sequence has already ended");
            return null;
        }

        if (live.started || live.position > 0f || live.IsNested)
            throw new InvalidOperationException("Sequence." + method + " | the sequence has started or belongs to another sequence; its timeline is fixed");
        return live;
    }
}
