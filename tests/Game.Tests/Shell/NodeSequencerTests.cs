/*
 * Checks QueueNodes, which starts one step at a time, waits for its OnNodeCompleted, ends it and
 * starts the next, raising OnCompleted after the last. Test steps, watchers and the completion
 * handler all write to one static Journal, so a test can compare the exact order of events. Steps
 * either complete inside their own start or wait until the test calls Finish. MakeQueue
 * initialises the queue by activating its object, and Run works only after that has succeeded.
 */
using Engine.Core;
using Game.Tests.Support;
using Morvek.Nodes;

namespace Game.Tests.Shell;

public class NodeSequencerTests : GameTest
{
    /// <summary>
    /// Static so that the nested components can write to it without a reference to the test.
    /// </summary>
    private static readonly List<string> Journal = [];
    /// <summary>
    /// Number of Step.StartNode calls now on the stack; it tells a step started inside another's
    /// start from one started after it returned.
    /// </summary>
    private static int depth;

    public NodeSequencerTests()
    {
        // xUnit makes a new instance for each test, but static state outlives it, so it is reset
        // here.
        Journal.Clear();
        depth = 0;
    }

    /// <summary>A step that completes inside its start when <see cref="instant"/> is set, else when told to.</summary>
    private sealed class Step : Component, INode
    {
        public bool instant = true;

        public event Action? OnNodeCompleted;

        public void StartNode()
        {
            Journal.Add("start " + Name + " at depth " + depth);
            depth++;
            // Must come between the increment and the decrement: the queue starts the next step
            // inside this call, and that step then records the greater depth.
            if (instant)
                Finish();
            depth--;
        }

        public void EndNode() => Journal.Add("end " + Name);

        public void Finish() => OnNodeCompleted?.Invoke();
    }

    /// <summary>
    /// Journals the moment its object starts. It is also a component that is not an INode, which
    /// the initialisation test uses as a bad entry.
    /// </summary>
    private sealed class StartWatcher : Component
    {
        protected override void OnStart() => Journal.Add("other object started");
    }

    private static Step MakeStep(string name, bool instant = true)
    {
        var step = new SceneObject(name).AddComponent<Step>();
        step.instant = instant;
        return step;
    }

    private QueueNodes MakeQueue(IEnumerable<Component>? steps, bool runOnStart = false)
    {
        var obj = new SceneObject("queue");
        // Kept inactive while the fields are set, because activation initialises the queue from
        // listComponents; filled in later, the steps would be missed.
        obj.SetActive(false);
        var queue = obj.AddComponent<QueueNodes>();
        // Null steps leave the list null, which is not the same as empty: an empty queue runs and
        // completes, a null one is never initialised.
        queue.listComponents = steps?.ToList();
        queue.isRunOnStart = runOnStart;
        queue.OnCompleted += () => Journal.Add("completed");
        obj.SetActive(true);
        return queue;
    }

    [Fact]
    public void Steps_that_complete_at_once_all_run_nested_inside_Run()
    {
        var queue = MakeQueue([MakeStep("A"), MakeStep("B"), MakeStep("C")]);

        queue.Run();

        // B starts within A's completion, itself within A's start, hence depth 1, and C likewise
        // depth 2. Each step is still ended before the next starts.
        Assert.Equal(
            ["start A at depth 0", "end A", "start B at depth 1", "end B", "start C at depth 2", "end C", "completed"],
            Journal);
        // After the last step the index rests one past the end, equal to the number of steps.
        Assert.Equal(3, queue.currentIndex);
    }

    [Fact]
    public void A_queue_without_steps_completes_as_soon_as_it_runs()
    {
        var queue = MakeQueue([]);

        queue.Run();

        Assert.Equal(["completed"], Journal);
    }

    [Fact]
    public void Each_step_is_ended_once_before_the_next_starts_and_a_second_completion_is_ignored()
    {
        var a = MakeStep("A", instant: false);
        var b = MakeStep("B", instant: false);
        var queue = MakeQueue([a, b]);

        queue.Run();
        Assert.Equal(["start A at depth 0"], Journal);
        Assert.Same(a, queue.currentNode);

        a.Finish();
        // A has already been ended, so this must neither end it again nor move the queue past B.
        a.Finish();
        // B is at depth 0 because A's start had returned long before A finished.
        Assert.Equal(["start A at depth 0", "end A", "start B at depth 0"], Journal);

        b.Finish();
        Assert.Equal(["start A at depth 0", "end A", "start B at depth 0", "end B", "completed"], Journal);
    }

    [Fact]
    public void A_completed_list_runs_again_from_its_first_step()
    {
        var queue = MakeQueue([MakeStep("A")]);

        queue.Run();
        // StartQueue must rewind the finished list by itself, with no reset by the caller.
        queue.StartQueue();

        Assert.Equal(["start A at depth 0", "end A", "completed", "start A at depth 0", "end A", "completed"], Journal);
    }

