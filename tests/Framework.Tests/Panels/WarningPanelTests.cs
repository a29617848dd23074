/*
 * Exercises WarningPanel through its static show methods and chained setters. Closing happens in
 * two stages: a panel is marked disposed first, and its object goes away some time later, which is
 * why tests step about 0.6 s before they count live panels. Tests that tap first step 0.4 s or
 * more after the show. The current panel is shared static state, so the order in which panels are
 * shown decides what Instance answers.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Vorn;
using Vorn.Localization;

namespace Framework.Tests.Panels;

public class WarningPanelTests : PanelTest
{
    /// <summary>
    /// Counts panel objects that still exist, including disposed ones that have not finished
    /// closing, so it can be above zero while IsShown is false.
    /// </summary>
    private static int LivePanels => EngineObject.FindAll<WarningPanel>().Count;

    [Fact]
    public void Two_shows_leave_two_panels_and_the_current_one_is_the_second()
    {
        var first = WarningPanel.Show("one", false, false);
        var second = WarningPanel.Show("two", false, false);
        Host.Step();

        Assert.Equal(2, LivePanels);
        Assert.Same(second, WarningPanel.Instance);
#pragma warning disable CS0618
        WarningPanel.Hide();
#pragma warning restore CS0618
        Assert.True(second.disposed);
        Assert.False(first.disposed);
        Assert.False(WarningPanel.IsShown);
        Host.StepSeconds(0.6f);
        Assert.Equal(1, LivePanels);
        Assert.Equal("one", first.Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_timed_close_runs_in_real_time_also_while_the_game_is_paused(bool paused)
    {
        PauseManager.SetPause(paused);
        var now = WarningPanel.Show("now", false, false).HideMessage(0f);
        var later = WarningPanel.Show("later", false, false).HideMessage(2f);

        // Even a delay of zero does not close at once: the panel is still open after the first
        // step and closed after the second.
        Host.Step();
        Assert.False(now.disposed);
        Host.Step();
        Assert.True(now.disposed);
        // Two steps and 1.9 s stay short of the 2 s delay, and 0.2 s more goes past it. The same
        // numbers must hold when paused, so the delay cannot run on game time.
        Host.StepSeconds(1.9f);
        Assert.False(later.disposed);
        Host.StepSeconds(0.2f);
        Assert.True(later.disposed);
    }

    [Fact]
    public void Without_the_template_every_preset_answers_a_bare_panel_that_swallows_every_setting()
    {
        Content.UnregisterTemplate(WarningPanel.template_path);
        var presets = new Func<WarningPanel>[]
        {
            () => WarningPanel.Show("text", false, true),
            WarningPanel.ShowUpdateApplication,
            () => WarningPanel.ShowPleaseWait(false, false),
            () => WarningPanel.ShowNoConnection(false, true),
        };

        foreach (var preset in presets)
        {
            var panel = preset();
            Assert.True(panel.is_empty_template);
            // A bare panel must still return itself from each setter, or the chain would break on
            // a null.
            panel.SetTitle("t").SetToggle("x", null, true).OnAccept(() => { }, true).OnCancel(null, true).SetProgress(0.5f).HideProgressIndicator();
            Assert.False(panel.TryGetToggleValue(out _));
            panel.HideMessage();
            Host.Step();
            Assert.False(EngineObject.IsAlive(panel));
            Assert.True(ServiceContainer.gameObject.ActiveSelf);
        }

        // The bare panel from the first call counts as current, so the second call answers it and
        // makes no new one.
        var tryLater = WarningPanel.ShowWarningTryLater(false, true);
        Assert.Same(tryLater, WarningPanel.ShowWarningTryLater(false, true));
        // Warnings are accepted when the template is missing; a log entry of another type fails
        // the test.
        Assert.DoesNotContain(Problems, e => e.Type != Engine.Core.LogType.Warning);
    }

    [Fact]
    public void Try_later_while_a_panel_is_current_answers_that_panel_unchanged()
    {
        var current = WarningPanel.Show("keep me", false, false);

        Assert.Same(current, WarningPanel.ShowWarningTryLater(false, false));
        Assert.Equal("keep me", current.Text);
    }

    [Theory]
    [InlineData(Languages.Language.English, "Please wait")]
    [InlineData(Languages.Language.Russian, "Пожалуйста, подождите")]
    public void Please_wait_speaks_the_current_language_spins_its_ring_and_closes_on_a_tap_outside(Languages.Language language, string text)
    {
        LocalizationManager.Initialize(new LocalizationResources(), language);
        var panel = WarningPanel.ShowPleaseWait(false, false);
        Host.StepSeconds(0.5f);

        Assert.Equal(text, panel.Text);
        Assert.True(panel.endless_process_enabled);
        Assert.NotNull(panel.process_indicator!.GetComponent<EndlessRotation>());
        // The fill is read twice, 0.3 s apart, to show that the ring is really moving and not just
        // marked as endless.
        var fill = panel.process_indicator.FillAmount;
        Host.StepSeconds(0.3f);
        Assert.NotEqual(fill, panel.process_indicator.FillAmount);

        // A point near the corner of the screen misses the card and lands on the backdrop.
        Host.Tap(new Vector2(5f, 5f));
        Assert.True(panel.disposed);
    }

    /// <summary>
    /// German and Arabic have a text of their own, while Japanese has none and falls back to the
    /// English one.
    /// </summary>
    [Theory]
    [InlineData(Languages.Language.German, "Warten Sie mal")]
    [InlineData(Languages.Language.Arabic, "ارجوك انتظر")]
    [InlineData(Languages.Language.Japanese, "Please wait")]
    public void The_waiting_message_comes_from_the_language_or_else_in_English(Languages.Language language, string text) =>
        Assert.Equal(text, WarningPanel.PleaseWaitText(language));

    [Fact]
    public void A_tap_on_the_card_is_no_tap_on_the_backdrop()
    {
        // Closing on a backdrop tap is turned on here, so a tap that went through the card would
        // dispose the panel and fail the test.
        var panel = WarningPanel.Show("stay", false, false).OnFadeClick(null, true);
        Host.StepSeconds(0.4f);

        Tap(panel.panel!);

        Assert.False(panel.disposed);
    }

    [Fact]
    public void A_tap_on_the_blinking_no_connection_picture_presses_the_accept_button()
    {
        var accepted = 0;
        var panel = WarningPanel.ShowNoConnection(false, true).OnAccept(() => accepted++, false);
        Host.StepSeconds(0.4f);
        var alpha = panel.image!.Color.A;
        Host.StepSeconds(0.5f);
        Assert.NotEqual(alpha, panel.image.Color.A);

        Tap(panel.image);

        Assert.Equal(1, accepted);
        Assert.Equal(string.Empty, panel.Text);
    }

    [Fact]
    public void The_toggle_is_set_fresh_each_time_and_an_empty_label_hides_it()
    {
        var heard = new List<bool>();
        var panel = WarningPanel.Show("wifi", false, false).SetToggle("only", null, false).SetToggle("only", heard.Add, true);
        Host.StepSeconds(0.4f);

        Assert.True(panel.TryGetToggleValue(out var on) && on);
        Tap(panel.toggle!);
        // The second SetToggle replaces the first, and its starting value of true is not reported
        // to the listener. The tap turns the toggle off, so the list holds a single false.
        Assert.Equal([false], heard);
        panel.SetToggle(string.Empty, null, true);
        Assert.False(panel.toggle!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_panel_in_the_stack_hides_under_a_higher_one_and_comes_back_as_the_current_one()
    {
        // The last argument puts both panels in the stack, which is what brings the lower one back
        // as current once the upper has closed.
        var lower = WarningPanel.ShowPleaseWait(false, true);
        var upper = WarningPanel.Show("upper", false, true);
        Host.Step();
        Assert.False(lower.SceneObject.ActiveSelf);

        upper.HideMessage();
        Host.StepSeconds(0.6f);

        Assert.True(lower.SceneObject.ActiveSelf);
        Assert.Same(lower, WarningPanel.Instance);
        // Being hidden and shown again must not lose the panel's settings, such as its endless
        // ring.
        Assert.True(lower.endless_process_enabled);
    }
}
