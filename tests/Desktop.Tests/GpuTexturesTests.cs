/*
 * Checks that GpuTextures disposes the GPU copy of a collected texture on Tick, while a texture
 * still referenced keeps its copy.
 */
using System.Runtime.CompilerServices;
using Engine.Desktop;
using Microsoft.Xna.Framework.Graphics;
using Texture = Engine.Rendering.Texture;

namespace Desktop.Tests;

public class GpuTexturesTests(GraphicsFixture graphics) : DrawingTest(graphics)
{
    private readonly GraphicsDevice device = graphics.Device;

    [Fact]
    public void A_copy_goes_at_the_first_frame_after_a_full_collection_found_its_texture_gone_and_a_held_one_stays()
    {
        using var textures = new GpuTextures(device);
        var held = new Texture(4, 4);
        var heldCopy = textures.Get(held);
        var droppedCopy = UploadAndDrop(textures);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        textures.Tick();

        Assert.True(droppedCopy.IsDisposed);
        Assert.False(heldCopy.IsDisposed);
        // Without this the collector could treat the held texture as dead after its last use
        // above.
        GC.KeepAlive(held);
    }

    /// <summary>
    /// Kept out of line so that no local or register of the caller still refers to the new texture
    /// when the collection runs.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static Texture2D UploadAndDrop(GpuTextures textures) => textures.Get(new Texture(4, 4));
}
