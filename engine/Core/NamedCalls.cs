/*
 * Keeps a list of pending calls, each with its method found by reflection when scheduled, so an
 * unknown name is logged at once and not when due. Cancel only flags entries; RunDue invokes the
 * due ones and then sweeps out the cancelled ones and those whose target is destroyed. Times are
 * on GameTime.Time.
 */
using System.Reflection;
using Engine.Time;

namespace Engine.Core;

/// <summary>Calls of a component's parameterless method by name, after a delay and optionally repeating, on scaled time.</summary>
internal static class NamedCalls
{
    private sealed class PendingCall
    {
        public required Component Target;
        public required string MethodName;
        public required MethodInfo Method;
        public float Due;
        public float Rate;
        public bool Cancelled;
    }

    private static readonly List<PendingCall> Calls = new(16);

    static NamedCalls() => WorldState.Resetting += Calls.Clear;

    public static void Schedule(Component target, string methodName, float delay, float rate)
    {
        var method = target.GetType().GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        if (method is null)
        {
            Log.Error("CallLater | no parameterless method named " + methodName + " on " + target.GetType().Name, target);
            return;
        }

        Calls.Add(new PendingCall { Target = target, MethodName = methodName, Method = method, Due = GameTime.Time + MathF.Max(0f, delay), Rate = rate });
    }

    public static void Cancel(Component target, string? methodName)
    {
        foreach (var call in Calls)
        {
            // Flagged and not removed, because an invoked method may cancel calls while RunDue is
            // walking the list by index. A null name matches all calls of the target.
            if (ReferenceEquals(call.Target, target) && (methodName is null || call.MethodName == methodName))
                call.Cancelled = true;
        }
    }

    public static bool IsPending(Component target, string methodName)
    {
        foreach (var call in Calls)
        {
            if (!call.Cancelled && ReferenceEquals(call.Target, target) && call.MethodName == methodName)
                return true;
        }

        return false;
    }

    /// <summary>Runs the calls that are due; each runs in its own guard.</summary>
    public static void RunDue()
    {
        if (Calls.Count == 0)
            return;
        var now = GameTime.Time;
        // Fixed before the loop, so calls scheduled by an invoked method wait for the next RunDue,
        // even with zero delay.
        var count = Calls.Count;
        for (var i = 0; i < count; i++)
        {
            var call = Calls[i];
            if (call.Cancelled || call.Target.destroyed || call.Due > now)
                continue;
            // Updated before the invocation, so the method can cancel its own repeat. The rate is
            // added to the old due time, not to now: due at 1 with rate 0.5, a run at 2.2 invokes
            // once and leaves 1.5, so later runs catch up one call at a time.
            if (call.Rate > 0f)
                call.Due += call.Rate;
            else
                call.Cancelled = true;
            try
            {
                call.Method.Invoke(call.Target, null);
            }
            catch (TargetInvocationException e)
            {
                Log.Exception(e.InnerException ?? e, call.Target);
            }
        }

        Calls.RemoveAll(static c => c.Cancelled || c.Target.destroyed);
    }
}
