/*
 * Steps a test host frame by frame and checks in which order components get their callbacks.
 * Recorder components write lines such as "a:Create" to one static journal, which the tests
 * compare as a whole or search for positions. Objects are built either directly after Host.Start
 * or by a recipe registered before it, and the two differ in when create runs. The small
 * components at the end do what a Recorder cannot: report a field at create, disable or destroy
 * something during update, or throw.
 */
using Engine.Core;
using Engine.Scenes;
using Engine.Tests.Support;

namespace Engine.Tests.Core;

public class LifecycleTests : EngineTest
{
    private readonly List<string> journal = Recorder.Journal;

    /// <summary>
    /// xUnit makes a new instance for each test, so this clears what earlier tests left in the
    /// static journal.
    /// </summary>
    public LifecycleTests() => journal.Clear();

    /// <summary>
    /// On an active object AddComponent runs create at once, before Label could be set, and the
    /// first journal lines would lack the label. RecordFrames can wait until after activation
    /// because no frame runs inside this method.
    /// </summary>
    private Recorder Add(SceneObject obj, string label, bool frames = false)
    {
        // Held inactive while the label is set, as a recipe would hold it.
        var wasActive = obj.ActiveSelf;
        obj.SetActive(false);
        var r = obj.AddComponent<Recorder>();
        r.Label = label;
        // An object that was inactive before stays so, which lets a test change the component
        // before any callback runs.
        obj.SetActive(wasActive);
        r.RecordFrames = frames;
        return r;
    }

    [Fact]
    public void Runtime_component_runs_create_enable_then_start_before_first_update()
    {
        Host.Start();
        var obj = new SceneObject("a");
        Add(obj, "a", frames: true);
        // The marker separates what activation runs at once from what waits for the frame.
        journal.Add("--frame");
        Host.Step();

        Assert.Equal(["a:Create", "a:Enable", "--frame", "a:Start", "a:Update", "a:LateUpdate"], journal);
    }

    [Fact]
    public void Recipe_fields_are_set_before_create_runs()
    {
        // Stays -1 if create runs before the recipe has set OnCreated, because the callback is
        // then still null.
        var seen = -1;
        Host.Registry.Add("Fixture", 0, _ =>
        {
            var obj = new SceneObject("probe");
            var probe = obj.AddComponent<FieldProbe>();
            probe.Value = 7;
            probe.OnCreated = v => seen = v;
        });
        Host.Start("Fixture");

        Assert.Equal(7, seen);
    }

    [Fact]
    public void Inactive_parent_holds_children_until_activated()
    {
        Host.Start();
        var parent = new SceneObject("parent");
        parent.SetActive(false);
        // The child's own flag is on, but the parent's state keeps it inactive in the hierarchy,
        // so Add brings no callbacks yet.
        var child = new SceneObject("child", parent.Transform);
        Add(child, "child");
        Assert.Empty(journal);
        Assert.False(child.ActiveInHierarchy);

        parent.SetActive(true);
        Assert.Equal(["child:Create", "child:Enable"], journal);

        parent.SetActive(false);
        Assert.Equal("child:Disable", journal[^1]);
        // Switching the parent off leaves the child's own flag alone, so the child would come back
        // with its parent.
        Assert.True(child.ActiveSelf);
    }

    [Fact]
    public void Disabled_component_is_created_but_not_enabled_or_started()
    {
        Host.Start();
        var obj = new SceneObject("a");
        obj.SetActive(false);
        var r = Add(obj, "a", frames: true);
        r.Enabled = false;
        obj.SetActive(true);
        Host.Step(2);

        // Create follows the object's activation. Enable and Start wait for the component's own
        // switch, however many frames pass.
        Assert.Equal(["a:Create"], journal);
        r.Enabled = true;
        Host.Step();
        Assert.Equal(["a:Create", "a:Enable", "a:Start", "a:Update", "a:LateUpdate"], journal);
    }

