/*
 * Carries a world from its first scene to shutdown, one RunFrame call per frame, on the thread
 * that makes the call. Start wires the registry and the quit request, RunFrame walks the component
 * lists held in WorldState and calls each system, and Quit ends the run once. Component and system
 * phase callbacks are guarded one by one, so an ordinary exception is logged and the rest still
 * run, while a fatal one leaves the frame. The application-wide events go through Broadcast, which
 * walks the scenes instead of the phase lists.
 */
using System.Reflection;
using Engine.Core;
using Engine.Platform;
using Engine.Routines;
using Engine.Scenes;
using Engine.Storage;
using Engine.Time;

namespace Engine.Host;

/// <summary>
/// The frame loop. Each frame: the clock advances; systems' early update (input); fixed steps (components,
/// systems, routines waiting on them); pending starts; updates; routines; named calls; systems' update;
/// late updates; systems' late update; scene loads and unloads; drawing; end-of-frame routines and systems;
/// destruction of what was marked.
/// </summary>
public sealed class GameLoop : IDisposable
{
    private readonly IHostBackend backend;
    private bool subscribed;

    public GameLoop(SceneRegistry registry, IHostBackend backend)
    {
        Registry = registry;
        this.backend = backend;
    }

    public SceneRegistry Registry { get; }

    /// <summary>
    /// Only a flag: RunFrame does not look at it, so whoever steps the loop has to read it and call
    /// Quit.
    /// </summary>
    public bool QuitRequested { get; private set; }

    public bool HasQuit { get; private set; }

    /// <summary>Runs the before-scene hooks, opens the first scene, then runs the after-scene hooks.</summary>
    public void Start(string? firstScene, IEnumerable<Assembly> hookAssemblies)
    {
        WorldState.MarkMainThread();
        SceneDirector.Registry = Registry;
        // A second Start must not subscribe again, since Dispose removes the handler once.
        if (!subscribed)
        {
            AppInfo.QuitRequested += RequestQuit;
            subscribed = true;
        }

        // Copied because the sequence is read twice, once for each hook phase.
        var assemblies = hookAssemblies.ToArray();
        StartupHooks.Run(StartupPhase.BeforeFirstScene, assemblies);
        // With no first scene nothing is loaded, yet both hook phases run.
        if (firstScene is not null)
            SceneDirector.LoadScene(firstScene);
        StartupHooks.Run(StartupPhase.AfterFirstScene, assemblies);
    }

    public void RunFrame(float realDelta)
    {
        WorldState.InFrame = true;
        WorldState.MarkMainThread();
        try
        {
            GameTime.BeginFrame(realDelta);
            var systems = EngineSystems.All;
            foreach (var system in systems)
                Guard(system, static s => s.EarlyUpdate());

            while (GameTime.TryBeginFixedStep())
            {
                try
                {
                    CallAll(WorldState.FixedStepList, static c => c.OnFixedStep());
                    foreach (var system in EngineSystems.All)
                        Guard(system, static s => s.FixedStep());
                    RoutineRunner.RunFixedStep();
                }
                finally
                {
                    // Closes the step even when a fatal exception leaves it, so each step begun is
                    // also ended.
                    GameTime.EndFixedStep();
                }
            }

            // Starts come after the fixed steps and before the updates: a component started here
            // can get OnUpdate this frame, but its first OnFixedStep comes in a later one.
            RunStarts();
            CallAll(WorldState.UpdateList, static c => c.OnUpdate());
            RoutineRunner.RunAfterUpdate();
            NamedCalls.RunDue();
            foreach (var system in EngineSystems.All)
                Guard(system, static s => s.Update());
            CallAll(WorldState.LateUpdateList, static c => c.OnLateUpdate());
            foreach (var system in EngineSystems.All)
                Guard(system, static s => s.LateUpdate());
            // Runs before the drawing, so the backend renders the scenes as these operations leave
            // them.
            SceneDirector.ProcessOperations();
            backend.Render();
            RoutineRunner.RunEndOfFrame();
            foreach (var system in EngineSystems.All)
                Guard(system, static s => s.EndOfFrame());
            Lifecycle.ProcessDestroyQueue();
        }
        finally
        {
            WorldState.InFrame = false;
        }
    }

    /// <summary>The application went to the background (true) or came back (false).</summary>
    public void SetPaused(bool paused) => Broadcast(c => c.OnAppPause(paused));

    public void SetFocused(bool focused) => Broadcast(c => c.OnAppFocus(focused));

    /// <summary>Tells every component, saves the preferences and shuts the backend down.</summary>
    public void Quit()
    {
        if (HasQuit)
            return;
        // Set before the broadcast, so a Quit called from OnAppQuit returns at once.
        HasQuit = true;
        Broadcast(static c => c.OnAppQuit());
        // Saved after the broadcast, so preferences changed in OnAppQuit are included.
        Preferences.Save();
        backend.Shutdown();
        Dispose();
    }

    public void Dispose()
    {
        if (!subscribed)
            return;
        AppInfo.QuitRequested -= RequestQuit;
        subscribed = false;
    }

    private void RequestQuit() => QuitRequested = true;

    /// <summary>
    /// Starts waiting components and compacts the list in place. Components that are not live yet
    /// stay for a later frame; destroyed or already started ones drop out. Example: with A live, B
    /// not live and C destroyed, count is 3. If A's OnStart adds D, B moves to index 0, D to index
    /// 1, and the last two entries are removed, leaving B and D.
    /// </summary>
    private static void RunStarts()
    {
        var pending = WorldState.PendingStart;
        var count = pending.Count;
        if (count == 0)
            return;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var c = pending[i];
            if (c.destroyed || c.started)
                continue;
            if (!c.live)
            {
                pending[kept++] = c;
                continue;
            }

            // Marked first, so an OnStart that throws is not run again and a duplicate entry is
            // skipped.
            c.started = true;
            Lifecycle.Guard(c, static x => x.OnStart());
        }

        // Entries added by the OnStart calls above wait for the next frame, but must move down
        // behind the kept ones or RemoveRange would drop them.
        for (var i = count; i < pending.Count; i++)
            pending[kept++] = pending[i];
        pending.RemoveRange(kept, pending.Count - kept);
    }

    private static void CallAll(SlotList<Component> list, Action<Component> call)
    {
        list.Compact();
        // Taken once, so entries appended by a callback wait for the next call.
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var c = list[i];
            // A slot can be empty, and a component gets no phase call before its start.
            if (c is null || !c.started)
                continue;
            try
            {
                call(c);
            }
            catch (Exception e) when (!FatalErrors.Is(e))
            {
                Log.Exception(e, c);
            }
        }
    }

    private static void Broadcast(Action<Component> call)
    {
        // Scenes and roots are copied because a callback may open scenes or move roots, which
        // would break the enumeration. The template store is not among the searchable scenes, so
        // templates hear nothing.
        foreach (var scene in WorldState.SearchableScenes().ToArray())
        {
            foreach (var root in scene.roots.ToArray())
            {
                foreach (var c in root.GetComponentsInChildren<Component>())
                {
                    // Checked just before the call, as an earlier callback may have stopped this
                    // component.
                    if (c.live)
                        Lifecycle.Guard(c, call);
                }
            }
        }
    }

    /// <summary>Calls one phase of a system; a static lambda, so no delegate is made per call.</summary>
    private static void Guard(EngineSystem system, Action<EngineSystem> phase)
    {
        try
        {
            phase(system);
        }
        catch (Exception e) when (!FatalErrors.Is(e))
        {
            Log.Exception(e);
        }
    }
}
