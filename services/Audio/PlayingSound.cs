using System.Collections;
using System.Runtime.CompilerServices;
using Engine.Audio;
using Engine.Core;

namespace Vorn.Audio;

/// <summary>
/// The handle of a started sound. It holds the stream only while the sound plays: when the stream stops, the
/// handle detaches itself and every later change is ignored (actions given to it then run at the next frame).
/// As a routine wait it lasts while the sound plays; an empty handle waits while new sounds are refused.
/// It converts to the seconds left.
/// </summary>
public sealed class PlayingSound : IEnumerator, IDisposable
{
    public static readonly PlayingSound Empty = new(null);

    private const string DetachedNotice = "Can not access the stream because it is already completed!";

    private readonly bool allowWarnings;
    private readonly Action dispose;
    private AudioStream? stream;

    public PlayingSound(AudioStream? stream)
    {
        dispose = Dispose;
        if (stream is null || !stream.playing)
            return;
        this.stream = stream;
        allowWarnings = true;
        stream.OnStop += dispose;
    }

    public bool IsPlaying => stream is not null && stream.playing;

    public bool IsPaused => Attached(out var s) && s.paused;

    public bool IsSequence => Attached(out var s) && s.IsSequence();

    /// <summary>Seconds left; 0.1 once the sound has ended.</summary>
    public float TimeLeft => Attached(out var s) ? s.GetTimeLeft() : SequenceTiming.Slack;

    /// <summary>The sound's length; 0.1 without a stream.</summary>
    public float Length => stream is not null ? stream.GetLength() : SequenceTiming.Slack;

    public bool IgnoreListenerPause => Attached(out var s) && s.src && s.src!.IgnoreListenerPause;

    public AudioClip? Clip => stream is not null && stream.src ? stream.src!.Clip : null;

    public object? Current => null;

    public static implicit operator float(PlayingSound? sound) => sound is null ? SequenceTiming.Slack : sound.TimeLeft;

    /// <summary>Missing and detached handles are equal to each other; attached ones are equal when they hold the same stream.</summary>
    public static bool operator ==(PlayingSound? a, PlayingSound? b)
    {
        var left = a?.stream;
        var right = b?.stream;
        return ReferenceEquals(left, right);
    }

    public static bool operator !=(PlayingSound? a, PlayingSound? b) => !(a == b);

    public override bool Equals(object? obj) => obj is PlayingSound other && other.stream is not null && ReferenceEquals(other.stream, stream);

    public override int GetHashCode() => stream is null ? 0 : RuntimeHelpers.GetHashCode(stream);

    public PlayingSound OnComplete(Action action)
    {
        if (Attached(out var s))
        {
            if (Engine.Platform.AppInfo.IsDevelopmentBuild && Loops() < 0)
                VornDebug.Audio.Error(AudioStream.wrongOnCompleteSubscribe);
            s.OnComplete += action;
        }
        else
        {
            NextFrameCall.Add(action);
        }

        return this;
    }

    public PlayingSound OnStop(Action action)
    {
        if (Attached(out var s))
            s.OnStop += action;
        else
            NextFrameCall.Add(action);
        return this;
    }

    /// <summary>The sound's own volume; a negative value means 1.</summary>
    public PlayingSound Volume(float volume)
    {
        if (Attached(out var s))
            s.SetVolume(volume < 0f ? 1f : volume);
        return this;
    }

    public float Volume() => Attached(out var s) ? s.volume_self : 1f;

    public PlayingSound Pitch(float pitch)
    {
        if (Attached(out var s))
            s.SetPitch(pitch);
        return this;
    }

    public float Pitch() => Attached(out var s) ? s.pitch_self : 1f;

    public PlayingSound MixerGroup(MixerGroup? group)
    {
        if (Attached(out var s))
            s.SetOutputMixerGroup(group);
        return this;
    }

    public MixerGroup? MixerGroup() => Attached(out var s) && s.src ? s.src!.OutputGroup : null;

    public PlayingSound Loops(int repetitions)
    {
        if (Attached(out var s))
            s.SetLoops(repetitions);
        return this;
    }

    /// <summary>The repetitions left of a queue; -1 for a looping clip, else 0.</summary>
    public int Loops()
    {
        if (!Attached(out var s))
            return 0;
        if (s.sequence_playing is not null)
            return s.sequence_playing.repeats;
        return s.src && s.src!.Loop ? -1 : 0;
    }

    public PlayingSound Loop(bool loop) => Loops(loop ? -1 : 0);

    public bool Loop()
    {
        if (!Attached(out var s))
            return false;
        if (s.sequence_playing is not null)
            return s.sequence_playing.repeats == -1;
        return s.src && s.src!.Loop;
    }

    public PlayingSound Mute(bool mute)
    {
        if (Attached(out var s))
            s.SetMute(mute);
        return this;
    }

    public bool Mute() => Attached(out var s) && s.mute_self;

    /// <summary>The play position in the current clip, in seconds.</summary>
    public float Time() => Attached(out var s) && s.src ? s.src!.Time : 0f;

    public PlayingSound Time(float time)
    {
        if (Attached(out var s) && s.src)
            s.src!.Time = time;
        return this;
    }

    public PlayingSound FadeVolume(float target, float duration, Action? callback = null)
    {
        if (Attached(out var s))
            s.SetSmoothVolume(duration, target, callback);
        return this;
    }

    public void Stop() => stream?.Stop();

    public void Stop(float fade_duration) => stream?.Stop(fade_duration);

    public PlayingSound Pause(bool paused)
    {
        if (Attached(out var s))
            s.Pause(paused);
        return this;
    }

    public PlayingSound Wait() => this;

    /// <summary>The pooled source the sound plays on; false for a source a caller lent, or once the sound has ended.</summary>
    public bool TryGetSource(out AudioSource? source)
    {
        if (stream is not null && stream.IsPooled)
        {
            source = stream.src;
            return true;
        }

        source = null;
        return false;
    }

    /// <summary>Detaches the handle from its stream.</summary>
    public void Dispose()
    {
        if (stream is null)
            return;
        stream.OnStop -= dispose;
        stream = null;
    }

    /// <summary>The wait goes on while the sound plays; an empty handle waits while new sounds are refused.</summary>
    public bool MoveNext() => stream is not null || !AudioControllerBase.IsValidPlay();

    public void Reset()
    {
    }

    private bool Attached(out AudioStream attached)
    {
        if (stream is not null)
        {
            attached = stream;
            return true;
        }

        if (allowWarnings)
            VornDebug.Audio.Log(DetachedNotice);
        attached = null!;
        return false;
    }
}
