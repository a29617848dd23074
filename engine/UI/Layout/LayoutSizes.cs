/*
 * Finds the size a rectangle asks for along one axis by scanning the layout elements on its
 * object. The three queries differ only in which property the shared scan reads.
 */
using Engine.Core;

namespace Engine.UI;

/// <summary>The sizes a rectangle asks for: the largest answer of the layout elements on its object.</summary>
public static class LayoutSizes
{
    /// <summary>
    /// Scratch list shared by the scans, so one must finish before another starts.
    /// </summary>
    private static readonly List<ILayoutElement> Elements = new(4);

    public static float GetMinSize(RectTransform rect, Axis axis) => Largest(rect, axis, 0);

    /// <summary>
    /// The minimum acts as a floor: a minimum of 50 with a preferred size of 30 gives 50.
    /// </summary>
    public static float GetPreferredSize(RectTransform rect, Axis axis) =>
        MathF.Max(Largest(rect, axis, 0), Largest(rect, axis, 1));

    public static float GetFlexibleSize(RectTransform rect, Axis axis) => Largest(rect, axis, 2);

    private static float Largest(RectTransform rect, Axis axis, int which)
    {
        rect.SceneObject.GetComponents(Elements);
        // Starting at zero makes zero the answer when no element is enabled, and negative answers
        // count as zero.
        var result = 0f;
        foreach (var element in Elements)
        {
            if (element is Component { IsActiveAndEnabled: false })
                continue;
            var value = (axis, which) switch
            {
                (Axis.Horizontal, 0) => element.MinWidth,
                (Axis.Horizontal, 1) => element.PreferredWidth,
                (Axis.Horizontal, _) => element.FlexibleWidth,
                (_, 0) => element.MinHeight,
                (_, 1) => element.PreferredHeight,
                _ => element.FlexibleHeight,
            };
            result = MathF.Max(result, value);
        }

        Elements.Clear();
        return result;
    }
}
