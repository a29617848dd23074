namespace Morvek.Nodes;

/// <summary>A step of a node list: it starts, reports once that it has finished, and is then ended by the list.</summary>
public interface INode
{
    event Action OnNodeCompleted;

    void StartNode();

    /// <summary>Called by the list after the step reported completion, before the next step starts.</summary>
    void EndNode();
}
