/*
 * Boots real scenes on the test host and checks what the main menu does with the current errand,
 * its title, the gift chest and the buttons leading out of it. Tests that need the menu's buttons
 * call GiftAlreadyGiven before Boot, which lets the title drop without the chest; the first-start
 * test leaves that call out. From there they step the host until a condition or scene is reached
 * and then assert.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Platform;
using Engine.Rendering;
using Engine.Time;
using Game.Tests.Shell.Map;
using Morvek.Recipes;
using Vorn;
using Vorn.SceneManagement;

namespace Game.Tests.Shell.Menu;

/// <summary>The main menu: the errand is abandoned, the title drops in and the play button leads to the map.</summary>
public sealed class MainMenuTests : MapTest
{
    /// <summary>
    /// Looked up anew on each use, so after a scene change it yields the menu of the scene now open
    /// instead of a stale one.
    /// </summary>
    private static MenuController Menu => EngineObject.FindFirst<MenuController>()!;

    private static OpenBox Chest => EngineObject.FindFirst<OpenBox>(true)!;

    [Fact]
    public void Entering_the_menu_with_an_errand_in_progress_clears_it()
    {
        var errand = Scenario("DIYMarket").Scenario;
        // Moved off zero so that the reset to step 0 can be seen.
        errand.IndexStep = 1;
        MapController.CurrentScenario = errand;

        Boot(nameof(Scenes.MainMenu));

        Assert.Null(MapController.CurrentScenario);
        Assert.Equal(0, errand.IndexStep);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void Once_the_gift_was_given_the_title_drops_at_once_and_the_play_button_shows_when_it_lands(int width, int height)
    {
        // The window's shape is set before booting. The two cases are 16:9 and 4:3, and the title
        // must be hidden above both views.
        AppInfo.ScreenWidth = width;
        AppInfo.ScreenHeight = height;
        GiftAlreadyGiven();
        Boot(nameof(Scenes.MainMenu));
        var logo = Menu.lumoLogo!;
        AssertTitleOutOfSight();
        Assert.False(Menu.button!.ActiveSelf);
        // Lies outside the range asserted below, so the test fails if the completion event never
        // comes.
        var landed = -1f;
        Menu.OnNodeCompleted += () => landed = GameTime.Time;

        Host.Step(3);
        // The upper bound is 0.01 under the starting height, so after three frames the title must
        // already be moving down.
        Assert.InRange(logo.Position.Y, 2.27f, Menu._startYLogo - 0.01f);
        Host.StepUntil(() => Menu.button!.ActiveSelf);

        Assert.Equal(2.27f, logo.Position.Y, 3);
        // Allows four frames of slack after half a second; with frames of 1/60 s, that would be
        // 0.5 to about 0.567.
        Assert.InRange(landed, 0.5f, 0.5f + 4 * Host.FrameDelta);
        Assert.False(Chest.chestObject!.ActiveSelf);
    }

    [Fact]
    public void On_the_very_first_start_the_gift_chest_comes_first_and_the_title_waits_until_it_is_opened_and_done()
    {
        Boot(nameof(Scenes.MainMenu));
        Host.Step(2);
        Assert.True(Chest.chestObject!.ActiveSelf);

        // Four seconds with the chest untouched show that the title waits for the player, not for
        // a timer.
        Host.StepSeconds(4f);
        AssertTitleOutOfSight();
        Host.StepUntil(() => Chest.buttonPlay!.SceneObject.ActiveSelf);
        Tap(Chest.buttonPlay!);
        Host.StepUntil(() => Menu.button!.ActiveSelf, 60 * 20);

        Assert.True(Engine.Storage.Preferences.HasKey(FirstStartBonus.KEY));
        Assert.False(Chest.chestObject.ActiveSelf);
        Assert.Equal(2.27f, Menu.lumoLogo!.Position.Y, 3);
    }

    [Fact]
    public void The_play_button_leads_to_the_map_and_the_park_button_to_the_park()
    {
        GiftAlreadyGiven();
        Boot(nameof(Scenes.MainMenu));
        // The play button is inactive until the title has landed, so a tap before this would find
        // nothing.
        Host.StepUntil(() => Menu.button!.ActiveSelf);

        Host.Tap(MainMenuScene.PlayButtonPosition);
        StepUntilScene(Scenes.Map);

        BackToMenu();
        Host.Tap(MainMenuScene.ParkButtonPosition);
        StepUntilScene(Scenes.Carousels_v2);
    }

    [Theory]
    [InlineData(Scenes.MainMenu, Scenes.Map)]
    [InlineData(Scenes.Map, Scenes.MainMenu)]
    [InlineData(Scenes.Playground, Scenes.MainMenu)]
    public void The_list_button_leaves_for_the_first_listed_scene_not_open_and_ends_the_errand(Scenes open, Scenes expected)
    {
        GiftAlreadyGiven();
        Boot(open.ToString());
        Host.Step();
        MapController.CurrentScenario = Scenario("Pizza").Scenario;
        var button = new SceneObject("ListButton");
        button.Transform.Position = new Vector3(0f, 4.6f, 0f);
        // Gives the bare object something for a tap at its position to hit.
        button.AddComponent<CircleCollider>().Radius = 0.3f;
        // The open scene is skipped: from MainMenu the next entry, Map, is taken; from Map or the
        // unlisted Playground the first entry, MainMenu, already differs.
        button.AddComponent<GoToMainButtonList>()._listScenes = [Scenes.MainMenu, Scenes.Map];

        Host.Tap(button.Transform.Position);

        // Checked before waiting for the next scene, because entering the main menu clears the
        // errand too and would hide a button that does not.
        Assert.Null(MapController.CurrentScenario);
        StepUntilScene(expected);
    }

    [Fact]
    public void The_list_button_with_only_the_open_scene_listed_leaves_for_the_main_menu()
    {
        Boot(nameof(Scenes.Map));
        Host.Step();
        var button = new SceneObject("ListButton");
        button.Transform.Position = new Vector3(0f, 4.6f, 0f);
        button.AddComponent<CircleCollider>().Radius = 0.3f;
        // With its single entry skipped as the open scene, the button has no candidate left and
        // falls back to the main menu.
        button.AddComponent<GoToMainButtonList>()._listScenes = [Scenes.Map];

        Host.Tap(button.Transform.Position);

        StepUntilScene(Scenes.MainMenu);
    }

    [Fact]
    public void The_map_leads_back_to_the_menu_by_its_arrow_and_by_the_back_key()
    {
        Boot(nameof(Scenes.Map));
        Host.Step();

        Host.Tap(MapScene.MainMenuButtonPosition);
        StepUntilScene(Scenes.MainMenu);
        // Returns to the map directly, so that the back key is tried from there as the arrow was.
        Vorn.SceneManagement.SceneLoader.SwitchToScene(Scenes.Map, -1f);
        StepUntilScene(Scenes.Map);
        Engine.Input.InputInjection.KeyPress(Engine.Input.Key.Escape);

        StepUntilScene(Scenes.MainMenu);
    }

    private void BackToMenu()
    {
        Vorn.SceneManagement.SceneLoader.SwitchToScene(Scenes.MainMenu, -1f);
        StepUntilScene(Scenes.MainMenu);
        // Waits for the landed title, so that callers can tap the menu's buttons straight away.
        Host.StepUntil(() => Menu.button!.ActiveSelf);
    }

    /// <summary>The title waits wholly above the view, whatever the window's shape.</summary>
    private static void AssertTitleOutOfSight() =>
        Assert.True(Menu.lumoLogo!.GetComponent<SpriteRenderer>()!.Bounds.Min.Y > GetScreen.top, "the waiting title shows at the top of the view");
}
