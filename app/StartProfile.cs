using System.Runtime;
using Engine.Core;
using Engine.Storage;

namespace WobboTown;

/// <summary>
/// The runtime's list of the methods a start compiled, kept in the cache folder: the next start compiles them on a
/// spare core ahead of the main thread, which would otherwise wait for each method the precompiled images cannot
/// hold (lists and dictionaries over the engine's own structs, native call stubs). The list is written when the
/// first scene has faded in (<see cref="StartProfileEnd"/>) or when the game ends before that; the runtime ignores
/// one that is damaged or made by another build and writes it anew; deleting it is always safe.
/// </summary>
internal static class StartProfile
{
    public const string FileName = "start.jitprofile";

    public static string Folder => Path.Combine(AppFolders.Cache, "jit");

    private static int recording;

    /// <summary>Whether this start is recording a list.</summary>
    public static bool Recording => Volatile.Read(ref recording) != 0;

    /// <summary>Starts compiling from the last start's list and recording this one's; false where the folder cannot be made.</summary>
    public static bool Begin()
    {
        try
        {
            Directory.CreateDirectory(Folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("StartProfile | the start-up profile cannot be kept in " + Folder + ": " + e.Message);
            return false;
        }

        ProfileOptimization.SetProfileRoot(Folder);
        ProfileOptimization.StartProfile(FileName);
        Volatile.Write(ref recording, 1);
        return true;
    }

    /// <summary>
    /// Writes the list and stops recording. A start that drew pictures from their vectors keeps none: the runtime
    /// lists every library loaded while recording and the next start loads them all ahead, so one cold start would
    /// have every later start load the SVG libraries though it draws nothing. The next start records a list anew.
    /// </summary>
    public static void End(bool drewArt)
    {
        if (Interlocked.Exchange(ref recording, 0) == 0)
            return;
        ProfileOptimization.StartProfile(null);
        if (!drewArt)
            return;
        try
        {
            File.Delete(Path.Combine(Folder, FileName));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("StartProfile | the start-up profile of a start that drew pictures could not be removed: " + e.Message);
        }
    }
}
