namespace Vorn.Services;

public static partial class InAppUpdate
{
    /// <summary>A platform's update check, which reports to the loadable it is given.</summary>
    public interface IPlatform
    {
        void CheckForUpdates(InAppUpdateLoadable loadable);
    }
}
