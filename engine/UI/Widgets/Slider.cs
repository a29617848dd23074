/*
 * Turns presses and drags into a number, and the number into anchors. A pointer event goes through
 * Follow, which asks SliderMath for a 0..1 fraction and assigns it to NormalizedValue; that and
 * the other value and range setters end in Set, where the value is limited, stored and announced.
 * UpdateVisuals then places both rectangles from the normalised value, so it has to run after
 * anything that moves the value, the range or the direction.
 */
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// A value between a minimum and a maximum, set by pressing or dragging along it. The fill rectangle spans from
/// the start to the value and the handle sits at the value; both follow the value by their anchors.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private RectTransform? fillRect;
    private RectTransform? handleRect;
    private SliderDirection direction = SliderDirection.LeftToRight;
    private float minValue;
    private float maxValue = 1f;
    private bool wholeNumbers;
    private float value;

    public SceneEvent<float> OnValueChanged { get; } = new();

    public RectTransform? FillRect
    {
        get => fillRect;
        set
        {
            fillRect = value;
            UpdateVisuals();
        }
    }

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

    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = value;
            Set(this.value, notify: true);
        }
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            Set(this.value, notify: true);
        }
    }

    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            Set(this.value, notify: true);
        }
    }

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public float NormalizedValue
    {
        // Equal bounds leave no span to divide by, so the position is then 0.
        get => minValue == maxValue ? 0f : MathX.InverseLerp(minValue, maxValue, value);
        set => Value = MathX.Lerp(minValue, maxValue, value);
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        Follow(eventData);
    }

    public void OnDrag(PointerEventData eventData) => Follow(eventData);

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    private void Follow(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable())
            return;
        // The fraction is measured in the handle's parent, because the handle's anchors are
        // fractions of that rectangle; the fill's parent and then the slider's own rectangle stand
        // in when it is missing.
        var area = (handleRect?.Parent ?? fillRect?.Parent) as RectTransform ?? (RectTransform)Transform;
        if (SliderMath.Fraction(area, eventData.Position, direction, 0f, out var fraction))
            NormalizedValue = fraction;
    }

    private void Set(float input, bool notify)
    {
        // The bounds may be given in reverse, such as 10 to 0, but Math.Clamp throws when its
        // minimum exceeds its maximum.
        var low = MathF.Min(minValue, maxValue);
        var high = MathF.Max(minValue, maxValue);
        var next = Math.Clamp(input, low, high);
        if (wholeNumbers)
            next = MathF.Round(next);
        // An unchanged value can still need a redraw: 5 in 0..10 sits at 0.5, and raising the
        // maximum to 20 moves it to 0.25. Nothing is announced in that case.
        if (next == value)
        {
            UpdateVisuals();
            return;
        }

        value = next;
        UpdateVisuals();
        if (notify)
            OnValueChanged.Invoke(value);
    }

    private void UpdateVisuals()
    {
        var n = NormalizedValue;
        if (fillRect is not null)
            SliderMath.SetSpan(fillRect, direction, 0f, n);
        // A span of no length puts both anchors at the value, so the handle is centred on a point
        // instead of stretched.
        if (handleRect is not null)
            SliderMath.SetSpan(handleRect, direction, n, n);
    }
}
