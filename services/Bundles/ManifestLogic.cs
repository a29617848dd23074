namespace Vorn.AssetBundles;

/// <summary>What the main manifest of the bundle storage is used for.</summary>
[Flags]
public enum ManifestLogic
{
    Disabled = 1,
    CheckLanguages = 2,
    CheckHashVersion = 4,
    CheckAll = CheckLanguages | CheckHashVersion,
}
