using Engine.Core;

namespace Engine.Storage;

/// <summary>
/// The preferences file on disk. A write goes to a flushed temporary file that replaces the old one, which is
/// kept as a backup, and then the folder is flushed too. A missing file gives an empty store; an empty,
/// zero-filled or corrupt one is set aside as "*.corrupt" and the backup (or an empty store) is used, with one
/// line logged.
/// A temporary file left by an interrupted write is never trusted.
/// </summary>
public sealed class PreferencesFile(string path)
{
    public string Path { get; } = path;

    public string BackupPath => Path + ".bak";

    public string TemporaryPath => Path + ".tmp";

    public string CorruptPath => Path + ".corrupt";

    public PreferencesData Read()
    {
        try
        {
            if (File.Exists(TemporaryPath))
                File.Delete(TemporaryPath);
        }
        catch (Exception e)
        {
            Log.Warning("Preferences | a stray temporary file could not be removed: " + e.Message);
        }

        if (!File.Exists(Path))
            return KeepFinite(TryParse(BackupPath) ?? new PreferencesData());

        var data = TryParse(Path);
        if (data is not null)
            return KeepFinite(data);

        var backup = TryParse(BackupPath);
        try
        {
            File.Move(Path, CorruptPath, true);
        }
        catch (Exception e)
        {
            Log.Warning("Preferences | the unreadable file could not be set aside: " + e.Message);
        }

        Log.Warning("Preferences | " + Path + " was unreadable; it is kept as " + CorruptPath + " and " + (backup is null ? "defaults are used" : "the backup is used"));
        return KeepFinite(backup ?? new PreferencesData());
    }

    public bool Write(PreferencesData data)
    {
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            var bytes = PreferencesJson.Write(KeepFinite(data));
            using (var stream = new FileStream(TemporaryPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(true);
            }

            // Only a readable file may become the backup; an unreadable one would push out the last good copy.
            if (File.Exists(Path) && TryParse(Path) is not null)
                File.Replace(TemporaryPath, Path, BackupPath, true);
            else
                File.Move(TemporaryPath, Path, true);

            // The rename lives in the folder; until the folder reaches the disk a power cut can undo the save.
            var unflushed = FolderFlush.Flush(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path))!);
            if (unflushed is not null)
                Log.Warning("Preferences | saved to " + Path + ", but " + unflushed);
            return true;
        }
        catch (Exception e)
        {
            Log.Error("Preferences | saving to " + Path + " failed: " + e.GetType().Name + " - " + e.Message);
            return false;
        }
    }

    /// <summary>
    /// Drops the floats a file may hold beyond a float's range (read as infinities), one logged line each, so the
    /// key reads its default and the next save, which cannot write an infinity, still succeeds.
    /// </summary>
    private PreferencesData KeepFinite(PreferencesData data)
    {
        List<string>? dropped = null;
        foreach (var (key, value) in data.Floats)
        {
            if (!float.IsFinite(value))
                (dropped ??= []).Add(key);
        }

        if (dropped is null)
            return data;
        foreach (var key in dropped)
        {
            data.Floats.Remove(key);
            Log.Warning("Preferences | '" + key + "' in " + Path + " is not a finite number; it is dropped and reads its default");
        }

        return data;
    }

    private static PreferencesData? TryParse(string file)
    {
        try
        {
            if (!File.Exists(file))
                return null;
            var bytes = File.ReadAllBytes(file);
            if (bytes.Length == 0 || Array.TrueForAll(bytes, b => b == 0))
                return null;
            var data = PreferencesJson.Read(bytes);
            if (data is null)
                return null;
            data.Ints ??= new(StringComparer.Ordinal);
            data.Floats ??= new(StringComparer.Ordinal);
            data.Strings ??= new(StringComparer.Ordinal);
            return data;
        }
        catch (Exception)
        {
            return null;
        }
    }
}
