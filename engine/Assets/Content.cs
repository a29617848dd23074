using System.Runtime.CompilerServices;
using Engine.Core;

namespace Engine.Assets;

/// <summary>
/// Resources by path from the content folder, without extension ("Data/Scenarios"). Each path and kind is
/// loaded once and shared. Templates and data assets may also be registered as builders under a path.
/// Loaders for more kinds (sprites, clips) are added by the layers that own them; a kind may add its loader in
/// its static constructor, which runs before the first load of that kind.
/// </summary>
public static class Content
{
    private static readonly Dictionary<(string Path, Type Type), EngineObject> Loaded = new();
    private static readonly Dictionary<(string Path, Type Type), WeakReference<EngineObject>> HeldWeakly = new();
    private static readonly Dictionary<string, Func<SceneObject>> Templates = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Func<DataAsset>> DataBuilders = new(StringComparer.Ordinal);
    private static readonly List<ContentLoader> Loaders = new();
    private static readonly HashSet<(string Path, Type Type)> ReportedMissing = new();
    private static readonly Dictionary<(string Folder, Type Type), Task<List<MadeAhead>?>> Ahead = new();
    private static string? root;

    static Content()
    {
        WorldState.Resetting += Forget;
        AddLoader(new ContentLoader(typeof(TextAsset), [".txt", ".json", ".xml", ".csv", ".bytes"], (file, _) => new TextAsset(File.ReadAllBytes(file))));
        AddLoader(new ContentLoader(typeof(DataAsset), [".json"], LoadDataAsset));
    }

    /// <summary>Content shipped beside the game that is read as files, such as local bundles.</summary>
    public static string StreamingContent => Path.Combine(Root, "StreamingAssets");

    /// <summary>The content folder: WOBBO_CONTENT, else "content" beside the program, else the repository's.</summary>
    public static string Root
    {
        get => root ??= FindRoot();
        set
        {
            root = value;
            Forget();
        }
    }

    /// <summary>Reads JSON into a data asset's type; the serialisation layer may replace it.</summary>
    public static Func<string, Type, object?> DataAssetReader { get; set; } = DataAssetJson.Read;

    public static void AddLoader(ContentLoader loader) => Loaders.Insert(0, loader);

    public static void RegisterTemplate(string path, Func<SceneObject> build) => Templates[path] = build;

    /// <summary>Forgets a template builder, so the path loads nothing again; false when none was registered.</summary>
    public static bool UnregisterTemplate(string path)
    {
        path = Normalise(path);
        Loaded.Remove((path, typeof(SceneObject)));
        return Templates.Remove(path);
    }

    public static void RegisterDataAsset(string path, Func<DataAsset> build) => DataBuilders[path] = build;

    public static T? Load<T>(string path) where T : EngineObject => (T?)Load(path, typeof(T));

    public static EngineObject? Load(string path, Type type)
    {
        path = Normalise(path);
        if (Loaded.TryGetValue((path, type), out var cached) && !cached.destroyed)
            return cached;
        if (HeldWeakly.TryGetValue((path, type), out var weak) && weak.TryGetTarget(out cached) && !cached.destroyed)
            return cached;
        var asset = Create(path, type, out var heldWeakly);
        if (asset is null)
            return null;
        if (heldWeakly)
            HeldWeakly[(path, type)] = new WeakReference<EngineObject>(asset);
        else
            Loaded[(path, type)] = asset;
        return asset;
    }

    /// <summary>
    /// Starts making every file asset of the kind under a folder on a worker, unless that has begun; the next
    /// <see cref="LoadAll{T}"/> of the folder takes them, waiting for them if need be. Only for kinds whose loaders
    /// all read ahead; what is not taken goes with <see cref="ForgetReadAhead"/>.
    /// </summary>
    public static Task ReadAhead<T>(string folder) where T : EngineObject
    {
        var key = (Normalise(folder).TrimEnd('/'), typeof(T));
        lock (Ahead)
        {
            if (!Ahead.TryGetValue(key, out var making))
            {
                // Found on the caller's thread: the kind's static constructor adds its loaders to the shared list.
                var loaders = LoadersFor(typeof(T)).ToList();
                if (loaders.Exists(static l => !l.ReadsAhead))
                    throw new InvalidOperationException("Content | " + typeof(T).Name + " has a loader that cannot read ahead");
                var contentRoot = Root;
                Ahead[key] = making = Task.Run(() => MakeAhead(contentRoot, key.Item1, loaders, typeof(T)));
            }

            return making;
        }
    }

