/*
 * Moves components through their created, live and destroyed flags, running the matching callback
 * at each change. RefreshActivation works out an object's active state from the top down and hands
 * its components to Sync, which compares the wanted state with the flags and acts only on a
 * difference. Going live also enters a component in the WorldState frame lists, and leaving takes
 * it out. Builders call Suspend, build, call Resume, refresh their roots and then call FlushHeld.
 * Destruction is either queued for ProcessDestroyQueue or done at once by DestroyNow.
 */
using Engine.Routines;

namespace Engine.Core;

/// <summary>
/// Brings components in line with their object's state: creation, enabling, disabling, destruction.
/// While a recipe or a template copy is being built the callbacks are held back, then delivered
/// in hierarchy order once every field has been set.
/// </summary>
internal static class Lifecycle
{
    private static readonly List<(EngineObject Target, float Due)> DestroyQueue = new(64);
    private static readonly List<(EngineObject Target, float Due)> DueNow = new(64);
    private static readonly List<Component> Held = new(64);
    /// <summary>
    /// A depth and not a flag, so holds can nest: Sync delivers again only when the outermost hold
    /// has ended. Each Suspend needs its own Resume.
    /// </summary>
    private static int suspended;

    public static bool Suspended => suspended > 0;

    public static void Suspend() => suspended++;

    /// <summary>Ends a hold; the caller then refreshes the roots it built and calls <see cref="FlushHeld"/>.</summary>
    public static void Resume() => suspended--;

    /// <summary>
    /// Once no hold is left, delivers what was held back to components outside the refreshed roots
    /// (a service a recipe created under the persistent container, say).
    /// </summary>
    public static void FlushHeld()
    {
        if (suspended > 0)
            return;
        // Components already synced through a refreshed root, or held twice, do no harm here: Sync
        // finds their flags up to date and does nothing. The index loop also tolerates entries
        // added while callbacks run.
        for (var i = 0; i < Held.Count; i++)
            Sync(Held[i]);
        Held.Clear();
    }

    /// <summary>Recomputes active-in-hierarchy for the subtree and syncs every component in it.</summary>
    public static void RefreshActivation(SceneObject obj)
    {
        if (obj.destroyed)
            return;
        var parent = obj.Transform.parent;
        var wasActive = obj.activeInHierarchy;
        // Reads the parent's stored result instead of walking up the tree, so a parent must be
        // refreshed before its children; the recursion below keeps that order.
        var active = obj.activeSelf && !obj.dormant && (parent is null || parent.SceneObject.activeInHierarchy);
        obj.activeInHierarchy = active;
        if (wasActive && !active)
            RoutineRunner.StopAllOn(obj);

        var components = obj.components;
        for (var i = 0; i < components.Count; i++)
        {
            Sync(components[i]);
            if (obj.activeInHierarchy != active || obj.destroyed)
                return; // a callback changed the object again; that change did the rest
        }

        var children = obj.Transform.children;
        for (var i = 0; i < children.Count; i++)
            RefreshActivation(children[i].SceneObject);
    }

    public static void Sync(Component c)
    {
        // Transforms never get past this point, so they receive no lifecycle callbacks and join no
        // frame list.
        if (c.destroyed || c.owner is null || c is Transform)
            return;
        if (suspended > 0)
        {
            Held.Add(c);
            return;
        }

        var obj = c.owner;
        if (obj.activeInHierarchy && !c.created)
        {
            // Set before the callback, so a nested Sync caused by OnCreate cannot run OnCreate a
            // second time.
            c.created = true;
            Guard(c, static x => x.OnCreate());
            if (c.destroyed)
                return;
        }

        // Worked out after OnCreate, so a component that disables itself or its object there does
        // not go live.
        var shouldBeLive = obj.activeInHierarchy && c.Enabled && c.created;
        if (shouldBeLive && !c.live)
        {
            c.live = true;
            Register(c);
            // A component that has not started yet is queued for it each time it goes live, before
            // its OnEnable runs.
            if (!c.started)
                WorldState.PendingStart.Add(c);
            Guard(c, static x => x.OnEnable());
        }
        else if (!shouldBeLive && c.live)
        {
            c.live = false;
            Unregister(c);
            Guard(c, static x => x.OnDisable());
        }
    }

    public static void QueueDestroy(EngineObject? target, float delay)
    {
        if (target is null || target.destroyed || target.destroyQueued)
            return;
        if (target is Transform)
        {
            Log.Error("Destroy | a transform cannot be destroyed; destroy its object | object = " + target.Name);
            return;
        }

        target.destroyQueued = true;
        // Without a positive delay the due time is negative infinity, which passes the due test at
        // the next processing whatever the clock says. A delay of 2 asked for at game time 10 is
        // due at 12.
        DestroyQueue.Add((target, delay > 0f ? Time.GameTime.Time + delay : float.NegativeInfinity));
    }

