namespace Engine.Routines;

/// <summary>Waits until the frame has been drawn, before objects marked for destruction go.</summary>
public sealed class WaitEndOfFrame
{
    public static readonly WaitEndOfFrame Instance = new();
}
