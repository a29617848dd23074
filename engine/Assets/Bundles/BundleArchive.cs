/*
 * Opens a zip held in memory, checks its manifest and hands out the bytes of the files the
 * manifest lists. TryOpen does the checking first and passes the open ZipArchive to the private
 * constructor, so an instance exists only once every listed entry has been found in the archive.
 * Read looks the file up again in that same archive and shares ReadEntry, with its size checks,
 * with the manifest. The instance owns the archive, so Read must not be called after Dispose.
 */
using System.IO.Compression;
using System.Text.Json;

namespace Engine.Assets;

/// <summary>
/// The bundle file format: a zip archive holding "bundle.json" ({"format":1,"name":…,"assets":[{"name","kind","file"}]})
/// and the asset files it lists. Only listed files are ever read, and only into memory; nothing is unpacked to disk.
/// </summary>
internal sealed class BundleArchive : IDisposable
{
    public const string ManifestFile = "bundle.json";
    public const int FormatVersion = 1;

    /// <summary>A larger entry is refused, so a crafted archive cannot inflate without bound.</summary>
    public const long MaximumEntryBytes = 128L << 20;

    private const int MaximumNameLength = 200;

    private readonly ZipArchive zip;

    private BundleArchive(ZipArchive zip, string name, BundleEntry[] entries)
    {
        this.zip = zip;
        Name = name;
        Entries = entries;
    }

    public string Name { get; }

    public IReadOnlyList<BundleEntry> Entries { get; }

    /// <summary>Opens and checks an archive; null with the reason when it is not a valid bundle.</summary>
    public static BundleArchive? TryOpen(byte[] bytes, string fallbackName, out string error)
    {
        // Declared outside the try so the catch can dispose it; on success, ownership passes to
        // the returned instance.
        ZipArchive? zip = null;
        try
        {
            // The stream wraps the caller's array without copying it, so the array must stay
            // unchanged while the archive is in use.
            zip = new ZipArchive(new MemoryStream(bytes, false), ZipArchiveMode.Read);
            var manifest = zip.GetEntry(ManifestFile) ?? throw new FormatException("there is no " + ManifestFile);
            // The manifest has its own limit of 1 << 20, or 1,048,576 bytes, far below the one for
            // assets.
            using var document = JsonDocument.Parse(ReadEntry(manifest, 1 << 20));
            var root = document.RootElement;
            // The object test has to come first, because TryGetProperty throws on any other kind
            // of element.
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("format", out var format) || !format.TryGetInt32(out var version) || version != FormatVersion)
                throw new FormatException("the manifest is not format " + FormatVersion);
            // A missing or unusable bundle name only falls back to the given one, whereas a bad
            // asset field rejects the whole bundle.
            var name = root.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String && IsPlainName(n.GetString()) ? n.GetString()! : fallbackName;
            if (!root.TryGetProperty("assets", out var assets) || assets.ValueKind != JsonValueKind.Array)
                throw new FormatException("the manifest has no asset list");
            var entries = new List<BundleEntry>();
            var seen = new HashSet<(string, string)>();
            foreach (var asset in assets.EnumerateArray())
            {
                var entry = new BundleEntry(Field(asset, "name"), Field(asset, "kind"), Field(asset, "file"));
                // Names are compared without regard to case but kinds exactly: "Hero" and "hero"
                // of kind "sprite" collide, while "Hero" of kind "audio" may stand beside them.
                if (!seen.Add((entry.Name.ToLowerInvariant(), entry.Kind)))
                    throw new FormatException("the asset '" + entry.Name + "' of kind " + entry.Kind + " is listed twice");
                var file = zip.GetEntry(entry.File) ?? throw new FormatException("the file '" + entry.File + "' is missing");
                // Checking the recorded size here makes an oversized file fail on opening instead
                // of at a later Read.
                if (file.Length > MaximumEntryBytes)
                    throw new FormatException("the file '" + entry.File + "' is larger than " + MaximumEntryBytes + " bytes");
                entries.Add(entry);
            }

            error = string.Empty;
            return new BundleArchive(zip, name, [.. entries]);
        }
        catch (Exception e) when (e is InvalidDataException or FormatException or JsonException or IOException or InvalidOperationException)
        {
            // The archive is still null when the ZipArchive constructor itself threw, as it does
            // for bytes that are not a zip.
            zip?.Dispose();
            error = e.Message;
            return null;
        }
    }

    /// <summary>The bytes of a listed file; main thread only, as the archive is not shared between threads.</summary>
    public byte[] Read(BundleEntry entry)
    {
        var file = zip.GetEntry(entry.File) ?? throw new FormatException("the file '" + entry.File + "' is missing");
        return ReadEntry(file, MaximumEntryBytes);
    }

    public void Dispose() => zip.Dispose();

    private static byte[] ReadEntry(ZipArchiveEntry entry, long limit)
    {
        if (entry.Length > limit)
            throw new FormatException("the file '" + entry.FullName + "' is too large");
        // The buffer takes the recorded size; ReadExactly throws if the data ends sooner, and the
        // extra ReadByte below detects data that runs on past it.
        var bytes = new byte[entry.Length];
        using var stream = entry.Open();
        stream.ReadExactly(bytes);
        if (stream.ReadByte() >= 0)
            throw new FormatException("the file '" + entry.FullName + "' is longer than its recorded size");
        return bytes;
    }

    private static string Field(JsonElement asset, string key)
    {
        if (asset.ValueKind != JsonValueKind.Object || !asset.TryGetProperty(key, out var value) || value.ValueKind != JsonValueKind.String)
            throw new FormatException("an asset has no text '" + key + "'");
        var text = value.GetString();
        if (!IsPlainName(text))
            throw new FormatException("an asset's '" + key + "' is empty or too long");
        return text!;
    }

    /// <summary>
    /// Applied to file paths and kinds as well as names; a text of exactly 200 characters still
    /// passes.
    /// </summary>
    private static bool IsPlainName(string? text) => !string.IsNullOrWhiteSpace(text) && text.Length <= MaximumNameLength && text.AsSpan().IndexOfAny('\0', '\r', '\n') < 0;
}
