using Engine.Audio;
using Vorn.Audio;

/// <summary>
/// Seam: the reward steps' calls to the game's audio front door, until the front door is part of the services.
/// Each call does what the front door's call of the same name does, through the audio library beneath it.
/// </summary>
internal static class RewardAudioSeam
{
    /// <summary>The front door's PlaySound: one clip by name in a group.</summary>
    internal static PlayingSound PlaySound(string snd_name, StreamGroup group, float volume_override, bool loop) =>
        AudioControllerBase.Play(snd_name).Group(group).Volume(volume_override).Loop(loop).Start();

    /// <summary>The front door's PlaySound of a clip.</summary>
    internal static PlayingSound PlaySound(AudioClip clip, StreamGroup group, float volume_override, bool loop) =>
        AudioControllerBase.Play(clip).Group(group).Volume(volume_override).Loop(loop).Start();

    /// <summary>The front door's Release: the group stops all its streams at once.</summary>
    internal static void Release(StreamGroup group) => AudioControllerBase.GetGroup(group).StopSounds(0f);

    internal static AudioStreamContainer GetGroup(StreamGroup group) => AudioControllerBase.GetGroup(group);

    /// <summary>The clip of that name, in the current language where one has it.</summary>
    internal static AudioClip? GetSound(string snd_name) => AudioControllerBase.GetSound(snd_name);
}
