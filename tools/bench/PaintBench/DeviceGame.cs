using Microsoft.Xna.Framework;

namespace PaintBench;

/// <summary>A hidden game whose only job is to own the graphics device the uploads go to.</summary>
internal sealed class DeviceGame : Microsoft.Xna.Framework.Game
{
    public DeviceGame() => _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 64, PreferredBackBufferHeight = 64 };
}
