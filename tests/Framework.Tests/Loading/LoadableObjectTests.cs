/*
 * Checks how loadables are queued for a scene transition, started at once, or offered for later
 * transitions into given scenes. Most cases use CountingLoadable, whose start count shows whether
 * work was run, skipped or repeated, while FindLoadable and FindOffer show whether it sits in the
 * queue or among the offers. A test enters a scene with StartIn, sets up its loadable, then runs a
 * transition and looks at the state left behind.
 */
using Engine.Platform;
using Framework.Tests.Support;
using Vorn;
using Vorn.SceneManagement;

namespace Framework.Tests.Loading;

public class LoadableObjectTests : LoaderTest
{
    /// <summary>
    /// Runs a whole transition, so what a test asserts after it describes the settled state and not
    /// a half-finished change of scene.
    /// </summary>
    private void Switch(string target)
    {
        SceneLoaderBase.SwitchToScene(target, 0f);
        FinishTransition();
    }

    [Fact]
    public void A_queued_download_holds_the_scene_load_and_shows_its_byte_text_on_the_service_message_line()
    {
        AppInfo.DeviceLanguage = "English";
        StartIn("map");
        // Progress rises by 1/20 a frame, so the texts can be worked out: frame 5 gives 0.25 of
        // 2048 bytes, which is 0.5 Kb, and frame 10 gives 1 Kb.
        var download = new CountingLoadable("https://cdn.example.com/town.bundle", 20) { content_length = 2048 };
        download.LoadForNextScene();
        var texts = new List<string>();

        SceneLoaderBase.SwitchToScene("Shop", 0f);
        while (SceneLoaderBase.IsLoadingLevel())
        {
            Host.Step();
            Assert.True(download.isDone || Active == "map", "the scene loaded before the download was done");
            // The line is read while the transition runs because it is hidden again by the end, as
            // the last assertions check.
            if (ServiceMessage.Instance is { } line && line.SceneObject.ActiveSelf)
                texts.Add(line.Text);
        }

        Assert.Equal("Shop", Active);
        Assert.Contains("0.5/2 Kb Please wait, the update is downloading.", texts);
        Assert.Contains("1/2 Kb Please wait, the update is downloading.", texts);
        Assert.False(ServiceMessage.Instance!.SceneObject.ActiveSelf);
        Assert.Equal(LoadableObject.modeLoadForNextScene, download.loadMode);
    }

    [Theory]
    [InlineData("InitScene", false)]
    [InlineData("map", true)]
    public void Load_on_zero_scene_only_queues_in_the_start_scene_and_elsewhere_also_starts_at_once(string scene, bool startsAtOnce)
    {
        StartIn(scene);

        var table = new CountingLoadable("LanguageText/Text", 30);
        Assert.Same(table, table.LoadOnZeroScene());

        Assert.Equal(startsAtOnce ? 1 : 0, table.Started);
        Assert.Equal(startsAtOnce ? LoadableObject.modeLoadAsync : LoadableObject.modeNotLoad, table.loadMode);
        Assert.Same(table, SceneLoaderBase.FindLoadable<CountingLoadable>());
        // The start scene moves on to MainMenu by itself, so that case asks for no switch; from
        // the map one has to be requested.
        if (startsAtOnce)
            SceneLoaderBase.SwitchToScene("Shop", 0f);
        Host.Step();
        FinishTransition();

        Assert.True(table.isDone);
        // The count is still one in both cases: a load already running when the transition comes
        // is waited for and not started again.
        Assert.Equal(1, table.Started);
        Assert.Contains(Tagged("Load resources for scene: LanguageText/Text"), Lines);
        Assert.Equal(startsAtOnce ? "Shop" : "MainMenu", Active);
    }

    [Fact]
    public void Load_async_twice_starts_one_load_which_runs_without_a_transition()
    {
        StartIn("map");
        var load = new CountingLoadable("bundle", 3);

        load.LoadAsync();
        load.LoadAsync();
        Host.Step(5);

        Assert.Equal(1, load.Started);
        Assert.True(load.isDone);
        Assert.False(SceneLoaderBase.IsLoadingLevel());
    }

    [Theory]
    [InlineData("LoadForNextScene")]
    [InlineData("LoadOnZeroScene")]
    public void Queuing_a_finished_loadable_logs_the_error_and_queues_nothing(string call)
    {
        StartIn("map");
        var load = new CountingLoadable("bundle", 1);
        // Dispose makes the loadable count as loaded without running its work, which is why the
        // start count can still be zero at the end.
        load.Dispose();

        if (call == "LoadForNextScene")
            load.LoadForNextScene();
        else
            load.LoadOnZeroScene();

        Assert.Contains(Tagged("LoadableObject already loaded, but you try call " + call + "()."), Problems.Select(e => e.Message));
        Assert.Null(SceneLoaderBase.FindLoadable<CountingLoadable>());
        Assert.Equal(0, load.Started);
    }

