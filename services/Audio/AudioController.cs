using Engine.Audio;

namespace Vorn.Audio;

/// <summary>
/// The game's audio front door: sounds, voices and music by name or clip, with the group given as a
/// <see cref="StreamGroup"/>. Everything else of the audio library is reached through it by inheritance.
/// </summary>
public class AudioController : AudioControllerBase
{
    private const string CustomSource = "Pooled sources only: play without a source of your own.";

    public static PlayingSound PlaySound(string snd_name, StreamGroup group = StreamGroup.FX, float volume_override = 1f, bool loop = false) =>
        Play(snd_name).Group(group).Volume(volume_override).Loop(loop).Start();

    public static PlayingSound PlaySound(AudioClip clip, StreamGroup group = StreamGroup.FX, float volume_override = 1f, bool loop = false) =>
        Play(clip).Group(group).Volume(volume_override).Loop(loop).Start();

    public static PlayingSound PlaySound(AudioClip[] clips, StreamGroup group = StreamGroup.FX, float[]? intervals = null, float volume_override = 1f, bool loop = false) =>
        Play(clips).Group(group).Volume(volume_override).Loop(loop).Intervals(intervals).Start();

    /// <summary>A queue of names (pause entries allowed); a positive <paramref name="interval"/> adds that pause before each clip.</summary>
    public static PlayingSound PlaySound(IList<string> snd_names, StreamGroup group = StreamGroup.FX, float interval = 0f, float volume_override = 1f, bool loop = false) =>
        Queue(snd_names, interval).Group(group).Volume(volume_override).Loop(loop).Start();

    [Obsolete(CustomSource)]
    public static float PlaySound(AudioClip clip, AudioSource custom_src, StreamGroup group, float volume_override = 1f, bool loop = false, float pitch = 1f, Action? on_complete = null) =>
        OnSource(Play(clip), custom_src, group, volume_override, loop, pitch, on_complete);

    [Obsolete(CustomSource)]
    public static float PlaySound(string snd_name, AudioSource custom_src, StreamGroup group = StreamGroup.FX, float volume_override = 1f, bool loop = false, float pitch = 1f, Action? on_complete = null) =>
        OnSource(Play(snd_name), custom_src, group, volume_override, loop, pitch, on_complete);

    [Obsolete(CustomSource)]
    public static float PlaySound(AudioClip[] clips, AudioSource custom_src, StreamGroup group = StreamGroup.FX, float[]? intervals = null, float volume_override = 1f, bool loop = false, float pitch = 1f, Action? on_complete = null) =>
        OnSource(Play(clips).Intervals(intervals), custom_src, group, volume_override, loop, pitch, on_complete);

    [Obsolete(CustomSource)]
    public static float PlaySound(IList<string> snd_names, AudioSource custom_src, StreamGroup group = StreamGroup.FX, float interval = 0f, float volume_override = 1f, bool loop = false, float pitch = 1f, Action? on_complete = null) =>
        OnSource(Queue(snd_names, interval), custom_src, group, volume_override, loop, pitch, on_complete);

    /// <summary>Stops every sound of the group playing the clip, anywhere in a queue; the number stopped.</summary>
    public static int StopSound(string snd_name, StreamGroup group) => GetGroup(group).StopSound(snd_name, 0f);

    /// <summary>Whether the clip sounds now in the group (a clip waiting later in a queue does not count).</summary>
    public static bool IsSoundPlaying(string snd_name, StreamGroup group) => GetGroup(group).IsSoundPlaying(snd_name, false);

    /// <summary>Stops every sound of the group at once.</summary>
    public static void Release(StreamGroup group) => GetGroup(group).StopSounds(0f);

    /// <summary>The group's volume, not saved.</summary>
    public static void SetStreamsVolume(StreamGroup group, float volume) => GetGroup(group).SetVolume(volume, false);

    [Obsolete("Use SetStreamsVolume(group, volume)")]
    public static void SetStreamsVolume(float volume, StreamGroup group) => SetStreamsVolume(group, volume);

    [Obsolete("Use SetSoundsVolume or SetMusicVolume")]
    public static void SetStreamsVolume(float volume, bool is_music)
    {
        if (is_music)
            SetMusicVolume(volume, false);
        else
            SetSoundsVolume(volume, false);
    }

    public static void MuteStreams(StreamGroup group, bool param, bool save_settings = false) => GetGroup(group).Mute(param, save_settings);

    public static float GetGroupVolume(StreamGroup group) => GetGroup(group).Volume;

    [Obsolete("Use GetGroupVolume")]
    public static float GetStreamVolume(StreamGroup group) => GetGroupVolume(group);

    /// <summary>Switches the music on or off, saved.</summary>
    [Obsolete("Use MuteStreams(StreamGroup.MUSIC, mute, true)")]
    public static void EnableMusic(bool param) => GetGroup(StreamGroup.MUSIC).Mute(!param, true);

    private static AudioHandler Queue(IList<string> snd_names, float interval)
    {
        var names = new string?[snd_names.Count];
        snd_names.CopyTo(names!, 0);
        var handler = Play(names);
        if (interval > 0f)
        {
            var pauses = new float[names.Length];
            Array.Fill(pauses, interval);
            handler.AddIntervals(pauses);
        }

        return handler;
    }

    private static float OnSource(AudioHandler handler, AudioSource custom_src, StreamGroup group, float volume_override, bool loop, float pitch, Action? on_complete)
    {
        handler.Group(group).Volume(volume_override).Loop(loop).Pitch(pitch);
        if (on_complete is not null)
            handler.OnComplete(on_complete);
        return handler.Start(custom_src).TimeLeft;
    }
}
