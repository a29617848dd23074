using Engine.Audio;

namespace Services.Tests.Audio;

/// <summary>An output that only remembers the voices of the last frame.</summary>
public sealed class RecordingOutput : IAudioOutput
{
    public List<AudioVoice> Voices { get; } = [];

    public void Update(IReadOnlyList<AudioVoice> voices)
    {
        Voices.Clear();
        for (var i = 0; i < voices.Count; i++)
            Voices.Add(voices[i]);
    }

    public void Release(AudioVoice voice)
    {
    }

    public void Reset()
    {
    }
}
