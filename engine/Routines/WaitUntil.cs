namespace Engine.Routines;

/// <summary>Waits until the condition is true, checking once a frame after the updates.</summary>
public sealed class WaitUntil(Func<bool> condition) : CustomWait
{
    public override bool KeepWaiting => !condition();
}
