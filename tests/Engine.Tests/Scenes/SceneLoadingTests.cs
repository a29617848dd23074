/*
 * Checks loading, unloading and switching of scenes, and the hooks that run around the first one.
 * The constructor registers three small scenes, each of which builds one object with an EventProbe
 * that writes to the shared events list. Watch adds the director's own events to that list, so a
 * test can compare the complete order of creation, destruction and notifications. Loads are
 * requested first and carried out by later calls to Host.Step.
 */
using System.Reflection;
using Engine.Core;
using Engine.Scenes;
using Engine.Tests.Support;

namespace Engine.Tests.Scenes;

public class SceneLoadingTests : EngineTest
{
    private readonly List<string> events = [];

    public SceneLoadingTests()
    {
        // The builders run when their scene is loaded, not when it is registered here.
        Host.Registry
            .Add("Menu", 1, _ => Probe("menu-thing"))
            .Add("Map", 3, _ => Probe("map-thing"))
            .Add("Overlay", 7, _ => Probe("overlay-thing"));
    }

    private void Probe(string name)
    {
        var obj = new SceneObject(name);
        var probe = obj.AddComponent<EventProbe>();
        // Assigned after AddComponent, which works because OnCreate runs later during a load. If
        // it ran inside AddComponent, the entry would go to the probe's own default list and be
        // missing here.
        probe.Events = events;
    }

    /// <summary>
    /// Call it after Host.Start, so that the start scene's own load does not appear in the list.
    /// </summary>
    private void Watch()
    {
        events.Clear();
        SceneDirector.SceneLoaded += (s, m) => events.Add("loaded:" + s.Name + ":" + m);
        SceneDirector.SceneUnloaded += s => events.Add("unloaded:" + s.Name);
        SceneDirector.ActiveSceneChanged += (a, b) => events.Add("active:" + (a?.Name ?? "-") + ">" + b.Name);
    }

    [Fact]
    public void Single_async_load_climbs_to_the_hold_then_switches_in_order()
    {
        Host.Start("Menu");
        Watch();
        var op = SceneDirector.LoadSceneAsync("Map")!;
        // Must be set before the first step, or the load could go on to switch scenes. While held,
        // progress stops at 0.9.
        op.AllowActivation = false;
        var progress = new List<float>();
        for (var i = 0; i < 6; i++)
        {
            Host.Step();
            progress.Add(op.Progress);
        }

        Assert.Equal(0.9f, progress[^1], 3);
        // Comparing with a sorted copy proves that progress never went down.
        Assert.True(progress.SequenceEqual(progress.Order()));
        Assert.False(op.IsDone);
        Assert.Equal("Menu", SceneDirector.ActiveScene!.Name);
        Assert.Empty(events);

        var completed = false;
        op.Completed += _ => completed = true;
        op.AllowActivation = true;
        Host.Step();

        Assert.True(op.IsDone);
        Assert.True(completed);
        Assert.Equal(1f, op.Progress);
        // The old scene is destroyed and reported as unloaded before the new one is built. The new
        // scene then becomes active, and the loaded event comes last, so its listeners already see
        // the new active scene.
        Assert.Equal(["create:menu-thing>destroy", "unloaded:Menu", "create:map-thing", "active:Menu>Map", "loaded:Map:Single"], events);
        Assert.Equal("Map", SceneDirector.ActiveScene!.Name);
        Assert.Equal(1, SceneDirector.SceneCount);
    }

    [Fact]
    public void Additive_load_opens_beside_and_unload_closes_it()
    {
        Host.Start("Menu");
        Watch();
        var op = SceneDirector.LoadSceneAsync("Overlay", LoadMode.Additive)!;
        Host.Step(5);

        Assert.True(op.IsDone);
        Assert.Equal(2, SceneDirector.SceneCount);
        Assert.Equal("Menu", SceneDirector.ActiveScene!.Name);
        // No active entry appears, because an additive load leaves the active scene as it was.
        Assert.Equal(["create:overlay-thing", "loaded:Overlay:Additive"], events);

        var unload = SceneDirector.UnloadSceneAsync("Overlay")!;
        Host.Step();
        Assert.True(unload.IsDone);
        Assert.Equal(1, SceneDirector.SceneCount);
        Assert.Null(SceneObject.Find("overlay-thing"));
        Assert.NotNull(SceneObject.Find("menu-thing"));
        Assert.Equal("unloaded:Overlay", events[^1]);
    }

    [Fact]
    public void A_held_load_holds_the_loads_behind_it()
    {
        Host.Start("Menu");
        var first = SceneDirector.LoadSceneAsync("Overlay", LoadMode.Additive)!;
        first.AllowActivation = false;
        var second = SceneDirector.LoadSceneAsync("Map", LoadMode.Additive)!;
        // Ten steps would be plenty for the second load on its own, so only the held one in front
        // can be stopping it.
        Host.Step(10);
        Assert.False(second.IsDone);
        first.AllowActivation = true;
        Host.Step(5);
        Assert.True(first.IsDone && second.IsDone);
    }