    /// <summary>Destroys what is due at the end of the frame, in the order it was asked for.</summary>
    public static void ProcessDestroyQueue()
    {
        if (DestroyQueue.Count == 0)
            return;
        var now = Time.GameTime.Time;
        DueNow.Clear();
        // Walking backwards lets RemoveAt work without skipping entries, but collects them in
        // reverse; the second backward loop restores the order. With A, B and C queued and only A
        // and C due, DueNow holds C, A and the loop destroys A, then C. Destroys requested by
        // callbacks go to DestroyQueue and wait for the next call.
        for (var i = DestroyQueue.Count - 1; i >= 0; i--)
        {
            if (DestroyQueue[i].Due <= now)
            {
                DueNow.Add(DestroyQueue[i]);
                DestroyQueue.RemoveAt(i);
            }
        }

        for (var i = DueNow.Count - 1; i >= 0; i--)
            DestroyNow(DueNow[i].Target);
        DueNow.Clear();
    }

    public static void DestroyNow(EngineObject? target)
    {
        if (target is null || target.destroyed)
            return;
        switch (target)
        {
            case SceneObject obj:
                DestroyObject(obj);
                break;
            case Transform t:
                DestroyObject(t.SceneObject);
                break;
            case Component c:
                DestroyComponent(c);
                break;
            default:
                target.destroyed = true;
                break;
        }
    }

    public static void Reset()
    {
        DestroyQueue.Clear();
        DueNow.Clear();
        Held.Clear();
        suspended = 0;
    }

    private static void DestroyObject(SceneObject obj)
    {
        // Disabling is a full pass of its own, so OnDisable callbacks run throughout the subtree
        // before the second pass marks its objects destroyed.
        DisableSubtree(obj);
        DestroySubtree(obj);
        WorldState.HierarchyVersion++;
        var t = obj.Transform;
        if (t.parent is not null)
            t.parent.children.Remove(t);
        else
            obj.scene?.roots.Remove(obj);
        // Cleared last, because the parent link decides whether the object is taken from its
        // parent's children or from the scene's roots.
        t.parent = null;
    }

    private static void DestroyComponent(Component c)
    {
        if (c.live)
        {
            c.live = false;
            Unregister(c);
            Guard(c, static x => x.OnDisable());
        }

        RoutineRunner.StopAll(c);
        NamedCalls.Cancel(c, null);
        // OnDestroy is paired with OnCreate: a component whose object was never active gets
        // neither. The destroyed flag follows the callback, so the component does not yet compare
        // equal to null inside it.
        if (c.created)
            Guard(c, static x => x.OnDestroy());
        c.destroyed = true;
        c.owner?.Detach(c);
    }

    private static void DisableSubtree(SceneObject obj)
    {
        var wasActive = obj.activeInHierarchy;
        obj.activeInHierarchy = false;
        if (wasActive)
            RoutineRunner.StopAllOn(obj);
        foreach (var c in obj.components)
        {
            if (!c.live)
                continue;
            c.live = false;
            Unregister(c);
            Guard(c, static x => x.OnDisable());
        }

        // Iterates over a copy, since an OnDisable callback may add, remove or move children.
        foreach (var child in obj.Transform.children.ToArray())
            DisableSubtree(child.SceneObject);
    }

    private static void DestroySubtree(SceneObject obj)
    {
        if (obj.destroyed)
            return;
        // The object is marked before its components' OnDestroy runs, so there it already compares
        // equal to null while the component itself does not. The mark also keeps the live count
        // from dropping twice for one object.
        obj.destroyed = true;
        WorldState.LiveObjectCount--;
        foreach (var c in obj.components.ToArray())
        {
            RoutineRunner.StopAll(c);
            NamedCalls.Cancel(c, null);
            if (c.created && !c.destroyed)
                Guard(c, static x => x.OnDestroy());
            c.destroyed = true;
        }

        foreach (var child in obj.Transform.children.ToArray())
            DestroySubtree(child.SceneObject);
    }

    private static void Register(Component c)
    {
        WorldState.HierarchyVersion++;
        var info = ComponentTypeInfo.Of(c.GetType());
        if (info.HasUpdate)
            WorldState.UpdateList.Add(c);
        if (info.HasLateUpdate)
            WorldState.LateUpdateList.Add(c);
        if (info.HasFixedStep)
            WorldState.FixedStepList.Add(c);
    }

    private static void Unregister(Component c)
    {
        WorldState.HierarchyVersion++;
        WorldState.UpdateList.Remove(c);
        WorldState.LateUpdateList.Remove(c);
        WorldState.FixedStepList.Remove(c);
    }

    /// <summary>Runs one callback; a failure is logged and never stops the frame, unless it is fatal.</summary>
    public static void Guard(Component c, Action<Component> call)
    {
        try
        {
            call(c);
        }
        catch (Exception e) when (!FatalErrors.Is(e))
        {
            Log.Exception(e, c);
        }
    }
}
