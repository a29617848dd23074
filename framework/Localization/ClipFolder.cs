using Engine.Assets;
using Engine.Audio;
using Engine.Core;

namespace Vorn.Localization;

/// <summary>
/// Every clip under a content folder, as the content loader would make them: named by their file, ordered by path,
/// a WAV chosen over an OGG of the same name, kept as the content's clip of its path (one loaded already is used
/// instead), and a file that cannot be read left out and logged. The start reads
/// some 500 voice lines and sounds, a tenth of its time to the main menu when the main thread reads them, so the
/// app asks for its folders ahead, while the window opens, and a worker makes them meanwhile.
/// </summary>
internal static class ClipFolder
{
    private static readonly Dictionary<string, Task<Made>> Ahead = new(StringComparer.Ordinal);

    static ClipFolder() => WorldState.Resetting += Forget;

    /// <summary>Starts making the folder's clips on a worker, unless that has begun; the next load of the folder takes them.</summary>
    public static Task ReadAhead(string folder)
    {
        var root = Content.Root;
        var directory = Path.Combine(root, folder);
        lock (Ahead)
        {
            if (!Ahead.TryGetValue(directory, out var making))
            {
                // Found on the caller's thread: the first look-up runs the clip type's static constructor, which
                // adds the clip loaders to the content's list, and a worker doing so could meet a load reading it.
                var reader = ClipReader();
                Ahead[directory] = making = Task.Run(() => Make(reader, root, directory));
            }

            return making;
        }
    }

    /// <summary>The folder's clips, those made ahead if they were asked for (waiting for them to be done), else made now.</summary>
    public static List<AudioClip> Load(string folder)
    {
        var directory = Path.Combine(Content.Root, folder);
        Task<Made>? ahead;
        lock (Ahead)
            Ahead.Remove(directory, out ahead);
        var made = ahead?.Result ?? Make(ClipReader(), Content.Root, directory);
        foreach (var fault in made.Faults)
            Log.Error("ClipFolder | " + fault);
        return made.Clips.ConvertAll(static c => Content.Adopt(c.Path, c.Clip));
    }

    /// <summary>Drops the clips made ahead and not taken, such as those of a language the start did not choose.</summary>
    public static void Forget()
    {
        lock (Ahead)
            Ahead.Clear();
    }

    private static BundleAssetReader ClipReader() =>
        BundleReaders.Find("audio", typeof(AudioClip)) ?? throw new InvalidOperationException("ClipFolder | the engine has no reader of clips");

    private static Made Make(BundleAssetReader reader, string root, string directory)
    {
        var made = new Made([], []);
        List<string> files;
        try
        {
            files = Files(directory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            made.Faults.Add("the folder '" + directory + "' could not be read: " + e.Message);
            return made;
        }

        foreach (var file in files)
        {
            var name = Path.GetFileNameWithoutExtension(file);
            try
            {
                var source = new BundleAssetSource(directory, new BundleEntry(name, "audio", file), File.ReadAllBytes(file));
                if (reader.Read(source, typeof(AudioClip)) is AudioClip clip)
                {
                    clip.Name = name;
                    made.Clips.Add((Path.ChangeExtension(Path.GetRelativePath(root, file), null).Replace('\\', '/'), clip));
                }
                else
                {
                    made.Faults.Add("'" + file + "' could not be loaded: nothing was made of it");
                }
            }
            catch (Exception e) when (!FatalErrors.Is(e))
            {
                made.Faults.Add("'" + file + "' could not be loaded: " + e.GetType().Name + " - " + e.Message);
            }
        }

        return made;
    }

    /// <summary>The clip files by their path without extension, in ordinal order; of an OGG and a WAV of one name, the WAV.</summary>
    private static List<string> Files(string directory)
    {
        var byPath = new Dictionary<string, string>(StringComparer.Ordinal);
        if (!Directory.Exists(directory))
            return [];
        foreach (var file in Directory.EnumerateFiles(directory, "*", SearchOption.AllDirectories))
        {
            var extension = Path.GetExtension(file);
            var wav = extension.Equals(".wav", StringComparison.OrdinalIgnoreCase);
            if (!wav && !extension.Equals(".ogg", StringComparison.OrdinalIgnoreCase))
                continue;
            var path = Path.ChangeExtension(Path.GetRelativePath(directory, file), null).Replace('\\', '/');
            if (wav || !byPath.ContainsKey(path))
                byPath[path] = file;
        }

        var paths = new List<string>(byPath.Keys);
        paths.Sort(StringComparer.Ordinal);
        return paths.ConvertAll(path => byPath[path]);
    }

    /// <summary>The clips with their content paths, and what could not be read, for the main thread to log.</summary>
    private sealed record Made(List<(string Path, AudioClip Clip)> Clips, List<string> Faults);
}
