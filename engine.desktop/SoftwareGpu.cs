using System.Runtime.InteropServices;
using Engine.Core;

namespace Engine.Desktop;

/// <summary>
/// Where no GPU driver is installed, Mesa draws on the CPU with one thread per core. The game's frames keep two
/// of them busy; with more, the threads spend each frame handing tiles to each other, which costs a core or two
/// at no gain in frame rate. So unless the user chose a number, two are asked for before the GL context exists.
/// Hardware drivers never read the setting.
/// </summary>
internal static partial class SoftwareGpu
{
    private const string ThreadsVariable = "LP_NUM_THREADS";
    private const string Threads = "2";

    public static void Tune()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(ThreadsVariable) is not null)
            return;
        try
        {
            // The runtime keeps its own copy of the environment; the driver reads the C library's.
            _ = SetVariable(ThreadsVariable, Threads, 0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Info("SoftwareGpu | the drawing threads could not be set: " + e.Message);
        }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetVariable(string name, string value, int overwrite);
}
