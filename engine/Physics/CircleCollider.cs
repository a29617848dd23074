/*
 * Supplies the base class with one solver circle, whose centre is the offset mapped into body
 * space. Creation and in-place update repeat the same two formulas, so a change to one must be
 * made in the other.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using Vector2 = System.Numerics.Vector2;

namespace Engine.Physics;

/// <summary>A circle around the offset; an unevenly scaled object gets the circle of its larger scale.</summary>
public sealed class CircleCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            MarkShapeDirty();
        }
    }

    internal override int ShapeCount => 1;

    internal override Shape CreateShape(int index, in Matrix3x2 m)
    {
        var safe = PlaneMath.Safe(m);
        return new CircleShape(ScaledRadius(safe), 0f) { Position = PlaneMath.ToSolver(Vector2.Transform(Offset, safe)) };
    }

    internal override bool TryUpdateShape(Shape shape, int index, in Matrix3x2 m)
    {
        if (shape is not CircleShape circle)
            return false;
        var safe = PlaneMath.Safe(m);
        circle.Radius = ScaledRadius(safe);
        circle.Position = PlaneMath.ToSolver(Vector2.Transform(Offset, safe));
        return true;
    }

    /// <summary>
    /// A radius of 0.5 under a largest scale of 3 gives 1.5; a negative radius counts as positive,
    /// and zero becomes MinExtent.
    /// </summary>
    private float ScaledRadius(in Matrix3x2 m) => MathF.Max(MathF.Abs(radius) * PlaneMath.MaxScale(m), PlaneMath.MinExtent);
}
