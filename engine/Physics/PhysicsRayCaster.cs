using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;

namespace Engine.Physics;

/// <summary>
/// Lets the event system reach world objects with colliders, as seen by the camera on the same object: a press on
/// a collider goes to the nearest pointer handler up from its object, as for UI. Of overlapping objects the one
/// drawn on top is hit first (see <see cref="PointerHit"/>; objects without a renderer come after those with one).
/// It searches the layers in both its <see cref="EventMask"/> and the camera's culling mask, never "Ignore Raycast",
/// and finds triggers too. Disable it to take the world out of pointer events.
/// </summary>
[RequiresComponent(typeof(Camera))]
public sealed class PhysicsRayCaster : PointerRayCaster
{
    [NonSerialized]
    private readonly List<Collider> found = new(16);

    /// <summary>The object layers this caster may hit.</summary>
    public LayerMask EventMask { get; set; } = LayerMask.Everything;

    public override bool FindsWorldObjects => true;

    public override void Cast(Vector2 screenPoint, List<PointerHit> results)
    {
        var camera = GetComponent<Camera>();
        var system = PhysicsSystem.Current;
        if (camera is null || !camera.IsActiveAndEnabled || system is null || !PointerCameras.OnScreen(camera, screenPoint))
            return;
        var point = PointerCameras.ToWorld(camera, screenPoint);
        var mask = EventMask.Value & camera.CullingMask.Value & PhysicsWorld.DefaultQueryMask.Value;
        system.OverlapPointAll(point, mask, found);
        var view = PickView.Of(camera);
        var first = results.Count;
        for (var i = 0; i < found.Count; i++)
        {
            var target = found[i].SceneObject;
            if (Contains(results, first, target) || !PickRank.TryGet(found[i], view, out var rank))
                continue;
            results.Add(new PointerHit(target, this, false, rank.SortingLayer, rank.SortingOrder, 0, rank.Distance, new Vector3(point, rank.Z), true));
        }

        found.Clear();
    }

    /// <summary>One hit per object, though it may carry several colliders.</summary>
    private static bool Contains(List<PointerHit> results, int from, SceneObject target)
    {
        for (var i = from; i < results.Count; i++)
        {
            if (ReferenceEquals(results[i].Target, target))
                return true;
        }

        return false;
    }
}
