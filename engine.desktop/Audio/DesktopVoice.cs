using System.Runtime.InteropServices;
using Engine.Audio;
using Engine.Time;
using Microsoft.Xna.Framework.Audio;

namespace Engine.Desktop.Audio;

/// <summary>How one engine voice is being played on the device.</summary>
internal sealed class DesktopVoice(DesktopAudioOutput output)
{
    /// <summary>Frames per streamed chunk (about 90 ms at 44.1 kHz).</summary>
    public const int ChunkFrames = 4096;

    /// <summary>Chunks kept queued ahead, so a slow frame does not starve the device.</summary>
    private const int QueuedChunks = 3;

    /// <summary>
    /// How long a sound may go on after its end in the engine's time: enough for the device's latency, short
    /// enough that a pitch beyond what the device can play does not leave half a clip sounding.
    /// </summary>
    public const float DrainSeconds = 0.25f;

    private int cue = int.MinValue;
    private SoundEffectInstance? instance;
    private DynamicSoundEffectInstance? stream;
    private ClipReader? reader;
    private AudioClip? readerClip;
    private bool started;
    private float endedAt = -1f;
    private bool fed;
    private float volume;
    private float pitch;
    private bool? loop;

    public DesktopAudioOutput Output => output;

    /// <summary>Which kind of instance plays now, for tests.</summary>
    internal string Kind => stream is not null ? "stream" : instance is not null ? "effect" : "none";

    internal int QueuedBuffers => stream?.PendingBufferCount ?? 0;

    /// <summary>MonoGame takes pitch as octaves from -1 to 1.</summary>
    public static float ToOctaves(float pitch) => pitch <= 0f ? -1f : Math.Clamp(MathF.Log2(pitch), -1f, 1f);

    public static bool HasFinished(SoundEffectInstance instance) =>
        instance.State != SoundState.Playing || (instance is DynamicSoundEffectInstance stream && stream.PendingBufferCount == 0);

    public void Apply(AudioVoice voice)
    {
        if (voice.Cue != cue)
            Restart(voice);
        if (instance is null)
            return;
        Tune(voice);
        if (voice.State == VoiceState.Stopped)
        {
            // The clip ran out in the engine's time; what the device still holds plays out, for a short while.
            if (endedAt < 0)
                endedAt = GameTime.RealTime;
            if (HasFinished(instance) || GameTime.RealTime - endedAt > DrainSeconds)
                Free();
            return;
        }

        if (stream is not null)
            Feed(voice.Loop);
        if (voice.State == VoiceState.Playing)
        {
            if (!started)
            {
                instance.Play();
                started = true;
            }
            else if (instance.State == SoundState.Paused)
            {
                instance.Resume();
            }
        }
        else if (instance.State == SoundState.Playing)
        {
            instance.Pause();
        }
    }

    /// <summary>Stops at once and lets go of the device's instance.</summary>
    public void Free()
    {
        instance?.Dispose();
        instance = null;
        stream = null;
    }

    /// <summary>The voice is gone: lets go of the clip's reader too, and the samples it decoded.</summary>
    public void Close()
    {
        Free();
        reader?.Dispose();
        reader = null;
        readerClip = null;
    }

    private void Restart(AudioVoice voice)
    {
        cue = voice.Cue;
        if (instance is not null && endedAt >= 0)
        {
            output.Drain(instance, endedAt);
            instance = null;
            stream = null;
        }

        Free();
        started = false;
        endedAt = -1f;
        fed = false;
        var clip = voice.Clip;
        if (voice.State == VoiceState.Stopped || clip is null)
            return;

        // A clip played from its start needs no seeking, so the device's own sound takes it, even when the
        // engine's clock has already moved on by the frame in which it was started.
        if (voice.StartPosition == 0 && clip.TryGetPcm(out var pcm))
        {
            instance = output.EffectFor(clip, pcm).CreateInstance();
        }
        else
        {
            if (!ReferenceEquals(readerClip, clip))
            {
                reader?.Dispose();
                reader = clip.OpenReader();
                readerClip = clip;
            }

            reader!.Seek(voice.Position);
            stream = new DynamicSoundEffectInstance(clip.Frequency, (AudioChannels)clip.Channels);
            instance = stream;
        }

        volume = -1f;
        pitch = float.NaN;
        loop = null;
    }

    private void Tune(AudioVoice voice)
    {
        if (voice.Volume != volume)
        {
            volume = voice.Volume;
            instance!.Volume = Math.Clamp(volume, 0f, 1f);
        }

        if (voice.Pitch != pitch)
        {
            pitch = voice.Pitch;
            instance!.Pitch = ToOctaves(pitch);
        }

        if (voice.Loop != loop)
        {
            loop = voice.Loop;
            if (stream is null)
                instance!.IsLooped = voice.Loop;
            else if (voice.Loop)
                fed = false;
        }
    }

    /// <summary>Tops the stream's queue up from the clip, wrapping to its start when looping.</summary>
    private void Feed(bool looping)
    {
        var scratch = output.Scratch;
        var channels = reader!.Channels;
        // Desktop processors are little-endian, the byte order the device takes 16-bit samples in.
        var samples = MemoryMarshal.Cast<byte, short>(scratch.AsSpan(0, ChunkFrames * channels * sizeof(short)));
        while (!fed && stream!.PendingBufferCount < QueuedChunks)
        {
            var filled = 0;
            while (filled < ChunkFrames)
            {
                var read = reader.Read(samples[(filled * channels)..]);
                filled += read;
                if (read > 0)
                    continue;
                if (looping && reader.Position > 0)
                {
                    reader.Seek(0);
                    continue;
                }

                fed = true;
                break;
            }

            if (filled > 0)
                stream.SubmitBuffer(scratch, 0, filled * channels * sizeof(short));
        }
    }
}
