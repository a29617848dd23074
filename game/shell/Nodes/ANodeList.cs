using System.Globalization;
using Engine.Core;

namespace Morvek.Nodes;

/// <summary>
/// Runs steps one after another: starts a step, waits for its completion, ends it and starts the next, then
/// reports that the whole list completed. A step that completes inside its own start makes the next one start
/// inside that same call, so steps that finish at once all run within <see cref="Run"/>.
/// </summary>
public abstract class ANodeList : Component
{
    /// <summary>The steps in order, as the scene sets them; each must implement <see cref="INode"/>.</summary>
    public List<Component>? listComponents = [];

    /// <summary>The steps in run order, built from <see cref="listComponents"/> when the list is created.</summary>
    [NonSerialized]
    public List<INode>? listNodes;

    [NonSerialized]
    public INode? currentNode;

    [NonSerialized]
    public int currentIndex = -1;

    [NonSerialized]
    public bool isInit;

    [NonSerialized]
    private Action? onCurrentCompleted;

    [field: NonSerialized]
    public event Action? OnCompleted;

    public virtual void Init()
    {
        if (listComponents is null)
            return;
        foreach (var entry in listComponents)
        {
            if (entry is not INode)
                throw new InvalidOperationException("node == null | " + (entry is null ? "null" : entry.Name) + " not INode type");
        }

        foreach (var entry in listComponents)
            AddNode((INode)entry);
        isInit = true;
    }

    public void AddNode(INode node)
    {
        listNodes ??= [];
        listNodes.Add(node);
    }

    /// <summary>Inserts before the step at the index; the end is refused (append with <see cref="AddNode"/>).</summary>
    public void InsertNode(int index, INode node)
    {
        if (index < 0)
            throw new ArgumentOutOfRangeException(nameof(index), index, string.Format(CultureInfo.InvariantCulture, "AddNodeByIndex | index < 0 | index : {0}", index));
        var count = listNodes?.Count ?? 0;
        if (index >= count)
            throw new ArgumentOutOfRangeException(nameof(index), index, string.Format(CultureInfo.InvariantCulture, "AddNodeByIndex | index >= listNodes.Count | {0} >= {1}", index, count));
        listNodes!.Insert(index, node);
    }

    public void RemoveNode(INode node) => listNodes?.Remove(node);

    public void RemoveNodeAt(int index) => listNodes?.RemoveAt(index);

    /// <summary>
    /// Starts the list from its first step; it may run again after it completed. A step still running is let go
    /// first, so its late completion cannot move the restarted list on.
    /// </summary>
    public void Run()
    {
        if (!isInit)
            throw new InvalidOperationException(Name + " | ANodeList Run | isInit == false");
        if (currentNode is not null)
            currentNode.OnNodeCompleted -= onCurrentCompleted;
        currentIndex = -1;
        currentNode = null;
        RunNextNode();
    }

    public void RunNextNode()
    {
        currentIndex++;
        if (listNodes is not null && currentIndex < listNodes.Count)
        {
            currentNode = listNodes[currentIndex];
            currentNode.OnNodeCompleted += onCurrentCompleted ??= CurrentNode_OnCompleted;
            currentNode.StartNode();
            return;
        }

        Complete();
    }

    public virtual void Complete() => OnCompleted?.Invoke();

    protected override void OnCreate() => Init();

    private void CurrentNode_OnCompleted()
    {
        var node = currentNode!;
        node.OnNodeCompleted -= onCurrentCompleted;
        node.EndNode();
        RunNextNode();
    }
}
