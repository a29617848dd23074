using System.Runtime.CompilerServices;
using Engine.Core;

namespace Engine.Assets;

/// <summary>
/// The readers bundles use, one per asset kind. Text, bytes, data assets and bundle manifests are built in;
/// the layers that own other kinds add theirs with one <see cref="Add"/>, typically from their asset type's
/// static constructor, which is run when a bundle is first asked for that type. Readers only decode data:
/// nothing in a bundle is ever loaded or run as code.
/// </summary>
public static class BundleReaders
{
    private static readonly List<BundleAssetReader> Readers = new();

    static BundleReaders()
    {
        Add(new BundleAssetReader("text", typeof(TextAsset), static (source, _) => new TextAsset(source.Bytes)));
        Add(new BundleAssetReader("bytes", typeof(TextAsset), static (source, _) => new TextAsset(source.Bytes)));
        Add(new BundleAssetReader("data", typeof(DataAsset), ReadDataAsset));
        Add(new BundleAssetReader("manifest", typeof(BundleManifest), static (source, _) => BundleManifest.Parse(source.Text)));
    }

    /// <summary>Adds a reader; a later reader of the same kind and type takes precedence.</summary>
    public static void Add(BundleAssetReader reader)
    {
        ArgumentNullException.ThrowIfNull(reader);
        if (string.IsNullOrEmpty(reader.Kind))
            throw new ArgumentException("BundleReaders.Add | the kind is empty | type = " + reader.AssetType.Name, nameof(reader));
        lock (Readers)
            Readers.Insert(0, reader);
    }

    /// <summary>True when some reader handles the kind.</summary>
    public static bool Handles(string kind)
    {
        lock (Readers)
        {
            foreach (var reader in Readers)
            {
                if (reader.Kind == kind)
                    return true;
            }
        }

        return false;
    }

    /// <summary>The reader for assets of that kind asked for as that type, or null.</summary>
    public static BundleAssetReader? Find(string kind, Type requested)
    {
        var found = Match(kind, requested);
        if (found is not null || requested == typeof(EngineObject))
            return found;
        // The type's own layer may register its reader when the type is first used.
        RuntimeHelpers.RunClassConstructor(requested.TypeHandle);
        return Match(kind, requested);
    }

    private static BundleAssetReader? Match(string kind, Type requested)
    {
        lock (Readers)
        {
            foreach (var reader in Readers)
            {
                if (reader.Kind == kind && (requested.IsAssignableFrom(reader.AssetType) || reader.AssetType.IsAssignableFrom(requested)))
                    return reader;
            }
        }

        return null;
    }

    private static EngineObject? ReadDataAsset(BundleAssetSource source, Type requested)
    {
        // The requested type decides what the data becomes; a bundle never names a type to create.
        if (!typeof(DataAsset).IsAssignableFrom(requested) || requested.IsAbstract)
            return null;
        return Content.ReadData(source.Text, requested);
    }
}
