using System.Runtime.InteropServices;

namespace Engine.Storage;

/// <summary>
/// Forces a folder's entries to disk, so a file renamed into it survives a power cut. .NET offers this for files
/// only; on Unix a folder is flushed through its own descriptor. Windows makes renames durable by itself.
/// </summary>
internal static partial class FolderFlush
{
    private const int ReadOnly = 0;

    /// <summary>Null when flushed (or nothing needs flushing), else why it could not be.</summary>
    public static string? Flush(string folder)
    {
        if (OperatingSystem.IsWindows())
            return null;
        var descriptor = Open(folder, ReadOnly);
        if (descriptor < 0)
            return "the folder could not be opened (error " + Marshal.GetLastPInvokeError() + ")";
        try
        {
            return Sync(descriptor) == 0 ? null : "the folder could not be flushed (error " + Marshal.GetLastPInvokeError() + ")";
        }
        finally
        {
            _ = Close(descriptor);
        }
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Sync(int descriptor);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
