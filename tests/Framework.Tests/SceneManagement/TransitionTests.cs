/*
 * Follows real scene changes through the loader from the switch request to the cleared screen. A
 * transition darkens the screen, raises the obscured event, loads the target with reported
 * progress and then lets go: IsLoadingLevel turns false as the fade back starts, well before the
 * screen is clear. The tests depend on that gap, using Host.Step and StepUntil to stop at a chosen
 * point and FinishTransition to run to the end. StartIn comes before any switch, and handler
 * options are set before the next frame.
 */
using Engine.Core;
using Engine.Scenes;
using Engine.Storage;
using Engine.Time;
using Framework.Tests.Support;
using Vorn;
using Vorn.SceneManagement;

namespace Framework.Tests.SceneManagement;

public class TransitionTests : LoaderTest
{
    private readonly List<string> journal = [];

    private void Listen()
    {
        // The invariant culture keeps the decimal point, so "0.01" in the expected lists matches
        // on a machine with another number format.
        SceneLoaderBase.OnScreenObscured += () => journal.Add("obscured alpha=" + FadeAlpha.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture) + " in " + Active);
        SceneLoaderBase.OnLoadProgressChange += p => journal.Add("progress " + p.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void At_start_up_the_loader_leaves_the_dark_start_scene_at_once_for_the_first_scene_and_forgets_the_transition_as_the_fade_back_starts()
    {
        StartIn("InitScene");
        Listen();

        Host.Step();
        var handler = SceneLoaderBase.GetTransitionHandler();
        Assert.IsType<TransitionHandlerMain>(handler);
        Assert.Equal("MainMenu", handler.target_scene);
        Assert.Equal("InitScene", Active);

        var toDark = StepUntil(() => journal.Count > 0);
        // The start scene is already dark, so no half-second fade comes first: one frame at most.
        Assert.InRange(toDark, 0, 1);
        Assert.Equal("obscured alpha=1 in InitScene", journal[0]);
        Assert.True(FadeShown);

        StepUntil(() => !SceneLoaderBase.IsLoadingLevel());
        Assert.Equal("MainMenu", Active);
        Assert.InRange(FadeAlpha, 0.95f, 1f);
        Assert.Equal(["progress 0.01", "progress 0.05", "progress 0.35", "progress 0.65", "progress 1"], journal.Skip(1));

        var toClear = StepUntil(() => !FadeShown);
        // Half a second at 1/60 s a frame is 30 frames, with one frame of tolerance on each side.
        Assert.InRange(toClear, 29, 31);
        Assert.Equal(0f, FadeAlpha);
        Assert.Contains(Tagged("Apply TransitionHandlerMain: MainMenu"), Lines);
        Assert.Contains(Tagged("Complete TransitionHandlerMain: MainMenu"), Lines);
        Assert.Empty(Problems);
    }

    [Fact]
    public void Started_in_any_other_scene_the_loader_switches_nowhere()
    {
        StartIn("map");
        Host.Step(5);

        Assert.False(SceneLoaderBase.IsLoadingLevel());
        Assert.Equal("map", Active);
    }

    [Fact]
    public void A_second_switch_in_the_same_frame_is_refused_with_the_error_and_gets_the_first_handler()
    {
        StartIn("map");

        var first = SceneLoaderBase.SwitchToScene("Shop", -1f);
        var second = SceneLoaderBase.SwitchToScene("MainMenu", -1f);

        Assert.NotNull(first);
        // A refusal hands back the running handler, so a caller cannot tell it from success by a
        // null check.
        Assert.Same(first, second);
        var error = Assert.Single(Problems);
        Assert.Equal(LogType.Error, error.Type);
        Assert.Equal(Tagged("There is still a transition to the scene, so the next transition is impossible!"), error.Message);
        FinishTransition();
        Assert.Equal("Shop", Active);
    }

    [Fact]
    public void A_switch_during_the_fade_back_is_accepted_and_its_fade_starts_from_the_alpha_reached()
    {
        StartIn("map");
        SceneLoaderBase.SwitchToScene("Shop", -1f);
        StepUntil(() => !SceneLoaderBase.IsLoadingLevel());
        Host.Step(10);
        var reached = FadeAlpha;
        Assert.InRange(reached, 0.2f, 0.8f);

        var next = SceneLoaderBase.SwitchToScene("MainMenu", -1f);
        Assert.NotNull(next);
        Host.Step();

        Assert.Contains(Problems, e => e.Type == LogType.Warning && e.Message == Tagged("ServieFade ► The current dimming operation is interrupted to start a new one."));
        // After one frame the alpha may be at most 0.05 above the value reached; a restart from 0
        // would fall below it.
        Assert.InRange(FadeAlpha, reached, reached + 0.05f);
        FinishTransition();
        Assert.Equal("MainMenu", Active);
    }

    [Theory]
    [InlineData("")]
    [InlineData("None")]
    public void A_switch_to_no_scene_starts_nothing(string target)
    {
        StartIn("map");

        // Unlike the refusal during a running transition, this one returns null, as there is no
        // handler to give back.
        Assert.Null(SceneLoaderBase.SwitchToScene(target, -1f));

        Assert.False(SceneLoaderBase.IsLoadingLevel());
        Assert.Equal(Tagged("Switch to Null scene is impossible!"), Assert.Single(Problems).Message);
    }

    [Fact]
    public void A_completed_handler_cannot_be_applied_again()
    {
        StartIn("map");
        var handler = SceneLoaderBase.SwitchToScene("Shop", 0f)!;
        FinishTransition();

        // Nothing is running at this point: the handler is refused because it is spent, and a new
        // trip needs a new one.
        Assert.Null(SceneLoaderBase.ApplyTransition(handler));

        Assert.Equal(Tagged("The current transition is considered completed and cannot be reused."), Assert.Single(Problems).Message);
    }

    [Fact]
    public void A_target_missing_from_the_build_loads_the_first_scene_and_the_handler_then_names_it()
    {
        StartIn("map");

        var handler = SceneLoaderBase.SwitchToScene("Nowhere", 0f)!;
        FinishTransition();

        Assert.Equal("MainMenu", Active);
        // The handler's target is rewritten by the fallback, so read it after the trip to learn
        // where it went.
        Assert.Equal("MainMenu", handler.target_scene);
        Assert.Empty(Problems);
    }

    [Fact]
    public void Without_the_first_scene_either_the_screen_stays_dark_under_the_no_connection_warning_and_switches_are_refused()
    {
        // Written before StartIn so that the loader works with these settings; with both "Nowhere"
        // and "Lost" missing there is no scene left to fall back on.
        WriteContent("ProjectSettings.json", "{ \"first_scene_name\": \"Lost\" }");
        StartIn("map");

        SceneLoaderBase.SwitchToScene("Nowhere", 0f);
        Host.Step(10);

        Assert.Contains(Tagged("First scene Lost are not found."), Problems.Select(e => e.Message));
        // The failed transition is not ended, which is why the later switch to "Shop" just returns
        // its handler.
        Assert.True(SceneLoaderBase.IsLoadingLevel());
        Assert.True(WarningPanel.IsShown);
        Assert.True(WarningPanel.Instance!.image!.SceneObject.ActiveSelf);
        Assert.Equal(ServiceContainer.canvas.ChildCount - 1, WarningPanel.Instance.Transform.SiblingIndex);
        Assert.Equal(1f, FadeAlpha);
        Assert.Equal("map", Active);
        Assert.Same(SceneLoaderBase.GetTransitionHandler(), SceneLoaderBase.SwitchToScene("Shop", 0f));
    }

    [Fact]
    public void A_negative_duration_takes_the_projects_half_second_for_both_fades()
    {
        StartIn("map");

        var handler = SceneLoaderBase.SwitchToScene("Shop", -2f)!;

        Assert.Equal(0.5f, handler.fade_in_duration);
        Assert.Equal(0.5f, handler.fade_out_duration);
        // The first frame is left out of the count, which the lower bound of 0.45 s allows for.
        Host.Step();
        var frames = StepUntil(() => FadeAlpha >= 1f);
        Assert.InRange(frames * Host.FrameDelta, 0.45f, 0.52f);
    }

    /// <summary>
    /// None overrides the 0.3 s passed in with no fade at all; the other two keep it.
    /// </summary>
    [Theory]
    [InlineData(TransitionMethod.None, 0f)]
    [InlineData(TransitionMethod.Tween, 0.3f)]
    [InlineData(TransitionMethod.Default, 0.3f)]
    public void The_transition_method_chooses_the_fade_duration(TransitionMethod method, float expected)
    {
        StartIn("map");

        var handler = SceneLoaderBase.SwitchToScene("Shop", method, 0.3f, LoadMode.Additive)!;

        Assert.Equal(expected, handler.fade_in_duration);
    }

    [Fact]
    public void A_held_activation_keeps_the_load_at_0_95_until_it_is_allowed()
    {
        StartIn("map");
        var progress = new List<float>();
        SceneLoaderBase.OnLoadProgressChange += progress.Add;

        var handler = SceneLoaderBase.SwitchToScene("Shop", 0f)!.AllowSceneActivation(false);
        Host.Step(30);

        Assert.Equal("map", Active);
        Assert.True(SceneLoaderBase.IsLoadingLevel());
        // Two equal reports in a row show that progress rests at 0.95 and was not caught while
        // passing it.
        Assert.Equal(0.95f, progress[^1], 3);
        Assert.Equal(0.95f, progress[^2], 3);
        Assert.False(handler.IsSceneActivationAllowed());

        handler.AllowSceneActivation();
        FinishTransition();
        Assert.Equal("Shop", Active);
        Assert.Equal(1f, progress[^1]);
    }

    [Fact]
    public void Turning_the_obscured_event_off_still_asks_the_offers()
    {
        StartIn("map");
        var obscured = 0;
        SceneLoaderBase.OnScreenObscured += () => obscured++;

        // The option silences the event alone; the log line below shows that the offers are still
        // looked up.
        SceneLoaderBase.SwitchToScene("Shop", 0f)!.AllowScreenObscuredEvent(false);
        FinishTransition();

        Assert.Equal(0, obscured);
        Assert.Contains(Tagged("Check Scene Offers skipped, offers not found"), Lines);
        Assert.Equal("Shop", Active);
    }

    [Fact]
    public void A_clear_fade_colour_uses_the_templates_colour_and_any_other_replaces_it_for_both_fades()
    {
        StartIn("map");
        // This first trip sets no colour, so it shows the template's own for comparison.
        SceneLoaderBase.SwitchToScene("Shop", 0.1f);
        Host.Step(2);
        var own = ServiceFade.Instance!.background!.Color;
        FinishTransition();

        SceneLoaderBase.SwitchToScene("map", 0.1f)!.FadeColor(Color.Red);
        Host.Step(2);
        Assert.Equal(Color.Red, ServiceFade.Instance.background!.Color);
        // Stopping here, as the fade back starts, checks that red also holds for the second fade.
        StepUntil(() => !SceneLoaderBase.IsLoadingLevel());
        Assert.Equal(Color.Red, ServiceFade.Instance.background!.Color);

        Assert.NotEqual(Color.Clear, own);
        Assert.NotEqual(Color.Red, own);
    }

    [Fact]
    public void An_animation_duration_holds_completion_for_that_much_real_time_after_loading_starts()
    {
        StartIn("map");
        var loadingStarted = -1f;
        SceneLoaderBase.OnLoadProgressChange += p =>
        {
            // The 0.01 report marks the start of loading, the moment the 2 s are counted from, not
            // the call to SwitchToScene.
            if (p == 0.01f)
                loadingStarted = GameTime.RealTime;
        };

        SceneLoaderBase.SwitchToScene("Shop", 0f)!.AnimationDuration(2f);
        StepUntil(() => !SceneLoaderBase.IsLoadingLevel());

        Assert.InRange(GameTime.RealTime - loadingStarted, 2f, 2.1f);
        Assert.Equal("Shop", Active);
    }

    [Fact]
    public void The_screen_going_dark_for_a_scene_change_saves_the_preferences_once()
    {
        StartIn("map");
        // Leaves an unsaved change behind, so a clean state and the key in the file after the trip
        // prove that the transition saved it.
        Preferences.SetInt("lvl_Shop", 1);

        SceneLoaderBase.SwitchToScene("Shop", 0.1f);
        FinishTransition();

        Assert.False(Preferences.HasUnsavedChanges);
        Assert.Contains("lvl_Shop", File.ReadAllText(Preferences.FilePath));
    }

    [Fact]
    public void Stop_clears_the_screen_at_once_and_ends_the_transition()
    {
        StartIn("map");
        // A stop with nothing running must pass without an exception.
        TransitionHandler.Stop();
        SceneLoaderBase.SwitchToScene("Shop", 0.5f);
        // Ten frames are about 0.17 s of the 0.5 s fade, so the stop hits before loading.
        Host.Step(10);

        TransitionHandler.Stop();

        Assert.False(SceneLoaderBase.IsLoadingLevel());
        Assert.Equal(0f, FadeAlpha);
        Assert.False(FadeShown);
        // Some 20 frames of the fade were left; 40 would have been enough for a surviving
        // transition to finish darkening and move on.
        Host.Step(40);
        Assert.Equal("map", Active);
    }

    [Fact]
    public void Via_the_empty_scene_the_old_scene_closes_before_the_target_loads()
    {
        StartIn("map");
        var seen = new List<string>();
        SceneDirector.ActiveSceneChanged += (_, to) => seen.Add(to.Name);

        var handler = SceneLoaderBase.SwitchViaEmpty("Shop");
        FinishTransition();

        Assert.IsType<TransitionViaEmpty>(handler);
        // The empty scene becomes active in between, and the single scene left at the end shows
        // that both it and "map" were closed.
        Assert.Equal(["None", "Shop"], seen);
        Assert.Equal("Shop", Active);
        Assert.Equal(1, SceneDirector.SceneCount);
        Assert.Empty(Problems);
    }

    [Fact]
    public void The_start_scene_counts_as_the_none_scene()
    {
        StartIn("InitScene");

        // The lower-case names show that the comparison ignores case.
        Assert.True(SceneLoaderBase.IsSceneActive("none"));
        Assert.True(SceneLoaderBase.IsSceneActive("initscene"));
        Assert.False(SceneLoaderBase.IsSceneActive("MainMenu"));
    }
}
