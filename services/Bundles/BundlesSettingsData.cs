using Engine.Assets;

namespace Vorn.AssetBundles;

/// <summary>
/// The bundle registry and how the main manifest is used, read from the data asset "AssetBundlesSettings";
/// without the asset a record of these defaults lives in memory. Bundle 0 is the language bundle (one file per
/// language), bundle 1 the language-independent one.
/// </summary>
public class BundlesSettingsData : DataAsset
{
    public const string ResourcePath = "AssetBundlesSettings";

    public ManifestLogic manifest_state = ManifestLogic.Disabled;

    /// <summary>Days between forced refreshes of the manifest's cache version; 0 or less refreshes at every start.</summary>
    public int update_manifest_delay = 7;

    public bool debug_mode;

    /// <summary>Whether an uncached download waits for the network instead of being skipped offline.</summary>
    public bool wait_network_for_sounds;

    /// <summary>The storage root used instead of the project's after a server failure; empty for none.</summary>
    public string global_bundle_storage_alernativePath = string.Empty;

    public ManagedBundle[] bundles =
    [
        new(new PathInfo(PathInfo.main_project_folder, ".locale")) { localized = true },
        new(new PathInfo(PathInfo.main_project_folder, "nonlanguage.locale")),
    ];
}