    /// <summary>Drops the assets made ahead and not taken, such as the clips of a language the start did not choose.</summary>
    public static void ForgetReadAhead()
    {
        lock (Ahead)
            Ahead.Clear();
    }

    /// <summary>Every asset of the kind under a folder, files and registered builders, ordered by path.</summary>
    public static List<T> LoadAll<T>(string folder) where T : EngineObject
    {
        folder = Normalise(folder).TrimEnd('/');
        var prefix = folder.Length == 0 ? string.Empty : folder + "/";
        Task<List<MadeAhead>?>? ahead;
        lock (Ahead)
            Ahead.Remove((folder, typeof(T)), out ahead);
        var made = ahead?.Result?.ToDictionary(static m => m.Path, StringComparer.Ordinal);
        var paths = new SortedSet<string>(made?.Keys ?? FilePaths(Root, folder, LoadersFor(typeof(T))), StringComparer.Ordinal);
        var builders = typeof(T) == typeof(SceneObject) ? Templates.Keys : typeof(DataAsset).IsAssignableFrom(typeof(T)) ? DataBuilders.Keys : Enumerable.Empty<string>();
        foreach (var key in builders)
        {
            if (key.StartsWith(prefix, StringComparison.Ordinal))
                paths.Add(key);
        }

        var results = new List<T>();
        foreach (var path in paths)
        {
            var asset = made is not null && made.TryGetValue(path, out var one) ? Take(one, typeof(T)) : Load(path, typeof(T));
            if (asset is T found)
                results.Add(found);
        }

        return results;
    }

    private static void Forget()
    {
        Loaded.Clear();
        HeldWeakly.Clear();
        ReportedMissing.Clear();
        ForgetReadAhead();
    }

    /// <summary>The folder's files that the loaders read, as content paths.</summary>
    private static IEnumerable<string> FilePaths(string contentRoot, string folder, IEnumerable<ContentLoader> loaders)
    {
        var directory = Path.Combine(contentRoot, folder);
        if (!Directory.Exists(directory))
            yield break;
        foreach (var loader in loaders)
        {
            foreach (var file in Directory.EnumerateFiles(directory, "*", SearchOption.AllDirectories))
            {
                if (loader.Extensions.Contains(Path.GetExtension(file), StringComparer.OrdinalIgnoreCase))
                    yield return Normalise(Path.ChangeExtension(Path.GetRelativePath(contentRoot, file), null));
            }
        }
    }

    /// <summary>The first loader, in their order, with a file for the path, and that file.</summary>
    private static (ContentLoader Loader, string File)? FindFile(string contentRoot, string path, IEnumerable<ContentLoader> loaders)
    {
        foreach (var loader in loaders)
        {
            foreach (var extension in loader.Extensions)
            {
                var file = Path.Combine(contentRoot, path + extension);
                if (File.Exists(file))
                    return (loader, file);
            }
        }

        return null;
    }

