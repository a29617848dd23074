/*
 * Drives the hidden spot of a menu scene from taps through the code window to the developer menu
 * and back. The constructor registers a scene builder that places the spot, starts the host there
 * and steps it until the scene stands. TapSpot then feeds clicks, one per frame, and Labels and
 * PressButton read and operate whatever interface is currently present. Scene changes need frames,
 * so checks on them follow a step.
 */
using Engine.Core;
using Engine.Platform;
using Engine.Scenes;
using Engine.Storage;
using Engine.UI;
using Services.Tests.Support;
using Vorn;
using Vorn.DeveloperMenu;
using Vorn.Utility;

namespace Services.Tests.DeveloperMenu;

public class HiddenInformationTests : ServicesTest
{
    private const string MainMenu = "MainMenu";

    /// <summary>
    /// Assigned by the scene builder, so it is null until the host has opened the scene and is
    /// replaced whenever the scene is built again.
    /// </summary>
    private HiddenInformation? spot;

    public HiddenInformationTests()
    {
        // Templates and the scene must be registered before Host.Start, which opens the scene by
        // name.
        FrameworkContent.RegisterTemplates();
        Host.Registry.Add(MainMenu, 0, scene =>
        {
            var canvas = CanvasConstructor.CreateCanvas("Menu", CanvasRenderMode.ScreenOverlay, 0);
            var corner = CanvasConstructor.AddObject("Corner", canvas, out _);
            // A fully transparent image makes the spot invisible.
            corner.AddComponent<Image>().Color = Color.Clear;
            spot = corner.AddComponent<HiddenInformation>();
        });
        Host.Start(MainMenu);
        Host.Step(5);
    }

    private static bool MenuSceneOpen => SceneDirector.GetSceneByName(HiddenInformation.MenuSceneName) is not null;

    private void TapSpot(int times)
    {
        for (var i = 0; i < times; i++)
        {
            // Calls the handler directly with no event data, so neither the pointer's position nor
            // hit testing plays a part.
            spot!.OnPointerClick(null);
            Host.Step();
        }
    }

    [Fact]
    public void Five_quick_taps_do_nothing_and_the_sixth_asks_for_the_code()
    {
        TapSpot(5);
        Assert.False(MenuSceneOpen);
        TapSpot(1);
        // The menu scene opens with the sixth tap, and two more frames let the code window appear
        // in it.
        Host.Step(2);
        Assert.True(MenuSceneOpen);
        Assert.NotNull(SceneObject.Find(AccessGateWindow.ContainerName));
    }

    [Fact]
    public void Taps_spread_over_more_than_eight_seconds_start_a_new_count()
    {
        TapSpot(5);
        // Waits just past the series limit. Without a restart of the count, the first tap after
        // the pause would be the sixth and open the menu; here it takes six new ones.
        Host.StepSeconds(HiddenInformation.SeriesSeconds + 0.2f);
        TapSpot(5);
        Assert.False(MenuSceneOpen);
        TapSpot(1);
        Assert.True(MenuSceneOpen);
    }

    [Fact]
    public void Taps_are_ignored_while_the_spot_is_not_active()
    {
        spot!.active = false;
        TapSpot(6);
        Assert.False(MenuSceneOpen);
        // The taps are not even counted, so reactivating the spot would not leave a half-finished
        // series behind.
        Assert.Equal(0, spot.clicksInRow);
    }

    [Fact]
    public void The_code_opens_the_menu_and_close_goes_back_to_the_scene_it_came_from()
    {
        TapSpot(6);
        Host.Step(2);
        var gate = SceneObject.Find(AccessGateWindow.ContainerName)!;
        var input = gate.GetComponentInChildren<InputField>()!;
        // The pin is read from the settings, so the test keeps working when the configured code
        // changes.
        input.Text = VornSettings.settings.developer_menu_pin;
        PressButton("Enter");
        // The menu is built over several frames, and its labels are complete only after this many.
        Host.Step(HiddenWindowTests.BuildFrames);

        Assert.True(HiddenMenuState.isOpened);
        Assert.Equal(HiddenInformation.MenuSceneName, SceneDirector.ActiveScene?.Name);
        Assert.Contains(Labels(), l => l.Contains(AppInfo.Identifier, StringComparison.Ordinal));
        // These three controls come from the audio, notification and bundle code, which shows that
        // extensions are attached to the real menu.
        Assert.Contains(Labels(), l => l == "Enable Music");
        Assert.Contains(Labels(), l => l == "Test Push");
        Assert.Contains(Labels(), l => l == "Update bundles");

        PressButton("Close");
        Host.StepUntilScene(MainMenu);
        // The return scene is active by now, and the extra frames let the menu scene finish
        // unloading.
        Host.Step(2);
        Assert.False(HiddenMenuState.isOpened);
        Assert.False(MenuSceneOpen);
        Assert.Empty(Problems);
    }

    [Fact]
    public void Clear_data_leaves_only_what_the_fresh_start_wrote()
    {
        Preferences.SetString("old_value", "kept?");
        // Writes the value to disk, so that the later look into the stored text has something that
        // must have been erased.
        Preferences.Save();
        HiddenInformation.HiddenWindow.ClearData();
        Host.StepUntilScene(MainMenu);
        Host.Step(2);
        // Flushes what the restart wrote, so the text on disk matches the preferences in memory.
        Preferences.Save();

        Assert.False(Preferences.HasKey("old_value"));
        Assert.DoesNotContain("old_value", File.ReadAllText(Preferences.FilePath), StringComparison.Ordinal);
    }

    private static List<string> Labels()
    {
        var labels = new List<string>();
        foreach (var label in EngineObject.FindAll<Label>())
            labels.Add(label.Text);
        return labels;
    }

    private static void PressButton(string text)
    {
        // Takes the first button whose label matches exactly and stops there, because a click may
        // change the scene and with it the objects being walked through. A missing button fails
        // the test by name.
        foreach (var button in EngineObject.FindAll<Button>())
        {
            if (button.GetComponentInChildren<Label>()?.Text == text)
            {
                button.OnClick.Invoke();
                return;
            }
        }

        Assert.Fail("no button " + text);
    }
}
