/*
 * Tests the stack of ordered views, in which the group with the highest order is shown and
 * everything below is hidden. Tests add and remove small recording views through the static
 * OrderedViewsManager, then compare Stack, which lists members and orders from the top, with what
 * each view was last told. Other cases cover full-screen ads, views that throw or are destroyed,
 * and scene objects that join the stack themselves.
 */
using Vorn;
using Vorn.ADS.Core;

namespace Framework.Tests.Panels;

public class OrderedViewsTests : PanelTest
{
    /// <summary>
    /// Keeps the last state it was told and the number of calls, so a test can also detect repeated
    /// notifications.
    /// </summary>
    private sealed class View(string name) : IOrderedView
    {
        public bool Visible;
        public int Calls;

        public void OnVisibilityChanged(bool visible)
        {
            Visible = visible;
            Calls++;
        }

        /// <summary>
        /// Stack prints a member through this, which gives texts such as "b:2 a:1".
        /// </summary>
        public override string ToString() => name;
    }

    private sealed class FailingView : IOrderedView
    {
        public void OnVisibilityChanged(bool visible) => throw new InvalidOperationException("broken view");
    }

    /// <summary>The members from the top down with their orders.</summary>
    private static string Stack()
    {
        // Follows the low links down from topNode, so it also proves that the links are intact
        // after each change.
        var parts = new List<string>();
        for (var node = OrderedViewsManager.topNode; node is not null; node = node.low)
            parts.Add(node.value + ":" + node.order);
        return string.Join(" ", parts);
    }

    [Fact]
    public void A_second_order_zero_view_goes_above_the_first_and_hides_it_and_its_removal_brings_the_first_back()
    {
        var a = new View("a");
        var b = new View("b");

        // Order 0 asks for the next order above the top: a gets 1 in the empty stack, then b gets
        // 2 and hides a.
        OrderedViewsManager.AddView(a, 0);
        Assert.True(a.Visible);
        OrderedViewsManager.AddView(b, 0);

        Assert.Equal("b:2 a:1", Stack());
        Assert.True(b.Visible);
        Assert.False(a.Visible);
        OrderedViewsManager.RemoveView(b);
        Assert.True(a.Visible);
        Assert.Equal("a:1", Stack());
    }

    [Fact]
    public void Views_added_lower_each_time_are_hidden_at_once_with_a_note_and_the_next_shows_when_the_top_leaves()
    {
        var five = new View("five");
        var three = new View("three");
        var two = new View("two");

        OrderedViewsManager.AddView(five, 5);
        OrderedViewsManager.AddView(three, 3);
        OrderedViewsManager.AddView(two, 2);

        Assert.Equal("five:5 three:3 two:2", Stack());
        Assert.Equal((true, false, false), (five.Visible, three.Visible, two.Visible));
        // It was told to hide once when added, although it had never been shown, and adding two
        // did not notify it again.
        Assert.Equal(1, three.Calls);
        // Compared only up to the name of the top view. It is looked for in Logged, as a note
        // rather than a problem.
        Assert.Contains(Logged, e => e.Message.StartsWith("Ordered Views: You added new View with low order and call hide.\nYour order: 3 < top order: 5 of ", StringComparison.Ordinal));
        Assert.Same(two, OrderedViewsManager.lowestNode!.value);
        OrderedViewsManager.RemoveView(five);
        Assert.Equal((true, false), (three.Visible, two.Visible));
    }

    [Fact]
    public void A_view_with_the_top_order_shows_beside_the_top_group_and_re_adding_moves_it_only_to_another_explicit_order()
    {
        // Views that share the top order are shown together; the newer one sits above the older in
        // the stack.
        var a = new View("a");
        var b = new View("b");
        OrderedViewsManager.AddView(a, 4);
        OrderedViewsManager.AddView(b, 4);
        Assert.True(a.Visible && b.Visible);

        // Order 0 for a view that is already a member keeps its place and its order 4.
        OrderedViewsManager.AddView(a, 0);
        Assert.Equal("b:4 a:4", Stack());
        // Another explicit order does move it. Negative orders are valid, so a drops below b and
        // is hidden.
        OrderedViewsManager.AddView(a, -100);
        Assert.Equal("b:4 a:-100", Stack());
        Assert.False(a.Visible);
        OrderedViewsManager.RemoveView(b);
        Assert.True(a.Visible);
    }

