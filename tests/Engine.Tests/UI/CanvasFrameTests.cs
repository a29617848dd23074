/*
 * Steps the host and reads RenderSystem.Frame to check what canvases and the GUI add to it: draw
 * order, colours, clipped geometry, grouping by texture, and also the order of pointer hits. A
 * test builds its scene on camera or pixel canvases, steps, then reads a camera's list or the
 * overlay, either as texture names or as vertices. Sorting layers are shared static state, so the
 * constructor defines them anew. Tests that compare a changed canvas with a fresh one destroy the
 * first content before stepping the second, because the helpers read the whole overlay.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.Tests.Rendering;
using Engine.Tests.Support;
using Engine.Text;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>How canvases and the immediate-mode GUI enter the frame the backend draws.</summary>
public class CanvasFrameTests : UITest
{
    /// <summary>
    /// Pictures.DrawOrder uses this to turn draw items into readable names. The key is the texture,
    /// so naming one texture twice would replace the first name.
    /// </summary>
    private readonly Dictionary<Texture, string> names = [];

    /// <summary>
    /// xUnit builds a new instance for each test case, so this also restores the order after the
    /// test that redefines the layers back to front.
    /// </summary>
    public CanvasFrameTests() => SortingLayers.Define("Back", "Default", "Front");

    private Sprite Named(string name)
    {
        var sprite = Pictures.Solid(new Color32(200, 100, 50));
        names[sprite.Texture] = name;
        return sprite;
    }

    /// <summary>
    /// The canvas shares its camera's list with world sprites, so the layer comes first in sorting
    /// and the order decides only within that layer.
    /// </summary>
    private Canvas CameraCanvas(Camera camera, string layer, int order = 0)
    {
        var canvas = MakeCanvas("Camera canvas " + layer, order);
        canvas.RenderMode = CanvasRenderMode.ScreenCamera;
        canvas.WorldCamera = camera;
        canvas.PlaneDistance = 5f;
        canvas.SortingLayerName = layer;
        return canvas;
    }

    private Image Picture(Canvas canvas, string name, Vector2 size)
    {
        var image = AddWidget<Image>(name, canvas.Transform, Vector2.Zero, size);
        image.Sprite = Named(name);
        return image;
    }

    /// <summary>A plain overlay canvas, one unit per screen pixel.</summary>
    private static Canvas PixelCanvas()
    {
        var canvas = new SceneObject("Pixels").AddComponent<Canvas>();
        Canvas.ForceUpdateCanvases();
        return canvas;
    }

    /// <summary>
    /// With anchors and pivot at zero, the position is that of the lower left corner, counted from
    /// the parent's lower left corner. Nested boxes therefore add up: a box at x −30 inside one at
    /// x 100 starts at pixel 70.
    /// </summary>
    private static RectTransform Box(Transform parent, float x, float y, float width, float height)
    {
        var rect = new SceneObject("Box").AddComponent<RectTransform>();
        rect.SetParent(parent, false);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(x, y);
        rect.SizeDelta = new Vector2(width, height);
        return rect;
    }

    /// <summary>The overlay's vertices, or only those drawn with one texture.</summary>
    private static List<RenderVertex> OverlayVertices(Texture? texture = null)
    {
        var frame = RenderSystem.Frame;
        var result = new List<RenderVertex>();
        for (var n = 0; n < frame.Overlay.Count; n++)
        {
            // The overlay list holds the drawing order and the geometry holds the items, so a
            // position has to be turned into an item index first.
            var item = frame.Geometry.ItemAt(frame.Overlay.ItemIndexAt(n));
            if (texture is null || ReferenceEquals(item.Texture, texture))
                result.AddRange(frame.Geometry.Vertices.Slice(item.VertexStart, item.VertexCount).ToArray());
        }

        return result;
    }

    /// <summary>The area the overlay's triangles with one texture cover.</summary>
    private static float Area(Texture texture)
    {
        // Sums half the cross product of two edges for each triangle. Abs makes the winding
        // irrelevant, and overlapping triangles would count twice, so the result equals the
        // visible area only where they do not overlap.
        var frame = RenderSystem.Frame;
        var area = 0f;
        for (var n = 0; n < frame.Overlay.Count; n++)
        {
            var item = frame.Geometry.ItemAt(frame.Overlay.ItemIndexAt(n));
            if (!ReferenceEquals(item.Texture, texture))
                continue;
            var vertices = frame.Geometry.Vertices.Slice(item.VertexStart, item.VertexCount);
            var indices = frame.Geometry.Indices.Slice(item.IndexStart, item.IndexCount);
            for (var i = 0; i < indices.Length; i += 3)
            {
                // Indices count from the item's own first vertex, so they are looked up in the
                // slice and not in the whole vertex buffer.
                var a = vertices[indices[i]].Position;
                var b = vertices[indices[i + 1]].Position;
                var c = vertices[indices[i + 2]].Position;
                area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2f;
            }
        }

        return area;
    }

    /// <summary>
    /// The sprites' orders run against their layers (100 in Back, −100 in Front), so the expected
    /// result can only come from the layer being compared before the order.
    /// </summary>
    [Fact]
    public void A_camera_canvas_sorts_among_the_cameras_renderers_by_its_layer_and_order()
    {
        var camera = Pictures.Camera();
        Pictures.Put(Named("back"), Vector3.Zero, "Back", 100);
        Pictures.Put(Named("front"), Vector3.Zero, "Front", -100);
        var canvas = CameraCanvas(camera, "Default");
        Picture(canvas, "canvas", new Vector2(100f, 100f));
        Host.Step();

        Assert.Equal(["back", "canvas", "front"], Pictures.DrawOrder(RenderSystem.Frame.GetList(0), names));
        // The canvas belongs to the camera's list and must not be drawn a second time in the
        // overlay.
        Assert.Equal(0, RenderSystem.Frame.Overlay.Count);

        // Now canvas and sprite share the layer, so the order decides: 0 comes after −100, and
        // −101 below comes before it.
        canvas.SortingLayerName = "Front";
        Host.Step();
        Assert.Equal(["back", "front", "canvas"], Pictures.DrawOrder(RenderSystem.Frame.GetList(0), names));

        canvas.SortingOrder = -101;
        Host.Step();
        Assert.Equal(["back", "canvas", "front"], Pictures.DrawOrder(RenderSystem.Frame.GetList(0), names));
    }

    [Fact]
    public void Overlay_canvases_follow_every_camera_in_sorting_order_and_the_gui_comes_last()
    {
        var camera = Pictures.Camera();
        Pictures.Put(Named("world"), Vector3.Zero);
        Picture(MakeCanvas("High", 10), "high", new Vector2(50f, 50f));
        Picture(MakeCanvas("Low", -500), "low", new Vector2(50f, 50f));
        // Its camera is destroyed before the first step, so the canvas has nothing to draw through
        // and is expected in the overlay, where its order 0 falls between −500 and 10.
        var lost = CameraCanvas(camera, "Default");
        Picture(lost, "lost camera", new Vector2(50f, 50f));
        EngineObject.DestroyNow(camera.SceneObject);
        var overlay = new SceneObject("Overlay").AddComponent<GuiTests.Overlay>();
        overlay.Draw = () => Gui.Box(new Rect(0f, 0f, 40f, 40f), "Hi");
        // The GUI draws its text from the shared glyph atlas, so that texture stands for it in the
        // name list.
        names[GlyphAtlas.Shared.Texture] = "gui";
        Host.Step(2);

        // With the only camera gone no camera list is left, and all four entries must come from
        // the overlay.
        Assert.Equal(0, RenderSystem.Frame.ListCount);
        Assert.Equal(["low", "lost camera", "high", "gui"], Pictures.DrawOrder(RenderSystem.Frame.Overlay, names));
        Assert.Null(RenderSystem.Frame.Overlay.Camera);
        // The overlay is laid over what the cameras drew, so it must clear nothing.
        Assert.Equal(CameraClearFlags.Nothing, RenderSystem.Frame.Overlay.ClearFlags);
        // The overlay works in screen pixels: the far corner of a 1280 × 720 screen has to land on
        // (1, 1) in clip space.
        var corner = Vector4.Transform(new Vector4(1280f, 720f, 0f, 1f), RenderSystem.Frame.Overlay.WorldToClip);
        Assert.Equal(new Vector2(1f, 1f), new Vector2(corner.X, corner.Y));
    }

    [Fact]
    public void Flat_colour_draws_premultiplied_from_the_white_block_of_the_glyph_atlas()
    {
        var canvas = PixelCanvas();
        // No sprite is set, so the image takes its texture from the glyph atlas.
        Box(canvas.Transform, 10f, 10f, 40f, 20f).SceneObject.AddComponent<Image>().Color = new Color(1f, 0f, 0f, 0.5f);
        Host.Step();

        var item = RenderSystem.Frame.Geometry.ItemAt(RenderSystem.Frame.Overlay.ItemIndexAt(0));
        var atlas = GlyphAtlas.Shared;
        Assert.Same(atlas.Texture, item.Texture);
        var vertices = OverlayVertices();
        // Premultiplying turns red 1 at alpha 0.5 into 0.5 for both, and 0.5 × 255 = 127.5 rounds
        // to 128. Each vertex samples the same white texel, so the colour alone decides the
        // result.
        Assert.All(vertices, v => Assert.Equal((new Color32(128, 0, 0, 128), atlas.WhiteUV), (v.Color, v.Uv)));
        // Turns the texture coordinate into a row-major pixel index. The row is cut to a whole
        // number before it is multiplied by the width; otherwise its fraction would shift the
        // column.
        var white = PagePixels.Of(atlas.Texture)[(int)(atlas.WhiteUV.Y * atlas.Height) * atlas.Width + (int)(atlas.WhiteUV.X * atlas.Width)];
        Assert.Equal(Color32.White, white);
        // The vertex with the smallest x + y is the lower left corner, which must sit at the box's
        // own position.
        Assert.Equal(new Vector3(10f, 10f, 0f), vertices.MinBy(v => v.Position.X + v.Position.Y).Position);
    }

    /// <summary>
    /// The mask covers x 100..160 and y 40..100. The content covers y 60..80 and sticks out on both
    /// sides; the small box, at 110..120 by 50..60, lies wholly inside.
    /// </summary>
    [Fact]
    public void A_rect_mask_cuts_triangles_to_its_rectangle_and_keeps_their_texture_coordinates_in_step()
    {
        var canvas = PixelCanvas();
        var mask = Box(canvas.Transform, 100f, 40f, 60f, 60f);
        mask.SceneObject.AddComponent<RectMask>();
        var content = Box(mask, -30f, 20f, 120f, 20f).SceneObject.AddComponent<Image>();
        content.Sprite = Named("content");
        var inside = Box(mask, 10f, 10f, 10f, 10f).SceneObject.AddComponent<Image>();
        inside.Sprite = Named("inside");
        Host.Step();

        Assert.All(OverlayVertices(), v => Assert.InRange(v.Position.X, 100f, 160f));
        Assert.All(OverlayVertices(), v => Assert.InRange(v.Position.Y, 40f, 100f));
        var cut = OverlayVertices(content.MainTexture);
        Assert.Equal(100f, cut.Min(v => v.Position.X), 3);
        Assert.Equal(160f, cut.Max(v => v.Position.X), 3);

        // The content spans x 70..190, so the cut at 100 lies a quarter along its texture, the one at 160 three quarters.
        Assert.Equal(0.25f, cut.Min(v => v.Uv.X), 3);
        Assert.Equal(0.75f, cut.Max(v => v.Uv.X), 3);
        // What remains is 60 wide and 20 high, which makes 1200. The area would show a lost or
        // doubled triangle that the extreme coordinates alone would not.
        Assert.Equal(1200f, Area(content.MainTexture!), 1);
        // An image wholly inside the mask needs no cutting and keeps the four corners of its quad.
        Assert.Equal(4, OverlayVertices(inside.MainTexture).Count);
    }

    /// <summary>
    /// Moves first and recolours in a later frame, so the colour change has to build on the moved
    /// geometry. A result that fell back to the first position would differ from the fresh image.
    /// </summary>
    [Fact]
    public void A_graphic_that_moved_and_then_changed_colour_draws_as_one_built_where_it_ends()
    {
        var canvas = PixelCanvas();
        var box = Box(canvas.Transform, 10f, 10f, 40f, 20f);
        var image = box.SceneObject.AddComponent<Image>();
        image.Sprite = Named("moving");
        Host.Step();
        box.AnchoredPosition = new Vector2(35f, 12.5f);
        Host.Step();
        // The helper returns a copied list, so these vertices survive the later steps.
        var moved = OverlayVertices();
        image.Color = new Color(0.5f, 1f, 1f, 0.75f);
        Host.Step();
        var recoloured = OverlayVertices();
        // The old box must be gone before the fresh one is drawn, or the overlay would hold the
        // vertices of both.
        EngineObject.DestroyNow(box.SceneObject);

        var fresh = Box(canvas.Transform, 35f, 12.5f, 40f, 20f).SceneObject.AddComponent<Image>();
        fresh.Sprite = image.Sprite;
        Host.Step();
        Assert.Equal(OverlayVertices(), moved);
        fresh.Color = image.Color;
        Host.Step();
        Assert.Equal(OverlayVertices(), recoloured);
    }

    /// <summary>The overlay's triangles as drawn, corner by corner in drawing order.</summary>
    private static List<RenderVertex> DrawnCorners()
    {
        // Resolves each index to its vertex, so two frames compare equal when they draw the same
        // triangles in the same order, even if vertices are shared or split into items
        // differently.
        var frame = RenderSystem.Frame;
        var corners = new List<RenderVertex>();
        for (var n = 0; n < frame.Overlay.Count; n++)
        {
            var item = frame.Geometry.ItemAt(frame.Overlay.ItemIndexAt(n));
            var vertices = frame.Geometry.Vertices.Slice(item.VertexStart, item.VertexCount);
            foreach (var index in frame.Geometry.Indices.Slice(item.IndexStart, item.IndexCount))
                corners.Add(vertices[index]);
        }

        return corners;
    }

    /// <summary>
    /// A row in a fading group: two pictures of one texture with one of another between them, and a label. The
    /// middle picture's place and colour, the text, whether the first picture is shown and comes last, and the
    /// group's alpha are what the cases change.
    /// </summary>
    private sealed record Row(float MiddleX, Color MiddleColour, string Text, bool FirstShown, bool FirstLast, float Alpha)
    {
        /// <summary>
        /// These four are null until Build has run; the cases derive one row from another before
        /// that, while only the constructor values matter.
        /// </summary>
        public RectTransform Group = null!;
        public Image First = null!;
        public Image Middle = null!;
        public Label Label = null!;

        /// <summary>
        /// Creation order is sibling order and so drawing order. The first picture is therefore
        /// made either before or after the rest, which gives the same order as moving it to the end
        /// later.
        /// </summary>
        public Row Build(Canvas canvas, Sprite one, Sprite two)
        {
            Group = Box(canvas.Transform, 10f, 10f, 400f, 100f);
            Group.SceneObject.AddComponent<CanvasGroup>().Alpha = Alpha;
            if (!FirstLast)
                First = Picture(Group, 0f, one);
            Middle = Picture(Group, MiddleX, two);
            Middle.Color = MiddleColour;
            Picture(Group, 100f, one);
            Label = Box(Group, 150f, 0f, 120f, 30f).SceneObject.AddComponent<Label>();
            Label.Text = Text;
            if (FirstLast)
                First = Picture(Group, 0f, one);
            // Hidden only after it was created, so First is set in both cases and a caller can
            // switch it on or off.
            First.SceneObject.SetActive(FirstShown);
            return this;
        }

        private static Image Picture(RectTransform parent, float x, Sprite sprite)
        {
            var image = Box(parent, x, 0f, 30f, 30f).SceneObject.AddComponent<Image>();
            image.Sprite = sprite;
            return image;
        }
    }

    /// <summary>
    /// Each case changes one property of a canvas that has already been drawn, then builds a second
    /// row with that property set from the start. Both must give the same triangles in the same
    /// order.
    /// </summary>
    [Theory]
    [InlineData("moves clear of the others")]
    [InlineData("moves over a picture of the other texture")]
    [InlineData("changes colour")]
    [InlineData("shows a longer text")]
    [InlineData("is raised to the top")]
    [InlineData("is hidden")]
    [InlineData("fades with its group")]
    public void A_still_canvas_that_changes_draws_as_one_built_in_its_end_state(string change)
    {
        var canvas = PixelCanvas();
        var one = Named("one");
        var two = Named("two");
        var start = new Row(60f, Color.White, "Hi", true, false, 1f);
        // Pictures are 30 wide and the last one starts at 100. The middle one at 64 ends at 94 and
        // stays clear; at 85 it ends at 115 and covers part of it, so their drawing order starts
        // to matter.
        var end = change switch
        {
            "moves clear of the others" => start with { MiddleX = 64f },
            "moves over a picture of the other texture" => start with { MiddleX = 85f },
            "changes colour" => start with { MiddleColour = new Color(0.5f, 1f, 1f, 0.75f) },
            "shows a longer text" => start with { Text = "Hello there" },
            "is raised to the top" => start with { FirstLast = true },
            "is hidden" => start with { FirstShown = false },
            _ => start with { Alpha = 0.5f },
        };
        var row = start.Build(canvas, one, two);
        // The canvas is drawn and left unchanged for some frames, so the changes below meet a
        // still canvas and not one being built.
        Host.Step(3);

        // All properties are assigned in every case; those the case leaves alone receive the value
        // they already have.
        row.Middle.RectTransform.AnchoredPosition = new Vector2(end.MiddleX, 0f);
        row.Middle.Color = end.MiddleColour;
        row.Label.Text = end.Text;
        if (end.FirstLast)
            row.First.Transform.SetAsLastSibling();
        row.First.SceneObject.SetActive(end.FirstShown);
        row.Group.GetComponent<CanvasGroup>()!.Alpha = end.Alpha;
        Host.Step();
        var changed = DrawnCorners();
        // Removed before the end state is built, so the second reading contains one row only.
        EngineObject.DestroyNow(row.Group.SceneObject);

        end.Build(canvas, one, two);
        Host.Step();
        // Two empty lists would also be equal, so the comparison below means something only if
        // anything was drawn.
        Assert.NotEmpty(changed);
        Assert.Equal(DrawnCorners(), changed);
    }

    /// <summary>
    /// With a gap of 20 the boxes start at 0, 50 and 100 and do not touch, so both pictures of the
    /// first texture may be drawn together. With −5 they start at 0, 25 and 50, each 30 wide: the
    /// middle one covers the first and is covered by the last, so all three keep their places.
    /// </summary>
    [Theory]
    [InlineData(20f, new[] { "one", "two" })]
    [InlineData(-5f, new[] { "one", "two", "one" })]
    public void Graphics_regroup_by_texture_only_where_that_cannot_change_the_picture(float gap, string[] expected)
    {
        var canvas = PixelCanvas();
        var one = Named("one");
        var two = Named("two");
        Box(canvas.Transform, 0f, 0f, 30f, 30f).SceneObject.AddComponent<Image>().Sprite = one;
        Box(canvas.Transform, 30f + gap, 0f, 30f, 30f).SceneObject.AddComponent<Image>().Sprite = two;
        Box(canvas.Transform, 60f + 2f * gap, 0f, 30f, 30f).SceneObject.AddComponent<Image>().Sprite = one;
        Host.Step();

        Assert.Equal(expected, Pictures.DrawOrder(RenderSystem.Frame.Overlay, names));
    }

    /// <summary>
    /// Both canvases have order 0 and cover the screen centre, so only the layer can order the
    /// hits. Hits run from the topmost down, the reverse of drawing order.
    /// </summary>
    [Fact]
    public void Camera_canvas_hits_order_by_the_place_of_their_sorting_layer()
    {
        var camera = Pictures.Camera();
        Picture(CameraCanvas(camera, "Front"), "front", new Vector2(200f, 200f));
        Picture(CameraCanvas(camera, "Back"), "back", new Vector2(200f, 200f));
        Host.Step();
        var hits = new List<PointerHit>();

        EventSystem.Current!.RayCastAll(new Vector2(640f, 360f), hits);
        Assert.Equal(["front", "back"], hits.Select(h => h.Target.Name));

        // The layer names on the canvases stay as they are; only the places of the layers swap, so
        // the hit order has to follow the list as it is now.
        SortingLayers.Define("Front", "Default", "Back");
        Host.Step();
        // The same list is passed again, and two entries are expected, so the call has to replace
        // the earlier hits.
        EventSystem.Current!.RayCastAll(new Vector2(640f, 360f), hits);
        Assert.Equal(["back", "front"], hits.Select(h => h.Target.Name));
    }
}