    [Fact]
    public void Disabling_mid_frame_skips_the_rest_of_that_frame()
    {
        Host.Start();
        var target = new SceneObject("target");
        var first = new SceneObject("first");
        // Added before the recorder, though its object was made later. The test needs this update
        // to run before the recorder's.
        var disabler = first.AddComponent<Disabler>();
        var r = Add(target, "t", frames: true);
        disabler.Victim = r;
        Host.Step();

        Assert.DoesNotContain("t:Update", journal);
        Assert.DoesNotContain("t:LateUpdate", journal);
        // Shows that the recorder had been enabled, so the missing updates come from the
        // switch-off and not from a component that never ran.
        Assert.Contains("t:Disable", journal);
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_and_then_reads_as_null()
    {
        Host.Start();
        var obj = new SceneObject("doomed");
        var child = new SceneObject("child", obj.Transform);
        Add(obj, "p");
        Add(child, "c");
        var killer = new SceneObject("killer").AddComponent<Killer>();
        killer.Victim = obj;
        killer.Journal = journal;
        Host.Step();

        // Destroy must only queue the work: the killer writes its line after the call, and
        // p:Destroy must still come later.
        var i = journal.IndexOf("killer:after");
        Assert.True(i >= 0 && journal.IndexOf("p:Destroy") > i, string.Join(",", journal));
        // The variable still holds a reference. The engine's own == and bool conversion report a
        // destroyed object as null, so Assert.Null would not do here.
        Assert.True(obj == null);
        Assert.True(child == null);
        Assert.False(obj);
        Assert.True(journal.IndexOf("p:Disable") < journal.IndexOf("p:Destroy"));
        Assert.True(journal.IndexOf("c:Disable") < journal.IndexOf("c:Destroy"));
        // Only the killer's object is left, as the child went with its parent.
        Assert.Equal(1, WorldState.LiveObjectCount);
    }

    [Fact]
    public void Destroy_with_delay_waits_that_long_in_scaled_time()
    {
        Host.Start();
        var obj = new SceneObject("later");
        EngineObject.Destroy(obj, 0.5f);
        // 0.4 s falls short of the 0.5 s delay and 0.6 s in total passes it, so the test does not
        // hang on exact frame times.
        Host.StepSeconds(0.4f);
        Assert.True(obj != null);
        Host.StepSeconds(0.2f);
        Assert.True(obj == null);
    }

    [Fact]
    public void Destroying_one_component_leaves_the_object()
    {
        Host.Start();
        var obj = new SceneObject("a");
        var r = Add(obj, "a");
        EngineObject.Destroy(r);
        Host.Step();

        Assert.True(r == null);
        Assert.True(obj != null);
        Assert.Null(obj.GetComponent<Recorder>());
        // Start still appears although Destroy was called before the first frame, because the
        // removal waits for that frame's end.
        Assert.Equal(["a:Create", "a:Enable", "a:Start", "a:Disable", "a:Destroy"], journal);
    }

    [Fact]
    public void Failing_update_is_logged_and_others_still_run()
    {
        Host.Start();
        // Added before the good component, so an exception that broke off the update loop would
        // leave no g:Update.
        new SceneObject("bad").AddComponent<Thrower>();
        var r = Add(new SceneObject("good"), "g", frames: true);
        Host.Step();

        Assert.Contains("g:Update", journal);
        Assert.Contains(Logged, e => e.Type == LogType.Exception && e.Message.Contains("boom"));
    }

    [Fact]
    public void Required_partner_is_added_first()
    {
        Host.Start();
        var obj = new SceneObject("a");
        obj.AddComponent<NeedsRecorder>();
        Assert.NotNull(obj.GetComponent<Recorder>());
        // The two components named here plus one the object has from the beginning.
        Assert.Equal(3, obj.ComponentCount);
    }

    [Fact]
    public void Kept_object_survives_a_scene_change()
    {
        Host.Registry.Add("One", 0, _ => new SceneObject("one-thing")).Add("Two", 1, _ => { });
        Host.Start("One");
        var kept = new SceneObject("kept");
        EngineObject.KeepAcrossScenes(kept);
        // Looked up while scene One is still loaded, so the same reference can be seen to read as
        // null after the change.
        var thing = SceneObject.Find("one-thing");
        SceneDirector.LoadScene("Two");
        Host.Step();

        Assert.True(kept != null);
        Assert.True(thing == null);
        Assert.Same(kept, SceneObject.Find("kept"));
    }

    [Fact]
    public void Finders_see_active_objects_and_optionally_inactive_ones()
    {
        Host.Start();
        var root = new SceneObject("root");
        var hidden = new SceneObject("hidden", root.Transform);
        hidden.AddComponent<Recorder>();
        hidden.SetActive(false);
        new SceneObject("shown", root.Transform).AddComponent<Recorder>();

        Assert.Single(EngineObject.FindAll<Recorder>());
        Assert.Equal(2, EngineObject.FindAll<Recorder>(includeInactive: true).Count);
        Assert.Null(SceneObject.Find("hidden"));
        Assert.Same(root, SceneObject.Find("root"));
        // A slash walks from parent to child by name.
        Assert.Equal("shown", SceneObject.Find("root/shown")!.Name);
        Assert.NotNull(root.GetComponentInChildren<Recorder>());
        // Child 0 is the hidden object, so this proves that the search passes over inactive
        // children.
        Assert.Same(root.Transform.GetChild(1).SceneObject.GetComponent<Recorder>(), root.GetComponentInChildren<Recorder>());
    }

    [Fact]
    public void Object_kept_across_scenes_by_a_recipe_still_comes_alive()
    {
        Host.Registry.Add("Fixture", 0, _ =>
        {
            var service = new SceneObject("service");
            // Marked as kept while the recipe still runs and before it has any component. It must
            // still be activated with the rest, and only after the label is set.
            EngineObject.KeepAcrossScenes(service);
            var r = service.AddComponent<Recorder>();
            r.Label = "service";
        });
        Host.Start("Fixture");

        Assert.Equal(["service:Create", "service:Enable"], journal);
    }

    private sealed class FieldProbe : Component
    {
        public int Value;
        public Action<int>? OnCreated;

        protected internal override void OnCreate() => OnCreated?.Invoke(Value);
    }

    private sealed class Disabler : Component
    {
        public Recorder? Victim;

        protected internal override void OnUpdate()
        {
            if (Victim is not null)
                Victim.Enabled = false;
        }
    }

    private sealed class Killer : Component
    {
        public SceneObject? Victim;
        public List<string> Journal = [];

        protected internal override void OnUpdate()
        {
            // The journal line doubles as the flag against a second Destroy, so Journal must be
            // the list the test reads.
            if (Victim is null || Journal.Contains("killer:after"))
                return;
            Destroy(Victim);
            Journal.Add("killer:after");
        }
    }

    private sealed class Thrower : Component
    {
        protected internal override void OnUpdate() => throw new InvalidOperationException("boom");
    }

    [RequiresComponent(typeof(Recorder))]
    private sealed class NeedsRecorder : Component
    {
    }
}
