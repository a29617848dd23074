using System.Numerics;
using Engine.Core;
using Engine.Text;

namespace Engine.UI;

/// <summary>
/// Places the active children of its rectangle. Its own layout sizes are what the children need, so a content
/// size fitter on the same object can grow it to hold them.
/// </summary>
[RequiresComponent(typeof(RectTransform))]
public abstract class LayoutGroup : Component, ILayoutElement, ILayoutController
{
    [NonSerialized]
    private Vector2 totalMin;

    [NonSerialized]
    private Vector2 totalPreferred;

    [NonSerialized]
    private Vector2 totalFlexible;

    [NonSerialized]
    internal readonly List<RectTransform> children = new(8);

    public Padding Padding { get; set; }

    public BoxAlignment ChildAlignment { get; set; } = BoxAlignment.UpperLeft;

    public RectTransform RectTransform => (RectTransform)Transform;

    public float MinWidth => totalMin.X;
    public float PreferredWidth => totalPreferred.X;
    public float FlexibleWidth => totalFlexible.X;
    public float MinHeight => totalMin.Y;
    public float PreferredHeight => totalPreferred.Y;
    public float FlexibleHeight => totalFlexible.Y;

    public virtual void CalculateLayoutInputHorizontal()
    {
        CollectChildren();
        CalculateAlong(Axis.Horizontal);
    }

    public virtual void CalculateLayoutInputVertical() => CalculateAlong(Axis.Vertical);

    public void SetLayoutHorizontal() => SetAlong(Axis.Horizontal);

    public void SetLayoutVertical() => SetAlong(Axis.Vertical);

    /// <summary>Works out the group's min, preferred and flexible size along one axis.</summary>
    protected abstract void CalculateAlong(Axis axis);

    /// <summary>Sizes and places the children along one axis.</summary>
    protected abstract void SetAlong(Axis axis);

    protected void SetTotals(Axis axis, float min, float preferred, float flexible)
    {
        var i = (int)axis;
        totalMin = With(totalMin, i, min);
        totalPreferred = With(totalPreferred, i, preferred);
        totalFlexible = With(totalFlexible, i, flexible);
    }

    /// <summary>The fraction of spare room left before the children: 0 at the start, 1 at the end of the axis.</summary>
    protected float AlignmentFraction(Axis axis)
    {
        var index = (int)ChildAlignment;
        return axis == Axis.Horizontal ? (index % 3) * 0.5f : (index / 3) * 0.5f;
    }

    /// <summary>Gives a child a position and size along an axis, measured from the left or from the top edge.</summary>
    protected static void PlaceChild(RectTransform child, Axis axis, float position, float size, bool setSize)
    {
        // Point anchors at the top-left corner; the rectangle keeps its current size unless the group sets it.
        var sizeDelta = child.Rect.Size;
        child.AnchorMin = new Vector2(0f, 1f);
        child.AnchorMax = new Vector2(0f, 1f);
        if (setSize)
            sizeDelta = With(sizeDelta, (int)axis, size);
        else
            size = Along(sizeDelta, axis);
        child.SizeDelta = sizeDelta;
        var anchored = child.AnchoredPosition;
        anchored = axis == Axis.Horizontal
            ? anchored with { X = position + size * child.Pivot.X }
            : anchored with { Y = -position - size * (1f - child.Pivot.Y) };
        child.AnchoredPosition = anchored;
    }

    /// <summary>Whether the group reads its children's layout sizes; one that does not spares the pass measuring them.</summary>
    internal virtual bool ReadsChildSizes => true;

    protected internal override void OnEnable() => LayoutPass.Add(this);

    protected internal override void OnDisable() => LayoutPass.Remove(this);

    protected static float Along(Vector2 v, Axis axis) => axis == Axis.Horizontal ? v.X : v.Y;

    private static Vector2 With(Vector2 v, int index, float value) => index == 0 ? v with { X = value } : v with { Y = value };

    private void CollectChildren()
    {
        children.Clear();
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            if (t.GetChild(i) is RectTransform child && child.SceneObject.ActiveInHierarchy)
                children.Add(child);
        }
    }
}
