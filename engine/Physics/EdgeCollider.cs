/*
 * Turns a line of points into one solver edge per neighbouring pair; creating and updating an edge
 * share Segment, so both give the same geometry.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using Vector2 = System.Numerics.Vector2;

namespace Engine.Physics;

/// <summary>An open line through two or more points in the object's local space: ground, walls, ramps.</summary>
public sealed class EdgeCollider : Collider
{
    private Vector2[] points = [new(-0.5f, 0f), new(0.5f, 0f)];

    /// <summary>A copy of the line's points; assign a new array to change it.</summary>
    public Vector2[] Points
    {
        get => (Vector2[])points.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Length < 2)
                throw new ArgumentException("EdgeCollider.Points | fewer than 2 points | count = " + value.Length, nameof(value));
            // Copied so that later writes to the caller's array can't change the line without
            // marking the shape dirty.
            points = (Vector2[])value.Clone();
            MarkShapeDirty();
        }
    }

    /// <summary>
    /// Three points give two edges, with indexes 0 and 1.
    /// </summary>
    internal override int ShapeCount => points.Length - 1;

    internal override Shape CreateShape(int index, in Matrix3x2 m)
    {
        var (a, b) = Segment(index, m);
        return new EdgeShape(PlaneMath.ToSolver(a), PlaneMath.ToSolver(b));
    }

    /// <summary>
    /// Moves an existing edge in place; false leaves a shape of another kind untouched.
    /// </summary>
    internal override bool TryUpdateShape(Shape shape, int index, in Matrix3x2 m)
    {
        if (shape is not EdgeShape edge)
            return false;
        var (a, b) = Segment(index, m);
        edge.Set(PlaneMath.ToSolver(a), PlaneMath.ToSolver(b));
        return true;
    }

    private (Vector2 A, Vector2 B) Segment(int index, in Matrix3x2 m)
    {
        var safe = PlaneMath.Safe(m);
        // Offset is added before the matrix applies, so it is transformed along with the points.
        var a = Vector2.Transform(points[index] + Offset, safe);
        var b = Vector2.Transform(points[index + 1] + Offset, safe);
        // Points that coincide or nearly so would give an edge without length, so B is put
        // MinExtent from A along x.
        if (Vector2.DistanceSquared(a, b) < PlaneMath.MinExtent * PlaneMath.MinExtent)
            b = a + new Vector2(PlaneMath.MinExtent, 0f);
        return (a, b);
    }
}
