/*
 * Checks that the pause panel and PauseManager stay in step in both directions. Pausing opens the
 * panel, while closing or disabling the panel resumes the game. The panels come from
 * DialoguePanelTests.MakePanel, so they have the same blocker and opening animation as other
 * dialogues.
 */
using Engine.Core;
using Vorn;
using Vorn.ADS.Core;

namespace Framework.Tests.Panels;

public class PausePanelTests : PanelTest
{
    [Fact]
    public void The_panel_follows_the_pause_the_back_key_pauses_and_a_tap_outside_resumes()
    {
        var panel = DialoguePanelTests.MakePanel<PausePanel>();
        Host.Step();
        Assert.False(panel.isVisible);

        PressBack();
        Assert.True(PauseManager.IsPaused());
        Assert.True(panel.isVisible);
        // Waits for the opening to end, since a blocker tap before that is ignored and the game
        // would stay paused.
        Host.StepSeconds(0.3f);
        Host.Tap(new System.Numerics.Vector2(5f, 5f));

        Assert.False(PauseManager.IsPaused());
        Assert.False(panel.isVisible);
    }

    [Fact]
    public void A_panel_enabled_while_the_game_is_paused_opens_at_once_also_when_it_is_new()
    {
        var panel = DialoguePanelTests.MakePanel<PausePanel>();
        Host.Step();
        // Disabled before the pause, so the panel misses the change and has to read the current
        // state when it is enabled again.
        panel.Enabled = false;
        PauseManager.SetPause(true);

        panel.Enabled = true;
        Assert.True(panel.isVisible);

        // Created while the game is already paused. It gets a frame before the check, whereas the
        // re-enabled panel above opens at once.
        var fresh = DialoguePanelTests.MakePanel<PausePanel>();
        Host.Step();
        Assert.True(fresh.isVisible);
        Assert.True(fresh.pannel!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Pausing_while_a_full_screen_ad_shows_leaves_the_panel_closed()
    {
        var panel = DialoguePanelTests.MakePanel<PausePanel>();
        Host.Step();
        // Set before the pause, because the panel must see the ad at the moment the pause arrives.
        AdsInterop.isFullscreenAdVisible = true;

        PauseManager.SetPause(true);
        Host.Step();

        Assert.False(panel.isVisible);
    }

    [Fact]
    public void Disabling_the_panel_while_paused_resumes_the_game_and_lets_go_of_the_back_key()
    {
        var panel = DialoguePanelTests.MakePanel<PausePanel>();
        Host.Step();
        PauseManager.SetPause(true);

        panel.Enabled = false;
        Assert.False(PauseManager.IsPaused());
        // A disabled panel must no longer handle the back key, or this press would pause the game
        // again.
        PressBack();
        Assert.False(PauseManager.IsPaused());
        EngineObject.Destroy(panel.SceneObject);
    }
}
