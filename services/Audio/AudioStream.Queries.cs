using Engine.Core;

namespace Vorn.Audio;

public sealed partial class AudioStream
{
    /// <summary>Seconds until the sound ends: 0.1 when idle, the time actually left of a queue, else the rest of the clip at its pitch.</summary>
    public float GetTimeLeft()
    {
        if (!playing)
            return SequenceTiming.Slack;
        if (sequence_playing is not null)
            return sequence_playing.TimeLeft;
        if (!this || !EngineObject.IsAlive(src!.Clip))
            return 0f;
        return (src.Clip!.Length - src.Time) / SequenceTiming.Speed(pitch_self);
    }

    /// <summary>The full length of a queue, else the clip's length at the pitch; 0 without a clip.</summary>
    public float GetLength()
    {
        if (sequence_playing is not null)
            return sequence_playing.length;
        if (!this || !EngineObject.IsAlive(src!.Clip))
            return 0f;
        return src.Clip!.Length / SequenceTiming.Speed(pitch_self);
    }

    /// <summary>Whether the stream plays the clip now, or with <paramref name="searchInWholeSequence"/> anywhere in its queue; names ignore case.</summary>
    public bool IsPlayingClip(string? name, bool searchInWholeSequence = false)
    {
        if (!playing || string.IsNullOrEmpty(name))
            return false;
        if (searchInWholeSequence && sequence_playing is not null)
            return sequence_playing.Contains(name);
        return string.Equals(GetClipName(), name, StringComparison.OrdinalIgnoreCase);
    }

    public string GetClipName() => EngineObject.IsAlive(src) && EngineObject.IsAlive(src!.Clip) ? src.Clip!.Name : string.Empty;

    public bool IsSequence() => sequence_playing is not null;

    /// <summary>The stream's source sits on the given object.</summary>
    public bool IsAttachedTo(SceneObject? obj) => EngineObject.IsAlive(src) && obj is not null && ReferenceEquals(src!.SceneObject, obj);

    internal bool HasCompleteListeners => OnComplete is not null;
}
