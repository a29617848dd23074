using System.Collections;
using Engine.Core;
using Engine.Routines;
using Engine.Storage;

namespace Vorn.Audio;

/// <summary>
/// One audio group (FX, VOICE, MUSIC…): the pooled streams on its persistent "[name] AudioSources" object, a
/// volume and a mute that are saved per group, the solo rule, and events that let outside code count or hear
/// about its sounds. A source plays at group volume × the group's multiplier × its stream's own volume.
/// </summary>
public sealed partial class AudioStreamContainer
{
    public const string settings_volume_pref = "vorngroupvolume";
    public const string settings_muted_pref = "vorngroupmuted";

    private const float FadeStepSeconds = 0.2f;
    private static readonly WaitRealSeconds FadeStep = new(FadeStepSeconds);

    public readonly string stream_type_name;
    public readonly AudioGroupSettings group_settings;
    public readonly SceneObject src_parent;
    public readonly List<AudioStream> elements = new();

    private float volume;
    private bool handle_time_scale;
    private bool mute;
    private bool solo_playing;
    private Routine? fadeVolumeAction;
    private SafeEvent<Action<bool>>? groupMuted;

    internal AudioStreamContainer(AudioGroupSettings settings, string name)
    {
        stream_type_name = name;
        group_settings = settings;
        solo_playing = settings.isSoloGroup;
        volume = Preferences.GetFloat(settings_volume_pref + name, 1f);
        mute = Preferences.GetInt(settings_muted_pref + name) == 1;
        src_parent = new SceneObject("[" + name + "] AudioSources");
        EngineObject.KeepAcrossScenes(src_parent);
    }

    /// <summary>Asked when no stream of the group plays the sound: a handler that knows it plays raises the count.</summary>
    public event CounterCallback? OnSoundPlayingRequest;

    /// <summary>After sounds were stopped, with the count stopped; handlers may change the count returned.</summary>
    public event CounterCallback? OnStopSound;

    /// <summary>The effective group volume (volume × multiplier) after every change.</summary>
    public event Action<float>? OnGroupVolumeChanged;

    public event Action<bool> OnGroupMuted
    {
        add => groupMuted += value;
        remove => groupMuted -= value;
    }

    public float Volume
    {
        get => volume;
        set => SetVolume(value, false);
    }

    /// <summary>A new sound stops the others of the group.</summary>
    public bool Solo
    {
        get => solo_playing;
        set => solo_playing = value;
    }

    /// <summary>The group's pitches follow the game's time scale; changing it puts every source back to its own pitch.</summary>
    public bool HandleTimeScale
    {
        get => handle_time_scale;
        set
        {
            handle_time_scale = value;
            foreach (var stream in elements)
            {
                if (stream.src)
                    stream.src!.Pitch = stream.pitch_self;
            }
        }
    }

    public bool IsMuted() => mute;

    public bool IsMusicLike() => group_settings.isMusicLike;

    public float VolumeMultiplierForStreams() => volume * group_settings.volume_multiplier;

    /// <summary>Sets the group volume at once; a running group fade stops, so the latest request wins.</summary>
    public void SetVolume(float volume, bool save_prefs = false)
    {
        StopVolumeFade();
        if (save_prefs)
            SaveVolume(volume);
        ApplyVolume(volume);
    }

    /// <summary>Fades the group volume towards <paramref name="volume"/> in steps every 0.2 s of real time, so it goes on while the game is paused.</summary>
    public void SetVolume(float volume, float duration, bool save_prefs = false)
    {
        if (duration <= 0f)
        {
            SetVolume(volume, save_prefs);
            return;
        }

        var target = Math.Clamp(volume, 0f, 1f);
        if (save_prefs)
            SaveVolume(target);
        StopVolumeFade();
        var fade = CoroutineHandler.Start(FadeVolume(target, duration));
        if (fade.IsRunning)
            fadeVolumeAction = fade;
    }

    public void Mute(bool param, bool save_prefs = false)
    {
        mute = param;
        if (save_prefs)
        {
            Preferences.SetInt(settings_muted_pref + stream_type_name, param ? 1 : 0);
            NextFrameCall.SavePrefs();
        }

        foreach (var stream in elements)
        {
            if (!stream.mute_self && stream.src)
                stream.src!.Mute = param;
        }

        groupMuted?.Invoke(param);
    }

    internal void BindStream(AudioStream stream)
    {
        if (!elements.Contains(stream))
            elements.Add(stream);
    }

    internal void UnbindStream(AudioStream stream) => elements.Remove(stream);

    private void SaveVolume(float value)
    {
        Preferences.SetFloat(settings_volume_pref + stream_type_name, value);
        NextFrameCall.SavePrefs();
    }

    private void ApplyVolume(float value)
    {
        var effective = value * group_settings.volume_multiplier;
        foreach (var stream in elements)
            stream.OnGroupVolume(effective);
        try
        {
            OnGroupVolumeChanged?.Invoke(effective);
        }
        catch (Exception e)
        {
            Utils.LogException(e, GuardPrefix);
        }

        volume = value;
    }

    private IEnumerator FadeVolume(float target, float duration)
    {
        var step = MathF.Abs(volume - target) / duration * FadeStepSeconds;
        while (volume != target)
        {
            ApplyVolume(MoveTowards(volume, target, step));
            yield return FadeStep;
        }

        fadeVolumeAction = null;
    }

    private void StopVolumeFade()
    {
        CoroutineHandler.Stop(fadeVolumeAction);
        fadeVolumeAction = null;
    }

    /// <summary>Snaps within a rounding error of the target, so a fade of whole steps ends on its last step.</summary>
    private static float MoveTowards(float current, float target, float step) =>
        MathF.Abs(target - current) <= step * 1.001f ? target : current + MathF.CopySign(step, target - current);

    private string GuardPrefix => "Audio group " + stream_type_name;
}
