using Engine.Core;
using Engine.Storage;

/// <summary>Deletes the keys that earlier versions of the game stored and this one no longer reads.</summary>
public sealed class OldPrefsRemover : Component
{
    private static readonly string[] ObsoleteKeys =
    [
        "AlreadyShownAfterClose",
        "IsFullShowed",
        "DayToday",
        "prtnsCount",
        "ShowShopOnce",
        "ShowOfferOnce",
        "CountPlayedGames",
    ];

    public static void RemoveOldPrefKeys()
    {
        foreach (var key in ObsoleteKeys)
            RemoveKeyFromPrefs(key);
    }

    public static void RemoveKeyFromPrefs(string key)
    {
        if (Preferences.HasKey(key))
            Preferences.DeleteKey(key);
    }

    protected override void OnCreate() => RemoveOldPrefKeys();
}
