using System.Text.Json;

namespace WobboTown;

/// <summary>Before the window opens: the content folder must hold readable project settings and the art.</summary>
internal static class ContentCheck
{
    public const string SettingsFile = "ProjectSettings.json";
    public const string ArtFolder = "art";

    /// <summary>What is wrong with the content folder at <paramref name="root"/>, or null when it looks whole.</summary>
    public static string? Problem(string root)
    {
        if (!Directory.Exists(root))
            return "the content folder " + root + " does not exist";
        var settings = Path.Combine(root, SettingsFile);
        if (!File.Exists(settings))
            return "the content folder " + root + " has no " + SettingsFile;
        try
        {
            // Parsed from the file's bytes: reading it as text first costs the start a decoder of its own.
            using var stream = File.OpenRead(settings);
            using var document = JsonDocument.Parse(stream);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return SettingsFile + " in " + root + " does not hold the settings";
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            return SettingsFile + " in " + root + " cannot be read: " + e.Message;
        }

        var art = Path.Combine(root, ArtFolder);
        if (!Directory.Exists(art) || !Directory.EnumerateFiles(art, "*.svg", SearchOption.AllDirectories).Any())
            return "the content folder " + root + " holds no art (" + ArtFolder + "/*.svg)";
        return null;
    }
}
