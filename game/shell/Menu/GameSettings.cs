using Vorn.Audio;
using Vorn.Device;
using Vorn.Localization;

/// <summary>An older front over volumes, mutes, vibration and language, kept for the callers that still use it.</summary>
public static class GameSettings
{
    private const string Old = "Use the audio controller, the vibration service and the localisation manager directly";

    /// <summary>The music group's volume changes.</summary>
    public static event Action<float> OnMusicVolumeChanged
    {
        add => AudioController.GetGroup(StreamGroup.MUSIC).OnGroupVolumeChanged += value;
        remove => AudioController.GetGroup(StreamGroup.MUSIC).OnGroupVolumeChanged -= value;
    }

    /// <summary>The effects group's volume changes.</summary>
    public static event Action<float> OnSoundsVolumeChanged
    {
        add => AudioController.GetGroup(StreamGroup.FX).OnGroupVolumeChanged += value;
        remove => AudioController.GetGroup(StreamGroup.FX).OnGroupVolumeChanged -= value;
    }

    /// <summary>Never raised: sounds and music are switched together through the groups' mutes.</summary>
    public static event Action<bool> OnSoundsEnabled
    {
        add { }
        remove { }
    }

    /// <summary>Never raised, like <see cref="OnSoundsEnabled"/>.</summary>
    public static event Action<bool> OnMusicEnabled
    {
        add { }
        remove { }
    }

    public static event Action<bool> OnVibroEnabled
    {
        add => Vibration.OnVibroEnabled += value;
        remove => Vibration.OnVibroEnabled -= value;
    }

    [Obsolete(Old)]
    public static bool IsVibroEnabled() => Vibration.IsEnabled();

    [Obsolete(Old)]
    public static void EnableVibro(bool enable) => Vibration.SetEnabled(enable, true);

    [Obsolete(Old)]
    public static bool IsSoundsEnabled() => !AudioController.GetGroup(StreamGroup.FX).IsMuted();

    [Obsolete(Old)]
    public static bool IsMusicEnabled() => IsSoundsEnabled();

    /// <summary>Mutes or unmutes every group, and saves it.</summary>
    [Obsolete(Old)]
    public static void EnableSounds(bool enable) => AudioControllerBase.MuteAllStreams(!enable, true);

    [Obsolete(Old)]
    public static void EnableMusic(bool enable) => EnableSounds(enable);

    [Obsolete(Old)]
    public static float GetMusicVol() => AudioController.GetGroupVolume(StreamGroup.MUSIC);

    [Obsolete(Old)]
    public static void SetMusicVol(float volume) => AudioController.GetGroup(StreamGroup.MUSIC).SetVolume(volume, true);

    [Obsolete(Old)]
    public static float GetSoundsVol() => AudioController.GetGroupVolume(StreamGroup.FX);

    [Obsolete(Old)]
    public static void SetSoundsVol(float volume) => AudioController.GetGroup(StreamGroup.FX).SetVolume(volume, true);

    [Obsolete(Old)]
    public static Languages.Language GetCurrentLang() => LocalizationManager.GetLanguage();

    /// <summary>Does nothing: the language is chosen through the localisation manager.</summary>
    [Obsolete(Old)]
    public static void SetCurrentLang(Languages.Language language)
    {
    }
}
