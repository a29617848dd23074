using System.Globalization;
using Engine.Audio;
using Engine.Core;
using Vorn.Localization;

namespace Vorn.Audio;

public abstract partial class AudioControllerBase
{
    /// <summary>The prefix of a pause entry in a name queue: "||0.5" pauses half a second.</summary>
    public const string PAUSE = "||";

    /// <summary>A request for the clips, played one after another.</summary>
    public static AudioHandler Play(params AudioClip?[]? clips)
    {
        if (clips is null || clips.Length == 0)
        {
            VornDebug.Audio.Error("ArgumentNull - AudioClips can not be empty!");
            return new AudioHandler(null, null);
        }

        if (!EngineObject.IsAlive(clips[0]))
        {
            VornDebug.Audio.Error("You're trying to play a NULL AudioClip! Check it.");
            return new AudioHandler(null, null);
        }

        return new AudioHandler((AudioClip?[])clips.Clone(), null);
    }

    /// <summary>
    /// A request for clips by name, in the current language where one has them. Several names form a queue;
    /// entries "||" + seconds add a pause before the next clip, and names without a clip are skipped.
    /// </summary>
    public static AudioHandler Play(params string?[]? names)
    {
        if (names is null || names.Length == 0)
        {
            VornDebug.Audio.Error("ArgumentNull - Audio clip names can not be empty!");
            return new AudioHandler(null, null);
        }

        if (names.Length == 1)
        {
            var clip = GetSound(names[0]);
            return new AudioHandler(clip ? [clip] : null, null);
        }

        var clips = new List<AudioClip?>(names.Length);
        var intervals = new List<float>(names.Length + 1);
        var pending = 0f;
        foreach (var name in names)
        {
            if (name is not null && name.StartsWith(PAUSE, StringComparison.Ordinal))
            {
                if (float.TryParse(name.AsSpan(PAUSE.Length), NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && float.IsFinite(seconds))
                    pending += seconds;
                continue;
            }

            var found = GetSound(name);
            if (!found)
                continue;
            intervals.Add(pending);
            clips.Add(found);
            pending = 0f;
        }

        if (clips.Count == 0)
        {
            VornDebug.Audio.Error("No sound was found for a queue! Sound Names: " + string.Join(", ", names));
            return new AudioHandler(null, null);
        }

        if (pending > 0f)
            intervals.Add(pending);
        return new AudioHandler(clips.ToArray(), intervals.ToArray());
    }

    public static AudioHandler PlayRandom(params string?[]? names) =>
        names is { Length: > 0 } ? Play(Utils.GetRandomElement(names)) : Play(names);

    public static AudioHandler PlayRandom(params AudioClip?[]? clips) =>
        clips is { Length: > 0 } ? Play(Utils.GetRandomElement(clips)) : Play(clips);

    /// <summary>Music in the MUSIC group; a track that already plays there keeps playing from where it is.</summary>
    public static PlayingSound PlayMusic(string name, float volume = 1f, bool loop = true) =>
        Play(name).Group(AudioGroupSettings.MUSIC).Volume(volume).AllowDuplicate(false).Loop(loop).Start();

    public static PlayingSound PlayMusic(AudioClip clip, float volume = 1f, bool loop = true) =>
        Play(clip).Group(AudioGroupSettings.MUSIC).Volume(volume).AllowDuplicate(false).Loop(loop).Start();

    /// <summary>A voice line in the VOICE group; a line that already plays there is not started twice.</summary>
    public static PlayingSound PlayVoice(string snd_name, float volume_override = 1f, bool loop = false) =>
        Play(snd_name).Group(AudioGroupSettings.VOICE).Volume(volume_override).AllowDuplicate(false).Loop(loop).Start();

    public static int StopSound(string snd_name) => StopSound(snd_name, 0f);

    /// <summary>Stops the clip in every group; the number of sounds stopped.</summary>
    public static int StopSound(string snd_name, float fade_duration)
    {
        var count = 0;
        foreach (var group in groups)
            count += group.StopSound(snd_name, fade_duration);
        return count;
    }

    /// <summary>Stops every sound at once, or with <paramref name="leave_music"/> every sound but the music.</summary>
    public static void Release(bool leave_music = false)
    {
        if (leave_music)
        {
            ReleaseLeaveMusic();
            return;
        }

        foreach (var group in groups)
            group.StopSounds(0f);
    }

    public static void ReleaseLeaveMusic()
    {
        foreach (var group in groups)
        {
            if (!group.IsMusicLike())
                group.StopSounds(0f);
        }
    }

    public static bool IsSoundPlaying(string snd_name, bool searchInWholeSequence = false)
    {
        foreach (var group in groups)
        {
            if (group.IsSoundPlaying(snd_name, searchInWholeSequence))
                return true;
        }

        return false;
    }

    /// <summary>The clip of that name, in the current language where one has it.</summary>
    public static AudioClip? GetSound(string? snd_name) => LocalizationManager.GetSound(snd_name ?? string.Empty);
}
