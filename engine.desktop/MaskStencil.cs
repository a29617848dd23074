using Engine.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Engine.Desktop;

/// <summary>
/// Sprite masks on the stencil buffer. A mask's shape is drawn with colour writes off through the stock
/// alpha-test effect, so only pixels above its alpha cut-off count, adding one to the stencil (or taking one
/// away at the end of its range); overlapping masks and ranges add up. Renderers inside masks then draw
/// where the stencil is above zero, those outside where it is zero.
/// </summary>
internal sealed class MaskStencil : IDisposable
{
    private readonly GraphicsDevice device;
    private readonly AlphaTestEffect shapes;
    private readonly BlendState noColor = new() { ColorWriteChannels = ColorWriteChannels.None };
    private readonly DepthStencilState add = Shape(StencilOperation.IncrementSaturation);
    private readonly DepthStencilState remove = Shape(StencilOperation.DecrementSaturation);
    private readonly DepthStencilState inside = Test(CompareFunction.LessEqual, 1);
    private readonly DepthStencilState outside = Test(CompareFunction.Equal, 0);

    public MaskStencil(GraphicsDevice device)
    {
        this.device = device;
        shapes = new AlphaTestEffect(device) { VertexColorEnabled = true, AlphaFunction = CompareFunction.Greater };
    }

    public void Begin(Matrix worldToClip)
    {
        shapes.World = Matrix.Identity;
        shapes.View = Matrix.Identity;
        shapes.Projection = worldToClip;
    }

    /// <summary>Sets up drawing a mask's shape into the stencil only.</summary>
    public void ApplyShape(Texture2D texture, StencilMode mode, float cutoff)
    {
        device.BlendState = noColor;
        device.DepthStencilState = mode == StencilMode.AddMask ? add : remove;
        shapes.Texture = texture;
        shapes.ReferenceAlpha = (int)MathF.Round(Math.Clamp(cutoff, 0f, 1f) * 255f);
        shapes.CurrentTechnique.Passes[0].Apply();
    }

    /// <summary>Sets up drawing colour, tested against the masks as the mode asks.</summary>
    public void ApplyDrawing(StencilMode mode)
    {
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = mode switch
        {
            StencilMode.Inside => inside,
            StencilMode.Outside => outside,
            _ => DepthStencilState.None,
        };
    }

    public void Dispose()
    {
        shapes.Dispose();
        noColor.Dispose();
        add.Dispose();
        remove.Dispose();
        inside.Dispose();
        outside.Dispose();
    }

    private static DepthStencilState Shape(StencilOperation operation) => new()
    {
        DepthBufferEnable = false,
        DepthBufferWriteEnable = false,
        StencilEnable = true,
        StencilFunction = CompareFunction.Always,
        StencilPass = operation,
        ReferenceStencil = 0,
    };

    /// <summary>Passes where (reference compare stencil) holds, leaving the stencil as it is.</summary>
    private static DepthStencilState Test(CompareFunction function, int reference) => new()
    {
        DepthBufferEnable = false,
        DepthBufferWriteEnable = false,
        StencilEnable = true,
        StencilFunction = function,
        StencilPass = StencilOperation.Keep,
        StencilFail = StencilOperation.Keep,
        ReferenceStencil = reference,
    };
}
