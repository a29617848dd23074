using Engine.Audio;
using Engine.Core;
using Engine.Storage;
using Vorn.ADS.Core;

namespace Vorn.Audio;

/// <summary>
/// The audio library's front: the groups of the project settings, the master volume of the listener (saved,
/// and scaling everything on top of the groups), and the play requests. It sets itself up on first use: the
/// saved volumes and mutes are read, each group gets its persistent sources object, and the scene-change
/// handling is hooked.
/// </summary>
public abstract partial class AudioControllerBase
{
    public const string main_volume_settings_pref = "VornMainVolume";

    private const string DeprecatedMute = "Deprecated! Use Mute(bool) for disable all AudioSources in game OR mute each Groups!";

    private static AudioStreamContainer[]? groupList;

    static AudioControllerBase() => WorldState.Resetting += () =>
    {
        groupList = null;
        valid_play = false;
    };

    /// <summary>Every member is static; the game's front door derives from this class to reach them under its own name.</summary>
    protected AudioControllerBase() => _ = groups;

    /// <summary>The groups, index = group index.</summary>
    public static AudioStreamContainer[] groups => groupList ?? SetUp();

    /// <summary>Sets the master volume; saving it also tells the ads hub whether sounds are muted, and asks for a save at the next frame.</summary>
    public static void SetVolume(float volume, bool save_prefs = false)
    {
        _ = groups;
        AudioListener.Volume = volume;
        if (!save_prefs)
            return;
        Preferences.SetFloat(main_volume_settings_pref, AudioListener.Volume);
        AdsInterop.muteSounds = AudioListener.Volume < 0.01f;
        NextFrameCall.SavePrefs();
    }

    public static float GetVolume()
    {
        _ = groups;
        return AudioListener.Volume;
    }

    public static void Mute(bool main_mute, bool save_prefs = false) => SetVolume(main_mute ? 0f : 1f, save_prefs);

    public static bool IsMuted() => GetVolume() == 0f;

    public static void Pause(bool p)
    {
        _ = groups;
        AudioListener.Paused = p;
    }

    public static bool IsPaused()
    {
        _ = groups;
        return AudioListener.Paused;
    }

    public static void SetSoundsVolume(float volume, bool save_prefs = false)
    {
        foreach (var group in GetGroups(false))
            group.SetVolume(volume, save_prefs);
    }

    public static void SetMusicVolume(float volume, bool save_prefs = false)
    {
        foreach (var group in GetGroups(true))
            group.SetVolume(volume, save_prefs);
    }

    [Obsolete(DeprecatedMute)]
    public static void MuteAllStreams(bool mute, bool save_prefs = false)
    {
        foreach (var group in groups)
            group.Mute(mute, save_prefs);
    }

    [Obsolete(DeprecatedMute)]
    public static void EnableSounds(bool enable, bool save_prefs = false)
    {
        foreach (var group in groups)
            group.Mute(!enable, save_prefs);
    }

    /// <summary>False with the master volume at 0; otherwise whether some group is not muted.</summary>
    public static bool IsEnabledSounds()
    {
        if (GetVolume() == 0f)
            return false;
        foreach (var group in groups)
        {
            if (!group.IsMuted())
                return true;
        }

        return false;
    }

    public static AudioStreamContainer GetGroup(int index)
    {
        var all = groups;
        if ((uint)index >= (uint)all.Length)
            throw new ArgumentOutOfRangeException(nameof(index), index, "AudioControllerBase.GetGroup | index outside the audio groups | index = " + index + ", groups = " + all.Length);
        return all[index];
    }

    public static AudioStreamContainer GetGroup(StreamGroup group) => GetGroup((int)group);

    public static AudioStreamContainer[] GetGroups() => groups;

    /// <summary>The music-like groups, or the others, in index order.</summary>
    public static IEnumerable<AudioStreamContainer> GetGroups(bool music_like)
    {
        foreach (var group in groups)
        {
            if (group.IsMusicLike() == music_like)
                yield return group;
        }
    }

    private static AudioStreamContainer[] SetUp()
    {
        valid_play = true;
        // The listener's pause is left as it is: a game paused before its first sound must stay silent.
        AudioListener.Volume = Preferences.GetFloat(main_volume_settings_pref, 1f);
        AdsInterop.muteSounds = AudioListener.Volume < 0.01f;

        var settings = VornSettings.settings.audio_groups;
        var created = new AudioStreamContainer[settings.Length];
        for (var i = 0; i < settings.Length; i++)
            created[i] = new AudioStreamContainer(settings[i], AudioGroupSettings.GetDefaultNameGroup(i));
        groupList = created;
        HookSceneChanges();
        return created;
    }
}
