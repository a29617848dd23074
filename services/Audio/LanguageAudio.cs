using Engine.Audio;

namespace Vorn.Audio;

[Obsolete("Use AudioController.GetSound")]
public static class LanguageAudio
{
    /// <summary>The clip of that name, in the current language where one has it; the flag is no longer used.</summary>
    public static AudioClip? GetSoundByName(string name, bool multilanguage = true) => AudioControllerBase.GetSound(name);
}
