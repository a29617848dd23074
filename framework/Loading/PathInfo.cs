using Engine.Assets;
using Engine.Platform;
using Vorn.Localization;

namespace Vorn;

/// <summary>
/// Where a language- or platform-dependent file lives: a root (or "main", the project's shared bundle storage,
/// read at each use) and a file part. It builds the file's path or address for a language, a platform folder
/// and a content version.
/// </summary>
public class PathInfo : IEquatable<PathInfo>
{
    public const string postfix_bundles = "Bundles";
    public const string osx_standalone_unified = "StandaloneOSX";
    public const string windows_standalone_unified = "StandaloneWindows";
    public const string android_unified = "Android";
    public const string ios_unified = "iOS";
    public const string separator = "/";
    public const string main_project_folder = "main";
    public const uint without_version_folder = VornSettingsData.UnsetAssetsVersion;

    private const string HttpsScheme = "https://";

    public string prefix = string.Empty;
    public string postfix = string.Empty;

    public PathInfo()
    {
    }

    public PathInfo(string prefix, string postfix)
    {
        this.prefix = prefix;
        this.postfix = postfix;
    }

    /// <summary>A file with no root of its own when <paramref name="unique"/>, else one on the shared storage.</summary>
    public PathInfo(string postfix, bool unique)
    {
        prefix = unique ? string.Empty : main_project_folder;
        this.postfix = postfix;
    }

    public static bool operator ==(PathInfo? left, PathInfo? right) => left is null ? right is null : left.Equals(right);

    public static bool operator !=(PathInfo? left, PathInfo? right) => !(left == right);

    public bool IsUnique() => prefix != main_project_folder;

    public void SetUnique(bool unique) => prefix = unique ? string.Empty : main_project_folder;

    /// <summary>None for a language stored inside the app when local languages are allowed; else the record's root.</summary>
    public string? GetRoot(Languages.Language language, bool allow_local_lang)
    {
        if (allow_local_lang && Languages.IndexOfLocalStorage(language) >= 0)
            return null;
        return OwnRoot();
    }

    public bool IsHttps(Languages.Language language, bool allow_local_lang) =>
        GetRoot(language, allow_local_lang) is { } root && root.StartsWith(HttpsScheme, StringComparison.Ordinal);

    public bool IsLocal(Languages.Language language, bool allow_local_lang) => !IsHttps(language, allow_local_lang);

    /// <summary>The path for the running platform and the project's content version.</summary>
    public string Path(Languages.Language language) =>
        Path(language, Content.StreamingContent, GetPlatformFolderName(), VornSettings.settings.global_assets_version_folder, true, true);

    public string Path(Languages.Language language, string platform, string version, bool allow_editor_redirect) =>
        Path(language, Content.StreamingContent, platform, version, allow_editor_redirect, true);

    /// <summary>
    /// With a root: the root (which ends in "/"), the platform folder and the version folder. Without one: the
    /// local root and the platform folder, no version. Then the language in lower case, then the file part.
    /// There is no editor here, so <paramref name="allow_editor_redirect"/> changes nothing.
    /// </summary>
    public string Path(Languages.Language language, string local_root, string platform, string version, bool allow_editor_redirect, bool allow_local_lang)
    {
        var root = GetRoot(language, allow_local_lang);
        string path;
        if (!string.IsNullOrEmpty(root))
            path = root + Folder(platform) + Folder(version);
        else
            path = Folder(local_root) + Folder(platform);
        return path + LanguagePart(language) + postfix;
    }

    /// <summary>
    /// The root for a shipped resource: the record's root, or, for a local load (forced, or of a language stored
    /// inside the app), only its last folder.
    /// </summary>
    public string? GetRootForResource(Languages.Language language, bool allow_local_lang, bool force_local)
    {
        var root = OwnRoot();
        if (string.IsNullOrEmpty(root) || !(force_local || (allow_local_lang && Languages.IndexOfLocalStorage(language) >= 0)))
            return root;
        var last = root.LastIndexOf('/');
        var before = last > 0 ? root.LastIndexOf('/', last - 1) : -1;
        return before >= 0 ? root[(before + 1)..] : root;
    }

    public string PathResource(Languages.Language language, bool allow_local_lang, bool force_local) =>
        GetRootForResource(language, allow_local_lang, force_local) + LanguagePart(language) + postfix;

    /// <summary>The root, if any, followed by the file part.</summary>
    public override string ToString() => Path(Languages.Language.None, string.Empty, string.Empty, string.Empty, false, true);

    public bool Equals(PathInfo? other) => other is not null && prefix == other.prefix && postfix == other.postfix;

    public override bool Equals(object? obj) => Equals(obj as PathInfo);

    public override int GetHashCode() => HashCode.Combine(prefix, postfix);

    public string GetPlatformFolderName() => GetPlatformFolderName(AppInfo.Platform);

    /// <summary>The platform's bundle folder: "AndroidBundles", "iOSBundles", "StandaloneWindowsBundles"…</summary>
    public static string GetPlatformFolderName(RuntimePlatform platform) => platform switch
    {
        RuntimePlatform.MacDesktop => osx_standalone_unified,
        RuntimePlatform.WindowsDesktop => windows_standalone_unified,
        RuntimePlatform.IPhone => ios_unified,
        RuntimePlatform.Android => android_unified,
        _ => platform.ToString(),
    } + postfix_bundles;

    /// <summary>Drops every cached version of the bundle's file but <paramref name="version"/> from the download cache.</summary>
    public static void ClearOtherCachedVersions(string bundle, Hash128 version) =>
        BundleCache.ClearOtherCachedVersions(BundleCache.FileNameOf(bundle), version);

    private string? OwnRoot() => prefix switch
    {
        main_project_folder => VornSettings.settings.global_bundle_storage_path,
        "" => null,
        _ => prefix,
    };

    private static string Folder(string name) => string.IsNullOrEmpty(name) ? string.Empty : name + separator;

    private static string LanguagePart(Languages.Language language) =>
        language == Languages.Language.None ? string.Empty : language.ToString().ToLowerInvariant();
}
