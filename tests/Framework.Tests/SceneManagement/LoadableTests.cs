/*
 * Covers the loader's queue of loadables, the work a transition carries out before it loads the
 * target scene. The constructor starts in a scene named map and collects the progress reports in a
 * list. Loadables are queued first, then Switch starts a transition and steps it to its end; tests
 * that need to look at a transition midway start it themselves and step until a condition holds.
 * Results are read from the loadables and from the log, where the position of a line gives the
 * order of events.
 */
using Engine.Platform;
using Framework.Tests.Support;
using Vorn;
using Vorn.Localization;
using Vorn.SceneManagement;

namespace Framework.Tests.SceneManagement;

public class LoadableTests : LoaderTest
{
    private readonly List<float> progress = [];

    public LoadableTests()
    {
        StartIn("map");
        SceneLoaderBase.OnLoadProgressChange += progress.Add;
    }

    private void Switch()
    {
        SceneLoaderBase.SwitchToScene("Shop", 0f);
        FinishTransition();
    }

    [Fact]
    public void A_transition_runs_the_queued_loadables_in_order_before_it_loads_the_scene()
    {
        var first = new TestLoadable("first", 60);
        var second = new TestLoadable("second", 4) { Nested = true };
        SceneLoaderBase.AddLoadable(first);
        SceneLoaderBase.AddLoadable(second);
        var ofLoadables = new List<float>();
        SceneLoaderBase.OnLoadProgressChange += p =>
        {
            // Leaves out the opening report of 0.01 and whatever comes after the second loadable
            // is done, so the list holds the progress of the loadables alone.
            if (!second.isDone && p != 0.01f)
                ofLoadables.Add(p);
        };

        Switch();

        Assert.True(first.isDone);
        Assert.True(second.isDone);
        Assert.Equal("Shop", Active);
        Assert.Null(SceneLoaderBase.FindLoadable<TestLoadable>());
        var lines = Lines;
        Assert.True(lines.IndexOf(Tagged("Load resources for scene: first")) < lines.IndexOf(Tagged("Load resources for scene: second")));
        Assert.True(lines.IndexOf(Tagged("Load resources for scene done!")) < lines.IndexOf(Tagged("Load target scene: Shop")));
        Assert.Contains(Tagged("Load resources for scene count: 2"), lines);
        Assert.Equal(0.01f, progress[0]);
        Assert.Equal(65, ofLoadables.Count);
        // Progress must not go back, and one report may rise by at most 1/60 over the last; the
        // 1e-4 allows for float rounding.
        for (var i = 1; i < ofLoadables.Count; i++)
            Assert.InRange(ofLoadables[i] - ofLoadables[i - 1], 0f, 1f / 60f + 1e-4f);
        // The sixtieth report stands at one half because the first of two loadables is complete by
        // then.
        Assert.Equal(0.5f, ofLoadables[59], 3);
        Assert.True(ofLoadables[^1] > 0.5f);
        Assert.Empty(Problems);
    }

    [Fact]
    public void Finished_loadables_are_not_waited_for_and_leave_the_queue_empty()
    {
        // One loadable is done before it is queued and the other becomes done while it waits.
        // After the check neither may be left, so there is nothing to run and LoadResourcesAction
        // answers null.
        SceneLoaderBase.AddLoadable(new TestLoadable("done", 1) { isDone = true });
        var finished = new TestLoadable("later", 1);
        SceneLoaderBase.AddLoadable(finished);
        finished.isDone = true;

        Assert.False(SceneLoaderBase.IsResourcesAreWaiting());

        Assert.Null(SceneLoaderBase.FindLoadable<TestLoadable>());
        Assert.Null(SceneLoaderBase.LoadResourcesAction());
        Assert.Contains(Tagged("Not found waiting respurces for target scene"), Lines);
    }

    [Fact]
    public void A_loadable_queued_twice_runs_once_per_entry_and_its_second_entry_is_skipped_once_done()
    {
        var twice = new TestLoadable("twice", 2);
        SceneLoaderBase.AddLoadable(twice);
        SceneLoaderBase.AddLoadable(twice);

        Switch();

        // The first entry's run sets isDone on the shared object, so when the second entry's turn
        // comes it is skipped and the count stays at 1.
        Assert.Equal(1, twice.Runs);
    }

    [Fact]
    public void A_loadable_that_fails_is_logged_and_the_transition_goes_on()
    {
        var broken = new TestLoadable("broken", 1) { Fails = true };
        var next = new TestLoadable("next", 1);
        SceneLoaderBase.AddLoadable(broken);
        SceneLoaderBase.AddLoadable(next);

        Switch();

        Assert.True(next.isDone);
        Assert.Equal("Shop", Active);
        // The failure ends up in the log with its type and message, while the next loadable still
        // runs and the target scene still loads.
        Assert.Contains("CatchedException: Loadable InvalidOperationException - lost the file", Problems.Select(e => e.Message));
    }

    [Fact]
    public void Removing_by_identifier_disposes_every_entry_with_it()
    {
        var a = new TestLoadable("bundle", 1);
        var b = new TestLoadable("bundle", 1);
        var other = new TestLoadable("other", 1);
        SceneLoaderBase.AddLoadable(a);
        SceneLoaderBase.AddLoadable(b);
        SceneLoaderBase.AddLoadable(other);
        // An empty identifier matches none of the three, so this call must leave the loadable
        // named other in the queue.
        SceneLoaderBase.RemoveLoadable(string.Empty);

        // The argument is one object, but removal goes by its identifier: b shares "bundle" with a
        // and is disposed too.
        SceneLoaderBase.RemoveLoadable(a);

        Assert.True(a.Disposed);
        Assert.True(b.Disposed);
        Assert.False(other.Disposed);
        Assert.Same(other, SceneLoaderBase.FindLoadable<TestLoadable>());
    }

    [Fact]
    public void A_loadable_turned_off_for_the_transition_is_left_queued()
    {
        var waiting = new TestLoadable("waiting", 1);
        SceneLoaderBase.AddLoadable(waiting);

        // The handler is changed before the host is stepped, so the setting is in place when the
        // transition would come to the queue.
        SceneLoaderBase.SwitchToScene("Shop", 0f)!.HandleILoadable(false);
        FinishTransition();

        Assert.Equal(0, waiting.Runs);
        Assert.Same(waiting, SceneLoaderBase.FindLoadable<TestLoadable>());
    }

    [Theory]
    [InlineData("English", " Please wait, the update is downloading.")]
    [InlineData("Russian", " Пожалуйста, подождите, скачивается обновление.")]
    public void A_downloads_byte_count_shows_on_the_service_message_line_until_the_work_is_done(string language, string notice)
    {
        // Localisation has started with the scene, so the game runs in the language chosen there.
        Languages.SetLanguage(Enum.Parse<Languages.Language>(language));
        var download = new TestLoadable("download", 10) { Bytes = "1.5 MB" };
        SceneLoaderBase.AddLoadable(download);

        SceneLoaderBase.SwitchToScene("Shop", 0f);
        // The line does not exist until the transition reaches the download, and one more step
        // lets the byte count reach its text.
        StepUntil(() => ServiceMessage.Instance is not null);
        Host.Step();

        Assert.Equal("1.5 MB" + notice, ServiceMessage.Instance!.Text);
        Assert.True(ServiceMessage.Instance.SceneObject.ActiveSelf);
        StepUntil(() => download.isDone);
        // The line is hidden shortly after the work ends, not in the same step, so the host moves
        // on before the check.
        Host.Step(2);
        Assert.False(ServiceMessage.Instance.SceneObject.ActiveSelf);
    }
}
