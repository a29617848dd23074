using Engine.Core;

namespace WobboTown;

/// <summary>The crash test scene's one component: its update fails in a way the frame loop does not swallow.</summary>
internal sealed class CrashOnUpdate : Component
{
    protected override void OnUpdate() =>
        throw new InsufficientExecutionStackException("CrashOnUpdate.OnUpdate | the crash test scene stops the game on purpose");
}
