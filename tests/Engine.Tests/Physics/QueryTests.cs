/*
 * Checks the ray casts and point queries of PhysicsWorld and the colliders' own OverlapPoint. The
 * constructor lays three unit boxes along the x axis, and the tests query these or add shapes of
 * their own, often far off the axis to keep clear of them. No test steps the engine, so each
 * answer must reflect the scene as it stands at the moment of the call.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Tests.Support;
using static Engine.Tests.Physics.PhysicsScene;

namespace Engine.Tests.Physics;

public sealed class QueryTests : EngineTest
{
    private const int Touchable = 8;

    public QueryTests()
    {
        Layers.Define(Touchable, "touchable");
        // The boxes cover x 1.5 to 2.5, 3.5 to 4.5 and 5.5 to 6.5. Near is on layer 0, the other
        // two on layer 8, and Far is also a trigger, so finding it shows that queries see
        // triggers.
        Box("Near", new Vector2(2f, 0f));
        Box("Middle", new Vector2(4f, 0f), layer: Touchable);
        Box("Far", new Vector2(6f, 0f), trigger: true, layer: Touchable);
    }

    /// <summary>
    /// Distances are measured to the near face: with a limit of 4, Middle at 3.5 is found and Far
    /// at 5.5 is not, and a limit of 1 stops short of Near at 1.5. Nothing is on layer 3, so that
    /// mask finds nothing.
    /// </summary>
    [Theory]
    [InlineData(-1, float.PositiveInfinity, "Near,Middle,Far")]
    [InlineData(1 << Touchable, float.PositiveInfinity, "Middle,Far")]
    [InlineData(1 << Touchable, 4f, "Middle")]
    [InlineData(1, 3f, "Near")]
    [InlineData(1 << 3, float.PositiveInfinity, "")]
    [InlineData(-1, 1f, "")]
    public void RayCastFindsOnlyMaskedLayersWithinDistanceNearestFirst(int mask, float distance, string expected)
    {
        var results = new RayHit[8];

        // The direction is two units long on purpose to the checks below: distances must still
        // come out in world units, not in multiples of the direction.
        var count = PhysicsWorld.RayCast(Vector2.Zero, new Vector2(2f, 0f), results, distance, mask);

        Assert.Equal(expected, string.Join(",", results.Take(count).Select(h => h.Collider.Name)));
        for (var i = 0; i < count; i++)
        {
            var hit = results[i];
            // The near face is half a unit before the centre, so Near at x = 2 is hit at 1.5. The
            // ray starts at the origin and runs along x, which makes the distance equal to the x
            // of the hit point.
            Assert.Equal(hit.Collider.Transform.Position.X - 0.5f, hit.Distance, 0.02f);
            Assert.Equal(hit.Distance, hit.Point.X, 0.02f);
            Assert.Equal(new Vector2(-1f, 0f), hit.Normal);
        }
    }

    [Fact]
    public void RayCastKeepsTheNearestWhenTheBufferIsShort()
    {
        var results = new RayHit[2];

        // The ray runs left from x = 10 and crosses all three boxes. With two slots the count is
        // 2, and Near, the farthest, is the one left out.
        var count = PhysicsWorld.RayCast(new Vector2(10f, 0f), new Vector2(-1f, 0f), results);

        Assert.Equal(2, count);
        Assert.Equal("Far", results[0].Collider.Name);
        Assert.Equal("Middle", results[1].Collider.Name);
    }

    [Fact]
    public void NearestRayHitHonoursTheMask()
    {
        Assert.True(PhysicsWorld.RayCast(Vector2.Zero, Vector2.UnitX, out var any));
        Assert.Equal("Near", any.Collider.Name);

        Assert.True(PhysicsWorld.RayCast(Vector2.Zero, Vector2.UnitX, out var touchable, float.PositiveInfinity, LayerMask.FromNames("touchable")));
        Assert.Equal("Middle", touchable.Collider.Name);

        Assert.False(PhysicsWorld.RayCast(Vector2.Zero, -Vector2.UnitX, out var none));
        // On a miss the out value carries no collider, so callers must test the returned flag
        // before using the hit.
        Assert.Null(none.Collider);
    }

    [Fact]
    public void DefaultQueriesSkipTheIgnoreRaycastLayer()
    {
        Box("Hidden", new Vector2(0f, 3f), layer: Layers.IgnoreRaycast);

        Assert.False(PhysicsWorld.RayCast(Vector2.Zero, Vector2.UnitY, out _));
        Assert.Null(PhysicsWorld.OverlapPoint(new Vector2(0f, 3f)));
        // The same point does find the box once the mask names every layer, so the nulls above
        // come from the default mask and not from a missing collider.
        Assert.Equal("Hidden", PhysicsWorld.OverlapPoint(new Vector2(0f, 3f), LayerMask.Everything)!.Name);
    }

    [Fact]
    public void RayStartingInsideAColliderHitsItAtTheOrigin()
    {
        var results = new RayHit[4];

        // The origin is inside Middle, so the hit has distance 0 and its point is the origin
        // itself, not the place where the ray leaves the box.
        var count = PhysicsWorld.RayCast(new Vector2(4f, 0.2f), new Vector2(0f, -20f), results);

        Assert.Equal(1, count);
        Assert.Equal("Middle", results[0].Collider.Name);
        Assert.Equal(0f, results[0].Distance);
        Assert.Equal(new Vector2(4f, 0.2f), results[0].Point);
    }

    [Fact]
    public void ZeroDirectionFindsTheCollidersUnderTheOrigin()
    {
        Box("Stacked", new Vector2(4.2f, 0f));
        var results = new RayHit[5];

        var count = PhysicsWorld.RayCast(new Vector2(4.1f, 0f), Vector2.Zero, results, 20f, LayerMask.Everything);

        // Middle spans 3.5 to 4.5 and Stacked 3.7 to 4.7, so both hold x = 4.1. The names are
        // sorted first, as the test makes no claim about the order of the two. The range of 20
        // reaches neither Near nor Far because there is no direction to travel in.
        Assert.Equal(["Middle", "Stacked"], results.Take(count).Select(h => h.Collider.Name).Order());
    }

    [Fact]
    public void OverlapPointFindsTriggersAndHonoursTheMask()
    {
        // The list starts with a null entry to prove that the query replaces the contents: Far
        // must end up at index 0.
        var hits = new List<Collider> { null! };

        Assert.Equal(1, PhysicsWorld.OverlapPointAll(new Vector2(6f, 0.4f), hits));
        Assert.Equal("Far", hits[0].Name);
        Assert.Equal(0, PhysicsWorld.OverlapPointAll(new Vector2(6f, 0.4f), hits, 1));
        Assert.Equal("Middle", PhysicsWorld.OverlapPoint(new Vector2(4f, 0f), 1 << Touchable)!.Name);
        // x = 3 falls in the gap between Near, which ends at 2.5, and Middle, which starts at 3.5.
        Assert.Null(PhysicsWorld.OverlapPoint(new Vector2(3f, 0f)));
    }

    [Fact]
    public void OverlapPointAllReturnsEveryColliderUnderThePoint()
    {
        Box("Door", new Vector2(2f, 0f), layer: Touchable);
        Box("Shelf", new Vector2(2.3f, 0f));
        var hits = new List<Collider>();

        PhysicsWorld.OverlapPointAll(new Vector2(2.1f, 0f), hits, 1 << Layers.Default);
        Assert.Equal(["Near", "Shelf"], hits.Select(h => h.Name).Order());

        // The list still holds two names from the query above; finding Door alone shows that it
        // was emptied first.
        PhysicsWorld.OverlapPointAll(new Vector2(2.1f, 0f), hits, 1 << Touchable);
        Assert.Equal(["Door"], hits.Select(h => h.Name));
    }

    [Fact]
    public void QueriesSeeChangesMadeSinceTheLastStep()
    {
        var near = SceneObject.Find("Near")!;
        var box = near.GetComponent<BoxCollider>()!;
        // Asking once before the changes means that the later answers cannot come from a shape
        // first built after them.
        Assert.True(box.OverlapPoint(new Vector2(2f, 0f)));

        near.Transform.Position = new Vector3(2f, 5f, 0f);
        Assert.False(box.OverlapPoint(new Vector2(2f, 0f)));
        Assert.True(box.OverlapPoint(new Vector2(2f, 5.4f)));

        box.Offset = new Vector2(1f, 0f);
        // The offset moves the box to x 2.5 to 3.5 around the object at (2, 5), so 3.4 is now
        // inside.
        Assert.True(box.OverlapPoint(new Vector2(3.4f, 5f)));

        box.Enabled = false;
        Assert.False(box.OverlapPoint(new Vector2(3f, 5f)));
        Assert.Null(PhysicsWorld.OverlapPoint(new Vector2(3f, 5f)));
    }

    [Theory]
    [InlineData(0f, 1f, 1.9f, 0f, true)]
    [InlineData(0f, 1f, 0f, 1.9f, false)]
    [InlineData(90f, 1f, 0f, 1.9f, true)]
    [InlineData(90f, 1f, 1.9f, 0f, false)]
    [InlineData(0f, 0.5f, 1.9f, 0f, false)]
    [InlineData(0f, -1f, -1.9f, 0f, true)]
    public void ShapesFollowTheirObjectsTurnAndScale(float turn, float scaleX, float x, float y, bool inside)
    {
        var plank = Box("Plank", new Vector2(0f, 20f), new Vector2(2f, 0.5f));
        // The size of 2 by 0.5 grows to 4 by 1 when scaleX is 1, so the plank reaches 2 units
        // along its length and 0.5 across. A point 1.9 along is inside and 1.9 across is outside;
        // a quarter turn swaps them. With scaleX 0.5 the reach is 1, and a negative scale must
        // still leave a solid box.
        plank.Transform.LocalScale = new Vector3(scaleX * 2f, 2f, 1f);
        plank.Transform.EulerAngles = new Vector3(0f, 0f, turn);
        var box = plank.GetComponent<BoxCollider>()!;
        box.Offset = new Vector2(0f, 0f);

        Assert.Equal(inside, box.OverlapPoint(new Vector2(x, 20f + y)));
    }

    [Theory]
    [InlineData("box")]
    [InlineData("circle")]
    [InlineData("polygon")]
    public void ShapesFollowAScaleChangeAfterTheyWereMade(string kind)
    {
        var dough = new SceneObject("Dough");
        dough.Transform.Position = new Vector3(0f, 30f, 0f);
        Collider collider = kind switch
        {
            "box" => dough.AddComponent<BoxCollider>(),
            "circle" => dough.AddComponent<CircleCollider>(),
            _ => dough.AddComponent<PolygonCollider>(),
        };
        // The probe is 0.9 from the centre: outside each default shape at scale one, inside at
        // scale two.
        var probe = new Vector2(0.9f, 30f);
        Assert.False(collider.OverlapPoint(probe));

        dough.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        Assert.True(collider.OverlapPoint(probe));

        // A zero scale shrinks the shape to its centre. It must neither fail nor keep its old
        // size, and the centre point still counts as inside.
        dough.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        Assert.False(collider.OverlapPoint(probe));
        Assert.True(collider.OverlapPoint(new Vector2(0f, 30f)));
    }

    [Fact]
    public void EdgePointsChangeAtRunTime()
    {
        var ramp = new SceneObject("Ramp");
        var edge = ramp.AddComponent<EdgeCollider>();
        edge.Points = [new Vector2(-1f, 10f), new Vector2(1f, 10f)];
        Assert.True(PhysicsWorld.RayCast(new Vector2(0f, 12f), -Vector2.UnitY, out var first));
        Assert.Equal(2f, first.Distance, 0.01f);

        edge.Points = [new Vector2(-1f, 10f), new Vector2(0f, 11f), new Vector2(1f, 10f)];
        // The new points form a peak at (0, 11). At x = 0.5 the slope is at height 10.5, so a ray
        // from 12 travels 1.5.
        Assert.True(PhysicsWorld.RayCast(new Vector2(0.5f, 12f), -Vector2.UnitY, out var second));
        Assert.Equal(1.5f, second.Distance, 0.01f);
        Assert.Same(edge, second.Collider);
    }

    [Fact]
    public void CircleAndPolygonShapesAnswerPointTests()
    {
        var ball = new SceneObject("Ball");
        ball.Transform.Position = new Vector3(0f, -5f, 0f);
        var circle = ball.AddComponent<CircleCollider>();
        circle.Radius = 1f;
        var roof = new SceneObject("Roof");
        roof.Transform.Position = new Vector3(0f, -10f, 0f);
        var polygon = roof.AddComponent<PolygonCollider>();
        polygon.Points = [new Vector2(0f, 1f), new Vector2(-1f, 0f), new Vector2(1f, 0f)];

        // The offset (0.7, -0.7) is about 0.99 from the centre and (0.8, -0.8) about 1.13. A box
        // around the circle would hold both, so the pair tells the round shape apart.
        Assert.True(circle.OverlapPoint(new Vector2(0.7f, -5.7f)));
        Assert.False(circle.OverlapPoint(new Vector2(0.8f, -5.8f)));
        // At 0.8 above its base the triangle is only 0.2 wide on each side of the middle, so x = 0
        // is inside and 0.6 is not.
        Assert.True(polygon.OverlapPoint(new Vector2(0f, -9.2f)));
        Assert.False(polygon.OverlapPoint(new Vector2(0.6f, -9.2f)));
        // Two points enclose no area, so the setter refuses them.
        Assert.Throws<ArgumentException>(() => polygon.Points = [Vector2.Zero, Vector2.One]);
    }
}
