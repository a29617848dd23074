/*
 * Checks which world colliders receive pointer events through a camera's PhysicsRayCaster. The
 * constructor sets up the layers, the camera and the event system; tests then place Tappable
 * objects and give them an EventLog through Journaled. Click injects a press and a release at the
 * screen point over a world position, stepping Host after each, and the tests read the resulting
 * calls from the shared journal. The last test skips input and asks the event system for its hits
 * directly.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tests.Support;
using Engine.Tests.UI;
using Engine.UI;
using static Engine.Tests.Physics.PointerWorld;

namespace Engine.Tests.Physics;

public sealed class PhysicsRayCasterTests : EngineTest
{
    private const int Touchable = 8;
    /// <summary>
    /// This is the static list that EventLog writes to, so entries outlive a single test and the
    /// constructor has to clear it.
    /// </summary>
    private readonly List<string> journal = EventLog.Journal;
    private readonly Camera camera;

    public PhysicsRayCasterTests()
    {
        journal.Clear();
        Layers.Define(Touchable, "touchable");
        // The names run from bottom to top: the sorting test below expects Front to cover Back.
        SortingLayers.Define("Back", "Default", "Front");
        camera = Camera();
        EventSystem.EnsureExists();
    }

    private static SceneObject Journaled(SceneObject obj)
    {
        obj.AddComponent<EventLog>().Label = obj.Name;
        return obj;
    }

    private void Click(Vector2 world)
    {
        // Press and release each get their own step, so the event system meets the button down in
        // one frame and up in the next.
        var point = ScreenOf(world);
        InputInjection.Press(point);
        Host.Step();
        InputInjection.Release(point);
        Host.Step();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_click_on_a_child_collider_goes_to_the_nearest_handler_up_the_hierarchy(bool trigger)
    {
        var shelf = Journaled(new SceneObject("Shelf"));
        var good = Tappable("Good", new Vector2(2f, 1f), trigger: trigger);
        // The log sits on the shelf and the collider on its child, so each expected entry must
        // have travelled up from Good. The click at (2.3, 1.2) is inside the child's box, which
        // spans 1.5 to 2.5 by 0.5 to 1.5.
        good.Transform.SetParent(shelf.Transform);

        Click(new Vector2(2.3f, 1.2f));

        Assert.Equal(["Shelf:Enter", "Shelf:Down", "Shelf:Up", "Shelf:Click"], journal);
    }

    [Theory]
    [InlineData(-1, "Below:Down")]
    [InlineData(1 << Layers.IgnoreRaycast, "")]
    public void The_ignore_raycast_layer_is_never_hit_whatever_the_event_mask(int eventMask, string expected)
    {
        // A mask of -1 has every bit set, the ignored layer's included, yet the object on top must
        // still be passed over. In the second row the mask holds that layer alone, so nothing is
        // hit and the joined text is empty.
        camera.GetComponent<PhysicsRayCaster>()!.EventMask = eventMask;
        Journaled(Tappable("Below", Vector2.Zero, order: 0));
        Journaled(Tappable("Ignored", Vector2.Zero, order: 10, layer: Layers.IgnoreRaycast));

        Click(Vector2.Zero);

        Assert.Equal(expected, string.Join(",", journal.Where(e => e.EndsWith(":Down", StringComparison.Ordinal))));
    }

    /// <summary>
    /// The rows rank the rules: sorting layer beats order, order beats depth, and equal orders fall
    /// back to the smaller z, which is nearer the camera. An object with a sprite beats one
    /// without, even from further away; two without sprites are ranked by depth.
    /// </summary>
    [Theory]
    [InlineData("Front", 0, 0f, "Back", 5, 0f)]
    [InlineData("Default", 3, 0f, "Default", 1, -2f)]
    [InlineData("Default", 0, -1f, "Default", 0, 0f)]
    [InlineData("Back", -5, 2f, null, 0, -3f)]
    [InlineData(null, 0, -1f, null, 0, 1f)]
    public void The_object_drawn_on_top_takes_the_click_whichever_was_made_first(string? topLayer, int topOrder, float topZ, string? lowLayer, int lowOrder, float lowZ)
    {
        foreach (var topFirst in new[] { true, false })
        {
            journal.Clear();
            var made = new List<SceneObject>();
            for (var i = 0; i < 2; i++)
            {
                // Reads as (i == 0) == topFirst: when topFirst is true the first object made is
                // Top, otherwise it is Low. Both creation orders are tried so that neither can
                // decide the result.
                made.Add(i == 0 == topFirst
                    ? Journaled(Tappable("Top", Vector2.Zero, topLayer, topOrder, topZ))
                    : Journaled(Tappable("Low", new Vector2(0.2f, 0.2f), lowLayer, lowOrder, lowZ)));
            }

            // The point lies in both boxes: Top spans -0.5 to 0.5 and Low spans -0.3 to 0.7 on
            // each axis.
            Click(new Vector2(0.1f, 0.1f));

            Assert.Contains("Top:Click", journal);
            Assert.DoesNotContain(journal, e => e.StartsWith("Low", StringComparison.Ordinal));
            made.ForEach(o => EngineObject.Destroy(o));
            // The step lets the destruction take effect, so the first pair cannot catch the second
            // round's click.
            Host.Step();
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_event_mask_and_the_cameras_culling_mask_limit_the_layers_hit(bool byEventMask)
    {
        var allButTouchable = ~(1 << Touchable);
        if (byEventMask)
            camera.GetComponent<PhysicsRayCaster>()!.EventMask = allButTouchable;
        else
            camera.CullingMask = allButTouchable;
        Journaled(Tappable("Floor", Vector2.Zero, order: 0));
        // Door is drawn above Floor, so it would take the click if the mask let its layer through.
        Journaled(Tappable("Door", Vector2.Zero, order: 5, layer: Touchable));

        Click(Vector2.Zero);

        Assert.Contains("Floor:Click", journal);
        Assert.DoesNotContain(journal, e => e.StartsWith("Door", StringComparison.Ordinal));
    }

    [Fact]
    public void Switching_the_caster_off_stops_world_hits_until_it_is_switched_on()
    {
        Journaled(Tappable("Trolley", Vector2.Zero));
        var caster = camera.GetComponent<PhysicsRayCaster>()!;

        caster.Enabled = false;
        Click(Vector2.Zero);
        Assert.Empty(journal);
        Assert.False(EventSystem.Current!.IsPointerOverObject());

        caster.Enabled = true;
        Click(Vector2.Zero);
        Assert.Contains("Trolley:Down", journal);
        Assert.True(EventSystem.Current!.IsPointerOverObject());
    }

    [Fact]
    public void Objects_outside_the_cameras_depth_range_are_not_hit()
    {
        // The camera stands at z -10 and looks along z, so z -20 is behind it. The higher order
        // would make this object win if depth were not checked.
        Journaled(Tappable("Behind", Vector2.Zero, order: 5, z: -20f));
        Journaled(Tappable("Shown", Vector2.Zero, order: 0));

        Click(Vector2.Zero);

        Assert.Contains("Shown:Click", journal);
        Assert.DoesNotContain(journal, e => e.StartsWith("Behind", StringComparison.Ordinal));
    }

    [Fact]
    public void A_world_object_is_dragged_and_dropped_on_another_through_the_event_system()
    {
        Tappable("Item", new Vector2(-3f, 0f)).AddComponent<DragLog>().Label = "Item";
        Tappable("Slot", new Vector2(3f, 0f)).AddComponent<DropLog>().Label = "Slot";
        var from = ScreenOf(new Vector2(-3f, 0f));
        var to = ScreenOf(new Vector2(3f, 0f));

        InputInjection.Press(from);
        Host.Step();
        for (var i = 1; i <= 4; i++)
        {
            // The pointer moves in quarters, to x = -1.5, 0, 1.5 and 3. The first move yields both
            // BeginDrag and a Drag, which makes four Drags in all, and the release over Slot
            // reports Drop before EndDrag.
            InputInjection.Move(Vector2.Lerp(from, to, i / 4f));
            Host.Step();
        }

        InputInjection.Release(to);
        Host.Step();

        Assert.Equal(["Item:BeginDrag", "Item:Drag", "Item:Drag", "Item:Drag", "Item:Drag", "Slot:Drop", "Item:EndDrag"], journal);
    }

    [Fact]
    public void A_caster_reports_one_hit_per_object_with_the_world_point()
    {
        var obj = Tappable("Pair", new Vector2(1f, 1f), order: 4);
        // A second collider under the same point must not add a second hit for the object.
        obj.AddComponent<CircleCollider>();
        var hits = new List<PointerHit>();

        EventSystem.Current!.RayCastAll(ScreenOf(new Vector2(1.1f, 0.9f)), hits);

        var hit = Assert.Single(hits);
        Assert.Same(obj, hit.Target);
        Assert.Equal(4, hit.SortingOrder);
        // The distance runs from the camera at z -10 to the object at z 0.
        Assert.Equal(10f, hit.Distance, 3);
        Assert.Equal(1.1f, hit.WorldPosition.X, 3);
        Assert.Equal(0.9f, hit.WorldPosition.Y, 3);
    }
}
