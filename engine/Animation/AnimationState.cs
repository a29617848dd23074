namespace Engine.Animation;

/// <summary>A state of a layer: a clip played at a speed, and the transitions that leave it.</summary>
public sealed class AnimationState
{
    private readonly AnimationController owner;
    private readonly List<StateTransition> transitions = [];
    private AnimationParameter? speedParameter;

    internal AnimationState(AnimationController owner, AnimationLayer layer, string name, AnimationClip? clip)
    {
        this.owner = owner;
        Layer = layer;
        Name = name;
        Id = AnimationIds.Of(name);
        Clip = clip;
    }

    public string Name { get; }

    public int Id { get; }

    public AnimationLayer Layer { get; }

    /// <summary>The clip the state plays; a state without one has length 0 and keys nothing.</summary>
    public AnimationClip? Clip { get; }

    public float Speed { get; set; } = 1f;

    /// <summary>A float parameter the speed is multiplied by, or null.</summary>
    public string? SpeedParameter
    {
        get => speedParameter?.Name;
        set
        {
            if (value is null)
            {
                speedParameter = null;
                SpeedParameterIndex = -1;
                return;
            }

            var index = owner.IndexOfParameter(AnimationIds.Of(value));
            if (index < 0 || owner.Parameters[index].Kind != ParameterKind.Float)
                throw new ArgumentException("AnimationState.SpeedParameter | no float parameter with that name | parameter = " + value, nameof(value));
            speedParameter = owner.Parameters[index];
            SpeedParameterIndex = index;
        }
    }

    public IReadOnlyList<StateTransition> Transitions => transitions;

    /// <summary>The clip's length in seconds (0 without a clip).</summary>
    public float Length => Clip?.Length ?? 0f;

    public bool Loops => Clip is { Loop: true, Length: > 0f };

    internal int SpeedParameterIndex { get; private set; } = -1;

    public StateTransition AddTransition(AnimationState destination)
    {
        if (!ReferenceEquals(destination.Layer, Layer))
            throw new ArgumentException("AnimationState.AddTransition | the destination is on another layer | from = " + Name + ", to = " + destination.Name, nameof(destination));
        var transition = new StateTransition(owner, destination);
        transitions.Add(transition);
        owner.Touch();
        return transition;
    }
}
