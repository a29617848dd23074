using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// Plays a <see cref="AnimationController"/> on its object: each layer runs its state machine, the states'
/// clips write keyed members of the object and its children, and clip events call methods on the object's
/// components. The engine steps it every frame after the components' updates. Parameters and states are
/// addressed by name or by id (<see cref="AnimationIds.Of"/>). When its object is deactivated it starts
/// again from the default states and parameter values the next time it is enabled.
/// </summary>
public sealed class SpriteAnimator : Component
{
    private AnimationController? controller;

    [NonSerialized]
    private PreparedController? prepared;

    [NonSerialized]
    private LayerPlayback[] layers = [];

    [NonSerialized]
    private double[] parameters = [];

    [NonSerialized]
    private AnimatorOutput? output;

    [NonSerialized]
    private EventReceivers? receivers;

    [NonSerialized]
    private HashSet<int>? reported;

    [NonSerialized]
    private bool restartOnEnable;

    public AnimationController? Controller
    {
        get => controller;
        set
        {
            if (ReferenceEquals(controller, value))
                return;
            controller = value;
            DropRuntime();
        }
    }

    /// <summary>Multiplies the speed of every state; 0 holds the pose.</summary>
    public float Speed { get; set; } = 1f;

    public AnimationTimeMode TimeMode { get; set; }

    /// <summary>The controller's clips, each with its name and length; empty without a controller.</summary>
    public IReadOnlyList<AnimationClip> Clips => EngineObject.IsAlive(controller) ? controller!.Clips : [];

    public int LayerCount => EnsureRuntime() ? layers.Length : 0;

    /// <summary>Jumps a layer to a state at a normalised time (0 the start, 1 the end of one play).</summary>
    public void Play(string stateName, int layer = 0, float normalizedTime = 0f) => Play(AnimationIds.Of(stateName), layer, normalizedTime, stateName);

    public void Play(int stateId, int layer = 0, float normalizedTime = 0f) => Play(stateId, layer, normalizedTime, null);

    public void SetTrigger(string name) => Set(AnimationIds.Of(name), name, ParameterKind.Trigger, 1.0);

    public void SetTrigger(int id) => Set(id, null, ParameterKind.Trigger, 1.0);

    public void ResetTrigger(string name) => Set(AnimationIds.Of(name), name, ParameterKind.Trigger, 0.0);

    public void ResetTrigger(int id) => Set(id, null, ParameterKind.Trigger, 0.0);

    public void SetBool(string name, bool value) => Set(AnimationIds.Of(name), name, ParameterKind.Bool, value ? 1.0 : 0.0);

    public void SetBool(int id, bool value) => Set(id, null, ParameterKind.Bool, value ? 1.0 : 0.0);

    public void SetFloat(string name, float value) => Set(AnimationIds.Of(name), name, ParameterKind.Float, value);

    public void SetFloat(int id, float value) => Set(id, null, ParameterKind.Float, value);

    public void SetInt(string name, int value) => Set(AnimationIds.Of(name), name, ParameterKind.Int, value);

    public void SetInt(int id, int value) => Set(id, null, ParameterKind.Int, value);

    public bool GetBool(string name) => Get(AnimationIds.Of(name), name, ParameterKind.Bool) != 0.0;

    public bool GetBool(int id) => Get(id, null, ParameterKind.Bool) != 0.0;

    /// <summary>True while the trigger is set and no transition has used it yet.</summary>
    public bool IsTriggerSet(string name) => Get(AnimationIds.Of(name), name, ParameterKind.Trigger) != 0.0;

    public float GetFloat(string name) => (float)Get(AnimationIds.Of(name), name, ParameterKind.Float);

    public float GetFloat(int id) => (float)Get(id, null, ParameterKind.Float);

    public int GetInt(string name) => (int)Get(AnimationIds.Of(name), name, ParameterKind.Int);

    public int GetInt(int id) => (int)Get(id, null, ParameterKind.Int);

    public bool HasParameter(string name) => HasParameter(AnimationIds.Of(name));

    public bool HasParameter(int id) => EngineObject.IsAlive(controller) && controller!.IndexOfParameter(id) >= 0;

    /// <summary>The layer's state: during a transition, the state it is leaving.</summary>
    public StateInfo GetStateInfo(int layer = 0)
    {
        if (!EnsureRuntime())
            return StateInfo.None;
        var playback = Layer(layer, nameof(GetStateInfo));
        return Info(playback.State, playback.Time);
    }

    /// <summary>The state a transition is blending into, or <see cref="StateInfo.None"/>.</summary>
    public StateInfo GetNextStateInfo(int layer = 0)
    {
        if (!EnsureRuntime())
            return StateInfo.None;
        var playback = Layer(layer, nameof(GetNextStateInfo));
        return Info(playback.Next, playback.NextTime);
    }

    public bool IsInTransition(int layer = 0) => EnsureRuntime() && Layer(layer, nameof(IsInTransition)).Transition is not null;

    public float GetLayerWeight(int layer) => EnsureRuntime() ? Layer(layer, nameof(GetLayerWeight)).Weight : 0f;

    public void SetLayerWeight(int layer, float weight)
    {
        if (EnsureRuntime())
            Layer(layer, nameof(SetLayerWeight)).Weight = Math.Clamp(weight, 0f, 1f);
    }

    /// <summary>
    /// Puts every animated member back to the value it had when the animator first bound it, the parameters
    /// to their defaults and every layer to its default state at the start.
    /// </summary>
    public void ResetToDefaults()
    {
        if (!EnsureRuntime())
            return;
        Restart();
        output?.RestoreDefaults();
    }

