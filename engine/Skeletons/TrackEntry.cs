namespace Engine.Skeletons;

/// <summary>
/// One animation set or queued on a track of an <see cref="AnimationState"/>. Playback runs at
/// <see cref="StartOffset"/> + <see cref="TrackTime"/> seconds into the animation, wrapping when it loops.
/// </summary>
public sealed class TrackEntry
{
    private float trackTime;
    internal TrackEntry? mixingFrom;
    internal float mixTime;
    internal float waitLeft;
    internal bool fresh = true;
    internal bool advanced;

    internal TrackEntry(int trackIndex, Animation animation, bool loop)
    {
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
    }

    /// <summary>
    /// Raised each time playback reaches the end of the animation (every loop when looping); for an empty
    /// animation, when its fade has emptied the track.
    /// </summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>Raised for each event key playback passes.</summary>
    public event Action<TrackEntry, AnimationEvent>? Event;

    public int TrackIndex { get; }

    public Animation Animation { get; }

    public bool Loop { get; set; }

    /// <summary>True for the empty animation that clears a track.</summary>
    public bool IsEmpty => ReferenceEquals(Animation, Animation.Empty);

    /// <summary>Speed of this entry's playback; 0 holds it still.</summary>
    public float TimeScale { get; set => field = value < 0f ? 0f : value; } = 1f;

    /// <summary>How strongly the entry moves the pose from what the tracks below give (0..1).</summary>
    public float Alpha { get; set => field = Math.Clamp(value, 0f, 1f); } = 1f;

    /// <summary>Seconds the entry has played, scaled by its time scale. Setting it jumps there without firing the events between.</summary>
    public float TrackTime
    {
        get => trackTime;
        set
        {
            trackTime = value < 0f ? 0f : value;
            fresh = true;
        }
    }

    /// <summary>Seconds into the animation where playback begins.</summary>
    public float StartOffset { get; set; }

    /// <summary>
    /// For a queued entry: seconds of the previous entry's track time after which this one starts; 0 or less
    /// starts it when the previous one reaches the end of its animation.
    /// </summary>
    public float Delay { get; internal set; }

    /// <summary>Seconds this entry takes to crossfade from the one it replaced. Also settable after the entry started.</summary>
    public float MixDuration { get; set => field = value < 0f ? 0f : value; }

    /// <summary>Seconds since this entry began replacing the previous one.</summary>
    public float MixTime => mixTime;

    /// <summary>The entry this one is fading out, while the mix lasts.</summary>
    public TrackEntry? MixingFrom => mixingFrom;

    /// <summary>True once playback has reached the end of the animation at least once.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>True once the entry was replaced and faded out, cleared, or dropped from the queue.</summary>
    public bool IsEnded { get; internal set; }

    /// <summary>Where in the animation playback is now, in seconds.</summary>
    public float AnimationTime
    {
        get
        {
            var duration = Animation.Duration;
            var playback = MathF.Max(0f, StartOffset + trackTime);
            if (duration <= 0f)
                return 0f;
            return Loop ? playback % duration : MathF.Min(playback, duration);
        }
    }

    /// <summary>A routine wait that ends when this entry completes (or ends without completing).</summary>
    public WaitForTrackEntry WaitForCompletion() => new(this);

    public override string ToString() => Animation.Name;

    internal void Advance(float delta, List<StateNotice> notices)
    {
        var duration = Animation.Duration;
        var from = MathF.Max(0f, StartOffset + trackTime);
        trackTime += delta * TimeScale;
        mixTime += delta;
        var to = MathF.Max(0f, StartOffset + trackTime);
        var includeFrom = fresh;
        fresh = false;
        advanced = true;

        if (duration <= 0f)
        {
            // An empty entry completes when its fade has emptied the track, not at once.
            if (!IsComplete && !IsEmpty)
                Completed(notices);
            return;
        }

        if (Loop)
        {
            var loopFrom = MathF.Floor(from / duration);
            var loopTo = MathF.Floor(to / duration);
            if (loopFrom == loopTo)
            {
                Animation.CollectEvents(from - loopFrom * duration, to - loopTo * duration, includeFrom, this, notices);
                return;
            }

            Animation.CollectEvents(from - loopFrom * duration, duration, includeFrom, this, notices);
            Completed(notices);
            Animation.CollectEvents(0f, to - loopTo * duration, true, this, notices);
            return;
        }

        if (from < duration || includeFrom)
            Animation.CollectEvents(MathF.Min(from, duration), MathF.Min(to, duration), includeFrom, this, notices);
        if (!IsComplete && to >= duration)
            Completed(notices);
    }

    /// <summary>Time passes for an entry that is fading out: no events, no completion.</summary>
    internal void AdvanceFading(float delta)
    {
        trackTime += delta * TimeScale;
        mixTime += delta;
    }

    /// <summary>Whether the queued entry is due to follow this one, and by how many state seconds it is overdue.</summary>
    internal bool IsDue(TrackEntry next, out float overdue)
    {
        var threshold = next.Delay > 0f ? next.Delay : MathF.Max(0f, Animation.Duration - StartOffset);
        overdue = 0f;
        if (trackTime < threshold)
            return false;
        if (TimeScale > 0f)
            overdue = (trackTime - threshold) / TimeScale;
        return true;
    }

    internal void RaiseComplete() => Complete?.Invoke(this);

    internal void RaiseEvent(AnimationEvent animationEvent) => Event?.Invoke(this, animationEvent);

    internal void Completed(List<StateNotice> notices)
    {
        IsComplete = true;
        notices.Add(StateNotice.ForComplete(this));
    }
}
