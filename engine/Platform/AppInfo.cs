using System.Reflection;
using Engine.Core;

namespace Engine.Platform;

/// <summary>Facts about the running application. Tests may set the platform and the device language; a world reset restores both.</summary>
public static class AppInfo
{
    private static readonly RuntimePlatform Desktop =
        OperatingSystem.IsWindows() ? RuntimePlatform.WindowsDesktop :
        OperatingSystem.IsMacOS() ? RuntimePlatform.MacDesktop : RuntimePlatform.LinuxDesktop;

    private static string? deviceLanguage;

    static AppInfo() => WorldState.Resetting += () =>
    {
        Platform = Desktop;
        deviceLanguage = null;
        ScreenWidth = DefaultScreenWidth;
        ScreenHeight = DefaultScreenHeight;
    };

    public const int DefaultScreenWidth = 1280;

    public const int DefaultScreenHeight = 720;

    public static RuntimePlatform Platform { get; set; } = Desktop;

    public static bool IsMobile => Platform is RuntimePlatform.Android or RuntimePlatform.IPhone;

    public static bool IsEditor => false;

    public static bool IsDevelopmentBuild { get; set; }
#if DEBUG
        = true;
#endif

    public static string Identifier { get; set; } = "town.wobbo.shopping";

    public static string ProductName { get; set; } = "Wobbo Town";

    public static string Version { get; set; } =
        Assembly.GetEntryAssembly()?.GetName().Version?.ToString(3) ?? "1.0.0";

    public static int ScreenWidth { get; set; } = DefaultScreenWidth;

    public static int ScreenHeight { get; set; } = DefaultScreenHeight;

    /// <summary>
    /// The device language as an English name ("Russian"): the first of LC_ALL, LC_MESSAGES and LANG that is set
    /// decides, as POSIX has it; "Unknown" when none is set or it names no language ("C", "POSIX").
    /// </summary>
    public static string DeviceLanguage
    {
        get => deviceLanguage ??= LanguageFromEnvironment();
        set => deviceLanguage = value;
    }

    /// <summary>Raised by <see cref="Quit"/>; the host ends the frame loop.</summary>
    public static event Action? QuitRequested;

    public static void Quit() => QuitRequested?.Invoke();

    internal static string LanguageFromEnvironment()
    {
        foreach (var variable in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var value = Environment.GetEnvironmentVariable(variable);
            if (string.IsNullOrEmpty(value))
                continue;
            return LocaleNames.EnglishNameOf(value) ?? "Unknown";
        }

        return "Unknown";
    }
}
