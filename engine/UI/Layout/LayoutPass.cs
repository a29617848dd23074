using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Lays out a canvas: horizontal sizes are gathered children first, widths set parents first, then the same
/// for heights. Only the enabled layout controllers and what they read take part — each group with the layout
/// elements on its children (a grid reads none), each fitter with those on its own object — so a canvas of many
/// widgets under one grid costs placing the grid's children, not measuring every rectangle below them. Skipped
/// altogether while no controller is enabled.
/// </summary>
internal static class LayoutPass
{
    private static readonly List<Component> Enabled = new(16);
    private static ILayoutController[] controllers = new ILayoutController[16];
    private static long[] controllerKeys = new long[16];
    private static int controllerCount;
    private static ILayoutElement[] elements = new ILayoutElement[64];
    private static long[] elementKeys = new long[64];
    private static int elementCount;

    static LayoutPass() => WorldState.Resetting += Enabled.Clear;

    /// <summary>A layout group or fitter became active and enabled.</summary>
    public static void Add(Component controller) => Enabled.Add(controller);

    public static void Remove(Component controller) => Enabled.Remove(controller);

    public static void Run(Transform root)
    {
        if (Enabled.Count == 0)
            return;
        Select(root);
        if (controllerCount == 0)
            return;
        Gather(Axis.Horizontal);
        Place(Axis.Horizontal);
        Gather(Axis.Vertical);
        Place(Axis.Vertical);
    }

    /// <summary>
    /// The controllers below the root, parents first (a fitter before a group on the same object, as the group
    /// places its children inside the fitted rectangle), and the elements they read, sorted by depth too.
    /// </summary>
    private static void Select(Transform root)
    {
        controllerCount = 0;
        elementCount = 0;
        for (var i = 0; i < Enabled.Count; i++)
        {
            var component = Enabled[i];
            if (!component.IsActiveAndEnabled || component is not ILayoutController controller)
                continue;
            var depth = DepthBelow(root, component.Transform);
            if (depth < 0)
                continue;
            var fitter = component is ContentSizeFitter;
            AddController(controller, Key(2 * depth + (fitter ? 0 : 1), i));
            if (component is LayoutGroup group)
            {
                AddElement(group, Key(depth, i));
                if (!group.ReadsChildSizes)
                    continue;
                var t = component.Transform;
                for (var c = 0; c < t.ChildCount; c++)
                {
                    var child = t.GetChild(c);
                    if (child.SceneObject.ActiveInHierarchy)
                        AddElementsOf(child.SceneObject, Key(depth + 1, i));
                }
            }
            else if (fitter)
            {
                AddElementsOf(component.SceneObject, Key(depth, i));
            }
        }

        // Controllers are mostly enabled parents first, so the lists often come sorted already.
        if (!Sorted(controllerKeys, controllerCount))
            Array.Sort(controllerKeys, controllers, 0, controllerCount);
        if (!Sorted(elementKeys, elementCount))
            Array.Sort(elementKeys, elements, 0, elementCount);
    }

    private static bool Sorted(long[] keys, int count)
    {
        for (var i = 1; i < count; i++)
        {
            if (keys[i] < keys[i - 1])
                return false;
        }

        return true;
    }

    /// <summary>
    /// The object's enabled layout elements but its groups, which take part as controllers themselves. An element
    /// read by two controllers is asked twice; the answer is the same.
    /// </summary>
    private static void AddElementsOf(SceneObject obj, long key)
    {
        for (var i = 0; i < obj.ComponentCount; i++)
        {
            if (obj.GetComponentAt(i) is ILayoutElement element and Component { IsActiveAndEnabled: true } and not LayoutGroup)
                AddElement(element, key);
        }
    }

    /// <summary>Deepest first, so a group sums children that have measured themselves already.</summary>
    private static void Gather(Axis axis)
    {
        for (var i = elementCount - 1; i >= 0; i--)
        {
            if (axis == Axis.Horizontal)
                elements[i].CalculateLayoutInputHorizontal();
            else
                elements[i].CalculateLayoutInputVertical();
        }
    }

    private static void Place(Axis axis)
    {
        for (var i = 0; i < controllerCount; i++)
        {
            if (axis == Axis.Horizontal)
                controllers[i].SetLayoutHorizontal();
            else
                controllers[i].SetLayoutVertical();
        }
    }

    /// <summary>How many parents lie between the transform and the root (0 for the root itself), or -1 outside it.</summary>
    private static int DepthBelow(Transform root, Transform t)
    {
        var depth = 0;
        for (var at = t; at is not null; at = at.Parent)
        {
            if (ReferenceEquals(at, root))
                return depth;
            depth++;
        }

        return -1;
    }

    /// <summary>Sorts by depth, then by when the controller was enabled, so equal depths keep one order.</summary>
    private static long Key(int depth, int index) => ((long)depth << 32) | (uint)index;

    private static void AddController(ILayoutController controller, long key) =>
        Append(ref controllers, ref controllerKeys, ref controllerCount, controller, key);

    private static void AddElement(ILayoutElement element, long key) =>
        Append(ref elements, ref elementKeys, ref elementCount, element, key);

    private static void Append<T>(ref T[] items, ref long[] keys, ref int count, T item, long key)
    {
        if (count == items.Length)
        {
            Array.Resize(ref items, count * 2);
            Array.Resize(ref keys, count * 2);
        }

        items[count] = item;
        keys[count++] = key;
    }
}
