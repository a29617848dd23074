/*
 * Checks that sprite masks cut the sprites that ask for it, and that a frame without masking draws
 * the same with or without a stencil. The constructor makes a host and one camera, tests add masks
 * and sprites through Mask and Put, and Draw steps the host and captures the frame. At then turns
 * a world position into a pixel of that picture. Mask shapes and sprites are 16 x 16 textures
 * scaled to a width in units, so the expected edges can be worked out from position and width.
 */
using System.Numerics;
using Engine.Core;
using Engine.Desktop;
using Engine.Host;
using Engine.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Color32 = Engine.Rendering.Color32;
using Rect = Engine.Core.Rect;
using Texture = Engine.Rendering.Texture;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Desktop.Tests;

/// <summary>
/// Sprite masks drawn through the real backend into an offscreen target: a 64 x 64 picture of a camera
/// that sees 8 x 8 units, so one unit is 8 pixels and the origin sits at pixel (32, 32).
/// </summary>
[Collection(GraphicsCollection.Name)]
public sealed class MaskDrawingTests : IDisposable
{
    private const int Size = 64;
    private static readonly Color32 Background = new(30, 30, 30);
    private static readonly Color32 Red = new(255, 0, 0);
    private static readonly Color32 Green = new(0, 255, 0);
    private static readonly Color32 Blue = new(0, 0, 255);

    private readonly GraphicsDevice device;
    private readonly FrameRenderer renderer;
    private readonly HeadlessHost host;

