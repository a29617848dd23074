/*
 * Tests the two checks that decide whether the game can start. ContentCheck.Problem gets a
 * temporary folder and returns null or a text saying what is wrong; DisplayCheck.HasDisplay gets a
 * lookup function, so a dictionary stands in for the process environment and nothing global
 * changes.
 */
using WobboTown;

namespace App.Tests;

public sealed class StartChecksTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("wobbo-content-").FullName;

    public void Dispose() => Directory.Delete(root, true);

    /// <summary>
    /// Null settings means that no file is written. "{ broken" cannot be parsed, while "[]" is
    /// valid JSON of the wrong kind; the last row has good settings, so only the art can be at
    /// fault.
    /// </summary>
    [Theory]
    [InlineData("{}", true, null)]
    [InlineData(null, true, "has no ProjectSettings.json")]
    [InlineData("{ broken", true, "ProjectSettings.json in ")]
    [InlineData("[]", true, "does not hold the settings")]
    [InlineData("{}", false, "holds no art")]
    public void The_content_folder_needs_readable_settings_and_art(string? settings, bool withArt, string? problem)
    {
        if (settings is not null)
            File.WriteAllText(Path.Combine(root, ContentCheck.SettingsFile), settings);
        if (withArt)
        {
            Directory.CreateDirectory(Path.Combine(root, "art", "menu"));
            File.WriteAllText(Path.Combine(root, "art", "menu", "Sun.svg"), "<svg xmlns=\"http://www.w3.org/2000/svg\"/>");
        }

        var found = ContentCheck.Problem(root);

        if (problem is null)
            Assert.Null(found);
        else
            Assert.Contains(problem, found);
    }

    [Fact]
    public void A_missing_content_folder_is_named()
    {
        var missing = Path.Combine(root, "gone");
        Assert.Equal("the content folder " + missing + " does not exist", ContentCheck.Problem(missing));
    }

    /// <summary>
    /// Any one of the three variables is enough. The last row shows that a blank or empty value
    /// counts as unset.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, false)]
    [InlineData(":0", null, null, true)]
    [InlineData(null, "wayland-0", null, true)]
    [InlineData(null, null, "offscreen", true)]
    [InlineData(" ", "", null, false)]
    public void A_display_or_a_chosen_video_driver_lets_the_game_start(string? display, string? wayland, string? driver, bool starts)
    {
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland, ["SDL_VIDEODRIVER"] = driver };
        // GetValueOrDefault gives null for a name not in the dictionary, just as an unset
        // environment variable reads.
        Assert.Equal(starts, DisplayCheck.HasDisplay(name => environment.GetValueOrDefault(name)));
    }
}
