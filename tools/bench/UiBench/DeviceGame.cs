using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace UiBench;

/// <summary>A hidden game whose only job is to own the graphics device.</summary>
internal sealed class DeviceGame : Game
{
    public DeviceGame() => _ = new GraphicsDeviceManager(this)
    {
        PreferredBackBufferWidth = 64,
        PreferredBackBufferHeight = 64,
        PreferredDepthStencilFormat = DepthFormat.Depth24Stencil8,
    };
}
