/*
 * Counts updates and resets and collects the voices it is handed, so a test can read afterwards
 * what the output was told.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

/// <summary>An output that only remembers what it was asked to play.</summary>
public sealed class RecordingOutput : IAudioOutput
{
    public int Updates { get; private set; }

    public int Resets { get; private set; }

    public List<AudioVoice> Released { get; } = [];

    public List<AudioVoice> Current { get; } = [];

    public void Update(IReadOnlyList<AudioVoice> voices)
    {
        Updates++;
        // Each update replaces the last one's voices, while Released is never cleared here.
        Current.Clear();
        for (var i = 0; i < voices.Count; i++)
            Current.Add(voices[i]);
    }

    public void Release(AudioVoice voice) => Released.Add(voice);

    public void Reset() => Resets++;
}
