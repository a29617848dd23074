using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// A transform that places a rectangle inside its parent's rectangle. The anchors are fractions of the parent's
/// rectangle; the pivot is a fraction of this rectangle; the anchored position is the pivot's offset from the
/// anchor point (the point between the anchors, taken at the pivot's fractions); the size delta is what the
/// rectangle adds to the distance between the anchors. The local position follows from these whenever they or
/// the parent's rectangle change, and assigning the local position moves the anchored position with it.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 anchorMin = new(0.5f);
    private Vector2 anchorMax = new(0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100f);
    private Vector2 pivot = new(0.5f);

    [NonSerialized]
    private Vector2 size;

    [NonSerialized]
    private int rectVersion;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set
        {
            if (anchorMin == value)
                return;
            anchorMin = value;
            Apply();
        }
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set
        {
            if (anchorMax == value)
                return;
            anchorMax = value;
            Apply();
        }
    }

    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set
        {
            if (anchoredPosition == value)
                return;
            anchoredPosition = value;
            Apply();
        }
    }

    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set
        {
            if (sizeDelta == value)
                return;
            sizeDelta = value;
            Apply();
        }
    }

    public Vector2 Pivot
    {
        get => pivot;
        set
        {
            if (pivot == value)
                return;
            pivot = value;
            Apply();
        }
    }

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var change = value - OffsetMin;
            sizeDelta -= change;
            anchoredPosition += change * (Vector2.One - pivot);
            Apply();
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var change = value - OffsetMax;
            sizeDelta += change;
            anchoredPosition += change * pivot;
            Apply();
        }
    }

    /// <summary>The rectangle in this transform's own space: the pivot is the origin.</summary>
    public Rect Rect => new(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);

    /// <summary>Changes whenever the rectangle's size or pivot changed; graphics and layouts rebuild against it.</summary>
    public int RectVersion => rectVersion;

    /// <summary>Sets the size along one axis, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float value)
    {
        var parentSize = ParentRect().Size;
        var delta = sizeDelta;
        var index = (int)axis;
        var spread = index == 0 ? parentSize.X * (anchorMax.X - anchorMin.X) : parentSize.Y * (anchorMax.Y - anchorMin.Y);
        if (index == 0)
            delta.X = value - spread;
        else
            delta.Y = value - spread;
        SizeDelta = delta;
    }

    /// <summary>The four corners in world space: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        GetLocalCorners(corners);
        var matrix = LocalToWorld;
        for (var i = 0; i < 4; i++)
            corners[i] = Vector3.Transform(corners[i], matrix);
    }

    public void GetLocalCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4)
            throw new ArgumentException("RectTransform.GetLocalCorners | corners.Length < 4", nameof(corners));
        var r = Rect;
        corners[0] = new Vector3(r.XMin, r.YMin, 0f);
        corners[1] = new Vector3(r.XMin, r.YMax, 0f);
        corners[2] = new Vector3(r.XMax, r.YMax, 0f);
        corners[3] = new Vector3(r.XMax, r.YMin, 0f);
    }

    /// <summary>The canvas this rectangle is drawn on: the nearest canvas above it, itself included.</summary>
    public Canvas? Canvas => SceneObject.GetComponentInParent<Canvas>(includeInactive: true);

    /// <summary>Screen point to a point in this rectangle's space; false when the screen ray misses its plane.</summary>
    public bool ScreenToLocal(Vector2 screenPoint, out Vector2 localPoint) =>
        ScreenSpace.ScreenToLocal(this, screenPoint, out localPoint);

    /// <summary>Screen point to a world point on this rectangle's plane.</summary>
    public bool ScreenToWorld(Vector2 screenPoint, out Vector3 worldPoint) =>
        ScreenSpace.ScreenToWorld(this, screenPoint, out worldPoint);

    public Vector2 LocalToScreen(Vector2 localPoint) => ScreenSpace.WorldToScreen(this, TransformPoint(new Vector3(localPoint, 0f)));

    public bool ContainsScreenPoint(Vector2 screenPoint) => ScreenToLocal(screenPoint, out var local) && Rect.Contains(local);

    internal override void OnLocalPositionAssigned()
    {
        var local = LocalPosition;
        anchoredPosition = new Vector2(local.X, local.Y) - AnchorPoint(ParentRect());
    }

    internal override void OnParentChanged() => Apply();

    internal override void OnCopiedFromTemplate() => Apply();

    /// <summary>Brings size and local position in line with the parent's rectangle; children follow a changed rectangle.</summary>
    internal void Apply()
    {
        var parentRect = ParentRect();
        var newSize = parentRect.Size * (anchorMax - anchorMin) + sizeDelta;
        var point = AnchorPoint(parentRect) + anchoredPosition;
        PlaceLocally(new Vector3(point, LocalPosition.Z));
        var oldRect = Rect;
        size = newSize;
        if (oldRect == Rect)
            return;
        rectVersion++;
        for (var i = 0; i < ChildCount; i++)
        {
            if (GetChild(i) is RectTransform child)
                child.Apply();
        }
    }

    private Vector2 AnchorPoint(Rect parentRect) =>
        parentRect.Min + parentRect.Size * (anchorMin + (anchorMax - anchorMin) * pivot);

    private Rect ParentRect() => Parent is RectTransform parent ? parent.Rect : default;
}
