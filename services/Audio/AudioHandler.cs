using Engine.Audio;
using Engine.Core;

namespace Vorn.Audio;

/// <summary>
/// A play request: clips and the options set before it starts (group, volume, pitch, loop or repetitions,
/// pauses between clips, duplicates, pause behaviour, start time, mixer group, completion and stop actions).
/// Started once, it answers a <see cref="PlayingSound"/>; later changes go to that handle, and options that
/// only make sense before the start are refused with an error.
/// </summary>
public sealed partial class AudioHandler
{
    internal bool loop;
    internal float volume = 1f;
    [AudioGroupIndex]
    internal int stream_group_id = AudioGroupSettings.FX;
    internal bool duplicates_allowed = true;
    internal bool ignore_pause;
    internal bool managed_call_stop = true;
    internal int repeats;
    internal float pitch = 1f;
    internal float start_time;
    internal float[]? intervals;
    internal MixerGroup? mixer_group;
    internal Action? complete_action;
    internal Action? stop_action;
    internal readonly AudioClip?[]? audio_clips;
    internal PlayingSound? playingSound;

    internal AudioHandler(AudioClip?[]? clips, float[]? intervals)
    {
        audio_clips = clips is { Length: > 0 } ? clips : null;
        this.intervals = intervals;
    }

    /// <summary>The request has started and its sound still plays.</summary>
    public bool isSoundStarted => playingSound is not null && playingSound.IsPlaying;

    /// <summary>The request started: its seconds left. Otherwise it starts now, and the answer is its length (0.1 when it plays nothing).</summary>
    public static implicit operator float(AudioHandler handler)
    {
        if (handler.playingSound is not null)
            return handler.playingSound.TimeLeft;
        return handler.Start().Length;
    }

    public PlayingSound Start() => InternalStart(null);

    /// <summary>Plays on a source the caller owns; it belongs to the request's group while it plays.</summary>
    public PlayingSound Start(AudioSource source) => InternalStart(source);

    [Obsolete("Use Start()")]
    public PlayingSound Play() => InternalStart(null);

    [Obsolete("Use Start(source)")]
    public PlayingSound Play(AudioSource source) => InternalStart(source);

    /// <summary>Starts the request unless it already plays; the handle either way.</summary>
    public PlayingSound Playing()
    {
        if (!isSoundStarted)
            Start();
        return playingSound!;
    }

    public PlayingSound Wait() => Playing();

    /// <summary>
    /// A voice line with a talking animation: plays in the VOICE group unless already started; nothing when the
    /// group is muted. The animation is told true now and false when the line completes.
    /// </summary>
    public PlayingSound? StartPhrase(Action<bool>? animation_action = null)
    {
        if (!isSoundStarted)
            LikeVoice();
        if (AudioControllerBase.GetGroup(stream_group_id).IsMuted())
            return null;
        if (animation_action is not null)
        {
            animation_action(true);
            OnComplete(() => animation_action(false));
        }

        return Playing();
    }

    /// <summary>
    /// Seconds the request takes, every repetition and pause included, each clip at the pitch plus a frame,
    /// plus 0.1; 0.1 without clips.
    /// </summary>
    public float CalculateFullLength() =>
        SequenceTiming.FullLength(audio_clips, intervals, pitch, repeats, SequenceTiming.FrameTime);

    private PlayingSound InternalStart(AudioSource? source)
    {
        if (audio_clips is null)
        {
            if (complete_action is not null)
                NextFrameCall.Add(complete_action);
            if (stop_action is not null)
                NextFrameCall.Add(stop_action);
            return playingSound = PlayingSound.Empty;
        }

        if (!AudioControllerBase.IsValidPlay())
        {
            // Plays are refused while scenes change, so a call bound to the scene being left would be lost with it.
            if (stop_action is not null)
                DelayedCallHandler.DelayedCallScaled(stop_action, 1f, undestroyable: true);
            complete_action = null;
            return playingSound = PlayingSound.Empty;
        }

        var group = AudioControllerBase.GetGroup(stream_group_id);
        if (!duplicates_allowed && EngineObject.IsAlive(audio_clips[0]) && TryAttach(group, audio_clips[0]!.Name, out var attached))
            return playingSound = attached;

        group.OnPrepareNewSound();
        var stream = source is not null ? new AudioStream(source, group) : group.GetEmpty();
        var firstOnly = audio_clips.Length <= 1 && repeats <= 1 && intervals is not { Length: > 0 };
        var handle = stream.Play(this, firstOnly);
        complete_action = null;
        return playingSound = handle;
    }

    /// <summary>A sound of that clip already plays in the group: the request joins it instead of starting it again.</summary>
    private bool TryAttach(AudioStreamContainer group, string clipName, out PlayingSound handle)
    {
        foreach (var stream in group.elements)
        {
            if (!stream.IsPlayingClip(clipName, true))
                continue;
            stream.OnComplete += complete_action;
            stream.AddStopActions(stop_action);
            stream.SetVolume(volume);
            stream.SetPitch(pitch);
            stream.SetOutputMixerGroup(mixer_group);
            stream.SetLoops(stream.IsSequence() ? repeats : loop ? -1 : 0);
            complete_action = null;
            handle = new PlayingSound(stream);
            return true;
        }

        handle = PlayingSound.Empty;
        return false;
    }
}
