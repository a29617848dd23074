/*
 * Checks the developer menu window itself: its building over several frames, the layout of its
 * rows, controls added at run time, the overlay toggle and the scene it opens in. Open shows a
 * window whose first building step is done at once, and Host.Step performs the rest, so tests step
 * BuildFrames before reading rows. Rows finds the vertical list inside the content and LabelsUnder
 * turns its children into texts to compare.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Services.Tests.Support;
using Vorn;
using Vorn.DeveloperMenu;
using HiddenWindow = Vorn.DeveloperMenu.HiddenInformation.HiddenWindow;

namespace Services.Tests.DeveloperMenu;

public class HiddenWindowTests : ServicesTest
{
    /// <summary>Frames after which a new menu has every control: it builds over five, the first at once.</summary>
    public const int BuildFrames = 5;

    public HiddenWindowTests() => Host.Start();

    private static HiddenWindow Open() => HiddenInformation.ShowWindow("Back");

    /// <summary>
    /// Looks at direct children only and takes the first label found in each, in child order.
    /// Children without a label are left out, so an index in the result can differ from the child
    /// index.
    /// </summary>
    private static List<string> LabelsUnder(Transform parent)
    {
        var labels = new List<string>();
        for (var i = 0; i < parent.ChildCount; i++)
        {
            if (parent.GetChild(i).SceneObject.GetComponentInChildren<Label>() is { } label)
                labels.Add(label.Text);
        }

        return labels;
    }

    /// <summary>
    /// The null-forgiving operators assume a built window; before that the list may not exist yet.
    /// </summary>
    private static RectTransform Rows(HiddenWindow window) =>
        window.mainContentTran.SceneObject.GetComponentInChildren<VerticalLayoutGroup>()!.SceneObject.GetComponent<RectTransform>()!;

    [Fact]
    public void The_menu_builds_over_five_frames_behind_a_growing_progress_bar()
    {
        var window = Open();
        Assert.NotNull(SceneObject.Find("Loading"));
        var shares = new List<float>();
        // Runs for frames 2, 3 and 4, as the first was used up by Open. The three steps record the
        // shares 0.4, 0.5 and 0.7.
        for (var frame = 2; frame < BuildFrames; frame++)
        {
            Host.Step();
            // The bar grows by its right anchor, so the anchor's X is the share of the work done.
            shares.Add(window.loadProgressRect.AnchorMax.X);
        }

        Assert.Equal([0.4f, 0.5f, 0.7f], shares);
        Assert.False(window.IsBuilt);
        // After the three steps of the loop these two bring the total to five, which completes the
        // menu and removes the progress bar.
        Host.Step(2);
        Assert.True(window.IsBuilt);
        Assert.Null(SceneObject.Find("Loading"));
        // The content is narrower than its parent by this offset, leaving room for the vertical
        // scrollbar.
        Assert.Equal(-HiddenWindow.rightScrollOffset, window.mainContentTran.SizeDelta.X);
        Assert.NotNull(window.mainScrollRect.VerticalScrollbar);
    }

    [Fact]
    public void The_fixed_row_comes_first_and_the_debug_toggle_leads_the_controls()
    {
        var window = Open();
        Host.Step(BuildFrames);

        var rows = Rows(window);
        Assert.Equal(["Rate app", "Test Helper", "Clear data", "Close"], LabelsUnder(rows.GetChild(0)));
        Assert.Equal("Debug Vorn", LabelsUnder(rows.GetChild(1))[0]);
        // The list's height is one line height for each row, and the scroll area relies on that to
        // reach the last one.
        Assert.Equal(rows.ChildCount * HiddenWindow.singleControllLineHeight, rows.SizeDelta.Y);
    }

    [Fact]
    public void Controls_added_at_run_time_get_a_line_each_and_a_failing_one_is_logged_without_a_line()
    {
        var plain = Open();
        Host.Step(BuildFrames);
        // Measured before the handlers are added, as the baseline for the second window.
        var plainHeight = Rows(plain).SizeDelta.Y;

        HiddenInformation.onCreateGUI += static container => CanvasConstructor.AddButton(container, "Run-time", static () => { });
        // Registered after the working handler. The height may grow by one line only, so the
        // failing one must leave no empty line behind.
        HiddenInformation.onCreateGUI += static _ => throw new InvalidOperationException("broken control");
        var extended = Open();
        Host.Step(BuildFrames);

        Assert.Equal(plainHeight + HiddenWindow.singleControllLineHeight, Rows(extended).SizeDelta.Y);
        Assert.Contains("Run-time", LabelsUnder(Rows(extended)));
        var problem = Assert.Single(Problems);
        Assert.Contains("Hidden menu onCreateGUI", problem.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_test_helper_toggle_puts_the_overlay_on_the_service_container_and_takes_it_away()
    {
        var window = Open();
        Host.Step(BuildFrames);
        // The toggle is found by its label, since the window offers no direct reference to it.
        var toggle = EngineObject.FindAll<Toggle>().First(t => t.SceneObject.GetComponentInChildren<Label>()?.Text == "Test Helper");

        toggle.IsOn = true;
        Host.Step();
        Assert.NotNull(ServiceContainer.gameObject.GetComponent<HiddenInformation.TestHelper>());

        toggle.IsOn = false;
        // The overlay's removal shows only after a frame, so the lookup waits for it.
        Host.Step();
        Assert.Null(ServiceContainer.gameObject.GetComponent<HiddenInformation.TestHelper>());
    }

    [Fact]
    public void The_menu_scene_has_its_own_camera_and_listener_and_the_scene_left_is_unloaded()
    {
        // Gives the menu a known scene to leave; OpenMenuScene returns that scene's name, which is
        // what Close needs to go back.
        var left = SceneDirector.CreateScene("Left")!;
        SceneDirector.SetActiveScene(left);

        Assert.Equal("Left", HiddenInformation.OpenMenuScene());
        // Unloading the old scene takes frames, and until then it could still be found by name.
        Host.Step(3);

        Assert.Equal(HiddenInformation.MenuSceneName, SceneDirector.ActiveScene?.Name);
        Assert.Null(SceneDirector.GetSceneByName("Left"));
        var camera = EngineObject.FindFirst<Camera>()!;
        Assert.Equal(HiddenInformation.MenuCameraColor, camera.BackgroundColor);
        // The scene left behind takes its camera and listener with it, so the menu scene must
        // bring its own.
        Assert.NotNull(camera.GetComponent<AudioListener>());
    }
}
