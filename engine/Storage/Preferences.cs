using System.Globalization;
using Engine.Core;

namespace Engine.Storage;

/// <summary>
/// The key-value preferences store: ints, floats and strings under string keys. Each key holds one kind;
/// setting another kind replaces it. Values live in memory and reach the file on <see cref="Save"/>.
/// </summary>
public static class Preferences
{
    private static PreferencesData? values;
    private static PreferencesFile? file;
    private static bool dirty;

    static Preferences() => WorldState.Resetting += () =>
    {
        values = null;
        file = null;
        dirty = false;
    };

    /// <summary>The file that backs the store; changing it drops the values read so far.</summary>
    public static string FilePath
    {
        get => Store.Path;
        set
        {
            file = new PreferencesFile(value);
            values = null;
        }
    }

    private static PreferencesFile Store => file ??= new PreferencesFile(Path.Combine(AppFolders.Data, "preferences.json"));

    private static PreferencesData Values => values ??= Store.Read();

    public static bool HasUnsavedChanges => dirty;

    public static int GetInt(string key, int defaultValue = 0) => Values.Ints.TryGetValue(key, out var v) ? v : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0f) => Values.Floats.TryGetValue(key, out var v) ? v : defaultValue;

    public static string GetString(string key, string defaultValue = "") => Values.Strings.TryGetValue(key, out var v) ? v : defaultValue;

    public static void SetInt(string key, int value)
    {
        Remove(key);
        Values.Ints[key] = value;
        dirty = true;
    }

    public static void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
            throw new ArgumentOutOfRangeException(nameof(value), "Preferences.SetFloat | value is not finite | key = " + key + ", value = " + value.ToString(CultureInfo.InvariantCulture));
        Remove(key);
        Values.Floats[key] = value;
        dirty = true;
    }

    public static void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Remove(key);
        Values.Strings[key] = value;
        dirty = true;
    }

    public static bool HasKey(string key) => Values.Ints.ContainsKey(key) || Values.Floats.ContainsKey(key) || Values.Strings.ContainsKey(key);

    public static void DeleteKey(string key)
    {
        if (Remove(key))
            dirty = true;
    }

    public static void DeleteAll()
    {
        Values.Ints.Clear();
        Values.Floats.Clear();
        Values.Strings.Clear();
        dirty = true;
    }

    /// <summary>Writes the store to its file; a failure is logged and the values stay in memory for the next try.</summary>
    public static void Save()
    {
        if (Store.Write(Values))
            dirty = false;
    }

    private static bool Remove(string key) => Values.Ints.Remove(key) | Values.Floats.Remove(key) | Values.Strings.Remove(key);
}
