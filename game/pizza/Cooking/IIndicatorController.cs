namespace Game.Scripts.Cooking;

/// <summary>A worker that drives a progress bar through events.</summary>
public interface IIndicatorController
{
    event Action<float> IncrementIndicatorProgress;

    event Action<float> SetIndicatorProgress;

    event Action<bool> SetIndicatorVisible;

    event Action<float> SetIndicatorMaxValue;
}
