namespace WobboTown;

/// <summary>
/// Without a display SDL falls back to drawing nowhere and the game would run unseen forever, so the app stops
/// first unless a video driver was chosen on purpose.
/// </summary>
internal static class DisplayCheck
{
    public const string Advice =
        "no display was found (DISPLAY and WAYLAND_DISPLAY are not set). On a machine without a screen, start the game " +
        "under a virtual display: xvfb-run -a ./WobboTown";

    public static bool HasDisplay(Func<string, string?> environment) =>
        IsSet(environment("DISPLAY")) || IsSet(environment("WAYLAND_DISPLAY")) || IsSet(environment("SDL_VIDEODRIVER"));

    private static bool IsSet(string? value) => !string.IsNullOrWhiteSpace(value);
}
