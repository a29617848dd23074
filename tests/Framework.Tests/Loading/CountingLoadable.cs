using System.Collections;
using Vorn;

namespace Framework.Tests.Loading;

/// <summary>A loadable of the common base whose work takes a few frames; it counts its starts and can fail or ask to run again.</summary>
public sealed class CountingLoadable(string id, int frames) : LoadableObject(id)
{
    private float reached;

    public int Started { get; private set; }

    public bool Fails { get; init; }

    /// <summary>Clears the prepared flag at the end of the work, as a subclass does that wants to load again.</summary>
    public bool Again { get; set; }

    public override float progress => reached;

    public override IEnumerator GetInstruction()
    {
        Started++;
        for (var i = 1; i <= frames; i++)
        {
            reached = i / (float)frames;
            yield return null;
        }

        if (Fails)
            throw new InvalidOperationException("the download broke");
        if (Again)
            loadPrepared = false;
    }
}
