/*
 * Tests a screen point against the graphics of the canvases in the UI system's draw order and
 * appends a hit for each one that passes. Flags and caster ownership are checked first, then the
 * rectangle, then the mask. Hits are added unsorted: EventSystem.RayCastAll clears the list before
 * the casters run and sorts it afterwards.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Hits the pointer-target graphics of its canvas (and of nested canvases without a caster of their own) whose
/// rectangle holds the point, inside their masks, unless a canvas group above lets the pointer through.
/// </summary>
[RequiresComponent(typeof(Canvas))]
public sealed class GraphicRayCaster : PointerRayCaster
{
    public override void Cast(Vector2 screenPoint, List<PointerHit> results)
    {
        var canvas = GetComponent<Canvas>();
        if (canvas is null || !canvas.IsActiveAndEnabled)
            return;
        var order = UISystem.Instance.DrawOrder;
        for (var c = 0; c < order.Count; c++)
        {
            var graphics = order[c].graphics;
            var camera = ScreenSpace.CameraOf(order[c]);
            var layer = camera is null ? 0 : SortingLayers.ValueOf(order[c].SortingLayerId);
            for (var i = 0; i < graphics.Count; i++)
            {
                var graphic = graphics[i];
                // The loop visits other casters' canvases too, so the owner check keeps a graphic
                // from being reported twice when nested canvases each have a caster.
                if (!graphic.RaycastTarget || !graphic.blocksPointer || !graphic.IsActiveAndEnabled || CasterOf(graphic) != this)
                    continue;
                var rect = graphic.RectTransform;
                if (!ScreenSpace.ScreenToWorld(rect, screenPoint, camera, out var world))
                    continue;
                var local = rect.InverseTransformPoint(world);
                var point = new Vector2(local.X, local.Y);
                if (!rect.Rect.Contains(point) || !graphic.IsRaycastLocationValid(point))
                    continue;
                // The clip rectangle is compared in the root canvas's space, so the graphic's own
                // local point cannot be used here.
                if (graphic.clipped && !graphic.clipRect.Contains(RootPoint(order[c].RootCanvas, world)))
                    continue;
                // A non-interactable graphic is still added; if it sorts first, EventSystem.Step
                // gets no target instead of reaching what lies behind.
                results.Add(new PointerHit(graphic.SceneObject, this, camera is null, layer, order[c].SortingOrder, graphic.Depth, 0f, world, graphic.groupInteractable));
            }
        }
    }

    private static Vector2 RootPoint(Canvas root, Vector3 world)
    {
        var p = root.Transform.InverseTransformPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The caster of the nearest canvas that has one.</summary>
    private static GraphicRayCaster? CasterOf(Graphic graphic)
    {
        // A disabled caster is passed over, which hands its graphics to the next enabled one up
        // the canvas chain.
        for (var canvas = graphic.canvas; canvas is not null; canvas = canvas.parentCanvas)
        {
            var caster = canvas.GetComponent<GraphicRayCaster>();
            if (caster is not null && caster.IsActiveAndEnabled)
                return caster;
        }

        return null;
    }
}