    /// <summary>
    /// On a worker: the folder's assets made as <see cref="Create"/> would, their faults kept for the main thread to
    /// log; null when the folder could not be read, so the folder's load looks again and meets the fault itself.
    /// </summary>
    private static List<MadeAhead>? MakeAhead(string contentRoot, string folder, List<ContentLoader> loaders, Type type)
    {
        var made = new List<MadeAhead>();
        IEnumerable<string> paths;
        try
        {
            paths = new SortedSet<string>(FilePaths(contentRoot, folder, loaders), StringComparer.Ordinal);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        foreach (var path in paths)
        {
            if (FindFile(contentRoot, path, loaders) is not var (loader, file))
                continue;
            try
            {
                var asset = loader.Load(file, type);
                made.Add(new MadeAhead(path, asset, asset is null ? "nothing was made of it" : null, loader.HeldWeakly));
            }
            catch (Exception e) when (!FatalErrors.Is(e))
            {
                made.Add(new MadeAhead(path, null, e.GetType().Name + " - " + e.Message, loader.HeldWeakly));
            }
        }

        return made;
    }

    /// <summary>An asset made ahead kept as its path's, unless one was loaded from the path meanwhile.</summary>
    private static EngineObject? Take(MadeAhead made, Type type)
    {
        var key = (made.Path, type);
        if (Loaded.TryGetValue(key, out var cached) && !cached.destroyed)
            return cached;
        if (HeldWeakly.TryGetValue(key, out var weak) && weak.TryGetTarget(out cached) && !cached.destroyed)
            return cached;
        if (made.Asset is null)
        {
            Log.Error("Content | '" + made.Path + "' could not be loaded: " + made.Fault);
            return null;
        }

        made.Asset.Name = Path.GetFileName(made.Path);
        if (made.HeldWeakly)
            HeldWeakly[key] = new WeakReference<EngineObject>(made.Asset);
        else
            Loaded[key] = made.Asset;
        return made.Asset;
    }

    private static EngineObject? Create(string path, Type type, out bool heldWeakly)
    {
        heldWeakly = false;
        if (type == typeof(SceneObject))
            return BuildTemplate(path);
        if (typeof(DataAsset).IsAssignableFrom(type) && DataBuilders.TryGetValue(path, out var builder))
            return Announce(path, Guarded(path, () => builder()), type);

        var loaders = LoadersFor(type).ToList();
        if (FindFile(Root, path, loaders) is var (loader, file))
        {
            var asset = Guarded(path, () => loader.Load(file, type));
            if (asset is not null)
                asset.Name = Path.GetFileName(path);
            heldWeakly = loader.HeldWeakly;
            return asset is DataAsset ? Announce(path, asset, type) : asset;
        }

        if (loaders.Exists(static l => l.Required) && ReportedMissing.Add((path, type)))
            Log.Warning("Content | the " + type.Name.ToLowerInvariant() + " '" + path + "' is missing from " + Root);
        return null;

        static EngineObject? Announce(string path, EngineObject? asset, Type type)
        {
            if (asset is not null && !type.IsInstanceOfType(asset))
                Log.Error("Content | '" + path + "' could not be loaded: it is a " + asset.GetType().Name + ", not a " + type.Name);
            if (asset is DataAsset data && type.IsInstanceOfType(data))
            {
                try
                {
                    data.OnLoaded();
                }
                catch (Exception e)
                {
                    Log.Exception(e, data);
                }

                return data;
            }

            return null;
        }
    }

    private static SceneObject? BuildTemplate(string path)
    {
        if (!Templates.TryGetValue(path, out var build))
            return null;
        Lifecycle.Suspend();
        SceneObject? template = null;
        try
        {
            template = build();
            template.Name = template.Name.Length == 0 ? Path.GetFileName(path) : template.Name;
            WorldState.PutInTemplateStore(template);
        }
        catch (Exception e)
        {
            Log.Error("Content | template '" + path + "' failed to build: " + e.Message);
        }
        finally
        {
            Lifecycle.Resume();
        }

        if (template is not null)
            Lifecycle.RefreshActivation(template);
        Lifecycle.FlushHeld();
        return template;
    }

    private static EngineObject? LoadDataAsset(string file, Type type)
    {
        return ReadData(File.ReadAllText(file), type);
    }

    /// <summary>
    /// JSON as a data asset of the type. A document of "null" reads as no object at all; it is refused like any
    /// other broken data, so the caller logs it with its path.
    /// </summary>
    internal static EngineObject ReadData(string json, Type type)
    {
        var value = DataAssetReader(json, type);
        return value as EngineObject ?? throw new InvalidDataException(value is null ? "the data is null" : "the data is a " + value.GetType().Name + ", not a " + type.Name);
    }

    private static EngineObject? Guarded(string path, Func<EngineObject?> load)
    {
        try
        {
            var asset = load();
            if (asset is null)
                Log.Error("Content | '" + path + "' could not be loaded: nothing was made of it");
            return asset;
        }
        catch (Exception e)
        {
            Log.Error("Content | '" + path + "' could not be loaded: " + e.GetType().Name + " - " + e.Message);
            return null;
        }
    }

    private static IEnumerable<ContentLoader> LoadersFor(Type type)
    {
        // Asset types register their loaders in their static constructors; make sure it has run.
        RuntimeHelpers.RunClassConstructor(type.TypeHandle);
        foreach (var loader in Loaders)
        {
            if (loader.AssetType.IsAssignableFrom(type))
                yield return loader;
        }
    }

    private static string Normalise(string path) => path.Replace('\\', '/').TrimStart('/');

    private static string FindRoot()
    {
        var fromEnvironment = Environment.GetEnvironmentVariable("WOBBO_CONTENT");
        if (!string.IsNullOrEmpty(fromEnvironment))
            return fromEnvironment;
        var beside = Path.Combine(AppContext.BaseDirectory, "content");
        if (Directory.Exists(beside))
            return beside;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "WobboTown.slnx")))
                return Path.Combine(dir.FullName, "content");
        }

        return beside;
    }

    private sealed record MadeAhead(string Path, EngineObject? Asset, string? Fault, bool HeldWeakly);
}
