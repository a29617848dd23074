using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace Engine.Physics;

/// <summary>Builds solver polygons from collider points and rewrites them in place when a collider moves or resizes.</summary>
internal static class ShapeGeometry
{
    public const int MaxPolygonPoints = 8;

    /// <summary>Maps the local points through the matrix into <paramref name="output"/>, counter-clockwise.</summary>
    public static void Place(ReadOnlySpan<Vector2> local, Vector2 offset, in Matrix3x2 m, Span<Vector2> output)
    {
        var n = local.Length;
        for (var i = 0; i < n; i++)
            output[i] = Vector2.Transform(local[i] + offset, m);
        if (SignedArea(output[..n]) < 0f)
            output[..n].Reverse();
    }

    public static PolygonShape CreatePolygon(ReadOnlySpan<Vector2> points)
    {
        var vertices = new Vertices(points.Length);
        foreach (var p in points)
            vertices.Add(PlaneMath.ToSolver(p));
        return new PolygonShape(vertices, 0f);
    }

    /// <summary>Rewrites a polygon's vertices and normals without allocating; false when it cannot (another vertex count, a degenerate edge).</summary>
    public static bool TryRewrite(PolygonShape shape, ReadOnlySpan<Vector2> points)
    {
        var vertices = shape.Vertices;
        var normals = shape.Normals;
        var n = points.Length;
        if (vertices.Count != n || normals.Count != n)
            return false;
        for (var i = 0; i < n; i++)
        {
            var edge = points[(i + 1) % n] - points[i];
            if (edge.LengthSquared() < 1e-12f)
                return false;
        }

        for (var i = 0; i < n; i++)
        {
            var edge = points[(i + 1) % n] - points[i];
            vertices[i] = PlaneMath.ToSolver(points[i]);
            normals[i] = PlaneMath.ToSolver(Vector2.Normalize(new Vector2(edge.Y, -edge.X)));
        }

        // Setting the density again recomputes the mass data from the new vertices.
        shape.Density = shape.Density;
        return true;
    }

    /// <summary>The area a shape contributes to its body's mass.</summary>
    public static float Area(Shape shape)
    {
        switch (shape)
        {
            case CircleShape circle:
                return MathF.PI * circle.Radius * circle.Radius;
            case PolygonShape polygon:
                var vertices = polygon.Vertices;
                var sum = 0f;
                for (var i = 0; i < vertices.Count; i++)
                {
                    var a = vertices[i];
                    var b = vertices[(i + 1) % vertices.Count];
                    sum += a.X * b.Y - b.X * a.Y;
                }

                return MathF.Abs(sum) * 0.5f;
            default:
                return 0f;
        }
    }

    private static float SignedArea(ReadOnlySpan<Vector2> points)
    {
        var sum = 0f;
        for (var i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            sum += a.X * b.Y - b.X * a.Y;
        }

        return sum * 0.5f;
    }
}
