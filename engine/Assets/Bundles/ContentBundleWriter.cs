/*
 * Collects assets in memory and turns them into a zip archive whose manifest entry gives each
 * asset's name, kind and file. The Add methods all pass through Add, which keeps file names
 * unique, and return the writer so calls can be chained. ToBytes builds the archive from the list
 * without changing it, and WriteTo saves that result to disk.
 */
using System.IO.Compression;
using System.Text;
using Engine.Serialization;

namespace Engine.Assets;

/// <summary>Builds a bundle file: assets by name and kind, with the manifest that lists them. For content tools and tests.</summary>
public sealed class ContentBundleWriter(string bundleName)
{
    /// <summary>
    /// 1980 is the earliest year a zip entry's time can hold.
    /// </summary>
    private static readonly DateTimeOffset FixedTime = new(1980, 1, 1, 0, 0, 0, TimeSpan.Zero);

    private readonly List<(BundleEntry Entry, byte[] Bytes)> assets = new();

    public string BundleName { get; } = bundleName;

    /// <summary>
    /// Only the file must be unique, compared with case: text and data assets both named "a" become
    /// "a.txt" and "a.json" and are both accepted, while a second text "a" throws. The byte array
    /// is kept by reference, so changes made to it before ToBytes end up in the archive.
    /// </summary>
    public ContentBundleWriter Add(string name, string kind, string file, byte[] bytes)
    {
        if (file == BundleArchive.ManifestFile || assets.Exists(a => a.Entry.File == file))
            throw new ArgumentException("ContentBundleWriter.Add | the file name is taken | file = " + file, nameof(file));
        assets.Add((new BundleEntry(name, kind, file), bytes));
        return this;
    }

    public ContentBundleWriter AddText(string name, string text) => Add(name, "text", name + ".txt", Encoding.UTF8.GetBytes(text));

    /// <summary>A data asset: JSON read into the type the game asks for.</summary>
    public ContentBundleWriter AddData(string name, string json) => Add(name, "data", name + ".json", Encoding.UTF8.GetBytes(json));

    public ContentBundleWriter AddManifest(string name, BundleManifest manifest) => Add(name, "manifest", name + ".manifest.json", Encoding.UTF8.GetBytes(manifest.ToJson()));

    public byte[] ToBytes()
    {
        using var output = new MemoryStream();
        // The zip directory is written when the archive is disposed, so this block must close
        // before the output is copied; the last argument leaves the stream open for that.
        using (var zip = new ZipArchive(output, ZipArchiveMode.Create, true))
        {
            var manifest = new StringBuilder("{\"format\":").Append(BundleArchive.FormatVersion).Append(",\"name\":");
            JsonText.AppendString(manifest, BundleName);
            manifest.Append(",\"assets\":[");
            for (var i = 0; i < assets.Count; i++)
            {
                var entry = assets[i].Entry;
                manifest.Append(i == 0 ? "{\"name\":" : ",{\"name\":");
                JsonText.AppendString(manifest, entry.Name);
                manifest.Append(",\"kind\":");
                JsonText.AppendString(manifest, entry.Kind);
                manifest.Append(",\"file\":");
                JsonText.AppendString(manifest, entry.File);
                manifest.Append('}');
            }

            manifest.Append("]}");
            Put(zip, BundleArchive.ManifestFile, Encoding.UTF8.GetBytes(manifest.ToString()));
            // Entries follow the order of the Add calls, so adding the same assets in another
            // order gives different bytes.
            foreach (var (entry, bytes) in assets)
                Put(zip, entry.File, bytes);
        }

        return output.ToArray();
    }

    public void WriteTo(string path)
    {
        // The full path is taken first so that a bare file name also yields a folder.
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        File.WriteAllBytes(path, ToBytes());
    }

    private static void Put(ZipArchive zip, string file, byte[] bytes)
    {
        var entry = zip.CreateEntry(file, CompressionLevel.Optimal);
        // A fixed time keeps the file, and so its content hash, the same for the same assets.
        entry.LastWriteTime = FixedTime;
        // In create mode the entry's time can't be set once it is open, and this stream must close
        // before the next entry is created.
        using var stream = entry.Open();
        stream.Write(bytes);
    }
}
