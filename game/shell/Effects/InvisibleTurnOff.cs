using Engine.Core;
using Engine.Rendering;

namespace Morvek;

/// <summary>Switches its object off once its renderer is out of every camera's view.</summary>
public sealed class InvisibleTurnOff : Component, IVisibilityHandler
{
    public void OnBecameVisible()
    {
    }

    public void OnBecameInvisible() => SceneObject.SetActive(false);
}
