using Engine.Core;

namespace Morvek;

/// <summary>Raises its event every time it is enabled.</summary>
public sealed class Enabler : Component
{
    public SceneEvent _eventEnable = new();

    protected override void OnEnable() => _eventEnable.Invoke();
}
