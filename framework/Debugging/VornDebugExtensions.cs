/*
 * Prints the framework's log lines tagged by category and decides which categories may print
 * information. Log asks IsEnabled, which reads the override in debugMode first and falls back to a
 * default for the category; Warning, Error and Exception skip that check. Both debugMode and Tags
 * are indexed by the category's number, so the VornDebug values must run from 0 without gaps.
 * Overrides last until WorldState.Resetting clears them.
 */
using Engine.Core;
using Engine.Platform;

namespace Vorn;

/// <summary>
/// The framework's debug lines: "Vorn ", the category, " ► ", then the message. Information lines print only for
/// enabled categories; warnings, errors and caught exceptions always print.
/// </summary>
public static partial class VornDebugExtensions
{
    private const byte FollowDefault = 0;
    private const byte ForcedOn = 1;
    private const byte ForcedOff = 2;

    /// <summary>Per-category override: 0 follows the default, 1 forces lines on, 2 forces them off.</summary>
    public static readonly byte[] debugMode = new byte[Enum.GetValues<VornDebug>().Length];

    private static readonly string[] Tags = BuildTags();

    static VornDebugExtensions() => WorldState.Resetting += () => Array.Clear(debugMode);

    public static void Log(this VornDebug category, string message)
    {
        if (IsEnabled(category))
            Engine.Core.Log.Info(GetTag(category) + message);
    }

    /// <summary>
    /// Puts the target's type name before the message. The target must not be null, though a null
    /// shows only while the category is enabled.
    /// </summary>
    public static void Log(this VornDebug category, object target, string message)
    {
        if (IsEnabled(category))
            Engine.Core.Log.Info(GetTag(category) + target.GetType().Name + " " + message, target);
    }

    public static void Warning(this VornDebug category, string message) => Engine.Core.Log.Warning(GetTag(category) + message);

    public static void Error(this VornDebug category, string message) => Engine.Core.Log.Error(GetTag(category) + message);

    public static void Exception(this VornDebug category, string message, Exception exception) =>
        CatchedException.Log(GetTag(category) + message, exception);

    /// <summary>
    /// An override wins over the default: Analytics stays off even in a development build until it
    /// is forced on, while Game, ADS, AssetBundles and Localization follow the build type.
    /// </summary>
    public static bool IsEnabled(this VornDebug category) => Override(category) switch
    {
        ForcedOn => true,
        ForcedOff => false,
        _ => category switch
        {
            VornDebug.Audio => VornSettings.settings.audio_controller_debug,
            VornDebug.SceneLoader => VornSettings.settings.scene_loader_debug,
            VornDebug.Analytics or VornDebug.IAB => false,
            _ => AppInfo.IsDevelopmentBuild,
        },
    };

    /// <summary>
    /// Turning a category off writes ForcedOff, not FollowDefault, so it stays off even where its
    /// default is on.
    /// </summary>
    public static void SetEnabled(this VornDebug category, bool on) => debugMode[Index(category)] = on ? ForcedOn : ForcedOff;

    public static string GetTag(this VornDebug category) => Tags[Index(category)];

    private static byte Override(VornDebug category) => debugMode[Index(category)];

    private static int Index(VornDebug category)
    {
        var index = (int)category;
        // The unsigned cast lets one test cover both ends: -1 becomes 4294967295 and fails just
        // like a number that is too large.
        if ((uint)index >= (uint)Tags.Length)
            throw new ArgumentOutOfRangeException(nameof(category), category, "VornDebugExtensions | unknown category | category = " + index);
        return index;
    }

    private static string[] BuildTags()
    {
        var values = Enum.GetValues<VornDebug>();
        var tags = new string[values.Length];
        foreach (var value in values)
            tags[(int)value] = "Vorn " + value + " ► ";
        return tags;
    }
}
