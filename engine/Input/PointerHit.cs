using System.Numerics;
using Engine.Core;

namespace Engine.Input;

/// <summary>
/// What a ray caster found under a pointer. Overlay hits come before all others; among them higher sorting order,
/// then later drawing, is nearer. Other hits order by sorting layer, sorting order, drawing depth, then distance.
/// </summary>
/// <param name="Target">The object hit.</param>
/// <param name="Caster">The ray caster that found it.</param>
/// <param name="Overlay">Found on an overlay canvas, above the world.</param>
/// <param name="SortingLayer">The sorting layer's position in the layer order (0 when not sorted by layer).</param>
/// <param name="SortingOrder">The canvas's or renderer's sorting order.</param>
/// <param name="Depth">Drawing position; later is on top.</param>
/// <param name="Distance">Distance along the ray, for world hits.</param>
/// <param name="WorldPosition">Where the ray met the object.</param>
/// <param name="Interactable">False under a non-interactable canvas group: the hit blocks, but nothing is told.</param>
public readonly record struct PointerHit(
    SceneObject Target,
    PointerRayCaster Caster,
    bool Overlay,
    int SortingLayer,
    int SortingOrder,
    int Depth,
    float Distance,
    Vector3 WorldPosition,
    bool Interactable);
