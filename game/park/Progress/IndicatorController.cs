/*
 * Turns a number into the angle of a gauge needle. UpdateValue stores the clamped number, and each
 * OnUpdate converts it through GetRotation and tweens the rotator there. OnCreate hides the
 * holder, so ShowIndicator has to come before UpdateValue for a value to be kept.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweens;

namespace Carousel_v2;

/// <summary>The needle gauge of a ride's speed: the needle swings from its low end to its high end as the value grows.</summary>
public partial class IndicatorController : Component
{
    public const float NeedleTime = 0.1f;

    public SceneObject? _holder;
    public Transform? _rotator;
    public RotateTo _side;
    public float _minValue;
    public float _maxValue = 10f;
    public Vector3 _minRotation;
    public Vector3 _maxRotation;

    [NonSerialized]
    private float _currentValue;

    /// <summary>The angle the needle was last sent to; a new tween starts only when the angle changes.</summary>
    [NonSerialized]
    private float aimed = float.NaN;

    /// <summary>
    /// Static state outlives a world, so a reset drops the reference to the old gauge.
    /// </summary>
    static IndicatorController() => WorldState.Resetting += () => Instance = null;

    public static IndicatorController? Instance { get; private set; }

    public float CurrentValue => _currentValue;

    public void ShowIndicator() => _holder?.SetActive(true);

    public void HideIndicator() => _holder?.SetActive(false);

    /// <summary>Only a shown gauge takes a value.</summary>
    public void UpdateValue(float value)
    {
        if (_holder is null || !_holder.ActiveSelf)
            return;
        // Math.Clamp throws when _minValue exceeds _maxValue. Later limit changes leave the stored
        // value as it is until the next call.
        _currentValue = Math.Clamp(value, _minValue, _maxValue);
    }

    public void SetMinValue(float value) => _minValue = value;

    public void SetMaxValue(float value) => _maxValue = value;

    /// <summary>
    /// Clockwise subtracts the arc that crosses 0 degrees: from 90 to 270 at half of _maxValue
    /// gives 90 - (90 + 360 - 270) * 0.5 = 0.
    /// </summary>
    public float GetRotation()
    {
        var a = _maxValue == 0f ? 0f : _currentValue / _maxValue;
        return _side == RotateTo.RotateCounterClockwise
            ? _minRotation.Z + (_maxRotation.Z - _minRotation.Z) * a
            : _minRotation.Z - (_minRotation.Z + 360f - _maxRotation.Z) * a;
    }

    public void SaveMinRotation()
    {
        if (_rotator is not null)
            _minRotation = _rotator.LocalEulerAngles;
    }

    public void SaveMaxRotation()
    {
        if (_rotator is not null)
            _maxRotation = _rotator.LocalEulerAngles;
    }

    protected override void OnCreate()
    {
        Instance = this;
        _rotator?.Rotate(_minRotation);
        HideIndicator();
    }

    protected override void OnUpdate()
    {
        if (_rotator is null)
            return;
        var z = GetRotation();
        // NaN equals nothing, so the first update always sends the needle off.
        if (z == aimed)
            return;
        aimed = z;
        // Ends the running tween first, so two never steer the needle at once.
        Tweening.Kill(_rotator);
        _rotator.TweenLocalRotation(new Vector3(0f, 0f, z), NeedleTime, TurnMode.Shortest);
    }

    protected override void OnDestroy()
    {
        // A gauge created later may already hold Instance and must keep it.
        if (Instance == this)
            Instance = null;
    }
}
