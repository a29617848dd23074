using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using Vector2 = System.Numerics.Vector2;

namespace Engine.Physics;

/// <summary>A convex polygon of 3 to 8 points in the object's local space (a concave outline is taken as its hull).</summary>
public sealed class PolygonCollider : Collider
{
    private Vector2[] points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];

    /// <summary>A copy of the outline; assign a new array to change it.</summary>
    public Vector2[] Points
    {
        get => (Vector2[])points.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Length < 3 || value.Length > ShapeGeometry.MaxPolygonPoints)
                throw new ArgumentException("PolygonCollider.Points | point count outside 3..8 | count = " + value.Length, nameof(value));
            points = (Vector2[])value.Clone();
            MarkShapeDirty();
        }
    }

    internal override int ShapeCount => 1;

    internal override Shape CreateShape(int index, in Matrix3x2 m)
    {
        Span<Vector2> placed = stackalloc Vector2[points.Length];
        ShapeGeometry.Place(points, Offset, PlaneMath.Safe(m), placed);
        return ShapeGeometry.CreatePolygon(placed);
    }

    internal override bool TryUpdateShape(Shape shape, int index, in Matrix3x2 m)
    {
        Span<Vector2> placed = stackalloc Vector2[points.Length];
        ShapeGeometry.Place(points, Offset, PlaneMath.Safe(m), placed);
        return shape is PolygonShape polygon && ShapeGeometry.TryRewrite(polygon, placed);
    }
}
