using System.Diagnostics;
using Engine.Core;
using Engine.Desktop.Diagnostics;
using Engine.Platform;
using Engine.Scenes;
using Engine.Storage;

namespace WobboTown;

/// <summary>
/// An error that reached the top: the preferences are saved when the error came neither from them nor from another
/// thread (either may have left them half written), the crash report is written beside the log, and one line says
/// where it is.
/// </summary>
internal sealed class CrashHandler(LogFile log, TextWriter console)
{
    public const int ExitCode = 3;

    private int handled;

    /// <summary>Handles the first crash only (a second one may follow from the first); answers the exit code.</summary>
    public int Handle(Exception exception)
    {
        if (Interlocked.Exchange(ref handled, 1) == 1)
            return ExitCode;
        Log.Exception(exception);
        if (WorldState.IsMainThread && !CameFromPreferences(exception))
            SavePreferences();
        try
        {
            var path = CrashReport.Write(log.Folder, exception, SceneDirector.ActiveScene?.Name, log.RecentLines(), AppInfo.Version, DateTime.UtcNow);
            console.WriteLine("WobboTown stopped because of an error. The report is in " + path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            console.WriteLine("WobboTown stopped because of an error (" + exception.GetType().Name + ": " + exception.Message +
                "), and the crash report could not be written to " + log.Folder + ": " + e.Message);
        }

        log.Dispose();
        return ExitCode;
    }

    private static bool CameFromPreferences(Exception exception) =>
        new StackTrace(exception).GetFrames().Any(f => f.GetMethod()?.DeclaringType?.Namespace == typeof(Preferences).Namespace);

    private static void SavePreferences()
    {
        try
        {
            Preferences.Save();
        }
        catch (Exception e)
        {
            Log.Error("The preferences could not be saved after the crash: " + e.Message);
        }
    }
}
