/*
 * Tells two portrait and two landscape orientations apart, with Portrait as default.
 */
namespace Engine.Platform;

public enum ScreenOrientation
{
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
}
