using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Physics;

/// <summary>
/// Where a collider's object stands in what a camera shows, as a pointer picks: drawn on top first. The order is the
/// drawing order of its renderer (sorting layer position, then order), then nearness along the camera's axis.
/// Objects without a renderer come after every object with one.
/// </summary>
internal readonly record struct PickRank(int SortingLayer, int SortingOrder, float Distance, float Z)
{
    /// <summary>The sorting layer given to objects that draw nothing, below every real layer.</summary>
    public const int Unsorted = int.MinValue;

    /// <summary>False when the object lies outside the camera's depth range, where it is not drawn either.</summary>
    public static bool TryGet(Collider collider, in PickView view, out PickRank rank)
    {
        var renderer = RendererOf(collider.SceneObject);
        var point = renderer?.SortPoint ?? collider.Transform.Position;
        var distance = Vector3.Dot(point - view.Position, view.Forward);
        if (!(distance >= view.Near && distance <= view.Far))
        {
            rank = default;
            return false;
        }

        rank = renderer is null
            ? new PickRank(Unsorted, 0, distance, point.Z)
            : new PickRank(SortingLayers.ValueOf(renderer.SortingLayerId), renderer.SortingOrder, distance, point.Z);
        return true;
    }

    /// <summary>True when this object is drawn above the other.</summary>
    public bool IsAbove(in PickRank other)
    {
        if (SortingLayer != other.SortingLayer)
            return SortingLayer > other.SortingLayer;
        if (SortingOrder != other.SortingOrder)
            return SortingOrder > other.SortingOrder;
        return Distance < other.Distance;
    }

    private static Renderer? RendererOf(SceneObject obj)
    {
        var components = obj.components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Renderer { IsActiveAndEnabled: true } renderer)
                return renderer;
        }

        return null;
    }
}
