/*
 * Checks which threads may build the world: any before the loop runs, only the main one
 * afterwards. OnOtherThread runs an action on a new thread and hands its exception back, so the
 * test can examine it on its own thread.
 */
using Engine.Core;
using Engine.Tests.Support;

namespace Engine.Tests.Core;

public class MainThreadTests : EngineTest
{
    private sealed class Probe : Component
    {
    }

    private static Exception? OnOtherThread(Action action)
    {
        Exception? caught = null;
        var thread = new Thread(() =>
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                // Left uncaught, an exception on this thread would end the whole test process.
                caught = e;
            }
        });
        thread.Start();
        // Once the thread has ended, caught is final and can be read here.
        thread.Join();
        return caught;
    }

    [Fact]
    public void Once_the_loop_runs_other_threads_cannot_create_objects_or_components()
    {
        var existing = new SceneObject("existing");
        Host.Start();
        Host.Step();

        // A failed inner assertion comes back as an exception, which the outer one reports.
        Assert.Null(OnOtherThread(() => Assert.False(WorldState.IsMainThread)));
        var created = OnOtherThread(() => _ = new SceneObject("stray"));
        var added = OnOtherThread(() => existing.AddComponent<Probe>());

        Assert.IsType<InvalidOperationException>(created);
        Assert.Contains("off the main thread", created!.Message);
        Assert.IsType<InvalidOperationException>(added);
        // A refused call must leave nothing half added.
        Assert.Null(existing.GetComponent<Probe>());
        Assert.Null(SceneObject.Find("stray"));
        Assert.True(WorldState.IsMainThread);
        Assert.NotNull(existing.AddComponent<Probe>());
    }

    [Fact]
    public void Before_the_loop_starts_any_thread_may_build_the_world()
    {
        Assert.Null(OnOtherThread(() => _ = new SceneObject("early")));
        Assert.NotNull(SceneObject.Find("early"));
    }
}
