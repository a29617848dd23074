using Engine.Assets;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Finds a sprite by its stable name, as saved records name them: first the content folder's art (a picture's
/// file name is its sprite's name), then the sprites of the loaded bundles in load order. The content folder is
/// listed once per root; when two pictures share a name, the first by path wins and the clash is logged once.
/// </summary>
internal static class SpriteNames
{
    private static Dictionary<string, string>? paths;
    private static string? indexedRoot;

    static SpriteNames() => WorldState.Resetting += () =>
    {
        paths = null;
        indexedRoot = null;
    };

    public static Sprite? Find(string name)
    {
        if (ContentPaths().TryGetValue(name, out var path) && Content.Load<Sprite>(path) is { } art)
            return art;
        foreach (var bundle in ContentBundle.AllLoaded)
        {
            foreach (var entry in bundle.Entries)
            {
                if (entry.Kind == "sprite" && entry.Name == name && bundle.Make(entry, typeof(Sprite)) is Sprite sprite)
                    return sprite;
            }
        }

        return null;
    }

    private static Dictionary<string, string> ContentPaths()
    {
        var root = Content.Root;
        if (paths is not null && indexedRoot == root)
            return paths;
        var found = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            if (Directory.Exists(root))
            {
                var files = Directory.GetFiles(root, "*.svg", SearchOption.AllDirectories);
                Array.Sort(files, StringComparer.Ordinal);
                foreach (var file in files)
                {
                    var path = Path.ChangeExtension(Path.GetRelativePath(root, file), null).Replace('\\', '/');
                    if (!found.TryAdd(Path.GetFileName(path), path))
                        Log.Warning("SpriteNames | two pictures are named '" + Path.GetFileName(path) + "': " + found[Path.GetFileName(path)] + " is used, " + path + " is not");
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("SpriteNames | the content folder could not be listed: " + root + " - " + e.Message);
        }

        indexedRoot = root;
        return paths = found;
    }
}
