namespace Engine.Animation;

/// <summary>
/// One layer of one animator at run time: the state it plays and how far, and the transition it is
/// blending through. Times are in seconds of clip time (the state's speed already applied).
/// </summary>
internal sealed class LayerPlayback
{
    private const int MaxLoopsPerStep = 64;

    private bool inclusive;
    private bool nextInclusive;

    public LayerPlayback(AnimationLayer layer)
    {
        Layer = layer;
        Weight = layer.DefaultWeight;
        Enter(layer.DefaultState, 0f);
    }

    public AnimationLayer Layer { get; }

    public AnimationState? State { get; private set; }

    public float Time { get; private set; }

    public StateTransition? Transition { get; private set; }

    public AnimationState? Next { get; private set; }

    public float NextTime { get; private set; }

    public float Elapsed { get; private set; }

    public float Weight { get; set; }

    /// <summary>Values of every bound member when the running transition began, for members only one side keys.</summary>
    public float[] Snapshot { get; set; } = [];

    /// <summary>True from a jump until the step that shows it.</summary>
    public bool Fresh { get; private set; }

    /// <summary>Set when a blend begins; the animator then records <see cref="Snapshot"/> and clears it.</summary>
    public bool BlendStarted { get; set; }

    /// <summary>Changes whenever the state is replaced from outside, so a step interrupted by an event stops.</summary>
    public int Generation { get; private set; }

    /// <summary>The blend towards <see cref="Next"/>, from 0 to 1.</summary>
    public float Blend => Transition is null || Transition.Duration <= 0f ? 0f : Math.Clamp(Elapsed / Transition.Duration, 0f, 1f);

    /// <summary>Jumps to a state at a clip time: the next step shows exactly that time and fires its events.</summary>
    public void Enter(AnimationState? state, float time)
    {
        State = state;
        Time = time;
        Transition = null;
        Next = null;
        Fresh = true;
        inclusive = true;
        BlendStarted = false;
        Generation++;
    }

    public static float Normalized(AnimationState state, float time)
    {
        var length = state.Length;
        return length > 0f ? time / length : 1f;
    }

    public static float SpeedOf(AnimationState state, double[] parameters) =>
        state.Speed * (state.SpeedParameterIndex >= 0 ? (float)parameters[state.SpeedParameterIndex] : 1f);

    /// <summary>Advances by the animator's scaled delta, fires the events passed and takes at most one transition.</summary>
    public void Step(SpriteAnimator animator, float delta, double[] parameters)
    {
        if (State is null)
            return;
        var generation = Generation;
        float before;
        if (Fresh)
        {
            Fresh = false;
            inclusive = false;
            if (!FireEvents(animator, State, Time, Time, true, generation))
                return;
            before = Normalized(State, Time);
        }
        else
        {
            var from = Time;
            Time += delta * SpeedOf(State, parameters);
            var fromInclusive = inclusive;
            inclusive = false;
            before = Normalized(State, from);
            if (!FireEvents(animator, State, from, Time, fromInclusive, generation))
                return;
            if (Transition is not null)
            {
                StepTransition(animator, delta, parameters, generation);
                return;
            }
        }

        TryTransition(parameters, before, Normalized(State, Time));
    }

    private void StepTransition(SpriteAnimator animator, float delta, double[] parameters, int generation)
    {
        var next = Next!;
        var from = NextTime;
        NextTime += delta * SpeedOf(next, parameters);
        var fromInclusive = nextInclusive;
        nextInclusive = false;
        if (!FireEvents(animator, next, from, NextTime, fromInclusive, generation))
            return;
        Elapsed += MathF.Abs(delta);
        if (Elapsed < Transition!.Duration)
            return;
        State = next;
        Time = NextTime;
        Transition = null;
        Next = null;
    }

    private void TryTransition(double[] parameters, float before, float now)
    {
        var anyState = Layer.AnyStateTransitions;
        for (var i = 0; i < anyState.Count; i++)
        {
            var t = anyState[i];
            if (ReferenceEquals(t.Destination, State) && !t.CanTransitionToSelf)
                continue;
            if (Passes(t, parameters, before, now))
            {
                Begin(t, parameters);
                return;
            }
        }

        var own = State!.Transitions;
        for (var i = 0; i < own.Count; i++)
        {
            if (Passes(own[i], parameters, before, now))
            {
                Begin(own[i], parameters);
                return;
            }
        }
    }

    private bool Passes(StateTransition t, double[] parameters, float before, float now)
    {
        if (!t.CanFire)
            return false;
        if (t.HasExitTime && !ExitReached(t.ExitTime, before, now, State!.Loops))
            return false;
        var conditions = t.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            if (!Holds(conditions[i], parameters[conditions[i].ParameterIndex]))
                return false;
        }

        return true;
    }

    /// <summary>Below 1 on a looping clip the exit time comes round every loop; otherwise it is passed once reached.</summary>
    private static bool ExitReached(float exit, float before, float now, bool loops) =>
        loops && exit < 1f ? MathF.Floor(before - exit) < MathF.Floor(now - exit) : now >= exit;

    private static bool Holds(TransitionCondition condition, double value) => condition.Mode switch
    {
        ConditionMode.If => value != 0.0,
        ConditionMode.IfNot => value == 0.0,
        ConditionMode.Greater => value > condition.Threshold,
        ConditionMode.Less => value < condition.Threshold,
        ConditionMode.Equals => value == Math.Round(condition.Threshold),
        _ => value != Math.Round(condition.Threshold),
    };

    private void Begin(StateTransition t, double[] parameters)
    {
        var conditions = t.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            if (conditions[i].Parameter.Kind == ParameterKind.Trigger)
                parameters[conditions[i].ParameterIndex] = 0.0;
        }

        if (t.Duration <= 0f)
        {
            State = t.Destination;
            Time = 0f;
            inclusive = true;
            return;
        }

        Transition = t;
        Next = t.Destination;
        NextTime = 0f;
        nextInclusive = true;
        Elapsed = 0f;
        BlendStarted = true;
    }

    /// <summary>Calls the events between two state times; false when a call replaced the state or stopped the animator.</summary>
    private bool FireEvents(SpriteAnimator animator, AnimationState state, float from, float to, bool fromInclusive, int generation)
    {
        var clip = state.Clip;
        if (clip is null || clip.Events.Count == 0 || to < from)
            return true;
        var events = clip.Events;
        if (!state.Loops)
        {
            for (var i = 0; i < events.Count; i++)
            {
                var at = events[i].Time;
                if ((at > from || (fromInclusive && at == from)) && at <= to && !Fire(animator, events[i], generation))
                    return false;
            }

            return true;
        }

        var length = clip.Length;
        var first = MathF.Floor(from / length);
        var last = MathF.Floor(to / length);
        if (last - first > MaxLoopsPerStep)
            first = last - MaxLoopsPerStep;
        for (var loop = first; loop <= last; loop++)
        {
            var start = loop * length;
            for (var i = 0; i < events.Count; i++)
            {
                var at = start + events[i].Time;
                if ((at > from || (fromInclusive && at == from)) && at <= to && !Fire(animator, events[i], generation))
                    return false;
            }
        }

        return true;
    }

    private bool Fire(SpriteAnimator animator, AnimationEvent e, int generation)
    {
        animator.FireEvent(e);
        return Generation == generation && animator.IsPlaying(this);
    }
}
