using Engine.Core;

namespace Engine.Skeletons;

/// <summary>
/// Plays animations of one skeleton data on numbered tracks. Each apply starts from the setup pose of bones and
/// slot colours; track 0 and then each higher track blend on top by their entries' alpha, and an entry that
/// replaces another crossfades over its mix duration. Attachments and draw order switch with the entry playing.
/// Callbacks run after each <see cref="Update"/> has finished moving the tracks, so they may set animations.
/// </summary>
public sealed class AnimationState
{
    // A queue of zero-length entries must not spin forever within one update.
    private const int MaxStartsPerUpdate = 16;

    private readonly List<StateNotice> notices = new(16);
    private readonly List<Animation> leaving = new(4);
    private readonly PoseBase pose = new();
    private Track[] tracks = [];
    private MixSettings mixes;
    private bool dispatching;

    public AnimationState(SkeletonData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Data = data;
        mixes = data.Mixes;
    }

    /// <summary>Raised when any entry completes, after the entry's own handlers.</summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>Raised for every event key any entry passes, after the entry's own handlers.</summary>
    public event Action<TrackEntry, AnimationEvent>? Event;

    public SkeletonData Data { get; }

    /// <summary>Crossfade durations for new entries; the data's own settings unless replaced.</summary>
    public MixSettings Mixes
    {
        get => mixes;
        set => mixes = value ?? throw new ArgumentNullException(nameof(value), "AnimationState.Mixes | value == null");
    }

    /// <summary>Speed of every track; 0 holds them all still.</summary>
    public float TimeScale { get; set => field = value < 0f ? 0f : value; } = 1f;

    /// <summary>The entry playing on the track, or null when the track is empty.</summary>
    public TrackEntry? GetCurrent(int trackIndex) =>
        trackIndex >= 0 && trackIndex < tracks.Length ? tracks[trackIndex].Current : null;

    public TrackEntry SetAnimation(int trackIndex, string animationName, bool loop) =>
        SetAnimation(trackIndex, Find(animationName, "SetAnimation"), loop);

    /// <summary>Plays the animation on the track now, dropping the queue; the entry playing fades out over the new entry's mix.</summary>
    public TrackEntry SetAnimation(int trackIndex, Animation animation, bool loop)
    {
        ArgumentNullException.ThrowIfNull(animation);
        var track = TrackAt(trackIndex, "SetAnimation");
        EndQueue(track);
        var current = track.Current;
        var entry = new TrackEntry(trackIndex, animation, loop);
        if (current is not null)
            entry.MixDuration = Mixes.GetMix(current.Animation, animation);
        Begin(track, entry, current);
        return entry;
    }

    public TrackEntry AddAnimation(int trackIndex, string animationName, bool loop, float delay) =>
        AddAnimation(trackIndex, Find(animationName, "AddAnimation"), loop, delay);

    /// <summary>
    /// Queues the animation after the last entry of the track: it starts once that entry's track time reaches
    /// <paramref name="delay"/>, or with a delay of 0 or less when that entry reaches the end of its animation.
    /// On an empty track it starts after <paramref name="delay"/> seconds.
    /// </summary>
    public TrackEntry AddAnimation(int trackIndex, Animation animation, bool loop, float delay)
    {
        ArgumentNullException.ThrowIfNull(animation);
        var track = TrackAt(trackIndex, "AddAnimation");
        var last = track.Queue.Count > 0 ? track.Queue[^1] : track.Current;
        var entry = new TrackEntry(trackIndex, animation, loop) { Delay = delay };
        if (last is not null)
            entry.MixDuration = Mixes.GetMix(last.Animation, animation);
        if (last is null && delay <= 0f)
        {
            Begin(track, entry, null);
            return entry;
        }

        entry.waitLeft = delay;
        track.Queue.Add(entry);
        return entry;
    }

    /// <summary>Fades whatever plays on the track out over the mix duration, then leaves the track empty.</summary>
    public TrackEntry SetEmptyAnimation(int trackIndex, float mixDuration)
    {
        var entry = SetAnimation(trackIndex, Animation.Empty, false);
        entry.MixDuration = mixDuration;
        return entry;
    }

    /// <summary>Queues the fade-out that empties the track, with the same delay rule as <see cref="AddAnimation(int, Animation, bool, float)"/>.</summary>
    public TrackEntry AddEmptyAnimation(int trackIndex, float mixDuration, float delay)
    {
        var entry = AddAnimation(trackIndex, Animation.Empty, false, delay);
        entry.MixDuration = mixDuration;
        return entry;
    }

    /// <summary>Empties the track at once, without a fade.</summary>
    public void ClearTrack(int trackIndex)
    {
        if (trackIndex < 0 || trackIndex >= tracks.Length)
            return;
        var track = tracks[trackIndex];
        EndQueue(track);
        if (track.Current is { } current)
            End(current);
        track.Current = null;
    }

    public void ClearTracks()
    {
        for (var i = 0; i < tracks.Length; i++)
            ClearTrack(i);
    }

    /// <summary>Moves every track on by the seconds given (times the state's time scale), then runs the callbacks that fell due.</summary>
    public void Update(float delta)
    {
        delta = delta > 0f ? delta * TimeScale : 0f;
        foreach (var track in tracks)
            UpdateTrack(track, delta);
        Dispatch();
    }

