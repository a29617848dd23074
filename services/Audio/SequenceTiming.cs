using Engine.Audio;
using Engine.Core;
using Engine.Time;

namespace Vorn.Audio;

/// <summary>
/// Lengths of clip queues. Each clip counts its length at the pitch plus one frame (its end is noticed a frame
/// late at most), and the whole queue adds 0.1 s, so a caller that waits this long hears the queue out.
/// </summary>
internal static class SequenceTiming
{
    internal const float Slack = 0.1f;

    /// <summary>The frame allowance of one clip: the real time of the current frame.</summary>
    internal static float FrameTime => GameTime.UnscaledDelta;

    /// <summary>What a pitch divides clip lengths by: a source at pitch 0 (or below) holds, and lengths stay finite.</summary>
    internal static float Speed(float pitch)
    {
        var speed = MathF.Abs(pitch);
        return speed > 0f && float.IsFinite(speed) ? speed : 1f;
    }

    /// <summary>The pause before clip <paramref name="index"/>; index = clip count is the pause after the last clip.</summary>
    internal static float Interval(float[]? intervals, int index) =>
        intervals is not null && index < intervals.Length ? MathF.Max(0f, intervals[index]) : 0f;

    internal static float ClipPart(AudioClip?[] clips, int index, float speed, float frame) =>
        index < clips.Length && EngineObject.IsAlive(clips[index]) ? clips[index]!.Length / speed + frame : 0f;

    /// <summary>Pauses and clips from <paramref name="from"/> to the end of one pass, the pause after the last clip included.</summary>
    internal static float Pass(AudioClip?[] clips, float[]? intervals, float speed, float frame, int from = 0)
    {
        var total = 0f;
        for (var i = from; i <= clips.Length; i++)
            total += Interval(intervals, i) + ClipPart(clips, i, speed, frame);
        return total;
    }

    /// <summary>Every pass the queue will play (one for an endless queue), plus the slack.</summary>
    internal static float FullLength(AudioClip?[]? clips, float[]? intervals, float pitch, int repeats, float frame)
    {
        if (clips is null || clips.Length == 0)
            return Slack;
        var passes = repeats > 1 ? repeats : 1;
        return Slack + passes * Pass(clips, intervals, Speed(pitch), frame);
    }
}
