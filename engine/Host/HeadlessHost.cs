using System.Reflection;
using Engine.Core;
using Engine.Scenes;

namespace Engine.Host;

/// <summary>
/// Runs the game without a window: a fresh world, a manual clock that advances a fixed delta per frame,
/// and nothing drawn. Tests build scenes, step frames and check what happened; the steps a player takes are in
/// HeadlessHost.Steps.cs.
/// </summary>
public sealed partial class HeadlessHost : IDisposable
{
    public HeadlessHost(SceneRegistry? registry = null, float frameDelta = 1f / 60f)
    {
        WorldState.Reset();
        Registry = registry ?? new SceneRegistry();
        SceneDirector.Registry = Registry;
        FrameDelta = frameDelta;
        Backend = new HeadlessBackend();
        Loop = new GameLoop(Registry, Backend);
    }

    public SceneRegistry Registry { get; }

    public GameLoop Loop { get; }

    public HeadlessBackend Backend { get; }

    /// <summary>Real seconds each stepped frame lasts.</summary>
    public float FrameDelta { get; set; }

    public void Start(string? firstScene = null, params Assembly[] hookAssemblies) => Loop.Start(firstScene, hookAssemblies);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Loop.RunFrame(FrameDelta);
    }

    /// <summary>Steps enough frames to cover the given real seconds.</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameDelta - 1e-4f));

    public void Dispose()
    {
        Loop.Dispose();
        WorldState.Reset();
    }
}