    /// <summary>
    /// Finds the animated objects and components again, after children or components were added; the values
    /// they have then become the ones <see cref="ResetToDefaults"/> restores.
    /// </summary>
    public void Rebind() => output = null;

    internal bool IsPlaying(LayerPlayback layer)
    {
        if (!live)
            return false;
        foreach (var playback in layers)
        {
            if (ReferenceEquals(playback, layer))
                return true;
        }

        return false;
    }

    internal void FireEvent(AnimationEvent e)
    {
        receivers ??= new EventReceivers();
        receivers.Fire(SceneObject, e, this);
    }

    /// <summary>One frame: advance every layer, then write the blended values.</summary>
    internal void Step(float scaledDelta, float unscaledDelta)
    {
        if (!EnsureRuntime())
            return;
        var delta = (TimeMode == AnimationTimeMode.Unscaled ? unscaledDelta : scaledDelta) * Speed;
        var current = layers;
        for (var i = 0; i < current.Length; i++)
        {
            current[i].Step(this, delta, parameters);
            if (!live || !ReferenceEquals(current, layers))
                return;
        }

        if (output is null)
        {
            output = new AnimatorOutput(prepared!, SceneObject, this);
            output.SizeSnapshots(layers);
        }

        output.Evaluate(layers);
    }

    protected internal override void OnEnable()
    {
        AnimationSystem.Add(this);
        if (!restartOnEnable)
            return;
        restartOnEnable = false;
        if (layers.Length > 0)
            Restart();
    }

    protected internal override void OnDisable()
    {
        AnimationSystem.Remove(this);
        if (!SceneObject.ActiveInHierarchy)
            restartOnEnable = true;
    }

    private bool EnsureRuntime()
    {
        if (!EngineObject.IsAlive(controller))
            return false;
        var current = controller!.Prepare();
        if (ReferenceEquals(current, prepared))
            return true;
        prepared = current;
        var controllerLayers = controller.Layers;
        layers = new LayerPlayback[controllerLayers.Count];
        for (var i = 0; i < layers.Length; i++)
            layers[i] = new LayerPlayback(controllerLayers[i]);
        parameters = new double[controller.Parameters.Count];
        ResetParameters();
        output = null;
        return true;
    }

    private void DropRuntime()
    {
        prepared = null;
        layers = [];
        parameters = [];
        output = null;
        receivers = null;
    }

    private void Restart()
    {
        ResetParameters();
        foreach (var playback in layers)
        {
            playback.Enter(playback.Layer.DefaultState, 0f);
            playback.Weight = playback.Layer.DefaultWeight;
        }
    }

    private void ResetParameters()
    {
        var all = controller!.Parameters;
        for (var i = 0; i < parameters.Length; i++)
            parameters[i] = all[i].DefaultValue;
    }

    private void Play(int stateId, int layer, float normalizedTime, string? name)
    {
        if (!EnsureRuntime())
        {
            Report(stateId, "cannot play " + (name ?? stateId.ToString(System.Globalization.CultureInfo.InvariantCulture)) + ": it has no controller");
            return;
        }

        var playback = Layer(layer, nameof(Play));
        var state = playback.Layer.FindState(stateId);
        if (state is null)
        {
            Report(stateId, "has no state " + (name ?? "with id " + stateId.ToString(System.Globalization.CultureInfo.InvariantCulture)) + " on layer " + playback.Layer.Name);
            return;
        }

        playback.Enter(state, normalizedTime * state.Length);
    }

    private void Set(int id, string? name, ParameterKind kind, double value)
    {
        var index = Find(id, name, kind);
        if (index >= 0)
            parameters[index] = value;
    }

    private double Get(int id, string? name, ParameterKind kind)
    {
        var index = Find(id, name, kind);
        return index >= 0 ? parameters[index] : 0.0;
    }

    /// <summary>The parameter's index; a missing one, or one of another kind, is reported once and answered with -1.</summary>
    private int Find(int id, string? name, ParameterKind kind)
    {
        if (!EnsureRuntime())
        {
            Report(id, "has no controller, so parameter " + Describe(id, name) + " does nothing");
            return -1;
        }

        var index = controller!.IndexOfParameter(id);
        if (index < 0)
        {
            Report(id, "has no parameter " + Describe(id, name));
            return -1;
        }

        var actual = controller.Parameters[index].Kind;
        if (actual != kind)
        {
            Report(id, "parameter " + controller.Parameters[index].Name + " is a " + actual + ", not a " + kind);
            return -1;
        }

        return index;
    }

    private static string Describe(int id, string? name) => name ?? "with id " + id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private void Report(int id, string problem)
    {
        reported ??= [];
        if (reported.Add(id))
            Log.Warning("SpriteAnimator on '" + SceneObject.Name + "' " + problem, this);
    }

    private LayerPlayback Layer(int index, string method)
    {
        if (index < 0 || index >= layers.Length)
            throw new ArgumentOutOfRangeException(nameof(index), "SpriteAnimator." + method + " | layer outside 0.." + (layers.Length - 1) + " | layer = " + index);
        return layers[index];
    }

    private StateInfo Info(AnimationState? state, float time) => state is null
        ? StateInfo.None
        : new StateInfo(state.Id, state.Name, LayerPlayback.Normalized(state, time), state.Length, LayerPlayback.SpeedOf(state, parameters), state.Loops);
}
