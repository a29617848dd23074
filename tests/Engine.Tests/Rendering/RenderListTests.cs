/*
 * Checks what each camera's render list holds and in which order it draws. Tests place named
 * sprites, step the host, and turn the first or second list of the frame back into names through a
 * texture-to-name map. The sorting layers are defined in the constructor, so they exist before a
 * sprite asks for one by name. Log entries raised on the way are read from the list the base class
 * offers.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

public class RenderListTests : EngineTest
{
    /// <summary>
    /// Keyed by texture, so a test can only tell sprites apart while each one has a texture of its
    /// own.
    /// </summary>
    private readonly Dictionary<Texture, string> names = [];

    public RenderListTests() => SortingLayers.Define("Back", "Default", "Front");

    private SpriteRenderer Put(string name, Vector3 position, string layer = "Default", int order = 0)
    {
        var sprite = Pictures.Solid(new Color32(10, 20, 30));
        names[sprite.Texture] = name;
        return Pictures.Put(sprite, position, layer, order, name);
    }

    /// <summary>
    /// Layer outranks order, and order outranks depth: default-order-1 lies farthest away at z = 5
    /// yet draws after the other Default sprites. Within one order a larger z draws first, and the
    /// two sprites at equal z keep the order in which they were made.
    /// </summary>
    [Fact]
    public void Items_sort_by_layer_then_order_then_farther_first_then_creation()
    {
        Pictures.Camera();
        Put("front", Vector3.Zero, "Front");
        Put("default-near", new Vector3(0f, 0f, -1f));
        Put("default-far", new Vector3(0f, 0f, 2f));
        Put("default-order-1", new Vector3(0f, 0f, 5f), order: 1);
        Put("back-order-9", Vector3.Zero, "Back", 9);
        Put("tie-a", Vector3.Zero);
        Put("tie-b", Vector3.Zero);
        // The value lies outside the signed 16-bit range. Cut to 16 bits it would wrap to 25536
        // and sort after order 1 instead of first.
        Put("default-order-minus", Vector3.Zero, order: -40000);
        Host.Step();

        Assert.Equal(
            ["back-order-9", "default-order-minus", "default-far", "tie-a", "tie-b", "default-near", "default-order-1", "front"],
            Pictures.DrawOrder(RenderSystem.Frame.GetList(0), names));
    }

    [Fact]
    public void Reordering_the_layer_list_reorders_the_drawing_and_keeps_ids()
    {
        Pictures.Camera();
        var back = Put("back", Vector3.Zero, "Back");
        Put("front", Vector3.Zero, "Front");
        var id = back.SortingLayerId;
        // The layers are redefined after both sprites have theirs, so the sort has to use a
        // layer's present place in the list while the id held by the renderer stays the same.
        SortingLayers.Define("Front", "Default", "Back");
        Host.Step();

        Assert.Equal(["front", "back"], Pictures.DrawOrder(RenderSystem.Frame.GetList(0), names));
        Assert.Equal(id, back.SortingLayerId);
        Assert.Equal("Back", back.SortingLayerName);
    }

    [Fact]
    public void Cameras_draw_in_depth_order_each_with_only_its_layers()
    {
        Layers.Define(8, "Interface");
        // The UI camera is made first but has depth 5 against -1, so list 0 shows that depth
        // decides and not creation. The two masks are complements, which puts each sprite in
        // exactly one list.
        var ui = Pictures.Camera("UI Camera", 5f, 1 << 8);
        ui.ClearFlags = CameraClearFlags.DepthOnly;
        var world = Pictures.Camera("World Camera", -1f, ~(1 << 8));
        Put("ground", Vector3.Zero);
        Put("button", Vector3.Zero).SceneObject.Layer = 8;
        Host.Step();

        var frame = RenderSystem.Frame;
        Assert.Equal(2, frame.ListCount);
        Assert.Same(world, frame.GetList(0).Camera);
        Assert.Same(ui, frame.GetList(1).Camera);
        Assert.Equal(["ground"], Pictures.DrawOrder(frame.GetList(0), names));
        Assert.Equal(["button"], Pictures.DrawOrder(frame.GetList(1), names));
        Assert.Equal(CameraClearFlags.DepthOnly, frame.GetList(1).ClearFlags);
    }

    [Fact]
    public void A_sprite_seen_by_two_cameras_adds_its_triangles_once()
    {
        Pictures.Camera("A");
        Pictures.Camera("B", 1f);
        Put("shared", Vector3.Zero);
        Host.Step();

        var frame = RenderSystem.Frame;
        // Geometry is shared by the lists: one quad of four vertices is stored, and both lists
        // refer to it by the same item index.
        Assert.Equal(1, frame.Geometry.ItemCount);
        Assert.Equal(4, frame.Geometry.VertexCount);
        Assert.Equal(frame.GetList(0).ItemIndexAt(0), frame.GetList(1).ItemIndexAt(0));
    }

    [Fact]
    public void An_unknown_sorting_layer_is_logged_once_and_draws_on_default()
    {
        Pictures.Camera();
        var a = Put("a", Vector3.Zero, "Nowhere");
        Put("b", Vector3.Zero, "Nowhere");
        Put("back", Vector3.Zero, "Back");
        Host.Step();

        Assert.Equal("Default", a.SortingLayerName);
        // Two sprites ask for the missing layer, but a single entry may name it.
        Assert.Single(Problems, e => e.Message.Contains("'Nowhere'"));
        Assert.Equal(["back", "a", "b"], Pictures.DrawOrder(RenderSystem.Frame.GetList(0), names));
    }

    [Fact]
    public void A_destroyed_sprite_object_leaves_the_next_frame()
    {
        Pictures.Camera();
        var gone = Put("gone", Vector3.Zero);
        Put("kept", Vector3.Zero);
        Host.Step();
        EngineObject.Destroy(gone.SceneObject);
        Host.Step(2);

        Assert.Equal(["kept"], Pictures.DrawOrder(RenderSystem.Frame.GetList(0), names));
    }

    [Fact]
    public void A_renderer_that_fails_to_emit_is_logged_and_the_rest_still_draw()
    {
        Pictures.Camera();
        new SceneObject("broken").AddComponent<Broken>();
        Put("fine", Vector3.Zero);
        Host.Step();

        Assert.Equal(["fine"], Pictures.DrawOrder(RenderSystem.Frame.GetList(0), names));
        Assert.Contains(Problems, e => e.Message.Contains("half-way"));
    }

    private sealed class Broken : Renderer
    {
        private readonly Sprite sprite = Pictures.Solid(Color32.White);

        public override Bounds Bounds => new(Transform.Position, Vector3.One);

        protected internal override void Emit(RenderGeometry geometry)
        {
            Span<RenderVertex> quad = stackalloc RenderVertex[4];
            // The quad is added before the throw, so the test covers a renderer that leaves
            // geometry behind. None of it may show up in the draw order.
            geometry.AddQuads(sprite.Texture, quad);
            throw new InvalidOperationException("broke half-way");
        }
    }
}
