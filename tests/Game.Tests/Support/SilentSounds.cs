using Engine.Assets;
using Engine.Audio;
using Vorn.Audio;
using Vorn.Localization;

namespace Game.Tests.Support;

/// <summary>
/// Silent clips among the language-independent sounds of the localisation manager (set up over the test's content
/// folder, in English, as start-up would), so a test can count which sounds a step started: a long clip is still
/// playing when the test looks.
/// </summary>
internal static class SilentSounds
{
    private const int Rate = 8000;

    public static void Add(string contentFolder, float seconds, params string[] names)
    {
        foreach (var name in names)
        {
            var path = "Sounds/NonLanguage/" + name;
            var file = Path.Combine(contentFolder, path + ".wav");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, SilentWav.Bytes((int)(seconds * Rate), Rate));
            if (LocalizationManager.storage is null)
                LocalizationManager.Initialize(new LocalizationResources(), Languages.Language.English);
            if (!LocalizationManager.storage!.nonlanguage_sounds.ContainsKey(name.ToLowerInvariant()))
                LocalizationManager.AddSound(Content.Load<AudioClip>(path), false);
        }
    }

    /// <summary>How many sounds of the group are playing the clip now.</summary>
    public static int Playing(StreamGroup group, string name)
    {
        var count = 0;
        foreach (var stream in AudioControllerBase.GetGroup(group).elements)
        {
            if (stream.IsPlayingClip(name))
                count++;
        }

        return count;
    }
}
