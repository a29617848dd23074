/*
 * Checks when a renderer counts as visible and how the components on its object hear about it.
 * Each test puts a one unit square sprite in the scene, usually with a camera, then calls
 * Host.Step, after which IsVisible and the handler calls are up to date. Handlers hear changes
 * only, so a renderer that stays in view for several frames is announced once.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

public class VisibilityTests : EngineTest
{
    /// <summary>
    /// Keeps the calls in the order they arrive, so a test can check both their sequence and that
    /// none is repeated.
    /// </summary>
    private sealed class Watcher : Component, IVisibilityHandler
    {
        public readonly List<string> Heard = [];

        public void OnBecameVisible() => Heard.Add("visible");

        public void OnBecameInvisible() => Heard.Add("invisible");
    }

    [Fact]
    public void A_sprite_that_leaves_and_enters_the_view_is_told_each_time()
    {
        Pictures.Camera();
        var renderer = Pictures.Put(Pictures.Solid(Color32.White), Vector3.Zero);
        var watcher = renderer.SceneObject.AddComponent<Watcher>();
        Host.Step();
        Assert.True(renderer.IsVisible);
        Assert.Equal(["visible"], watcher.Heard);

        // The view is 10 units high and 16:9 wide, so x = 9.6 puts the whole unit square past the right edge.
        renderer.Transform.Position = new Vector3(9.6f, 0f, 0f);
        Host.Step();
        Assert.False(renderer.IsVisible);

        renderer.Transform.Position = new Vector3(9.3f, 0f, 0f);
        // At x = 9.3 the square's left edge is at 8.8, just inside the half width of about 8.89.
        // Three frames in view must still add only one entry.
        Host.Step(3);
        Assert.True(renderer.IsVisible);
        Assert.Equal(["visible", "invisible", "visible"], watcher.Heard);
    }

    /// <summary>
    /// The depth rows place the near limit between z = -9.8 and -9.6, and the far limit somewhere
    /// between 5 and 995. The half height is 5, so a square at y = 5.4 still reaches in with its
    /// lower edge at 4.9, while at 5.6 that edge is at 5.1. The last row tests a corner where both
    /// axes only just overlap.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -10.5f, false)]
    [InlineData(0f, 0f, -9.8f, false)]
    [InlineData(0f, 0f, -9.6f, true)]
    [InlineData(0f, 0f, 5f, true)]
    [InlineData(0f, 0f, 995f, false)]
    [InlineData(0f, 5.4f, 0f, true)]
    [InlineData(0f, 5.6f, 0f, false)]
    [InlineData(-9.3f, -5.4f, 0f, true)]
    public void Visibility_follows_the_view_and_its_depth_range(float x, float y, float z, bool expected)
    {
        Pictures.Camera();
        var renderer = Pictures.Put(Pictures.Solid(Color32.White), new Vector3(x, y, z));
        Host.Step();
        Assert.Equal(expected, renderer.IsVisible);
    }

    [Fact]
    public void A_layer_outside_every_camera_mask_is_never_visible_and_a_second_camera_can_see_it()
    {
        Layers.Define(8, "Hidden");
        // The mask has every bit set except bit 8, so this camera sees all layers but the hidden
        // one.
        Pictures.Camera(mask: ~(1 << 8));
        var renderer = Pictures.Put(Pictures.Solid(Color32.White), Vector3.Zero);
        renderer.SceneObject.Layer = 8;
        Host.Step();
        Assert.False(renderer.IsVisible);

        // This mask holds bit 8 alone. The first camera still excludes the layer, so one camera
        // that sees the renderer is enough.
        Pictures.Camera("Second", 1f, 1 << 8);
        Host.Step();
        Assert.True(renderer.IsVisible);
    }

    [Fact]
    public void Disabling_a_visible_renderer_makes_it_invisible_and_tells_its_object()
    {
        Pictures.Camera();
        var renderer = Pictures.Put(Pictures.Solid(Color32.White), Vector3.Zero);
        var watcher = renderer.SceneObject.AddComponent<Watcher>();
        Host.Step();
        renderer.Enabled = false;
        // The change is picked up by the next step, which also has to leave list 0 of the frame
        // empty.
        Host.Step();
        Assert.False(renderer.IsVisible);
        Assert.Equal(["visible", "invisible"], watcher.Heard);
        Assert.Equal(0, RenderSystem.Frame.GetList(0).Count);
    }

    [Fact]
    public void A_renderer_without_a_sprite_or_without_a_camera_is_not_visible()
    {
        var renderer = Pictures.Put(Pictures.Solid(Color32.White), Vector3.Zero);
        Host.Step();
        Assert.False(renderer.IsVisible);

        // With a camera now present, the missing sprite is the only thing left that can keep the
        // renderer invisible.
        Pictures.Camera();
        renderer.Sprite = null;
        Host.Step();
        Assert.False(renderer.IsVisible);
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_others_still_hear()
    {
        Pictures.Camera();
        var renderer = Pictures.Put(Pictures.Solid(Color32.White), Vector3.Zero);
        // Added ahead of the watcher, so an exception that ended the round of calls in component
        // order would leave the watcher's list empty.
        renderer.SceneObject.AddComponent<Failing>();
        var watcher = renderer.SceneObject.AddComponent<Watcher>();
        Host.Step();
        Assert.Equal(["visible"], watcher.Heard);
        Assert.Contains(Problems, e => e.Message.Contains("not today"));
    }

    private sealed class Failing : Component, IVisibilityHandler
    {
        public void OnBecameVisible() => throw new InvalidOperationException("not today");

        public void OnBecameInvisible()
        {
        }
    }
}
