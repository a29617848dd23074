using Engine.Core;

namespace Engine.Net;

/// <summary>
/// Brings downloads and background loads back to the main thread: at the start of every frame each running
/// job publishes what it has, and the finished ones raise their completion there, never on a worker thread.
/// </summary>
internal sealed class BackgroundPump : EngineSystem
{
    private static readonly List<IPumped> Running = new();
    private static BackgroundPump? system;

    static BackgroundPump() => WorldState.Resetting += () =>
    {
        var dropped = Running.ToArray();
        Running.Clear();
        foreach (var job in dropped)
            job.Drop();
        system = null;
    };

    public override int Order => -100;

    public static int Count => Running.Count;

    public static void Add(IPumped job)
    {
        if (system is null || EngineSystems.Find<BackgroundPump>() is null)
        {
            system = new BackgroundPump();
            EngineSystems.Add(system);
        }

        Running.Add(job);
    }

    public override void EarlyUpdate()
    {
        // Jobs added by a completion handler wait for the next frame.
        var count = Running.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var job = Running[i];
            bool finished;
            try
            {
                finished = job.Pump();
            }
            catch (Exception e)
            {
                Log.Exception(e);
                finished = true;
            }

            if (!finished)
                Running[kept++] = job;
        }

        for (var i = count; i < Running.Count; i++)
            Running[kept++] = Running[i];
        Running.RemoveRange(kept, Running.Count - kept);
    }
}
