using Engine.Core;
using Engine.UI;

namespace Carousel_v2;

/// <summary>A bar whose fill blends from one colour to another as it fills.</summary>
public sealed class SliderColorController : Component
{
    public Color _colorFrom = Color.FromBytes(0x6C, 0xCB, 0x5F);
    public Color _colorTo = Color.FromBytes(0xFF, 0x6B, 0x5B);
    public Image? _imageFiller;
    public Slider? _slider;

    public void SetNewValue(float value)
    {
        if (_slider is not null)
            _slider.Value = value;
        if (_imageFiller is not null)
            _imageFiller.Color = Blend(_colorFrom, _colorTo, Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Blended channel by channel in whole 8-bit steps, as the bar's colours are given.</summary>
    public static Color Blend(Color from, Color to, float t) => Color.FromBytes(Channel(from.R, to.R, t), Channel(from.G, to.G, t), Channel(from.B, to.B, t), Channel(from.A, to.A, t));

    private static byte Channel(float from, float to, float t)
    {
        var a = MathF.Round(from * 255f);
        var b = MathF.Round(to * 255f);
        return (byte)Math.Clamp((int)(a + (b - a) * t), 0, 255);
    }
}
