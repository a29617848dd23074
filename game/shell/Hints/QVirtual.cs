using System.Numerics;
using Engine.Core;
using Engine.Tweens;

namespace Game.Scripts.Tovel;

/// <summary>
/// The tweens a scene's work may need to stop all at once (<see cref="KillAll"/>). Finished tweens are swept out
/// as new ones come in, so the registry holds about as many entries as there are live tweens, however long the play.
/// </summary>
public static class QVirtual
{
    private const int FirstSweep = 32;

    private static int nextSweep = FirstSweep;

    static QVirtual() => WorldState.Resetting += () =>
    {
        TweenQueue.Clear();
        nextSweep = FirstSweep;
    };

    public static List<Tween> TweenQueue { get; } = new(FirstSweep);

    public static Tween DelayedCall(float delay, Action callback, bool ignoreTimeScale = false) =>
        AddToQueue(Tweening.DelayedCall(delay, callback, ignoreTimeScale));

    /// <summary>A move of the world position; with snapping the position keeps to whole units.</summary>
    public static Tween DoMove(Transform target, Vector3 endValue, float duration, bool snapping = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        var tween = target.TweenPosition(endValue, duration);
        if (snapping)
            tween.OnUpdate(() => target.Position = Round(target.Position));
        return AddToQueue(tween);
    }

    /// <summary>A move of the local x; with snapping it keeps to whole units.</summary>
    public static Tween DoLocalMoveX(Transform target, float endValue, float duration, bool snapping = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        var tween = target.TweenLocalPositionX(endValue, duration);
        if (snapping)
            tween.OnUpdate(() => target.LocalPosition = target.LocalPosition with { X = MathF.Round(target.LocalPosition.X) });
        return AddToQueue(tween);
    }

    /// <summary>A move along world waypoints; the path mode says how the object turns when it faces along the path.</summary>
    public static Tween DoPath(Transform target, Vector3[] path, float duration, PathCurve pathType = PathCurve.Linear,
        PathOrientation pathMode = PathOrientation.Full3D, int resolution = 10)
    {
        ArgumentNullException.ThrowIfNull(target);
        return AddToQueue(target.TweenPath(path, duration, pathType, pathMode, resolution));
    }

    public static Tween AddToQueue(Tween tween)
    {
        if (TweenQueue.Count >= nextSweep)
        {
            TweenQueue.RemoveAll(static t => !t.IsActive);
            nextSweep = Math.Max(FirstSweep, TweenQueue.Count * 2);
        }

        TweenQueue.Add(tween);
        return tween;
    }

    /// <summary>Kills the tween when it is still running, completing it first when asked; a finished one is left alone.</summary>
    public static void KillTween(Tween tween, bool complete = false)
    {
        if (tween.IsActive)
            tween.Kill(complete);
    }

    /// <summary>Kills every registered tween that still runs, without completing it, and empties the registry.</summary>
    public static void KillAll()
    {
        foreach (var tween in TweenQueue)
            KillTween(tween);
        TweenQueue.Clear();
        nextSweep = FirstSweep;
    }

    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z));
}
