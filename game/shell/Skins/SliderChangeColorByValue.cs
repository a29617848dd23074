/*
 * While enabled it recolours the image on each slider change, and at creation it shows the colour
 * for 0, whatever the slider then reads.
 */
using Engine.Core;
using Engine.UI;

namespace Morvek;

/// <summary>Colours an image by a slider's value, along a gradient or from one colour to another.</summary>
public sealed class SliderChangeColorByValue : Component
{
    public Slider? _slider;

    public Image? _image;

    public Color _colorStart = Color.White;

    public Color _colorEnd = Color.White;

    public bool _isGradient;

    public ColorGradient? _gradient;

    /// <summary>
    /// Made on the first enable and reused, so the listener removed is the one added.
    /// </summary>
    [NonSerialized]
    private Action<float>? onValue;

    public void UpdateColor(float value)
    {
        if (!_image)
            return;
        // Only the two-colour blend clamps: a slider value of 3 gives the end colour.
        _image!.Color = _isGradient && _gradient is not null
            ? _gradient.Evaluate(value)
            : Color.Lerp(_colorStart, _colorEnd, Math.Clamp(value, 0f, 1f));
    }

    protected override void OnCreate() => UpdateColor(0f);

    protected override void OnEnable()
    {
        if (_slider)
            _slider!.OnValueChanged.AddListener(onValue ??= UpdateColor);
    }

    protected override void OnDisable()
    {
        if (_slider && onValue is not null)
            _slider!.OnValueChanged.RemoveListener(onValue);
    }
}
