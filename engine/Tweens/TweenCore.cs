using System.Numerics;
using Engine.Core;

namespace Engine.Tweens;

/// <summary>
/// One pooled tween, of any kind. Handles (<see cref="Tween"/>, <see cref="Sequence"/>) remember the
/// <see cref="version"/> they were made with; it changes the moment the tween dies, so a handle never reaches
/// the tween that later reuses this object.
/// </summary>
internal sealed partial class TweenCore
{
    internal int version;
    internal bool alive;
    internal bool pooled;
    internal TweenKind kind;
    internal TweenCore? parent;
    internal object? target;
    internal EngineObject? liveTarget;
    internal int createdFrame;

    internal float delay;
    internal float duration;
    internal int loops;
    internal LoopMode loopMode;
    internal Easing ease;
    internal Func<float, float>? curve;
    internal bool realTime;
    internal bool speedBased;
    internal bool relative;
    internal bool paused;

    internal float position;
    internal bool captured;
    internal bool started;
    internal bool completed;
    internal int cyclesDone;

    internal Action? onStart;
    internal Action? onUpdate;
    internal Action? onStepComplete;
    internal Action? onComplete;
    internal Action? onPause;
    internal Action<int>? onWaypoint;

    internal TweenCore Root
    {
        get
        {
            var core = this;
            while (core.parent is not null)
                core = core.parent;
            return core;
        }
    }

    internal bool IsNested => parent is not null;

    /// <summary>Makes the object a fresh tween of the kind; every option back to its default.</summary>
    internal void Reset(TweenKind newKind)
    {
        alive = true;
        pooled = false;
        kind = newKind;
        parent = null;
        target = null;
        liveTarget = null;
        delay = 0f;
        duration = 0f;
        loops = 1;
        loopMode = LoopMode.Restart;
        ease = newKind is TweenKind.Punch or TweenKind.Shake ? Easing.Linear : Tweening.DefaultEase;
        curve = null;
        realTime = false;
        speedBased = false;
        relative = false;
        paused = false;
        position = 0f;
        captured = false;
        started = false;
        completed = false;
        cyclesDone = 0;
        ResetValues();
        ResetSequence();
    }

    internal void SetTarget(object? value)
    {
        target = value;
        liveTarget = value as EngineObject;
    }

    /// <summary>Ends the tween at once, without callbacks; every handle to it (and to its parts) goes stale.</summary>
    internal void Die()
    {
        if (!alive)
            return;
        alive = false;
        version++;
        foreach (var child in children)
            child.Die();
    }

    /// <summary>Drops every reference so the pool holds nothing of the world.</summary>
    internal void Recycle(Stack<TweenCore> pool)
    {
        if (pooled)
            return;
        Die();
        foreach (var child in children)
            child.Recycle(pool);
        children.Clear();
        access?.Release();
        access = null;
        transform = null;
        parent = null;
        target = null;
        liveTarget = null;
        curve = null;
        onStart = onUpdate = onStepComplete = onComplete = onPause = null;
        onWaypoint = null;
        pooled = true;
        pool.Push(this);
    }

    /// <summary>Runs to the end at once, firing what is passed on the way; an endless tween ends with its current cycle.</summary>
    internal void CompleteNow()
    {
        if (!alive || completed)
            return;
        if (!started)
        {
            position = MathF.Max(position, delay);
            if (!Begin())
                return;
        }

        if (loops < 0)
            loops = cyclesDone + 1;
        MoveTo(delay + duration * loops);
    }

    internal void SetPaused(bool value)
    {
        if (paused == value)
            return;
        paused = value;
        if (value)
            NotifyPaused();
    }

    /// <summary>Whether the tween, or a part of it, drives the target.</summary>
    internal bool Targets(object candidate)
    {
        if (ReferenceEquals(target, candidate))
            return true;
        foreach (var child in children)
        {
            if (child.Targets(candidate))
                return true;
        }

        return false;
    }

    /// <summary>Whether the tween's target, or a part's, has been destroyed: the tween then ends quietly.</summary>
    internal bool HasDestroyedTarget()
    {
        if (liveTarget is { IsDestroyed: true })
            return true;
        foreach (var child in children)
        {
            if (child.HasDestroyedTarget())
                return true;
        }

        return false;
    }

    /// <summary>The distance a speed-based tween covers: units, degrees or path length.</summary>
    internal float Distance()
    {
        switch (kind)
        {
            case TweenKind.Path:
                return path!.Length;
            case TweenKind.Value when quaternion:
                var q = new Quaternion(change.X, change.Y, change.Z, change.W);
                return 2f * MathF.Acos(Math.Clamp(MathF.Abs(q.W), 0f, 1f)) * MathX.Rad2Deg;
            case TweenKind.Value:
                return axis >= 0 ? MathF.Abs(Component(change, axis)) : change.Length();
            default:
                return 0f;
        }
    }

    /// <summary>Turns a speed into seconds now, measured from where the target is, so the part has a fixed place on a timeline.</summary>
    internal void FixSpeedBasedDuration()
    {
        var speed = duration;
        var distance = 0f;
        try
        {
            distance = MeasureFromHere();
        }
        catch (Exception e)
        {
            Log.Exception(e, target);
        }

        duration = speed > 0f ? distance / speed : 0f;
        speedBased = false;
    }

    private void NotifyPaused()
    {
        Invoke(onPause);
        foreach (var child in children)
        {
            if (child.started && !child.completed)
                child.NotifyPaused();
        }
    }

    private void Invoke(Action? callback)
    {
        if (callback is null)
            return;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Exception(e, target);
        }
    }

    private void Invoke(Action<int>? callback, int index)
    {
        if (callback is null)
            return;
        try
        {
            callback(index);
        }
        catch (Exception e)
        {
            Log.Exception(e, target);
        }
    }
}
