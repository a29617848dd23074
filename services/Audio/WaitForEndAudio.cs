using System.Collections;
using Engine.Core;
using Engine.Time;

namespace Vorn.Audio;

/// <summary>
/// A routine wait that lasts while one stream's source plays its clip. A clip that ends by itself leaves the
/// source at position 0; a paused clip keeps its position (and the stream its pause), so the wait goes on.
/// </summary>
public sealed class WaitForEndAudio : IEnumerator
{
    public readonly AudioStream stream;

    public WaitForEndAudio(AudioStream stream) => this.stream = stream;

    public object? Current => null;

    public bool MoveNext()
    {
        var source = stream.src;
        if (!EngineObject.IsAlive(source))
            return false;
        if (stream.container.HandleTimeScale && !source!.IgnoreListenerPause)
            source.Pitch = stream.pitch_self * GameTime.Scale;
        return source!.IsPlaying || source.TimeSamples != 0 || stream.paused;
    }

    public void Reset()
    {
    }
}
