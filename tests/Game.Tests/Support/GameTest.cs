using Engine.Assets;
using Engine.Core;
using Engine.Host;
using Engine.Platform;
using Engine.Storage;

namespace Game.Tests.Support;

/// <summary>
/// A fresh headless world per test with the log captured, and every folder the game reads or writes
/// (content, data, cache) in a temporary root, so no test sees the repository's content or the user's files.
/// </summary>
public abstract class GameTest : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("game-").FullName;
    private readonly bool developmentBuild = AppInfo.IsDevelopmentBuild;
    private readonly string version = AppInfo.Version;

    protected GameTest()
    {
        Log.WriteToConsole = false;
        Host = new HeadlessHost();
        AppFolders.UseRoot(root);
        ContentFolder = Path.Combine(root, "content");
        Directory.CreateDirectory(ContentFolder);
        Content.Root = ContentFolder;
        Log.EntryLogged += Logged.Add;
    }

    protected HeadlessHost Host { get; }

    protected string ContentFolder { get; }

    protected List<LogEntry> Logged { get; } = [];

    protected IEnumerable<LogEntry> Problems => Logged.Where(e => e.Type != LogType.Info);

    /// <summary>Writes a content file, its path relative to the content folder ("ProjectSettings.json").</summary>
    protected void WriteContent(string path, string text) => WriteContent(path, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>Writes a content file of bytes, its path relative to the content folder.</summary>
    protected void WriteContent(string path, byte[] bytes)
    {
        var file = Path.Combine(ContentFolder, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    }

    public virtual void Dispose()
    {
        Log.EntryLogged -= Logged.Add;
        Host.Dispose();
        AppInfo.IsDevelopmentBuild = developmentBuild;
        AppInfo.Version = version;
        Directory.Delete(root, true);
        GC.SuppressFinalize(this);
    }
}
