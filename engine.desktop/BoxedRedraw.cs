using Engine.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Engine.Desktop;

/// <summary>
/// Redraws the changed boxes of the kept view. Behind a swaying friend lie the hills, the flowers and the sky,
/// drawn again every frame though none of them moved; so the picture of everything drawn before a box's first
/// changed item is kept in a backdrop, and the box is redrawn as a copy of it and the items from there on. A
/// backdrop region stays good until an item drawn before its start changes over it; a miss draws the region
/// anew, grown a little so the next few frames of a small motion fall inside it. Frames with masks are drawn
/// whole in each box, since the stencil is not part of the backdrop. Half a second of frames drawn whole (a fade,
/// a scene switch) lets the backdrop go; the next small change makes it again.
/// </summary>
internal sealed class BoxedRedraw : IDisposable
{
    private const int Margin = 8;
    private const int MaxRegions = 8;
    private const int WholeFramesBeforeRelease = 30;

    private readonly GraphicsDevice device;
    private readonly SpriteBatch copier;
    private readonly RasterizerState scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly List<Region> regions = [];
    private RenderTarget2D? backdrop;
    private int wholeFrames;

    public BoxedRedraw(GraphicsDevice device)
    {
        this.device = device;
        copier = new SpriteBatch(device);
    }

    /// <summary>
    /// Redraws each box of the kept <paramref name="view"/>, or of the window when it is null (its back buffer then
    /// holds the last frame, as large as the view); <paramref name="changes"/> are the frame's changed items, all inside the boxes.
    /// </summary>
    public void Draw(FrameRenderer renderer, RenderFrame frame, RenderTarget2D? view, List<Rectangle> boxes, List<ChangedItem> changes)
    {
        if (FrameMasks.Any(frame))
        {
            Forget();
            foreach (var box in boxes)
                renderer.Draw(frame, view, box);
            return;
        }

        wholeFrames = 0;
        var size = view?.Bounds ?? new Rectangle(0, 0, device.PresentationParameters.BackBufferWidth, device.PresentationParameters.BackBufferHeight);
        if (backdrop is null || backdrop.Width != size.Width || backdrop.Height != size.Height)
        {
            backdrop?.Dispose();
            backdrop = new RenderTarget2D(device, size.Width, size.Height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
            regions.Clear();
        }

        DropChangedRegions(changes);
        foreach (var box in boxes)
        {
            var start = FirstChange(box, changes);
            if (start == 0)
            {
                renderer.Draw(frame, view, box);
                continue;
            }

            if (!HasRegion(box, start))
                DrawRegion(renderer, frame, Grow(box, start, boxes, size), start);
            Copy(view, box);
            renderer.Draw(frame, view, box, start, int.MaxValue);
        }
    }

    /// <summary>True while the backdrop target exists.</summary>
    public bool HoldsBackdrop => backdrop is not null;

    /// <summary>Forgets every backdrop region; called when the view is drawn whole.</summary>
    public void Forget()
    {
        regions.Clear();
        if (backdrop is null || ++wholeFrames < WholeFramesBeforeRelease)
            return;
        backdrop.Dispose();
        backdrop = null;
    }

    public void Dispose()
    {
        backdrop?.Dispose();
        copier.Dispose();
        scissored.Dispose();
    }

    private static int FirstChange(Rectangle box, List<ChangedItem> changes)
    {
        var first = int.MaxValue;
        foreach (var change in changes)
        {
            if (change.Box.Intersects(box))
                first = Math.Min(first, change.Position);
        }

        return first == int.MaxValue ? 0 : first;
    }

    private void DropChangedRegions(List<ChangedItem> changes)
    {
        regions.RemoveAll(region =>
        {
            foreach (var change in changes)
            {
                if (change.Position < region.Start && change.Box.Intersects(region.Area))
                    return true;
            }

            return false;
        });
    }

    private bool HasRegion(Rectangle box, int start)
    {
        foreach (var region in regions)
        {
            if (region.Start == start && region.Area.Contains(box))
                return true;
        }

        return false;
    }

    /// <summary>The box with a margin, joined with the region it outgrew unless that doubles it; never over another box.</summary>
    private Rectangle Grow(Rectangle box, int start, List<Rectangle> boxes, Rectangle bounds)
    {
        var grown = box;
        grown.Inflate(Margin, Margin);
        var fresh = Rectangle.Intersect(grown, bounds);
        foreach (var region in regions)
        {
            var joined = Rectangle.Union(fresh, region.Area);
            if (region.Start == start && region.Area.Intersects(box) && Area(joined) <= 2 * Area(fresh))
                grown = joined;
        }

        grown = Rectangle.Intersect(grown, bounds);
        foreach (var other in boxes)
        {
            if (other != box && other.Intersects(grown))
                return box;
        }

        return grown;
    }

    private void DrawRegion(FrameRenderer renderer, RenderFrame frame, Rectangle area, int start)
    {
        regions.RemoveAll(region => region.Area.Intersects(area));
        if (regions.Count == MaxRegions)
            regions.RemoveAt(0);
        renderer.Draw(frame, backdrop, area, 0, start);
        regions.Add(new Region(area, start));
    }

    private void Copy(RenderTarget2D? view, Rectangle box)
    {
        device.SetRenderTarget(view);
        device.ScissorRectangle = box;
        copier.Begin(SpriteSortMode.Immediate, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, scissored);
        copier.Draw(backdrop, box, box, Color.White);
        copier.End();
    }

    private static long Area(Rectangle box) => (long)box.Width * box.Height;

    /// <summary>Backdrop pixels that hold the picture of the items drawn before <see cref="Start"/>.</summary>
    private readonly record struct Region(Rectangle Area, int Start);
}
