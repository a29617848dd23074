using Engine.Core;

namespace Morvek;

/// <summary>Raises an event after a delay; several waits before it fires give one event, and it can be called off.</summary>
public sealed class WaitAndDo : Component
{
    public SceneEvent _do = new();

    public void Wait(float seconds) => CallLater(nameof(Go), seconds);

    public void Go()
    {
        NotDo();
        _do.Invoke();
    }

    public void NotDo() => CancelCalls(nameof(Go));
}
