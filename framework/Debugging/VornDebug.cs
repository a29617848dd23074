namespace Vorn;

/// <summary>Categories of the framework's debug lines.</summary>
public enum VornDebug
{
    Game = 0,
    ADS = 1,
    Audio = 2,
    Analytics = 3,
    AssetBundles = 4,
    IAB = 5,
    SceneLoader = 6,
    Localization = 7,
}
