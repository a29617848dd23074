/*
 * Numbers five platforms implicitly from 0, so inserting one shifts later values.
 */
namespace Engine.Platform;

public enum RuntimePlatform
{
    LinuxDesktop,
    WindowsDesktop,
    MacDesktop,
    Android,
    IPhone,
}