    [Fact]
    public void A_step_still_running_when_the_list_restarts_no_longer_moves_it_on()
    {
        var a = MakeStep("A", instant: false);
        var b = MakeStep("B", instant: false);
        // B comes first so that A, the last step, is the one left running when the list restarts.
        var queue = MakeQueue([b, a]);
        queue.Run();
        b.Finish();
        Journal.Clear();

        queue.Run();
        // A late completion from the earlier run: if the queue still listened, it would end a step
        // or advance past B, and the journal would show more than B's start.
        a.Finish();

        Assert.Equal(["start B at depth 0"], Journal);
        Assert.Same(b, queue.currentNode);
    }

    [Fact]
    public void Inserting_puts_a_step_before_an_existing_one_and_refuses_the_end()
    {
        var queue = MakeQueue([MakeStep("A")]);
        var first = MakeStep("First");

        // In a list of one, index 1 equals the count. Inserting only goes before an existing step;
        // AddNode is the way to append.
        var atEnd = Assert.Throws<ArgumentOutOfRangeException>(() => queue.InsertNode(1, first));
        Assert.StartsWith("AddNodeByIndex | index >= listNodes.Count | 1 >= 1", atEnd.Message, StringComparison.Ordinal);
        var negative = Assert.Throws<ArgumentOutOfRangeException>(() => queue.InsertNode(-1, first));
        Assert.StartsWith("AddNodeByIndex | index < 0 | index : -1", negative.Message, StringComparison.Ordinal);
        // Refused calls must leave the list untouched.
        Assert.Single(queue.listNodes!);

        queue.InsertNode(0, first);
        queue.Run();

        Assert.Equal(["start First at depth 0", "end First", "start A at depth 1", "end A", "completed"], Journal);
    }

    [Fact]
    public void Steps_added_and_removed_in_code_change_the_run()
    {
        var a = MakeStep("A");
        var queue = MakeQueue([a, MakeStep("B")]);

        // The list goes from A, B to B, then B, C, then C, so only C is left to run.
        queue.RemoveNode(a);
        queue.AddNode(MakeStep("C"));
        queue.RemoveNodeAt(0);
        queue.Run();

        Assert.Equal(["start C at depth 0", "end C", "completed"], Journal);
    }

    [Fact]
    public void An_entry_that_is_no_step_stops_initialisation_and_the_list_cannot_run()
    {
        var plain = new SceneObject("Logo").AddComponent<StartWatcher>();

        var queue = MakeQueue([MakeStep("A"), plain]);

        // The failure does not reach MakeQueue's caller as an exception; it is reported as a
        // problem whose message names the offending object.
        var report = Assert.Single(Problems);
        Assert.Equal("InvalidOperationException: node == null | Logo not INode type", report.Message);
        // No partial list is kept, although A was a valid step.
        Assert.Null(queue.listNodes);
        Assert.False(queue.isInit);
        var run = Assert.Throws<InvalidOperationException>(queue.Run);
        Assert.Equal("queue | ANodeList Run | isInit == false", run.Message);
        Assert.Empty(Journal);
    }

    [Fact]
    public void A_list_without_entries_set_is_not_initialised()
    {
        var queue = MakeQueue(null);

        Assert.False(queue.isInit);
        Assert.Throws<InvalidOperationException>(queue.Run);
    }

    [Fact]
    public void A_queue_set_to_run_on_start_runs_from_the_next_frame_queue_after_every_object_started()
    {
        var queue = MakeQueue([MakeStep("A")], runOnStart: true);
        // Made after the queue, yet its start must still come before the queue's first step.
        new SceneObject("later").AddComponent<StartWatcher>();
        Assert.Empty(Journal);

        // In this frame the objects start and the queue only schedules its run; the run itself
        // comes with the next step.
        Host.Step();
        Assert.Equal(["other object started"], Journal);

        Host.Step();
        Assert.Equal(["other object started", "start A at depth 0", "end A", "completed"], Journal);
        // Further frames add nothing to the four entries, so the scheduled run happens once.
        Host.Step(3);
        Assert.Equal(4, Journal.Count);
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_queue_destroyed_before_its_queued_run_starts_nothing()
    {
        var queue = MakeQueue([MakeStep("A")], runOnStart: true);
        // Leaves the run scheduled but not yet carried out, so that destroying the object has
        // something to cancel.
        Host.Step();

        EngineObject.DestroyNow(queue.SceneObject);
        Host.Step(2);

        Assert.Empty(Journal);
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_queue_not_set_to_run_on_start_waits_to_be_started()
    {
        MakeQueue([MakeStep("A")]);

        Host.Step(3);

        Assert.Empty(Journal);
    }

    [Fact]
    public void The_inspector_event_step_fires_its_actions_then_completes_and_the_banner_slot_completes_at_once()
    {
        var fire = new SceneObject("fire").AddComponent<InspectorEventNode>();
        fire.simpleEvent.AddPersistentListener(() => Journal.Add("gift shown"));
        var banner = new SceneObject("banner").AddComponent<BannerNode>();
        var queue = MakeQueue([fire, banner, MakeStep("Logo")]);

        queue.Run();

        // Logo is at depth 0 although it starts inside the two earlier steps, since only Step
        // changes the depth.
        Assert.Equal(["gift shown", "start Logo at depth 0", "end Logo", "completed"], Journal);
    }
}
