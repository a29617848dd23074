using Engine.Core;

/// <summary>Scene data kept for the memory limit of a lighter ads mode; this game starts no such mode.</summary>
public sealed class AdsPerformanceModeActivator : Component
{
    /// <summary>Megabytes of memory below which the lighter mode would apply.</summary>
    public int lowerRamLimit = 2048;
}
