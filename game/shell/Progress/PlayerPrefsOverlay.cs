/*
 * Stateless typed front to the preferences store: calls turn the enum value into its member name
 * and forward, so renaming a member loses touch with data saved under the old name, while
 * renumbering does not.
 */
using Engine.Storage;

namespace Morvek;

/// <summary>The preferences store under <see cref="PlayerPrefKey"/> names.</summary>
public static class PlayerPrefsOverlay
{
    public static bool HasKey(PlayerPrefKey prefKey) => Preferences.HasKey(prefKey.ToString());

    /// <summary>
    /// CheckKey names go into the same store unprefixed, so a name present in both enums would
    /// share one entry.
    /// </summary>
    public static void SetInt(PlayerPrefKey prefKey, int value) => Preferences.SetInt(prefKey.ToString(), value);

    public static int GetInt(PlayerPrefKey prefKey, int defaultValue) => Preferences.GetInt(prefKey.ToString(), defaultValue);

    public static void SetFloat(PlayerPrefKey prefKey, float value) => Preferences.SetFloat(prefKey.ToString(), value);

    public static float GetFloat(PlayerPrefKey prefKey, float defaultValue) => Preferences.GetFloat(prefKey.ToString(), defaultValue);

    public static void SetString(PlayerPrefKey prefKey, string value) => Preferences.SetString(prefKey.ToString(), value);

    /// <summary>
    /// An undefined value such as (PlayerPrefKey)9 becomes the key "9".
    /// </summary>
    public static string GetString(PlayerPrefKey prefKey, string defaultValue) => Preferences.GetString(prefKey.ToString(), defaultValue);
}
