/*
 * Drives mouse and touch input through the event system and checks which objects are told about
 * it. Tests place targets that carry an EventLog, inject input in screen coordinates, and step the
 * host so that it is processed. They then read the shared journal, or count a button's clicks. The
 * constructor empties the journal, because it is static and would otherwise still hold entries of
 * earlier tests.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Engine.Tests.UI;

public class EventSystemTests : UITest
{
    /// <summary>
    /// The same list that the loggers write to, not a copy, so new entries show here at once.
    /// </summary>
    private readonly List<string> journal = EventLog.Journal;

    public EventSystemTests() => journal.Clear();

    /// <summary>
    /// Uses the label both as the object's name and as the prefix of its journal entries.
    /// </summary>
    private static Image Target(string label, Transform parent, Vector2 position, Vector2 size)
    {
        var image = AddWidget<Image>(label, parent, position, size);
        image.SceneObject.AddComponent<EventLog>().Label = label;
        return image;
    }

    /// <summary>
    /// Both targets share a centre and the later sibling lies on top, so the lower one must not
    /// appear in the journal at all.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Down_up_and_click_go_to_the_topmost_target_only(bool touch)
    {
        var canvas = MakeCanvas();
        var below = Target("Below", canvas.Transform, Vector2.Zero, new Vector2(200f, 200f));
        Target("Above", canvas.Transform, Vector2.Zero, new Vector2(100f, 100f));
        var point = CentreOf(below.RectTransform);

        if (touch)
        {
            // Down and up carry the same finger id, which ties them to one touch, and the step
            // between them lets the press be handled before the release.
            InputInjection.TouchDown(77, point);
            Host.Step();
            InputInjection.TouchUp(77, point);
            Host.Step();
        }
        else
        {
            Click(point);
        }

        // A lifted finger leaves; the mouse stays over what it clicked.
        string[] expected = touch
            ? ["Above:Enter", "Above:Down", "Above:Up", "Above:Click", "Above:Exit"]
            : ["Above:Enter", "Above:Down", "Above:Up", "Above:Click"];
        Assert.Equal(expected, journal);
    }

    /// <summary>
    /// The canvas with the higher order is created first, so creation order alone would put the
    /// other one on top.
    /// </summary>
    [Fact]
    public void A_canvas_with_a_higher_sorting_order_is_hit_first_whatever_the_hierarchy()
    {
        var top = MakeCanvas("Top", sortingOrder: 32766);
        var bottom = MakeCanvas("Bottom", sortingOrder: -500);
        Target("TopImage", top.Transform, Vector2.Zero, new Vector2(100f, 100f));
        var low = Target("BottomImage", bottom.Transform, Vector2.Zero, new Vector2(100f, 100f));

        Click(CentreOf(low.RectTransform));

        Assert.Contains("TopImage:Click", journal);
        Assert.DoesNotContain("BottomImage:Down", journal);
    }

    /// <summary>
    /// The upper target covers the lower one completely, so the click can reach the lower one only
    /// by passing through the group.
    /// </summary>
    [Fact]
    public void A_group_that_blocks_nothing_lets_the_pointer_through()
    {
        var canvas = MakeCanvas();
        var below = Target("Below", canvas.Transform, Vector2.Zero, new Vector2(200f, 200f));
        var above = Target("Above", canvas.Transform, Vector2.Zero, new Vector2(200f, 200f));
        above.SceneObject.AddComponent<CanvasGroup>().BlocksPointer = false;

        Click(CentreOf(below.RectTransform));

        Assert.Contains("Below:Click", journal);
        Assert.DoesNotContain(journal, e => e.StartsWith("Above", StringComparison.Ordinal));
    }

    /// <summary>
    /// The panel covers Below completely. An empty journal shows two things: the group still stops
    /// the pointer before it reaches Below, and Inside is not told either.
    /// </summary>
    [Fact]
    public void A_non_interactable_group_takes_the_hit_but_tells_nobody()
    {
        var canvas = MakeCanvas();
        var below = Target("Below", canvas.Transform, Vector2.Zero, new Vector2(200f, 200f));
        var panel = AddRect("Panel", canvas.Transform, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(200f, 200f));
        panel.SceneObject.AddComponent<CanvasGroup>().Interactable = false;
        Target("Inside", panel, Vector2.Zero, new Vector2(200f, 200f));
        var button = AddWidget<Button>("Button", panel, Vector2.Zero, new Vector2(50f, 50f));
        button.SceneObject.AddComponent<Image>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        Click(CentreOf(below.RectTransform));

        Assert.Empty(journal);
        Assert.Equal(0, clicks);
        // The button itself was never switched off; it takes its disabled state from the group
        // above it.
        Assert.False(button.IsInteractable());
        Assert.Equal(SelectionState.Disabled, button.CurrentState);
    }

    /// <summary>
    /// The label fills the button and is hit first, but has no click handler of its own, so the
    /// click has to travel up to the parent.
    /// </summary>
    [Fact]
    public void A_press_on_a_label_clicks_the_button_it_belongs_to()
    {
        var canvas = MakeCanvas();
        var button = AddWidget<Button>("Button", canvas.Transform, Vector2.Zero, new Vector2(160f, 60f));
        button.SceneObject.AddComponent<Image>();
        var label = AddRect("Text", button.Transform, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero).SceneObject.AddComponent<Label>();
        label.Text = "Enter";
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        Click(CentreOf(label.RectTransform));

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_press_on_one_object_released_on_another_clicks_nothing()
    {
        var canvas = MakeCanvas();
        var a = Target("A", canvas.Transform, new Vector2(-200f, 0f), new Vector2(100f, 100f));
        var b = Target("B", canvas.Transform, new Vector2(200f, 0f), new Vector2(100f, 100f));
        var from = CentreOf(a.RectTransform);
        var to = CentreOf(b.RectTransform);

        // Press, move and release each get a step of their own, so the event system sees them as
        // three separate moments.
        InputInjection.Press(from);
        Host.Step();
        InputInjection.Move(to);
        Host.Step();
        InputInjection.Release(to);
        Host.Step();

        Assert.DoesNotContain(journal, e => e.EndsWith(":Click", StringComparison.Ordinal));
        // The release is reported to the object that was pressed, although the pointer has left it
        // by then.
        Assert.Contains("A:Up", journal);
        Assert.DoesNotContain("B:Down", journal);
    }

    /// <summary>
    /// The release comes first, then the drop on the target, and the end of the drag last, so a
    /// drop handler runs while the drag has not yet ended.
    /// </summary>
    [Fact]
    public void Drag_and_drop_arrive_in_order()
    {
        var canvas = MakeCanvas();
        var item = Target("Item", canvas.Transform, new Vector2(-200f, 0f), new Vector2(100f, 100f));
        item.SceneObject.AddComponent<DragLog>().Label = "Item";
        var slot = Target("Slot", canvas.Transform, new Vector2(200f, 0f), new Vector2(100f, 100f));
        slot.SceneObject.AddComponent<DropLog>().Label = "Slot";

        DragBetween(CentreOf(item.RectTransform), CentreOf(slot.RectTransform));

        var order = new List<string>();
        foreach (var e in journal)
        {
            // The whole list of names is tested first and the repeat check then applies to each of
            // them. Enter and Exit are skipped, and a run of equal entries shrinks to one: Drag,
            // Drag, Drag becomes a single Drag, however many frames the movement takes.
            if (e is "Item:Down" or "Item:BeginDrag" or "Item:Drag" or "Item:Up" or "Slot:Drop" or "Item:EndDrag" && (order.Count == 0 || order[^1] != e))
                order.Add(e);
        }

        Assert.Equal(["Item:Down", "Item:BeginDrag", "Item:Drag", "Item:Up", "Slot:Drop", "Item:EndDrag"], order);
        // Once a drag has begun, the release must not count as a click.
        Assert.DoesNotContain(journal, e => e.EndsWith(":Click", StringComparison.Ordinal));
    }

    [Fact]
    public void A_drag_starting_on_a_button_in_a_scroll_view_scrolls_and_presses_nothing()
    {
        var canvas = MakeCanvas();
        var view = ScrollFixture.Build(canvas.Transform, items: 10, out var scroll);
        var first = (RectTransform)scroll.Content!.GetChild(0);
        var second = (RectTransform)scroll.Content!.GetChild(1);
        // Both buttons add to one counter, because the content moves during the drag and either
        // could lie under the pointer.
        var clicks = 0;
        first.SceneObject.GetComponent<Button>()!.OnClick.AddListener(() => clicks++);
        second.SceneObject.GetComponent<Button>()!.OnClick.AddListener(() => clicks++);
        // Brings the layout up to date before the start point and the content's position are read.
        Host.Step();
        var start = CentreOf(first);
        var before = scroll.Content.AnchoredPosition;

        DragBetween(start, start + new Vector2(0f, 150f));

        Assert.Equal(0, clicks);
        // Dragging up raises the content. The bound of 50 for a movement of 150 leaves room for
        // the distance that passes before scrolling sets in.
        Assert.True(scroll.Content.AnchoredPosition.Y > before.Y + 50f);
        Assert.NotEqual(SelectionState.Pressed, first.SceneObject.GetComponent<Button>()!.CurrentState);
        Assert.True(view.SceneObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Once disabled, the system is no longer the current one, so the click finds nobody to deliver
    /// it.
    /// </summary>
    [Fact]
    public void A_switched_off_event_system_delivers_nothing()
    {
        var canvas = MakeCanvas();
        var image = Target("A", canvas.Transform, Vector2.Zero, new Vector2(100f, 100f));
        EventSystem.Current!.Enabled = false;

        Click(CentreOf(image.RectTransform));

        Assert.Empty(journal);
        Assert.Null(EventSystem.Current);
    }

    /// <summary>
    /// Making a second canvas must reuse the event system that exists already.
    /// </summary>
    [Fact]
    public void Ensure_exists_makes_one_event_system_per_scene()
    {
        MakeCanvas("One");
        MakeCanvas("Two");
        Host.Step();

        Assert.Single(EngineObject.FindAll<EventSystem>());
        Assert.Equal("EventSystem", EventSystem.Current!.Name);
    }

    [Fact]
    public void Pointer_targets_switched_off_are_not_hit()
    {
        var canvas = MakeCanvas();
        var below = Target("Below", canvas.Transform, Vector2.Zero, new Vector2(200f, 200f));
        var above = Target("Above", canvas.Transform, Vector2.Zero, new Vector2(200f, 200f));
        // The image stays visible and on top, but is left out of hit testing, so the one beneath
        // is clicked.
        above.RaycastTarget = false;

        Click(CentreOf(below.RectTransform));

        Assert.Contains("Below:Click", journal);
    }

    /// <summary>
    /// The caster reports its object at any screen point, so at the image's centre both are
    /// candidates and the canvas has to win.
    /// </summary>
    [Fact]
    public void World_hits_from_another_caster_lie_beneath_overlay_canvases()
    {
        var canvas = MakeCanvas();
        var image = Target("Ui", canvas.Transform, Vector2.Zero, new Vector2(100f, 100f));
        var world = new SceneObject("WorldThing");
        world.AddComponent<EventLog>().Label = "World";
        var caster = new SceneObject("Camera").AddComponent<FixedCaster>();
        caster.Hit = world;

        Click(CentreOf(image.RectTransform));
        Assert.Contains("Ui:Click", journal);
        Assert.DoesNotContain("World:Down", journal);

        journal.Clear();
        // This point lies far outside the image in the middle of the screen, so only the world
        // object is left to hit.
        Click(new Vector2(5f, 5f));
        Assert.Contains("World:Click", journal);

        journal.Clear();
        caster.Enabled = false;
        Click(new Vector2(5f, 5f));
        // Other entries are allowed: the pointer was over the world object until the caster was
        // switched off, so an Exit may still arrive.
        Assert.DoesNotContain(journal, e => e is "World:Down" or "World:Click");
    }

    [Fact]
    public void A_rect_mask_hides_hits_outside_it()
    {
        var canvas = MakeCanvas();
        var window = AddRect("Window", canvas.Transform, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(100f, 100f));
        window.SceneObject.AddComponent<RectMask>();
        var wide = Target("Wide", window, Vector2.Zero, new Vector2(400f, 100f));
        // The window reaches 50 units to each side and the image 200, so a point at 150 lies on
        // the image but outside the mask.
        var point = wide.RectTransform.LocalToScreen(new Vector2(150f, 0f));

        Click(point);
        Assert.Empty(journal);

        // The centre lies within the window, which shows that the image can be hit and that the
        // mask alone stopped the first click.
        Click(CentreOf(wide.RectTransform));
        Assert.Contains("Wide:Click", journal);
    }

    /// <summary>A stand-in for a world ray caster: it hits one object anywhere on screen.</summary>
    public sealed class FixedCaster : PointerRayCaster
    {
        public SceneObject? Hit;

        public override void Cast(Vector2 screenPoint, List<PointerHit> results)
        {
            // Without an object it adds nothing, so the list is left to the other casters.
            if (Hit is not null)
                results.Add(new PointerHit(Hit, this, false, 0, 0, 0, 10f, Vector3.Zero, true));
        }
    }
}
