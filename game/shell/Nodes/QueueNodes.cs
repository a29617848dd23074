using Engine.Core;
using Vorn;

namespace Morvek.Nodes;

/// <summary>A node list that can run by itself once its scene has started.</summary>
public sealed class QueueNodes : ANodeList
{
    /// <summary>Run from the next-frame queue, outside every start handler, once all objects have started.</summary>
    public bool isRunOnStart;

    public void StartQueue() => Run();

    protected override void OnStart()
    {
        if (isRunOnStart)
            NextFrameCall.Add(RunIfAlive);
    }

    /// <summary>The queue outlives scenes; a list whose scene closed meanwhile must not start its steps.</summary>
    private void RunIfAlive()
    {
        if (IsAlive(this))
            Run();
    }
}
