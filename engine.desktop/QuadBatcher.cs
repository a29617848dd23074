using System.Runtime.InteropServices;
using Engine.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Engine.Desktop;

/// <summary>
/// Collects triangles that share a texture, sampler and mask state and draws them in one call, through the
/// stock textured, vertex-coloured effect. Colours and textures are premultiplied; blending adds the source
/// to the destination scaled by one minus the source alpha. Sprite masks go through <see cref="MaskStencil"/>.
/// </summary>
internal sealed class QuadBatcher : IDisposable
{
    private readonly GraphicsDevice device;
    private readonly BasicEffect effect;
    private readonly MaskStencil masks;
    private readonly RasterizerState boxed = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[16384];
    private short[] indices = new short[24576];
    private int vertexCount;
    private int indexCount;
    private Texture2D? texture;
    private SamplerState? sampler;
    private StencilMode mode;
    private float cutoff;
    private bool shapeEffectBound;

    public QuadBatcher(GraphicsDevice device)
    {
        this.device = device;
        effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        masks = new MaskStencil(device);
    }

    /// <summary>Draw calls made since the counter was last cleared; a measure of texture switches.</summary>
    public int DrawCalls { get; set; }

    /// <summary>Starts a camera's list; a boxed one draws only inside the device's scissor box.</summary>
    public void Begin(Matrix worldToClip, bool scissored = false)
    {
        effect.World = Matrix.Identity;
        effect.View = Matrix.Identity;
        effect.Projection = worldToClip;
        masks.Begin(worldToClip);
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = scissored ? boxed : RasterizerState.CullNone;

        // The effect is applied once per camera; each batch then only binds its texture and sampler.
        effect.CurrentTechnique.Passes[0].Apply();
        shapeEffectBound = false;
    }

    public void Draw(Texture2D itemTexture, SamplerState itemSampler, StencilMode itemMode, float itemCutoff, ReadOnlySpan<RenderVertex> itemVertices, ReadOnlySpan<ushort> itemIndices)
    {
        if (!ReferenceEquals(itemTexture, texture) || !ReferenceEquals(itemSampler, sampler) || itemMode != mode || itemCutoff != cutoff ||
            vertexCount + itemVertices.Length > ushort.MaxValue + 1 || indexCount + itemIndices.Length > indices.Length)
        {
            Flush();
            texture = itemTexture;
            sampler = itemSampler;
            mode = itemMode;
            cutoff = itemCutoff;
        }

        if (vertexCount + itemVertices.Length > vertices.Length)
            Array.Resize(ref vertices, Math.Max(vertices.Length * 2, vertexCount + itemVertices.Length));
        if (indexCount + itemIndices.Length > indices.Length)
            Array.Resize(ref indices, Math.Max(indices.Length * 2, indexCount + itemIndices.Length));

        MemoryMarshal.Cast<RenderVertex, VertexPositionColorTexture>(itemVertices).CopyTo(vertices.AsSpan(vertexCount));
        var baseVertex = vertexCount;
        for (var i = 0; i < itemIndices.Length; i++)
            indices[indexCount + i] = unchecked((short)(baseVertex + itemIndices[i]));
        vertexCount += itemVertices.Length;
        indexCount += itemIndices.Length;
    }

    public void Flush()
    {
        if (indexCount == 0 || texture is null)
        {
            vertexCount = indexCount = 0;
            return;
        }

        if (mode is StencilMode.AddMask or StencilMode.RemoveMask)
        {
            masks.ApplyShape(texture, mode, cutoff);
            shapeEffectBound = true;
        }
        else
        {
            masks.ApplyDrawing(mode);
            if (shapeEffectBound)
            {
                // A mask's shape left the alpha-test effect bound; colour drawing needs ours back.
                effect.CurrentTechnique.Passes[0].Apply();
                shapeEffectBound = false;
            }

            device.Textures[0] = texture;
        }

        device.SamplerStates[0] = sampler;
        device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, vertexCount, indices, 0, indexCount / 3);
        DrawCalls++;
        vertexCount = indexCount = 0;
    }

    public void Dispose()
    {
        effect.Dispose();
        masks.Dispose();
        boxed.Dispose();
    }
}
