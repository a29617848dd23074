using Engine.Platform;
using Framework.Tests.Support;
using Vorn;
using Vorn.Localization;

namespace Framework.Tests.Localization;

/// <summary>
/// A headless game whose content holds a few sound clips: two shared ones, and for English and Russian the same
/// voice line under one name plus one of their own. The device speaks English; the localisation lines are on.
/// </summary>
public abstract class LocalizationTest : LoaderTest
{
    protected LocalizationTest()
    {
        AppInfo.Platform = RuntimePlatform.LinuxDesktop;
        AppInfo.DeviceLanguage = "English";
        VornDebug.Localization.SetEnabled(true);
        WriteSound("Sounds/NonLanguage/Button - Click.wav");
        WriteSound("Sounds/NonLanguage/whoosh.wav");
        WriteSound("Sounds/MultiLanguage/English/hello.wav");
        WriteSound("Sounds/MultiLanguage/English/Welcome.wav");
        WriteSound("Sounds/MultiLanguage/Russian/hello.wav");
        WriteSound("Sounds/MultiLanguage/Russian/privet.wav");
        LocalizationManager.OnLanguageLoaded += Loaded.Add;
    }

    /// <summary>Every language announced as loaded, in order.</summary>
    protected List<Languages.Language> Loaded { get; } = [];

    protected static LocalizationStorage Storage => LocalizationManager.storage!;

    protected static string Tag(string line) => "Vorn Localization ► " + line;

    protected void WriteSound(string path)
    {
        var file = Path.Combine(ContentFolder, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, SilentWav.Bytes());
    }

    protected void WriteSettings(string json) => WriteContent("ProjectSettings.json", json);
}
