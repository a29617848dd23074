using System.Collections;
using Engine.Audio;
using Engine.Core;
using Engine.Routines;
using Engine.Time;

namespace Vorn.Audio;

/// <summary>
/// Plays a request's clips one after another on one stream, with the pause before each clip (and one after
/// the last), as many passes as the request repeats (endlessly when negative). It runs on the global routine
/// runner, so scene changes do not cut it, and completes the stream after the last pass.
/// </summary>
public sealed class AudioSequenceStream : IEnumerator
{
    public readonly float length;

    internal readonly AudioStream stream;
    internal readonly AudioClip?[] clips;
    internal readonly float[]? intervals;
    internal int repeats;

    private readonly float frameTime;
    private readonly WaitForEndAudio endWait;
    private int index;
    private bool delayNow = true;
    private object? current;
    private Routine? routine;

    // What the sequence waits on now, so the time left can be told: a pause before a clip, or a playing clip.
    private int pauseIndex = -1;
    private float pauseEnd;
    private bool pauseInRealTime;
    private int playingIndex = -1;

    internal AudioSequenceStream(AudioStream stream, AudioHandler handler)
    {
        this.stream = stream;
        clips = handler.audio_clips ?? [];
        intervals = handler.intervals;
        repeats = handler.repeats;
        frameTime = SequenceTiming.FrameTime;
        length = SequenceTiming.FullLength(clips, intervals, handler.pitch, repeats, frameTime);
        endWait = new WaitForEndAudio(stream);
    }

    public object? Current => current;

    /// <summary>
    /// Seconds until the sequence completes: the rest of what it waits on now, the clips and pauses after it,
    /// and the passes still to come. At the start it equals <see cref="length"/>; an endless sequence counts
    /// only its current pass.
    /// </summary>
    public float TimeLeft
    {
        get
        {
            var speed = SequenceTiming.Speed(stream.pitch_self);
            var left = SequenceTiming.Slack;
            var from = index;
            if (pauseIndex >= 0)
            {
                left += MathF.Max(0f, pauseEnd - Clock(pauseInRealTime)) + SequenceTiming.ClipPart(clips, pauseIndex, speed, frameTime);
                from = pauseIndex + 1;
            }
            else if (playingIndex >= 0)
            {
                var clip = clips[playingIndex]!;
                var played = EngineObject.IsAlive(stream.src) ? stream.src!.Time : 0f;
                left += MathF.Max(0f, clip.Length - played) / speed + frameTime;
                from = playingIndex + 1;
            }

            left += SequenceTiming.Pass(clips, intervals, speed, frameTime, from);
            if (repeats > 1)
                left += (repeats - 1) * SequenceTiming.Pass(clips, intervals, speed, frameTime);
            return left;
        }
    }

    /// <summary>Whether a clip of that name is in the queue, ignoring case.</summary>
    public bool Contains(string name)
    {
        foreach (var clip in clips)
        {
            if (EngineObject.IsAlive(clip) && string.Equals(clip!.Name, name, StringComparison.OrdinalIgnoreCase))
                return true;
        }

        return false;
    }

    public bool MoveNext()
    {
        pauseIndex = -1;
        playingIndex = -1;
        current = null;
        if (!stream)
        {
            stream.Stop();
            return false;
        }

        var emptyPass = false;
        while (true)
        {
            if (delayNow)
            {
                delayNow = false;
                var pause = SequenceTiming.Interval(intervals, index);
                if (pause > 0f)
                {
                    WaitPause(pause);
                    return true;
                }
            }

            if (index < clips.Length)
            {
                var at = index++;
                delayNow = true;
                if (!EngineObject.IsAlive(clips[at]))
                    continue;
                PlayClip(at);
                return true;
            }

            if (repeats is 0 or 1)
            {
                stream.CompleteStream();
                return false;
            }

            // A pass with nothing to play or wait for goes round again next frame rather than spinning here.
            if (emptyPass)
                return true;
            if (repeats > 1)
                repeats--;
            index = 0;
            delayNow = true;
            emptyPass = true;
        }
    }

    /// <summary>Back to the first clip with its pause due.</summary>
    public void Reset()
    {
        index = 0;
        delayNow = true;
    }

    internal void Begin()
    {
        var started = CoroutineHandler.Start(this);
        routine = started.IsRunning ? started : null;
    }

    internal void Stop()
    {
        CoroutineHandler.Stop(routine);
        routine = null;
    }

    private void WaitPause(float pause)
    {
        pauseIndex = index;
        pauseInRealTime = stream.src!.IgnoreListenerPause;
        pauseEnd = Clock(pauseInRealTime) + pause;
        current = pauseInRealTime ? new WaitRealSeconds(pause) : new WaitSeconds(pause);
    }

    private void PlayClip(int at)
    {
        var source = stream.src!;
        source.Clip = clips[at];
        source.Play();
        playingIndex = at;
        current = endWait;
    }

    private static float Clock(bool realTime) => realTime ? GameTime.RealTime : GameTime.Time;
}
