using Engine.Core;
using Morvek.Nodes;

/// <summary>A step that runs the actions bound in the scene and completes at once.</summary>
public sealed class InspectorEventNode : Component, INode
{
    public SceneEvent simpleEvent = new();

    [field: NonSerialized]
    public event Action? OnNodeCompleted;

    public void StartNode()
    {
        simpleEvent.Invoke();
        OnNodeCompleted?.Invoke();
    }

    public void EndNode()
    {
    }
}
