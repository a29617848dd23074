using Engine.Core;
using Engine.Time;

namespace Engine.Audio;

/// <summary>
/// Keeps the play position of every enabled source and hands the voices to the output. Positions move at
/// the start of the frame, by that frame's real time, so game code sees where each sound is now; the voices
/// go to the output at the end of the frame, after everything the game changed.
/// </summary>
public sealed class AudioSystem : EngineSystem
{
    private static AudioSystem? current;
    private readonly List<AudioSource> sources = new(32);
    private readonly List<AudioVoice> voices = new(32);

    static AudioSystem() => WorldState.Resetting += () =>
    {
        current = null;
        Output?.Reset();
    };

    private AudioSystem()
    {
    }

    /// <summary>Where the sound goes; none plays silently. It outlives world resets, as a device does.</summary>
    public static IAudioOutput? Output { get; set; }

    public override int Order => 900;

    public override void EarlyUpdate()
    {
        var delta = GameTime.UnscaledDelta;
        var listenerPaused = AudioListener.Paused;
        for (var i = 0; i < sources.Count; i++)
            sources[i].Advance(delta, listenerPaused);
    }

    public override void EndOfFrame()
    {
        var output = Output;
        if (output is null)
            return;
        var listenerPaused = AudioListener.Paused;
        for (var i = 0; i < sources.Count; i++)
            sources[i].Describe(listenerPaused);
        output.Update(voices);
    }

    internal static void Register(AudioSource source)
    {
        if (current is null)
        {
            current = new AudioSystem();
            EngineSystems.Add(current);
        }

        current.sources.Add(source);
        current.voices.Add(source.Voice);
    }

    internal static void Unregister(AudioSource source)
    {
        if (current is null)
            return;
        var index = current.sources.IndexOf(source);
        if (index < 0)
            return;
        current.sources.RemoveAt(index);
        current.voices.RemoveAt(index);
        try
        {
            Output?.Release(source.Voice);
        }
        catch (Exception e)
        {
            Log.Exception(e, source);
        }
    }
}
