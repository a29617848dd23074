/*
 * Draws canvases and world sprites into a 320 by 180 picture and checks single pixels whose colour
 * tells which item is on top there. Tests build their scene with the helpers here, which create
 * canvases, place components by their lower-left corner and make bordered sprites, and with the
 * camera and sprite helpers of the base class. Draw returns the picture, and the sampling helpers
 * read it by screen position, with y counted from the bottom. Sample points lie a few pixels to
 * either side of an expected edge, so a misplaced edge changes a colour.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Texture = Engine.Rendering.Texture;

namespace Desktop.Tests;

/// <summary>Canvases drawn through the desktop backend: widgets, text, masks, and where canvases sort among the world.</summary>
public class CanvasDrawingTests(GraphicsFixture graphics) : DrawingTest(graphics, 320, 180)
{
    private static readonly Color32 Background = new(40, 40, 40);
    private static readonly Color32 Red = new(255, 0, 0);
    private static readonly Color32 Green = new(0, 255, 0);
    private static readonly Color32 Blue = new(0, 0, 255);
    private static readonly Color32 Yellow = new(255, 255, 0);
    private static readonly Color32 Magenta = new(255, 0, 255);
    private static readonly Color32 White = new(255, 255, 255);

    /// <summary>A component that draws one immediate-mode box every frame.</summary>
    public sealed class GuiBox : Component
    {
        public Rect Area;
        public GuiStyle? Style;

        /// <summary>
        /// The box is issued anew in each update, so a frame has to be stepped after Area and Style
        /// are set before it can appear.
        /// </summary>
        protected internal override void OnUpdate() => Gui.Box(Area, string.Empty, Style);
    }

    [Fact]
    public void An_image_a_sliced_panel_a_filled_bar_and_latin_and_cyrillic_text_draw_where_they_stand()
    {
        Camera(new Vector3(0f, 0f, -10f));
        var canvas = OverlayCanvas("Canvas", 0);

        var image = Place<Image>(canvas, 10f, 10f, 50f, 50f);
        image.Sprite = Solid(Red);

        var panel = Place<Image>(canvas, 190f, 10f, 120f, 80f);
        // The picture is 30 pixels wide with a 10-pixel border, leaving a 10-pixel middle to be
        // stretched over the 120 by 80 panel.
        panel.Sprite = Framed(Blue, Green, 30, 10);
        panel.Type = ImageType.Sliced;

        var bar = Place<Image>(canvas, 70f, 10f, 100f, 16f);
        bar.Sprite = Solid(White);
        // The tint multiplies the white sprite, so the filled part comes out yellow.
        bar.Color = new Color(1f, 1f, 0f);
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillOrigin = FillOrigin.Left;
        bar.FillAmount = 0.3f;

        var latin = Place<Label>(canvas, 10f, 110f, 150f, 50f);
        latin.Text = "Hello";
        var cyrillic = Place<Label>(canvas, 170f, 110f, 150f, 50f);
        cyrillic.Text = "Жук";
        foreach (var label in new[] { latin, cyrillic })
        {
            label.FontSize = 36;
            label.Alignment = BoxAlignment.MiddleLeft;
        }

        var picture = Draw();

        Assert.Equal(Red, Pixel(picture, 35f, 35f));
        Assert.Equal(Background, Pixel(picture, 65f, 35f));

        // Sliced: the 10-pixel border keeps its width on a panel four times the picture's size; stretched it would be 40.
        Assert.Equal(Blue, Pixel(picture, 194f, 50f));
        // The panel starts at x = 190, so 206 is 16 pixels in, just past the border, and 194 is 4
        // pixels in. The points below do the same for the bottom edge at y = 10 and the upper
        // right corner at (310, 90).
        Assert.Equal(Green, Pixel(picture, 206f, 50f));
        Assert.Equal(Blue, Pixel(picture, 250f, 14f));
        Assert.Equal(Blue, Pixel(picture, 306f, 86f));
        Assert.Equal(Green, Pixel(picture, 250f, 50f));

        // A fill of 0.3 covers 30 of the 100 pixels, from x = 70 to 100: 98 is still yellow and
        // 102 already shows the background.
        Assert.Equal(Yellow, Pixel(picture, 75f, 18f));
        Assert.Equal(Yellow, Pixel(picture, 98f, 18f));
        Assert.Equal(Background, Pixel(picture, 102f, 18f));
        Assert.Equal(Background, Pixel(picture, 160f, 18f));

        // The stems of both l's and the middle of Ж are solid ink, which a missing-glyph box would not be.
        AssertInked(picture, latin, 2);
        AssertInked(picture, latin, 3);
        AssertInked(picture, cyrillic, 0);
        // Each label's box has 7500 pixels; the range rules out both an empty box and one filled
        // solid.
        Assert.InRange(InkedPixels(picture, 10, 110, 150, 50), 150, 3000);
        Assert.InRange(InkedPixels(picture, 170, 110, 150, 50), 150, 3000);
        // This point lies in the gap between the first label, which ends at x = 160, and the
        // second, which starts at 170.
        Assert.Equal(Background, Pixel(picture, 165f, 135f));
    }

    [Fact]
    public void A_camera_canvas_sorts_among_the_world_by_layer_while_overlays_and_the_gui_draw_over_everything()
    {
        // Layers are listed from back to front. The sprites get orders that contradict their
        // layers, 50 in Back against -100 in Front, so the result shows that the layer is compared
        // before the order.
        SortingLayers.Define("Back", "Default", "Front");
        var camera = Camera(new Vector3(0f, 0f, -10f));
        Put(Solid(Blue), new Vector3(-4f, 0f, 0f), 3f, "Back", 50);
        Put(Solid(Red), new Vector3(-4f, 0f, 0f), 1f, "Front", -100);
        Put(Solid(Red), new Vector3(4f, 0f, 0f), 3f, "Front", 1000);

        var world = OverlayCanvas("World canvas", 0);
        world.RenderMode = CanvasRenderMode.ScreenCamera;
        world.WorldCamera = camera;
        world.PlaneDistance = 5f;
        world.SortingLayerName = "Default";
        // The canvas places its children in screen pixels, so the sprite's world position is
        // converted first and the 36-pixel image is centred on it.
        var centre = camera.WorldToScreenPoint(new Vector3(-4f, 0f, 0f));
        Place<Image>(world, centre.X - 18f, centre.Y - 18f, 36f, 36f).Sprite = Solid(Green);

        // The overlay has order -500 and the sprite beneath it 1000 in the front layer; the
        // overlay must still cover it.
        var overlay = OverlayCanvas("Overlay", -500);
        var right = camera.WorldToScreenPoint(new Vector3(4f, 0f, 0f));
        Place<Image>(overlay, right.X - 20f, right.Y - 20f, 40f, 40f).Sprite = Solid(Magenta);

        var box = new SceneObject("Debug").AddComponent<GuiBox>();
        box.Style = new GuiStyle("box") { Normal = new Color(1f, 1f, 0f) };
        // The immediate-mode area counts y from the top, the screen point from the bottom: 180 -
        // right.Y - 5 centres the 10-pixel box vertically on the point. It starts at right.X,
        // hence the sample 5 pixels further right.
        box.Area = new Rect(right.X, 180f - right.Y - 5f, 10f, 10f);
        Host.Step();

        var picture = Draw();

        // Moving left from the shared centre at x = -4 uncovers one item after another: the red
        // sprite of size 1, then the green canvas image, then the blue sprite of size 3.
        Assert.Equal(Red, At(picture, camera, -4f, 0f));
        Assert.Equal(Green, At(picture, camera, -4.75f, 0f));
        Assert.Equal(Blue, At(picture, camera, -5.3f, 0f));
        Assert.Equal(Magenta, At(picture, camera, 3.5f, 0f));
        Assert.Equal(Red, At(picture, camera, 5.3f, 0f));
        Assert.Equal(Yellow, Pixel(picture, right.X + 5f, right.Y));

        // Once in the same layer as the blue sprite, which has order 50, the canvas is placed by
        // order: 51 puts it above and 49 below.
        world.SortingLayerName = "Back";
        world.SortingOrder = 51;
        picture = Draw();
        Assert.Equal(Green, At(picture, camera, -4.75f, 0f));
        Assert.Equal(Red, At(picture, camera, -4f, 0f));

        world.SortingOrder = 49;
        Assert.Equal(Blue, At(Draw(), camera, -4.75f, 0f));
    }

    [Fact]
    public void A_rect_mask_cuts_what_lies_outside_it_and_leaves_what_lies_inside()
    {
        Camera(new Vector3(0f, 0f, -10f));
        var canvas = OverlayCanvas("Canvas", 0);
        var viewport = Place<RectMask>(canvas, 100f, 40f, 60f, 60f).GetComponent<RectTransform>()!;
        var content = new SceneObject("Content").AddComponent<RectTransform>();
        content.SetParent(viewport, false);
        content.AnchorMin = content.AnchorMax = content.Pivot = Vector2.Zero;
        // The mask spans x 100 to 160 and y 40 to 100. Measured from its corner, the content spans
        // x 70 to 190 and y 60 to 80, so it sticks out on the left and right but not above or
        // below.
        content.AnchoredPosition = new Vector2(-30f, 20f);
        content.SizeDelta = new Vector2(120f, 20f);
        content.SceneObject.AddComponent<Image>().Color = Color.White;

        var picture = Draw();

        Assert.Equal(White, Pixel(picture, 102f, 70f));
        Assert.Equal(White, Pixel(picture, 158f, 70f));
        // 96 and 164 are inside the content but outside the mask, so they show the cut; (130, 58)
        // is inside the mask but below the content, so the mask itself paints nothing.
        Assert.Equal(Background, Pixel(picture, 96f, 70f));
        Assert.Equal(Background, Pixel(picture, 164f, 70f));
        Assert.Equal(Background, Pixel(picture, 130f, 58f));
    }

    [Fact]
    public void World_text_sorts_with_the_sprites_by_order()
    {
        var camera = Camera(new Vector3(0f, 0f, -10f));
        Put(Solid(Blue), Vector3.Zero, 4f, order: 0);
        var obj = new SceneObject("Price");
        var text = obj.AddComponent<TextRenderer>();
        text.Text = "Ж";
        text.FontSize = 20;
        text.CharacterSize = 0.1f;
        text.SortingOrder = 5;

        var picture = Draw();
        // The centre of the text's bounds falls on the middle stem of the letter, which is solid
        // ink, so a nearly white pixel is expected there.
        var middle = text.Bounds.Center;
        var ink = At(picture, camera, middle.X, middle.Y);
        Assert.True(ink.R > 230 && ink.G > 230 && ink.B > 230, "the middle of the text is " + ink);
        // Extents are half sizes, so doubling gives the height, which must lie between 1 and 2.5
        // world units.
        Assert.InRange(text.Bounds.Extents.Y * 2f, 1f, 2.5f);

        // Order -1 is below the sprite's 0, so the same point turns blue.
        text.SortingOrder = -1;
        Assert.Equal(Blue, At(Draw(), camera, middle.X, middle.Y));
    }

    private static Canvas OverlayCanvas(string name, int sortingOrder)
    {
        var canvas = new SceneObject(name).AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A component on a new rectangle whose lower-left corner is at (x, y) in the canvas.</summary>
    private static T Place<T>(Component parent, float x, float y, float width, float height) where T : Component, new()
    {
        var rect = new SceneObject(typeof(T).Name).AddComponent<RectTransform>();
        rect.SetParent(parent.Transform, false);
        // With anchors and pivot at zero, the anchored position is the offset from the parent's
        // lower-left corner to this rectangle's own, and SizeDelta is its full size.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(x, y);
        rect.SizeDelta = new Vector2(width, height);
        // Added last, so the component finds the finished rectangle on its object.
        return rect.SceneObject.AddComponent<T>();
    }

    /// <summary>A square picture with a border of one colour around a middle of another, drawn without filtering.</summary>
    private static Sprite Framed(Color32 border, Color32 middle, int size, int thickness)
    {
        var texture = new Texture(size, size) { FilterMode = FilterMode.Point };
        var pixels = new Color32[size * size];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // With size 30 and thickness 10, columns and rows 0 to 9 and 20 to 29 are border,
                // and 10 to 19 are the middle.
                var edge = x < thickness || y < thickness || x >= size - thickness || y >= size - thickness;
                pixels[y * size + x] = edge ? border : middle;
            }
        }

        texture.SetPixels32(pixels);
        texture.Apply();
        // The last argument sets the same slicing border on all four sides, matching the painted
        // one.
        return Sprite.Create(texture, new Rect(0, 0, size, size), new Vector2(0.5f, 0.5f), 100f, new Vector4(thickness));
    }

    /// <summary>
    /// Fractions are cut off, so a position of 35.7 reads pixel 35.
    /// </summary>
    private static Color32 Pixel(Texture picture, float x, float y) => Color32.FromColor(picture.GetPixel((int)x, (int)y));

    /// <summary>The middle of the label's n-th glyph quad (give or take a pixel, for thin stems) is drawn in light ink.</summary>
    private static void AssertInked(Texture picture, Label label, int glyph)
    {
        var vertices = label.GetMesh().Vertices;
        var centre = Vector3.Zero;
        // Each glyph takes four consecutive vertices, so glyph 2 uses 8 to 11; a quarter of each
        // position adds up to the centre of the quad.
        for (var i = 0; i < 4; i++)
            centre += vertices[glyph * 4 + i].Position / 4f;
        var screen = label.Transform.TransformPoint(centre);
        var brightest = new Color32(0, 0, 0);
        for (var dy = -1; dy <= 1; dy++)
        {
            for (var dx = -1; dx <= 1; dx++)
            {
                var pixel = Pixel(picture, screen.X + dx, screen.Y + dy);
                // Brightness is the sum of the three channels; keeping the best of the nine pixels
                // lets a stem lie one pixel off the centre.
                if (pixel.R + pixel.G + pixel.B > brightest.R + brightest.G + brightest.B)
                    brightest = pixel;
            }
        }

        Assert.True(brightest.R > 150 && brightest.G > 150 && brightest.B > 150, "glyph " + glyph + " of '" + label.Text + "' is " + brightest);
    }

    private static int InkedPixels(Texture picture, int x, int y, int width, int height)
    {
        var count = 0;
        for (var row = y; row < y + height; row++)
        {
            for (var column = x; column < x + width; column++)
                count += picture.GetPixel(column, row).R > 0.6f ? 1 : 0;
        }

        return count;
    }
}
