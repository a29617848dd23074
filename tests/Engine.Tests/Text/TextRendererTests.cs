/*
 * Checks text drawing from component to frame. MakeText puts a TextRenderer on a new scene object,
 * Host.Step runs a frame, and the assertions then read the renderer's own Bounds or the draw list
 * and geometry held by RenderSystem.Frame. Each check follows a step, so what it reads reflects
 * the latest change to text, size or sorting. A camera is placed first, and list 0 is the one
 * inspected for draw order and quads.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tests.Rendering;
using Engine.Tests.Support;
using Engine.Text;

namespace Engine.Tests.Text;

public class TextRendererTests : EngineTest
{
    private static TextRenderer MakeText(string text, BoxAlignment anchor = BoxAlignment.MiddleCenter, Vector3 position = default)
    {
        var obj = new SceneObject("Price");
        obj.Transform.Position = position;
        var renderer = obj.AddComponent<TextRenderer>();
        renderer.Text = text;
        renderer.Anchor = anchor;
        return renderer;
    }

    [Theory]
    [InlineData(BoxAlignment.UpperLeft)]
    [InlineData(BoxAlignment.MiddleCenter)]
    [InlineData(BoxAlignment.LowerRight)]
    [InlineData(BoxAlignment.UpperRight)]
    public void The_anchor_point_of_the_text_block_sits_on_the_objects_origin(BoxAlignment anchor)
    {
        Pictures.Camera();
        var origin = new Vector3(3f, 1f, 0f);
        var text = MakeText("42", anchor, origin);
        Host.Step();

        // An em is 10 × 0.1 = 1 unit; glyph boxes lie inside the block, a little in from its edges.
        var bounds = text.Bounds;
        Assert.InRange(bounds.Size.Y, 0.5f, 1f);
        // The arithmetic takes the anchors as numbered row by row from the upper left, three to a
        // row: the remainder picks the column and the quotient the row. LowerRight as 8 gives
        // column 2 and row 2.
        var index = (int)anchor;
        switch (index % 3)
        {
            case 0:
                Assert.InRange(bounds.Min.X - origin.X, -0.01f, 0.2f);
                break;
            case 1:
                Assert.InRange(bounds.Center.X - origin.X, -0.1f, 0.1f);
                break;
            default:
                Assert.InRange(origin.X - bounds.Max.X, -0.01f, 0.2f);
                break;
        }

        switch (index / 3)
        {
            case 0:
                // Y points up, so a top anchor leaves the glyphs hanging below the origin.
                Assert.InRange(origin.Y - bounds.Max.Y, 0f, 0.5f);
                break;
            case 1:
                Assert.InRange(origin.Y, bounds.Min.Y, bounds.Max.Y);
                break;
            default:
                Assert.InRange(bounds.Min.Y - origin.Y, 0f, 0.5f);
                break;
        }
    }

    [Fact]
    public void World_text_sorts_with_sprites_by_layer_and_order()
    {
        SortingLayers.Define("Back", "Default");
        Pictures.Camera();
        // Maps each texture to a label, so the draw order can be compared as plain words.
        var names = new Dictionary<Texture, string> { [GlyphAtlas.Shared.Texture] = "text" };
        var sprite = Pictures.Solid(new Color32(1, 2, 3));
        names[sprite.Texture] = "sprite";
        Pictures.Put(sprite, Vector3.Zero, order: 3);
        var text = MakeText("12");
        text.SortingOrder = 4;
        Host.Step();
        Assert.Equal(["sprite", "text"], Pictures.DrawOrder(RenderSystem.Frame.GetList(0), names));

        // "Back" was defined ahead of "Default", and the layer outranks the order: the text now
        // draws first although its order 4 is above the sprite's 3.
        text.SortingLayerName = "Back";
        Host.Step();
        Assert.Equal(["text", "sprite"], Pictures.DrawOrder(RenderSystem.Frame.GetList(0), names));
        Assert.True(text.IsVisible);
    }

    [Fact]
    public void Size_colour_and_rich_text_change_the_quads_and_empty_text_draws_nothing()
    {
        Pictures.Camera();
        var text = MakeText("7");
        Host.Step();
        var small = text.Bounds.Size;

        text.CharacterSize = 0.2f;
        text.Text = "<color=#ff0000>7</color>7";
        Host.Step();
        var geometry = RenderSystem.Frame.Geometry;
        var item = geometry.ItemAt(RenderSystem.Frame.GetList(0).ItemIndexAt(0));
        // Two visible glyphs at four vertices each; the colour tags add no quads. The second glyph
        // therefore starts at vertex 4.
        Assert.Equal(8, item.VertexCount);
        Assert.Equal(new Color32(255, 0, 0), geometry.Vertices[item.VertexStart].Color);
        Assert.Equal(Color32.White, geometry.Vertices[item.VertexStart + 4].Color);
        Assert.True(text.Bounds.Size.Y > small.Y * 1.8f);

        text.Text = string.Empty;
        Host.Step();
        Assert.Equal(0, RenderSystem.Frame.GetList(0).Count);
        Assert.False(text.IsVisible);
    }

    [Fact]
    public void Still_or_moving_text_allocates_nothing_per_frame()
    {
        Pictures.Camera();
        var text = MakeText("Price 10");
        // Warm-up frames let one-time allocations happen before the counter is read.
        Host.Step(5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 30; i++)
        {
            text.Transform.Position = new Vector3(i % 2, 0f, 0f);
            Host.Step();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
