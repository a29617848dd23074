using Engine.Core;
using Engine.Time;

/// <summary>Frames a second, from the real duration of the last frame.</summary>
public sealed class DebugFPSCounter : Component
{
    public int FPS { get; set; }

    protected override void OnUpdate()
    {
        var delta = GameTime.UnscaledDelta;
        if (delta > 0f)
            FPS = (int)(1f / delta);
    }
}
