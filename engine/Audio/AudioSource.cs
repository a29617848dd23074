using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// Plays a clip. The engine keeps the play position itself: each frame it moves on by the real frame time
/// times the pitch, wraps when looping and stops at the end of the clip when not, so time, playing and the
/// end of a clip are exact with or without a sound device. Disabling the source stops it.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioClip? clip;
    private float pitch = 1f;

    [NonSerialized] private double position;
    [NonSerialized] private bool playing;
    [NonSerialized] private bool paused;
    [NonSerialized] private bool cued;
    [NonSerialized] private int cue;
    [NonSerialized] private long cueStart;
    [NonSerialized] private AudioVoice? voice;

    /// <summary>Changing the clip stops the source.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value))
                return;
            Stop();
            clip = value;
        }
    }

    /// <summary>0..1.</summary>
    public float Volume { get; set => field = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f); } = 1f;

    /// <summary>Playback speed: 1 is normal, 2 plays twice as fast an octave higher, 0 holds the sound.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = float.IsNaN(value) ? 0f : MathF.Max(0f, value);
    }

    public bool Loop { get; set; }

    /// <summary>Silent, while time goes on.</summary>
    public bool Mute { get; set; }

    /// <summary>Plays the clip whenever the source becomes enabled.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Goes on playing while the listener is paused.</summary>
    public bool IgnoreListenerPause { get; set; }

    /// <summary>The mixer group whose volume applies, or none.</summary>
    public MixerGroup? OutputGroup { get; set; }

    /// <summary>Started and neither stopped, paused nor at its end. A listener pause does not change it.</summary>
    public bool IsPlaying => playing && !paused;

    /// <summary>The play position in seconds; setting it while playing jumps there, before <see cref="Play"/> starts there.</summary>
    public float Time
    {
        get => HasClip ? (float)(position / clip!.Frequency) : 0f;
        set
        {
            if (HasClip)
                MoveTo(value * (double)clip!.Frequency);
        }
    }

    /// <summary>The play position in sample frames.</summary>
    public int TimeSamples
    {
        get => HasClip ? (int)position : 0;
        set
        {
            if (HasClip)
                MoveTo(value);
        }
    }

    private bool HasClip => IsAlive(clip);

    /// <summary>Starts the clip from the beginning, or from the time set since it last played.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled)
        {
            Log.Warning("AudioSource.Play | the source is disabled or its object inactive | object = " + Name, this);
            return;
        }

        if (!HasClip)
            return;
        if (!cued)
            position = 0;
        cued = false;
        playing = true;
        paused = false;
        NewCue();
    }

    /// <summary>Stops and rewinds to the start.</summary>
    public void Stop()
    {
        if (!playing && !paused && !cued && position == 0)
            return;
        playing = false;
        paused = false;
        cued = false;
        position = 0;
        NewCue();
    }

    /// <summary>Holds the sound where it is; <see cref="UnPause"/> goes on from there.</summary>
    public void Pause()
    {
        if (playing)
            paused = true;
    }

    public void UnPause() => paused = false;

    internal AudioVoice Voice => voice ??= new AudioVoice();

    /// <summary>Moves the position on by a frame of real time.</summary>
    internal void Advance(float realDelta, bool listenerPaused)
    {
        if (!playing || paused || (listenerPaused && !IgnoreListenerPause))
            return;
        if (!HasClip || clip!.Samples == 0)
        {
            EndOfClip();
            return;
        }

        position += realDelta * (double)pitch * clip.Frequency;
        if (position < clip.Samples)
            return;
        if (Loop)
            position %= clip.Samples;
        else
            EndOfClip();
    }

    /// <summary>Writes what the output should play now into the voice.</summary>
    internal void Describe(bool listenerPaused)
    {
        var v = Voice;
        v.Name = Name;
        v.Clip = HasClip ? clip : null;
        v.State = !playing ? VoiceState.Stopped
            : paused || (listenerPaused && !IgnoreListenerPause) ? VoiceState.Paused
            : VoiceState.Playing;
        var groupVolume = OutputGroup?.Volume ?? 1f;
        v.Volume = Mute ? 0f : Volume * groupVolume * AudioListener.Volume;
        v.Pitch = pitch;
        v.Loop = Loop;
        v.Position = (long)position;
        v.Cue = cue;
        v.StartPosition = cueStart;
    }

    protected internal override void OnEnable()
    {
        AudioSystem.Register(this);
        if (PlayOnAwake && HasClip)
            Play();
    }

    protected internal override void OnDisable()
    {
        Stop();
        AudioSystem.Unregister(this);
    }

    private void MoveTo(double frame)
    {
        position = double.IsNaN(frame) ? 0 : Math.Clamp(frame, 0, clip!.Samples);
        if (playing || paused)
            NewCue();
        else
            cued = true;
    }

    private void NewCue()
    {
        cue++;
        cueStart = (long)position;
    }

    /// <summary>The clip ran out by itself: the output lets what it already has play out, so no new cue.</summary>
    private void EndOfClip()
    {
        playing = false;
        paused = false;
        position = 0;
    }
}
