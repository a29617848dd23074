using System.Collections;
using Engine.Core;
using Engine.Routines;

/// <summary>Ticks at a steady rate in real time, so it keeps ticking while the game is paused.</summary>
public sealed class PauseRepeater : Component
{
    public float _cooldown;

    [NonSerialized]
    public Routine? _current;

    public event Action? OnTick;

    /// <summary>Starts the count again: the first tick comes after the start time and one cooldown.</summary>
    public void StartRepeat(float startTime = 0f)
    {
        StopRoutine(_current);
        _current = StartRoutine(Ticks(startTime));
    }

    private IEnumerator Ticks(float startTime)
    {
        yield return new WaitRealSeconds(startTime);
        var cooldown = new WaitRealSeconds(_cooldown);
        while (true)
        {
            yield return cooldown;
            OnTick?.Invoke();
        }
    }
}
