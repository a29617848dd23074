/*
 * Checks how FrameMemory tells whether a new frame would look like the remembered one, and which
 * boxes need redrawing if not. A test remembers a stepped frame, changes something or nothing,
 * steps the host again so that the change reaches RenderSystem.Frame, and then asks the memory
 * about it. The last test draws the reported boxes and compares the result with a full redraw. The
 * 160 x 90 passed along is the default screen size of the base class.
 */
using System.Numerics;
using Engine.Core;
using Engine.Desktop;
using Engine.Rendering;
using Microsoft.Xna.Framework.Graphics;

namespace Desktop.Tests;

public class FrameMemoryTests(GraphicsFixture graphics) : DrawingTest(graphics)
{
    private readonly GraphicsDevice device = graphics.Device;

    /// <summary>
    /// The names are also lookup keys for the box test, so renaming a row means renaming its
    /// InlineData too. The pixel row calls Apply without painting, so the Apply itself must count
    /// as a change.
    /// </summary>
    public static TheoryData<string, Action<SpriteRenderer, Camera>> Changes => new()
    {
        { "a sprite moved", (sprite, _) => sprite.Transform.Position += new Vector3(0.01f, 0f, 0f) },
        { "a sprite's colour", (sprite, _) => sprite.Color = new Color(1f, 1f, 1f, 0.5f) },
        { "a sprite's order", (sprite, _) => sprite.SortingOrder = 3 },
        { "the texture's pixels", (sprite, _) => sprite.Sprite!.Texture.Apply() },
        { "the camera's background", (_, camera) => camera.BackgroundColor = Color.Blue },
        { "the camera moved", (_, camera) => camera.Transform.Position += new Vector3(0.5f, 0f, 0f) },
        { "a sprite hidden", (sprite, _) => sprite.Enabled = false },
    };

    [Fact]
    public void A_frame_that_draws_what_the_last_one_drew_matches_it_until_forgotten()
    {
        var memory = Still(out _, out _);

        // A second step with nothing changed builds the frame again, and it must still compare as
        // equal.
        Host.Step();
        Assert.True(memory.Matches(RenderSystem.Frame, 160, 90));
        // The target size is part of the comparison: one pixel more in width is a mismatch even
        // for the same frame.
        Assert.False(memory.Matches(RenderSystem.Frame, 161, 90));
        memory.Forget();
        Assert.False(memory.Matches(RenderSystem.Frame, 160, 90));
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void Anything_that_changes_the_picture_makes_the_frame_differ(string change, Action<SpriteRenderer, Camera> apply)
    {
        var memory = Still(out var sprite, out var camera);

        apply(sprite, camera);
        Host.Step();

        Assert.False(memory.Matches(RenderSystem.Frame, 160, 90), change);
    }

    [Theory]
    [InlineData("a sprite moved", true)]
    [InlineData("a sprite's colour", true)]
    [InlineData("the texture's pixels", true)]
    [InlineData("a sprite's order", false)]
    [InlineData("the camera's background", false)]
    [InlineData("the camera moved", false)]
    [InlineData("a sprite hidden", false)]
    public void Changes_to_items_that_keep_their_order_give_boxes_and_others_a_whole_redraw(string change, bool boxed)
    {
        var memory = Still(out var sprite, out var camera);
        // The row is found by its name, and First throws if no row carries it.
        var apply = Changes.First(row => (string)row[0] == change)[1] as Action<SpriteRenderer, Camera>;

        apply!(sprite, camera);
        Host.Step();

        var boxes = new List<Microsoft.Xna.Framework.Rectangle>();
        Assert.Equal(boxed, memory.TryChangedBoxes(RenderSystem.Frame, 160, 90, boxes));
        // A refused frame must leave the list empty, while one changed sprite yields a single box.
        Assert.Equal(boxed ? 1 : 0, boxes.Count);
    }

    [Fact]
    public void Redrawing_only_the_changed_boxes_gives_the_picture_a_whole_redraw_gives()
    {
        var camera = Camera(new Vector3(0f, 0f, -10f));
        var moving = Put(Solid(new Color32(255, 0, 0)), new Vector3(-3f, 0f, 0f));
        // This sprite overlaps the moving one and is sorted above it, so redrawing the moving
        // sprite's box must also restore the part of this one that lies in it.
        Put(Solid(new Color32(0, 255, 0)), new Vector3(-2.5f, 0.5f, 0f), order: 1);
        var fading = Put(Solid(new Color32(0, 0, 255)), new Vector3(3.5f, 2f, 0f));
        using var partial = FrameRenderer.CreateTarget(device, 160, 90);
        using var whole = FrameRenderer.CreateTarget(device, 160, 90);
        Host.Step();
        var memory = new FrameMemory();
        memory.Remember(RenderSystem.Frame, 160, 90);
        // The partial target starts with the full remembered picture; the boxes drawn later
        // replace just parts of it.
        Renderer.Draw(RenderSystem.Frame, partial);

        moving.Transform.Position += new Vector3(0.4f, -0.3f, 0f);
        fading.Color = new Color(1f, 1f, 1f, 0.5f);
        Host.Step();
        var boxes = new List<Microsoft.Xna.Framework.Rectangle>();
        Assert.True(memory.TryChangedBoxes(RenderSystem.Frame, 160, 90, boxes));
        // The move and the fade lie far apart and give one box each; the mover's box has to cover
        // its old place as well as its new one.
        Assert.Equal(2, boxes.Count);
        foreach (var box in boxes)
            Renderer.Draw(RenderSystem.Frame, partial, box);
        Renderer.Draw(RenderSystem.Frame, whole);

        Assert.Equal(Screenshot.Capture(whole).GetPixels32(), Screenshot.Capture(partial).GetPixels32());
    }

    /// <summary>
    /// Remembers a stepped frame of two sprites without drawing it. The second sprite's order of 1
    /// matters: raising the first from 0 to 3 moves it past the second, which is a change of
    /// drawing order.
    /// </summary>
    private FrameMemory Still(out SpriteRenderer sprite, out Camera camera)
    {
        camera = Camera(new Vector3(0f, 0f, -10f));
        sprite = Put(Solid(new Color32(255, 0, 0)), Vector3.Zero);
        Put(Solid(new Color32(0, 255, 0)), new Vector3(1f, 0f, 0f), order: 1);
        Host.Step();
        var memory = new FrameMemory();
        memory.Remember(RenderSystem.Frame, 160, 90);
        return memory;
    }
}
