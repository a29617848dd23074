/*
 * Measures and places a line of children, one axis at a time. CalculateAlong turns the children's
 * sizes into the group's own totals, summing along the main axis and taking the largest across it.
 * SetAlong later divides the rectangle's actual size among the children, so that size must be
 * settled for the axis beforehand. Both read children through Sizes, which keeps measuring and
 * placing on the same control and expand flags.
 */
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Children in one row or one column, with spacing. Controlling a child's size gives it a share between its
/// minimum and preferred sizes and, with room to spare, of the rest by flexibility; force-expand counts every
/// child as flexible. A child whose size is not controlled keeps it and is only placed.
/// </summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    public bool ChildControlWidth { get; set; } = true;

    public bool ChildControlHeight { get; set; } = true;

    public bool ChildForceExpandWidth { get; set; } = true;

    public bool ChildForceExpandHeight { get; set; } = true;

    /// <summary>The axis the children line up along.</summary>
    protected abstract Axis MainAxis { get; }

    protected override void CalculateAlong(Axis axis)
    {
        var main = axis == MainAxis;
        var pad = axis == Axis.Horizontal ? Padding.Horizontal : Padding.Vertical;
        float min = 0f, preferred = 0f, flexible = 0f;
        foreach (var child in children)
        {
            Sizes(child, axis, out var cMin, out var cPreferred, out var cFlexible);
            if (main)
            {
                min += cMin;
                preferred += cPreferred;
                flexible += cFlexible;
            }
            else
            {
                min = MathF.Max(min, cMin);
                preferred = MathF.Max(preferred, cPreferred);
                flexible = MathF.Max(flexible, cFlexible);
            }
        }

        // Spacing lies only between children: three children with spacing 10 add 20, a single
        // child adds none.
        var gaps = main && children.Count > 1 ? Spacing * (children.Count - 1) : 0f;
        SetTotals(axis, min + pad + gaps, MathF.Max(min, preferred) + pad + gaps, flexible);
    }

    protected override void SetAlong(Axis axis)
    {
        var size = Along(RectTransform.Rect.Size, axis);
        var control = axis == Axis.Horizontal ? ChildControlWidth : ChildControlHeight;
        var start = axis == Axis.Horizontal ? Padding.Left : Padding.Top;
        var inner = size - (axis == Axis.Horizontal ? Padding.Horizontal : Padding.Vertical);
        if (axis != MainAxis)
        {
            foreach (var child in children)
            {
                Sizes(child, axis, out var cMin, out var cPreferred, out var cFlexible);
                var childSize = control ? Math.Clamp(inner, cMin, cFlexible > 0f ? inner : cPreferred) : Along(child.Rect.Size, axis);
                if (control && childSize < cMin)
                    childSize = cMin;
                // The leftover is split by the alignment fraction: inner 100, child 40 and
                // fraction 0.5 move the child 30 past the start padding.
                var offset = start + (inner - childSize) * AlignmentFraction(axis);
                PlaceChild(child, axis, offset, childSize, control);
            }

            return;
        }

        // Totals come first because each child's share depends on the sums over the whole line.
        float totalMin = 0f, totalPreferred = 0f, totalFlexible = 0f;
        foreach (var child in children)
        {
            Sizes(child, axis, out var cMin, out var cPreferred, out var cFlexible);
            totalMin += cMin;
            totalPreferred += cPreferred;
            totalFlexible += cFlexible;
        }

        var gaps = children.Count > 1 ? Spacing * (children.Count - 1) : 0f;
        var room = inner - gaps;
        // One factor serves the whole line: minimums of 100, preferred sizes of 200 and room for
        // 150 give 0.5, halfway for each child. Room below the minimums clamps to 0, so children
        // keep their minimum and run past the end. Equal totals take 1, which avoids dividing by
        // zero.
        var shrink = totalPreferred > totalMin ? MathX.Clamp01((room - totalMin) / (totalPreferred - totalMin)) : 1f;
        var spare = room - totalPreferred;
        var position = start;
        // Alignment shifts the line only when no child is flexible; otherwise the spare room is
        // shared out below.
        if (totalFlexible <= 0f && spare > 0f)
            position += spare * AlignmentFraction(axis);
        foreach (var child in children)
        {
            Sizes(child, axis, out var cMin, out var cPreferred, out var cFlexible);
            var childSize = MathX.LerpUnclamped(cMin, cPreferred, shrink);
            // Spare room of 60 with flexibilities 1 and 2 adds 20 and 40.
            if (spare > 0f && totalFlexible > 0f)
                childSize += spare * cFlexible / totalFlexible;
            PlaceChild(child, axis, position, childSize, control);
            position += (control ? childSize : Along(child.Rect.Size, axis)) + Spacing;
        }
    }

    private void Sizes(RectTransform child, Axis axis, out float min, out float preferred, out float flexible)
    {
        var control = axis == Axis.Horizontal ? ChildControlWidth : ChildControlHeight;
        var expand = axis == Axis.Horizontal ? ChildForceExpandWidth : ChildForceExpandHeight;
        if (control)
        {
            min = LayoutSizes.GetMinSize(child, axis);
            preferred = MathF.Max(min, LayoutSizes.GetPreferredSize(child, axis));
            flexible = LayoutSizes.GetFlexibleSize(child, axis);
        }
        else
        {
            // Equal minimum and preferred sizes make the shrink factor irrelevant to this child.
            min = preferred = Along(child.Rect.Size, axis);
            flexible = 0f;
        }

        // Expanding raises flexibility to at least 1 but keeps a larger value: 0 becomes 1, 3
        // stays 3.
        if (expand)
            flexible = MathF.Max(flexible, 1f);
    }
}
