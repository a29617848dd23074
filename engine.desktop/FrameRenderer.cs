using Engine.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using EngineColor = Engine.Core.Color;
using EngineFilter = Engine.Rendering.FilterMode;

namespace Engine.Desktop;

/// <summary>
/// Draws a built frame into a render target: black first, then each camera's list in order, cleared as
/// the camera asks (the mask counts always start empty per camera), its items batched by texture, and last
/// the overlay (canvases over the screen, the GUI). Given a box, it draws only inside it and leaves the rest of the
/// target as it was.
/// </summary>
public sealed class FrameRenderer : IDisposable
{
    private readonly GraphicsDevice device;
    private readonly QuadBatcher batcher;
    private readonly GpuTextures textures;
    private readonly SpriteBatch boxClear;
    private readonly Texture2D white;
    private bool stencilDirty;
    private readonly RasterizerState boxed = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly BlendState noColor = new() { ColorWriteChannels = ColorWriteChannels.None };
    private readonly DepthStencilState zeroStencil = new()
    {
        DepthBufferEnable = false,
        DepthBufferWriteEnable = false,
        StencilEnable = true,
        StencilFunction = CompareFunction.Always,
        StencilPass = StencilOperation.Replace,
        ReferenceStencil = 0,
    };

    public FrameRenderer(GraphicsDevice device)
    {
        this.device = device;
        batcher = new QuadBatcher(device);
        textures = new GpuTextures(device);
        boxClear = new SpriteBatch(device);
        white = new Texture2D(device, 1, 1);
        white.SetData([Color.White]);
    }

    /// <summary>Draw calls of the last frame drawn.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>A target the size of the game's view, with the depth-stencil format every target here uses.</summary>
    public static RenderTarget2D CreateTarget(GraphicsDevice device, int width, int height) =>
        new(device, width, height, false, SurfaceFormat.Color, DepthFormat.Depth24Stencil8, 0, RenderTargetUsage.PreserveContents);

    /// <summary>Draws into the target, or straight into the window's back buffer when it is null; only inside <paramref name="box"/> when one is given.</summary>
    public void Draw(RenderFrame frame, RenderTarget2D? target, Rectangle? box = null) => Draw(frame, target, box, 0, int.MaxValue);

    /// <summary>
    /// Draws only the items at drawing positions <paramref name="from"/> up to <paramref name="to"/> (counted over
    /// every camera's list, then the overlay), with the clears of the cameras whose lists start in that range, so
    /// a picture of the first items can be finished later from where it stopped.
    /// </summary>
    public void Draw(RenderFrame frame, RenderTarget2D? target, Rectangle? box, int from, int to)
    {
        device.SetRenderTarget(target);
        if (box is { } inside)
            device.ScissorRectangle = inside;

        // A first camera that fills the view paints over the black; a clear is a whole pass over a boxed redraw.
        if (from == 0 && (frame.ListCount == 0 || frame.GetList(0).ClearFlags != CameraClearFlags.SolidColor))
            Clear(ClearOptions.Target | ClearOptions.DepthBuffer | ClearOptions.Stencil, Color.Black, box);
        batcher.DrawCalls = 0;
        var geometry = frame.Geometry;
        stencilDirty = false;
        var position = 0;
        for (var l = 0; l <= frame.ListCount && position < to; l++)
        {
            var list = l < frame.ListCount ? frame.GetList(l) : frame.Overlay;
            if (l < frame.ListCount && position >= from)
            {
                // Every camera starts with no masks; a stencil still at zero needs no clearing.
                var depthStencil = stencilDirty ? ClearOptions.DepthBuffer | ClearOptions.Stencil : 0;
                if (list.ClearFlags == CameraClearFlags.SolidColor)
                    Clear(ClearOptions.Target | depthStencil, ToXna(list.BackgroundColor), box);
                else if (depthStencil != 0)
                    Clear(depthStencil, Color.Transparent, box);
            }

            DrawList(list, geometry, box.HasValue, Math.Max(from - position, 0), (int)Math.Min((long)to - position, list.Count));
            position += list.Count;
        }

        DrawCalls = batcher.DrawCalls;
        device.SetRenderTarget(null);
        textures.Tick();
    }

    /// <summary>A device clear ignores the scissor box, so a boxed clear paints the box instead: the colour, and a zero stencil when asked.</summary>
    private void Clear(ClearOptions options, Color color, Rectangle? box)
    {
        if (box is not { } inside)
        {
            device.Clear(options, color, 1f, 0);
            return;
        }

        var blend = (options & ClearOptions.Target) != 0 ? BlendState.Opaque : noColor;
        var stencil = (options & ClearOptions.Stencil) != 0 ? zeroStencil : DepthStencilState.None;
        boxClear.Begin(SpriteSortMode.Immediate, blend, SamplerState.PointClamp, stencil, boxed);
        boxClear.Draw(white, inside, color);
        boxClear.End();
    }

    private void DrawList(RenderList list, RenderGeometry geometry, bool boxed, int first, int end)
    {
        if (first >= end)
            return;
        batcher.Begin(ToXna(list.WorldToClip), boxed);
        for (var n = first; n < end; n++)
        {
            ref readonly var item = ref geometry.ItemAt(list.ItemIndexAt(n));
            var sampler = item.Texture.FilterMode == EngineFilter.Point ? SamplerState.PointClamp : SamplerState.LinearClamp;
            var mode = list.StencilAt(n);
            stencilDirty |= mode is StencilMode.AddMask or StencilMode.RemoveMask;
            batcher.Draw(
                textures.Get(item.Texture),
                sampler,
                mode,
                list.MaskCutoffAt(n),
                geometry.Vertices.Slice(item.VertexStart, item.VertexCount),
                geometry.Indices.Slice(item.IndexStart, item.IndexCount));
        }

        batcher.Flush();
    }

    public void Dispose()
    {
        batcher.Dispose();
        textures.Dispose();
        boxClear.Dispose();
        white.Dispose();
        boxed.Dispose();
        noColor.Dispose();
        zeroStencil.Dispose();
    }

    private static Color ToXna(EngineColor c) => new(c.R, c.G, c.B, c.A);

    private static Matrix ToXna(System.Numerics.Matrix4x4 m) => new(
        m.M11, m.M12, m.M13, m.M14,
        m.M21, m.M22, m.M23, m.M24,
        m.M31, m.M32, m.M33, m.M34,
        m.M41, m.M42, m.M43, m.M44);
}
