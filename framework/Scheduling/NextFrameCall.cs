using Engine.Core;
using Engine.Storage;

namespace Vorn;

/// <summary>
/// Actions run once at the next frame, on the main thread. Queuing is safe from any thread: this is the
/// framework's one lock-protected queue. A frame with nothing queued costs one flag read and allocates nothing.
/// </summary>
public sealed class NextFrameCall : AgentObject<NextFrameCall>
{
    private const string Prefix = "NextFrameCall";

    private static readonly List<Action> queue = new(8);
    private static readonly List<Action> buffer = new(8);
    // A store with nothing new is not written again (every start and scene change asks for a save).
    private static readonly Action SaveAction = static () =>
    {
        if (Preferences.HasUnsavedChanges)
            Preferences.Save();
    };
    private static volatile bool pending;

    static NextFrameCall() => WorldState.Resetting += () =>
    {
        lock (queue)
        {
            queue.Clear();
            pending = false;
        }

        buffer.Clear();
    };

    /// <summary>Queues the action for the next frame; the same action may be queued more than once.</summary>
    public static void Add(Action? action)
    {
        if (action is null)
        {
            Log.Error("NextFrameCall Please remove call to empty Action");
            return;
        }

        lock (queue)
        {
            queue.Add(action);
            pending = true;
        }

        EnsureAgent();
    }

    /// <summary>Queues the action unless an equal one (same target and method) is already waiting.</summary>
    public static void AddOneTimeCall(Action? action)
    {
        if (action is null)
        {
            Log.Error("NextFrameCall Please remove call to empty Action");
            return;
        }

        lock (queue)
        {
            if (Contains(action))
                return;
            queue.Add(action);
            pending = true;
            EnsureAgent();
        }
    }

    public static bool Contains(Action? action)
    {
        if (action is null)
            return false;
        lock (queue)
        {
            foreach (var waiting in queue)
            {
                if (waiting.Equals(action))
                    return true;
            }
        }

        return false;
    }

    /// <summary>Asks for one save of the preferences store at the next frame, however often it is asked meanwhile.</summary>
    public static void SavePrefs() => AddOneTimeCall(SaveAction);

    internal static int PendingCount
    {
        get
        {
            lock (queue)
                return queue.Count;
        }
    }

    protected override void OnUpdate()
    {
        if (!pending)
            return;
        lock (queue)
        {
            if (queue.Count > 0)
            {
                foreach (var action in queue)
                    buffer.Add(action);
                queue.Clear();
                pending = false;
            }
        }

        for (var i = 0; i < buffer.Count; i++)
        {
            try
            {
                buffer[i]();
            }
            catch (Exception e)
            {
                CatchedException.Log(Prefix, e);
            }
        }

        buffer.Clear();
    }

    /// <summary>Makes the agent; off the main thread the engine refuses, and the queue waits for an agent made later.</summary>
    private static void EnsureAgent()
    {
        try
        {
            CheckAgent();
        }
        catch (Exception e)
        {
            CatchedException.Log(Prefix, e);
        }
    }
}
