using Engine.Core;
using Engine.Time;
using Engine.UI;

namespace Game.Scripts.Cooking;

/// <summary>The progress bar of a tool at work: it runs up toward its target at its fill speed and clamps at its maximum.</summary>
public abstract class IndicatorPanel : Component
{
    public Slider? slider;

    /// <summary>Units per second.</summary>
    public float fillSpeed = 2f;

    public bool inactiveParticlesAfterFill;
    public SceneObject? particlesHandler;

    [NonSerialized]
    protected float _targetValue;

    public float TargetValue => _targetValue;

    protected Slider Bar => slider ?? throw new InvalidOperationException("IndicatorPanel | slider == null | " + Name);

    public abstract void SetPanelVisible(bool visible);

    /// <summary>Empties the bar at once.</summary>
    public void Restore()
    {
        _targetValue = 0f;
        Bar.Value = 0f;
    }

    public void SetIndicatorMaxValue(float value) => Bar.MaxValue = value;

    public float GetIndicatorMaxValue() => Bar.MaxValue;

    public void SetIndicatorFillSpeed(float speed) => fillSpeed = speed;

    public void IncrementProgress() => _targetValue += 1f;

    public void IncrementIndicatorProgress(float value) => _targetValue += value;

    public void SetIndicatorProgress(float value) => _targetValue = value;

    public void SetParticlesActive(bool active) => particlesHandler?.SetActive(active);

    protected override void OnUpdate()
    {
        var bar = Bar;
        if (bar.Value < _targetValue)
            bar.Value = MathF.Min(bar.Value + fillSpeed * GameTime.Delta, _targetValue);
        if (inactiveParticlesAfterFill && bar.Value >= bar.MaxValue)
            SetParticlesActive(false);
    }
}
