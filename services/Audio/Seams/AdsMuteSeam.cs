using Engine.Core;

namespace Vorn.Audio;

/// <summary>
/// Seam: holds the "sounds muted" flag that the ads hub will carry, until that hub is part of the framework.
/// The audio library only writes it, so ads can follow the master volume.
/// </summary>
internal static class AdsMuteSeam
{
    static AdsMuteSeam() => Runtime.Resetting += () => muteSounds = false;

    internal static bool muteSounds { get; set; }
}
