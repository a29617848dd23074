using Engine.Core;
using Engine.Scenes;
using Engine.UI;
using Game.Tests.Shell.Map;
using Vorn;
using Vorn.DeveloperMenu;
using Vorn.SceneManagement;
using Vorn.Utility;

namespace Game.Tests.Shell.Menu;

/// <summary>The grown-ups' corner of the main menu: six taps, the code, the developer menu and back.</summary>
public sealed class HiddenMenuWalkTests : MapTest
{
    [Fact]
    public void Six_taps_on_the_corner_and_the_code_open_the_menu_and_close_goes_back_to_the_main_menu()
    {
        GiftAlreadyGiven();
        Boot(nameof(Scenes.MainMenu));
        var spot = EngineObject.FindFirst<HiddenInformation>()!;
        var problemsBefore = Problems.Count();

        // The spot hears each tap as a press on its collider and as a click; five still count as five.
        for (var i = 0; i < HiddenInformation.TapsToOpen - 1; i++)
        {
            Host.Tap(spot.Transform.Position);
            Host.Step();
        }

        Assert.Equal(HiddenInformation.TapsToOpen - 1, spot.clicksInRow);
        Host.Tap(spot.Transform.Position);
        Host.Step(3);
        var gate = SceneObject.Find(AccessGateWindow.ContainerName)!;
        gate.GetComponentInChildren<InputField>()!.Text = VornSettings.settings.developer_menu_pin;
        Press("Enter");
        Host.Step(5);

        Assert.Equal(HiddenInformation.MenuSceneName, SceneDirector.ActiveScene?.Name);
        Assert.True(HiddenMenuState.isOpened);
        Assert.Contains(EngineObject.FindAll<Label>(), l => l.Text.Contains("Rate Me is <b>disabled!</b>", StringComparison.Ordinal));
        Assert.Contains(EngineObject.FindAll<Label>(), l => l.Text == "Enable Music");

        Press("Close");
        Host.StepUntilScene(nameof(Scenes.MainMenu));
        Host.Step(2);

        Assert.False(HiddenMenuState.isOpened);
        Assert.Null(SceneDirector.GetSceneByName(HiddenInformation.MenuSceneName));
        // The test world has no voice and music index, so the menu's music asks for its clip early; nothing else may complain.
        Assert.DoesNotContain(Problems.Skip(problemsBefore), p => !p.Message.Contains("AudioClip", StringComparison.Ordinal));
    }

    private static void Press(string text) =>
        EngineObject.FindAll<Button>().First(b => b.GetComponentInChildren<Label>()?.Text == text).OnClick.Invoke();
}
