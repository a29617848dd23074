/*
 * Checks that redrawing just the changed boxes of a picture gives the same pixels as drawing it
 * whole. A test sets up a camera and sprites, then creates a Redrawing, which draws the scene once
 * into a kept target and remembers that frame. Each later step advances the host, asks the memory
 * which boxes changed, redraws those into the kept target and remembers the new frame. The kept
 * target is never drawn whole again, so an error in one step can show up in later comparisons too.
 */
using System.Numerics;
using Engine.Core;
using Engine.Desktop;
using Engine.Rendering;
using Microsoft.Xna.Framework.Graphics;

namespace Desktop.Tests;

public class BoxedRedrawTests(GraphicsFixture graphics) : DrawingTest(graphics)
{
    private readonly GraphicsDevice device = graphics.Device;

    /// <summary>
    /// Each motion receives the swaying sprite, the flower, the cover and the frame number from 0
    /// to 5. The first moves back and forth by 0.3 and -0.2, and the second goes steadily right
    /// from x = -2 to 3.4.
    /// </summary>
    public static TheoryData<string, Action<SpriteRenderer, SpriteRenderer, SpriteRenderer, int>> Motions => new()
    {
        { "a sprite sways behind another", (swaying, _, _, frame) => swaying.Transform.Position += new Vector3((frame & 1) == 0 ? 0.3f : -0.2f, 0.1f, 0f) },
        { "a sprite drifts out of its backdrop", (swaying, _, _, _) => swaying.Transform.Position += new Vector3(0.9f, 0f, 0f) },
        { "a flower behind changes colour now and then", (swaying, flower, _, frame) =>
            {
                swaying.Transform.Position += new Vector3((frame & 1) == 0 ? 0.1f : -0.1f, 0f, 0f);
                // True on frames 1 and 4, where the green part becomes 0.9 and then 0.6; on the
                // frames between, the flower stays as it is and just its neighbour moves.
                if (frame % 3 == 1)
                    flower.Color = new Color(1f, 1f - frame * 0.1f, 1f, 1f);
            }
        },
        { "the cover in front fades", (swaying, _, cover, frame) =>
            {
                swaying.Transform.Position += new Vector3(-0.2f, 0.1f, 0f);
                // Opacity falls from 0.8 on frame 0 to 0.3 on frame 5, so what lies behind the
                // cover shows through more with each step.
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
        // The half-transparent cover lies over the swaying sprite, so redrawing a box has to blend
        // it over fresh contents; blending it onto its own earlier result would change the colour.
        var cover = Put(Solid(new Color32(250, 250, 250, 128)), new Vector3(-1.5f, 0.2f, 0f), size: 1.5f, order: 3);
        var cloud = Put(Solid(new Color32(200, 200, 255)), new Vector3(4f, 3f, 0f), order: 4);
        using var redrawing = new Redrawing(this);

        for (var frame = 0; frame < 6; frame++)
        {
            move(swaying, flower, cover, frame);
            // The cloud moves in every motion and sits far from the other sprites, so each step
            // also has a change in a separate part of the picture.
            cloud.Transform.Position += new Vector3(-0.05f, 0f, 0f);
            redrawing.Step(motion);

            // Compared after every step, so a failure names the first frame at which the pictures
            // part.
            Assert.True(redrawing.MatchesWholeRedraw(), motion + ", frame " + frame);
        }
    }

    [Fact]
    public void Half_a_second_drawn_whole_lets_the_backdrop_go_and_the_next_boxed_redraw_makes_it_again_with_the_same_picture()
    {
        Camera(new Vector3(0f, 0f, -10f));
        Put(Solid(new Color32(40, 160, 60)), new Vector3(2f, -2f, 0f), size: 3f);
        var swaying = Put(Solid(new Color32(220, 60, 40)), new Vector3(-2f, 0f, 0f), order: 1);
        using var redrawing = new Redrawing(this);

        void Sway(int frames)
        {
            for (var frame = 0; frame < frames; frame++)
            {
                swaying.Transform.Position += new Vector3(0.2f, 0f, 0f);
                redrawing.Step("swaying");
            }
        }

        // Two boxed redraws are enough for the backdrop to be held.
        Sway(2);
        Assert.True(redrawing.Redraw.HoldsBackdrop);

        // Forget stands for a frame that was drawn whole: 29 in a row keep the backdrop and the
        // thirtieth releases it, which is half a second at 60 frames a second.
        for (var frame = 0; frame < 29; frame++)
            redrawing.Redraw.Forget();
        Assert.True(redrawing.Redraw.HoldsBackdrop);
        redrawing.Redraw.Forget();
        Assert.False(redrawing.Redraw.HoldsBackdrop);

        // Boxed redraws after the release must build the backdrop anew from the current scene, and
        // the picture still has to match.
        Sway(2);
        Assert.True(redrawing.Redraw.HoldsBackdrop);
        Assert.True(redrawing.MatchesWholeRedraw());
    }

    /// <summary>A kept view drawn whole once, then redrawn box by box each step, beside a target drawn whole to compare.</summary>
    private sealed class Redrawing : IDisposable
    {
        private const int Width = 160;
        private const int Height = 90;

        private readonly BoxedRedrawTests test;
        private readonly RenderTarget2D kept;
        private readonly RenderTarget2D whole;
        /// <summary>
        /// Holds the frame last drawn into the kept target; the changed boxes are found against it.
        /// </summary>
        private readonly FrameMemory memory = new();
        /// <summary>
        /// Handed to the memory at each step and then to the redraw, so both lists are reused
        /// between steps.
        /// </summary>
        private readonly List<Microsoft.Xna.Framework.Rectangle> boxes = [];
        private readonly List<ChangedItem> changes = [];

        public Redrawing(BoxedRedrawTests test)
        {
            this.test = test;
            kept = FrameRenderer.CreateTarget(test.device, Width, Height);
            whole = FrameRenderer.CreateTarget(test.device, Width, Height);
            Redraw = new BoxedRedraw(test.device);
            // The step comes before the first draw so that the frame contains the sprites the test
            // has just placed.
            test.Host.Step();
            test.Renderer.Draw(RenderSystem.Frame, kept);
            // Must follow the draw and use the same size, because later boxes are worked out as
            // differences from what the kept target shows.
            memory.Remember(RenderSystem.Frame, Width, Height);
        }

        public BoxedRedraw Redraw { get; }

        /// <summary>Steps a frame and redraws its changed boxes in the kept view.</summary>
        public void Step(string motion)
        {
            test.Host.Step();
            // A false result means no boxes could be given for this change; the test fails there,
            // since it would no longer exercise the boxed path.
            Assert.True(memory.TryChangedBoxes(RenderSystem.Frame, Width, Height, boxes, changes), motion);
            Redraw.Draw(test.Renderer, RenderSystem.Frame, kept, boxes, changes);
            // Remembering before the boxes were drawn would leave nothing to compare, and skipping
            // it would measure the next step against an older picture.
            memory.Remember(RenderSystem.Frame, Width, Height);
        }

        /// <summary>
        /// Draws the current frame into the second target, leaving the kept one untouched, and
        /// requires every pixel to be equal with no tolerance.
        /// </summary>
        public bool MatchesWholeRedraw()
        {
            test.Renderer.Draw(RenderSystem.Frame, whole);
            return Screenshot.Capture(whole).GetPixels32().SequenceEqual(Screenshot.Capture(kept).GetPixels32());
        }

        public void Dispose()
        {
            Redraw.Dispose();
            kept.Dispose();
            whole.Dispose();
        }
    }
}
