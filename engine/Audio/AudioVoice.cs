namespace Engine.Audio;

/// <summary>
/// What one source asks the output to play this frame. <see cref="Cue"/> changes whenever the game starts,
/// stops or moves playback: the output then starts again with <see cref="Clip"/> at <see cref="Position"/>
/// (or at <see cref="StartPosition"/>, at most a frame behind, where that suits the device better).
/// A voice that turns <see cref="VoiceState.Stopped"/> without a new cue has reached the end of its clip by
/// itself, and what the output already has queued may play out.
/// </summary>
public sealed class AudioVoice
{
    internal AudioVoice()
    {
    }

    /// <summary>The source's object name, for messages.</summary>
    public string Name { get; internal set; } = string.Empty;

    public AudioClip? Clip { get; internal set; }

    public VoiceState State { get; internal set; }

    /// <summary>Source, group and listener volumes together, 0 when muted; 0..1.</summary>
    public float Volume { get; internal set; }

    /// <summary>Playback speed; 1 is normal, 2 is an octave up.</summary>
    public float Pitch { get; internal set; }

    public bool Loop { get; internal set; }

    /// <summary>The frame of the clip the engine's clock has reached.</summary>
    public long Position { get; internal set; }

    /// <summary>The frame the game asked playback to start from at the latest cue.</summary>
    public long StartPosition { get; internal set; }

    public int Cue { get; internal set; }

    /// <summary>Kept by the output for its own playing state.</summary>
    public object? OutputData { get; set; }
}
