namespace Engine.Audio;

/// <summary>
/// Makes the sound the engine's voices describe. The engine keeps time itself; an output only follows the
/// voices, so the game behaves the same with any output or with none.
/// </summary>
public interface IAudioOutput
{
    /// <summary>Once per frame, after the game's updates: every voice of an enabled source, as it stands now.</summary>
    void Update(IReadOnlyList<AudioVoice> voices);

    /// <summary>The voice's source was disabled or destroyed: free whatever plays it.</summary>
    void Release(AudioVoice voice);

    /// <summary>The world was reset: drop every voice and everything kept for clips.</summary>
    void Reset();
}
