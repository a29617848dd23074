using System.Globalization;

namespace Engine.Skeletons;

/// <summary>Keys of one property of one bone or slot over an animation's time.</summary>
internal abstract class Timeline
{
    /// <param name="times">Key times in seconds.</param>
    /// <param name="allowSameTime">Several keys may share a time (events); value keys must rise strictly.</param>
    protected Timeline(float[] times, bool allowSameTime = false)
    {
        if (times.Length == 0)
            throw new FormatException("Timeline | a timeline needs at least one key");
        for (var i = 1; i < times.Length; i++)
        {
            if (times[i] < times[i - 1] || (!allowSameTime && times[i] == times[i - 1]))
                throw new FormatException("Timeline | key times must rise | time " + times[i].ToString(CultureInfo.InvariantCulture) + " after " + times[i - 1].ToString(CultureInfo.InvariantCulture));
        }

        if (times[0] < 0f)
            throw new FormatException("Timeline | key time < 0");
        Times = times;
    }

    protected float[] Times { get; }

    public float LastTime => Times[^1];

    /// <summary>The last key at or before the time, or -1 before the first key.</summary>
    protected int KeyAtOrBefore(float time)
    {
        var times = Times;
        if (time < times[0])
            return -1;
        int low = 0, high = times.Length - 1;
        while (low < high)
        {
            var mid = (low + high + 1) >> 1;
            if (times[mid] <= time)
                low = mid;
            else
                high = mid - 1;
        }

        return low;
    }
}
