/*
 * Moves a content rectangle behind a viewport in response to drags, scroll bars and code. A drag
 * records where pointer and content started, and each drag event places the content from there.
 * OnLateUpdate springs or glides the content while no drag runs, measures the speed during one,
 * then updates the bars and raises the change event. Positions are compared in the viewport's
 * space but written as the content's AnchoredPosition, so ViewToContentScale converts between the
 * two.
 */
using System.Numerics;
using Engine.Core;
using Engine.Time;

namespace Engine.UI;

/// <summary>
/// Content larger than its viewport, dragged horizontally and/or vertically, gliding on after a release and kept
/// inside by its movement type. The normalised position is 0..1 per axis: 0 shows the left or bottom edge of the
/// content, 1 the right or top. Scroll bars follow the content and can hide while everything fits. All motion runs
/// in real time.
/// </summary>
[RequiresComponent(typeof(RectTransform))]
public sealed class ScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IPotentialDragHandler
{
    private RectTransform? content;
    private RectTransform? viewport;
    private Scrollbar? horizontalScrollbar;
    private Scrollbar? verticalScrollbar;

    /// <summary>
    /// Change of AnchoredPosition per second: measured while dragging, used up by the glide, and
    /// shared with the spring as its speed.
    /// </summary>
    [NonSerialized]
    private Vector2 velocity;

    [NonSerialized]
    private bool dragging;

    [NonSerialized]
    private Vector2 pointerStart;

    [NonSerialized]
    private Vector2 contentStart;

    [NonSerialized]
    private Vector2 previousPosition;

    /// <summary>
    /// NaN is unequal to everything, so the first late update after enabling stores the position
    /// without raising the event.
    /// </summary>
    [NonSerialized]
    private Vector2 lastNormalized = new(float.NaN);

    [NonSerialized]
    private bool listening;

    public SceneEvent<Vector2> OnValueChanged { get; } = new();

    public RectTransform? Content
    {
        get => content;
        set => content = value;
    }

    /// <summary>The visible window; without one the scroll view's own rectangle.</summary>
    public RectTransform? Viewport
    {
        get => viewport;
        set => viewport = value;
    }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public ScrollMovement MovementType { get; set; } = ScrollMovement.Elastic;

    /// <summary>Roughly the seconds an elastic pull takes to spring back.</summary>
    public float Elasticity { get; set => field = MathF.Max(0.001f, value); } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of gliding speed kept after one second.</summary>
    public float DecelerationRate { get; set => field = MathX.Clamp01(value); } = 0.135f;

    public Scrollbar? HorizontalScrollbar
    {
        get => horizontalScrollbar;
        set => SetScrollbar(ref horizontalScrollbar, value);
    }

    public Scrollbar? VerticalScrollbar
    {
        get => verticalScrollbar;
        set => SetScrollbar(ref verticalScrollbar, value);
    }

    public ScrollbarVisibility HorizontalScrollbarVisibility { get; set; } = ScrollbarVisibility.Permanent;

    public ScrollbarVisibility VerticalScrollbarVisibility { get; set; } = ScrollbarVisibility.Permanent;

    /// <summary>Gliding speed in viewport units per second.</summary>
    public Vector2 Velocity
    {
        get => velocity;
        set => velocity = value;
    }

