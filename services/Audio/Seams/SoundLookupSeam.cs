using Engine.Assets;
using Engine.Audio;
using Engine.Core;

namespace Vorn.Audio;

/// <summary>
/// Seam: finds a clip by name the way the localisation manager will (current language first, then the
/// language-independent clips of "Sounds/NonLanguage/", ignoring case), until that manager is part of the framework.
/// </summary>
internal static class SoundLookupSeam
{
    private const string NonLanguageFolder = "Sounds/NonLanguage";

    private static readonly Dictionary<string, AudioClip> clips = new(StringComparer.OrdinalIgnoreCase);
    private static bool contentLoaded;

    static SoundLookupSeam() => Runtime.Resetting += () =>
    {
        clips.Clear();
        contentLoaded = false;
    };

    internal static void Add(AudioClip clip) => clips[clip.Name] = clip;

    internal static AudioClip? GetSound(string? name)
    {
        LoadContent();
        if (name is not null && clips.TryGetValue(name, out var clip) && clip)
            return clip;
        Log.Error("Sound [" + name + "] not found!");
        return null;
    }

    private static void LoadContent()
    {
        if (contentLoaded)
            return;
        contentLoaded = true;
        foreach (var clip in Content.LoadAll<AudioClip>(NonLanguageFolder))
            clips.TryAdd(clip.Name, clip);
    }
}
