using System.Runtime.InteropServices;
using Engine.Audio;
using Engine.Core;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Audio;
using GameTime = Engine.Time.GameTime;

namespace Engine.Desktop.Audio;

/// <summary>
/// Sends the engine's voices to the sound device through MonoGame. Clips played from their start use the
/// device's own sound instances; MonoGame cannot seek those, so a voice that starts or jumps mid-clip, and
/// every OGG, is fed as 16-bit PCM through a streaming instance instead.
/// </summary>
public sealed class DesktopAudioOutput : IAudioOutput
{
    private readonly Dictionary<AudioClip, SoundEffect> effects = new(ReferenceEqualityComparer.Instance);
    private readonly List<DesktopVoice> voices = new(32);
    private readonly List<(SoundEffectInstance Instance, float EndedAt)> draining = new(16);
    private readonly HashSet<AudioClip> failedClips = new(ReferenceEqualityComparer.Instance);

    private DesktopAudioOutput()
    {
    }

    /// <summary>One chunk of samples on its way to a streaming instance; the device copies it when it is queued.</summary>
    internal byte[] Scratch { get; } = new byte[DesktopVoice.ChunkFrames * 2 * sizeof(short)];

    /// <summary>
    /// Opens the sound device and makes it the engine's output. Without a device it logs one line and the game
    /// runs silently, with every sound still keeping its time.
    /// </summary>
    public static void Install() => Install(OpenDevice);

    internal static void Install(Action openDevice)
    {
        if (AudioSystem.Output is DesktopAudioOutput)
            return;
        try
        {
            openDevice();
            AudioSystem.Output = new DesktopAudioOutput();
        }
        catch (Exception e)
        {
            AudioSystem.Output = null;
            Log.Warning("Audio | no sound device, the game plays silently: " + e.GetType().Name + " - " + e.Message);
        }
    }

    public void Update(IReadOnlyList<AudioVoice> frameVoices)
    {
        // Hands back the buffers the device has played, so each stream knows how many it still has queued.
        FrameworkDispatcher.Update();
        for (var i = 0; i < frameVoices.Count; i++)
        {
            var voice = frameVoices[i];
            var state = voice.OutputData is DesktopVoice own && own.Output == this ? own : Attach(voice);
            try
            {
                state.Apply(voice);
            }
            catch (Exception e)
            {
                state.Free();
                Report(voice, e);
            }
        }

        for (var i = draining.Count - 1; i >= 0; i--)
        {
            var (instance, endedAt) = draining[i];
            if (!DesktopVoice.HasFinished(instance) && GameTime.RealTime - endedAt <= DesktopVoice.DrainSeconds)
                continue;
            instance.Dispose();
            draining.RemoveAt(i);
        }
    }

    public void Release(AudioVoice voice)
    {
        if (voice.OutputData is not DesktopVoice state)
            return;
        state.Close();
        voices.Remove(state);
        voice.OutputData = null;
    }

    public void Reset()
    {
        foreach (var voice in voices)
            voice.Close();
        voices.Clear();
        foreach (var (instance, _) in draining)
            instance.Dispose();
        draining.Clear();
        foreach (var effect in effects.Values)
            effect.Dispose();
        effects.Clear();
        failedClips.Clear();
    }

    /// <summary>The clip as one device sound, made on its first play and kept for the next.</summary>
    internal SoundEffect EffectFor(AudioClip clip, ReadOnlyMemory<short> pcm)
    {
        if (!effects.TryGetValue(clip, out var effect))
        {
            effect = new SoundEffect(MemoryMarshal.AsBytes(pcm.Span).ToArray(), clip.Frequency, (AudioChannels)clip.Channels);
            effects.Add(clip, effect);
        }

        return effect;
    }

    /// <summary>Lets a sound that ended by itself play out what the device still holds while its voice goes on.</summary>
    internal void Drain(SoundEffectInstance instance, float endedAt) => draining.Add((instance, endedAt));

    private static void OpenDevice()
    {
        // The first sound instance opens the device; MonoGame reports a missing one with NoAudioHardwareException.
        using var probe = new DynamicSoundEffectInstance(44100, AudioChannels.Mono);
    }

    private DesktopVoice Attach(AudioVoice voice)
    {
        var state = new DesktopVoice(this);
        voices.Add(state);
        voice.OutputData = state;
        return state;
    }

    private void Report(AudioVoice voice, Exception e)
    {
        // Once per clip: a clip the device refuses would otherwise be reported at every play.
        if (voice.Clip is not null && !failedClips.Add(voice.Clip))
            return;
        Log.Error("Audio | '" + voice.Clip?.Name + "' on '" + voice.Name + "' cannot be played: " + e.GetType().Name + " - " + e.Message);
    }
}
