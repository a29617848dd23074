using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Finds what lies under a screen point for the event system. Canvases carry a graphic ray caster; world objects
/// with colliders are found by a physics ray caster on the camera, a subclass the physics layer provides.
/// Disabling a caster takes its objects out of pointer events.
/// </summary>
public abstract class PointerRayCaster : Component
{
    internal static readonly List<PointerRayCaster> Live = new(8);

    static PointerRayCaster() => Runtime.Resetting += Live.Clear;

    /// <summary>Adds every hit under the screen point to the results, in any order.</summary>
    public abstract void Cast(Vector2 screenPoint, List<PointerHit> results);

    protected internal override void OnEnable() => Live.Add(this);

    protected internal override void OnDisable() => Live.Remove(this);
}
