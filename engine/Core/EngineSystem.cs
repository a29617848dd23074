namespace Engine.Core;

/// <summary>
/// An engine service stepped by the frame loop (input, physics, tweens, audio, rendering upkeep).
/// Systems run in ascending <see cref="Order"/> within each phase.
/// </summary>
public abstract class EngineSystem
{
    public virtual int Order => 0;

    /// <summary>Before anything else in the frame: read input, poll devices.</summary>
    public virtual void EarlyUpdate()
    {
    }

    /// <summary>At each fixed step, after the components' fixed-step callbacks.</summary>
    public virtual void FixedStep()
    {
    }

    /// <summary>After the components' updates and the routines.</summary>
    public virtual void Update()
    {
    }

    /// <summary>After the components' late updates, before drawing.</summary>
    public virtual void LateUpdate()
    {
    }

    /// <summary>After drawing, before destruction at the end of the frame.</summary>
    public virtual void EndOfFrame()
    {
    }
}
