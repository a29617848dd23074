using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Engine.Desktop;

/// <summary>
/// Whether the window's back buffer still holds the last frame when the next one begins. Drivers that copy it
/// out on each swap (the software rasteriser does) keep it, so changed boxes can be redrawn straight into the
/// window; drivers that swap between buffers do not, and the kept view is copied into the window instead. Nothing
/// reports which is the case, so it is tried: a marker pixel painted in the corner after the whole view was shown
/// must still be there before the next frame, which is then drawn whole over it. Only a window whose back buffer
/// the framework does not clear when drawing returns to it can pass.
/// </summary>
internal sealed class KeptBackBuffer : IDisposable
{
    private readonly Texture2D white;
    private readonly SpriteBatch painter;
    private readonly Color[] read = new Color[1];
    private Color marker;
    private State state;
    private int tries;

    public KeptBackBuffer(GraphicsDevice device)
    {
        white = new Texture2D(device, 1, 1);
        white.SetData([Color.White]);
        painter = new SpriteBatch(device);
    }

    private enum State
    {
        Unknown,
        Marked,
        Kept,
        Lost,
    }

    /// <summary>True once the back buffer was seen to keep its picture from one frame to the next.</summary>
    public bool Kept => state == State.Kept;

    /// <summary>After the whole view was drawn into the window, before it is shown: paints the marker if a try is due.</summary>
    public void Mark(GraphicsDevice device)
    {
        if (state != State.Unknown)
            return;
        tries++;
        marker = new Color(23, 211, (tries * 67) & 255, 255);
        device.SetRenderTarget(null);
        painter.Begin(SpriteSortMode.Immediate, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        painter.Draw(white, new Rectangle(0, 0, 1, 1), marker);
        painter.End();
        state = State.Marked;
    }

    /// <summary>Before the next frame is drawn: reads the marker back. True when it just did, and that frame must be drawn whole.</summary>
    public bool Check(GraphicsDevice device)
    {
        if (state != State.Marked)
            return false;
        device.SetRenderTarget(null);
        device.GetBackBufferData(new Rectangle(0, 0, 1, 1), read, 0, 1);
        state = read[0] == marker ? State.Kept : State.Lost;
        return true;
    }

    /// <summary>The window changed (resized, fullscreen, focus): the next whole frame tries again, unless a try already failed.</summary>
    public void Reset()
    {
        if (state != State.Lost)
            state = State.Unknown;
    }

    public void Dispose()
    {
        white.Dispose();
        painter.Dispose();
    }
}
