/*
 * Converts between screen points, fractions and anchors for a control lying along one axis.
 * Fraction reads a position and SetSpan writes one; both mirror reversed directions, so a fraction
 * counts from the direction's own start.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>Shared geometry of sliders and scroll bars.</summary>
internal static class SliderMath
{
    public static int AxisOf(SliderDirection direction) => direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    public static bool Reversed(SliderDirection direction) => direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    /// <summary>Where along the rectangle a screen point lies, 0..1 in the direction's sense.</summary>
    public static bool Fraction(RectTransform area, Vector2 screenPoint, SliderDirection direction, float grabOffset, out float fraction)
    {
        fraction = 0f;
        if (!area.ScreenToLocal(screenPoint, out var local))
            return false;
        var rect = area.Rect;
        var axis = AxisOf(direction);
        var length = axis == 0 ? rect.Width : rect.Height;
        // A rectangle without length has no fractions; the caller gets false and should leave its
        // value alone.
        if (length <= 0f)
            return false;
        // With a width of 200, a point 50 from the left edge gives 0.25, or 0.75 for RightToLeft.
        var along = (axis == 0 ? local.X - rect.XMin : local.Y - rect.YMin) - grabOffset;
        fraction = MathX.Clamp01(along / length);
        if (Reversed(direction))
            fraction = 1f - fraction;
        return true;
    }

    /// <summary>Sets the anchors of a rectangle to cover <paramref name="from"/>..<paramref name="to"/> along the direction.</summary>
    public static void SetSpan(RectTransform rect, SliderDirection direction, float from, float to)
    {
        var axis = AxisOf(direction);
        // Mirroring also swaps the ends, keeping the lower anchor first: 0..0.25 becomes 0.75..1.
        if (Reversed(direction))
            (from, to) = (1f - to, 1f - from);
        // Both anchors are read whole and changed on one axis, so the cross axis keeps its layout.
        var min = rect.AnchorMin;
        var max = rect.AnchorMax;
        if (axis == 0)
        {
            min.X = from;
            max.X = to;
        }
        else
        {
            min.Y = from;
            max.Y = to;
        }

        rect.AnchorMin = min;
        rect.AnchorMax = max;
    }
}
