using Vorn.Audio;

/// <summary>
/// Seam: the calls the shell makes to the game's audio front door and its scene music, until those are part
/// of the services. Each call does here what the front door's call does, through the audio library beneath it.
/// </summary>
internal static class ShellServicesSeam
{
    private const string DefaultMusic = "Loop4song";
    private const float DefaultMusicVolume = 0.7f;

    /// <summary>The front door's PlaySound: one clip by name in a group.</summary>
    internal static PlayingSound PlaySound(string snd_name, StreamGroup group, float volume_override, bool loop) =>
        AudioControllerBase.Play(snd_name).Group(group).Volume(volume_override).Loop(loop).Start();

    /// <summary>The front door's Release: the group stops all its streams at once.</summary>
    internal static void Release(StreamGroup group) => AudioControllerBase.GetGroup(group).StopSounds(0f);

    /// <summary>
    /// The scene music's Init and CheckScene, as the main menu asks for them: the menu is no shop, ride or story
    /// scene, so its music is the default track.
    /// </summary>
    internal static void StartSceneMusic() => AudioControllerBase.PlayMusic(DefaultMusic, DefaultMusicVolume, true);
}
