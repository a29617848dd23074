using Engine.Core;
using Morvek.Nodes;

/// <summary>An empty slot in a node list, kept where a banner would show; it completes at once.</summary>
public sealed class BannerNode : Component, INode
{
    /// <summary>Scene data.</summary>
    public bool isShow;

    [field: NonSerialized]
    public event Action? OnNodeCompleted;

    public void StartNode() => OnNodeCompleted?.Invoke();

    public void EndNode()
    {
    }
}
