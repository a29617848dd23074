/*
 * Packs folders of sound files into bundles and a manifest that names them. Build calls Write for
 * each language folder and then for the shared sounds; each call adds its bundle's name and hash
 * to one list. The manifest is made from that list, so it has to come after the last Write.
 */
using System.Globalization;
using Engine.Assets;

namespace BundleBuilder;

/// <summary>
/// Writes one bundle per voice language ("russian.locale"), one of the language-independent sounds
/// ("nonlanguage.locale") and the main manifest bundle listing them with their content hashes, under
/// platform folder / assets version. The same content gives the same files.
/// </summary>
public sealed class StorageBuilder(string content, string output, string platform, uint version)
{
    private const string ManifestAsset = "AssetBundleManifest";
    private static readonly string[] SoundExtensions = [".wav", ".ogg"];

    public List<string> Build()
    {
        var folder = Path.Combine(output, platform, version.ToString(CultureInfo.InvariantCulture));
        Directory.CreateDirectory(folder);
        var listed = new List<KeyValuePair<string, Hash128>>();
        var written = new List<string>();
        var languages = Path.Combine(content, "Sounds", "MultiLanguage");
        // A missing MultiLanguage folder throws here, while an empty one just yields no language
        // bundles.
        foreach (var language in Sorted(Directory.GetDirectories(languages)))
            written.Add(Write(folder, Path.GetFileName(language).ToLowerInvariant() + ".locale", language, listed));
        written.Add(Write(folder, "nonlanguage.locale", Path.Combine(content, "Sounds", "NonLanguage"), listed));
        var manifest = new ContentBundleWriter(platform).AddManifest(ManifestAsset, new BundleManifest(listed));
        // The manifest file takes the platform's name without an extension, e.g.
        // LinuxDesktopBundles/1/LinuxDesktopBundles.
        var manifestPath = Path.Combine(folder, platform);
        manifest.WriteTo(manifestPath);
        written.Add(manifestPath);
        return written;
    }

    private static string Write(string folder, string bundleName, string sounds, List<KeyValuePair<string, Hash128>> listed)
    {
        var writer = new ContentBundleWriter(bundleName);
        foreach (var file in Sorted(Directory.GetFiles(sounds)))
        {
            // Lowercasing lets "Hit.WAV" through; other file types are skipped silently, and
            // subfolders are not searched.
            if (Array.IndexOf(SoundExtensions, Path.GetExtension(file).ToLowerInvariant()) < 0)
                continue;
            writer.Add(Path.GetFileNameWithoutExtension(file), "audio", Path.GetFileName(file), File.ReadAllBytes(file));
        }

        var bytes = writer.ToBytes();
        var path = Path.Combine(folder, bundleName);
        File.WriteAllBytes(path, bytes);
        // Hashes the same array that was written, so the manifest entry matches the file on disk.
        listed.Add(new KeyValuePair<string, Hash128>(bundleName, Hash128.Compute(bytes)));
        return path;
    }

    private static string[] Sorted(string[] paths)
    {
        // Directory listings come in no guaranteed order; ordinal comparison fixes it regardless
        // of the machine's culture.
        Array.Sort(paths, StringComparer.Ordinal);
        return paths;
    }
}
