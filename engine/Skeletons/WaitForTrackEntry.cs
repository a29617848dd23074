using Engine.Routines;

namespace Engine.Skeletons;

/// <summary>
/// Waits in a routine until a track entry completes. It also ends when the entry is replaced or cleared first,
/// so a routine never hangs on an animation that will not finish; a missing entry ends the wait at once.
/// </summary>
public sealed class WaitForTrackEntry(TrackEntry? entry) : CustomWait
{
    public TrackEntry? Entry { get; } = entry;

    public override bool KeepWaiting => Entry is { IsComplete: false, IsEnded: false };
}
