using Engine.Audio;
using Engine.Core;
using Engine.Platform;
using Engine.Routines;

namespace Vorn.Audio;

/// <summary>
/// One audio source of a group, playing one clip or one clip queue at a time. It goes back to idle only
/// through <see cref="Stop()"/>: directly, at the end of a fade, or when the sound completes by itself, in
/// which case the stop handlers run first and the completion actions after them.
/// </summary>
public sealed partial class AudioStream
{
    public const string wrongOnCompleteSubscribe =
        "You are trying to add a listener to the OnComplete event, while the sound is in the loop. Under these conditions, the event will never be triggered.\n" +
        "You can use the Onstop event that will be triggered when sound is interrupted.\n" +
        "The subscription will still be successful if you are confident that you are doing.";

    public readonly AudioSource? src;
    public readonly AudioStreamContainer container;

    internal bool playing;
    internal bool paused;
    internal bool mute_self;
    internal float volume_self = 1f;
    internal float pitch_self = 1f;
    internal Action? OnComplete;
    internal SafeEvent<Action>? OnStop;
    internal AudioSequenceStream? sequence_playing;

    private readonly WaitForEndAudio endWait;
    private readonly Action completeAction;
    private readonly Action stopAction;
    private Routine? sound_stop_monitor;
    private Routine? smooth_volume_change_action;

    internal AudioStream(AudioSource? src, AudioStreamContainer container)
    {
        this.src = src;
        this.container = container;
        endWait = new WaitForEndAudio(this);
        completeAction = CompleteStream;
        stopAction = Stop;
        if (src)
            src!.PlayOnAwake = false;
        container.BindStream(this);
    }

    /// <summary>The stream exists and still has its source.</summary>
    public static implicit operator bool(AudioStream? stream) => stream is not null && EngineObject.IsAlive(stream.src);

    /// <summary>The source is one of the group's pooled sources, not one a caller lent for a single sound.</summary>
    internal bool IsPooled => EngineObject.IsAlive(src) && ReferenceEquals(src!.SceneObject, container.src_parent);

    public PlayingSound Play(AudioHandler handler, bool firstOnly)
    {
        if (!this)
        {
            VornDebug.Audio.Error("Play is called on null AudioSource");
            container.UnbindStream(this);
            return PlayingSound.Empty;
        }

        OnComplete = handler.complete_action;
        if (AppInfo.IsDevelopmentBuild && handler.repeats < 0 && OnComplete is not null)
            VornDebug.Audio.Error(wrongOnCompleteSubscribe);
        OnStop?.Clear();
        AddStopActions(handler.stop_action);

        var source = src!;
        source.IgnoreListenerPause = handler.ignore_pause;
        source.OutputGroup = handler.mixer_group;
        SetPitch(handler.pitch);
        source.Mute = container.IsMuted();
        playing = true;
        paused = false;
        mute_self = false;
        SetVolume(handler.volume);

        if (firstOnly)
            PlaySingle(handler);
        else
            PlaySequence(handler);
        return new PlayingSound(this);
    }

    /// <summary>Fades out and then stops; a clip that does not loop fades for at most the time it has left.</summary>
    public void Stop(float fade_duration)
    {
        if (!playing)
            return;
        if (!this)
        {
            Stop();
            return;
        }

        if (!src!.Loop)
            fade_duration = MathF.Min(fade_duration, GetTimeLeft());
        SetSmoothVolume(fade_duration, 0f, stopAction);
    }

    /// <summary>Stops at once: the fade, the queue and the end watch end, a lent source leaves the group, and the stop handlers run once.</summary>
    public void Stop()
    {
        if (!playing)
            return;
        StopSmoothVolume();
        if (sequence_playing is not null)
        {
            sequence_playing.Stop();
            sequence_playing = null;
        }

        if (!IsPooled)
            container.UnbindStream(this);
        KillSoundStopMonitor();
        playing = false;
        paused = false;
        if (this)
        {
            LogClip("Stopped");
            src!.Stop();
            src.Clip = null;
        }
        else
        {
            VornDebug.Audio.Log("Stop is called on null AudioSource");
        }

        OnComplete = null;
        OnStop?.InvokeAndClear();
    }

    /// <summary>The sound ended by itself: stop (stop handlers first), then run the completion actions it had.</summary>
    public void CompleteStream()
    {
        if (!playing)
            return;
        var complete = OnComplete;
        LogClip("Completed");
        Stop();
        if (complete is null)
            return;
        try
        {
            complete();
        }
        catch (Exception e)
        {
            Utils.LogException(e, "Audio On Complete");
        }
    }

    public void Pause(bool pause)
    {
        if (!this)
        {
            VornDebug.Audio.Error("Pause is called on null AudioSource");
            return;
        }

        if (!playing)
        {
            VornDebug.Audio.Error("Pause is called on non-playing AudioStream");
            return;
        }

        if (paused == pause)
            return;
        if (pause)
            src!.Pause();
        else
            src!.UnPause();
        paused = pause;
    }

    /// <summary>Watches the source and completes the stream when its clip has ended; the watch lives on the global runner.</summary>
    public void StartSoundStopMonitor()
    {
        if (sound_stop_monitor is { IsRunning: true })
            return;
        var monitor = CoroutineHandler.Start(endWait, completeAction);
        sound_stop_monitor = monitor.IsRunning ? monitor : null;
    }

    public void KillSoundStopMonitor()
    {
        CoroutineHandler.Stop(sound_stop_monitor);
        sound_stop_monitor = null;
    }

    /// <summary>The stream's clip log: errors always, other lines only with the settings' audio debug switch on.</summary>
    public void LogClip(string msg, bool error = false)
    {
        if (!error && !VornSettings.settings.audio_controller_debug)
            return;
        var line = "Audio: " + (EngineObject.IsAlive(src) ? src!.Name : "source is missing") + " [" + GetClipName() + "] " + msg;
        if (error)
            Log.Error(line);
        else
            Log.Info(line);
    }

    internal void AddStopActions(Action? actions)
    {
        if (actions is null)
            return;
        foreach (var action in actions.GetInvocationList())
            OnStop += (Action)action;
    }

    private void PlaySingle(AudioHandler handler)
    {
        var source = src!;
        var clip = handler.audio_clips is { Length: > 0 } ? handler.audio_clips[0] : null;
        source.Loop = handler.loop;
        source.Clip = clip;
        var length = EngineObject.IsAlive(clip) ? clip!.Length : 0f;
        source.Time = handler.start_time > 0f && length > 0f ? handler.start_time % length : 0f;
        source.Play();
        if (!handler.loop && handler.managed_call_stop)
            StartSoundStopMonitor();
        LogClip("Play");
    }

    private void PlaySequence(AudioHandler handler)
    {
        var source = src!;
        source.Loop = false;
        source.Time = 0f;
        if (VornDebug.Audio.IsEnabled())
            VornDebug.Audio.Log("Playing sequence " + Utils.ConvertToString(ClipNames(handler.audio_clips)));
        sequence_playing = new AudioSequenceStream(this, handler);
        sequence_playing.Begin();
    }

    private static string[] ClipNames(AudioClip?[]? clips)
    {
        if (clips is null)
            return [];
        var names = new string[clips.Length];
        for (var i = 0; i < clips.Length; i++)
            names[i] = EngineObject.IsAlive(clips[i]) ? clips[i]!.Name : "null";
        return names;
    }
}
