using Engine.Audio;
using Engine.Core;

namespace Vorn.Audio;

/// <summary>
/// Seam: finds a clip by name the way the localisation manager will (current language first, then the
/// language-independent clips, ignoring case), until that manager is part of the framework.
/// </summary>
internal static class SoundLookupSeam
{
    private static readonly Dictionary<string, AudioClip> clips = new(StringComparer.OrdinalIgnoreCase);

    static SoundLookupSeam() => Runtime.Resetting += clips.Clear;

    internal static void Add(AudioClip clip) => clips[clip.Name] = clip;

    internal static AudioClip? GetSound(string? name)
    {
        if (name is not null && clips.TryGetValue(name, out var clip) && clip)
            return clip;
        Log.Error("Sound [" + name + "] not found!");
        return null;
    }
}