    [Fact]
    public void Needed_by_every_scene_it_is_queued_on_each_change_of_scene_until_done_and_then_leaves_the_offers()
    {
        StartIn("map");
        // With Again set, the work clears loadPrepared as it ends, so the loadable stays
        // unfinished and is wanted again at the next change of scene.
        var load = new CountingLoadable("sounds", 2) { Again = true };
        // An empty list means every scene, unlike the null that ClearNecessaryAll leaves in
        // dependent_scenes.
        load.SetNecessaryFor([]);

        Switch("Shop");
        Switch("map");
        Assert.Equal(2, load.Started);
        Assert.False(load.isDone);

        // The map is already the active scene, so this is no change of scene and the count stays
        // at two.
        Switch("map");
        Assert.Equal(2, load.Started);

        load.Again = false;
        Switch("Shop");
        Assert.True(load.isDone);
        // Finishing does not remove the offer at once: it is still found here and goes with the
        // next transition, which does not start it a fourth time.
        Assert.Same(load, SceneLoaderBase.FindOffer<CountingLoadable>());
        Switch("map");
        Assert.Null(SceneLoaderBase.FindOffer<CountingLoadable>());
        Assert.Equal(3, load.Started);
    }

    [Fact]
    public void Needed_by_some_scenes_it_is_queued_only_for_transitions_into_them()
    {
        StartIn("map");
        var load = new CountingLoadable("shop goods", 2);
        load.SetNecessaryFor(["Shop"]);

        Switch("MainMenu");
        Assert.Equal(0, load.Started);

        Switch("Shop");
        Assert.Equal(1, load.Started);
        Assert.True(load.isDone);
    }

    [Fact]
    public void Tied_to_the_running_transitions_target_it_is_queued_for_that_transition_and_stays_off_the_offers()
    {
        StartIn("map");
        var load = new CountingLoadable("shop goods", 2);

        SceneLoaderBase.SwitchToScene("Shop", 0f);
        // The order matters: the transition into Shop is already running when the scenes are set,
        // so the loadable joins its queue directly and does not become an offer.
        load.SetNecessaryFor(["Shop"]);

        Assert.Same(load, SceneLoaderBase.FindLoadable<CountingLoadable>());
        Assert.Null(SceneLoaderBase.FindOffer<CountingLoadable>());
        FinishTransition();
        Assert.True(load.isDone);
    }

    [Fact]
    public void Clearing_the_scenes_drops_a_queued_entry_marking_it_done_and_leaves_an_unqueued_one_unfinished()
    {
        StartIn("map");
        var queued = new CountingLoadable("queued", 1);
        queued.LoadForNextScene();
        var offered = new CountingLoadable("offered", 1);
        offered.SetNecessaryFor(["Shop"]);

        // The same call ends differently by state: the queued loadable leaves the queue and is
        // marked done, while the offered one just leaves the offers, as no transition was waiting
        // for it.
        queued.ClearNecessaryAll();
        offered.ClearNecessaryAll();

        Assert.True(queued.isDone);
        Assert.Null(SceneLoaderBase.FindLoadable<CountingLoadable>());
        Assert.False(offered.isDone);
        Assert.Null(offered.dependent_scenes);
        Assert.Null(SceneLoaderBase.FindOffer<CountingLoadable>());
    }

    [Fact]
    public void A_load_started_at_once_that_fails_does_not_hold_the_next_transition()
    {
        StartIn("map");
        var broken = new CountingLoadable("broken", 2) { Fails = true };
        broken.LoadAsync();
        // Five frames are enough for the two frames of work and the exception after them, so the
        // loadable has already failed when it is queued.
        Host.Step(5);
        broken.LoadForNextScene();

        Switch("Shop");

        Assert.Equal("Shop", Active);
        Assert.False(broken.isDone);
        Assert.Contains(Problems, e => e.Message.Contains("the download broke", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_known_length_there_is_no_byte_text()
    {
        var load = new CountingLoadable("bundle", 1);

        Assert.Equal(string.Empty, load.GetProgressBytesString());
        // 900 bytes stay below one Kb and are shown in b; the count starts at 0 because no work
        // has run.
        load.content_length = 900;
        Assert.Equal("0/900 b", load.GetProgressBytesString());
    }

    /// <summary>
    /// The rows set apart near misses: an escaped space passes where a raw one fails, http is
    /// refused, and a bare scheme has no host.
    /// </summary>
    [Theory]
    [InlineData("https://cdn.example.com/bundles/town.bundle", true)]
    [InlineData("https://cdn.example.com/a%20b.bundle?v=2", true)]
    [InlineData("http://cdn.example.com/bundles/town.bundle", false)]
    [InlineData("bundles/town.bundle", false)]
    [InlineData("/home/user/town.bundle", false)]
    [InlineData("https://cdn.example.com/a b.bundle", false)]
    [InlineData("https://", false)]
    [InlineData("", false)]
    public void Only_a_well_formed_absolute_https_address_is_a_valid_url(string identifier, bool valid) =>
        Assert.Equal(valid, new CountingLoadable(identifier, 1).IsValidURL());

    [Fact]
    public void Any_routine_can_be_a_loadable_whose_progress_rises_once_every_three_and_a_third_seconds()
    {
        StartIn("map");
        var ran = 0;
        var routine = new LoadableObject.LoadableEnumerator(Work(), "work");
        routine.LoadForNextScene();

        Host.StepSeconds(1f);
        var early = routine.progress;
        Host.StepSeconds(3f);
        Switch("Shop");

        // One second out of three and a third is 0.3. After four seconds the same ratio would be
        // 1.2, so the range check below makes sure that progress stays within 0 and 1.
        Assert.Equal(0.3f, early, 1);
        // Work counts once before and once after its yield, so two means that the routine ran
        // through to its end a single time.
        Assert.Equal(2, ran);
        Assert.True(routine.isDone);
        Assert.InRange(routine.progress, 0f, 1f);

        IEnumerator<object?> Work()
        {
            ran++;
            yield return null;
            ran++;
        }
    }
}
