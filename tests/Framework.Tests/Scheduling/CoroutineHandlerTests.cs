/*
 * Tests starting, stopping and completing routines through CoroutineHandler. Start binds a routine
 * to the service object, which outlives scene changes, while StartOnScene uses a runner object in
 * the active scene that disappears with it. Endless routines from Ticks write to marks, so the
 * list shows which of them still run, and the tests move time on by stepping Host.
 */
using System.Collections;
using Engine.Core;
using Engine.Routines;
using Engine.Scenes;
using Engine.Time;
using Framework.Tests.Support;
using Vorn;

namespace Framework.Tests.Scheduling;

public class CoroutineHandlerTests : FrameworkTest
{
    private readonly List<string> marks = [];

    /// <summary>
    /// Stands for a component that starts routines by itself, outside CoroutineHandler.
    /// </summary>
    private sealed class OwnHost : Component
    {
    }

    public CoroutineHandlerTests()
    {
        Host.Registry.Add("A", 1, _ => { }).Add("B", 2, _ => { });
        Host.Start("A");
    }

    private IEnumerator Ticks(string label)
    {
        while (true)
        {
            // Marks before yielding, so a resumed routine adds one entry a frame.
            marks.Add(label);
            yield return null;
        }
    }

    private void SwitchScene(string name)
    {
        SceneDirector.LoadScene(name);
        Host.Step();
    }

    [Fact]
    public void Global_routines_survive_a_scene_change_and_scene_routines_end_with_it()
    {
        var global = CoroutineHandler.Start(Ticks("g"));
        var onScene = CoroutineHandler.StartOnScene(Ticks("s"));
        Assert.NotNull(SceneObject.Find("CoroutineOnScene"));
        Assert.Same(ServiceContainer.gameObject, global.Host.SceneObject);

        SwitchScene("B");
        // Cleared after the change, so the two entries below come from the two steps that follow,
        // from the global routine alone.
        marks.Clear();
        Host.Step(2);

        Assert.True(global.IsRunning);
        Assert.False(onScene.IsRunning);
        Assert.Equal(["g", "g"], marks);
        Assert.Null(SceneObject.Find("CoroutineOnScene"));
    }

    [Fact]
    public void The_next_scene_bound_start_makes_a_new_scene_runner_in_the_new_scene()
    {
        var first = CoroutineHandler.StartOnScene(Ticks("a")).Host;
        SwitchScene("B");

        var second = CoroutineHandler.StartOnScene(Ticks("b")).Host;

        Assert.NotSame(first, second);
        Assert.Equal("B", second.SceneObject.Scene!.Name);
        // Within one scene the runner is reused, so its routines can be stopped together.
        Assert.Same(second, CoroutineHandler.StartOnScene(Ticks("c")).Host);
    }

    [Fact]
    public void Stop_by_handle_by_body_and_all_on_scene()
    {
        var body = Ticks("body");
        var byBody = CoroutineHandler.Start(body);
        var byHandle = CoroutineHandler.Start(Ticks("handle"), true);
        var sceneA = CoroutineHandler.StartOnScene(Ticks("a"));
        var sceneB = CoroutineHandler.StartOnScene(Ticks("b"));
        var kept = CoroutineHandler.Start(Ticks("kept"));
        var foreign = new SceneObject("own host").AddComponent<OwnHost>().StartRoutine(Ticks("foreign"));
        // Stop leaves a routine on another component's host alone, as the last assertion confirms.
        CoroutineHandler.Stop(foreign);

        CoroutineHandler.Stop(body);
        CoroutineHandler.Stop(byHandle);
        // The casts pick the overload; a null is accepted by both and stops nothing.
        CoroutineHandler.Stop((Routine?)null);
        CoroutineHandler.Stop((IEnumerator?)null);
        CoroutineHandler.StopAllOnScene();

        Assert.False(byBody.IsRunning);
        Assert.False(byHandle.IsRunning);
        Assert.False(sceneA.IsRunning);
        Assert.False(sceneB.IsRunning);
        Assert.True(kept.IsRunning);
        Assert.True(foreign.IsRunning);
    }

    [Fact]
    public void A_wait_calls_back_after_its_instruction_and_a_failing_callback_is_logged()
    {
        var calls = 0;
        CoroutineHandler.Start(new WaitSeconds(0.5f), () => calls++);
        var failing = CoroutineHandler.Start(null, () => throw new InvalidOperationException("bad callback"));

        // 0.4 s is short of the 0.5 s wait and 0.6 s is past it; the further second shows that the
        // callback comes once.
        Host.StepSeconds(0.4f);
        Assert.Equal(0, calls);
        Host.StepSeconds(0.2f);
        Assert.Equal(1, calls);
        Host.StepSeconds(1f);
        Assert.Equal(1, calls);

        Assert.False(failing.IsRunning);
        Assert.Equal("CatchedException: CoroutineHandler InvalidOperationException - bad callback", Assert.Single(Problems).Message);
    }

    [Fact]
    public void A_repeating_wait_on_a_routine_resets_it_and_keeps_calling_back_through_failures()
    {
        var times = new List<float>();
        // One wait object serves all rounds, so it must be reset after each: 1.05 s hold four
        // rounds of 0.25 s, and each round's exception is logged without ending the loop.
        var wait = new CoroutineHandler.WaitRealtime(0.25f);
        CoroutineHandler.Start(wait, () =>
        {
            times.Add(GameTime.RealTime);
            throw new InvalidOperationException("again");
        }, false, true);

        Host.StepSeconds(1.05f);

        Assert.Equal(4, times.Count);
        Assert.Equal(4, Problems.Count());
        for (var i = 1; i < times.Count; i++)
            Assert.InRange(times[i] - times[i - 1], 0.24f, 0.27f);
    }

    [Fact]
    public void An_instruction_callback_is_not_started_until_asked()
    {
        var calls = 0;
        // Only builds the enumerator; nothing runs until it is given to Start.
        var wait = CoroutineHandler.InstructionCallback(null, () => calls++);
        Host.Step(3);
        Assert.Equal(0, calls);

        CoroutineHandler.Start(wait);
        Host.Step();
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Completion_is_called_when_a_routine_ends_and_kill_stops_it()
    {
        var done = new List<string>();
        var finite = CoroutineHandler.Start(Finite());
        finite.OnComplete(() => done.Add("finite"));
        var endless = CoroutineHandler.Start(Ticks("endless"));
        // With true passed, the callback also comes after Kill, though the body never ends by
        // itself.
        endless.OnComplete(() => done.Add("endless"), true);

        Host.Step(4);
        Assert.Equal(["finite"], done);

        endless.Kill();
        Host.Step(2);
        Assert.Equal(["finite", "endless"], done);

        static IEnumerator Finite()
        {
            yield return null;
            yield return null;
        }
    }

    [Fact]
    public void A_real_time_wait_ignores_the_time_scale_and_restarts_when_reset()
    {
        GameTime.Scale = 0f;
        var wait = new CoroutineHandler.WaitRealtime(0.5f);
        // MoveNext returns true while the wait lasts: at 0.4 s it does, at 0.55 s it does not,
        // although game time stands still at scale 0.
        Host.StepSeconds(0.4f);
        Assert.True(wait.MoveNext());
        Host.StepSeconds(0.15f);
        Assert.False(wait.MoveNext());

        // Reset counts the 0.5 s afresh from now.
        wait.Reset();
        Assert.True(wait.MoveNext());
    }
}
