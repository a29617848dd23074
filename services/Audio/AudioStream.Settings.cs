using System.Collections;
using Engine.Audio;
using Engine.Core;
using Engine.Time;

namespace Vorn.Audio;

public sealed partial class AudioStream
{
    /// <summary>The stream's own volume; the source plays it times the group's effective volume.</summary>
    public void SetVolume(float volume)
    {
        volume_self = volume;
        if (this)
            src!.Volume = volume * container.VolumeMultiplierForStreams();
    }

    /// <summary>
    /// Moves the stream's own volume to <paramref name="target"/> over <paramref name="duration"/> seconds (real
    /// time when the source ignores the listener pause), then calls back. A new fade replaces the running one.
    /// </summary>
    public void SetSmoothVolume(float duration, float target, Action? callback)
    {
        StopSmoothVolume();
        if (duration <= 0f)
        {
            SetVolume(target);
            callback?.Invoke();
            return;
        }

        var fade = CoroutineHandler.Start(SmoothVolume(Math.Clamp(target, 0f, 1f), duration, callback));
        if (fade.IsRunning)
            smooth_volume_change_action = fade;
    }

    /// <summary>The stream's own pitch; with the group following the time scale, the source gets it times the scale.</summary>
    public void SetPitch(float pitch)
    {
        pitch_self = pitch;
        if (!this)
            return;
        var source = src!;
        source.Pitch = container.HandleTimeScale && !source.IgnoreListenerPause ? pitch * GameTime.Scale : pitch;
    }

    /// <summary>The stream's own mute; the source stays muted while its group is.</summary>
    public void SetMute(bool mute)
    {
        mute_self = mute;
        if (this)
            src!.Mute = mute || container.IsMuted();
    }

    /// <summary>
    /// Changes the repetitions of a started sound: a queue takes the new count; a single clip can only switch
    /// between looping (negative) and once (0 or 1).
    /// </summary>
    public void SetLoops(int repetitions)
    {
        if (!this)
            return;
        var source = src!;
        if (sequence_playing is not null)
        {
            source.Loop = false;
            sequence_playing.repeats = repetitions;
            return;
        }

        if (repetitions < 0)
        {
            source.Loop = true;
            KillSoundStopMonitor();
        }
        else if (repetitions <= 1)
        {
            source.Loop = false;
            StartSoundStopMonitor();
        }
        else
        {
            LogClip("Set repetitions not supported for started single play. Try set number of repetitions before Start playback.", true);
        }
    }

    public void SetOutputMixerGroup(MixerGroup? group)
    {
        if (this)
            src!.OutputGroup = group;
    }

    /// <summary>The group's effective volume changed.</summary>
    public void OnGroupVolume(float volume)
    {
        if (this)
            src!.Volume = volume_self * volume;
    }

    private IEnumerator SmoothVolume(float target, float duration, Action? callback)
    {
        var speed = MathF.Abs(volume_self - target) / duration;
        while (volume_self != target)
        {
            yield return null;
            var delta = EngineObject.IsAlive(src) && src!.IgnoreListenerPause ? GameTime.UnscaledDelta : GameTime.Delta;
            var step = speed * delta;
            SetVolume(MathF.Abs(target - volume_self) <= step ? target : volume_self + MathF.CopySign(step, target - volume_self));
        }

        smooth_volume_change_action = null;
        callback?.Invoke();
    }

    private void StopSmoothVolume()
    {
        CoroutineHandler.Stop(smooth_volume_change_action);
        smooth_volume_change_action = null;
    }
}
