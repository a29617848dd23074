using System.Numerics;
using Engine.Core;

namespace Carousel_v2;

/// <summary>
/// The fall tower's tap gauge: every tap on its button fills it a little, time drains it, and each physics step it
/// tells the tower to climb at the gauge's rate, to hold still, or, once empty, to drop.
/// </summary>
public sealed class TapTimeController : Component
{
    public const float MAXVALUE = 1.5f;

    public float _stepButtonPress = 0.3f;
    public float _stepDecreaseOverTime = 0.006f;
    public float _minValue = 0.15f;

    /// <summary>The gauge's filling, scaled upright from empty to full.</summary>
    public Transform? _slider;
    public FallTower? _falltower;

    [NonSerialized]
    public float _value;

    [NonSerialized]
    public bool _isStart = true;

    public void Activate() => _isStart = true;

    public void Deactivate() => _isStart = false;

    /// <summary>The lift button.</summary>
    public void Press()
    {
        if (ParkController.TapAllowed)
            _value = MathF.Min(_value + _stepButtonPress, MAXVALUE);
    }

    protected override void OnFixedStep()
    {
        if (!_isStart || !ParkController.TapAllowed)
        {
            _value = 0f;
            ShowValue();
            return;
        }

        _value -= _stepDecreaseOverTime;
        if (_value < 0f)
        {
            _value = 0f;
            _falltower?.DownTowerCage();
        }

        ShowValue();
        if (_value > _minValue)
            _falltower?.StartUpTowerCage(_value);
        else
            _falltower?.StopUpTowerCage();
    }

    private void ShowValue()
    {
        if (_slider is not null)
            _slider.LocalScale = _slider.LocalScale with { Y = _value / MAXVALUE };
    }
}
