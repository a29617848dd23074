namespace Engine.Routines;

/// <summary>Waits this many seconds of scaled time (never while the time scale is 0), at least one frame.</summary>
public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
