namespace Engine.Host;

/// <summary>A backend that draws nothing; it counts frames so tests can see the loop ran.</summary>
public sealed class HeadlessBackend : IHostBackend
{
    public int FramesRendered { get; private set; }

    public bool IsShutDown { get; private set; }

    public void Render() => FramesRendered++;

    public void Shutdown() => IsShutDown = true;
}
