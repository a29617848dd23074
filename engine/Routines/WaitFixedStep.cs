namespace Engine.Routines;

/// <summary>Waits for the next fixed step (never while the time scale is 0).</summary>
public sealed class WaitFixedStep
{
    public static readonly WaitFixedStep Instance = new();
}
