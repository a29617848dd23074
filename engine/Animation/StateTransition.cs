namespace Engine.Animation;

/// <summary>
/// A way from one state (or from any state) to another. It fires when all its conditions hold and, with an
/// exit time, once the source state has played that far (in normalised time: 1 is the end of the clip;
/// below 1 on a looping clip it is checked in every loop). It then blends over <see cref="Duration"/>
/// seconds. A transition with neither a condition nor an exit time never fires.
/// </summary>
public sealed class StateTransition
{
    private readonly AnimationController owner;
    private readonly List<TransitionCondition> conditions = [];

    internal StateTransition(AnimationController owner, AnimationState destination)
    {
        this.owner = owner;
        Destination = destination;
    }

    public AnimationState Destination { get; }

    public IReadOnlyList<TransitionCondition> Conditions => conditions;

    public bool HasExitTime { get; set; }

    public float ExitTime { get; set; } = 1f;

    /// <summary>Seconds over which the two states blend; 0 switches at once.</summary>
    public float Duration { get; set; }

    /// <summary>For transitions from any state: whether it may restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; set; }

    /// <summary>Adds a condition on the named parameter, which the controller must already have.</summary>
    public StateTransition When(string parameter, ConditionMode mode = ConditionMode.If, float threshold = 0f)
    {
        var index = owner.IndexOfParameter(AnimationIds.Of(parameter));
        if (index < 0)
            throw new ArgumentException("StateTransition.When | the controller has no parameter with that name | parameter = " + parameter, nameof(parameter));
        var found = owner.Parameters[index];
        if (found.Kind == ParameterKind.Trigger && mode != ConditionMode.If)
            throw new ArgumentException("StateTransition.When | a trigger can only be tested with If | parameter = " + parameter, nameof(mode));
        if (found.Kind == ParameterKind.Bool && mode is not (ConditionMode.If or ConditionMode.IfNot))
            throw new ArgumentException("StateTransition.When | a bool can only be tested with If or IfNot | parameter = " + parameter, nameof(mode));
        if (found.Kind is ParameterKind.Float or ParameterKind.Int && (mode is ConditionMode.If or ConditionMode.IfNot))
            throw new ArgumentException("StateTransition.When | a number is tested against a threshold, not with If or IfNot | parameter = " + parameter, nameof(mode));
        if (found.Kind == ParameterKind.Float && (mode is ConditionMode.Equals or ConditionMode.NotEqual))
            throw new ArgumentException("StateTransition.When | a float is tested with Greater or Less | parameter = " + parameter, nameof(mode));
        conditions.Add(new TransitionCondition(found, mode, threshold) { ParameterIndex = index });
        owner.Touch();
        return this;
    }

    /// <summary>Lets the transition fire only once the source state's normalised time reaches <paramref name="normalizedTime"/>.</summary>
    public StateTransition AtExitTime(float normalizedTime)
    {
        HasExitTime = true;
        ExitTime = normalizedTime;
        return this;
    }

    public StateTransition Over(float seconds)
    {
        Duration = MathF.Max(0f, seconds);
        return this;
    }

    internal bool CanFire => HasExitTime || conditions.Count > 0;
}
