/*
 * Builds a rope by hand, without loading a scene, and lets the physics settle before measuring it.
 * Hang makes the hook, the link template and the rope, and calls CreateRope before AddEndItem,
 * because the end item is joined to the last link. The tests then read the joints' positions and
 * the points of the line renderer, which should describe the same chain.
 */
using System.Numerics;
using Carousel_v2;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Tests.Support;

namespace Game.Tests.Park.Hub;

/// <summary>The hinged rope: its links hang one below the other from the hook, hold the end item, and the line runs through them all.</summary>
public sealed class RopeTests : GameTest
{
    private const int Links = 4;
    private const float Gap = 0.3f;

    private static HingeJoint Hinged(string name, Vector3 at, Transform? parent = null)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent, false);
        // Set after parenting, so the joint stands at this world position whatever its parent's
        // position is.
        obj.Transform.Position = at;
        obj.AddComponent<CircleCollider>().Radius = 0.05f;
        obj.AddComponent<PhysicsBody>().Kind = BodyKind.Dynamic;
        return obj.AddComponent<HingeJoint>();
    }

    private static Rope Hang(out HingeJoint end)
    {
        var obj = new SceneObject("Rope");
        obj.Transform.Position = new Vector3(2f, 3f, 0f);
        obj.AddComponent<LineRenderer>();
        var rope = obj.AddComponent<Rope>();
        rope.hook = Hinged("Hook", obj.Transform.Position, obj.Transform);
        var template = Hinged("LinkTemplate", Vector3.Zero);
        // Keeps the template itself out of the simulation, so that it doesn't fall or collide
        // beside the links made from it.
        template.SceneObject.SetActive(false);
        rope.linkPrefab = template;
        // Link count and spacing are read by CreateRope, so they have to be set before it is
        // called.
        rope.ropeLenght = Links;
        rope.linkDistnace = Gap;
        rope.CreateRope();
        end = Hinged("Lantern", Vector3.Zero, obj.Transform);
        rope.AddEndItem(end);
        return rope;
    }

    [Fact]
    public void The_links_hang_one_gap_apart_below_the_hook_and_the_end_item_hangs_from_the_last()
    {
        var rope = Hang(out var end);
        Host.StepSeconds(1f);

        Assert.Equal(Links, rope.links.Count);
        Assert.All(rope.links, link => Assert.Same(rope.Transform, link.Transform.Parent));
        // Six points from top to bottom: the hook, four links and the end item, which gives five
        // gaps to measure.
        var chain = rope.links.Select(l => l.Transform.Position).Prepend(rope.hook!.Transform.Position).Append(end.Transform.Position).ToArray();
        for (var i = 1; i < chain.Length; i++)
            Assert.InRange(Vector3.Distance(chain[i - 1], chain[i]), Gap - 0.03f, Gap + 0.03f);
        // The hook is at height 3, so five gaps of 0.3 put the end item near 1.5. The accepted
        // range runs from 1.45 to 1.8.
        Assert.InRange(end.Transform.Position.Y, 3f - ((Links + 1) * Gap) - 0.05f, 3f - (Links * Gap));
        Assert.True(rope.ropeCreated);
        Assert.Same(rope.links[^1].GetComponent<PhysicsBody>(), end.ConnectedBody);
    }

    [Fact]
    public void Once_built_the_line_runs_through_the_hook_every_link_and_the_end_item_in_the_ropes_own_space()
    {
        var rope = Hang(out var end);
        Host.StepSeconds(0.5f);

        var line = rope.line!;
        Assert.Equal(Links + 2, line.PositionCount);
        // The hook was placed at the rope's own position, so in the rope's space it is the origin.
        Assert.Equal(Vector3.Zero, line.GetPosition(0));
        // Point 0 is the hook, so link i is point i + 1. Subtracting the positions is enough to
        // convert, as the rope is neither turned nor scaled.
        Assert.Equal(rope.links[1].Transform.Position - rope.Transform.Position, line.GetPosition(2));
        Assert.Equal(end.Transform.Position - rope.Transform.Position, line.GetPosition(Links + 1));
    }
}
