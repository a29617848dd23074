using Engine.Assets;
using Engine.Core;
using Vorn.Linker;

namespace Vorn;

/// <summary>
/// The project settings, loaded from the data asset "ProjectSettings" on the first use of this class;
/// a build without the asset runs on the record's defaults.
/// </summary>
public static class VornSettings
{
    public const string ResourcePath = "ProjectSettings";

    /// <summary>Developer switch that treats the game's progress as unlocked; nothing sets it in a shipped build.</summary>
    public static bool isUnlockedProgress;

    private static VornSettingsData? container;

    static VornSettings()
    {
        DataAssetJson.ReadAsRecord(typeof(VornSettingsData));
        WorldState.Resetting += () =>
        {
            container = null;
            isUnlockedProgress = false;
        };
        Init();
    }

    public static VornSettingsData settings => container ?? Init();

    /// <summary>Loads the settings asset, or makes a record of defaults, and copies its start-up switch.</summary>
    public static VornSettingsData Init()
    {
        var loaded = Content.Load<VornSettingsData>(ResourcePath) ?? new ProjectSettingsContainer();
        container = loaded;
        AwakeStatic.enabled = loaded.static_awake_initialization;
        return loaded;
    }

    public static bool AllowedAssetBundles() => settings.asset_bundle_storage_enabled;
}
