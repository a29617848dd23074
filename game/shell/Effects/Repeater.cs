using System.Globalization;
using Engine.Core;

namespace Morvek;

/// <summary>Raises an event after a delay and then at a steady rate, in game time, until stopped.</summary>
public sealed class Repeater : Component
{
    /// <summary>The scheduler refuses faster repeats.</summary>
    public const float MinimumRate = 0.00001f;

    public float _preTime;

    public float _repeatRate;

    public SceneEvent _task = new();

    public void StartRepeat() => Schedule(_preTime, _repeatRate);

    /// <summary>A rate of exactly 0 means the stored rate.</summary>
    public void StartRepeat(float repeatRate = 0f, float preStartTime = 0f) => Schedule(preStartTime, repeatRate == 0f ? _repeatRate : repeatRate);

    public void StopRepeat() => CancelCalls(nameof(DoTask));

    public void DoTask() => _task.Invoke();

    public void SetRepeatRate(float seconds)
    {
        if (seconds >= 0f)
            _repeatRate = seconds;
    }

    public void DecreaseRepeatRate(float seconds)
    {
        if (seconds >= 0f)
            _repeatRate -= seconds;
    }

    private void Schedule(float delay, float rate)
    {
        if (rate == 0f)
        {
            CallLater(nameof(DoTask), delay);
            return;
        }

        if (rate < MinimumRate)
            throw new ArgumentOutOfRangeException(nameof(rate), rate, "Repeater.StartRepeat | rate < " + MinimumRate.ToString(CultureInfo.InvariantCulture) + " | object = " + Name);
        CallRepeating(nameof(DoTask), delay, rate);
    }
}
