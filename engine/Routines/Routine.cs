using System.Collections;
using Engine.Core;

namespace Engine.Routines;

/// <summary>
/// A running frame-stepped routine. Yield null to wait a frame, or one of the wait objects
/// (<see cref="WaitSeconds"/>, <see cref="WaitRealSeconds"/>, <see cref="WaitEndOfFrame"/>, <see cref="WaitFixedStep"/>,
/// <see cref="WaitUntil"/>, <see cref="WaitWhile"/>), another <see cref="Routine"/>, or any <see cref="IEnumerator"/>,
/// which runs nested until it ends. A <see cref="CustomWait"/> waits while its condition holds.
/// </summary>
public sealed class Routine
{
    internal IEnumerator[] stack = new IEnumerator[4];
    internal int depth;
    internal WaitKind kind;
    internal float until;
    internal int stamp;
    internal Routine? awaited;
    internal bool stopped;

    internal Routine(Component host, string? name)
    {
        Host = host;
        Name = name;
    }

    public Component Host { get; }

    public string? Name { get; }

    public bool IsRunning => !stopped;

    /// <summary>Raised once when the routine ends, by finishing or by being stopped.</summary>
    public event Action<Routine>? Ended;

    public void Stop() => RoutineRunner.Stop(this);

    internal void Push(IEnumerator routine)
    {
        if (depth == stack.Length)
            Array.Resize(ref stack, depth * 2);
        stack[depth++] = routine;
    }

    internal void RaiseEnded()
    {
        var handlers = Ended;
        Ended = null;
        if (handlers is null)
            return;
        try
        {
            handlers(this);
        }
        catch (Exception e) when (!FatalErrors.Is(e))
        {
            Log.Exception(e, Host);
        }
    }
}
