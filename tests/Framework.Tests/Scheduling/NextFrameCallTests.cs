/*
 * Checks the queue that runs actions on the next frame: order, failures, one-time calls, merged
 * preference saves and calls from other threads. Tests add actions, step the host and look at what
 * ran, at PendingCount and at the logged Problems. An agent has to exist before queued actions
 * run, and the threading tests show that it must be made on the main thread.
 */
using Engine.Core;
using Engine.Storage;
using Framework.Tests.Support;
using Vorn;

namespace Framework.Tests.Scheduling;

public class NextFrameCallTests : FrameworkTest
{
    private static int counted;

    public NextFrameCallTests()
    {
        // The field is static and outlives the instance xUnit makes for each test, so it has to be
        // reset here.
        counted = 0;
        Host.Start();
    }

    private static void Count() => counted++;

    /// <summary>
    /// Runs the action on a new thread and returns what it threw, or null. An exception left
    /// uncaught there would end the test process. Join makes sure the action has finished before
    /// the caller checks anything.
    /// </summary>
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
                caught = e;
            }
        });
        thread.Start();
        thread.Join();
        return caught;
    }

    [Fact]
    public void An_action_runs_once_on_the_next_frame()
    {
        var runs = 0;
        NextFrameCall.Add(() => runs++);
        Assert.Equal(0, runs);

        Host.Step();
        Assert.Equal(1, runs);
        Host.Step(3);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void A_failing_action_is_logged_and_the_ones_after_it_still_run()
    {
        var order = new List<string>();
        NextFrameCall.Add(() => order.Add("first"));
        // The throwing action sits in the middle, so the order list shows that neither the earlier
        // nor the later one is lost.
        NextFrameCall.Add(() => throw new NullReferenceException("nothing there"));
        NextFrameCall.Add(() => order.Add("last"));

        Host.Step();

        Assert.Equal(["first", "last"], order);
        var entry = Assert.Single(Problems);
        Assert.Equal("CatchedException: NextFrameCall NullReferenceException - nothing there", entry.Message);
    }

    [Fact]
    public void An_action_queued_by_an_action_runs_in_the_following_frame()
    {
        var frames = new List<int>();
        NextFrameCall.Add(() =>
        {
            frames.Add(Engine.Time.GameTime.FrameCount);
            NextFrameCall.Add(() => frames.Add(Engine.Time.GameTime.FrameCount));
        });

        // The outer action runs in the first step and the inner one in the second. If new actions
        // joined the batch being run, both frame numbers would be equal.
        Host.Step(3);

        Assert.Equal(2, frames.Count);
        Assert.Equal(frames[0] + 1, frames[1]);
    }

    [Fact]
    public void A_null_action_is_dropped_with_an_error()
    {
        NextFrameCall.Add(null);
        NextFrameCall.AddOneTimeCall(null);

        Assert.Equal(2, Problems.Count(e => e.Message == "NextFrameCall Please remove call to empty Action"));
        Assert.Equal(0, NextFrameCall.PendingCount);
    }

    [Fact]
    public void One_time_calls_are_queued_once_while_plain_adds_repeat()
    {
        for (var i = 0; i < 10; i++)
            NextFrameCall.AddOneTimeCall(Count);
        // Delegates made separately from the same static method compare equal, which is how Count
        // can be found in the queue.
        Assert.True(NextFrameCall.Contains(Count));
        Host.Step();
        Assert.Equal(1, counted);
        Assert.False(NextFrameCall.Contains(Count));

        NextFrameCall.Add(Count);
        NextFrameCall.Add(Count);
        Host.Step();
        // One merged call from before plus two plain adds gives 3.
        Assert.Equal(3, counted);
    }

    [Fact]
    public void Ten_save_requests_in_a_frame_give_one_save_and_one_asked_during_that_frame_one_more()
    {
        Preferences.SetInt("maxPrice", 4);
        for (var i = 0; i < 10; i++)
            NextFrameCall.SavePrefs();
        NextFrameCall.Add(() =>
        {
            Preferences.SetInt("maxPrice", 5);
            NextFrameCall.SavePrefs();
        });
        // The ten requests count as one entry and the lambda as the other.
        Assert.Equal(2, NextFrameCall.PendingCount);

        // The save comes first in the queue and writes 4. The lambda then sets 5 and asks again.
        // That request must not be merged into the save already done, or 5 would stay unsaved.
        Host.Step();
        Assert.Equal(1, NextFrameCall.PendingCount);
        Assert.True(Preferences.HasUnsavedChanges);
        Assert.Equal(4, SavedMaxPrice());

        Host.Step();
        Assert.Equal(0, NextFrameCall.PendingCount);
        Assert.False(Preferences.HasUnsavedChanges);
        Assert.Equal(5, SavedMaxPrice());
    }

    [Fact]
    public void A_save_asked_with_nothing_changed_writes_no_file()
    {
        NextFrameCall.SavePrefs();
        Host.Step();

        Assert.Equal(0, NextFrameCall.PendingCount);
        Assert.False(File.Exists(Preferences.FilePath));
    }

    /// <summary>
    /// Reads the file afresh instead of asking Preferences, so the result is what reached the disk
    /// and not the value in memory.
    /// </summary>
    private static int SavedMaxPrice() =>
        new PreferencesFile(Preferences.FilePath).Read().Ints["maxPrice"];

    [Fact]
    public void From_another_thread_an_action_waits_for_the_main_thread_to_make_the_agent()
    {
        Host.Step();
        var ran = 0;

        // With no agent yet, the other thread cannot make one. Add logs the failure instead of
        // throwing and keeps the action queued. Stepping alone does not run it; CheckAgent on the
        // main thread followed by a step does.
        Assert.Null(OnOtherThread(() => NextFrameCall.Add(() => ran++)));

        var entry = Assert.Single(Problems);
        Assert.StartsWith("CatchedException: NextFrameCall InvalidOperationException - ", entry.Message);
        Assert.Null(NextFrameCall.Instance);
        Host.Step();
        Assert.Equal(0, ran);

        NextFrameCall.CheckAgent();
        Host.Step();
        Assert.Equal(1, ran);
    }

    [Fact]
    public void From_another_thread_with_the_agent_running_an_action_runs_on_the_next_frame()
    {
        NextFrameCall.CheckAgent();
        Host.Step();
        // Starts as null so that an action that never ran cannot pass for one that ran on this
        // thread.
        int? thread = null;

        Assert.Null(OnOtherThread(() => NextFrameCall.Add(() => thread = Environment.CurrentManagedThreadId)));
        Host.Step();

        Assert.Equal(Environment.CurrentManagedThreadId, thread);
        Assert.Empty(Problems);
    }

    [Fact]
    public void Idle_frames_allocate_nothing()
    {
        NextFrameCall.Add(Count);
        // These frames run the queued action and let first-use allocations happen before the
        // measurement. The counter covers the current thread, the one that steps the host.
        Host.Step(10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.Step(100);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(1, counted);
    }
}
