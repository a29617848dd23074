using Engine.Core;

namespace AnimationBench;

/// <summary>Receives the clips' events, as a game component would.</summary>
internal sealed class Counter : Component
{
    public int Ticks { get; private set; }

    public void Tick() => Ticks++;
}
