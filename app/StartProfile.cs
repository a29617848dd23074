using System.Runtime;
using Engine.Core;
using Engine.Storage;

namespace WobboTown;

/// <summary>
/// The runtime's list of the methods a start compiled, kept in the cache folder: the next start compiles them on a
/// spare core ahead of the main thread, which would otherwise wait for each method the precompiled images cannot
/// hold (lists and dictionaries over the engine's own structs, native call stubs). The runtime writes the list when
/// the game ends or after its first seconds, ignores one that is damaged or made by another build and writes it
/// anew; deleting it is always safe.
/// </summary>
internal static class StartProfile
{
    public const string FileName = "start.jitprofile";

    public static string Folder => Path.Combine(AppFolders.Cache, "jit");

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
        return true;
    }
}
