using System.Diagnostics;
using Engine.Core;

namespace RenderBench;

/// <summary>Stamps the clock just before or just after the frame is built, to time building on its own.</summary>
internal sealed class StopwatchSystem(int order) : EngineSystem
{
    public override int Order => order;

    public long Stamp { get; private set; }

    public override void LateUpdate() => Stamp = Stopwatch.GetTimestamp();
}
