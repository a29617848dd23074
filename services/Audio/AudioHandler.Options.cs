using Engine.Audio;

namespace Vorn.Audio;

public sealed partial class AudioHandler
{
    public AudioHandler Group(int index)
    {
        if (!Refused("Group"))
            stream_group_id = index;
        return this;
    }

    public AudioHandler Group(StreamGroup group) => Group((int)group);

    public AudioHandler LikeVoice() => Group(AudioGroupSettings.VOICE);

    public AudioHandler LikeMusic() => Group(AudioGroupSettings.MUSIC);

    /// <summary>The sound's volume; a negative value means 1.</summary>
    public AudioHandler Volume(float volume)
    {
        this.volume = volume < 0f ? 1f : volume;
        if (playingSound is not null)
            playingSound.Volume(this.volume);
        return this;
    }

    public AudioHandler SetVolume(float volume) => Volume(volume);

    public float Volume() => volume;

    /// <summary>When false, a request for a clip that already plays in the group joins that sound instead of starting again.</summary>
    public AudioHandler AllowDuplicate(bool allow)
    {
        if (!Refused("AllowDuplicate"))
            duplicates_allowed = allow;
        return this;
    }

    public AudioHandler Loop(bool loop)
    {
        this.loop = loop;
        repeats = loop ? -1 : 0;
        if (playingSound is not null)
            playingSound.Loop(loop);
        return this;
    }

    public AudioHandler SetLoop(bool loop) => Loop(loop);

    public bool Loop() => loop;

    /// <summary>Plays the request this many times; negative repeats until stopped, 0 and 1 play once.</summary>
    public AudioHandler Loops(int repetitions)
    {
        loop = repetitions < 0;
        repeats = repetitions;
        if (playingSound is not null)
            playingSound.Loops(repetitions);
        return this;
    }

    public AudioHandler Pitch(float pitch)
    {
        this.pitch = pitch;
        if (playingSound is not null)
            playingSound.Pitch(pitch);
        return this;
    }

    public AudioHandler SetPitch(float pitch) => Pitch(pitch);

    public float Pitch() => pitch;

    /// <summary>Runs when the sound ends by itself, after its stop actions; not when it is stopped.</summary>
    public AudioHandler OnComplete(Action action)
    {
        if (playingSound is not null)
            playingSound.OnComplete(action);
        else
            complete_action += action;
        return this;
    }

    /// <summary>Runs whenever the sound stops, by itself or not.</summary>
    public AudioHandler OnStop(Action action)
    {
        if (playingSound is not null)
            playingSound.OnStop(action);
        else
            stop_action += action;
        return this;
    }

    /// <summary>The sound plays on while the listener is paused.</summary>
    public AudioHandler IgnorePause(bool ignore)
    {
        if (!Refused("Ignore Pause"))
            ignore_pause = ignore;
        return this;
    }

    public AudioHandler SetIgnorePause(bool ignore) => IgnorePause(ignore);

    /// <summary>Pauses in seconds: entry i before clip i, one more after the last clip.</summary>
    public AudioHandler Intervals(float[]? intervals)
    {
        if (!Refused("Intervals"))
            this.intervals = intervals;
        return this;
    }

    public AudioHandler SetIntervals(float[]? intervals) => Intervals(intervals);

    /// <summary>Adds the pauses to the ones already set, entry by entry, or sets them when there are none.</summary>
    public AudioHandler AddIntervals(float[]? intervals)
    {
        if (Refused("Intervals") || intervals is not { Length: > 0 })
            return this;
        if (this.intervals is not { Length: > 0 })
        {
            this.intervals = intervals;
            return this;
        }

        var sum = (float[])this.intervals.Clone();
        var count = Math.Min(sum.Length, intervals.Length);
        for (var i = 0; i < count; i++)
            sum[i] += intervals[i];
        this.intervals = sum;
        return this;
    }

    public AudioHandler MixerGroup(MixerGroup? group)
    {
        mixer_group = group;
        if (playingSound is not null)
            playingSound.MixerGroup(group);
        return this;
    }

    public AudioHandler SetMixerGroup(MixerGroup? group) => MixerGroup(group);

    /// <summary>Where a single clip starts, in seconds (wrapped to the clip's length).</summary>
    public AudioHandler StartTime(float time)
    {
        if (!Refused("StartTime"))
            start_time = time;
        return this;
    }

    /// <summary>No watch for the clip's end: the sound neither completes nor frees its stream until the caller stops it.</summary>
    public AudioHandler DisableManagedStopCall()
    {
        managed_call_stop = false;
        return this;
    }

    /// <summary>The warning about requests never started is an editor aid this engine does not have; the option stays so call chains read alike.</summary>
    public AudioHandler DisableWarning() => this;

    [Obsolete("Use Start(source)")]
    public AudioHandler Source(AudioSource? custom_source) => this;

    private bool Refused(string label)
    {
        if (!isSoundStarted)
            return false;
        VornDebug.Audio.Error("Can't be changed " + label + " after start");
        return true;
    }
}
