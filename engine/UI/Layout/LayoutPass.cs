using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Lays out a canvas: horizontal sizes are gathered children first, widths set parents first, then the same
/// for heights. Skipped altogether while no layout controller is enabled.
/// </summary>
internal static class LayoutPass
{
    internal static int ControllerCount;

    static LayoutPass() => WorldState.Resetting += () => ControllerCount = 0;

    public static void Run(Transform root)
    {
        if (ControllerCount <= 0)
            return;
        Gather(root, Axis.Horizontal);
        Place(root, Axis.Horizontal);
        Gather(root, Axis.Vertical);
        Place(root, Axis.Vertical);
    }

    private static void Gather(Transform t, Axis axis)
    {
        if (!t.SceneObject.ActiveInHierarchy)
            return;
        for (var i = 0; i < t.ChildCount; i++)
            Gather(t.GetChild(i), axis);
        var obj = t.SceneObject;
        for (var i = 0; i < obj.ComponentCount; i++)
        {
            if (obj.GetComponentAt(i) is ILayoutElement element and Component { IsActiveAndEnabled: true })
            {
                if (axis == Axis.Horizontal)
                    element.CalculateLayoutInputHorizontal();
                else
                    element.CalculateLayoutInputVertical();
            }
        }
    }

    private static void Place(Transform t, Axis axis)
    {
        var obj = t.SceneObject;
        if (!obj.ActiveInHierarchy)
            return;
        // A fitter sizes the rectangle before a group on the same object places the children inside it.
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < obj.ComponentCount; i++)
            {
                if (obj.GetComponentAt(i) is not ILayoutController controller || controller is not Component { IsActiveAndEnabled: true })
                    continue;
                if ((controller is ContentSizeFitter) != (pass == 0))
                    continue;
                if (axis == Axis.Horizontal)
                    controller.SetLayoutHorizontal();
                else
                    controller.SetLayoutVertical();
            }
        }

        for (var i = 0; i < t.ChildCount; i++)
            Place(t.GetChild(i), axis);
    }
}
