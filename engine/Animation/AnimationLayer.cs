namespace Engine.Animation;

/// <summary>
/// One state machine of a controller. Layers play side by side; a later layer's keyed values replace the
/// earlier layers' by its weight.
/// </summary>
public sealed class AnimationLayer
{
    private readonly AnimationController owner;
    private readonly List<AnimationState> states = [];
    private readonly List<StateTransition> anyState = [];
    private AnimationState? defaultState;

    internal AnimationLayer(AnimationController owner, string name, int index)
    {
        this.owner = owner;
        Name = name;
        Index = index;
    }

    public string Name { get; }

    public int Index { get; }

    /// <summary>The weight the layer starts with; the first layer always counts fully.</summary>
    public float DefaultWeight { get; set; } = 1f;

    public IReadOnlyList<AnimationState> States => states;

    /// <summary>Transitions checked from whatever state the layer is in, before the state's own.</summary>
    public IReadOnlyList<StateTransition> AnyStateTransitions => anyState;

    /// <summary>The state the layer enters first: the first one added unless set.</summary>
    public AnimationState? DefaultState
    {
        get => defaultState;
        set
        {
            if (value is not null && !ReferenceEquals(value.Layer, this))
                throw new ArgumentException("AnimationLayer.DefaultState | the state is on another layer | state = " + value.Name, nameof(value));
            defaultState = value;
            owner.Touch();
        }
    }

    /// <summary>Adds a state; its clip joins the controller's clips.</summary>
    public AnimationState AddState(string name, AnimationClip? clip = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var id = AnimationIds.Of(name);
        foreach (var state in states)
        {
            if (state.Id == id)
                throw new ArgumentException("AnimationLayer.AddState | the layer already has a state with that name or id | layer = " + Name + ", state = " + name + ", other = " + state.Name, nameof(name));
        }

        var added = new AnimationState(owner, this, name, clip);
        states.Add(added);
        defaultState ??= added;
        if (clip is not null)
            owner.AddClip(clip);
        owner.Touch();
        return added;
    }

    public StateTransition AddAnyStateTransition(AnimationState destination)
    {
        if (!ReferenceEquals(destination.Layer, this))
            throw new ArgumentException("AnimationLayer.AddAnyStateTransition | the destination is on another layer | to = " + destination.Name, nameof(destination));
        var transition = new StateTransition(owner, destination);
        anyState.Add(transition);
        owner.Touch();
        return transition;
    }

    /// <summary>The state with that id, or null.</summary>
    public AnimationState? FindState(int id)
    {
        foreach (var state in states)
        {
            if (state.Id == id)
                return state;
        }

        return null;
    }

    public AnimationState? FindState(string name) => FindState(AnimationIds.Of(name));
}
