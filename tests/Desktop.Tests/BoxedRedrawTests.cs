using System.Numerics;
using Engine.Core;
using Engine.Desktop;
using Engine.Rendering;
using Microsoft.Xna.Framework.Graphics;

namespace Desktop.Tests;

public class BoxedRedrawTests(GraphicsFixture graphics) : DrawingTest(graphics)
{
    private readonly GraphicsDevice device = graphics.Device;

    public static TheoryData<string, Action<SpriteRenderer, SpriteRenderer, SpriteRenderer, int>> Motions => new()
    {
        { "a sprite sways behind another", (swaying, _, _, frame) => swaying.Transform.Position += new Vector3((frame & 1) == 0 ? 0.3f : -0.2f, 0.1f, 0f) },
        { "a sprite drifts out of its backdrop", (swaying, _, _, _) => swaying.Transform.Position += new Vector3(0.9f, 0f, 0f) },
        { "a flower behind changes colour now and then", (swaying, flower, _, frame) =>
            {
                swaying.Transform.Position += new Vector3((frame & 1) == 0 ? 0.1f : -0.1f, 0f, 0f);
                if (frame % 3 == 1)
                    flower.Color = new Color(1f, 1f - frame * 0.1f, 1f, 1f);
            }
        },
        { "the cover in front fades", (swaying, _, cover, frame) =>
            {
                swaying.Transform.Position += new Vector3(-0.2f, 0.1f, 0f);
                cover.Color = new Color(1f, 1f, 1f, 0.8f - frame * 0.1f);
            }
        },
    };

    [Theory]
    [MemberData(nameof(Motions))]
    public void Boxes_redrawn_over_a_kept_backdrop_give_the_picture_a_whole_redraw_gives(string motion, Action<SpriteRenderer, SpriteRenderer, SpriteRenderer, int> move)
    {
        Camera(new Vector3(0f, 0f, -10f));
        var flower = Put(Solid(new Color32(240, 200, 40)), new Vector3(-2.2f, -0.3f, 0f), size: 0.6f);
        Put(Solid(new Color32(40, 160, 60)), new Vector3(2f, -2f, 0f), size: 3f, order: 1);
        var swaying = Put(Solid(new Color32(220, 60, 40)), new Vector3(-2f, 0f, 0f), order: 2);
        var cover = Put(Solid(new Color32(250, 250, 250, 128)), new Vector3(-1.5f, 0.2f, 0f), size: 1.5f, order: 3);
        var cloud = Put(Solid(new Color32(200, 200, 255)), new Vector3(4f, 3f, 0f), order: 4);
        using var kept = FrameRenderer.CreateTarget(device, 160, 90);
        using var whole = FrameRenderer.CreateTarget(device, 160, 90);
        using var redraw = new BoxedRedraw(device);
        var memory = new FrameMemory();
        var boxes = new List<Microsoft.Xna.Framework.Rectangle>();
        var changes = new List<ChangedItem>();
        Host.Step();
        Renderer.Draw(RenderSystem.Frame, kept);
        memory.Remember(RenderSystem.Frame, 160, 90);

        for (var frame = 0; frame < 6; frame++)
        {
            move(swaying, flower, cover, frame);
            cloud.Transform.Position += new Vector3(-0.05f, 0f, 0f);
            Host.Step();
            Assert.True(memory.TryChangedBoxes(RenderSystem.Frame, 160, 90, boxes, changes), motion);
            redraw.Draw(Renderer, RenderSystem.Frame, kept, boxes, changes);
            Renderer.Draw(RenderSystem.Frame, whole);
            memory.Remember(RenderSystem.Frame, 160, 90);

            Assert.True(Screenshot.Capture(whole).GetPixels32().SequenceEqual(Screenshot.Capture(kept).GetPixels32()), motion + ", frame " + frame);
        }
    }

    [Fact]
    public void Half_a_second_drawn_whole_lets_the_backdrop_go_and_the_next_boxed_redraw_makes_it_again_with_the_same_picture()
    {
        Camera(new Vector3(0f, 0f, -10f));
        Put(Solid(new Color32(40, 160, 60)), new Vector3(2f, -2f, 0f), size: 3f);
        var swaying = Put(Solid(new Color32(220, 60, 40)), new Vector3(-2f, 0f, 0f), order: 1);
        using var kept = FrameRenderer.CreateTarget(device, 160, 90);
        using var whole = FrameRenderer.CreateTarget(device, 160, 90);
        using var redraw = new BoxedRedraw(device);
        var memory = new FrameMemory();
        var boxes = new List<Microsoft.Xna.Framework.Rectangle>();
        var changes = new List<ChangedItem>();

        void Sway(int frames)
        {
            for (var frame = 0; frame < frames; frame++)
            {
                swaying.Transform.Position += new Vector3(0.2f, 0f, 0f);
                Host.Step();
                Assert.True(memory.TryChangedBoxes(RenderSystem.Frame, 160, 90, boxes, changes));
                redraw.Draw(Renderer, RenderSystem.Frame, kept, boxes, changes);
                memory.Remember(RenderSystem.Frame, 160, 90);
            }
        }

        Host.Step();
        Renderer.Draw(RenderSystem.Frame, kept);
        memory.Remember(RenderSystem.Frame, 160, 90);
        Sway(2);
        Assert.True(redraw.HoldsBackdrop);

        for (var frame = 0; frame < 29; frame++)
            redraw.Forget();
        Assert.True(redraw.HoldsBackdrop);
        redraw.Forget();
        Assert.False(redraw.HoldsBackdrop);

        Sway(2);
        Renderer.Draw(RenderSystem.Frame, whole);
        Assert.True(redraw.HoldsBackdrop);
        Assert.True(Screenshot.Capture(whole).GetPixels32().SequenceEqual(Screenshot.Capture(kept).GetPixels32()));
    }
}
