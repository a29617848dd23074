using Engine.Assets;
using Engine.Platform;
using Engine.Storage;
using Vorn.AnalyticsLog;
using Vorn.Localization;

namespace TestSupport;

/// <summary>
/// A fresh headless world per test with the log captured, and every folder the game reads or writes
/// (content, data, cache) in a temporary root, so no test sees the repository's content or the user's files.
/// The platform, the device language and the platform services a test puts in are put back afterwards.
/// </summary>
public abstract class WorldTest : FreshWorldTest
{
    private readonly string root;
    private readonly bool developmentBuild = AppInfo.IsDevelopmentBuild;
    private readonly string version = AppInfo.Version;
    private readonly RuntimePlatform platform = AppInfo.Platform;
    private readonly string deviceLanguage = AppInfo.DeviceLanguage;
    private readonly IAndroidLocale? androidLocale = Languages.androidLocale;

    /// <param name="folderPrefix">Names the temporary root, so a leftover folder tells which project left it.</param>
    protected WorldTest(string folderPrefix)
    {
        root = Directory.CreateTempSubdirectory(folderPrefix).FullName;
        AppFolders.UseRoot(root);
        ContentFolder = Path.Combine(root, "content");
        Directory.CreateDirectory(ContentFolder);
        Content.Root = ContentFolder;
    }

    protected string ContentFolder { get; }

    /// <summary>Writes a content file, its path relative to the content folder ("ProjectSettings.json").</summary>
    protected void WriteContent(string path, string text)
    {
        var file = Path.Combine(ContentFolder, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    /// <summary>Writes a binary content file, its path relative to the content folder.</summary>
    protected void WriteContent(string path, byte[] bytes)
    {
        var file = Path.Combine(ContentFolder, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    }

    public override void Dispose()
    {
        base.Dispose();
        AppInfo.IsDevelopmentBuild = developmentBuild;
        AppInfo.Version = version;
        AppInfo.Platform = platform;
        AppInfo.DeviceLanguage = deviceLanguage;
        Languages.androidLocale = androidLocale;
        EngineAnalyticsLog.service = null!;
        AnalyticsServiceBridge.service = null!;
        AnalyticsServiceBridge.remoteSettings = null!;
        Directory.Delete(root, true);
    }
}
