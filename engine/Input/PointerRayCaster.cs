using System.Numerics;
using Engine.Core;

namespace Engine.Input;

/// <summary>
/// Finds what lies under a screen point for the event system. Canvases carry a graphic ray caster; world objects
/// with colliders are found by a world caster on the camera, a subclass the physics layer provides.
/// Disabling a caster takes its objects out of pointer events.
/// </summary>
public abstract class PointerRayCaster : Component
{
    internal static readonly List<PointerRayCaster> Live = new(8);

    static PointerRayCaster() => WorldState.Resetting += Live.Clear;

    /// <summary>True for a caster that finds objects in the world rather than on a canvas; touch gestures pick through these.</summary>
    public virtual bool FindsWorldObjects => false;

    /// <summary>Adds every hit under the screen point to the results, in any order.</summary>
    public abstract void Cast(Vector2 screenPoint, List<PointerHit> results);

    /// <summary>The object on top under the screen point for the enabled world casters, or null.</summary>
    internal static SceneObject? PickWorld(Vector2 screenPoint, List<PointerHit> scratch)
    {
        scratch.Clear();
        for (var i = 0; i < Live.Count; i++)
        {
            var caster = Live[i];
            if (caster.FindsWorldObjects && caster.IsActiveAndEnabled)
                caster.Cast(screenPoint, scratch);
        }

        if (scratch.Count == 0)
            return null;
        scratch.Sort(PointerHitOrder.Instance);
        var top = scratch[0].Target;
        scratch.Clear();
        return top;
    }

    protected internal override void OnEnable() => Live.Add(this);

    protected internal override void OnDisable() => Live.Remove(this);
}
