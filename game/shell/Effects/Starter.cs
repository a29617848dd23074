using Engine.Core;

namespace Morvek;

/// <summary>Raises its event when it starts.</summary>
public sealed class Starter : Component
{
    public SceneEvent _eventStart = new();

    protected override void OnStart() => _eventStart.Invoke();
}
