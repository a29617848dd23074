using Engine.Storage;

namespace Morvek;

/// <summary>
/// Boolean flags kept as one string of '0' and '1' under "keyOfAllKeys": the character at a flag's index holds
/// it, and a string too short to reach the index reads as false.
/// </summary>
public static class PlayerPrefsBoolKeys
{
    public const string KEY_STORED = "keyOfAllKeys";
    public const char FALSE = '0';
    public const char TRUE = '1';

    public static string GetData() => Preferences.GetString(KEY_STORED, string.Empty);

    public static void SetData(string data) => Preferences.SetString(KEY_STORED, data);

    /// <summary>The stored string, padded with '0' so that it reaches the key's index.</summary>
    public static string GetCheckedData(PPKey key)
    {
        var data = GetData();
        var length = (int)key + 1;
        return data.Length >= length ? data : data.PadRight(length, FALSE);
    }

    public static bool HasKey(PPKey key)
    {
        var data = GetData();
        var index = (int)key;
        return data.Length > index && data[index] == TRUE;
    }

    public static void SetKey(PPKey key, bool value)
    {
        var data = GetCheckedData(key).ToCharArray();
        data[(int)key] = value ? TRUE : FALSE;
        SetData(new string(data));
    }
}
