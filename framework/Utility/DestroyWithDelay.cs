using Engine.Core;

namespace Vorn.Utility;

/// <summary>Destroys its object some seconds after <see cref="OnStart"/> is called, typically from an event in a scene.</summary>
public sealed class DestroyWithDelay : Component
{
    public float seconds = 3f;

    /// <summary>Not the engine's before-first-frame step: it runs only when something calls it.</summary>
    public new void OnStart() => Destroy(SceneObject, seconds);
}
