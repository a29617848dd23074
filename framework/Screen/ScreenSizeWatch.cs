using Engine.Platform;

namespace Vorn;

/// <summary>Tells a fitting component that the screen changed size since it last fitted itself.</summary>
internal struct ScreenSizeWatch
{
    private int width;
    private int height;

    public void Mark()
    {
        width = AppInfo.ScreenWidth;
        height = AppInfo.ScreenHeight;
    }

    public readonly bool Changed() => width != AppInfo.ScreenWidth || height != AppInfo.ScreenHeight;
}
