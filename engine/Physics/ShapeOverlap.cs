using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Engine.Physics;

/// <summary>
/// Exact overlap of two fixtures where they are now. The solver's own overlap test builds lists on every
/// call, so this goes through its contact-manifold functions, which allocate nothing.
/// </summary>
internal static class ShapeOverlap
{
    public static bool Test(Fixture a, Fixture b)
    {
        a.Body.GetTransform(out var xa);
        b.Body.GetTransform(out var xb);
        var manifold = new Manifold();
        switch (a.Shape, b.Shape)
        {
            case (PolygonShape pa, PolygonShape pb):
                Collision.CollidePolygons(ref manifold, pa, ref xa, pb, ref xb);
                break;
            case (PolygonShape pa, CircleShape cb):
                Collision.CollidePolygonAndCircle(ref manifold, pa, ref xa, cb, ref xb);
                break;
            case (CircleShape ca, PolygonShape pb):
                Collision.CollidePolygonAndCircle(ref manifold, pb, ref xb, ca, ref xa);
                break;
            case (CircleShape ca, CircleShape cb):
                Collision.CollideCircles(ref manifold, ca, ref xa, cb, ref xb);
                break;
            case (EdgeShape ea, PolygonShape pb):
                Collision.CollideEdgeAndPolygon(ref manifold, ea, ref xa, pb, ref xb);
                break;
            case (PolygonShape pa, EdgeShape eb):
                Collision.CollideEdgeAndPolygon(ref manifold, eb, ref xb, pa, ref xa);
                break;
            case (EdgeShape ea, CircleShape cb):
                Collision.CollideEdgeAndCircle(ref manifold, ea, ref xa, cb, ref xb);
                break;
            case (CircleShape ca, EdgeShape eb):
                Collision.CollideEdgeAndCircle(ref manifold, eb, ref xb, ca, ref xa);
                break;
            default:
                // Two edges have no area to overlap.
                return false;
        }

        return manifold.PointCount > 0;
    }
}
