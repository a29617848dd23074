using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Lets go of the shared atlas's unused pages a couple of frames after a scene replaced the others: by then the
/// closed scene's objects have left every list that held them, so one collection finds their sprites gone.
/// </summary>
internal sealed class UnusedArtRelease : EngineSystem
{
    private const int FramesToWait = 2;

    private static readonly UnusedArtRelease Instance = new();

    private int framesLeft;

    private UnusedArtRelease()
    {
    }

    public static void Schedule()
    {
        Instance.framesLeft = FramesToWait;
        EngineSystems.Add(Instance);
    }

    public override void EndOfFrame()
    {
        if (framesLeft <= 0 || --framesLeft > 0)
            return;
        if (SpriteAtlas.SharedIfMade is not { } atlas || atlas.Pages.Count == 0)
            return;
        // Aggressive: the closed scene's large pixel arrays leave holes that an ordinary collection keeps committed.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        atlas.ReleaseUnused();
    }
}
