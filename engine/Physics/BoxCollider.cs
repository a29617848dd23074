/*
 * Turns the size and offset into one four-cornered solver polygon. Creation and in-place update
 * both take their points from Corners, so the two paths agree. A new size only marks the shape
 * dirty; the base class rewrites it during its next sync.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using Vector2 = System.Numerics.Vector2;

namespace Engine.Physics;

/// <summary>A rectangle centred on the offset, turned and scaled with its object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector2 size = Vector2.One;

    /// <summary>Width and height in the object's local units.</summary>
    public Vector2 Size
    {
        get => size;
        set
        {
            size = value;
            MarkShapeDirty();
        }
    }

    internal override int ShapeCount => 1;

    internal override Shape CreateShape(int index, in Matrix3x2 m)
    {
        Span<Vector2> points = stackalloc Vector2[4];
        Corners(m, points);
        return ShapeGeometry.CreatePolygon(points);
    }

    internal override bool TryUpdateShape(Shape shape, int index, in Matrix3x2 m)
    {
        Span<Vector2> points = stackalloc Vector2[4];
        Corners(m, points);
        // False makes the base class remove the fixtures and create them again.
        return shape is PolygonShape polygon && ShapeGeometry.TryRewrite(polygon, points);
    }

    private void Corners(in Matrix3x2 m, Span<Vector2> output)
    {
        // A negative size counts as positive and a zero size is raised to MinExtent; (2, 1) gives
        // half extents 1 and 0.5.
        var hx = MathF.Max(MathF.Abs(size.X) * 0.5f, PlaneMath.MinExtent);
        var hy = MathF.Max(MathF.Abs(size.Y) * 0.5f, PlaneMath.MinExtent);
        ReadOnlySpan<Vector2> local = [new(-hx, -hy), new(hx, -hy), new(hx, hy), new(-hx, hy)];
        ShapeGeometry.Place(local, Offset, PlaneMath.Safe(m), output);
    }
}
