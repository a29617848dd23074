using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Desktop.Tests;

/// <summary>One hidden game window and its graphics device for every drawing test (SDL draws offscreen in tests).</summary>
public sealed class GraphicsFixture : IDisposable
{
    private readonly DeviceGame game = new();

    public GraphicsFixture() => game.RunOneFrame();

    public GraphicsDevice Device => game.GraphicsDevice;

    public void Dispose() => game.Dispose();

    private sealed class DeviceGame : Game
    {
        public DeviceGame() => _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 64,
            PreferredBackBufferHeight = 64,
            PreferredDepthStencilFormat = DepthFormat.Depth24Stencil8,
        };
    }
}
