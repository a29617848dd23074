using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Engine.Core;
using Engine.Storage;

namespace Engine.Assets;

/// <summary>
/// The download cache for bundles, under the app's cache folder: one folder per file name (the last part of the
/// address), one sub-folder per 128-bit version, each holding the file and a record of its address, size and
/// SHA-256. A copy whose size or hash no longer matches its record is deleted, never used.
/// </summary>
public static class BundleCache
{
    private const string DataFile = "bundle";
    private const string RecordFile = "record.json";

    private static readonly object Gate = new();
    private static readonly Dictionary<string, (long Length, DateTime Written)> Verified = new(StringComparer.Ordinal);

    static BundleCache() => WorldState.Resetting += () =>
    {
        lock (Gate)
            Verified.Clear();
    };

    public static string Folder => Path.Combine(AppFolders.Cache, "bundles");

    /// <summary>The file name an address is cached under: its last path part, without query.</summary>
    public static string FileNameOf(string url)
    {
        var end = url.IndexOfAny(['?', '#']);
        var path = end >= 0 ? url[..end] : url;
        var name = path[(path.LastIndexOfAny(['/', '\\']) + 1)..];
        try
        {
            return Uri.UnescapeDataString(name);
        }
        catch (UriFormatException)
        {
            return name;
        }
    }

    /// <summary>True when a sound copy of that version of the address's file is cached.</summary>
    public static bool IsVersionCached(string url, Hash128 version)
    {
        var folder = VersionFolder(FileNameOf(url), version);
        var problem = Check(folder, false, out _);
        if (problem is not null)
            Log.Warning(problem);
        return problem is null && File.Exists(Path.Combine(folder, DataFile));
    }

    /// <summary>Drops every cached version of the file name (or of an address's file name); false when something could not be deleted.</summary>
    public static bool ClearAllCachedVersions(string fileName) => ClearWhere(FileNameOf(fileName), static (_, _) => true);

    /// <summary>Drops every cached version of the file name except <paramref name="keep"/>.</summary>
    public static bool ClearOtherCachedVersions(string fileName, Hash128 keep)
    {
        var kept = keep.ToString();
        return ClearWhere(FileNameOf(fileName), (folder, _) => !string.Equals(Path.GetFileName(folder), kept, StringComparison.Ordinal));
    }

    /// <summary>Drops the cached versions that were downloaded from exactly this address.</summary>
    public static bool ClearCachedAddress(string url) => ClearWhere(FileNameOf(url), (_, recordedUrl) => recordedUrl == url);

    /// <summary>A verified cached copy, or null; a copy that fails the check is deleted and reported.</summary>
    internal static byte[]? TryRead(string url, Hash128 version, Action<string> warn)
    {
        var problem = Check(VersionFolder(FileNameOf(url), version), true, out var bytes);
        if (problem is not null)
            warn(problem);
        return bytes;
    }

    internal static void Store(string url, Hash128 version, byte[] bytes, Action<string> warn)
    {
        var name = FileNameOf(url);
        var final = VersionFolder(name, version);
        var incoming = Path.Combine(NameFolder(name), ".incoming-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(incoming);
            WriteFlushed(Path.Combine(incoming, DataFile), bytes);
            var record = JsonSerializer.Serialize(new CacheRecord(url, bytes.LongLength, Convert.ToHexStringLower(SHA256.HashData(bytes))));
            WriteFlushed(Path.Combine(incoming, RecordFile), Encoding.UTF8.GetBytes(record));
            lock (Gate)
            {
                if (Directory.Exists(final))
                    Directory.Delete(final, true);
                Directory.Move(incoming, final);
                Verified.Remove(final);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warn("BundleCache | '" + url + "' could not be cached: " + e.Message);
            TryDelete(incoming, out _);
        }
    }

    /// <summary>Null when the folder holds a sound copy or nothing; otherwise the reason it was deleted.</summary>
    private static string? Check(string folder, bool read, out byte[]? bytes)
    {
        bytes = null;
        var data = new FileInfo(Path.Combine(folder, DataFile));
        var recordPath = Path.Combine(folder, RecordFile);
        if (!data.Exists && !File.Exists(recordPath))
            return null;
        string? problem;
        try
        {
            var record = JsonSerializer.Deserialize<CacheRecord>(File.ReadAllText(recordPath));
            if (record is null || record.Sha256 is null)
            {
                problem = "its record is unreadable";
            }
            else if (!data.Exists || data.Length != record.Size)
            {
                problem = "its size does not match its record";
            }
            else if (!read && IsVerified(folder, data))
            {
                return null;
            }
            else
            {
                bytes = File.ReadAllBytes(data.FullName);
                problem = bytes.LongLength == record.Size && Convert.ToHexStringLower(SHA256.HashData(bytes)) == record.Sha256 ? null : "its hash does not match its record";
                if (problem is null)
                {
                    lock (Gate)
                        Verified[folder] = (data.Length, data.LastWriteTimeUtc);
                    return null;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            problem = "it could not be read (" + e.Message + ")";
        }

        bytes = null;
        string? stuck;
        lock (Gate)
        {
            Verified.Remove(folder);
            TryDelete(folder, out stuck);
        }

        return "BundleCache | the cached copy in '" + folder + "' was discarded: " + problem + (stuck is null ? string.Empty : "; it could not be deleted: " + stuck);
    }

    private static bool IsVerified(string folder, FileInfo data)
    {
        lock (Gate)
            return Verified.TryGetValue(folder, out var known) && known.Length == data.Length && known.Written == data.LastWriteTimeUtc;
    }

    private static bool ClearWhere(string fileName, Func<string, string?, bool> drop)
    {
        var root = NameFolder(fileName);
        if (!Directory.Exists(root))
            return true;
        var cleared = true;
        try
        {
            foreach (var folder in Directory.EnumerateDirectories(root))
            {
                if (Path.GetFileName(folder).StartsWith('.'))
                    continue;
                if (!drop(folder, RecordedUrl(folder)))
                    continue;
                string? stuck;
                lock (Gate)
                {
                    Verified.Remove(folder);
                    TryDelete(folder, out stuck);
                }

                if (stuck is not null)
                {
                    Log.Warning("BundleCache | '" + folder + "' could not be deleted: " + stuck);
                    cleared = false;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("BundleCache | the cache of '" + fileName + "' could not be listed: " + e.Message);
            return false;
        }

        return cleared;
    }

    private static string? RecordedUrl(string folder)
    {
        try
        {
            return JsonSerializer.Deserialize<CacheRecord>(File.ReadAllText(Path.Combine(folder, RecordFile)))?.Url;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            return null;
        }
    }

    private static string NameFolder(string fileName) => Path.Combine(Folder, SafeName(fileName));

    private static string VersionFolder(string fileName, Hash128 version) => Path.Combine(NameFolder(fileName), version.ToString());

    /// <summary>A file name used as it is when it is plainly safe on disk, otherwise replaced by a digest of it.</summary>
    private static string SafeName(string fileName)
    {
        var plain = fileName.Length is > 0 and <= 100 && fileName[0] != '.';
        foreach (var c in fileName)
            plain &= char.IsAsciiLetterOrDigit(c) || c is '.' or '_' or '-';
        return plain ? fileName : "_" + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(fileName)).AsSpan(0, 16));
    }

    private static void WriteFlushed(string path, byte[] bytes)
    {
        using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(true);
    }

    /// <summary>Deletes without logging, as it also runs on download threads; the reason comes back instead.</summary>
    private static void TryDelete(string folder, out string? error)
    {
        error = null;
        try
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
        }
    }

    private sealed record CacheRecord(string Url, long Size, string Sha256);
}
