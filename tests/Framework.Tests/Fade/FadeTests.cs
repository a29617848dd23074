/*
 * Checks ServiceFade, which darkens and clears the screen, runs callbacks, tells receivers about
 * both ends and drives the loading display. The constructor starts the scene named map and
 * registers a recording receiver; the tests then start fades and advance frames with Host.Step or
 * StepUntil. FadeScreen creates the screen on first use, so tests call it before they read
 * ServiceFade.Instance. The state is static and there is one fade at a time: a new fade or
 * SetAlpha finishes the running one and its callback.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Time;
using Engine.UI;
using Framework.Tests.Support;
using Vorn;

namespace Framework.Tests.Fade;

public class FadeTests : LoaderTest
{
    /// <summary>
    /// A new instance for each test, since the test class itself is created anew, so Heard starts
    /// empty.
    /// </summary>
    private readonly Receiver receiver = new();

    public FadeTests()
    {
        StartIn("map");
        ServiceFade.AddReceiver(receiver);
    }

    /// <summary>
    /// Records the notifications as words in the order they arrive, which lets a test compare a
    /// whole sequence at once.
    /// </summary>
    private sealed class Receiver : IFadeCallbackReceiver
    {
        public List<string> Heard { get; } = [];

        public void OnScreenBeganToGetDark() => Heard.Add("dark");

        public void OnScreenBecameFullyVisible() => Heard.Add("visible");
    }

    /// <summary>
    /// Throws on the first notification only, to show that one bad receiver doesn't keep the others
    /// from hearing.
    /// </summary>
    private sealed class Failing : IFadeCallbackReceiver
    {
        public void OnScreenBeganToGetDark() => throw new InvalidOperationException("no screen");

        public void OnScreenBecameFullyVisible()
        {
        }
    }

    [Fact]
    public void The_fade_screen_is_made_first_on_the_service_canvas_hidden_with_its_loading_display()
    {
        // A fade to 0 without duration makes the screen exist while leaving it hidden.
        ServiceFade.FadeScreen(0f, 0f, null);

        var fade = ServiceFade.Instance!;
        Assert.IsType<Vorn.Linker.ServiceFade>(fade);
        Assert.Same(ServiceContainer.canvas.Transform, fade.Transform.Parent);
        Assert.Equal(0, fade.Transform.SiblingIndex);
        Assert.False(FadeShown);
        // Order matters here: another test reaches the bar, the percent label and the indicator by
        // index 0, 1 and 2.
        Assert.Equal(
            [FadeScreenTemplate.LoadingBarName, FadeScreenTemplate.LoadingPercentName, FadeScreenTemplate.LoadingIndicatorName],
            fade.children.Select(c => c.Name));
        Assert.Equal(FadeScreenTemplate.ScreenColor, fade.default_color);
        Assert.Equal(ServiceContainer.CanvasSortingOrder, ServiceContainer.canvas.SceneObject.GetComponent<Canvas>()!.SortingOrder);
    }

    [Fact]
    public void A_fade_interrupted_the_next_frame_runs_the_first_callback_at_once_and_goes_on_from_the_alpha_reached()
    {
        var calls = 0;
        ServiceFade.FadeScreen(1f, 0.5f, () => calls++);
        Host.Step();
        // One frame into a half-second fade the alpha is still small, so a new fade that restarted
        // from 1 would be noticed.
        var reached = FadeAlpha;

        var handle = ServiceFade.FadeScreen(0f, 0.5f, null);

        // The interrupted fade's callback runs inside the second FadeScreen call, before it
        // returns. Code waiting on a callback is thus not left hanging.
        Assert.Equal(1, calls);
        Assert.NotNull(handle);
        Assert.Contains(Problems, e => e.Type == LogType.Warning && e.Message == Tagged("ServieFade ► The current dimming operation is interrupted to start a new one."));
        Assert.InRange(reached, 0.02f, 0.1f);
        // The new fade already takes its first step during the call, so the alpha is below the
        // reached value with no frame in between.
        Assert.True(FadeAlpha < reached);
        var frames = StepUntil(() => !FadeShown);
        // About 30 frames are half a second here: the new fade uses its full duration although it
        // has only a short way to go.
        Assert.InRange(frames, 28, 31);
        Assert.Equal(1, calls);
        Assert.Equal(["dark", "visible"], receiver.Heard);
    }

    [Fact]
    public void A_fade_to_the_alpha_the_screen_has_completes_before_it_returns()
    {
        var called = false;

        var handle = ServiceFade.FadeScreen(0f, 0.5f, () => called = true);

        // The screen starts at alpha 0, so there is nothing to animate: the callback runs at once
        // and no handle comes back.
        Assert.True(called);
        Assert.Null(handle);
    }

    /// <summary>
    /// At 0.95 the screen is shown and the receiver hears dark. At 0.5 the alpha is still set, but
    /// the screen stays hidden and nothing is heard.
    /// </summary>
    [Theory]
    [InlineData(0.95f, true, "dark")]
    [InlineData(0.5f, false, "")]
    public void Only_a_fade_above_0_9_shows_the_screen_and_tells_it_is_getting_dark(float target, bool shown, string heard)
    {
        ServiceFade.FadeScreen(target, 0.2f, null);
        // Enough frames to outlast the 0.2 seconds, so the alpha has reached its target.
        Host.Step(20);

        Assert.Equal(shown, FadeShown);
        Assert.Equal(target, FadeAlpha, 3);
        Assert.Equal(heard, string.Join(",", receiver.Heard));
    }

    [Fact]
    public void A_fade_without_duration_to_almost_clear_hides_the_screen_and_tells_it_is_fully_visible()
    {
        ServiceFade.FadeScreen(1f, 0f, null);
        Assert.True(FadeShown);

        ServiceFade.FadeScreen(0.005f, 0f, null);

        Assert.False(FadeShown);
        // The alpha keeps the 0.005 it was given and isn't rounded to 0; the screen is hidden all
        // the same.
        Assert.Equal(0.005f, FadeAlpha);
        Assert.Equal(["dark", "visible"], receiver.Heard);
    }

    [Fact]
    public void A_half_second_fade_takes_half_a_second_of_real_time_while_the_game_is_paused()
    {
        PauseManager.SetPause(true);
        // A negative value means not finished yet, since the callback stores a time of zero or
        // more.
        var done = -1f;
        var start = GameTime.RealTime;

        ServiceFade.FadeScreen(1f, 0.5f, () => done = GameTime.RealTime);
        StepUntil(() => done >= 0f);

        // Confirms that the pause held throughout, so the fade cannot have been running on scaled
        // game time.
        Assert.Equal(0f, GameTime.Scale);
        Assert.InRange(done - start, 0.48f, 0.51f);
    }

    [Fact]
    public void The_fade_takes_a_colour_per_call_and_clear_brings_back_the_templates_own()
    {
        ServiceFade.FadeScreen(1f, 0f, null, Color.Red);
        Assert.Equal(Color.Red, ServiceFade.Instance!.background!.Color);

        // The colour is not remembered: a call without one goes back to the template's colour.
        ServiceFade.FadeScreen(0f, 0f, null);

        Assert.Equal(FadeScreenTemplate.ScreenColor, ServiceFade.Instance.background.Color);
    }

    [Fact]
    public void Set_alpha_interrupts_a_fade_and_leaves_the_screen_as_shown_or_hidden_as_it_was()
    {
        var calls = 0;
        ServiceFade.FadeScreen(1f, 1f, () => calls++);
        Host.Step(3);

        ServiceFade.SetAlpha(0f);
        // Further frames show that the old fade has really stopped and does not raise the alpha
        // again.
        Host.Step(3);

        Assert.Equal(1, calls);
        Assert.Equal(0f, FadeAlpha);
        // SetAlpha changes only the alpha. The screen stays active at alpha 0 because the
        // interrupted fade had switched it on.
        Assert.True(FadeShown);
    }

    [Fact]
    public void The_loading_display_switches_on_and_off_and_its_bar_grows_with_the_progress()
    {
        ServiceFade.FadeScreen(1f, 0f, null);
        var fade = ServiceFade.Instance!;
        // The part that grows is the first child of the bar object. Its right anchor is the
        // progress, so 0.456 fills 45.6 % of the width.
        var bar = fade.children[0].Transform.GetChild(0).SceneObject;
        var ring = fade.children[2].GetComponent<Image>()!;
        var percent = fade.children[1].GetComponent<Label>()!;

        ServiceFade.ShowLoadingUI();
        Assert.All(fade.children, c => Assert.True(c.ActiveSelf));
        Assert.Equal(0f, ((RectTransform)bar.Transform).AnchorMax.X);
        Assert.Equal(string.Empty, percent.Text);

        Vorn.SceneManagement.SceneLoaderBase.ChangeLoadProgress(0.456f);
        Assert.Equal(0.456f, ((RectTransform)bar.Transform).AnchorMax.X);
        Assert.Equal(0.456f, ring.FillAmount);
        Assert.Equal("45.6 %", percent.Text);

        Vorn.SceneManagement.SceneLoaderBase.ChangeLoadProgress(1f);
        Assert.Equal(1f, ((RectTransform)bar.Transform).AnchorMax.X);

        ServiceFade.HideLoadingUI();
        Assert.All(fade.children, c => Assert.False(c.ActiveSelf));
        // Showing the display again starts the bar from 0, although the last progress was 1.
        ServiceFade.ShowLoadingUI();
        Assert.Equal(0f, ((RectTransform)bar.Transform).AnchorMax.X);
    }

    [Fact]
    public void Receivers_are_listed_once_and_one_that_fails_is_logged_while_the_others_still_hear()
    {
        // The receiver is already registered by the constructor, so this second add must have no
        // effect; otherwise dark would be heard twice.
        ServiceFade.AddReceiver(receiver);
        ServiceFade.AddReceiver(new Failing());

        ServiceFade.CallEventBeganToGetDark();

        Assert.Equal(["dark"], receiver.Heard);
        Assert.Equal("CatchedException: ServiceFade InvalidOperationException - no screen", Assert.Single(Problems).Message);
        Assert.NotNull(ServiceFade.FindReceiver<Failing>());
        ServiceFade.RemoveReceiver<Failing>();
        Assert.Null(ServiceFade.FindReceiver<Failing>());
        ServiceFade.RemoveReceiver(receiver);
        Assert.Null(ServiceFade.FindReceiver<Receiver>());
    }

    [Fact]
    public void Without_the_template_no_fade_is_shown_and_callbacks_run_at_once()
    {
        // Must come before the first fade, as the screen is built from this template and would
        // otherwise exist already.
        Content.UnregisterTemplate(ServiceFade.template_path);
        var calls = 0;

        Assert.Null(ServiceFade.FadeScreen(1f, 0.5f, () => calls++));
        Assert.Null(ServiceFade.FadeScreen(0.5f, 0.5f, () => calls++));
        Assert.Null(ServiceFade.FadeScreen(0f, 0.5f, () => calls++));
        ServiceFade.SetAlpha(1f);
        ServiceFade.ShowLoadingUI();

        Assert.Equal(3, calls);
        Assert.Null(ServiceFade.Instance);
        // The receivers are told even without a screen: the fade to 1 gives dark, the fade to 0
        // gives visible, and the one to 0.5 gives nothing.
        Assert.Equal(["dark", "visible"], receiver.Heard);
        Assert.Contains(Problems, e => e.Message == "Vorn.ServiceFade: Prefab not found to path FadeScreen");
    }
}
