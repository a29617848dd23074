/*
 * Runs the code-entry window from opening to success or cancel. Open builds the gate with the code
 * from the project settings, and Type enters text through simulated input. The gate's success
 * callback adds the scene name it is given to successes, so that list shows both how often it
 * fired and with what.
 */
using Engine.Core;
using Engine.Input;
using Engine.Scenes;
using Engine.UI;
using Vorn;
using Vorn.Utility;

namespace Framework.Tests.Panels;

public class AccessGateWindowTests : PanelTest
{
    private readonly List<string> successes = [];

    /// <summary>
    /// Finds the window by the name of its canvas, so the answer is only current once a frame has
    /// processed a close.
    /// </summary>
    private static bool WindowOpen => SceneObject.Find(CanvasConstructor.SimpleCanvasName) is not null;

    private AccessGateWindow Open(string sceneOnCancel = "", bool destroyOnSuccess = true)
    {
        var gate = new AccessGateWindow(VornSettings.settings.developer_menu_pin, successes.Add, sceneOnCancel, destroyOnSuccess);
        Host.Step();
        return gate;
    }

    private void Type(AccessGateWindow gate, string text)
    {
        // The tap gives the field focus, which the injected text needs to arrive there.
        Tap(gate.passwordInput);
        InputInjection.Type(text);
        Host.Step();
    }

    [Fact]
    public void A_wrong_code_keeps_the_window_and_the_right_one_closes_it_and_says_so_once_with_the_scene_to_go_back_to()
    {
        var gate = Open("MainMenu");
        Type(gate, "1234");

        gate.CheckValidPassword();
        Assert.Empty(successes);
        Assert.True(WindowOpen);
        Assert.Equal("1234", gate.passwordInput.Text);

        // The refused text stays in the field, so it is replaced by assignment rather than by more
        // typing.
        gate.passwordInput.Text = "9738";
        gate.CheckValidPassword();
        Host.Step();
        Assert.Equal(["MainMenu"], successes);
        Assert.False(WindowOpen);
    }

    [Fact]
    public void The_code_comes_from_the_project_settings_and_letters_cannot_be_typed()
    {
        // Must be written before Open, which reads the code from the settings when it builds the
        // gate.
        WriteContent("ProjectSettings.json", "{ \"developer_menu_pin\": \"4242\" }");
        var gate = Open();
        // The letters are dropped as they are typed, which leaves 4242.
        Type(gate, "4a2b4c2");

        Assert.Equal("4242", gate.passwordInput.Text);
        Assert.Equal(InputContentType.Pin, gate.passwordInput.ContentType);
        gate.CheckValidPassword();
        Assert.Single(successes);
    }

    [Fact]
    public void Cancel_with_no_scene_only_closes_and_with_one_goes_there()
    {
        var gate = Open();
        var before = SceneDirector.ActiveScene;
        gate.CancelGate();
        Host.Step();
        Assert.False(WindowOpen);
        Assert.Same(before, SceneDirector.ActiveScene);

        // The scene must be registered before the cancel asks for it by name.
        Host.Registry.Add("Menu", 1, _ => new SceneObject("menu root"));
        Open("Menu").CancelGate();
        // The scene change is checked after two frames, not straight after the cancel.
        Host.Step(2);
        Assert.Equal("Menu", SceneDirector.ActiveScene!.Name);
        Assert.Empty(successes);
    }
}
