using Engine.Assets;
using Engine.Core;
using Engine.Scenes;

namespace Engine.Rendering;

/// <summary>
/// Remembers which pictures each scene loaded while it opened and in its first second (what its objects load as
/// they start), in memory and in the art cache's "scenes" folder, so the next time the scene is about to open its
/// pictures are asked for ahead and made on other threads while the screen still shows the old one. After a scene replaced the others, atlas pages nobody holds any more are
/// let go soon after. Before the cache has a scene's list (the first start ever), the list shipped with the content
/// under "art/scenes" stands in. A missing, stale or damaged list only means the scene's pictures are made as it
/// asks for them.
/// </summary>
internal static class ScenePictures
{
    private const int MaxLines = 4096;
    private const int FramesNotedAfterOpening = 60;

    private static readonly Dictionary<string, HashSet<string>> Known = new(StringComparer.Ordinal);
    private static readonly NotingWindow Window = new();
    private static HashSet<string>? opening;
    private static string? openingRoot;
    private static string? openingScene;

    static ScenePictures() => WorldState.Resetting += () =>
    {
        Known.Clear();
        opening = null;
        Window.FramesLeft = 0;
    };

    public static void Listen()
    {
        SceneDirector.Preparing += Prepare;
        SceneDirector.Building += StartNoting;
        SceneDirector.Opened += Finish;
    }

    /// <summary>A picture loaded now belongs to the scene being opened, if one is.</summary>
    public static void Note(string file)
    {
        if (opening is not null && openingRoot == Content.Root)
            opening.Add(Path.GetRelativePath(Content.Root, file).Replace('\\', '/'));
    }

    private static void Prepare(string scene)
    {
        var root = Content.Root;
        foreach (var picture in PicturesOf(scene))
        {
            var file = Path.Combine(root, picture);
            if (File.Exists(file))
                PictureQueue.Request(file);
        }
    }

    private static void StartNoting(Scene scene)
    {
        StopNoting();
        opening = new HashSet<string>(StringComparer.Ordinal);
        openingRoot = Content.Root;
        openingScene = scene.Name;
    }

    private static void Finish(Scene scene, LoadMode mode)
    {
        Window.FramesLeft = FramesNotedAfterOpening;
        EngineSystems.Add(Window);
        if (mode != LoadMode.Single)
            return;
        PictureQueue.ForgetUntaken();
        UnusedArtRelease.Schedule();
    }

    /// <summary>Keeps what the scene being noted loaded, when it differs from what it loaded before.</summary>
    private static void StopNoting()
    {
        if (opening is { } noted && openingScene is { } scene && (!Known.TryGetValue(scene, out var before) || !before.SetEquals(noted)))
        {
            Known[scene] = noted;
            Save(scene, noted);
        }

        opening = null;
        openingScene = null;
        Window.FramesLeft = 0;
    }

    private static IEnumerable<string> PicturesOf(string scene)
    {
        if (Known.TryGetValue(scene, out var pictures))
            return pictures;
        var read = new HashSet<string>(StringComparer.Ordinal);
        try
        {
            var file = ListFile(scene);
            if (!File.Exists(file))
                file = Path.Combine(Content.Root, "art", "scenes", SafeName(scene) + ".txt");
            if (File.Exists(file))
            {
                foreach (var line in File.ReadLines(file).Take(MaxLines))
                {
                    // Only pictures inside the content folder are ever asked for.
                    if (line.EndsWith(".svg", StringComparison.OrdinalIgnoreCase) && !line.Contains("..", StringComparison.Ordinal) && !Path.IsPathRooted(line))
                        read.Add(line);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("ScenePictures | the picture list of scene '" + scene + "' could not be read: " + e.Message);
        }

        Known[scene] = read;
        return read;
    }

    private static void Save(string scene, HashSet<string> pictures)
    {
        var file = ListFile(scene);
        var temporary = file + "." + Environment.ProcessId + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            var lines = pictures.ToList();
            lines.Sort(StringComparer.Ordinal);
            File.WriteAllLines(temporary, lines);
            File.Move(temporary, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("ScenePictures | the picture list of scene '" + scene + "' could not be kept: " + e.Message);
        }
    }

    /// <summary>Ends the noting of a scene's pictures a while after it opened.</summary>
    private sealed class NotingWindow : EngineSystem
    {
        public int FramesLeft { get; set; }

        public override void EndOfFrame()
        {
            if (FramesLeft > 0 && --FramesLeft == 0)
                StopNoting();
        }
    }

    /// <summary>The list's file; the scene's name is reduced to safe characters so it never leaves the folder.</summary>
    private static string ListFile(string scene) => Path.Combine(ArtCache.Folder, "scenes", SafeName(scene) + ".txt");

    private static string SafeName(string scene) =>
        string.Concat(scene.Select(static c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' ? c : '_'));
}