    /// <summary>
    /// The host is created before the camera so that the scene objects belong to this test's world.
    /// Size 4 and aspect 1 give the 8 x 8 unit view that At counts on.
    /// </summary>
    public MaskDrawingTests(GraphicsFixture graphics)
    {
        device = graphics.Device;
        renderer = new FrameRenderer(device);
        Log.WriteToConsole = false;
        host = new HeadlessHost();
        var camera = new SceneObject("Main Camera") { Tag = Engine.Rendering.Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var view = camera.AddComponent<Engine.Rendering.Camera>();
        view.OrthographicSize = 4f;
        view.Aspect = 1f;
        view.BackgroundColor = Background;
    }

    public void Dispose()
    {
        renderer.Dispose();
        host.Dispose();
    }

    [Fact]
    public void A_masked_sprite_shows_only_inside_its_mask_and_one_set_to_outside_only_outside()
    {
        // The left mask's picture is opaque on its left half only: its clear half cuts nothing.
        Mask(HalfOpaque(), new Vector3(-2f, 0f, 0f), 2f);
        // The sprite spans x -4.5 to 0.5, well beyond the mask, so the background samples below
        // would be red if the mask did not cut. The opaque part of the mask covers x -3 to -2 and
        // y -1 to 1.
        Put(Red, new Vector3(-2f, 0f, 0f), 5f, MaskInteraction.VisibleInsideMask);
        Mask(Opaque(), new Vector3(2f, 0f, 0f), 1f);
        // The mask leaves a hole from x 1.5 to 2.5 and y -0.5 to 0.5 in a sprite that spans 1 to 3
        // and -1 to 1. The two mask and sprite pairs do not overlap, so neither mask affects the
        // other's sprite.
        Put(Green, new Vector3(2f, 0f, 0f), 2f, MaskInteraction.VisibleOutsideMask);

        var picture = Draw();

        Assert.Equal(Red, At(picture, -2.5f, 0f));
        Assert.Equal(Red, At(picture, -2.5f, 0.9f));
        Assert.Equal(Background, At(picture, -1.5f, 0f));
        Assert.Equal(Background, At(picture, -2.5f, 1.5f));
        Assert.Equal(Background, At(picture, -3.5f, 0f));

        Assert.Equal(Background, At(picture, 2f, 0f));
        Assert.Equal(Green, At(picture, 2.75f, 0f));
        Assert.Equal(Green, At(picture, 2f, 0.8f));
    }

    [Fact]
    public void Two_overlapping_masks_combine()
    {
        // Together the masks cover x from -1.75 to 1.75 and y from -1 to 1.
        Mask(Opaque(), new Vector3(-0.75f, 0f, 0f), 2f);
        // The masks overlap between x -0.25 and 0.25. The samples at x = 0 check that being
        // covered twice still counts as inside.
        Mask(Opaque(), new Vector3(0.75f, 0f, 0f), 2f);
        Put(Blue, Vector3.Zero, 8f, MaskInteraction.VisibleInsideMask, order: 1);
        // This sprite covers y -6 to 0 and lies above the blue one. Within the masks it is cut
        // away and blue shows; beyond them it covers the lower part of the picture.
        Put(Green, new Vector3(0f, -3f, 0f), 6f, MaskInteraction.VisibleOutsideMask, order: 2);

        var picture = Draw();

        Assert.Equal(Blue, At(picture, -1.5f, 0.5f));
        Assert.Equal(Blue, At(picture, 0f, 0.5f));
        Assert.Equal(Blue, At(picture, 1.5f, 0.5f));
        Assert.Equal(Background, At(picture, 2.5f, 0.5f));
        Assert.Equal(Background, At(picture, 0f, 1.5f));

        Assert.Equal(Blue, At(picture, 0f, -0.5f));
        Assert.Equal(Blue, At(picture, -1.5f, -0.5f));
        Assert.Equal(Green, At(picture, 2.5f, -0.5f));
        Assert.Equal(Green, At(picture, 0f, -1.5f));
    }

    [Fact]
    public void A_mask_with_a_range_cuts_only_renderers_sorted_within_it()
    {
        var mask = Mask(Opaque(), Vector3.Zero, 2f);
        mask.IsCustomRange = true;
        mask.BackSortingOrder = 0;
        mask.FrontSortingOrder = 5;
        Put(Red, new Vector3(0f, 0f, 0f), 6f, order: 0);
        // The sprite spans x -3 to 1 and the mask -1 to 1. Order 3 falls within the range 0 to 5,
        // so blue shows at -0.5 and is cut at -2.5, where the unmasked red lies beneath.
        Put(Blue, new Vector3(-1f, 0f, 0f), 4f, MaskInteraction.VisibleInsideMask, order: 3);
        // After the front of the range the mask has counted down again, so "outside" holds over its shape too.
        Put(Green, new Vector3(1f, 0f, 0f), 2f, MaskInteraction.VisibleOutsideMask, order: 9);

        var picture = Draw();

        Assert.Equal(Blue, At(picture, -0.5f, 0f));
        Assert.Equal(Red, At(picture, -2.5f, 0f));
        // This point is within the mask's shape, so green here proves the mask no longer applies
        // at order 9.
        Assert.Equal(Green, At(picture, 0.25f, 0f));
        Assert.Equal(Green, At(picture, 1.5f, 0f));
    }

    /// <summary>
    /// The scenes are delegates, so their objects are made inside the test, once the constructor
    /// has set up the host. The last row shows that a sprite asking for a mask counts as masked
    /// even when there is none.
    /// </summary>
    public static TheoryData<string, Action, bool> Frames => new()
    {
        { "sprites only", () => Put(Red, Vector3.Zero, 3f), false },
        { "a mask alone", () => Mask(Opaque(), Vector3.Zero, 2f), true },
        { "a sprite inside a mask", () => { Mask(Opaque(), Vector3.Zero, 2f); Put(Red, Vector3.Zero, 4f, MaskInteraction.VisibleInsideMask); }, true },
        { "a sprite outside a mask", () => { Mask(Opaque(), Vector3.Zero, 2f); Put(Green, Vector3.Zero, 4f, MaskInteraction.VisibleOutsideMask); }, true },
        { "a sprite inside a mask that is not there", () => Put(Blue, Vector3.Zero, 4f, MaskInteraction.VisibleInsideMask), true },
    };

    /// <summary>The window has no stencil, so a frame drawn straight into it must draw there as it does with one.</summary>
    [Theory]
    [MemberData(nameof(Frames))]
    public void Only_a_frame_called_unmasked_goes_without_a_stencil_and_it_draws_the_same_without_one(string frame, Action build, bool masked)
    {
        build();
        host.Step();

        Assert.True(masked == FrameMasks.Any(RenderSystem.Frame), frame);
        // Masked frames need a stencil, so the comparison below is limited to the unmasked ones.
        if (masked)
            return;
        using var withStencil = FrameRenderer.CreateTarget(device, Size, Size);
        // DepthFormat.None gives a target with neither depth nor stencil.
        using var withoutStencil = new RenderTarget2D(device, Size, Size, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        renderer.Draw(RenderSystem.Frame, withStencil);
        renderer.Draw(RenderSystem.Frame, withoutStencil);
        Assert.Equal(Screenshot.Capture(withStencil).GetPixels32(), Screenshot.Capture(withoutStencil).GetPixels32());
    }

    /// <summary>
    /// The picture is captured before the using declaration disposes the target on return.
    /// </summary>
    private Texture Draw()
    {
        host.Step();
        using var target = FrameRenderer.CreateTarget(device, Size, Size);
        renderer.Draw(RenderSystem.Frame, target);
        return Screenshot.Capture(target);
    }

    /// <summary>
    /// Shifts the view's -4 to 4 range to 0 to 8 and scales by 8 pixels per unit: (-2.5, 0) becomes
    /// pixel (12, 32). A position must be at least -4 and below 4 on both axes to fall inside the
    /// picture.
    /// </summary>
    private static Color32 At(Texture picture, float x, float y) =>
        Color32.FromColor(picture.GetPixel((int)((x + 4f) * 8f), (int)((y + 4f) * 8f)));

    private static SpriteRenderer Put(Color32 color, Vector3 position, float units, MaskInteraction interaction = MaskInteraction.None, int order = 0)
    {
        var obj = new SceneObject("sprite");
        obj.Transform.Position = position;
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = Picture(Fill(color, color), units);
        renderer.SortingOrder = order;
        renderer.MaskInteraction = interaction;
        return renderer;
    }

    /// <summary>
    /// The width in units sets the pixels per unit: a 16 pixel shape 2 units wide needs 16 / 2 = 8.
    /// The transform keeps its default scale.
    /// </summary>
    private static SpriteMask Mask(Texture shape, Vector3 position, float units)
    {
        var obj = new SceneObject("mask");
        obj.Transform.Position = position;
        var mask = obj.AddComponent<SpriteMask>();
        mask.Sprite = Sprite.Create(shape, new Rect(0, 0, shape.Width, shape.Height), new Vector2(0.5f, 0.5f), shape.Width / units);
        return mask;
    }

    /// <summary>
    /// Uses the same scaling as Mask, so a sprite and a mask given equal units have equal edges.
    /// </summary>
    private static Sprite Picture(Texture texture, float units) =>
        Sprite.Create(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), texture.Width / units);

    private static Texture Opaque() => Fill(Color32.White, Color32.White);

    private static Texture HalfOpaque() => Fill(Color32.White, Color32.Clear);

    /// <summary>A 16 x 16 picture, its left half one colour and its right half another; point-filtered so edges stay sharp.</summary>
    private static Texture Fill(Color32 left, Color32 right)
    {
        var texture = new Texture(16, 16) { FilterMode = Engine.Rendering.FilterMode.Point };
        var pixels = new Color32[256];
        // The remainder is the column within a row of 16: index 23 is column 7 and takes the left
        // colour, index 24 is column 8 and takes the right.
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = i % 16 < 8 ? left : right;
        texture.SetPixels32(pixels);
        texture.Apply();
        return texture;
    }
}
