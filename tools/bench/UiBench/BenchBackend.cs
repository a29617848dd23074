using System.Diagnostics;
using Engine.Desktop;
using Engine.Host;
using Engine.Rendering;
using Microsoft.Xna.Framework.Graphics;

namespace UiBench;

/// <summary>Draws each engine frame into the benchmark's target and times the drawing; can be told to skip it.</summary>
internal sealed class BenchBackend(FrameRenderer renderer, RenderTarget2D target) : IHostBackend
{
    public long DrawTicks { get; set; }

    public bool Drawing { get; set; } = true;

    public void Render()
    {
        if (!Drawing)
            return;
        var start = Stopwatch.GetTimestamp();
        renderer.Draw(RenderSystem.Frame, target);
        DrawTicks += Stopwatch.GetTimestamp() - start;
    }

    public void Shutdown()
    {
    }
}
