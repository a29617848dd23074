using System.Text.Json;
using Engine.Assets;
using Engine.Audio;
using Vorn.Localization;

namespace Game.Tests.Shopping;

/// <summary>
/// A silent clip for every voice name of a shipped catalogue, for shop scenes over the repository's content whose
/// goods' voices are not rendered: the clips are loaded from the test's own folder before content points at the
/// repository, and added to the running localisation where it lacks them.
/// </summary>
internal static class SilentGoodsVoices
{
    public static List<AudioClip> Load(string testContent, string repositoryContent, string catalogue)
    {
        using var file = JsonDocument.Parse(File.ReadAllText(Path.Combine(repositoryContent, "Data", "Shelves", catalogue + ".json")));
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var shelf in file.RootElement.GetProperty("shelves").EnumerateArray())
        {
            foreach (var list in new[] { "goods", "heaps" })
            {
                foreach (var picture in shelf.GetProperty(list).EnumerateArray())
                {
                    var name = Path.GetFileName(picture.GetString()!);
                    names.Add(GoodsSounds.sounds.GetValueOrDefault(name, name));
                }
            }
        }

        Content.Root = testContent;
        var clips = new List<AudioClip>();
        foreach (var name in names)
        {
            var path = Path.Combine(testContent, "Voices", name + ".wav");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, SilentWav.Bytes(8000, 8000));
            clips.Add(Content.Load<AudioClip>("Voices/" + name)!);
        }

        Content.Root = repositoryContent;
        return clips;
    }

    /// <summary>Adds the clips the localisation started by the game does not have.</summary>
    public static void Register(List<AudioClip> clips)
    {
        var storage = LocalizationManager.storage!;
        foreach (var clip in clips)
        {
            var key = clip.Name.ToLowerInvariant();
            if (!storage.nonlanguage_sounds.ContainsKey(key) && !storage.language_sounds.ContainsKey(key))
                LocalizationManager.AddSound(clip, false);
        }
    }
}
