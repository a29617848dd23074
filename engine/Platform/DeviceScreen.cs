using Engine.Core;

namespace Engine.Platform;

/// <summary>
/// The screen's device facts. A desktop window has no notch and does not rotate: the safe area is the whole
/// screen and the orientation is landscape. The sleep time-out is kept for the backend to apply.
/// </summary>
public static class DeviceScreen
{
    /// <summary>Sleep time-out value: the screen never dims by itself.</summary>
    public const int NeverSleep = -1;

    /// <summary>Sleep time-out value: the device's own setting.</summary>
    public const int SystemSetting = -2;

    static DeviceScreen() => WorldState.Resetting += () => SleepTimeout = SystemSetting;

    public static int Width => AppInfo.ScreenWidth;

    public static int Height => AppInfo.ScreenHeight;

    /// <summary>The part of the screen free of notches and rounded corners, in pixels from the lower left.</summary>
    public static Rect SafeArea => new(0f, 0f, Width, Height);

    public static ScreenOrientation Orientation => ScreenOrientation.LandscapeLeft;

    public static bool IsLandscape => Orientation is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight;

    public static bool CanRotateToLandscape => true;

    public static bool CanRotateToPortrait => false;

    /// <summary>Seconds without input before the screen dims, or <see cref="NeverSleep"/> or <see cref="SystemSetting"/>.</summary>
    public static int SleepTimeout { get; set; } = SystemSetting;
}
