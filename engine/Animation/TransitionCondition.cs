namespace Engine.Animation;

/// <summary>One test a transition needs to pass: a parameter compared with a threshold.</summary>
public readonly record struct TransitionCondition(AnimationParameter Parameter, ConditionMode Mode, float Threshold)
{
    internal int ParameterIndex { get; init; }
}
