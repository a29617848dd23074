/*
 * Turns a press or drag on a bar into a value from 0 to 1 and places the handle to match. Follow
 * maps the pointer to a value; Set clamps and stores it, moves the handle and then notifies. A
 * scroll view writes Size and the value back without notification, while changes made by the
 * pointer reach it through OnValueChanged.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// A bar whose handle shows how much of a scroll view's content is visible (<see cref="Size"/>) and where
/// (<see cref="Value"/>); dragging the handle or pressing the bar moves the value.
/// </summary>
public sealed class Scrollbar : Selectable, IDragHandler
{
    private RectTransform? handleRect;
    private SliderDirection direction = SliderDirection.BottomToTop;
    private float value;
    private float size = 0.2f;

    /// <summary>
    /// Distance along the bar from the handle's low edge to the pointer, taken when the handle
    /// itself is pressed, so that dragging moves it without a jump.
    /// </summary>
    [NonSerialized]
    private float grabOffset;

    public SceneEvent<float> OnValueChanged { get; } = new();

    public RectTransform? HandleRect
    {
        get => handleRect;
        set
        {
            handleRect = value;
            UpdateVisuals();
        }
    }

    public SliderDirection Direction
    {
        get => direction;
        set
        {
            direction = value;
            UpdateVisuals();
        }
    }

    public float Value
    {
        get => value;
        // Here value is the setter's argument, while in the getter it is the field.
        set => Set(value, notify: true);
    }

    /// <summary>The handle's share of the bar, 0..1.</summary>
    public float Size
    {
        get => size;
        set
        {
            size = MathX.Clamp01(value);
            UpdateVisuals();
        }
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        grabOffset = 0f;
        if (handleRect is not null && handleRect.ContainsScreenPoint(eventData.Position) && Area.ScreenToLocal(eventData.Position, out var local))
        {
            var handleStart = HandleStartLocal();
            grabOffset = (SliderMath.AxisOf(direction) == 0 ? local.X : local.Y) - handleStart;
            return;
        }

        Follow(eventData.Position, centred: true);
    }

    public void OnDrag(PointerEventData eventData) => Follow(eventData.Position, centred: false);

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    private RectTransform Area => handleRect?.Parent as RectTransform ?? (RectTransform)Transform;

    private float HandleStartLocal()
    {
        var rect = Area.Rect;
        var axis = SliderMath.AxisOf(direction);
        var length = axis == 0 ? rect.Width : rect.Height;
        // The start runs from 0 to 1 - size: value 0.25 and size 0.2 give 0.2, or 0.6 when the
        // direction is reversed.
        var start = value * (1f - size);
        if (SliderMath.Reversed(direction))
            start = 1f - start - size;
        return (axis == 0 ? rect.XMin : rect.YMin) + start * length;
    }

    private void Follow(Vector2 screenPoint, bool centred)
    {
        if (!IsActiveAndEnabled || !IsInteractable())
            return;
        var area = Area;
        var rect = area.Rect;
        var length = SliderMath.AxisOf(direction) == 0 ? rect.Width : rect.Height;
        var handleLength = length * size;
        var offset = centred ? handleLength / 2f : grabOffset;
        if (!area.ScreenToLocal(screenPoint, out var local))
            return;
        // On a bar of 100 with size 0.2 the handle takes 20 and leaves 80 of room, so a centred
        // press at 50 gives 40 / 80 = 0.5.
        var along = (SliderMath.AxisOf(direction) == 0 ? local.X - rect.XMin : local.Y - rect.YMin) - offset;
        var room = length - handleLength;
        // A handle that fills the bar has nowhere to go, and there is no room to divide by.
        if (room <= 0f)
            return;
        var fraction = MathX.Clamp01(along / room);
        Value = SliderMath.Reversed(direction) ? 1f - fraction : fraction;
    }

    private void Set(float input, bool notify)
    {
        var next = MathX.Clamp01(input);
        // An unchanged value raises no event, even while the pointer moves on past the bar's end.
        if (next == value)
            return;
        value = next;
        // The handle moves before the event, so listeners find it in place.
        UpdateVisuals();
        if (notify)
            OnValueChanged.Invoke(value);
    }

    private void UpdateVisuals()
    {
        if (handleRect is null)
            return;
        var start = value * (1f - size);
        SliderMath.SetSpan(handleRect, direction, start, start + size);
    }
}
