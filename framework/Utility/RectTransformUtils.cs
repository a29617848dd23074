using System.Numerics;
using Engine.UI;

namespace Vorn;

/// <summary>Small helpers for UI rectangles.</summary>
public static class RectTransformUtils
{
    /// <summary>Moves the pivot to the centre and shifts the anchored position to match, so the rectangle stays where it is on screen.</summary>
    public static void CenterPivot(RectTransform rt)
    {
        ArgumentNullException.ThrowIfNull(rt);
        var shift = (new Vector2(0.5f) - rt.Pivot) * rt.SizeDelta * new Vector2(rt.LocalScale.X, rt.LocalScale.Y);
        rt.Pivot = new Vector2(0.5f);
        rt.AnchoredPosition += shift;
    }

    /// <summary>Stretches the rectangle over its whole parent.</summary>
    public static void Stretch(RectTransform rect)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>The component-wise product of the vectors, starting from (1, 1).</summary>
    public static Vector2 MultiplyV2(params Vector2[] items)
    {
        var product = Vector2.One;
        foreach (var item in items)
            product *= item;
        return product;
    }
}
