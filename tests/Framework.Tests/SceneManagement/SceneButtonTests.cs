/*
 * Covers the buttons that change the scene or the pause. The scene button is tested with a canvas,
 * a ray caster and an injected pointer press, so the whole way from click to transition is run.
 * The pause buttons have their click method called directly and need no canvas.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Framework.Tests.Support;
using Vorn;
using Vorn.SceneManagement;

namespace Framework.Tests.SceneManagement;

public class SceneButtonTests : LoaderTest
{
    public SceneButtonTests() => AddScene("Map", 31);

    /// <summary>A picture at the centre of a kept canvas, clicked through the pointer.</summary>
    private T OnCanvas<T>() where T : Component, new()
    {
        var canvasObject = new SceneObject("Canvas");
        // The click leads to a scene switch, and keeping the canvas lets the button live through
        // it.
        EngineObject.KeepAcrossScenes(canvasObject);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<GraphicRayCaster>();
        EventSystem.EnsureExists();
        var obj = new SceneObject("go");
        var rect = obj.AddComponent<RectTransform>();
        rect.SetParent(canvas.Transform, false);
        rect.SizeDelta = new Vector2(200f, 100f);
        // The picture gives the ray caster something to hit at the button's place.
        obj.AddComponent<Image>();
        return obj.AddComponent<T>();
    }

    private void Click(Component button)
    {
        var rect = (RectTransform)button.Transform;
        // The layout must be up to date before the button's centre is turned into a screen point,
        // or the press could miss.
        Canvas.ForceUpdateCanvases();
        var point = rect.LocalToScreen(rect.Rect.Center);
        InputInjection.Press(point);
        // Press and release each get a step of their own, so the input is seen as down and then
        // up.
        Host.Step();
        InputInjection.Release(point);
        Host.Step();
    }

    [Theory]
    [InlineData("Map", Scenes.MainMenu, "Map")]
    [InlineData("", Scenes.Map, "Map")]
    public void A_scene_button_goes_to_its_named_scene_first_else_to_its_chosen_one(string safeTarget, Scenes target, string expected)
    {
        StartIn("MainMenu");
        // Starts from a value other than 0, so that the reset made by the button can be seen.
        AnalyticsManager.game_mode = 2;
        var button = OnCanvas<GoToSceneButton>();
        button.safeTarget = safeTarget;
        button.target = target;
        button.resetGameMode = true;

        Click(button);
        FinishTransition();

        Assert.Equal(expected, Active);
        Assert.Equal(0, AnalyticsManager.game_mode);
    }

    [Fact]
    public void Pause_buttons_set_and_toggle_the_pause()
    {
        StartIn("MainMenu");
        var set = new SceneObject("pause").AddComponent<PauseButton>();
        set.pause = true;
        var toggle = new SceneObject("toggle").AddComponent<PauseToggleButton>();

        set.OnButtonClick();
        Assert.True(PauseManager.IsPaused());
        toggle.OnButtonClick();
        Assert.False(PauseManager.IsPaused());
        toggle.OnButtonClick();
        Assert.True(PauseManager.IsPaused());
        // The pause is static and would otherwise carry over into later tests.
        PauseManager.SetPause(false);
    }
}