    public Vector2 NormalizedPosition
    {
        get => new(GetNormalized(0), GetNormalized(1));
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    public void StopMovement() => velocity = Vector2.Zero;

    /// <summary>
    /// Ends a running glide, so its speed does not blend into the one measured during the drag.
    /// </summary>
    public void OnPotentialDrag(PointerEventData eventData) => velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || content is null || !View.ScreenToLocal(eventData.Position, out pointerStart))
            return;
        dragging = true;
        contentStart = content.AnchoredPosition;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || content is null || !View.ScreenToLocal(eventData.Position, out var local))
            return;
        // Counts from the start of the drag and not from the last event, so the rubber pull below
        // does not add up over many events.
        var target = contentStart + (local - pointerStart) * ViewToContentScale();
        var offset = Offset(target - content.AnchoredPosition);
        // offset is the way back to the edge. In a view 100 wide with the target 50 too far right,
        // offset is -50 and RubberDelta about -21.6, so the target moves back by 28.4 and 21.6 of
        // the pull stays visible.
        if (MovementType == ScrollMovement.Elastic)
        {
            var view = View.Rect.Size;
            if (offset.X != 0f)
                target.X += offset.X - RubberDelta(offset.X, view.X);
            if (offset.Y != 0f)
                target.Y += offset.Y - RubberDelta(offset.Y, view.Y);
        }

        SetContentPosition(target);
    }

    /// <summary>
    /// The velocity is kept, so OnLateUpdate can let the content glide on.
    /// </summary>
    public void OnEndDrag(PointerEventData eventData) => dragging = false;

    protected internal override void OnEnable()
    {
        ListenToScrollbars(true);
        lastNormalized = new Vector2(float.NaN);
    }

    protected internal override void OnDisable()
    {
        ListenToScrollbars(false);
        dragging = false;
        velocity = Vector2.Zero;
    }

    protected internal override void OnLateUpdate()
    {
        if (content is null)
            return;
        var dt = GameTime.UnscaledDelta;
        var position = content.AnchoredPosition;
        var offset = Offset(Vector2.Zero);
        if (!dragging && (offset != Vector2.Zero || velocity != Vector2.Zero) && dt > 0f)
        {
            for (var axis = 0; axis < 2; axis++)
            {
                var o = axis == 0 ? offset.X : offset.Y;
                ref var v = ref axis == 0 ? ref velocity.X : ref velocity.Y;
                ref var p = ref axis == 0 ? ref position.X : ref position.Y;
                if (MovementType == ScrollMovement.Elastic && o != 0f)
                {
                    // The target comes from the offset measured this frame, so the spring adapts
                    // when content or viewport change size. Dropping a speed under 1 does not end
                    // it while an offset remains.
                    p = SmoothTowards(p, p + o, ref v, Elasticity, dt);
                    if (MathF.Abs(v) < 1f)
                        v = 0f;
                }
                else if (Inertia)
                {
                    // Raising the rate to dt makes the slowdown independent of the frame rate: at
                    // 0.135 a speed of 1000 falls to about 367 in half a second, however many
                    // frames that takes.
                    v *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(v) < 1f)
                        v = 0f;
                    p += v * dt;
                }
                else
                {
                    v = 0f;
                }
            }

            // The glide may have crossed the edge, so the overshoot at the new position is taken
            // back before it is written.
            if (MovementType == ScrollMovement.Clamped)
                position += OffsetAt(position);
            SetContentPosition(position);
        }

        // Blends towards this frame's speed, by 16% at a dt of 0.016 and completely from 0.1 up,
        // so a single jerky frame counts for little. A dt of zero would divide by zero.
        if (dragging && Inertia && dt > 0f)
        {
            var moved = (content.AnchoredPosition - previousPosition) / dt;
            velocity = Vector2.Lerp(velocity, moved, MathX.Clamp01(dt * 10f));
        }

        // Stored without a drag too, so the first frame of a drag measures only its own movement.
        previousPosition = content.AnchoredPosition;
        UpdateScrollbars();
        var normalized = NormalizedPosition;
        if (normalized != lastNormalized)
        {
            var first = float.IsNaN(lastNormalized.X);
            lastNormalized = normalized;
            if (!first)
                OnValueChanged.Invoke(normalized);
        }
    }

    private RectTransform View => viewport ?? (RectTransform)Transform;

    /// <summary>The content's bounds in the viewport's space.</summary>
    private Rect ContentBounds(Vector2 shift)
    {
        if (content is null)
            return default;
        Span<Vector3> corners = stackalloc Vector3[4];
        content.GetWorldCorners(corners);
        var toView = View.WorldToLocal;
        // The range starts inverted so that the first corner sets both ends. Rotated content
        // yields the upright box around it.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var p = Vector3.Transform(corner, toView);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }

        // shift is in units of the content's parent, like AnchoredPosition, while the corners are
        // in viewport units.
        var shiftInView = shift / ViewToContentScale();
        return Rect.FromMinMax(min.X + shiftInView.X, min.Y + shiftInView.Y, max.X + shiftInView.X, max.Y + shiftInView.Y);
    }

    /// <summary>Content units per viewport unit, so pointer travel in the viewport moves the content as far on screen.</summary>
    private Vector2 ViewToContentScale()
    {
        if (content?.Parent is not Transform parent)
            return Vector2.One;
        // With the viewport at scale 2 and the parent at 1, a pointer travel of 10 becomes 20 in
        // the parent's units. A parent scale of zero yields 1, which avoids the division.
        var viewScale = View.LossyScale;
        var parentScale = parent.LossyScale;
        return new Vector2(parentScale.X == 0f ? 1f : viewScale.X / parentScale.X, parentScale.Y == 0f ? 1f : viewScale.Y / parentScale.Y);
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, must move back to sit inside the viewport.</summary>
    private Vector2 Offset(Vector2 delta)
    {
        if (MovementType == ScrollMovement.Unrestricted || content is null)
            return Vector2.Zero;
        var view = View.Rect;
        var bounds = ContentBounds(delta);
        var pivot = content.Pivot;
        var result = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            if (!(axis == 0 ? Horizontal : Vertical))
                continue;
            var viewMin = axis == 0 ? view.XMin : view.YMin;
            var viewMax = axis == 0 ? view.XMax : view.YMax;
            var min = axis == 0 ? bounds.XMin : bounds.YMin;
            var max = axis == 0 ? bounds.XMax : bounds.YMax;
            var excess = (viewMax - viewMin) - (max - min);
            // Content smaller than the view is treated as if widened to it around the pivot. View
            // 0..100, content 20..60 and pivot 0.5 have an excess of 60, giving -10..90 and an
            // offset of 10, which centres the content at 30..70.
            if (excess > 0f)
            {
                var p = axis == 0 ? pivot.X : pivot.Y;
                min -= excess * p;
                max += excess * (1f - p);
            }

            // The bounds now span at least the view, so a gap can open on one side only. Content
            // at 10..210 in a view of 0..100 gives -10.
            var o = min > viewMin ? viewMin - min : max < viewMax ? viewMax - max : 0f;
            if (axis == 0)
                result.X = o;
            else
                result.Y = o;
        }

        return result * ViewToContentScale();
    }

    private Vector2 OffsetAt(Vector2 position) => content is null ? Vector2.Zero : Offset(position - content.AnchoredPosition);

    private void SetContentPosition(Vector2 position)
    {
        if (content is null)
            return;
        var current = content.AnchoredPosition;
        // A switched-off axis keeps its place, whatever the drag or glide worked out for it.
        if (!Horizontal)
            position.X = current.X;
        if (!Vertical)
            position.Y = current.Y;
        content.AnchoredPosition = position;
    }

    private float GetNormalized(int axis)
    {
        if (content is null)
            return 0f;
        var view = View.Rect;
        var bounds = ContentBounds(Vector2.Zero);
        var viewMin = axis == 0 ? view.XMin : view.YMin;
        var min = axis == 0 ? bounds.XMin : bounds.YMin;
        var room = (axis == 0 ? bounds.Width - view.Width : bounds.Height - view.Height);
        // Without room to scroll there is no fraction to compute, so the result only tells whether
        // the content starts before the view (1) or not (0).
        if (room <= 0f)
            return min < viewMin ? 1f : 0f;
        // Content 300 wide starting at -50 in a view of 0..100 has 200 of room and gives 0.25.
        // Content pulled past an edge gives a value outside 0..1.
        return (viewMin - min) / room;
    }

    private void SetNormalized(int axis, float value)
    {
        if (content is null)
            return;
        var view = View.Rect;
        var bounds = ContentBounds(Vector2.Zero);
        var room = axis == 0 ? bounds.Width - view.Width : bounds.Height - view.Height;
        var viewMin = axis == 0 ? view.XMin : view.YMin;
        var min = axis == 0 ? bounds.XMin : bounds.YMin;
        // The inverse of GetNormalized: 0.25 with 200 of room puts the content's low edge 50
        // before the view's.
        var wanted = viewMin - value * room;
        var shift = (wanted - min) * (axis == 0 ? ViewToContentScale().X : ViewToContentScale().Y);
        if (MathF.Abs(shift) < 1e-4f)
            return;
        var position = content.AnchoredPosition;
        if (axis == 0)
            position.X += shift;
        else
            position.Y += shift;
        // Written directly, so Horizontal and Vertical do not hold it back. Clearing this axis's
        // speed keeps a glide from carrying the content off again.
        content.AnchoredPosition = position;
        velocity = axis == 0 ? velocity with { X = 0f } : velocity with { Y = 0f };
    }

    private void UpdateScrollbars()
    {
        if (content is null)
            return;
        var view = View.Rect;
        var bounds = ContentBounds(Vector2.Zero);
        UpdateScrollbar(horizontalScrollbar, HorizontalScrollbarVisibility, view.Width, bounds.Width, 0);
        UpdateScrollbar(verticalScrollbar, VerticalScrollbarVisibility, view.Height, bounds.Height, 1);
    }

    private void UpdateScrollbar(Scrollbar? bar, ScrollbarVisibility visibility, float view, float contentSize, int axis)
    {
        if (bar is null)
            return;
        if (visibility == ScrollbarVisibility.AutoHide)
        {
            var needed = contentSize > view + 0.01f;
            if (bar.SceneObject.ActiveSelf != needed)
                bar.SceneObject.SetActive(needed);
        }

        // With 100 of 400 visible the handle takes 0.25 of the bar; content without size fills it.
        bar.Size = contentSize <= 0f ? 1f : MathX.Clamp01(view / contentSize);
        // The bar clamps to 0..1, so a notification here could send an elastic pull straight back
        // to the edge.
        bar.SetValueWithoutNotify(GetNormalized(axis));
    }

    private void SetScrollbar(ref Scrollbar? field, Scrollbar? value)
    {
        // The listeners must come off while the field still holds the old bar, or that bar would
        // go on scrolling this content.
        if (listening)
            ListenToScrollbars(false);
        field = value;
        if (IsActiveAndEnabled)
            ListenToScrollbars(true);
    }

    private void ListenToScrollbars(bool listen)
    {
        if (listen == listening)
            return;
        listening = listen;
        if (listen)
        {
            horizontalScrollbar?.OnValueChanged.AddListener(SetHorizontalFromBar);
            verticalScrollbar?.OnValueChanged.AddListener(SetVerticalFromBar);
        }
        else
        {
            horizontalScrollbar?.OnValueChanged.RemoveListener(SetHorizontalFromBar);
            verticalScrollbar?.OnValueChanged.RemoveListener(SetVerticalFromBar);
        }
    }

    private void SetHorizontalFromBar(float value) => SetNormalized(0, value);

    private void SetVerticalFromBar(float value) => SetNormalized(1, value);

    /// <summary>How far past the edge the content shows when pulled: the further out, the less it follows.</summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        (1f - 1f / (MathF.Abs(overStretching) * 0.55f / MathF.Max(viewSize, 1f) + 1f)) * MathF.Max(viewSize, 1f) * MathF.Sign(overStretching);

    /// <summary>A critically damped spring step towards the target.</summary>
    private static float SmoothTowards(float current, float target, ref float speed, float smoothTime, float dt)
    {
        var omega = 2f / smoothTime;
        var x = omega * dt;
        // Approximates exp(-x); x = 0.4 gives 0.67. From 0 towards 10 at rest, with a smoothTime
        // of 0.1 and a dt of 0.02, the step reaches about 0.62 and leaves a speed of 53.6.
        // Elasticity's minimum of 0.001 keeps the division above from a zero smoothTime.
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (speed + omega * change) * dt;
        speed = (speed - omega * temp) * decay;
        var next = target + (change + temp) * decay;
        // True when the step passed the target, from either side; it then stops there instead of
        // swinging back.
        if ((target - current > 0f) == (next > target))
        {
            next = target;
            speed = 0f;
        }

        return next;
    }
}