    [Fact]
    public void Load_asked_during_a_frame_happens_at_its_end()
    {
        Host.Start("Menu");
        // Needed for more than a tidy list: the loader asks for its scene only while this shared
        // list is empty.
        events.Clear();
        var loader = new SceneObject("loader").AddComponent<LoadOnUpdate>();
        loader.Target = "Map";
        loader.Events = events;
        Host.Step();
        Assert.Equal("Map", SceneDirector.ActiveScene!.Name);
        // Menu was still active right after LoadScene returned, yet Map is active once the step
        // ends, so the switch waited for the frame to finish.
        Assert.Equal("asked:Menu", events.First(e => e.StartsWith("asked")));
    }

    [Fact]
    public void Unknown_scene_is_a_logged_error_not_a_crash()
    {
        Host.Start("Menu");
        Assert.False(SceneDirector.CanLoad("Nowhere"));
        Assert.Null(SceneDirector.LoadSceneAsync("Nowhere"));
        SceneDirector.LoadScene("Nowhere");
        Host.Step();
        Assert.Equal("Menu", SceneDirector.ActiveScene!.Name);
        // One error from the async call and one from the plain call. CanLoad only answers and logs
        // nothing.
        Assert.Equal(2, Logged.Count(e => e.Type == LogType.Error && e.Message.Contains("Nowhere")));
    }

    [Fact]
    public void Last_open_scene_cannot_be_unloaded()
    {
        Host.Start("Menu");
        Assert.Null(SceneDirector.UnloadSceneAsync(SceneDirector.ActiveScene!));
        Assert.Contains(Logged, e => e.Type == LogType.Error);
    }

    [Fact]
    public void Runtime_scene_takes_new_objects_once_active()
    {
        Host.Start("Menu");
        var scene = SceneDirector.CreateScene("Scratch")!;
        // New objects go into the active scene, so without this call the object below would land
        // in Menu.
        Assert.True(SceneDirector.SetActiveScene(scene));
        var obj = new SceneObject("made");
        Assert.Same(scene, obj.Scene);
        Assert.Equal(1, scene.RootCount);
    }

    [Fact]
    public void Routine_can_wait_for_a_load()
    {
        Host.Start("Menu");
        var waiter = new SceneObject("w").AddComponent<EventProbe>();
        // The load is in single mode and closes Menu. Without this the waiter would be destroyed
        // with it, and its routine would stop before setting done.
        EngineObject.KeepAcrossScenes(waiter);
        var done = false;
        waiter.StartRoutine(Wait());
        Host.Step(10);
        Assert.True(done);

        System.Collections.IEnumerator Wait()
        {
            yield return SceneDirector.LoadSceneAsync("Map");
            done = true;
        }
    }

    [Fact]
    public void Start_up_hooks_run_in_their_two_groups_around_the_first_scene()
    {
        // The journal is static and keeps entries from earlier starts in the same process, so it
        // is cleared first.
        StartupProbe.Journal.Clear();
        StartupProbe.SeenActive = null;
        Host.Start("Menu", typeof(StartupProbe).Assembly);
        Assert.Equal(["before", "after"], StartupProbe.Journal);
        // Both hooks write this field, so it holds what the later one, After, saw.
        Assert.Equal("Menu", StartupProbe.SeenActive);
    }

    [Fact]
    public async Task Start_up_hooks_read_ahead_on_a_worker_are_found_for_their_phase()
    {
        // The same assembly is listed twice on purpose, and each hook must still be found only
        // once.
        Assembly[] assemblies = [typeof(StartupProbe).Assembly, typeof(StartupProbe).Assembly];

        await Task.Run(() => StartupHooks.ReadAhead(assemblies));

        Assert.Equal(["Before"], StartupHooks.Find(StartupPhase.BeforeFirstScene, assemblies).Select(m => m.Name));
        Assert.Equal(["After"], StartupHooks.Find(StartupPhase.AfterFirstScene, assemblies).Select(m => m.Name));
    }

    /// <summary>
    /// Destruction is recorded as the create text with a suffix, for example
    /// create:menu-thing&gt;destroy.
    /// </summary>
    public sealed class EventProbe : Component
    {
        public List<string> Events = [];

        protected internal override void OnCreate() => Events.Add("create:" + Name);

        protected internal override void OnDestroy() => Events.Add("create:" + Name + ">destroy");
    }

    public sealed class LoadOnUpdate : Component
    {
        public string Target = string.Empty;
        public List<string> Events = [];

        protected internal override void OnUpdate()
        {
            // Keeps the request to a single one, since the entry added below makes the list
            // non-empty.
            if (Events.Count > 0)
                return;
            SceneDirector.LoadScene(Target);
            Events.Add("asked:" + SceneDirector.ActiveScene!.Name);
        }
    }
}

/// <summary>
/// Found by scanning the assembly for the hook attribute, which also reaches private methods. The
/// state is static because the hooks are called without an instance.
/// </summary>
public static class StartupProbe
{
    public static readonly List<string> Journal = [];
    public static string? SeenActive;

    [StartupHook(StartupPhase.BeforeFirstScene)]
    private static void Before()
    {
        Journal.Add("before");
        SeenActive = SceneDirector.ActiveScene?.Name;
    }

    [StartupHook(StartupPhase.AfterFirstScene)]
    private static void After()
    {
        Journal.Add("after");
        SeenActive = SceneDirector.ActiveScene?.Name;
    }
}
