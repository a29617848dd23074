using System.Runtime.InteropServices;
using Engine.Core;

namespace Engine.Desktop;

/// <summary>
/// The C heap that the software GPU and the window libraries allocate from. By default glibc raises its threshold
/// for serving large blocks from their own mappings after each one it frees, so a texture freed after a scene
/// change leaves its pages behind in the heap, and every one of the GPU's worker threads may grow a heap arena of
/// its own: resident memory then grows with each scene visited. Fixing the threshold and the arena count before
/// the window opens keeps freed textures returnable, and trimming after textures were freed hands them back.
/// Other C libraries ignore all this.
/// </summary>
internal static partial class NativeHeap
{
    private const int TrimThresholdOption = -1;
    private const int MmapThresholdOption = -3;
    private const int ArenaMaxOption = -8;
    private const int LargeBlockBytes = 128 * 1024;
    private const int Arenas = 2;

    private static bool available = OperatingSystem.IsLinux();

    /// <summary>Called once before the window and the GPU start.</summary>
    public static void Tune()
    {
        Call(static () =>
        {
            _ = SetOption(MmapThresholdOption, LargeBlockBytes);
            _ = SetOption(TrimThresholdOption, LargeBlockBytes);
            _ = SetOption(ArenaMaxOption, Arenas);
        });
    }

    /// <summary>Hands free heap pages back to the system; called after GPU copies were released.</summary>
    public static void Trim() => Call(static () => _ = TrimHeap(0));

    private static void Call(Action call)
    {
        if (!available)
            return;
        try
        {
            call();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            available = false;
            Log.Info("NativeHeap | this C library cannot be tuned: " + e.Message);
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int TrimHeap(nuint pad);
}
