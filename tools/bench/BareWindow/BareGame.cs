using System.Diagnostics;
using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace BareWindow;

/// <summary>
/// The yardstick for the start-up benchmark: a window set up as the game's (1280x720, vsync, 60 frames a second,
/// a depth-stencil buffer) that only clears the screen. It prints when its second frame is drawn and quits after
/// the given number of frames.
/// </summary>
internal sealed class BareGame : Game
{
    private readonly int frames;
    private int drawn;

    public BareGame(int frames)
    {
        this.frames = frames;
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 1280,
            PreferredBackBufferHeight = 720,
            PreferredDepthStencilFormat = DepthFormat.Depth24Stencil8,
            SynchronizeWithVerticalRetrace = true,
        };
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(new Color(0.4f, 0.6f, 0.9f));
        base.Draw(gameTime);
        if (++drawn == 2)
        {
            var since = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
            Console.WriteLine("timing " + since.ToString("F0", CultureInfo.InvariantCulture) + " second-frame");
        }

        if (drawn >= frames)
            Exit();
    }
}
