/*
 * Checks that a scene load can be wrapped as a loadable, which reports completion through
 * callbacks and lets a transition wait for it. The constructor enters the map scene, and each test
 * then starts an additive load of Shop and wraps it, either by calling OnComplete on the operation
 * or through the wrapper's constructor. Time moves on when a test steps the host, so the place of
 * the steps decides whether a callback is added before or after completion.
 */
using Engine.Scenes;
using Framework.Tests.Support;
using Vorn;
using Vorn.SceneManagement;

namespace Framework.Tests.Loading;

public class LoadableAsyncOperationTests : LoaderTest
{
    public LoadableAsyncOperationTests() => StartIn("map");

    [Fact]
    public void On_a_finished_operation_the_callback_runs_before_the_call_returns()
    {
        var load = SceneDirector.LoadSceneAsync("Shop", LoadMode.Additive)!;
        // Five frames finish the load first, so the callback has to run inside OnComplete itself;
        // no frame is stepped after it.
        Host.Step(5);
        var calls = new List<SceneOperation?>();

        var loadable = load.OnComplete(calls.Add);

        Assert.Equal([load], calls);
        Assert.True(loadable.isDone);
        Assert.Null(loadable.operation);
        Assert.Equal(string.Empty, loadable.identifier);
    }

    [Fact]
    public void On_a_running_operation_the_callback_runs_when_it_completes_and_a_transition_can_wait_for_it()
    {
        var load = SceneDirector.LoadSceneAsync("Shop", LoadMode.Additive)!;
        var calls = 0;

        var loadable = load.OnComplete(_ => calls++).LoadForNextScene();

        Assert.Equal(0, calls);
        Assert.False(loadable.isDone);
        Assert.Equal(load.GetHashCode().ToString(System.Globalization.CultureInfo.InvariantCulture), loadable.identifier);
        Assert.Same(loadable, SceneLoaderBase.FindLoadable<LoadableAsyncOperation>());
        SceneLoaderBase.SwitchToScene("MainMenu", 0f);
        FinishTransition();

        Assert.Equal(1, calls);
        Assert.True(loadable.isDone);
        Assert.Equal(1f, loadable.progress);
    }

    [Fact]
    public void A_callback_added_once_the_operation_has_completed_still_runs()
    {
        var load = SceneDirector.LoadSceneAsync("Shop", LoadMode.Additive)!;
        var loadable = load.OnComplete(_ => { });
        Host.Step(5);
        var calls = 0;

        loadable.OnComplete(_ => calls++);

        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_missing_callback_is_refused_naming_it()
    {
        var load = SceneDirector.LoadSceneAsync("Shop", LoadMode.Additive)!;

        // The two parameter names differ, so each assertion also tells which of the two OnComplete
        // methods refused the null.
        Assert.Equal("callback", Assert.Throws<ArgumentNullException>(() => load.OnComplete(null!)).ParamName);
        Assert.Equal("onComplete", Assert.Throws<ArgumentNullException>(() => new LoadableAsyncOperation(load).OnComplete(null!)).ParamName);
    }

    [Fact]
    public void Disposing_ends_the_wait_and_reset_takes_it_up_again()
    {
        var loadable = new LoadableAsyncOperation(SceneDirector.LoadSceneAsync("Shop", LoadMode.Additive));
        // No frame is stepped in this test, so the changes in MoveNext come from Dispose and Reset
        // alone, not from the load's progress.
        Assert.True(loadable.MoveNext());

        loadable.Dispose();
        Assert.False(loadable.MoveNext());
        Assert.True(loadable.isDone);

        loadable.Reset();
        Assert.True(loadable.MoveNext());
    }
}
