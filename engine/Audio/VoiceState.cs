namespace Engine.Audio;

/// <summary>What an output should be doing with a voice.</summary>
public enum VoiceState
{
    Stopped,
    Paused,
    Playing,
}
