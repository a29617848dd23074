using Engine.Core;
using Engine.Platform;
using Engine.Platform.Android;
using Engine.Storage;

namespace Vorn.Device;

/// <summary>
/// Vibration through the maker's Android plug-in; every other platform does nothing. The user's switch is saved
/// under "vibroEnabled" (on by default). A missing plug-in switches vibration off for the rest of the launch.
/// </summary>
public static class Vibration
{
    public const string native_android_class_name = "com.vornplugins.nativevibration.Vibration";
    public const string settings_enabled = "vibroEnabled";

    public const int code_invalid = -5;
    public const int code_unknown = -1;
    public const int code_disabled = 0;
    public const int code_enabled = 1;

    private const string GuardPrefix = "Vibration";
    private const string MissingPrefix = "Vibration: " + native_android_class_name + " class not found!\n";

    private static AndroidClass? native_android_class;
    private static int valid_state = code_unknown;
    private static Action<bool>? onVibroEnabled;

    static Vibration() => WorldState.Resetting += () =>
    {
        native_android_class?.Dispose();
        native_android_class = null;
        valid_state = code_unknown;
        onVibroEnabled = null;
    };

    /// <summary>Raised on every <see cref="SetEnabled"/>, with the new switch.</summary>
    public static event Action<bool> OnVibroEnabled
    {
        add => onVibroEnabled += value;
        remove => onVibroEnabled -= value;
    }

    public static bool IsAllowPlatform(RuntimePlatform platform) => platform == RuntimePlatform.Android;

    /// <summary>On Android, the switch as saved until the launch decides otherwise; elsewhere always false.</summary>
    public static bool IsEnabled()
    {
        if (!IsAllowPlatform(AppInfo.Platform))
            return false;
        LoadState();
        return valid_state == code_enabled;
    }

    public static void SetEnabled(bool enabled, bool save_settings)
    {
        if (save_settings)
        {
            Preferences.SetInt(settings_enabled, enabled ? code_enabled : code_disabled);
            NextFrameCall.SavePrefs();
        }

        if (valid_state != code_invalid)
            valid_state = enabled ? code_enabled : code_disabled;
        try
        {
            onVibroEnabled?.Invoke(enabled);
        }
        catch (Exception e)
        {
            Utils.LogException(e, GuardPrefix);
        }
    }

    public static void Vibrate(long milliseconds) => CallNative("Vibrate", milliseconds);

    /// <summary>Plays a pattern in the plug-in's format.</summary>
    public static void VibratePattern(long[] pattern) => CallNative("VibratePattern", pattern);

    public static void Cancel() => CallNative("Stop");

    private static void LoadState()
    {
        if (valid_state == code_unknown)
            valid_state = Preferences.GetInt(settings_enabled, code_enabled) == code_enabled ? code_enabled : code_disabled;
    }

    private static void CallNative(string method, params object?[] arguments)
    {
        if (!IsAllowPlatform(AppInfo.Platform))
            return;
        LoadState();
        if (valid_state != code_enabled)
            return;
        try
        {
            native_android_class ??= new AndroidClass(native_android_class_name);
            native_android_class.CallStatic(method, arguments);
        }
        catch (Exception e)
        {
            valid_state = code_invalid;
            Utils.LogException(e, MissingPrefix);
        }
    }
}
