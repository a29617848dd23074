using System.Globalization;
using Engine.Storage;

namespace Vorn;

public static partial class Utils
{
    public const string UidPrefsKey = "UID";

    /// <summary>The device identifier kept under "UID"; the first call makes a random one and asks for a save next frame.</summary>
    public static string GetUID()
    {
        var uid = Preferences.GetString(UidPrefsKey);
        if (!string.IsNullOrEmpty(uid))
            return uid;
        uid = Guid.NewGuid().ToString("D");
        Preferences.SetString(UidPrefsKey, uid);
        NextFrameCall.SavePrefs();
        return uid;
    }

    /// <summary>Stores the local date and time now under the key, as the serialised date in decimal, and asks for a save next frame.</summary>
    public static void SetCurrentTimeToPref(string key)
    {
        Preferences.SetString(key, DateTime.Now.ToBinary().ToString(CultureInfo.InvariantCulture));
        NextFrameCall.SavePrefs();
    }

    public static bool HasTimePassed(string key, int days, bool @default) => HasTimePassed(key, TimeSpan.FromDays(days), @default);

    /// <summary>True when the time stored under the key lies more than <paramref name="delay"/> ago; <paramref name="default"/> when nothing usable is stored.</summary>
    public static bool HasTimePassed(string key, TimeSpan delay, bool @default)
    {
        var stored = Preferences.GetString(key);
        if (string.IsNullOrEmpty(stored) || !long.TryParse(stored, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var binary))
            return @default;
        try
        {
            return DateTime.Now > DateTime.FromBinary(binary).Add(delay);
        }
        catch (ArgumentException)
        {
            // Not a date, or the date plus the delay lies beyond the calendar.
            return @default;
        }
    }
}
