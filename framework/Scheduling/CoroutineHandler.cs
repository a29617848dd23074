using System.Collections;
using Engine.Core;
using Engine.Routines;

namespace Vorn;

/// <summary>
/// Runs frame-stepped routines for code that has no component of its own: on the global runner, which lives on
/// the service container across scenes, or on a runner bound to the current scene, whose routines end with it.
/// </summary>
public sealed partial class CoroutineHandler : AgentObject<CoroutineHandler>
{
    public const string SceneRunnerName = "CoroutineOnScene";

    private static ForThisScene? sceneRunner;

    static CoroutineHandler() => WorldState.Resetting += () => sceneRunner = null;

    /// <summary>Runs the routine on the scene runner when <paramref name="bindOnScene"/>, else on the global runner.</summary>
    public static Routine Start(IEnumerator routine, bool bindOnScene = false)
    {
        ArgumentNullException.ThrowIfNull(routine);
        return Runner(bindOnScene).StartRoutine(routine);
    }

    /// <summary>Waits for the instruction, then calls back; a repeating wait calls back after every wait.</summary>
    public static Routine Start(object? instruction, Action callback, bool bindOnScene = false, bool repeating = false) =>
        Start(InstructionCallback(instruction, callback, repeating), bindOnScene);

    public static Routine StartOnScene(IEnumerator routine) => Start(routine, true);

    /// <summary>A wait-then-call routine, not started.</summary>
    public static Wait InstructionCallback(object? instruction, Action callback, bool repeating = false) => new(instruction, callback, repeating);

    /// <summary>Stops a routine of the global or the scene runner; routines of other components are left alone.</summary>
    public static void Stop(Routine? handle)
    {
        if (handle is not null && (ReferenceEquals(handle.Host, Instance) || ReferenceEquals(handle.Host, sceneRunner)))
            handle.Stop();
    }

    /// <summary>Stops the routine with this body on whichever runner runs it.</summary>
    public static void Stop(IEnumerator? routine)
    {
        if (routine is null)
            return;
        if (Instance != null)
            Instance.StopRoutine(routine);
        if (sceneRunner != null)
            sceneRunner.StopRoutine(routine);
    }

    public static void StopAllOnScene()
    {
        if (sceneRunner != null)
            sceneRunner.StopAllRoutines();
    }

    private static Component Runner(bool bindOnScene)
    {
        if (!bindOnScene)
        {
            CheckAgent();
            return Instance!;
        }

        if (sceneRunner == null)
            sceneRunner = new SceneObject(SceneRunnerName).AddComponent<ForThisScene>();
        return sceneRunner;
    }
}