    [Fact]
    public void A_full_screen_ad_hides_every_member_and_its_end_shows_the_top_group_again()
    {
        var low = new View("low");
        var top = new View("top");
        OrderedViewsManager.AddView(low, 1);
        OrderedViewsManager.AddView(top, 2);

        // Setting the flag is enough: views are hidden and shown again without a call to Refresh.
        AdsInterop.isFullscreenAdVisible = true;
        Assert.False(OrderedViewsManager.IsVisibilityAny());
        Assert.False(top.Visible || low.Visible);
        AdsInterop.isFullscreenAdVisible = false;

        Assert.True(top.Visible);
        Assert.False(low.Visible);
        // Hiding for the ad left the orders alone, so the next one is the top order 2 plus 1.
        Assert.Equal(3, OrderedViewsManager.GetNextOrder());
    }

    [Fact]
    public void A_member_that_fails_is_logged_and_dropped_and_missing_views_are_refused()
    {
        var steady = new View("steady");
        OrderedViewsManager.AddView(steady, 1);
        // As the new top it is told to show and throws. The manager logs that, drops it and leaves
        // steady shown, without letting the exception reach the caller.
        OrderedViewsManager.AddView(new FailingView(), 2);

        Assert.Equal("steady:1", Stack());
        Assert.True(steady.Visible);
        Assert.Contains(Problems, e => e.Message.Contains("Ordered View InvalidOperationException - broken view", StringComparison.Ordinal));
        // Null is logged as a problem and does not throw, for adding and removing alike.
        OrderedViewsManager.AddView(null, 0);
        OrderedViewsManager.RemoveView(null);
        Assert.Contains(Problems, e => e.Message == "Ordered Views: You trying add is NULL");
        Assert.Contains(Problems, e => e.Message == "Ordered Views: You trying remove is NULL view");
    }

    [Fact]
    public void A_destroyed_member_that_never_left_is_reported_and_dropped()
    {
        var gone = new Engine.Core.SceneObject("holder").AddComponent<ForgetfulView>();
        var below = new View("below");
        OrderedViewsManager.AddView(gone, 3);
        OrderedViewsManager.AddView(below, 1);

        // The destroyed component is still listed after this. Refresh finds it, reports it and
        // shows the view below.
        Engine.Core.EngineObject.DestroyNow(gone);
        OrderedViewsManager.Refresh(false);

        Assert.Equal("below:1", Stack());
        Assert.True(below.Visible);
        Assert.Contains(Problems, e => e.Message.StartsWith("Ordered Views: The view with order 3 was removed from memory before `this.RemoveView()` was called.", StringComparison.Ordinal));
    }

    [Fact]
    public void A_scene_object_in_the_stack_is_switched_off_under_a_higher_view_and_back_on_without_leaving_it()
    {
        // Adding the component puts it in the stack by itself with order 1, which is why top gets
        // 2 below.
        var lower = new Engine.Core.SceneObject("Lower").AddComponent<OrderedSceneObject>();
        var events = new List<string>();
        lower.OnHide.AddListener(() => events.Add("hide"));
        lower.OnShown.AddListener(() => events.Add("shown"));
        var top = new View("top");

        OrderedViewsManager.AddView(top, 0);
        // The manager hides it by switching off its scene object, yet it must stay a member or it
        // could not come back.
        Assert.False(lower.SceneObject.ActiveSelf);
        Assert.Equal("top:2 Lower (OrderedSceneObject):1", Stack());
        OrderedViewsManager.RemoveView(top);

        Assert.True(lower.SceneObject.ActiveSelf);
        Assert.Equal(["hide", "shown"], events);
        // Switched off from outside while it is on top, it leaves the stack, unlike when the
        // manager hides it.
        lower.SceneObject.SetActive(false);
        Assert.Equal(string.Empty, Stack());
    }

    /// <summary>
    /// Never calls RemoveView, so destroying it leaves its node behind in the stack.
    /// </summary>
    private sealed class ForgetfulView : Engine.Core.Component, IOrderedView
    {
        public void OnVisibilityChanged(bool visible)
        {
        }
    }
}
