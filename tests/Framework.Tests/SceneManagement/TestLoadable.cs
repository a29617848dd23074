/*
 * Steps through a set number of frames under the transition's control and raises isDone only at
 * the end, so a test can tell how far it got.
 */
using System.Collections;
using Vorn;

namespace Framework.Tests.SceneManagement;

/// <summary>Work of a few frames that a transition waits for; it can download "bytes", nest a step or fail.</summary>
public sealed class TestLoadable(string id, int frames) : ILoadable
{
    public int Runs { get; private set; }

    public bool Disposed { get; private set; }

    public bool Nested { get; init; }

    public bool Fails { get; init; }

    public string Bytes { get; set; } = string.Empty;

    public string identifier => id;

    public bool isDone { get; set; }

    public float progress { get; private set; }

    public string GetProgressBytesString() => Bytes;

    public IEnumerator GetEnumerator()
    {
        Runs++;
        // The nested form hands its steps over as an inner enumerator, which the runner must drive
        // itself for progress to move.
        if (Nested)
            yield return Step(frames);
        else
            for (var i = 1; i <= frames; i++)
            {
                progress = i / (float)frames;
                yield return null;
            }

        // The throw comes after the last frame, so progress has reached 1 while isDone stays
        // false.
        if (Fails)
            throw new InvalidOperationException("lost the file");
        isDone = true;
    }

    public void Dispose() => Disposed = true;

    private IEnumerator Step(int count)
    {
        for (var i = 1; i <= count; i++)
        {
            progress = i / (float)count;
            yield return null;
        }
    }
}
