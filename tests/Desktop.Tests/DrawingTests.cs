/*
 * Checks the desktop renderer by drawing small scenes and reading single pixels back. The tests
 * build sprites, cameras or a custom renderer with the helpers of the base class, call Draw, and
 * compare colours at points chosen to lie inside one shape and outside its neighbours. Several
 * draw again after a change, to show what carries over from one frame to the next. The default
 * target is 160 x 90 pixels, which the sample positions rely on.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Desktop.Tests;

public class DrawingTests(GraphicsFixture graphics) : DrawingTest(graphics)
{
    private static readonly Color32 Background = new(40, 40, 40);
    private static readonly Color32 Red = new(255, 0, 0);
    private static readonly Color32 Green = new(0, 255, 0);
    private static readonly Color32 Blue = new(0, 0, 255);
    private static readonly Color32 Yellow = new(255, 255, 0);
    private static readonly Color32 Magenta = new(255, 0, 255);
    private static readonly Color32 White = new(255, 255, 255);
    private static readonly Color32 Orange = new(255, 128, 0);
    private static readonly Color32 Cyan = new(0, 255, 255);

    [Fact]
    public void Layers_orders_depth_and_camera_masks_decide_what_is_on_top()
    {
        SortingLayers.Define("Back", "Default", "Front");
        Layers.Define(8, "Overlay");
        // The mask has every bit set except bit 8, so this camera draws all layers but the
        // overlay's.
        var world = Camera(new Vector3(0f, 0f, -10f), mask: ~(1 << 8));
        // Depth 1 puts this camera after the world camera at depth 0. DepthOnly keeps the colours
        // already drawn, so the world picture stays visible wherever the overlay draws nothing.
        var overlay = Camera(new Vector3(100f, 100f, -10f), 2.5f, 1f, 1 << 8, CameraClearFlags.DepthOnly);

        // Three layers stacked at one spot: the front layer wins although its order is the lowest.
        Put(Solid(Blue), new Vector3(-4f, 0f, 0f), 3f, "Back", 50);
        Put(Solid(Green), new Vector3(-4f, 0f, 0f), 2f, "Default", 100);
        // The widths 3, 2 and 1 around x = -4 leave a visible rim of each sprite: red spans -4.5
        // to -3.5, green reaches out to -5 and blue to -5.5. The samples at -4, -4.75 and -5.3
        // therefore hit one colour each.
        Put(Solid(Red), new Vector3(-4f, 0f, 0f), 1f, "Front", -100);

        // Same layer and order: the nearer sprite is drawn last although it was made first.
        Put(Solid(Magenta), new Vector3(3f, 0f, -1f));
        // Yellow spans x 1.5 to 3.5 and magenta 2.5 to 3.5, so 3.2 lies in both and 1.8 in yellow
        // alone.
        Put(Solid(Yellow), new Vector3(2.5f, 0f, 1f), 2f);

        // The overlay camera looks elsewhere and draws only layer 8; the world camera skips layer 8.
        Put(Solid(White), new Vector3(100f, 100f, 0f), objectLayer: 8);
        // This sprite is inside the overlay camera's view, which runs from y 97.5 to 102.5, so the
        // mask alone keeps it out of the picture.
        Put(Solid(Orange), new Vector3(100f, 101.5f, 0f));
        Put(Solid(Cyan), new Vector3(0f, -3f, 0f), objectLayer: 8);

        var picture = Draw();

        Assert.Equal(Red, At(picture, world, -4f, 0f));
        Assert.Equal(Green, At(picture, world, -4.75f, 0f));
        Assert.Equal(Blue, At(picture, world, -5.3f, 0f));
        Assert.Equal(Magenta, At(picture, world, 3.2f, 0f));
        Assert.Equal(Yellow, At(picture, world, 1.8f, 0f));
        Assert.Equal(White, At(picture, overlay, 100f, 100f));
        // The overlay draws 18 pixels per unit, so this point is 27 pixels above the centre. That
        // is y = 3 in the world camera's view, where no sprite stands, and its background shows
        // through.
        Assert.Equal(Background, At(picture, overlay, 100f, 101.5f));
        Assert.Equal(Background, At(picture, world, 0f, -3f));
    }

    [Fact]
    public void A_solid_colour_camera_above_another_hides_it_and_no_camera_leaves_black()
    {
        // No camera has been made yet, so nothing clears to a background colour; (80, 45) is the
        // middle of the target.
        Assert.Equal(new Color32(0, 0, 0), Color32.FromColor(Draw().GetPixel(80, 45)));

        var low = Camera(new Vector3(0f, 0f, -10f));
        Put(Solid(Red), Vector3.Zero);
        // A mask of 0 selects no layer, so this camera contributes its clear and nothing else. Its
        // greater depth makes that clear come after the red sprite was drawn.
        var high = Camera(new Vector3(0f, 0f, -10f), depth: 2f, mask: 0);
        high.BackgroundColor = Color.FromBytes(0, 0, 90);
        var picture = Draw();
        Assert.Equal(new Color32(0, 0, 90), At(picture, low, 0f, 0f));

        // With the colour clear gone the same scene shows the lower camera's sprite again.
        high.ClearFlags = CameraClearFlags.DepthOnly;
        Assert.Equal(Red, At(Draw(), low, 0f, 0f));
    }

    [Fact]
    public void Half_transparent_tints_blend_premultiplied_and_flips_mirror_the_picture()
    {
        var camera = Camera(new Vector3(0f, 0f, -10f));
        camera.BackgroundColor = Color.Black;
        var tinted = Put(Solid(White), new Vector3(-3f, 0f, 0f));
        // White at half alpha over black gives 127.5, hence the range 126 to 129. Applying the
        // alpha twice would give about 64, and leaving it out 255.
        tinted.Color = new Color(1f, 1f, 1f, 0.5f);

        var texture = new Texture(2, 1);
        texture.SetPixels32([Red, Blue]);
        texture.Apply();
        // Two texels at 0.5 per unit make the sprite 4 units wide, from x 1 to 5. Unflipped, red
        // would fill 1 to 3 and blue 3 to 5; FlipX swaps them, so x = 2 is blue and x = 4 red.
        var halves = Put(Sprite.Create(texture, new Rect(0, 0, 2, 1), new Vector2(0.5f, 0.5f), 0.5f), new Vector3(3f, 0f, 0f));
        halves.Sprite!.Texture.FilterMode = FilterMode.Point;
        halves.FlipX = true;
        var picture = Draw();

        var grey = At(picture, camera, -3f, 0f);
        Assert.InRange(grey.R, 126, 129);
        Assert.Equal(grey.R, grey.G);
        Assert.Equal(Blue, At(picture, camera, 2f, 0f));
        Assert.Equal(Red, At(picture, camera, 4f, 0f));
    }

    [Fact]
    public void Pixels_painted_and_applied_reach_the_next_frame()
    {
        var camera = Camera(new Vector3(0f, 0f, -10f));
        var sprite = Solid(Red);
        Put(sprite, Vector3.Zero, 2f);
        Assert.Equal(Red, At(Draw(), camera, 0f, 0f));

        // The array holds one colour for each of the 8 x 8 texels of a default Solid sprite.
        var fill = new Color32[64];
        Array.Fill(fill, Green);
        sprite.Texture.SetPixels32(fill);
        // Painting alone must not show: the frame keeps the old pixels until Apply is called.
        Assert.Equal(Red, At(Draw(), camera, 0f, 0f));
        sprite.Texture.Apply();
        Assert.Equal(Green, At(Draw(), camera, 0f, 0f));
    }

    [Fact]
    public void Single_pixels_painted_over_several_applies_reach_the_picture_and_leave_the_rest()
    {
        // An 8 x 8 picture 2 units wide: each texel is a quarter of a unit, its centre at -0.875 + 0.25 * i.
        var camera = Camera(new Vector3(0f, 0f, -10f));
        var sprite = Solid(Red);
        sprite.Texture.FilterMode = FilterMode.Point;
        Put(sprite, Vector3.Zero, 2f);
        // Drawing once first means the texture has already been used in a frame, so the edits
        // below must update it rather than be part of its first use.
        Draw();

        sprite.Texture.SetPixel(1, 1, Color.FromBytes(0, 255, 0));
        sprite.Texture.Apply();
        // The second Apply comes before another frame is drawn, so both edits have to survive into
        // the same picture.
        sprite.Texture.SetPixel(6, 5, Color.FromBytes(0, 0, 255));
        sprite.Texture.Apply();
        var picture = Draw();
        Assert.Equal(Green, At(picture, camera, -0.625f, -0.625f));
        Assert.Equal(Blue, At(picture, camera, 0.625f, 0.375f));
        // The two red samples are texels (1, 6) and (6, 1), which were not painted. The second
        // lies inside the rectangle that spans both edits, so updating that area must not disturb
        // it.
        Assert.Equal(Red, At(picture, camera, -0.625f, 0.625f));
        Assert.Equal(Red, At(picture, camera, 0.625f, -0.625f));

        // Painting one texel back to red must leave the green one from the earlier Apply in place.
        sprite.Texture.SetPixel(6, 5, Color.FromBytes(255, 0, 0));
        sprite.Texture.Apply();
        picture = Draw();
        Assert.Equal(Red, At(picture, camera, 0.625f, 0.375f));
        Assert.Equal(Green, At(picture, camera, -0.625f, -0.625f));
    }

    [Fact]
    public void Sprites_sharing_an_atlas_page_draw_in_one_call()
    {
        Camera(new Vector3(0f, 0f, -10f));
        var atlas = new SpriteAtlas(256, 2);
        var pixels = new Color32[16 * 16];
        for (var i = 0; i < 30; i++)
        {
            Array.Fill(pixels, new Color32((byte)(i * 8), 100, 200));
            // The 30 sprites form 6 columns and 5 rows, one unit apart. Their 30 x 256 = 7680
            // texels are a small part of a 256 x 256 page, so they can share it and be batched.
            Put(atlas.Add("s" + i, pixels, 16, 16, new Vector2(0.5f, 0.5f), 16f), new Vector3(i % 6 - 3f, i / 6 - 2f, 0f), order: i);
        }

        Draw();
        Assert.Equal(1, Renderer.DrawCalls);
    }

    [Fact]
    public void Skewed_quads_and_meshes_draw_their_own_shapes()
    {
        var camera = Camera(new Vector3(0f, 0f, -10f));
        var skew = new SceneObject("skew").AddComponent<Shapes>();
        // The texture is assigned before Draw because Emit passes it on when the frame is built.
        skew.Texture = Solid(White).Texture;
        var picture = Draw();

        // At y = 0.5 the parallelogram spans x -4.25 to -2.25, and at y = -0.5 it spans -4.75 to
        // -2.75. The points -2.5 and -4.5 thus swap between inside and outside, which an upright
        // rectangle could not give.
        Assert.Equal(White, At(picture, camera, -2.5f, 0.5f));
        Assert.Equal(Background, At(picture, camera, -2.5f, -0.5f));
        Assert.Equal(White, At(picture, camera, -4.5f, -0.5f));
        Assert.Equal(Background, At(picture, camera, -4.5f, 0.5f));
        // At y = 1.5 the triangle has narrowed to x 2.75 to 3.25, so 2.9 is inside while 2.1,
        // though above its base, is outside.
        Assert.Equal(White, At(picture, camera, 2.9f, 1.5f));
        Assert.Equal(Background, At(picture, camera, 2.1f, 1.5f));
    }

    /// <summary>A parallelogram leaning right on the left, a triangle on the right.</summary>
    private sealed class Shapes : Renderer
    {
        public Texture Texture = null!;

        public override Bounds Bounds => new(Vector3.Zero, new Vector3(6f, 3f, 0f));

        protected internal override void Emit(RenderGeometry geometry)
        {
            var c = Color32.White;
            // The vertices share one texture point in the middle of a plain white texture, so
            // colour cannot vary across the shapes.
            var uv = new Vector2(0.5f, 0.5f);
            // The corners run around the outline: bottom left, top left, top right, bottom right.
            ReadOnlySpan<RenderVertex> quad =
            [
                new(new Vector3(-5f, -1f, 0f), c, uv), new(new Vector3(-4f, 1f, 0f), c, uv),
                new(new Vector3(-2f, 1f, 0f), c, uv), new(new Vector3(-3f, -1f, 0f), c, uv),
            ];
            geometry.AddQuads(Texture, quad);
            ReadOnlySpan<RenderVertex> triangle = [new(new Vector3(2f, 0f, 0f), c, uv), new(new Vector3(3f, 2f, 0f), c, uv), new(new Vector3(4f, 0f, 0f), c, uv)];
            geometry.AddMesh(Texture, triangle, [0, 1, 2]);
        }
    }
}
