using Engine.Core;
using Vorn.ADS.Core;

namespace Vorn;

/// <summary>
/// The stack of overlay views, ordered by an integer order: only the views sharing the highest order show, the
/// others hide until the ones above them leave, and while a full-screen ad is on screen every view hides.
/// Members are held weakly, so a member that is freed without leaving is found, reported and dropped.
/// </summary>
public static partial class OrderedViewsManager
{
    private static bool global_visible = true;
    private static bool listening;

    static OrderedViewsManager() => WorldState.Resetting += () =>
    {
        global_visible = true;
        listening = false;
        topNode = null;
    };

    public static ViewNode? topNode { get; set; }

    public static ViewNode? lowestNode => topNode?.high;

    public static ViewNode? first => lowestNode;

    public static ViewNode? last => topNode;

    /// <summary>Joins or moves a member; order 0 puts it one above the current top order.</summary>
    public static void AddView(IOrderedView? view, int order)
    {
        if (view is null)
        {
            Log.Error("Ordered Views: You trying add is NULL");
            return;
        }

        Listen();
        var topDeleted = DropLost();
        if (topNode is null)
        {
            topNode = new ViewNode(view, order == 0 ? 1 : order);
            Refresh(false);
            return;
        }

        var topOrder = topNode.order;
        var effective = order == 0 ? topOrder + 1 : order;
        if (Find(view) is { } existing)
        {
            if (existing.order == effective || (order == 0 && existing.order == topOrder))
            {
                if (topDeleted)
                    Refresh(false);
                return;
            }

            var wasTop = existing.Delete();
            AddView(view, order);
            if (wasTop || topDeleted)
                Refresh(false);
            return;
        }

        var insertion = topNode;
        while (insertion is not null && insertion.order > effective)
            insertion = insertion.low;
        var node = insertion is not null ? insertion.InsertBefore(view, effective) : lowestNode!.InsertAfter(view, effective);
        if (ReferenceEquals(node, topNode))
        {
            Refresh(false);
            return;
        }

        if (topDeleted)
            Refresh(false);
        ReportHiddenOnAdd(node);
        if (!node.TryVisibilityChange(false, true))
            node.Delete();
    }

    /// <summary>Takes a member out; the stack refreshes when the top entry went.</summary>
    public static void RemoveView(IOrderedView? view)
    {
        if (view is null)
        {
            Log.Error("Ordered Views: You trying remove is NULL view");
            return;
        }

        var topDeleted = false;
        for (var node = topNode; node is not null;)
        {
            var below = node.low;
            if (node.IsLost())
            {
                topDeleted |= node.Delete();
            }
            else if (node.Equals(view))
            {
                topDeleted |= node.Delete();
                break;
            }

            node = below;
        }

        if (topDeleted)
            Refresh(false);
    }

    public static void SetVisibility(bool visible)
    {
        if (global_visible == visible)
            return;
        global_visible = visible;
        Refresh(false);
    }

    public static void OnFullscreenAdVisibilityChanged(bool adVisible) => SetVisibility(!adVisible);

    /// <summary>Shows the top group and hides every other member; <paramref name="simple"/> is accepted and the full pass made.</summary>
    public static void Refresh(bool simple)
    {
        var node = topNode;
        var visibleOrder = node?.order ?? 0;
        while (node is not null)
        {
            var below = node.low;
            if (node.IsLost())
            {
                if (node.Delete())
                {
                    node = topNode;
                    visibleOrder = node?.order ?? 0;
                    continue;
                }
            }
            else
            {
                var wanted = global_visible && node.order == visibleOrder;
                if (!node.TryVisibilityChange(wanted, false))
                {
                    node.Delete();
                    if (wanted)
                    {
                        node = topNode;
                        visibleOrder = node?.order ?? 0;
                        continue;
                    }
                }
            }

            node = below;
        }
    }

    public static bool IsVisibilityAny() => global_visible && topNode is not null;

    public static int GetNextOrder() => topNode is null ? 1 : topNode.order + 1;

    private static void Listen()
    {
        if (listening)
            return;
        listening = true;
        AdsInterop.OnFullscreenAdVisibilityChanged += OnFullscreenAdVisibilityChanged;
    }

    /// <summary>Deletes the entries whose members are gone; true when the top was among them.</summary>
    private static bool DropLost()
    {
        var topDeleted = false;
        for (var node = topNode; node is not null;)
        {
            var below = node.low;
            if (node.IsLost())
                topDeleted |= node.Delete();
            node = below;
        }

        return topDeleted;
    }

    private static ViewNode? Find(IOrderedView view)
    {
        for (var node = topNode; node is not null; node = node.low)
        {
            if (node.Equals(view))
                return node;
        }

        return null;
    }

    private static void ReportHiddenOnAdd(ViewNode node)
    {
        try
        {
            Log.Info("Ordered Views: You added new View with low order and call hide.\nYour order: " + node.order + " < top order: " +
                topNode!.order + " of " + topNode.value!.GetType().FullName);
        }
        catch (Exception e)
        {
            Utils.LogException(e, string.Empty);
        }
    }
}
