/*
 * Compares two hits key by key, where the first difference decides and a negative result puts the
 * first hit nearer.
 */
namespace Engine.Input;

/// <summary>Sorts hits nearest first, as <see cref="PointerHit"/> describes.</summary>
internal sealed class PointerHitOrder : IComparer<PointerHit>
{
    public static readonly PointerHitOrder Instance = new();

    public int Compare(PointerHit a, PointerHit b)
    {
        if (a.Overlay != b.Overlay)
            return a.Overlay ? -1 : 1;
        // Overlay hits skip the layer. Swapped operands sort descending, so layer 3 precedes layer
        // 1.
        if (!a.Overlay && a.SortingLayer != b.SortingLayer)
            return b.SortingLayer.CompareTo(a.SortingLayer);
        if (a.SortingOrder != b.SortingOrder)
            return b.SortingOrder.CompareTo(a.SortingOrder);
        if (a.Depth != b.Depth)
            return b.Depth.CompareTo(a.Depth);
        return a.Distance.CompareTo(b.Distance);
    }
}
