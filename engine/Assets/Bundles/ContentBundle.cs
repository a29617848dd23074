using Engine.Core;

namespace Engine.Assets;

/// <summary>
/// A loaded content bundle: named assets of several kinds read from our bundle archive. Each asset is made
/// once, by the reader for its kind, and shared. Once unloaded the bundle compares equal to null; its assets
/// stay unless the unload asked for them to go too.
/// </summary>
public sealed class ContentBundle : EngineObject
{
    private static readonly List<ContentBundle> LoadedBundles = new();

    private readonly Dictionary<BundleEntry, EngineObject> made = new();
    private BundleArchive? archive;

    static ContentBundle() => WorldState.Resetting += () => UnloadAll(true);

    private ContentBundle(BundleArchive archive)
    {
        this.archive = archive;
        Name = archive.Name;
        Entries = archive.Entries;
    }

    /// <summary>The bundles loaded now, oldest first.</summary>
    public static IReadOnlyList<ContentBundle> AllLoaded => LoadedBundles;

    public IReadOnlyList<BundleEntry> Entries { get; }

    public bool IsLoaded => archive is not null;

    /// <summary>Reads a bundle file at once; null, with one logged line, when it cannot be read.</summary>
    public static ContentBundle? LoadFromFile(string path)
    {
        var archive = OpenFile(path, out var error);
        if (archive is null)
        {
            Log.Error("ContentBundle | '" + path + "' could not be loaded: " + error);
            return null;
        }

        return Adopt(archive);
    }

    /// <summary>Reads a bundle file on a worker thread; the operation completes in a later frame.</summary>
    public static BundleLoadOperation LoadFromFileAsync(string path) => BundleLoadOperation.Start(path);

    public static void UnloadAll(bool unloadAllLoadedObjects)
    {
        foreach (var bundle in LoadedBundles.ToArray())
            bundle.Unload(unloadAllLoadedObjects);
    }

    public bool Contains(string assetName) => FindEntries(assetName, null);

    public string[] GetAllAssetNames()
    {
        var names = new string[Entries.Count];
        for (var i = 0; i < names.Length; i++)
            names[i] = Entries[i].Name;
        return names;
    }

    public T? LoadAsset<T>(string assetName) where T : EngineObject => (T?)LoadAsset(assetName, typeof(T));

    /// <summary>The asset of that name (ignoring case) that can be the type, or null when there is none.</summary>
    public EngineObject? LoadAsset(string assetName, Type type)
    {
        if (!CheckLoaded(assetName))
            return null;
        var matches = new List<BundleEntry>(1);
        FindEntries(assetName, matches);
        foreach (var entry in matches)
        {
            var asset = Make(entry, type);
            if (asset is not null)
                return asset;
        }

        return null;
    }

    /// <summary>Every asset of the bundle that can be the type, in the manifest's order.</summary>
    public T[] LoadAllAssets<T>() where T : EngineObject
    {
        var all = new List<T>();
        if (!CheckLoaded("*"))
            return [];
        foreach (var entry in Entries)
        {
            if (Make(entry, typeof(T)) is T asset)
                all.Add(asset);
        }

        return [.. all];
    }

    /// <summary>Makes every asset of the type over the next frames, a few milliseconds' worth each frame.</summary>
    public BundleAssetsOperation LoadAllAssetsAsync<T>() where T : EngineObject => BundleAssetsOperation.Start(this, typeof(T));

    /// <summary>Closes the bundle; with <paramref name="unloadAllLoadedObjects"/> its assets are destroyed as well.</summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        if (archive is null)
            return;
        archive.Dispose();
        archive = null;
        LoadedBundles.Remove(this);
        destroyed = true;
        if (unloadAllLoadedObjects)
        {
            foreach (var asset in made.Values)
                DestroyNow(asset);
        }

        made.Clear();
    }

    internal static ContentBundle Adopt(BundleArchive archive)
    {
        var bundle = new ContentBundle(archive);
        LoadedBundles.Add(bundle);
        return bundle;
    }

    internal static BundleArchive? OpenFile(string path, out string error)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                error = "there is no such file";
                return null;
            }

            if (info.Length > Net.HttpTransport.MaximumBodyBytes)
            {
                error = "the file is larger than " + Net.HttpTransport.MaximumBodyBytes + " bytes";
                return null;
            }

            return BundleArchive.TryOpen(File.ReadAllBytes(path), Path.GetFileName(path), out error);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = e.Message;
            return null;
        }
    }

    internal EngineObject? Make(BundleEntry entry, Type type)
    {
        if (made.TryGetValue(entry, out var known))
            return type.IsInstanceOfType(known) && known ? known : null;
        if (archive is null)
            return null;
        var reader = BundleReaders.Find(entry.Kind, type);
        if (reader is null)
        {
            if (!BundleReaders.Handles(entry.Kind))
                Log.Warning("ContentBundle | no reader for assets of kind '" + entry.Kind + "' | bundle = " + Name + ", asset = " + entry.Name);
            return null;
        }

        EngineObject? asset;
        try
        {
            asset = reader.Read(new BundleAssetSource(Name, entry, archive.Read(entry)), type);
        }
        catch (Exception e)
        {
            Log.Error("ContentBundle | the asset '" + entry.Name + "' (" + entry.Kind + ") of '" + Name + "' could not be read: " + e.GetType().Name + " - " + e.Message);
            return null;
        }

        if (asset is null || !type.IsInstanceOfType(asset))
            return null;
        asset.Name = entry.Name;
        made[entry] = asset;
        if (asset is DataAsset data)
        {
            try
            {
                data.OnLoaded();
            }
            catch (Exception e)
            {
                Log.Exception(e, data);
            }
        }

        return asset;
    }

    private bool FindEntries(string assetName, List<BundleEntry>? matches)
    {
        var found = false;
        foreach (var entry in Entries)
        {
            if (!string.Equals(entry.Name, assetName, StringComparison.OrdinalIgnoreCase))
                continue;
            found = true;
            matches?.Add(entry);
        }

        return found;
    }

    private bool CheckLoaded(string assetName)
    {
        if (archive is not null)
            return true;
        Log.Error("ContentBundle | the bundle was unloaded | bundle = " + Name + ", asset = " + assetName);
        return false;
    }
}