    /// <summary>Poses the skeleton's bones and slots from the tracks; world transforms are left to the caller.</summary>
    public void Apply(Skeleton skeleton)
    {
        ArgumentNullException.ThrowIfNull(skeleton);
        if (!ReferenceEquals(skeleton.Data, Data))
            throw new ArgumentException("AnimationState.Apply | the skeleton belongs to other data | skeleton = " + skeleton.Data.Name + ", state = " + Data.Name, nameof(skeleton));
        foreach (var animation in leaving)
            animation.Restore(skeleton);
        leaving.Clear();
        skeleton.ResetBlendedPose();
        foreach (var track in tracks)
        {
            var current = track.Current;
            if (current is null)
                continue;
            pose.Capture(skeleton);
            var remaining = 1f;
            for (var entry = current; entry is not null && remaining > 0f; entry = entry.mixingFrom)
            {
                var mix = entry.mixingFrom is null || entry.MixDuration <= 0f ? 1f : MathX.Clamp01(entry.mixTime / entry.MixDuration);
                var weight = remaining * mix * entry.Alpha;
                if (weight > 0f)
                    entry.Animation.Blend(skeleton, entry.AnimationTime, weight, pose);
                remaining *= 1f - mix;
            }

            if (current.Alpha > 0f)
                current.Animation.Switch(skeleton, current.AnimationTime);
        }
    }

    private void UpdateTrack(Track track, float delta)
    {
        var current = track.Current;
        if (current is null)
        {
            if (track.Queue.Count == 0)
                return;
            var head = track.Queue[0];
            head.waitLeft -= delta;
            if (head.waitLeft > 0f)
                return;
            track.Queue.RemoveAt(0);
            Begin(track, head, null);
            head.Advance(-head.waitLeft, notices);
            current = head;
        }
        else
        {
            current.Advance(delta, notices);
            for (var fading = current.mixingFrom; fading is not null; fading = fading.mixingFrom)
                fading.AdvanceFading(delta);
        }

        DropFinishedFades(current);
        for (var started = 0; started < MaxStartsPerUpdate && track.Queue.Count > 0; started++)
        {
            var next = track.Queue[0];
            if (!current.IsDue(next, out var overdue))
                break;
            track.Queue.RemoveAt(0);
            Begin(track, next, current);
            next.Advance(overdue, notices);
            DropFinishedFades(next);
            current = next;
        }

        if (current.IsEmpty && current.mixingFrom is null && track.Queue.Count == 0)
        {
            current.Completed(notices);
            End(current);
            track.Current = null;
        }
    }

    private void Begin(Track track, TrackEntry entry, TrackEntry? from)
    {
        track.Current = entry;
        if (from is null)
            return;
        if (from.advanced)
        {
            entry.mixingFrom = from;
            return;
        }

        // Replaced before it ever played: nothing to fade from it, so the new entry takes over its fade instead.
        entry.mixingFrom = from.mixingFrom;
        from.mixingFrom = null;
        End(from);
    }

    private void DropFinishedFades(TrackEntry entry)
    {
        for (var e = entry; e.mixingFrom is not null; e = e.mixingFrom)
        {
            if (e.mixTime >= e.MixDuration)
            {
                End(e.mixingFrom);
                e.mixingFrom = null;
                return;
            }
        }
    }

    private void End(TrackEntry entry)
    {
        for (var e = entry; e is not null;)
        {
            e.IsEnded = true;
            if (e.Animation.SwitchesSlots && !leaving.Contains(e.Animation))
                leaving.Add(e.Animation);
            var next = e.mixingFrom;
            e.mixingFrom = null;
            e = next;
        }
    }

    private void EndQueue(Track track)
    {
        foreach (var queued in track.Queue)
            End(queued);
        track.Queue.Clear();
    }

    private void Dispatch()
    {
        if (dispatching)
            return;
        dispatching = true;
        try
        {
            // Handlers may set animations and so queue further notices; those run in this same pass.
            for (var i = 0; i < notices.Count; i++)
            {
                var notice = notices[i];
                try
                {
                    if (notice.Event is { } animationEvent)
                        notice.Entry.RaiseEvent(animationEvent);
                    else
                        notice.Entry.RaiseComplete();
                }
                catch (Exception e)
                {
                    Log.Exception(e);
                }

                try
                {
                    if (notice.Event is { } animationEvent)
                        Event?.Invoke(notice.Entry, animationEvent);
                    else
                        Complete?.Invoke(notice.Entry);
                }
                catch (Exception e)
                {
                    Log.Exception(e);
                }
            }
        }
        finally
        {
            notices.Clear();
            dispatching = false;
        }
    }

    private Track TrackAt(int trackIndex, string method)
    {
        if (trackIndex < 0)
            throw new ArgumentOutOfRangeException(nameof(trackIndex), trackIndex, "AnimationState." + method + " | trackIndex < 0");
        if (trackIndex >= tracks.Length)
        {
            var grown = new Track[trackIndex + 1];
            Array.Copy(tracks, grown, tracks.Length);
            for (var i = tracks.Length; i < grown.Length; i++)
                grown[i] = new Track();
            tracks = grown;
        }

        return tracks[trackIndex];
    }

    private Animation Find(string animationName, string method) =>
        Data.FindAnimation(animationName)
        ?? throw new ArgumentException("AnimationState." + method + " | the skeleton data has no animation of that name | animation = " + animationName + ", data = " + Data.Name, nameof(animationName));
}
