using System.Collections;

namespace Vorn;

/// <summary>
/// Work a scene transition waits for before it loads the next scene. Its enumerator is the work, run by the
/// scene loader as a routine; disposing it releases what the work holds.
/// </summary>
public interface ILoadable : IEnumerable, IDisposable
{
    string identifier { get; }

    bool isDone { get; }

    /// <summary>0 to 1.</summary>
    float progress { get; }

    /// <summary>The amount loaded so far as text for the loading display.</summary>
    string GetProgressBytesString();
}
