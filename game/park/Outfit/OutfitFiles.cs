using Engine.Core;
using Engine.Serialization;
using Engine.Storage;
using Morvek;

namespace OutfitChanger;

/// <summary>
/// The outfit saves in the app's data folder, as JSON lists under "data". A file that cannot be read is logged once and
/// answered with nothing; one that cannot be parsed is also moved aside, so the next save starts clean. Writes go to a
/// temporary file renamed into place, so a crash never leaves half a file.
/// </summary>
public static class OutfitFiles
{
    public const string CorruptSuffix = ".corrupt";

    public static string PathOf(string fileName) => Path.Combine(AppFolders.Data, fileName);

    /// <summary>The saved list; none when the file is missing, empty, unreadable or corrupt.</summary>
    public static List<T>? ReadList<T>(string path, string owner)
    {
        string text;
        try
        {
            if (!File.Exists(path))
                return null;
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning(owner + " " + e.GetType().Name + " - " + e.Message);
            return null;
        }

        if (text.Trim().Length == 0)
            return null;
        try
        {
            return JsonHelper.ListFromJson<T>(text) ?? [];
        }
        catch (RecordFormatException e)
        {
            Log.Warning(owner + " " + e.GetType().Name + " - " + e.Message + " | kept aside as " + Path.GetFileName(path) + CorruptSuffix);
            KeepAside(path);
            return null;
        }
    }

    public static void WriteList<T>(string path, List<T> list, string owner)
    {
        var temporary = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(temporary, JsonHelper.ToJson(list));
            File.Move(temporary, path, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error(owner + " " + e.GetType().Name + " - " + e.Message);
        }
    }

    private static void KeepAside(string path)
    {
        try
        {
            File.Move(path, path + CorruptSuffix, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("OutfitFiles.KeepAside " + e.GetType().Name + " - " + e.Message);
        }
    }
}
