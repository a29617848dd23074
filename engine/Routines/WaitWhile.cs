namespace Engine.Routines;

/// <summary>Waits while the condition is true, checking once a frame after the updates.</summary>
public sealed class WaitWhile(Func<bool> condition) : CustomWait
{
    public override bool KeepWaiting => condition();
}
