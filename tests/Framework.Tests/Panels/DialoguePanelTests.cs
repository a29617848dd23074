/*
 * Covers how a dialogue panel opens, closes on a blocker tap, and reacts to a higher view.
 * MakePanel builds the canvas, blocker and body in code, and PausePanelTests uses it too. Tests
 * then advance simulated time, because isVisible changes at once while the body's scale and active
 * state follow the animation.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Vorn;

namespace Framework.Tests.Panels;

public class DialoguePanelTests : PanelTest
{
    /// <summary>
    /// Only its place in the view order matters, so it ignores visibility calls.
    /// </summary>
    private sealed class OtherView : IOrderedView
    {
        public void OnVisibilityChanged(bool visible)
        {
        }
    }

    /// <summary>A panel on its own canvas: a full-screen blocker and a 300 × 200 body over it.</summary>
    internal static T MakePanel<T>(bool linked = false, bool closeWhenCovered = true) where T : DialoguePanel, new()
    {
        var root = new SceneObject("Dialogue");
        // Off while it is put together, so the panel is created with its fields set, as a template copy is.
        root.SetActive(false);
        root.AddComponent<Canvas>();
        root.AddComponent<GraphicRayCaster>();
        EventSystem.EnsureExists();
        // Parented before the body, so the body lies over it. Anchors from 0 to 1 with a zero size
        // delta stretch it over the whole canvas.
        var blocker = new SceneObject("Blocker");
        var blockerRect = blocker.AddComponent<RectTransform>();
        blockerRect.SetParent(root.Transform, false);
        blockerRect.AnchorMin = Vector2.Zero;
        blockerRect.AnchorMax = Vector2.One;
        blockerRect.SizeDelta = Vector2.Zero;
        blocker.AddComponent<Image>();
        var body = new SceneObject("Panel");
        var bodyRect = body.AddComponent<RectTransform>();
        bodyRect.SetParent(root.Transform, false);
        bodyRect.SizeDelta = new Vector2(300f, 200f);
        body.AddComponent<Image>();

        var panel = root.AddComponent<T>();
        panel.pannel = bodyRect;
        panel.blocker = blocker;
        panel.contains_external_links = linked;
        panel.disable_on_overlap_view = closeWhenCovered;
        // The panel starts up here, so every field must be set above this line.
        root.SetActive(true);
        return panel;
    }

    /// <summary>
    /// The point is near a corner and outside the body, so the blocker receives the tap.
    /// </summary>
    private void TapBlocker() => Host.Tap(new Vector2(10f, 10f));

    [Fact]
    public void Every_panel_starts_closed_and_a_blocker_tap_during_the_opening_and_the_frame_after_it_is_ignored()
    {
        var panel = MakePanel<DialoguePanel>();
        Host.Step();
        Assert.False(panel.pannel!.SceneObject.ActiveSelf);
        Assert.Equal(Vector3.Zero, panel.pannel.LocalScale);

        panel.ShowPannel(true, true);
        // This tap comes while the panel is still opening. If it counted, isVisible would be false
        // after the 0.2 seconds below.
        TapBlocker();
        Host.StepSeconds(0.2f);
        Assert.True(panel.isVisible);
        Assert.Equal(Vector3.One, panel.pannel.LocalScale);

        // With the opening finished, the same tap closes the panel: isVisible drops at once, and
        // the body and blocker are inactive after the closing animation.
        TapBlocker();
        Assert.False(panel.isVisible);
        Host.StepSeconds(0.25f);
        Assert.False(panel.pannel.SceneObject.ActiveSelf);
        Assert.False(panel.blocker!.ActiveSelf);
    }

    /// <summary>
    /// With closeWhenCovered true the panel closes and stays closed. With false it only hides:
    /// isVisible stays true throughout, and the body returns once the higher view is removed.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_covered_panel_closes_for_good_or_only_hides_until_the_higher_view_leaves(bool closeWhenCovered, bool backAfterwards)
    {
        var panel = MakePanel<DialoguePanel>(linked: true, closeWhenCovered);
        var shown = new List<bool>();
        panel.OnVisibleChanged += shown.Add;
        Host.Step();
        panel.ShowPannel(true, false);
        var above = new OtherView();

        // Order 0 places the view above the current top, so it covers the panel.
        OrderedViewsManager.AddView(above, 0);
        Host.StepSeconds(0.3f);
        Assert.False(panel.pannel!.SceneObject.ActiveSelf);
        OrderedViewsManager.RemoveView(above);
        Host.Step();

        Assert.Equal(backAfterwards, panel.pannel.SceneObject.ActiveSelf);
        Assert.Equal(!closeWhenCovered, panel.isVisible);
        // Only the last event is compared: false after a close, true after the panel comes back.
        Assert.Equal(backAfterwards, shown[^1]);
    }
}
